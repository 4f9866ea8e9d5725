using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Ui;

/// <summary>
/// Textures for interface pictures: files under assets read once, pixels made in code uploaded on change. Each
/// scene paints its own pictures, so a texture is freed once its picture is gone; otherwise every visit to the
/// house would leave its HUD's textures on the graphics card.
/// </summary>
internal sealed unsafe class PictureCache : IDisposable
{
    // Frames between looks for collected pictures; a look costs one weak-reference test per texture.
    private const int SweepPeriod = 300;

    // A picture whose file is missing keeps an entry with no texture, so the file is looked for only once.
    private readonly WeakKeyCache<UiPicture, Entry> _textures = new();
    private int _framesToSweep = SweepPeriod;
    // Made with the cache: left to the first sweep, it was 88 B taken in the middle of play.
    private readonly Action<Entry> _release = Release;

    /// <summary>The texture for <paramref name="picture"/>; false when its file is missing or unreadable.</summary>
    public bool TryGet(UiPicture picture, out Texture2D texture)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version || entry.Texture.Id == 0)
            {
                texture = entry.Texture;
                return texture.Id != 0;
            }
            Release(entry);
            _textures.Remove(picture);
        }
        texture = picture.FileName is null ? Upload(picture) : Load(picture.FileName);
        if (texture.Id != 0)
            SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures.Add(picture, new Entry(texture, picture.Version));
        return texture.Id != 0;
    }

    /// <summary>Counts a drawn frame; once a period, frees the textures of pictures nobody holds any more.</summary>
    public void FrameDrawn()
    {
        if (--_framesToSweep > 0)
            return;
        _framesToSweep = SweepPeriod;
        _textures.Sweep(_release);
    }

    public void Dispose() => _textures.Clear(_release);

    private static void Release(Entry entry)
    {
        if (entry.Texture.Id != 0)
            UnloadTexture(entry.Texture);
    }

    private sealed record Entry(Texture2D Texture, int Version);

    private static Texture2D Load(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", fileName);
        if (!File.Exists(path))
        {
            Log.Warning($"Picture '{fileName}' is not in the assets; drawing its colour instead.");
            return default;
        }
        var image = LoadImageFromMemory(Path.GetExtension(path).ToLowerInvariant(), File.ReadAllBytes(path));
        try
        {
            return image.Width == 0 ? default : LoadTextureFromImage(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static Texture2D Upload(UiPicture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return LoadTextureFromImage(image);
        }
    }
}
