namespace Hush.Content.Art;

/// <summary>Tileable value noise from a fixed seed: the grain, stains and wear of the procedural pictures.</summary>
public sealed class Noise
{
    private readonly float[] _lattice = new float[256 * 256];

    /// <summary>Creates the noise lattice from <paramref name="seed"/>.</summary>
    public Noise(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < _lattice.Length; i++)
            _lattice[i] = (float)random.NextDouble();
    }

    /// <summary>Smooth noise in 0..1 at (x, y), repeating every <paramref name="period"/> lattice cells.</summary>
    public float At(float x, float y, int period)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var x0 = Wrap(ix, period);
        var y0 = Wrap(iy, period);
        var x1 = Wrap(ix + 1, period);
        var y1 = Wrap(iy + 1, period);
        var a = Cell(x0, y0) + (Cell(x1, y0) - Cell(x0, y0)) * fx;
        var b = Cell(x0, y1) + (Cell(x1, y1) - Cell(x0, y1)) * fx;
        return a + (b - a) * fy;
    }

    /// <summary>Several octaves of noise at texture coordinates u, v in 0..1, tiling at the picture's edges.</summary>
    public float Fbm(float u, float v, int baseCells, int octaves, float roughness = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        var cells = baseCells;
        for (var o = 0; o < octaves; o++)
        {
            sum += At(u * cells, v * cells, cells) * weight;
            total += weight;
            weight *= roughness;
            cells *= 2;
        }
        return sum / total;
    }

    /// <summary>A value 0..1 for an integer cell: per-plank or per-tile variation.</summary>
    public float Cell(int x, int y) => _lattice[(y & 255) * 256 + (x & 255)];

    private static int Wrap(int v, int period)
    {
        var p = Math.Min(period, 256);
        var m = v % p;
        return m < 0 ? m + p : m;
    }
}
