namespace Hush.Engine.Core;

/// <summary>Something a routine can yield to pause itself; null (or any other value) waits for the next frame.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits the given seconds of game time; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until just after the next physics step.</summary>
public sealed class WaitPhysicsStep : YieldInstruction
{
    /// <summary>The shared instance (it holds no state).</summary>
    public static readonly WaitPhysicsStep Instance = new();
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition;
}
