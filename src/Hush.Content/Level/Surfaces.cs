/*
 * Maps the surface names used in level data to materials through one fixed table, filled when the
 * class is first used. Get throws KeyNotFoundException for an unknown name, so names from data
 * should go through Exists first; a null name throws in both.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>The surfaces a level names (wood, wallpaper, tiles, ...) and the materials they are drawn with.</summary>
public static class Surfaces
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Wood" does not find "wood". In a tinted
    /// entry the key and the material's own name are written separately and must be kept alike by
    /// hand.
    /// </summary>
    private static readonly Dictionary<string, Material> All = new(StringComparer.Ordinal)
    {
        ["wood"] = Palette.WoodFloor,
        ["dark-wood"] = Palette.DarkWood,
        ["wallpaper"] = Palette.Wallpaper,
        ["wallpaper-rose"] = Tinted("wallpaper-rose", Palette.Wallpaper, 1f, 0.78f, 0.78f),
        ["wallpaper-green"] = Tinted("wallpaper-green", Palette.Wallpaper, 0.72f, 0.86f, 0.7f),
        ["wallpaper-blue"] = Tinted("wallpaper-blue", Palette.Wallpaper, 0.72f, 0.8f, 0.95f),
        ["wallpaper-ochre"] = Tinted("wallpaper-ochre", Palette.Wallpaper, 1f, 0.85f, 0.55f),
        ["plaster"] = Palette.Plaster,
        ["plaster-grey"] = Tinted("plaster-grey", Palette.Plaster, 0.62f, 0.64f, 0.66f),
        ["tiles"] = Palette.KitchenTiles,
        ["tiles-white"] = Tinted("tiles-white", Palette.KitchenTiles, 0.9f, 0.95f, 0.95f),
        ["concrete"] = Palette.Concrete,
    };

    /// <summary>The known names.</summary>
    public static IReadOnlyCollection<string> Names => All.Keys;

    /// <summary>True when <paramref name="name"/> is a known surface.</summary>
    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>The material of <paramref name="name"/>.</summary>
    public static Material Get(string name) => All[name];

    /// <summary>
    /// Multiplies the base colour channel by channel, so a base red of 0.5 tinted by 0.62 becomes
    /// 0.31, while the factor 1 leaves alpha as it was. Only picture, tiling and gloss are carried
    /// over; any other property needs adding here.
    /// </summary>
    private static Material Tinted(string name, Material from, float r, float g, float b) =>
        new(name, from.Color * new Vector4(r, g, b, 1f)) { MainPicture = from.MainPicture, Tiling = from.Tiling, Gloss = from.Gloss };
}
