using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;

namespace Hush.Engine.Core;

/// <summary>
/// The frame, in one place. Each frame: read input; interface routing; start steps; physics steps of 0.02 s of
/// game time (none while the time scale is 0); Update; routines, delayed calls and delayed destruction;
/// animation; LateUpdate; late subsystems (audio); drawing; end-of-frame destruction and the scene switch.
/// </summary>
public sealed class GameLoop
{
    /// <summary>At most this many physics steps per frame, so a slow frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>How much of each new frame time goes into the smoothed one.</summary>
    private const float SmoothingFactor = 0.2f;

    private readonly IPlatform _platform;
    private readonly InputFrame _input = new();
    private float _stepAccumulator;
    private double _lastNow;
    private bool _hadFocus = true;

    /// <summary>
    /// Creates a loop on a fresh world: every object, routine, time value and subsystem state is reset, the game's
    /// registered statics too, and the random numbers restart from <paramref name="seed"/>.
    /// </summary>
    public GameLoop(IPlatform platform, int seed = Rng.DefaultSeed)
    {
        _platform = platform;
        World.Reset();
        Time.Reset();
        GameInput.Reset();
        MouseCapture.Captured = false;
        SceneManager.Reset();
        EngineSystems.Reset();
        Rng.Seed(seed);
        GameStatics.ResetAll();
        DeviceServices.UseBackend(platform.Device);
        Screen.Width = platform.Width;
        Screen.Height = platform.Height;
        _lastNow = platform.Now;
    }

    /// <summary>The platform the loop runs on.</summary>
    public IPlatform Platform => _platform;

    /// <summary>Loads the first scene before the first frame.</summary>
    public void LoadFirstScene(int index) => SceneManager.LoadNow(index);

    /// <summary>Runs frames until the window closes, the game quits or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int maxFrames = int.MaxValue, Action<int>? beforeFrame = null)
    {
        for (var frame = 0; frame < maxFrames && !_platform.ShouldClose && !DeviceServices.QuitRequested; frame++)
        {
            beforeFrame?.Invoke(frame);
            var now = _platform.Now;
            Tick((float)(now - _lastNow));
            _lastNow = now;
        }
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        BeginFrame(realDelta);

        _platform.PollInput(_input);
        GameInput.BeginFrame(_input);
        _input.ClearMotion();
        Screen.Width = _platform.Width;
        Screen.Height = _platform.Height;
        UpdateFocus(_input.HasFocus);
        EngineSystems.AfterInput();

        World.RunStarts();
        RunPhysicsSteps();

        Time.DeltaTime = Time.UnscaledDeltaTime * Time.TimeScale;
        ForEachLive(static c => c.RunUpdate());
        World.Scheduler.RunFrame();
        EngineSystems.Animate(Time.DeltaTime);
        ForEachLive(static c => c.RunLateUpdate());
        EngineSystems.AfterLateUpdate();

        _platform.Render();

        World.FinishDestruction();
        SceneManager.ApplyPendingLoad();
    }

    private static void BeginFrame(float realDelta)
    {
        var clamped = Math.Clamp(realDelta, 0f, Time.MaxFrameTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = clamped;
        Time.RealTime += clamped;
        Time.DeltaTime = clamped * Time.TimeScale;
        Time.SmoothDeltaTime = Time.FrameCount == 1 ? Time.DeltaTime : Time.SmoothDeltaTime + (Time.DeltaTime - Time.SmoothDeltaTime) * SmoothingFactor;
        Time.GameTime += Time.DeltaTime;
    }

    private void RunPhysicsSteps()
    {
        if (Time.TimeScale <= 0f)
            return;
        _stepAccumulator += Time.DeltaTime;
        var steps = 0;
        Time.InPhysicsStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        while (_stepAccumulator >= Time.FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            _stepAccumulator -= Time.FixedDeltaTime;
            steps++;
            ForEachLive(static c => c.RunFixedUpdate());
            EngineSystems.PhysicsStep(Time.FixedDeltaTime);
            Time.PhysicsStepCount++;
            World.Scheduler.AfterPhysicsStep();
        }
        if (steps == MaxStepsPerFrame)
            _stepAccumulator = MathF.Min(_stepAccumulator, Time.FixedDeltaTime);
        Time.InPhysicsStep = false;
    }

    private static void UpdateFocusOf(bool hasFocus)
    {
        var components = World.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.Awoken)
            {
                c.RunOnApplicationFocus(hasFocus);
                c.RunOnApplicationPause(!hasFocus);
            }
        }
    }

    private void UpdateFocus(bool hasFocus)
    {
        Screen.HasFocus = hasFocus;
        if (hasFocus == _hadFocus)
            return;
        _hadFocus = hasFocus;
        UpdateFocusOf(hasFocus);
    }

    /// <summary>Calls a tick on every started, enabled, active component; ones added meanwhile wait for the next frame.</summary>
    private static void ForEachLive(Action<Component> tick)
    {
        var components = World.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
                tick(c);
        }
    }
}
