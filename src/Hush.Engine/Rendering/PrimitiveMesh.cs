namespace Hush.Engine.Rendering;

/// <summary>The built-in shapes, each one unit across (the capsule two units tall, the quad facing -Z).</summary>
public enum PrimitiveMesh
{
    /// <summary>A cube.</summary>
    Box,

    /// <summary>A flat square facing up.</summary>
    Plane,

    /// <summary>A flat square facing -Z.</summary>
    Quad,

    /// <summary>An upright cylinder.</summary>
    Cylinder,

    /// <summary>A ball.</summary>
    Sphere,

    /// <summary>An upright capsule, two units tall.</summary>
    Capsule,
}
