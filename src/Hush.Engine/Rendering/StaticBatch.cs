namespace Hush.Engine.Rendering;

/// <summary>Static geometry of one material and one part of the house, merged into one mesh in world space.</summary>
public sealed record StaticBatch(Material Material, Mesh Mesh, Bounds Bounds);
