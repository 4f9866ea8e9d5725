using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>A rectangular room: its inside extent, floor height, ceiling height, surfaces and openings per wall.</summary>
public sealed record Room(string Name, float X0, float X1, float Z0, float Z1, float Floor, float Height)
{
    /// <summary>The floor.</summary>
    public Material FloorMaterial { get; init; } = Palette.WoodFloor;

    /// <summary>The walls.</summary>
    public Material WallMaterial { get; init; } = Palette.Wallpaper;

    /// <summary>The ceiling.</summary>
    public Material CeilingMaterial { get; init; } = Palette.Plaster;

    /// <summary>A lower wall band (tiles) and its height, or null.</summary>
    public Material? LowerWall { get; init; }

    /// <summary>Height of the lower band.</summary>
    public float LowerHeight { get; init; }

    /// <summary>Openings in the walls at Z0, Z1, X0 and X1, measured from the wall's low end.</summary>
    public Opening[] South { get; init; } = [];

    /// <inheritdoc cref="South"/>
    public Opening[] North { get; init; } = [];

    /// <inheritdoc cref="South"/>
    public Opening[] West { get; init; } = [];

    /// <inheritdoc cref="South"/>
    public Opening[] East { get; init; } = [];

    /// <summary>
    /// The air of the room: a little wider than the room so light spills into doorways, and just past floor and
    /// ceiling but never into the slab of the storey beyond.
    /// </summary>
    public Bounds Zone => new(new(X0 - 1f, Floor - 0.05f, Z0 - 1f), new(X1 + 1f, Floor + Height + 0.05f, Z1 + 1f));
}
