namespace Hush.Engine.Rendering;

/// <summary>Where a surface's picture coordinates come from.</summary>
public enum UvMapping
{
    /// <summary>The mesh's own coordinates (figures, screens).</summary>
    Mesh,

    /// <summary>Projected along each face's axis at the material's tiling per unit, so planks and tiles keep their size on any box.</summary>
    Box,
}
