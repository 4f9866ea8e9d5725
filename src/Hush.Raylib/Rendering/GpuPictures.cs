using Hush.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Rendering;

/// <summary>Pictures on the GPU: uploaded once, again when their pixels change; render pictures get a drawing target.</summary>
internal sealed unsafe class GpuPictures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version, bool Opaque)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderPicture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private Texture2D _white;
    private Texture2D _softDot;

    /// <summary>A plain white texture for surfaces without a picture.</summary>
    public Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var image = GenImageColor(1, 1, Color.White);
                _white = LoadTextureFromImage(image);
                UnloadImage(image);
            }
            return _white;
        }
    }

    /// <summary>A round dot fading to its edge, for particles.</summary>
    public Texture2D SoftDot
    {
        get
        {
            if (_softDot.Id == 0)
            {
                var image = GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0));
                _softDot = LoadTextureFromImage(image);
                UnloadImage(image);
                SetTextureFilter(_softDot, TextureFilter.Bilinear);
            }
            return _softDot;
        }
    }

    /// <summary>The texture to sample for <paramref name="picture"/> (white for none).</summary>
    public Texture2D Get(Picture? picture)
    {
        if (picture is null)
            return White;
        if (picture is RenderPicture target)
            return Target(target).Texture;
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version)
                return entry.Texture;
            fixed (byte* pixels = picture.Pixels)
                UpdateTexture(entry.Texture, pixels);
            var texture = entry.Texture;
            if (picture.Smooth)
                GenTextureMipmaps(ref texture);
            _textures[picture] = (texture, picture.Version, HasNoSeeThrough(picture));
            return texture;
        }
        var created = Create(picture);
        _textures[picture] = (created, picture.Version, HasNoSeeThrough(picture));
        return created;
    }

    /// <summary>
    /// True when every pixel of <paramref name="picture"/> is fully opaque (after <see cref="Get"/> has uploaded it):
    /// such surfaces are drawn without blending, which spares a software renderer a read of every pixel underneath.
    /// </summary>
    public bool Opaque(Picture? picture) =>
        picture is null or RenderPicture || (_textures.TryGetValue(picture, out var entry) && entry.Opaque);

    private static bool HasNoSeeThrough(Picture picture)
    {
        var pixels = picture.Pixels;
        if (pixels is null)
            return true;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
                return false;
        }
        return true;
    }

    /// <summary>The drawing target of a render picture.</summary>
    public RenderTexture2D Target(RenderPicture picture)
    {
        if (!_targets.TryGetValue(picture, out var target))
        {
            target = LoadRenderTexture(picture.Width, picture.Height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            _targets[picture] = target;
        }
        return target;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in _textures.Values)
            UnloadTexture(texture);
        foreach (var target in _targets.Values)
            UnloadRenderTexture(target);
        if (_white.Id != 0)
            UnloadTexture(_white);
        if (_softDot.Id != 0)
            UnloadTexture(_softDot);
        _softDot = default;
        _textures.Clear();
        _targets.Clear();
        _white = default;
    }

    private static Texture2D Create(Picture picture)
    {
        Texture2D texture;
        // A smooth picture goes up with its smaller levels made on the processor (on a worker, when it was painted
        // early): a software GL makes them far more slowly, one picture at a time on the drawing thread.
        var (bytes, levels) = picture.Smooth && picture.Pixels is not null ? picture.MipChain() : (picture.Pixels, 1);
        fixed (byte* pixels = bytes)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, picture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
