/*
 * Times one repeated NavMap query between two fixed points 6.5 apart in height. Setup creates the
 * loop, then the level, then the map, and throws if no route exists, so Run can ignore the result.
 * The same NavPath is handed to each query.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>A path from a ground-floor room to the far upper-floor room, by the stairs.</summary>
public sealed class PathBenchmark : IBenchmark
{
    private readonly NavPath _path = new();
    private GameLoop? _loop;

    public string Name => "path";

    public string Description => "a smoothed path across two storeys of a six-room-a-floor house, by the stairs";

    public void Setup()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        BenchLevel.House();
        NavMap.Build();
        if (!NavMap.CalculatePath(new Vector3(3f, 0f, 3f), new Vector3(3f, 6.5f, 3f), _path))
            throw new InvalidOperationException("The benchmark house has no way upstairs.");
    }

    public void Run() => NavMap.CalculatePath(new Vector3(3f, 0f, 3f), new Vector3(3f, 6.5f, 3f), _path);

    public void Teardown() => _loop = null;
}
