namespace Hush.Engine.Core;

/// <summary>
/// The game's clocks. Game time runs at <see cref="TimeScale"/> and stands still at 0; real time always runs.
/// Values are updated by the loop at the start of each frame and of each physics step.
/// </summary>
public static class Time
{
    /// <summary>The fixed length of a physics step in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest real frame the loop accounts for, so a stall does not become a burst of steps.</summary>
    public const float MaxFrameTime = 0.1f;

    private static float _timeScale = 1f;

    /// <summary>The speed of game time: 1 normal, 0 stopped (pause, death, hint window, advert).</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            _timeScale = value;
        }
    }

    /// <summary>Seconds of game time since the last frame (the physics step inside FixedUpdate); 0 while stopped.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>The frame time smoothed over the last few frames, so one slow frame does not jolt a follow.</summary>
    public static float SmoothDeltaTime { get; internal set; }

    /// <summary>Real seconds since the last frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since start.</summary>
    public static float GameTime { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public static float RealTime { get; internal set; }

    /// <summary>Frames run since start.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>Physics steps run since start.</summary>
    public static int PhysicsStepCount { get; internal set; }

    /// <summary>True while the loop runs physics steps.</summary>
    public static bool InPhysicsStep { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        SmoothDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0f;
        RealTime = 0f;
        FrameCount = 0;
        PhysicsStepCount = 0;
        InPhysicsStep = false;
    }
}
