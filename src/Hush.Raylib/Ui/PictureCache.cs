using Hush.Engine;
using Hush.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib.Ui;

/// <summary>Textures for interface pictures: files under assets read once, pixels made in code uploaded on change.</summary>
internal sealed unsafe class PictureCache : IDisposable
{
    private readonly Dictionary<UiPicture, (Texture2D Texture, int Version)> _textures = new();
    private readonly HashSet<UiPicture> _missing = new();

    /// <summary>The texture for <paramref name="picture"/>; false when its file is missing or unreadable.</summary>
    public bool TryGet(UiPicture picture, out Texture2D texture)
    {
        if (_textures.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
        {
            texture = entry.Texture;
            return true;
        }
        if (_missing.Contains(picture))
        {
            texture = default;
            return false;
        }
        if (entry.Texture.Id != 0)
            UnloadTexture(entry.Texture);
        texture = picture.FileName is null ? Upload(picture) : Load(picture.FileName);
        if (texture.Id == 0)
        {
            _missing.Add(picture);
            _textures.Remove(picture);
            return false;
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[picture] = (texture, picture.Version);
        return true;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
            UnloadTexture(texture);
        _textures.Clear();
    }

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
