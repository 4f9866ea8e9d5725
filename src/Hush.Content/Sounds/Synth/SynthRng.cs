namespace Hush.Content.Sounds.Synth;

/// <summary>A small seeded generator (xorshift*), so every clip comes out the same on every machine and run.</summary>
internal sealed class SynthRng
{
    private ulong _state;

    public SynthRng(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A generator seeded from a name, stable across processes (string hashes are not).</summary>
    public static SynthRng For(string name, ulong baseSeed = 0x4855534855534855UL)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new SynthRng(hash ^ baseSeed);
    }

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => Value() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(Value() * (max - min));
}
