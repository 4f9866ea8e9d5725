namespace Hush.Engine.Physics;

/// <summary>The two solid forms the narrow phase knows: an oriented box, and a capsule (a sphere is a capsule of no length).</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
