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

    private static Clock C => World.CurrentClock;

    /// <summary>The speed of game time: 1 normal, 0 stopped (pause, death, hint window, advert).</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            C.TimeScale = value;
        }
    }

    /// <summary>Seconds of game time since the last frame (the physics step inside FixedUpdate); 0 while stopped.</summary>
    public static float DeltaTime
    {
        get => C.DeltaTime;
        internal set => C.DeltaTime = value;
    }

    /// <summary>The frame time smoothed over the last few frames, so one slow frame does not jolt a follow.</summary>
    public static float SmoothDeltaTime
    {
        get => C.SmoothDeltaTime;
        internal set => C.SmoothDeltaTime = value;
    }

    /// <summary>Real seconds since the last frame.</summary>
    public static float UnscaledDeltaTime
    {
        get => C.UnscaledDeltaTime;
        internal set => C.UnscaledDeltaTime = value;
    }

    /// <summary>Game seconds since start.</summary>
    public static float GameTime
    {
        get => C.GameTime;
        internal set => C.GameTime = value;
    }

    /// <summary>Real seconds since start.</summary>
    public static float RealTime
    {
        get => C.RealTime;
        internal set => C.RealTime = value;
    }

    /// <summary>Frames run since start.</summary>
    public static int FrameCount
    {
        get => C.FrameCount;
        internal set => C.FrameCount = value;
    }

    /// <summary>Physics steps run since start.</summary>
    public static int PhysicsStepCount
    {
        get => C.PhysicsStepCount;
        internal set => C.PhysicsStepCount = value;
    }

    /// <summary>True while the loop runs physics steps.</summary>
    public static bool InPhysicsStep
    {
        get => C.InPhysicsStep;
        internal set => C.InPhysicsStep = value;
    }
}
