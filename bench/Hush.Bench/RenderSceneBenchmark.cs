using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Hush.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Hush.Engine.Rendering.Camera;

namespace Hush.Bench;

/// <summary>
/// Frames of the house-sized scene through <see cref="SceneRenderer"/>, against raw Raylib drawing the same merged
/// meshes with the same shaders (lights set once, nothing culled), alternating in rounds in one window.
/// </summary>
public sealed class RenderSceneBenchmark : IBenchmark, ISelfMeasuring
{
    private const int Width = 1280, Height = 720;

    /// <summary>The fixed scale both sides shade at (the renderer's own scale would otherwise follow the frame time).</summary>
    public const float Scale = 2f / 3f;
    private const int Rounds = 15;
    private const int FramesPerRound = 40;
    private SceneRenderer? _renderer;
    private RawScene? _raw;
    private int _boxes;
    private Action? _engineDraw, _rawDraw, _engineFrame, _rawFrame;

    public string Name => "render-scene";

    public string Description => "a frame of ~1,500 static boxes and 40 bulbs at 1280x720 (needs a display: run under xvfb-run)";

    public void Setup()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, "render-scene");
        // Zero lifts the frame rate cap, so EndDrawing does not wait and add idle time to the
        // figures.
        SetTargetFPS(0);
        _ = new GameLoop(new HeadlessPlatform());
        _boxes = BenchHouse.Build();
        var camera = new GameObject("Eye") { Tag = EngineCamera.MainCameraTag };
        camera.Transform.Position = new Vector3(2.5f, 3.75f, 2.5f);
        camera.Transform.EulerAngles = new Vector3(6f, 50f, 0f);
        camera.AddComponent<EngineCamera>();
        var carried = camera.AddComponent<Light>();
        (carried.IsCarried, carried.Intensity, carried.Range) = (true, 0.1f, 7f);
        _renderer = new SceneRenderer { FixedScale = Scale };
        // Made after the house and the camera, because it copies the camera's pose and the static
        // batches as they stand now.
        _raw = new RawScene(RenderSystem.Instance, camera.GetComponent<EngineCamera>()!, Width, Height);
        // Delegates made once, so the measured frames allocate only what the renderer allocates.
        (_engineDraw, _rawDraw) = (_renderer.Draw, _raw.Draw);
        (_engineFrame, _rawFrame) = (Run, () => Frame(_rawDraw));
    }

    public void Run() => Frame(_engineDraw!);

    public void Teardown()
    {
        // Both sides release their GPU resources while the window's context still exists.
        _renderer?.Dispose();
        _raw?.Dispose();
        CloseWindow();
    }

    public string MeasureAndFormat()
    {
        Setup();
        try
        {
            for (var i = 0; i < 30; i++)
            {
                Run();
                _rawFrame!();
            }
            var engine = new double[Rounds];
            var raw = new double[Rounds];
            var engineCpu = new double[Rounds];
            var rawCpu = new double[Rounds];
            long allocated = 0;
            for (var r = 0; r < Rounds; r++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                (engine[r], engineCpu[r]) = Time(_engineFrame!);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                (raw[r], rawCpu[r]) = Time(_rawFrame!);
            }
            foreach (var times in (ReadOnlySpan<double[]>)[engine, raw, engineCpu, rawCpu])
                Array.Sort(times);
            const int m = Rounds / 2;
            var (e, w) = (engine[m], raw[m]);
            var perFrame = (double)allocated / (Rounds * FramesPerRound);
            // Processor time (the software renderer's threads included) is what a machine busy with other work
            // inflates least, so its ratio is the steadier of the two.
            return string.Create(CultureInfo.InvariantCulture,
                $"{Name} median {e * 1e3:0.###} ms alloc {perFrame:0.#} B fps {1.0 / e:0.#} ratio {e / w:0.###} cpu ratio {engineCpu[m] / rawCpu[m]:0.###} (raw {w * 1e3:0.###} ms, cpu {engineCpu[m] * 1e3:0.###} against {rawCpu[m] * 1e3:0.###} ms, {_boxes} boxes, {_renderer!.LastDrawCalls} draws)");
        }
        finally
        {
            Teardown();
        }
    }

    private static (double Wall, double Cpu) Time(Action frame)
    {
        // A timestamp, not a Stopwatch object: the round's allocations are counted, and they should be the renderer's.
        var start = Stopwatch.GetTimestamp();
        var cpu = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < FramesPerRound; i++)
            frame();
        return (Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound, (Environment.CpuUsage.TotalTime - cpu).TotalSeconds / FramesPerRound);
    }

    private static void Frame(Action draw)
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        draw();
        EndDrawing();
    }
}
