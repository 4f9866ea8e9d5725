namespace Hush.Engine.Ui;

/// <summary>
/// An image for interface elements: a file under assets, or pixels made in code (RGBA, rows from the top).
/// Changing the pixels moves <see cref="Version"/> so the drawing side uploads them again.
/// </summary>
public sealed class UiPicture
{
    private byte[]? _pixels;

    private UiPicture(string? fileName, int width, int height, byte[]? pixels)
    {
        FileName = fileName;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>The file under assets (for example "pictures/clue.png"), or null for pixels made in code.</summary>
    public string? FileName { get; }

    /// <summary>Width in pixels (0 for a file until it is loaded).</summary>
    public int Width { get; }

    /// <summary>Height in pixels (0 for a file until it is loaded).</summary>
    public int Height { get; }

    /// <summary>The RGBA pixels, four bytes each, top row first; null for a file.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Moves on every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>A picture read from a file under assets.</summary>
    public static UiPicture FromFile(string fileName) => new(fileName, 0, 0, null);

    /// <summary>A picture from RGBA pixels made in code.</summary>
    public static UiPicture FromPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("The pixels must be width x height x 4 bytes.", nameof(rgba));
        return new UiPicture(null, width, height, rgba);
    }

    /// <summary>Replaces the pixels of a picture made in code (same size).</summary>
    public void SetPixels(byte[] rgba)
    {
        if (_pixels is null || rgba.Length != _pixels.Length)
            throw new InvalidOperationException("Only a picture made in code can take new pixels of its own size.");
        _pixels = rgba;
        Version++;
    }
}
