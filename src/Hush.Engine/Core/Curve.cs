namespace Hush.Engine.Core;

/// <summary>
/// A smooth curve through keys (time, value), evaluated with cubic Hermite segments whose tangents are the
/// slopes between neighbouring keys (flat at the ends). Outside the keys it holds the end values.
/// </summary>
public sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _tangents;

    /// <summary>A curve through the given keys, which must be in increasing time order.</summary>
    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException("Curve keys must be in increasing time order.", nameof(keys));
            (_times[i], _values[i]) = keys[i];
        }
        _tangents = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
            _tangents[i] = (_values[i + 1] - _values[i - 1]) / (_times[i + 1] - _times[i - 1]);
    }

    /// <summary>The number of keys.</summary>
    public int Length => _times.Length;

    /// <summary>The time of key <paramref name="index"/>.</summary>
    public float TimeAt(int index) => _times[index];

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0])
            return _values[0];
        if (time >= _times[last])
            return _values[last];
        var i = 0;
        while (_times[i + 1] < time)
            i++;
        var span = _times[i + 1] - _times[i];
        var t = (time - _times[i]) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * _values[i] + h10 * span * _tangents[i] + h01 * _values[i + 1] + h11 * span * _tangents[i + 1];
    }
}
