using System.Runtime.CompilerServices;

namespace Hush.Content.Sounds.Synth;

/// <summary>A second-order filter section (the usual audio-cookbook forms), run in place on buffers.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float freq, float q = 0.707f) => Make(freq, q, Kind.Low);

    public static Biquad HighPass(float freq, float q = 0.707f) => Make(freq, q, Kind.High);

    /// <summary>Band-pass with a peak gain of 1 at <paramref name="freq"/>.</summary>
    public static Biquad BandPass(float freq, float q) => Make(freq, q, Kind.Band);

    /// <summary>Takes the coefficients of <paramref name="other"/> and keeps this filter's state: a moving filter.</summary>
    public void Retune(in Biquad other)
    {
        _b0 = other._b0;
        _b1 = other._b1;
        _b2 = other._b2;
        _a1 = other._a1;
        _a2 = other._a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(float[] buffer, int start = 0, int count = -1)
    {
        var end = count < 0 ? buffer.Length : Math.Min(buffer.Length, start + count);
        for (var i = start; i < end; i++)
            buffer[i] = Process(buffer[i]);
    }

    /// <summary>Filters a loop as a circle: a first pass warms the state on the tail, so the seam has no step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RunCircular(float[] buffer)
    {
        var warm = Math.Min(buffer.Length, Dsp.Rate);
        for (var i = buffer.Length - warm; i < buffer.Length; i++)
            Process(buffer[i]);
        Run(buffer);
    }

    private enum Kind { Low, High, Band }

    private static Biquad Make(float freq, float q, Kind kind)
    {
        freq = Math.Clamp(freq, 10f, Dsp.Rate * 0.45f);
        var w = 2f * MathF.PI * freq / Dsp.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        float b0, b1, b2;
        switch (kind)
        {
            case Kind.Low:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                break;
            case Kind.High:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0;
                break;
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        var a0 = 1 + alpha;
        return new Biquad
        {
            _b0 = b0 / a0,
            _b1 = b1 / a0,
            _b2 = b2 / a0,
            _a1 = -2 * cos / a0,
            _a2 = (1 - alpha) / a0,
        };
    }
}
