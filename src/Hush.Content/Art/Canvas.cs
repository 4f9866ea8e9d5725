using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>A square of colour being painted, turned into a <see cref="Picture"/> at the end.</summary>
public sealed class Canvas
{
    private readonly Vector3[] _pixels;

    /// <summary>Creates a canvas of <paramref name="size"/> by <paramref name="size"/> pixels.</summary>
    public Canvas(int size)
    {
        Size = size;
        _pixels = new Vector3[size * size];
    }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    /// <summary>Paints every pixel from its coordinates u, v in 0..1.</summary>
    public void Paint(Func<float, float, Vector3> shader)
    {
        // Rows are painted side by side: every pixel depends only on its own coordinates (the noise is read-only),
        // so the picture is the same as painted in order, and the house is ready in a fraction of the time.
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
                _pixels[y * Size + x] = shader((x + 0.5f) / Size, (y + 0.5f) / Size);
        });
    }

    /// <summary>The painted picture.</summary>
    public Picture ToPicture(string name)
    {
        var bytes = new byte[Size * Size * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = Vector3.Clamp(_pixels[i], Vector3.Zero, Vector3.One) * 255f;
            bytes[i * 4] = (byte)c.X;
            bytes[i * 4 + 1] = (byte)c.Y;
            bytes[i * 4 + 2] = (byte)c.Z;
            bytes[i * 4 + 3] = 255;
        }
        return new Picture(name, Size, Size, bytes);
    }
}
