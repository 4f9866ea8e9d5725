using System.Numerics;

namespace Hush.Engine.Core;

/// <summary>
/// The game's random numbers, from one seeded generator. Every new loop restarts it from the loop's seed
/// (<see cref="DefaultSeed"/> unless the launch chose one), so a run, a test or a benchmark can be replayed.
/// </summary>
public static class Rng
{
    /// <summary>The seed a loop starts from when nobody chose one.</summary>
    public const int DefaultSeed = 1;

    private static Random Source => World.Current.Random;

    /// <summary>The seed the sequence last restarted from.</summary>
    public static int CurrentSeed => World.Current.Seed;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        World.Current.Seed = seed;
        World.Current.Random = new Random(seed);
    }

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>A point drawn evenly from the ball of radius 1.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
