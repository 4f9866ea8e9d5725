namespace Hush.Engine.Ui;

/// <summary>
/// A font by file name under assets/fonts. The same name always gives the same instance, so labels can be
/// compared by font; the drawing side loads the file the first time a label with it is shown.
/// </summary>
public sealed class Font
{
    private static readonly Dictionary<string, Font> ByName = new(StringComparer.Ordinal);

    private Font(string fileName) => FileName = fileName;

    /// <summary>The file name under assets/fonts, for example "English.ttf".</summary>
    public string FileName { get; }

    /// <summary>The font for <paramref name="fileName"/>.</summary>
    public static Font Get(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName))
            throw new ArgumentException("A font needs a file name.", nameof(fileName));
        if (!ByName.TryGetValue(fileName, out var font))
            ByName[fileName] = font = new Font(fileName);
        return font;
    }

    /// <inheritdoc/>
    public override string ToString() => $"Font '{FileName}'";
}
