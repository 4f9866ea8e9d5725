/*
 * Assembles the killer's hand weapons and the gun in code, from primitive shapes and small built
 * meshes. Each builder makes a joint at zero offset under the given parent, hangs its parts on it
 * and returns the joint's object, so part offsets are measured from the grip. Build chooses by
 * number, and any number but 0 or 1 gives the sledgehammer. The gun is outside that choice and
 * points along +Z, not down -Y.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>The killer's three weapons and the gun, each with its grip at the origin and the business end down -Y.</summary>
public static class Weapons
{
    /// <summary>The weapons by <c>BossWeapon.id</c>: axe, machete, sledgehammer.</summary>
    public static readonly string[] Names = { "Axe", "Machete", "Sledgehammer" };

    /// <summary>Builds the weapon of <paramref name="id"/> under <paramref name="hand"/>.</summary>
    public static GameObject Build(int id, Transform hand) => id switch
    {
        0 => Axe(hand),
        1 => Machete(hand),
        _ => Sledgehammer(hand),
    };

    /// <summary>A long wood-handled felling axe.</summary>
    public static GameObject Axe(Transform hand)
    {
        var root = Parts.Joint(hand, "Axe", Vector3.Zero);
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, -0.8f, 0), new Vector3(0.09f, 2.0f, 0.09f), Palette.DarkWood);
        var head = new MeshBuilder();
        head.AddBox(new Vector3(0, 0, 0.05f), new Vector3(0.08f, 0.3f, 0.22f));
        // The blade flares away from the handle.
        head.Matrix = Matrix4x4.CreateTranslation(0, 0, 0.3f);
        // Starts where the block before it ends: 0.3 - 0.14 = 0.16 = 0.05 + 0.11 along Z. Change
        // one depth or centre and the other must follow, or a gap opens.
        head.AddBox(Vector3.Zero, new Vector3(0.04f, 0.5f, 0.28f));
        Parts.Model(root, "Axe-head", head.Build("axe head"), Palette.RustyMetal, new Vector3(0, -1.7f, 0));
        // Centred on the cutting edge (z 0.3 + 0.14 = 0.44) and slightly thicker than the blade,
        // 0.045 against 0.04, so the metal does not hide it.
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -1.7f, 0.44f), new Vector3(0.045f, 0.5f, 0.02f), Palette.Blood);
        return root.GameObject;
    }

    /// <summary>A broad rusty machete.</summary>
    public static GameObject Machete(Transform hand)
    {
        var root = Parts.Joint(hand, "Machete", Vector3.Zero);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -0.05f, 0), new Vector3(0.1f, 0.45f, 0.12f), Palette.Black);
        var blade = new MeshBuilder();
        blade.AddBox(new Vector3(0, -0.7f, 0.03f), new Vector3(0.03f, 1.1f, 0.2f));
        // The turn comes before the move, so the tip tilts about its own centre, at the blade's
        // lower end (-0.7 - 0.55 = -1.25); swapped, it would swing about the mesh origin. The
        // angle is in radians, about 20 degrees.
        blade.Matrix = Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0, -1.25f, 0.02f);
        blade.AddBox(Vector3.Zero, new Vector3(0.03f, 0.2f, 0.2f));
        Parts.Model(root, "Machete-blade", blade.Build("machete blade"), Palette.Steel, new Vector3(0, -0.25f, 0));
        // Placed from the joint, not in the blade's mesh, so it does not follow the blade's -0.25
        // offset by itself.
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -1.0f, 0.1f), new Vector3(0.035f, 0.7f, 0.05f), Palette.Blood);
        return root.GameObject;
    }

    /// <summary>A long sledgehammer with a heavy block head.</summary>
    public static GameObject Sledgehammer(Transform hand)
    {
        var root = Parts.Joint(hand, "Sledgehammer", Vector3.Zero);
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, -0.9f, 0), new Vector3(0.1f, 2.2f, 0.1f), Palette.DarkWood);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -2.0f, 0), new Vector3(0.3f, 0.3f, 0.65f), Palette.RustyMetal);
        return root.GameObject;
    }

    /// <summary>A heavy old revolver, barrel along +Z, grip down.</summary>
    public static GameObject Gun(Transform parent)
    {
        var root = Parts.Joint(parent, "Gun", Vector3.Zero);
        // A cylinder stands along Y; the quarter turn about X, here in degrees, lays it along the
        // barrel's Z.
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.05f, 0.35f), new Vector3(0.07f, 0.55f, 0.07f), Palette.Black, new Vector3(90, 0, 0));
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.02f, 0.02f), new Vector3(0.16f, 0.2f, 0.16f), Palette.Steel, new Vector3(90, 0, 0));
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.05f, -0.1f), new Vector3(0.1f, 0.14f, 0.2f), Palette.Black);
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -0.14f, -0.17f), new Vector3(0.09f, 0.3f, 0.13f), Palette.DarkWood, new Vector3(-15, 0, 0));
        Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, -0.07f, -0.02f), new Vector3(0.02f, 0.1f, 0.08f), Palette.Steel);
        return root.GameObject;
    }
}
