using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>One draw the renderer is given: a mesh in a material at a world matrix.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World);
