using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>How a surface looks: a colour, a main picture that can be replaced while running, and emitted light.</summary>
public sealed class Material
{
    private Picture? _mainPicture;

    /// <summary>Creates a material of one colour.</summary>
    public Material(string name, Vector4 color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The colour the picture is multiplied by (RGBA, 0..1).</summary>
    public Vector4 Color { get; set; }

    /// <summary>The picture on the surface, or null for plain colour. Replacing it shows at the next frame.</summary>
    public Picture? MainPicture
    {
        get => _mainPicture;
        set
        {
            if (ReferenceEquals(_mainPicture, value))
                return;
            _mainPicture = value;
            Version++;
        }
    }

    /// <summary>Light the surface gives off by itself (RGB; screens, bulbs), added after lighting.</summary>
    public Vector3 Emission { get; set; }

    /// <summary>Picture repeats per world unit for surfaces mapped by place (walls, floors), per unit of size otherwise.</summary>
    public float Tiling { get; set; } = 0.25f;

    /// <summary>How glossy the surface is, 0 matte to 1 wet.</summary>
    public float Gloss { get; set; }

    /// <summary>Ignores lights and fog's darkening (screens, bulb glass).</summary>
    public bool Unlit { get; set; }

    /// <summary>Counts replacements of the main picture.</summary>
    public int Version { get; private set; }

    /// <inheritdoc/>
    public override string ToString() => $"Material '{Name}'";
}
