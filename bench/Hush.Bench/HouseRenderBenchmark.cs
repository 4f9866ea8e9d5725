using System.Diagnostics;
using System.Globalization;
using Hush.Content;
using Hush.Content.Art;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Raylib;
using Hush.Raylib.Rendering;
using Hush.Raylib.Ui;
using static Raylib_cs.Raylib;

namespace Hush.Bench;

/// <summary>
/// Whole frames of the game in its window: the house scene from the hall and the living room with every component, the scene renderer
/// and the interface, as a player gets them, with no frame-rate cap.
/// </summary>
public sealed class HouseRenderBenchmark : IBenchmark, ISelfMeasuring
{
    private const int Rounds = 15;
    private const int FramesPerRound = 30;
    private RaylibPlatform? _window;
    private SceneRenderer? _renderer;
    private GameLoop? _loop;

    public string Name => "render-house";

    public string Description => "a whole frame of the house scene in the 1280x720 window from the hall and from the living room (needs a display: run under xvfb-run)";

    public void Setup()
    {
        _window = new RaylibPlatform("render-house");
        _renderer = new SceneRenderer();
        _window.AddLayer(_renderer);
        _window.AddLayer(new UiLayer());
        _loop = new GameLoop(_window);
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        SetTargetFPS(0);
    }

    public void Run() => _loop!.Tick(1f / 60f);

    public void Teardown()
    {
        _window?.Dispose();
        _window = null;
        _loop = null;
    }

    /// <summary>The named views the frame is timed from, one line each.</summary>
    public static readonly string[] Views = ["hall", "living"];

    public string MeasureAndFormat()
    {
        Setup();
        try
        {
            var lines = new List<string>();
            // Start steps first: some find the player's body through the camera, which a view takes off it.
            for (var i = 0; i < 2; i++)
                Run();
            foreach (var view in Views)
            {
                SceneViews.Apply(view);
                // Past the first frames' one-off work (uploads, baked fonts, pools filling), to steady play.
                for (var i = 0; i < 150; i++)
                    Run();
                var times = new double[Rounds];
                long allocated = 0;
                for (var r = 0; r < Rounds; r++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    for (var i = 0; i < FramesPerRound; i++)
                        Run();
                    times[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound;
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                }
                Array.Sort(times);
                var median = times[Rounds / 2];
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{Name} median {median * 1e3:0.###} ms alloc {(double)allocated / (Rounds * FramesPerRound):0.#} B fps {1.0 / median:0.#} ({_renderer!.LastDrawCalls} draws, view {view})"));
            }
            return string.Join(Environment.NewLine, lines);
        }
        finally
        {
            Teardown();
        }
    }
}
