/*
 * Times single raycasts against a cluttered level. Setup makes 512 rays from a fixed seed, so the
 * same rays are cast each time and no random numbers are drawn while measuring, then ticks the
 * loop 20 times. Run goes round the rays in a ring.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using PhysicsQueries = Hush.Engine.Physics.Physics;

namespace Hush.Bench;

/// <summary>One ray of length 30 through a two-storey level of 1,000 colliders.</summary>
public sealed class RaycastBenchmark : IBenchmark
{
    private readonly Vector3[] _origins = new Vector3[512];
    private readonly Vector3[] _directions = new Vector3[512];
    private GameLoop? _loop;
    private int _next;
    private int _hits;

    public string Name => "raycast";

    public string Description => "one ray (length 30, every normal layer) through a level of 1,000 colliders";

    public void Setup()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        BenchLevel.Clutter(1000, seed: 3);
        var rng = new Random(5);
        for (var i = 0; i < _origins.Length; i++)
        {
            // rng.Next(2) picks the storey, so y lies from 1 to 4 or from 7.5 to 10.5.
            _origins[i] = new Vector3(rng.NextSingle() * 60f, rng.Next(2) * 6.5f + 1f + rng.NextSingle() * 3f, rng.NextSingle() * 60f);
            var d = new Vector3(rng.NextSingle() - 0.5f, (rng.NextSingle() - 0.5f) * 0.3f, rng.NextSingle() - 0.5f);
            _directions[i] = Vector3.Normalize(d);
        }
        for (var i = 0; i < 20; i++)
            _loop.Tick(1f / 60f);
    }

    public void Run()
    {
        // The mask works as a remainder because 512 is a power of two: 513 & 511 = 1.
        var i = _next++ & (_origins.Length - 1);
        if (PhysicsQueries.Raycast(_origins[i], _directions[i], out _, 30f))
            _hits++;
    }

    public void Teardown() => _loop = null;
}
