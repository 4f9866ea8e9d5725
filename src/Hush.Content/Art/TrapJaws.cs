using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>
/// The two toothed jaws of a bear trap. Each jaw's mesh is made in the frame that the set trap turns it to (the
/// set rotation, the same for both), so that turned there it lies open flat on its side of the plate with its teeth
/// up; folded a quarter round about the hinge it stands closed against the other.
/// </summary>
public static class TrapJaws
{
    /// <summary>The jaws' world rotation in a set trap, in Euler degrees.</summary>
    public static readonly Vector3 SetEuler = new(-90f, 0f, -61.4f);

    /// <summary>Radius of the jaws' arc.</summary>
    public const float Reach = 0.7f;

    private static readonly Mesh?[] Cache = new Mesh?[2];

    /// <summary>The mesh of jaw <paramref name="side"/> (0 lies to -Z, 1 to +Z when set), in its set frame.</summary>
    public static Mesh Jaw(int side) => Cache[side] ??= Make(side);

    /// <summary>The local rotation of jaw <paramref name="side"/> in a trap that is not set: folded up, closed.</summary>
    public static Quaternion Closed(int side) =>
        Rotations.Euler(side == 0 ? 80f : -80f, 0f, 0f) * Rotations.Euler(SetEuler);

    /// <summary>Puts the jaw meshes on the two jaw joints of a trap and closes them.</summary>
    public static void Fit(Transform jawA, Transform jawB, Material metal)
    {
        for (var side = 0; side < 2; side++)
        {
            var joint = side == 0 ? jawA : jawB;
            for (var i = joint.ChildCount - 1; i >= 0; i--)
                EngineObject.Destroy(joint.GetChild(i).GameObject);
            Parts.Model(joint, joint.GameObject.Name + "-mesh", Jaw(side), metal);
            joint.LocalRotation = Closed(side);
        }
    }

    private static Mesh Make(int side)
    {
        var sign = side == 0 ? -1f : 1f;
        var b = new MeshBuilder();
        // Laid out as it looks set (hinge along X, the arc on one side, teeth up), then carried into the set frame.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Rotations.Euler(SetEuler)), out var toSetFrame);
        const int segments = 15;
        for (var i = 0; i < segments; i++)
        {
            var a = (i + 0.5f) / segments * MathF.PI;
            var at = new Vector3(MathF.Cos(a) * Reach, 0f, sign * MathF.Sin(a) * Reach);
            var yaw = MathF.Atan2(at.X, at.Z);
            var along = Matrix4x4.CreateRotationY(yaw + MathF.PI * 0.5f);
            b.Matrix = along * Matrix4x4.CreateTranslation(at) * toSetFrame;
            b.AddBox(Vector3.Zero, new Vector3(0.17f, 0.06f, 0.07f));
            // A tooth on every segment but the ends, pointing up and a little inward.
            if (i > 0 && i < segments - 1)
            {
                b.Matrix = Matrix4x4.CreateRotationX(sign * 0.35f) * Matrix4x4.CreateTranslation(at * 0.94f + new Vector3(0f, 0.08f, 0f)) * toSetFrame;
                b.AddBox(Vector3.Zero, new Vector3(0.05f, 0.14f, 0.05f));
            }
        }
        return b.Build("trap-jaw-" + side);
    }
}
