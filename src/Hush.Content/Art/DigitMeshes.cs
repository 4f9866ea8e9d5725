using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Art;

/// <summary>Numerals made of seven slanted strokes, as scrawled on a wall or cut from board.</summary>
public static class DigitMeshes
{
    // Strokes a..g: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly string[] Lit = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };
    private static readonly Mesh?[] Cache = new Mesh?[10];

    /// <summary>The mesh of <paramref name="digit"/>, about 1 tall and 0.6 wide, centred, facing -Z.</summary>
    public static Mesh Get(int digit) => Cache[digit] ??= Make(digit);

    private static Mesh Make(int digit)
    {
        const float w = 0.5f, h = 0.5f, t = 0.1f, depth = 0.06f;
        var b = new MeshBuilder();
        foreach (var stroke in Lit[digit])
        {
            var (center, size) = stroke switch
            {
                'a' => (new Vector3(0, h, 0), new Vector3(w, t, depth)),
                'b' => (new Vector3(w * 0.5f, h * 0.5f, 0), new Vector3(t, h, depth)),
                'c' => (new Vector3(w * 0.5f, -h * 0.5f, 0), new Vector3(t, h, depth)),
                'd' => (new Vector3(0, -h, 0), new Vector3(w, t, depth)),
                'e' => (new Vector3(-w * 0.5f, -h * 0.5f, 0), new Vector3(t, h, depth)),
                'f' => (new Vector3(-w * 0.5f, h * 0.5f, 0), new Vector3(t, h, depth)),
                _ => (Vector3.Zero, new Vector3(w, t, depth)),
            };
            // A slight italic slant, as if written in a hurry.
            b.Matrix = Matrix4x4.CreateTranslation(center) * new Matrix4x4(1, 0, 0, 0, 0.15f, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
            b.AddBox(Vector3.Zero, size);
        }
        return b.Build("digit " + digit);
    }
}
