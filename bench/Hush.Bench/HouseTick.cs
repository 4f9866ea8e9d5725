using System.Diagnostics;
using System.Numerics;
using Hush.Content;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hands = Hush.Game.Players.Player;

namespace Hush.Bench;

/// <summary>
/// Headless frames of the house scene from a fixed seed over a fixed window of frames, so two runs time the same
/// play: every component, routine, physics step and sound update, no drawing.
/// </summary>
public static class HouseTick
{
    /// <summary>Frames run before timing starts: start steps, the first routines and the navigation map settle.</summary>
    public const int SettleFrames = 1200;

    /// <summary>
    /// Frames the killer's house runs before timing: long enough for his rage to have dropped its five traps, so
    /// the window times the chase itself rather than the traps coming into the world.
    /// </summary>
    public const int KillerSettleFrames = 6600;

    /// <summary>The timed window: this many rounds of <see cref="FramesPerRound"/> frames.</summary>
    public const int Rounds = 25, FramesPerRound = 120;

    /// <summary>The seed of every run.</summary>
    public const int Seed = 11;

    /// <summary>The median seconds per frame over the rounds, and the bytes allocated per frame.</summary>
    public readonly record struct Figures(double MedianSeconds, double AllocatedBytes);

    /// <summary>How long the house is played, once per process, before anything is timed.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(4);

    private static bool _warm;

    /// <summary>Loads the house (with <paramref name="extraStaticBoxes"/> still boxes beside it) and times the window.</summary>
    public static Figures Measure(int extraStaticBoxes)
    {
        WarmUp();
        var loop = Load(extraStaticBoxes);
        for (var i = 0; i < SettleFrames; i++)
            loop.Tick(1f / 60f);
        return TimeRounds(loop, Rounds, FramesPerRound);
    }

    /// <summary>
    /// The easy house with the killer in it, the story window skipped: on his round while the player stands out of
    /// his reach on a platform outside, or, with <paramref name="chase"/>, in a rage after the player, who is moved
    /// to the walk point furthest from him whenever he comes within six units, so the chase never ends in a kill.
    /// </summary>
    public static Figures MeasureKiller(bool chase)
    {
        WarmUp();
        var loop = Load(0, Mode.easy);
        loop.Tick(1f / 60f);
        EngineObject.FindObjectOfType<CanvasManager>()!.ButtonSkipTutorialWindow();
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        var body = EngineObject.FindObjectOfType<Hands>()!.Transform.Parent!;
        var platform = new HouseKit(new GameObject("bench platform").Transform);
        platform.Box("Platform", new Vector3(300f, -0.5f, 0f), new Vector3(6f, 1f, 6f), Palette.Concrete);
        body.Position = new Vector3(300f, 1f, 0f);
        if (chase)
            killer.RageCall();
        void Frame()
        {
            if (chase && Vector3.Distance(killer.Transform.Position, body.Position) < 6f)
                body.Position = Furthest(killer) + new Vector3(0f, 1f, 0f);
            loop.Tick(1f / 60f);
        }
        for (var i = 0; i < KillerSettleFrames; i++)
            Frame();
        var figures = TimeRounds(loop, Rounds, FramesPerRound, Frame);
        if (Hands.isDead)
            throw new InvalidOperationException("the killer caught the player: the window timed a death, not a chase");
        return figures;
    }

    /// <summary>
    /// The easy house playing ending <paramref name="ending"/> from its start through its window: the cutscene's
    /// camera, figures, effects and the window's reveal. One run first, so the timed one meets compiled code.
    /// </summary>
    public static Figures MeasureEnding(int ending)
    {
        WarmUp();
        Figures figures = default;
        for (var run = 0; run < 2; run++)
        {
            var loop = Load(0, Mode.easy);
            loop.Tick(1f / 60f);
            var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
            hud.ButtonSkipTutorialWindow();
            for (var i = 0; i < 120; i++)
                loop.Tick(1f / 60f);
            hud.PlayCutScene(ending);
            // The first frames of an ending show its set pieces; from the next on, it is the scene playing.
            loop.Tick(1f / 60f);
            figures = TimeRounds(loop, rounds: EndingRounds, framesPerRound: 30);
        }
        return figures;
    }

