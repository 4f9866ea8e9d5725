/*
 * Builds a shape with a MeshBuilder when it is first asked for, then hands the same Mesh to later
 * callers, so writing to its arrays would alter the shape for all its users.
 */
using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>The shared unit meshes of the built-in shapes, made once.</summary>
public static class Primitives
{
    /// <summary>
    /// Indexed by the enum's number, so the kinds must run from 0 without gaps.
    /// </summary>
    private static readonly Mesh?[] Cache = new Mesh?[Enum.GetValues<PrimitiveMesh>().Length];

    /// <summary>The unit mesh of <paramref name="kind"/>.</summary>
    public static Mesh Get(PrimitiveMesh kind) => Cache[(int)kind] ??= Make(kind);

    private static Mesh Make(PrimitiveMesh kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case PrimitiveMesh.Box:
                b.AddBox(Vector3.Zero, Vector3.One);
                break;
            case PrimitiveMesh.Plane:
                b.AddFace(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 0.5f, 0.5f, Vector2.One);
                break;
            case PrimitiveMesh.Quad:
                b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 0.5f, 0.5f, Vector2.One);
                break;
            case PrimitiveMesh.Cylinder:
                b.AddCylinder(Vector3.Zero, 0.5f, 1f);
                break;
            case PrimitiveMesh.Sphere:
                b.AddSphere(Vector3.Zero, 0.5f);
                break;
            // Of the height 2, the round ends take 0.5 each, so the halves move 0.5 up and down
            // around a straight part of 1.
            case PrimitiveMesh.Capsule:
                b.AddCapsule(Vector3.Zero, 0.5f, 2f);
                break;
        }
        return b.Build(kind.ToString());
    }
}
