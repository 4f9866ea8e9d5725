using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// Chooses which of the frame's lights one draw shades pixel by pixel, and folds what the others add into one flat
/// term. Each shaded light costs every pixel of the draw, so only the ones that matter to it get a slot: the
/// strongest at the draw's nearest point within the light's room, weighed by how much of the draw lies in that room;
/// beyond the first <see cref="FullLights"/>, a light keeps its slot only if it is at least
/// <see cref="KeepShare"/> of the strongest one.
/// </summary>
public sealed class DrawLights
{
    /// <summary>The most lights one draw shades pixel by pixel.</summary>
    public const int MaxPerDraw = 4;

    /// <summary>Lights a draw always shades pixel by pixel when they reach it.</summary>
    public const int FullLights = 2;

    /// <summary>The share of the strongest light's score a light beyond the first ones needs to be shaded pixel by pixel.</summary>
    public const float KeepShare = 0.25f;

    private readonly int[] _order;
    private readonly float[] _scores;
    private readonly int[] _chosen = new int[MaxPerDraw];

    /// <summary>Room for up to <paramref name="capacity"/> lights a frame.</summary>
    public DrawLights(int capacity = RenderSystem.MaxLights)
    {
        _order = new int[capacity];
        _scores = new float[capacity];
    }

    /// <summary>The indices (into the frame's lights) of the last pick's shaded lights, strongest first.</summary>
    public ReadOnlySpan<int> Chosen => _chosen.AsSpan(0, Count);

    /// <summary>How many lights the last pick shades pixel by pixel.</summary>
    public int Count { get; private set; }

    /// <summary>What the last pick's other lights add, as a flat wash of light.</summary>
    public Vector3 Spill { get; private set; }

    /// <summary>Picks the lights for a draw filling <paramref name="bounds"/>; carried lights are left to the caller.</summary>
    public void Pick(Bounds bounds, ReadOnlySpan<LightSample> lights)
    {
        var candidates = 0;
        var spill = Vector3.Zero;
        var center = bounds.Center;
        var n = Math.Min(lights.Length, _order.Length);
        for (var i = 0; i < n; i++)
        {
            var light = lights[i];
            if (light.Carried)
                continue;
            var range2 = light.Range * light.Range;
            if (!Overlaps(bounds, light.Zone, out var within))
            {
                // A light that also spills beyond its room (the night through the windows) reaches the draw as a
                // flat share only, and only when it is near enough.
                if (light.SpillsBeyondZone && Vector3.DistanceSquared(Vector3.Clamp(light.Position, bounds.Min, bounds.Max), light.Position) <= range2)
                    spill += Flat(light, center);
                continue;
            }
            var d2 = Vector3.DistanceSquared(Vector3.Clamp(light.Position, within.Min, within.Max), light.Position);
            if (d2 > range2)
                continue;
            _order[candidates] = i;
            _scores[candidates] = Luminance(light.Radiance) * Falloff(d2, light.Range) * Share(bounds, within);
            candidates++;
        }
        var count = 0;
        var best = 0f;
        for (var k = 0; k < candidates && count < MaxPerDraw; k++)
        {
            var top = k;
            for (var j = k + 1; j < candidates; j++)
            {
                if (_scores[j] > _scores[top])
                    top = j;
            }
            (_order[k], _order[top]) = (_order[top], _order[k]);
            (_scores[k], _scores[top]) = (_scores[top], _scores[k]);
            if (k == 0)
                best = _scores[0];
            if (k >= FullLights && _scores[k] < best * KeepShare)
                break;
            _chosen[count++] = _order[k];
        }
        for (var k = count; k < candidates; k++)
            spill += Flat(lights[_order[k]], center);
        Count = count;
        Spill = spill;
    }

    // Facing it or not, half its light on average, taken at the draw's middle.
    private static Vector3 Flat(LightSample light, Vector3 center) =>
        light.Radiance * (0.5f * Falloff(Vector3.DistanceSquared(center, light.Position), light.Range));

    /// <summary>The shader's fall-off with the squared distance <paramref name="d2"/>, without the angle.</summary>
    public static float Falloff(float d2, float range)
    {
        var x = Math.Clamp(1f - d2 / (range * range), 0f, 1f);
        return x * x / (1f + 0.07f * d2);
    }

    private static float Luminance(Vector3 c) => 0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z;

    // How much of the draw lies in the light's room, axis by axis; a flat side counts as all in.
    private static float Share(Bounds draw, Bounds within)
    {
        var size = draw.Max - draw.Min;
        var part = within.Max - within.Min;
        return Axis(size.X, part.X) * Axis(size.Y, part.Y) * Axis(size.Z, part.Z);
    }

    private static float Axis(float size, float part) => size < 0.5f ? 1f : Math.Clamp(part / size, 0f, 1f);

    // Boxes that only touch do not overlap: a room's light stops at its floor and ceiling, not in the slab beyond.
    private static bool Overlaps(Bounds a, Bounds b, out Bounds overlap)
    {
        var lo = Vector3.Max(a.Min, b.Min);
        var hi = Vector3.Min(a.Max, b.Max);
        overlap = new Bounds(lo, hi);
        return hi.X > lo.X && hi.Y > lo.Y && hi.Z > lo.Z;
    }
}
