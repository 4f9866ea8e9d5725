namespace Hush.Engine.Rendering;

/// <summary>The built-in shapes, each one unit across (the capsule two units tall, the quad facing -Z).</summary>
public enum PrimitiveMesh
{
    Box,
    Plane,
    Quad,
    Cylinder,
    Sphere,
    Capsule,
}
