namespace Hush.Content.Level.Plans;

/// <summary>An RGBA picture to draw a floor plan on: filled and outlined rectangles, lines, discs and text.</summary>
public sealed class PlanImage
{
    /// <summary>A blank picture of <paramref name="width"/> by <paramref name="height"/> in <paramref name="background"/>.</summary>
    public PlanImage(int width, int height, uint background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Fill(0, 0, width, height, background);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, 4 bytes each (red, green, blue, alpha), rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Blends <paramref name="rgba"/> (0xRRGGBBAA) over one pixel.</summary>
    public void Plot(int x, int y, uint rgba)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return;
        var i = (y * Width + x) * 4;
        var a = (rgba & 0xFF) / 255f;
        for (var k = 0; k < 3; k++)
        {
            var c = (rgba >> (24 - 8 * k)) & 0xFF;
            Pixels[i + k] = (byte)(Pixels[i + k] * (1f - a) + c * a);
        }
        Pixels[i + 3] = 255;
    }

    /// <summary>Fills the rectangle from (<paramref name="x0"/>, <paramref name="y0"/>) to, not including, (<paramref name="x1"/>, <paramref name="y1"/>).</summary>
    public void Fill(int x0, int y0, int x1, int y1, uint rgba)
    {
        for (var y = Math.Min(y0, y1); y < Math.Max(y0, y1); y++)
            for (var x = Math.Min(x0, x1); x < Math.Max(x0, x1); x++)
                Plot(x, y, rgba);
    }

    /// <summary>Outlines a rectangle <paramref name="thickness"/> pixels wide.</summary>
    public void Frame(int x0, int y0, int x1, int y1, uint rgba, int thickness = 1)
    {
        Fill(x0, y0, x1, y0 + thickness, rgba);
        Fill(x0, y1 - thickness, x1, y1, rgba);
        Fill(x0, y0, x0 + thickness, y1, rgba);
        Fill(x1 - thickness, y0, x1, y1, rgba);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, uint rgba, int thickness = 1)
    {
        var steps = (int)MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var x = (int)(x0 + (x1 - x0) * t);
            var y = (int)(y0 + (y1 - y0) * t);
            Fill(x - thickness / 2, y - thickness / 2, x - thickness / 2 + thickness, y - thickness / 2 + thickness, rgba);
        }
    }

    /// <summary>A filled disc.</summary>
    public void Disc(float cx, float cy, float radius, uint rgba)
    {
        for (var y = (int)(cy - radius); y <= (int)(cy + radius); y++)
            for (var x = (int)(cx - radius); x <= (int)(cx + radius); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                    Plot(x, y, rgba);
    }

    /// <summary>Text from its top-left corner at <paramref name="scale"/> pixels per font pixel; returns the width drawn.</summary>
    public int Text(int x, int y, string text, uint rgba, int scale = 1)
    {
        var advance = (PlanFont.Width + 1) * scale;
        for (var i = 0; i < text.Length; i++)
        {
            for (var gy = 0; gy < PlanFont.Height; gy++)
                for (var gx = 0; gx < PlanFont.Width; gx++)
                    if (PlanFont.Ink(text[i], gx, gy))
                        Fill(x + i * advance + gx * scale, y + gy * scale, x + i * advance + (gx + 1) * scale, y + (gy + 1) * scale, rgba);
        }
        return text.Length * advance;
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string path) => PngFile.Write(path, Width, Height, Pixels);
}
