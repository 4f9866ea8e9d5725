namespace Hush.Engine.Ui;

/// <summary>An 8-bit RGBA colour for interface drawing.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Fully transparent.</summary>
    public static UiColor Clear => new(0, 0, 0, 0);

    /// <summary>Opaque white.</summary>
    public static UiColor White => new(255, 255, 255);

    /// <summary>The same colour with its alpha multiplied by <paramref name="factor"/> (0..1).</summary>
    public UiColor Fade(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0f, 255f) };

    /// <summary>The same colour with alpha <paramref name="alpha"/> (0..255).</summary>
    public UiColor WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>The colour a fraction <paramref name="t"/> of the way to <paramref name="other"/>.</summary>
    public UiColor Lerp(UiColor other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new UiColor(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
