/*
 * Times PhysicsSystem.PhysicsStep called directly, without the rest of a loop tick. Setup builds
 * the level, the trigger volumes and two sets of five bodies, then makes 200 runs, so measuring
 * begins with the falling bodies already thrown twice. Run moves the scene by a step counter that
 * carries on from Setup into the measured runs.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Platform;

namespace Hush.Bench;

/// <summary>
/// One physics step of a level of 300 still colliders with 20 trigger volumes, while 10 bodies move through it:
/// 5 carried (kinematic, moved each step across the volumes) and 5 falling ones thrown up again once they rest.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private readonly Rigidbody[] _carried = new Rigidbody[5];
    private readonly Rigidbody[] _falling = new Rigidbody[5];
    private PhysicsSystem? _physics;
    private GameLoop? _loop;
    private int _step;

    public string Name => "physics-step";

    public string Description => "one physics step: 10 moving bodies, 20 trigger volumes, 300 still colliders";

    public void Setup()
    {
        _loop = new GameLoop(new HeadlessPlatform());
        BenchLevel.Clutter(300, seed: 9);
        for (var i = 0; i < 20; i++)
        {
            // Column i % 5 and row i / 5 (integer division), 12 apart: i = 7 is column 2, row 1,
            // so x = 29 and z = 17.
            var volume = BenchLevel.Box(new Vector3(5f + i % 5 * 12f, 1.5f, 5f + i / 5 * 12f), new Vector3(4f, 3f, 4f));
            volume.IsTrigger = true;
            volume.GameObject.AddComponent<Counter>();
        }
        for (var i = 0; i < 5; i++)
        {
            _carried[i] = Body(new Vector3(5f, 1.5f, 5f + i * 12f), kinematic: true);
            _falling[i] = Body(new Vector3(7f + i * 12f, 3f, 7f), kinematic: false);
        }
        _physics = EngineSystems.Get<PhysicsSystem>();
        for (var i = 0; i < 200; i++)
            Run();
    }

    public void Run()
    {
        _step++;
        for (var i = 0; i < _carried.Length; i++)
        {
            // Each body advances 0.1 a step and wraps after 500 steps, keeping x from 5 up to 55;
            // the 7 per body staggers them. Step 480 with i = 1 gives 5 + 55 % 50 = 10.
            var x = 5f + (_step * 0.1f + i * 7f) % 50f;
            _carried[i].Transform.Position = new Vector3(x, 1.5f, 5f + i * 12f);
        }
        if (_step % 100 == 0)
        {
            foreach (var body in _falling)
                body.Velocity = new Vector3(0.5f, 6f, 0.2f);
        }
        _physics!.PhysicsStep(Time.FixedDeltaTime);
    }

    public void Teardown() => _loop = null;

    private static Rigidbody Body(Vector3 at, bool kinematic)
    {
        var go = new GameObject("body");
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>Counts visits, as a game's trigger handler would do a little work.</summary>
    private sealed class Counter : Component
    {
        private int _inside;

        protected override void OnTriggerEnter(Collider other) => _inside++;

        protected override void OnTriggerExit(Collider other) => _inside--;
    }
}
