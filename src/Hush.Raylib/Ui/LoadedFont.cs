namespace Hush.Raylib.Ui;

/// <summary>One font file and the glyphs baked from it so far.</summary>
internal sealed class LoadedFont
{
    public LoadedFont(string name, byte[]? data)
    {
        Name = name;
        Data = data;
    }

    /// <summary>The file name (or the default font's description).</summary>
    public string Name { get; }

    /// <summary>The file's bytes; null for raylib's own font.</summary>
    public byte[]? Data { get; }

    /// <summary>Every code point asked for so far; a new one means baking again.</summary>
    public HashSet<int> CodePoints { get; } = new();

    /// <summary>True when <see cref="CodePoints"/> grew since the last bake.</summary>
    public bool NeedsBake { get; set; } = true;

    /// <summary>The baked font.</summary>
    public Raylib_cs.Font Font { get; set; }

    /// <summary>True once baked (or when it is raylib's own font, which is never baked again).</summary>
    public bool Baked { get; set; }
}
