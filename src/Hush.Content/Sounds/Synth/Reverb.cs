using System.Runtime.CompilerServices;

namespace Hush.Content.Sounds.Synth;

/// <summary>
/// A room: parallel damped feedback combs into series all-passes (the classic Schroeder layout), with delays
/// spread so the tail stays smooth. Size scales the delays, decay the feedback.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassDelays = [556, 441, 341];

    /// <summary>Longer than any room here takes to fall by 60 dB.</summary>
    private const float TailSeconds = 5f;

    private readonly float[][] _combs;
    private readonly int[] _combPos;
    private readonly float[] _combLow;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassPos;
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(float size, float decay, float damp)
    {
        _combs = new float[CombDelays.Length][];
        for (var i = 0; i < CombDelays.Length; i++)
            _combs[i] = new float[Math.Max(16, (int)(CombDelays[i] * size))];
        _combPos = new int[CombDelays.Length];
        _combLow = new float[CombDelays.Length];
        _allPasses = new float[AllPassDelays.Length][];
        for (var i = 0; i < AllPassDelays.Length; i++)
            _allPasses[i] = new float[Math.Max(8, (int)(AllPassDelays[i] * size))];
        _allPassPos = new int[AllPassDelays.Length];
        _feedback = decay;
        _damp = damp;
    }

    /// <summary>A small, dull room: cupboards, footsteps in a corridor.</summary>
    public static Reverb Room() => new(0.7f, 0.72f, 0.45f);

    /// <summary>The concrete basement: hard walls, long and bright.</summary>
    public static Reverb Basement() => new(1.1f, 0.84f, 0.2f);

    /// <summary>A big dark space for music.</summary>
    public static Reverb Hall() => new(1.6f, 0.9f, 0.35f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            var p = _combPos[i];
            var out0 = line[p];
            _combLow[i] = out0 * (1 - _damp) + _combLow[i] * _damp;
            line[p] = input + _combLow[i] * _feedback;
            _combPos[i] = p + 1 == line.Length ? 0 : p + 1;
            sum += out0;
        }
        var y = sum / _combs.Length;
        for (var i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            var p = _allPassPos[i];
            var delayed = line[p];
            line[p] = y + delayed * 0.5f;
            y = delayed - y * 0.5f;
            _allPassPos[i] = p + 1 == line.Length ? 0 : p + 1;
        }
        return y;
    }

    /// <summary>Mixes the room into <paramref name="buffer"/>; the tail must fit in the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(float[] buffer, float wet, float dry = 1f)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = buffer[i] * dry + Process(buffer[i]) * wet;
    }

    /// <summary>Mixes the room into a loop as a circle, so the tail of the end rings on over the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyCircular(float[] buffer, float wet, float dry = 1f)
    {
        // Warming on the last seconds is enough: anything older has died away by the seam.
        for (var i = Math.Max(0, buffer.Length - Dsp.At(TailSeconds)); i < buffer.Length; i++)
            Process(buffer[i]);
        Apply(buffer, wet, dry);
    }
}
