using System.Diagnostics;
using System.Globalization;
using Hush.Checks.Views;
using Hush.Content;
using Hush.Content.Art;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Raylib;
using Hush.Raylib.Rendering;
using Hush.Raylib.Ui;

namespace Hush.Bench;

/// <summary>
/// Whole frames of the game in its window: the house scene from the hall and the living room with every component, the scene renderer
/// and the interface, as a player gets them in play (past the opening story, its Skip tapped as a player would), with
/// no frame-rate cap. Each view is timed at a fixed scale of 1 and with the automatic scale, then pass by pass at
/// scale 1 and at two thirds.
/// </summary>
public sealed class HouseRenderBenchmark : IBenchmark, ISelfMeasuring
{
    private const int Rounds = 15;
    private const int FramesPerRound = 30;
    private RaylibPlatform? _window;
    private SceneRenderer? _renderer;
    private GameLoop? _loop;
    private ScriptedInput? _script;
    private ViewHold? _hold;
    private int _frame;

    public string Name => "render-house";

    public string Description => "whole frames of the house from the hall and the living room, at scale 1, automatic, and pass by pass, past the opening story (--story: with it up) (--size WxH, default 1280x720; needs a display: run under xvfb-run)";

    /// <summary>
    /// When set, the frames are timed with the opening story still up (its windows over most of the house, the game
    /// held still), as this benchmark measured before it got past the story.
    /// </summary>
    public bool Story { get; set; }

    /// <summary>The window's size.</summary>
    public (int Width, int Height) Size { get; set; } = (RaylibPlatform.DefaultWidth, RaylibPlatform.DefaultHeight);

    public void Setup()
    {
        _window = new RaylibPlatform("render-house", Size.Width, Size.Height);
        _renderer = new SceneRenderer();
        _window.AddLayer(_renderer);
        _window.AddLayer(new UiLayer());
        _loop = new GameLoop(_window);
        _script = new ScriptedInput();
        _window.Script = _script;
        _frame = 0;
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        _window.SetTargetFrameRate(0);
    }

    public void Run()
    {
        _hold?.BeforeFrame(_frame++);
        _loop!.Tick(1f / 60f);
    }

    public void Teardown()
    {
        _window?.Dispose();
        _window = null;
        _loop = null;
        _hold = null;
        _script = null;
    }

    /// <summary>The named views the frame is timed from.</summary>
    public static readonly string[] Views = ["hall", "living"];

    public string MeasureAndFormat()
    {
        Setup();
        try
        {
            var renderer = _renderer!;
            var lines = new List<string>();
            // Start steps first: some find the player's body through the camera, which a view takes off it.
            for (var i = 0; i < 2; i++)
                Run();
            var size = string.Create(CultureInfo.InvariantCulture, $"{Size.Width}x{Size.Height}");
            foreach (var view in Views)
            {
                // Held every frame, as a --view run holds it; the first one also taps the story's Skip.
                if (Story)
                    SceneViews.Apply(view);
                else
                    _hold = new ViewHold(view, _script!.Next);
                renderer.FixedScale = 1f;
                // Past the first frames' one-off work (uploads, baked fonts, pools filling) and the story, to steady play.
                Frames(150);
                lines.Add(Line(Measure(), view, size, "scale 1"));
                // From full size again, given time to settle where it would in play.
                renderer.FixedScale = 0f;
                Frames(400);
                var median = Measure();
                lines.Add(Line(median, view, size, string.Create(CultureInfo.InvariantCulture, $"auto {renderer.Scale:0.###}")));
                foreach (var scale in (ReadOnlySpan<float>)[1f, 2f / 3f])
                    lines.Add(Passes(view, size, scale));
            }
            lines.Add(BareWindow(size, clear: true));
            lines.Add(BareWindow(size, clear: false));
            return string.Join(Environment.NewLine, lines);
        }
        finally
        {
            Teardown();
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Run();
    }

    private (double Median, double Allocated) Measure()
    {
        var times = new double[Rounds];
        long allocated = 0;
        for (var r = 0; r < Rounds; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frames(FramesPerRound);
            times[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return (times[Rounds / 2], (double)allocated / (Rounds * FramesPerRound));
    }

    private string Line((double Median, double Allocated) m, string view, string size, string scale) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{Name} median {m.Median * 1e3:0.###} ms alloc {m.Allocated:0.#} B fps {1.0 / m.Median:0.#} ({_renderer!.LastDrawCalls} draws, view {view}, {size}) {scale}{(_renderer.LastPrepass ? ", depth first" : "")}");

    // What a frame costs before anything is drawn: the window (cleared or not) put on the screen, nothing else.
    private string BareWindow(string size, bool clear)
    {
        var wall = new double[Rounds];
        var cpu = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            var start = Stopwatch.GetTimestamp();
            var used = Environment.CpuUsage.TotalTime;
            for (var i = 0; i < FramesPerRound; i++)
            {
                Raylib_cs.Raylib.BeginDrawing();
                if (clear)
                    Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib_cs.Raylib.EndDrawing();
            }
            wall[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound;
            cpu[r] = (Environment.CpuUsage.TotalTime - used).TotalSeconds / FramesPerRound;
        }
        Array.Sort(wall);
        Array.Sort(cpu);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Name}-window median {wall[Rounds / 2] * 1e3:0.###} ms cpu {cpu[Rounds / 2] * 1e3:0.###} ms ({(clear ? "clear and present" : "present")} only, {size})");
    }

    // Each pass waits for the GPU here, so the frame is slower than in play; the split is what counts.
    private string Passes(string view, string size, float scale)
    {
        var renderer = _renderer!;
        renderer.FixedScale = scale;
        Frames(30);
        renderer.TimePasses = true;
        var frame = new double[Rounds];
        var pictures = new double[Rounds];
        var world = new double[Rounds];
        var film = new double[Rounds];
        var worldCpu = new double[Rounds];
        var filmCpu = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            double p = 0, w = 0, f = 0, wc = 0, fc = 0;
            var cpu = Environment.CpuUsage.TotalTime;
            for (var i = 0; i < FramesPerRound; i++)
            {
                Run();
                var t = renderer.LastPasses;
                (p, w, f, wc, fc) = (p + t.Pictures, w + t.World, f + t.Film, wc + t.WorldCpu, fc + t.FilmCpu);
            }
            frame[r] = (Environment.CpuUsage.TotalTime - cpu).TotalSeconds / FramesPerRound;
            (pictures[r], world[r], film[r]) = (p / FramesPerRound, w / FramesPerRound, f / FramesPerRound);
            (worldCpu[r], filmCpu[r]) = (wc / FramesPerRound, fc / FramesPerRound);
        }
        renderer.TimePasses = false;
        foreach (var times in (ReadOnlySpan<double[]>)[frame, pictures, world, film, worldCpu, filmCpu])
            Array.Sort(times);
        const int m = Rounds / 2;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Name}-passes median world {world[m] * 1e3:0.###} ms film {film[m] * 1e3:0.###} ms pictures {pictures[m] * 1e3:0.###} ms cpu world {worldCpu[m] * 1e3:0.###} ms film {filmCpu[m] * 1e3:0.###} ms frame {frame[m] * 1e3:0.###} ms (view {view}, {size}) scale {scale:0.###}");
    }
}
