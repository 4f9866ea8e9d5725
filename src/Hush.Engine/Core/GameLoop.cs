using Hush.Engine.Audio;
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
    private readonly World _world;
    private float _stepAccumulator;
    private double _lastNow;
    private bool _hadFocus = true;

    /// <summary>
    /// Creates a loop on a fresh world: no object, routine, time value, input, scene or subsystem state of an earlier
    /// loop remains, the game's registered statics are reset, and the random numbers restart from
    /// <paramref name="seed"/>. Sound goes to <paramref name="audio"/> (nowhere when null).
    /// </summary>
    public GameLoop(IPlatform platform, int seed = Rng.DefaultSeed, IAudioDevice? audio = null)
    {
        _platform = platform;
        _world = World.Begin(audio ?? new SilentAudioDevice(), seed);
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

    /// <summary>
    /// When set, every frame of <see cref="Run"/> counts this many seconds whatever the clock says, so a run driven
    /// by scripted input plays out the same in a window as headless; null to follow the clock.
    /// </summary>
    public float? FixedStep { get; set; }

    /// <summary>Runs frames until the window closes, the game quits or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int maxFrames = int.MaxValue, Action<int>? beforeFrame = null)
    {
        for (var frame = 0; frame < maxFrames && !_platform.ShouldClose && !DeviceServices.QuitRequested; frame++)
        {
            beforeFrame?.Invoke(frame);
            var now = _platform.Now;
            Tick(FixedStep ?? (float)(now - _lastNow));
            _lastNow = now;
        }
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        BeginFrame(realDelta);

        _platform.PollInput(_input);
        _world.MouseCapturedAtFrameStart = _world.MouseCaptured;
        GameInput.BeginFrame(_input);
        _input.ClearMotion();
        Screen.Width = _platform.Width;
        Screen.Height = _platform.Height;
        UpdateFocus(_input.HasFocus);
        var world = _world;
        world.Systems.AfterInput();

        world.RunStarts();
        RunPhysicsSteps();

        world.Clock.DeltaTime = world.Clock.UnscaledDeltaTime * world.Clock.TimeScale;
        ForEachLive(world.Updaters, static c => c.RunUpdate());
        world.Scheduler.RunFrame();
        world.Systems.Animate(world.Clock.DeltaTime);
        ForEachLive(world.LateUpdaters, static c => c.RunLateUpdate());
        world.Systems.AfterLateUpdate();

        _platform.Render();

        world.FinishDestruction();
        SceneManager.ApplyPendingLoad();
    }

    private void BeginFrame(float realDelta)
    {
        var clock = _world.Clock;
        var clamped = Math.Clamp(realDelta, 0f, Time.MaxFrameTime);
        clock.FrameCount++;
        clock.UnscaledDeltaTime = clamped;
        clock.RealTime += clamped;
        clock.DeltaTime = clamped * clock.TimeScale;
        clock.SmoothDeltaTime = clock.FrameCount == 1 ? clock.DeltaTime : clock.SmoothDeltaTime + (clock.DeltaTime - clock.SmoothDeltaTime) * SmoothingFactor;
        clock.GameTime += clock.DeltaTime;
    }

    private void RunPhysicsSteps()
    {
        var clock = _world.Clock;
        if (clock.TimeScale <= 0f)
            return;
        _stepAccumulator += clock.DeltaTime;
        var steps = 0;
        clock.InPhysicsStep = true;
        clock.DeltaTime = Time.FixedDeltaTime;
        while (_stepAccumulator >= Time.FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            _stepAccumulator -= Time.FixedDeltaTime;
            steps++;
            ForEachLive(_world.FixedUpdaters, static c => c.RunFixedUpdate());
            _world.Systems.PhysicsStep(Time.FixedDeltaTime);
            clock.PhysicsStepCount++;
            _world.Scheduler.AfterPhysicsStep();
        }
        if (steps == MaxStepsPerFrame)
            _stepAccumulator = MathF.Min(_stepAccumulator, Time.FixedDeltaTime);
        clock.InPhysicsStep = false;
    }

    private void UpdateFocusOf(bool hasFocus)
    {
        var components = _world.Components;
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

    /// <summary>Calls a tick on every started, enabled, active component of the list; ones added meanwhile wait for the next frame.</summary>
    private static void ForEachLive(List<Component> components, Action<Component> tick)
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled)
                tick(c);
        }
    }
}