    /// <summary>
    /// The ghost house with the companion on her feet following the player, who is moved to the other end of the
    /// upper corridor whenever she comes within four units, so she keeps running after him.
    /// </summary>
    public static Figures MeasureCompanion()
    {
        WarmUp();
        var loop = Load(0);
        loop.Tick(1f / 60f);
        EngineObject.FindObjectOfType<CanvasManager>()!.ButtonSkipTutorialWindow();
        var her = EngineObject.FindObjectOfType<Hush.Game.Companion.Eliza>()!;
        var body = EngineObject.FindObjectOfType<Hands>()!.Transform.Parent!;
        Vector3[] ends = [new(13.4f, 8.3f, 17f), new(26f, 8.3f, 17.6f)];
        var end = 0;
        her.StandUp();
        body.Position = ends[end];
        for (var i = 0; i < SettleFrames; i++)
            Follow();
        return TimeRounds(loop, Rounds, FramesPerRound, Follow);

        void Follow()
        {
            if (Vector3.Distance(her.Transform.Position, body.Position) < 4f)
            {
                end = 1 - end;
                body.Position = ends[end];
            }
            loop.Tick(1f / 60f);
        }
    }

    /// <summary>
    /// The ghost house with a hinted thing marked while the player turns on the spot, a degree a frame, so the marker
    /// runs across the view and along the edges; and the telephone window open with its dial turning digit after
    /// digit.
    /// </summary>
    public static Figures MeasureHintsAndDial()
    {
        WarmUp();
        var loop = Load(0);
        loop.Tick(1f / 60f);
        EngineObject.FindObjectOfType<CanvasManager>()!.ButtonSkipTutorialWindow();
        var help = EngineObject.FindObjectOfType<Help>(includeInactive: true)!;
        var telephone = EngineObject.FindObjectOfType<Hush.Game.World.Telephone>()!;
        help.indicator.EnableIndicator(telephone.GetComponent<Hush.Game.World.Interactive>()!);
        var phone = EngineObject.FindObjectOfType<TelephoneUi>()!;
        telephone.isbuilded = true;
        phone.OpenPhoneWindow();
        var body = EngineObject.FindObjectOfType<Hands>()!.Transform.Parent!;
        var yaw = 0f;
        for (var i = 0; i < SettleFrames; i++)
            Turn();
        return TimeRounds(loop, Rounds, FramesPerRound, Turn);

        void Turn()
        {
            yaw = (yaw + 1f) % 360f;
            body.Rotation = Rotations.Euler(0f, yaw, 0f);
            if (!phone.rotateProgress)
            {
                // A long number is never called: the dial keeps turning and the number grows.
                if (phone.enterField.Length > 12)
                    phone.ResetButtonCallbak();
                phone.ButtonClick(phone.enterField.Length % 10);
            }
            loop.Tick(1f / 60f);
        }
    }

    /// <summary>Rounds of 30 frames that cover an ending's 4 to 5.5 s and its window's reveal.</summary>
    public const int EndingRounds = 14;

    private static Figures TimeRounds(GameLoop loop, int rounds, int framesPerRound) =>
        TimeRounds(loop, rounds, framesPerRound, () => loop.Tick(1f / 60f));

    private static Figures TimeRounds(GameLoop loop, int rounds, int framesPerRound, Action frame)
    {
        var times = new double[rounds];
        long allocated = 0;
        for (var r = 0; r < rounds; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < framesPerRound; i++)
                frame();
            times[r] = Stopwatch.GetElapsedTime(start).TotalSeconds / framesPerRound;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return new Figures(times[rounds / 2], (double)allocated / (rounds * framesPerRound));
    }

    private static Vector3 Furthest(MoveToPlayer killer)
    {
        var best = killer.walkPoints[0].Transform.Position;
        foreach (var point in killer.walkPoints)
        {
            var at = point.Transform.Position;
            if (Vector3.Distance(at, killer.Transform.Position) > Vector3.Distance(best, killer.Transform.Position))
                best = at;
        }
        return best;
    }

    /// <summary>
    /// Plays the house with the static field for a few seconds, so the frame's code has been compiled at its final
    /// tier before the first timing: otherwise the first house timed in a process runs several times slower.
    /// </summary>
    private static void WarmUp()
    {
        if (_warm)
            return;
        _warm = true;
        var loop = Load(1000);
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
            loop.Tick(1f / 60f);
    }

    private static GameLoop Load(int extraStaticBoxes, Mode mode = Mode.sandbox)
    {
        var loop = new GameLoop(new HeadlessPlatform(), Seed);
        GameMode.mode = mode;
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        if (extraStaticBoxes > 0)
            AddStaticField(extraStaticBoxes);
        return loop;
    }

    /// <summary>Crates in rows on a yard beside the house: textured, solid, never moving, with no behaviour.</summary>
    private static void AddStaticField(int count)
    {
        var kit = new HouseKit(new GameObject("static field").Transform);
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(300f + i % side * 2f, 0.5f, i / side * 2f);
            kit.Box("Crate", at, Vector3.One, i % 2 == 0 ? Palette.DarkWood : Palette.Concrete);
        }
    }
}
