using Hush.Engine;
using Hush.Engine.Rendering;
using Hush.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Hush.Engine.Ui.Font;

namespace Hush.Raylib.Ui;

/// <summary>
/// Loads label fonts from assets/fonts by file name and bakes them with exactly the code points the texts use,
/// baking again when a new one appears. A missing file falls back, with one log line, to the default font:
/// a system DejaVu or Noto face when installed, else raylib's own.
/// </summary>
public sealed unsafe class FontLibrary : ITextMeasure, IDisposable
{
    /// <summary>Glyphs are baked at this size and scaled when drawn (mipmapped, so small text stays smooth).</summary>
    public const int BakeSize = 72;

    private static readonly string[] SystemFallbacks =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    private readonly Dictionary<string, LoadedFont> _files = new(StringComparer.Ordinal);
    private readonly string _folder;
    private LoadedFont? _default;
    private int[] _scratch = new int[256];

    /// <summary>A library reading from <paramref name="folder"/> (default: assets/fonts beside the program).</summary>
    public FontLibrary(string? folder = null) =>
        _folder = folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public int Generation { get; private set; }

    /// <summary>Makes sure every code point of <paramref name="text"/> is baked into the label's font.</summary>
    public void Gather(EngineFont? font, string text)
    {
        var loaded = Resolve(font);
        if (loaded.Data is null)
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && loaded.CodePoints.Add(rune.Value))
                loaded.NeedsBake = true;
        }
    }

    /// <summary>Bakes every font whose code points grew; call before drawing.</summary>
    public void BakePending()
    {
        foreach (var loaded in _files.Values)
            BakeIfNeeded(loaded);
        if (_default is not null)
            BakeIfNeeded(_default);
    }

    /// <summary>The baked raylib font for a label's font.</summary>
    public Raylib_cs.Font FontFor(EngineFont? font)
    {
        var loaded = Resolve(font);
        BakeIfNeeded(loaded);
        return loaded.Font;
    }

    public float Advance(EngineFont? font, int codePoint, float size)
    {
        var f = FontFor(font);
        if (f.GlyphCount == 0 || f.BaseSize == 0)
            return size * 0.5f;
        return GlyphAdvance(f, GetGlyphIndex(f, codePoint)) * size / f.BaseSize;
    }

    /// <summary>The pen's move after glyph <paramref name="index"/> at the font's base size.</summary>
    internal static float GlyphAdvance(Raylib_cs.Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        if (advance != 0)
            return advance;
        // Raylib's own font stores no advances, only glyph boxes; in a real font a zero advance is a
        // combining mark, which sits on the previous letter and must not move the pen.
        return font.Texture.Id == GetFontDefault().Texture.Id ? font.Recs[index].Width + 1f : 0f;
    }

    public void Dispose()
    {
        foreach (var loaded in _files.Values)
            Unload(loaded);
        _files.Clear();
        if (_default is not null)
            Unload(_default);
        _default = null;
    }

    private LoadedFont Resolve(EngineFont? font)
    {
        if (font is null)
            return Default();
        if (_files.TryGetValue(font.FileName, out var loaded))
            return loaded;
        var path = Path.Combine(_folder, font.FileName);
        if (File.Exists(path))
        {
            loaded = New(font.FileName, File.ReadAllBytes(path));
        }
        else
        {
            Log.Warning($"Font '{font.FileName}' is not in {_folder}; its labels use the default font.");
            loaded = Default();
        }
        _files[font.FileName] = loaded;
        return loaded;
    }

    private LoadedFont Default()
    {
        if (_default is not null)
            return _default;
        foreach (var path in SystemFallbacks)
        {
            if (File.Exists(path))
                return _default = New(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        _default = new LoadedFont("raylib", null) { Font = GetFontDefault(), Baked = true, NeedsBake = false };
        return _default;
    }

    private static LoadedFont New(string name, byte[] data)
    {
        var loaded = new LoadedFont(name, data);
        // Latin letters, digits and punctuation are always there, so most labels never trigger a bake.
        for (var c = 32; c < 127; c++)
            loaded.CodePoints.Add(c);
        foreach (var c in "…—–«»“”‘’•▶№")
            loaded.CodePoints.Add(c);
        return loaded;
    }

    private void BakeIfNeeded(LoadedFont loaded)
    {
        if (!loaded.NeedsBake || loaded.Data is null)
            return;
        if (_scratch.Length < loaded.CodePoints.Count)
            _scratch = new int[loaded.CodePoints.Count * 2];
        var count = 0;
        foreach (var c in loaded.CodePoints)
            _scratch[count++] = c;
        var type = Path.GetExtension(loaded.Name).ToLowerInvariant();
        var baked = type is ".ttf" or ".otf"
            ? Bake(loaded.Data, _scratch, count)
            : LoadFontFromMemory(type, loaded.Data, BakeSize, _scratch, count);
        if (baked.GlyphCount == 0)
        {
            Log.Warning($"Font '{loaded.Name}' could not be read; its labels use raylib's font.");
            baked = GetFontDefault();
        }
        else
        {
            var texture = baked.Texture;
            if (texture.Mipmaps <= 1)
                GenTextureMipmaps(&texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            baked.Texture = texture;
        }
        Unload(loaded);
        loaded.Font = baked;
        loaded.Baked = true;
        loaded.NeedsBake = false;
        Generation++;
    }

    // Raylib's own font loading, except that the atlas goes up as white RGBA with the glyphs in its alpha instead of
    // grey-and-alpha: the same texels to every shader, but the mipmaps are made by the path every other picture uses,
    // where the grey-and-alpha one first has the driver build a path of its own (a tenth of a second in a software GL).
    private static Raylib_cs.Font Bake(byte[] data, int[] codePoints, int count)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codePoints)
            glyphs = LoadFontData(file, data.Length, BakeSize, points, count, FontType.Default);
        if (glyphs is null)
            return default;
        const int padding = 4;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, count, BakeSize, padding, 0);
        for (var i = 0; i < count; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        try
        {
            var texels = atlas.Width * atlas.Height;
            var rgba = new byte[texels * 4];
            var greyAlpha = (byte*)atlas.Data;
            for (var i = 0; i < texels; i++)
            {
                var grey = greyAlpha[i * 2];
                rgba[i * 4] = grey;
                rgba[i * 4 + 1] = grey;
                rgba[i * 4 + 2] = grey;
                rgba[i * 4 + 3] = greyAlpha[i * 2 + 1];
            }
            // The smaller levels are made here too, as for the scene's pictures: the software GL is slow at it.
            var (chain, levels) = new Picture("font-atlas", atlas.Width, atlas.Height, rgba).MipChain();
            Texture2D texture;
            fixed (byte* levelData = chain)
            {
                var image = new Raylib_cs.Image { Data = levelData, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = LoadTextureFromImage(image);
            }
            return new Raylib_cs.Font
            {
                BaseSize = BakeSize,
                GlyphCount = count,
                GlyphPadding = padding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
        }
        finally
        {
            UnloadImage(atlas);
        }
    }

    private static void Unload(LoadedFont loaded)
    {
        if (loaded.Baked && loaded.Data is not null && loaded.Font.GlyphCount > 0 && loaded.Font.Texture.Id != GetFontDefault().Texture.Id)
            UnloadFont(loaded.Font);
        loaded.Baked = false;
    }
}
