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

    // One object, so a thread reads a whole chain or none.
    private sealed record MadeChain(int Version, byte[] Bytes, int Levels);

    private MadeChain? _mipChain;

    /// <summary>
    /// The pixels followed by every smaller level down to one pixel, each a box filter of the one before (the
    /// average of two by two pixels, rounded), and how many levels that is; made on first use after a change, from
    /// any thread. Made on the processor, so a software GL need not make them as each picture goes up.
    /// </summary>
    public (byte[] Bytes, int Levels) MipChain()
    {
        if (Pixels is null)
            throw new InvalidOperationException($"{this} has no pixels to make smaller levels from.");
        var version = Version;
        if (_mipChain is { } made && made.Version == version)
            return (made.Bytes, made.Levels);
        var chain = MakeMipChain(Pixels, Width, Height, out var levels);
        _mipChain = new MadeChain(version, chain, levels);
        return (chain, levels);
    }

    private static byte[] MakeMipChain(byte[] pixels, int width, int height, out int levels)
    {
        levels = 1;
        var total = pixels.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        var chain = new byte[total];
        pixels.CopyTo(chain, 0);
        var from = 0;
        var to = pixels.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                // A side of one pixel takes that pixel twice.
                var y0 = Math.Min(y * 2, h - 1);
                var y1 = Math.Min(y * 2 + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(x * 2, w - 1);
                    var x1 = Math.Min(x * 2 + 1, w - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = chain[from + (y0 * w + x0) * 4 + c] + chain[from + (y0 * w + x1) * 4 + c]
                            + chain[from + (y1 * w + x0) * 4 + c] + chain[from + (y1 * w + x1) * 4 + c];
                        chain[to + (y * nw + x) * 4 + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            from = to;
            to += nw * nh * 4;
            (w, h) = (nw, nh);
        }
        return chain;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Picture '{Name}' {Width}x{Height}";
}
