/*
 * Builds small props out of primitive shapes hung under a root the caller supplies, and returns a
 * box size for each. The methods add no collider themselves: PocketItemBuilder, for one, passes
 * the size to PrefabKit.Focus and centres the box at half its height, so shapes are laid out
 * upwards from the root's origin. The sizes are written by hand, not measured, so a shape that is
 * moved or enlarged needs its returned size checked too. The materials declared here are shared by
 * the props that use them, so changing one at run time changes them together.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Content.Prefabs;

/// <summary>The looks of the small things: hand items by number, pocket items by slot, coins. Each returns its size for the focus collider.</summary>
public static class PropLooks
{
    /// <summary>The gold key's gold.</summary>
    public static readonly Material Gold = new("gold", new Vector4(0.85f, 0.66f, 0.2f, 1f)) { Gloss = 0.95f, Emission = new Vector3(0.05f, 0.04f, 0.01f) };

    /// <summary>The crowbar's chipped red paint.</summary>
    public static readonly Material RedPaint = new("red-paint", new Vector4(0.55f, 0.08f, 0.06f, 1f)) { MainPicture = Textures.RustyMetal, Tiling = 0.8f, Gloss = 0.5f };

    /// <summary>The first aid kit's white tin.</summary>
    public static readonly Material WhiteTin = new("white-tin", new Vector4(0.8f, 0.8f, 0.76f, 1f)) { Gloss = 0.5f };

    /// <summary>The red of the first aid cross.</summary>
    public static readonly Material Cross = new("cross-red", new Vector4(0.7f, 0.05f, 0.05f, 1f)) { Gloss = 0.3f };

    /// <summary>Builds the look of hand item <paramref name="itemId"/> under <paramref name="root"/>; returns the size it takes.</summary>
    public static Vector3 HandItem(Transform root, int itemId)
    {
        // Numbers 6 to 10 have shapes of their own; any other number, unknown ones included, falls
        // through to a key instead of failing.
        switch (itemId)
        {
            case 6:
                // The bar runs along Z from -1.2 to 1.2. The tilted claw sits at its far end, at
                // 1.25, which is why the returned depth is 2.8 and not 2.4.
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.1f, 2.4f), RedPaint);
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.14f, 1.25f), new Vector3(0.12f, 0.3f, 0.12f), RedPaint, new Vector3(-30, 0, 0));
                return new Vector3(0.5f, 0.5f, 2.8f);
            case 7:
                Parts.Shape(root, PrimitiveMesh.Capsule, new Vector3(0, 0.1f, 0), new Vector3(0.2f, 1f, 0.2f), Palette.Black, new Vector3(90, 0, 0));
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.14f, 0.42f), new Vector3(0.3f, 0.16f, 0.24f), Palette.Black);
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.14f, -0.42f), new Vector3(0.3f, 0.16f, 0.24f), Palette.Black);
                Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0.3f, 0.03f, -0.5f), new Vector3(0.05f, 0.9f, 0.05f), Palette.Black, new Vector3(0, 0, 90));
                return new Vector3(0.8f, 0.5f, 1.3f);
            case 8:
                Parts.Shape(root, PrimitiveMesh.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.45f, 0.22f, 0.45f), Palette.Black);
                Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(-0.35f, 0.6f, 0), new Vector3(0.04f, 1.2f, 0.04f), Palette.Steel, new Vector3(0, 0, 35));
                Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0.35f, 0.6f, 0), new Vector3(0.04f, 1.2f, 0.04f), Palette.Steel, new Vector3(0, 0, -35));
                return new Vector3(1.4f, 1.2f, 0.6f);
            case 9:
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.8f), WhiteTin);
                // The tin is 0.6 high and centred at 0.3, so its top is at 0.6. Both bars of the
                // cross are 0.02 thick and centred at 0.61, which rests them exactly on that top.
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.61f, 0), new Vector3(0.5f, 0.02f, 0.16f), Cross);
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.61f, 0), new Vector3(0.16f, 0.02f, 0.5f), Cross);
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.66f, 0), new Vector3(0.4f, 0.08f, 0.08f), Palette.Black);
                return new Vector3(1.2f, 0.8f, 0.9f);
            case 10:
                var gun = Weapons.Gun(root);
                // Rolled a quarter turn about Z to lie on its side, then lifted 0.1 off the root's
                // origin.
                gun.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
                gun.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
                return new Vector3(0.6f, 0.4f, 1.2f);
            default:
                // Only the metal tells the keys apart: 12 is gold, 3 rusty, 4 and 5 steel, and the
                // rest, such as 1 or 0, brass.
                var metal = itemId switch { 12 => Gold, 3 => Palette.RustyMetal, 4 or 5 => Palette.Steel, _ => Palette.Brass };
                var key = Figures.Key(root, metal);
                key.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
                key.Transform.LocalScale = new Vector3(1.3f);
                return new Vector3(0.6f, 0.3f, 0.9f);
        }
    }

    /// <summary>Builds the look of the pocket item of <paramref name="slot"/>; returns its size.</summary>
    public static Vector3 PocketItem(Transform root, int slot)
    {
        // PocketItemBuilder passes 0 when the entry names no item, so a missing number gets the
        // default look, as does any slot outside 1 to 3.
        switch (slot)
        {
            case 1:
                // Places x at -0.15, -0.05, 0.05 and 0.15, while i % 2 moves the second and fourth
                // forward by 0.05, so the row is staggered.
                for (var i = 0; i < 4; i++)
                    Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(-0.15f + i * 0.1f, 0.12f, 0.05f * (i % 2)), new Vector3(0.07f, 0.24f, 0.07f), Palette.Brass);
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0.1f, 0.04f, -0.2f), new Vector3(0.4f, 0.08f, 0.25f), Palette.Fabric);
                return new Vector3(0.6f, 0.4f, 0.6f);
            case 2:
                Parts.Shape(root, PrimitiveMesh.Box, new Vector3(0, 0.05f, 0), new Vector3(0.16f, 0.1f, 0.5f), Palette.Black, new Vector3(0, 20, 0));
                return new Vector3(0.5f, 0.3f, 0.6f);
            case 3:
                // Five thin discs from z -0.2 to 0.2, each tipped 75 degrees so it stands nearly
                // on edge, suggest the coils without a mesh of their own.
                for (var i = 0; i < 5; i++)
                    Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.04f, -0.2f + i * 0.1f), new Vector3(0.3f, 0.02f, 0.3f), Palette.Steel, new Vector3(75, 0, 0));
                return new Vector3(0.5f, 0.4f, 0.7f);
            default:
                Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.55f, 0.05f, 0.55f), Palette.RustyMetal);
                Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.04f, 0.2f), Palette.Steel);
                return new Vector3(0.6f, 0.3f, 0.6f);
        }
    }

    /// <summary>An old coin lying flat.</summary>
    public static Vector3 Coin(Transform root)
    {
        Parts.Shape(root, PrimitiveMesh.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.28f, 0.03f, 0.28f), Gold);
        // Much larger than the coin, 0.5 against 0.28 across and 0.3 against 0.03 high, which
        // gives the focus ray something to hit.
        return new Vector3(0.5f, 0.3f, 0.5f);
    }
}
