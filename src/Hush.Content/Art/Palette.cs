using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>The shared materials of the house and its figures, made once per run.</summary>
public static class Palette
{
    private static Vector4 C(float r, float g, float b) => new(r, g, b, 1f);

    /// <summary>The creaking plank floor.</summary>
    public static Material WoodFloor { get; } = new("wood-floor", C(0.9f, 0.85f, 0.8f)) { MainPicture = Textures.WoodFloor, Tiling = 0.6f, Gloss = 0.25f };

    /// <summary>Skirting, door frames, furniture, doors.</summary>
    public static Material DarkWood { get; } = new("dark-wood", C(1f, 1f, 1f)) { MainPicture = Textures.DarkWood, Tiling = 0.5f, Gloss = 0.3f };

    /// <summary>Faded wallpaper of the rooms upstairs and the hall.</summary>
    public static Material Wallpaper { get; } = new("wallpaper", C(1f, 0.96f, 0.9f)) { MainPicture = Textures.Wallpaper, Tiling = 0.3f };

    /// <summary>Stained plaster of ceilings and the corridor.</summary>
    public static Material Plaster { get; } = new("plaster", C(0.85f, 0.82f, 0.76f)) { MainPicture = Textures.Plaster, Tiling = 0.15f };

    /// <summary>The kitchen's tiles.</summary>
    public static Material KitchenTiles { get; } = new("kitchen-tiles", C(1f, 1f, 1f)) { MainPicture = Textures.KitchenTiles, Tiling = 0.4f, Gloss = 0.6f };

    /// <summary>The basement's concrete.</summary>
    public static Material Concrete { get; } = new("concrete", C(0.9f, 0.92f, 0.95f)) { MainPicture = Textures.Concrete, Tiling = 0.12f, Gloss = 0.1f };

    /// <summary>Pipes, the boiler, the bed frame, the bear trap.</summary>
    public static Material RustyMetal { get; } = new("rusty-metal", C(1f, 1f, 1f)) { MainPicture = Textures.RustyMetal, Tiling = 0.5f, Gloss = 0.35f };

    /// <summary>Old upholstery and mattresses.</summary>
    public static Material Fabric { get; } = new("fabric", C(0.45f, 0.22f, 0.18f)) { MainPicture = Textures.Fabric, Tiling = 0.5f };

    /// <summary>A sheet or a curtain, grey-white.</summary>
    public static Material Linen { get; } = new("linen", C(0.62f, 0.60f, 0.55f)) { MainPicture = Textures.Fabric, Tiling = 0.4f };

    /// <summary>The killer's coat.</summary>
    public static Material Coat { get; } = new("coat", C(0.16f, 0.15f, 0.13f)) { MainPicture = Textures.Fabric, Tiling = 1f };

    /// <summary>The killer's stained leather apron.</summary>
    public static Material Apron { get; } = new("apron", C(0.32f, 0.22f, 0.16f)) { MainPicture = Textures.Sackcloth, Tiling = 1f, Gloss = 0.4f };

    /// <summary>The killer's sackcloth hood.</summary>
    public static Material Hood { get; } = new("hood", C(0.72f, 0.64f, 0.54f)) { MainPicture = Textures.Sackcloth, Tiling = 1f };

    /// <summary>The killer's hood: stitched, stained sackcloth.</summary>
    public static Material KillerHood { get; } = new("killer-hood", C(1f, 0.95f, 0.9f)) { MainPicture = Textures.Hood, Tiling = 1f };

    /// <summary>Cracked leather with smears: the killer's apron and boots.</summary>
    public static Material Leather { get; } = new("leather", C(0.7f, 0.62f, 0.58f)) { MainPicture = Textures.Leather, Tiling = 1f, Gloss = 0.45f };

    /// <summary>The killer's big grimy hands.</summary>
    public static Material KillerSkin { get; } = new("killer-skin", C(0.52f, 0.45f, 0.40f)) { MainPicture = Textures.Plaster, Tiling = 2f, Gloss = 0.2f };

    /// <summary>Rough rope and thread.</summary>
    public static Material Rope { get; } = new("rope", C(0.42f, 0.35f, 0.24f)) { MainPicture = Textures.Fabric, Tiling = 3f };

    /// <summary>The wet glint of eyes deep in the hood's holes.</summary>
    public static Material EyeGlint { get; } = new("eye-glint", C(0.75f, 0.7f, 0.55f)) { Gloss = 1f, Emission = new Vector3(0.35f, 0.3f, 0.2f) };

    /// <summary>Pale skin.</summary>
    public static Material Skin { get; } = new("skin", C(0.66f, 0.55f, 0.50f)) { Gloss = 0.15f };

    /// <summary>The companion's faded dress.</summary>
    public static Material Dress { get; } = new("dress", C(0.40f, 0.45f, 0.52f)) { MainPicture = Textures.Fabric, Tiling = 1f };

    /// <summary>Dark hair.</summary>
    public static Material Hair { get; } = new("hair", C(0.08f, 0.05f, 0.04f)) { Gloss = 0.3f };

    /// <summary>The police uniform.</summary>
    public static Material Uniform { get; } = new("uniform", C(0.10f, 0.13f, 0.22f)) { MainPicture = Textures.Fabric, Tiling = 1f };

    /// <summary>Black: eye holes, soles, the gun.</summary>
    public static Material Black { get; } = new("black", C(0.03f, 0.03f, 0.03f)) { Gloss = 0.4f };

    /// <summary>Blade steel.</summary>
    public static Material Steel { get; } = new("steel", C(0.55f, 0.56f, 0.58f)) { Gloss = 0.9f };

    /// <summary>Brass of keys and the house number.</summary>
    public static Material Brass { get; } = new("brass", C(0.62f, 0.48f, 0.22f)) { Gloss = 0.8f };

    /// <summary>Dried blood on blades and floors.</summary>
    public static Material Blood { get; } = new("blood", C(0.25f, 0.02f, 0.02f)) { Gloss = 0.7f };

    /// <summary>The glass of a lit bulb.</summary>
    public static Material BulbGlass { get; } = new("bulb", C(1f, 0.85f, 0.6f)) { Unlit = true, Emission = new Vector3(1.2f, 0.9f, 0.5f) };

    /// <summary>The spider's body.</summary>
    public static Material Chitin { get; } = new("chitin", C(0.06f, 0.05f, 0.04f)) { Gloss = 0.6f };

    /// <summary>Fur of the deer head.</summary>
    public static Material Fur { get; } = new("fur", C(0.36f, 0.25f, 0.16f)) { MainPicture = Textures.Fabric, Tiling = 2f };

    /// <summary>Bone: antlers, teeth.</summary>
    public static Material Bone { get; } = new("bone", C(0.70f, 0.64f, 0.52f)) { Gloss = 0.2f };
}
