using Hush.Engine.Core;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>One headless frame of the loop with a given number of ticking components.</summary>
public sealed class LoopBenchmark(string name, int components) : IBenchmark
{
    private GameLoop? _loop;

    public string Name => name;

    public string Description => $"one headless frame with {components} components that tick every hook";

    public void Setup()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        for (var i = 0; i < components; i++)
            new GameObject($"ticker {i}").AddComponent<Ticker>();
        // Settle start steps and the first physics steps before measuring.
        for (var i = 0; i < 10; i++)
            _loop.Tick(1f / 60f);
    }

    public void Run() => _loop!.Tick(1f / 60f);

    public void Teardown() => _loop = null;

    /// <summary>A component that does a little work in every hook, as game components do.</summary>
    private sealed class Ticker : Component
    {
        private float _sum;

        protected override void Update() => _sum += Time.DeltaTime;

        protected override void FixedUpdate() => _sum += Time.FixedDeltaTime;

        protected override void LateUpdate() => _sum *= 0.5f;
    }
}
