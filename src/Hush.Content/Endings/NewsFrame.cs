using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// The picture the intro broadcast shows: a late-night news frame of our own making, with a red "LIVE" tag, the
/// hooded man's photograph under "WANTED", a "BREAKING NEWS" banner, a ticker and the scan lines of an old set.
/// </summary>
public static class NewsFrame
{
    /// <summary>Width of the picture in pixels.</summary>
    public const int Width = 256;

    /// <summary>Height of the picture in pixels.</summary>
    public const int Height = 192;

    // A 5-by-7 pixel face for the few capitals the frame spells; each row is five bits, the high bit on the left.
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['A'] = [0b01110, 0b10001, 0b10001, 0b11111, 0b10001, 0b10001, 0b10001],
        ['B'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10001, 0b10001, 0b11110],
        ['D'] = [0b11110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b11110],
        ['E'] = [0b11111, 0b10000, 0b10000, 0b11110, 0b10000, 0b10000, 0b11111],
        ['G'] = [0b01110, 0b10001, 0b10000, 0b10111, 0b10001, 0b10001, 0b01111],
        ['I'] = [0b01110, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110],
        ['K'] = [0b10001, 0b10010, 0b10100, 0b11000, 0b10100, 0b10010, 0b10001],
        ['L'] = [0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b11111],
        ['N'] = [0b10001, 0b11001, 0b10101, 0b10011, 0b10001, 0b10001, 0b10001],
        ['R'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10100, 0b10010, 0b10001],
        ['S'] = [0b01111, 0b10000, 0b10000, 0b01110, 0b00001, 0b00001, 0b11110],
        ['T'] = [0b11111, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100],
        ['V'] = [0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01010, 0b00100],
        ['W'] = [0b10001, 0b10001, 0b10001, 0b10101, 0b10101, 0b10101, 0b01010],
        [' '] = [0, 0, 0, 0, 0, 0, 0],
    };

    /// <summary>Paints the frame.</summary>
    public static Picture Paint()
    {
        var p = new Painter(Width, Height);
        // The studio: a deep blue wash, lighter behind the anchor's side.
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var glow = MathF.Exp(-((x - 190f) * (x - 190f) + (y - 70f) * (y - 70f)) / 5000f);
                p.Set(x, y, 14 + (int)(30 * glow), 22 + (int)(45 * glow), 52 + (int)(70 * glow));
            }
        }
        // The channel's bars behind the text on the right.
        for (var i = 0; i < 5; i++)
            p.Fill(150 + i * 18, 30, 10, 90 - i * 12, 40 + i * 6, 60 + i * 8, 110 + i * 10);

        p.Fill(10, 10, 38, 16, 200, 20, 24);
        p.Text("LIVE", 14, 15, 1, 255, 255, 255);

        // The photograph: a hooded head in a sack with ragged eye holes, a heavy coat, a red frame.
        p.Fill(18, 40, 108, 110, 170, 24, 24);
        p.Fill(22, 44, 100, 102, 58, 58, 62);
        p.Text("WANTED", 38, 48, 2, 235, 225, 200);
        p.Fill(30, 120, 84, 26, 30, 28, 26);
        p.Ellipse(72, 98, 24, 30, 176, 156, 128);
        p.Ellipse(76, 70, 13, 9, 150, 132, 106);
        p.Ellipse(62, 94, 6, 4, 10, 8, 8);
        p.Ellipse(81, 96, 5, 5, 10, 8, 8);
        p.Fill(64, 112, 16, 2, 20, 16, 14);
        for (var i = 0; i < 5; i++)
            p.Fill(65 + i * 3, 109, 1, 7, 20, 16, 14);

        // The banner and the ticker under it.
        p.Fill(0, 150, Width, 22, 185, 18, 22);
        p.Text("BREAKING NEWS", 10, 154, 2, 255, 255, 255);
        p.Fill(0, 172, Width, 14, 230, 226, 218);
        for (var x = 6; x < Width - 10; x += 26)
            p.Fill(x, 176, 18, 5, 60, 60, 70);
        p.Fill(140, 132, 104, 12, 20, 30, 60);
        for (var x = 146; x < 236; x += 14)
            p.Fill(x, 136, 10, 4, 170, 180, 200);

        // Scan lines.
        for (var y = 0; y < Height; y += 2)
            p.Darken(y, 0.78f);
        return p.ToPicture("news-frame");
    }

    private sealed class Painter(int width, int height)
    {
        private readonly byte[] _pixels = new byte[width * height * 4];

        public void Set(int x, int y, int r, int g, int b)
        {
            if (x < 0 || y < 0 || x >= width || y >= height)
                return;
            var i = (y * width + x) * 4;
            _pixels[i] = (byte)Math.Clamp(r, 0, 255);
            _pixels[i + 1] = (byte)Math.Clamp(g, 0, 255);
            _pixels[i + 2] = (byte)Math.Clamp(b, 0, 255);
            _pixels[i + 3] = 255;
        }

        public void Fill(int x0, int y0, int w, int h, int r, int g, int b)
        {
            for (var y = y0; y < y0 + h; y++)
            {
                for (var x = x0; x < x0 + w; x++)
                    Set(x, y, r, g, b);
            }
        }

        public void Ellipse(int cx, int cy, int rx, int ry, int r, int g, int b)
        {
            for (var y = cy - ry; y <= cy + ry; y++)
            {
                for (var x = cx - rx; x <= cx + rx; x++)
                {
                    var dx = (x - cx) / (float)rx;
                    var dy = (y - cy) / (float)ry;
                    if (dx * dx + dy * dy <= 1f)
                        Set(x, y, r, g, b);
                }
            }
        }

        public void Text(string text, int x, int y, int scale, int r, int g, int b)
        {
            foreach (var c in text)
            {
                var rows = Glyphs[c];
                for (var row = 0; row < 7; row++)
                {
                    for (var col = 0; col < 5; col++)
                    {
                        if ((rows[row] >> (4 - col) & 1) != 0)
                            Fill(x + col * scale, y + row * scale, scale, scale, r, g, b);
                    }
                }
                x += 6 * scale;
            }
        }

        public void Darken(int y, float factor)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                for (var k = 0; k < 3; k++)
                    _pixels[i + k] = (byte)(_pixels[i + k] * factor);
            }
        }

        public Picture ToPicture(string name) => new(name, width, height, _pixels);
    }
}
