namespace Hush.Engine.Rendering;

/// <summary>A picture in memory: RGBA bytes, row by row from the top. Change the pixels, then call <see cref="Touch"/>.</summary>
public class Picture
{
    /// <summary>Creates a picture of the given size; pass null pixels for one the renderer fills itself.</summary>
    public Picture(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Picture '{name}' needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The RGBA bytes, or null when the renderer draws the picture (a render picture).</summary>
    public byte[]? Pixels { get; }

    /// <summary>Smooth sampling between pixels (off gives hard pixels, for noise and screens).</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Counts changes of the pixels, so the renderer knows when to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void Touch() => Version++;

    /// <inheritdoc/>
    public override string ToString() => $"Picture '{Name}' {Width}x{Height}";
}
