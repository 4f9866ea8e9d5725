using System.Collections;

namespace Hush.Engine.Core;

/// <summary>A handle on a running routine: stop it, or yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner)
    {
        Owner = owner;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait;
    internal float WakeAt;
    internal int WakeFrame;
    internal int WakeStep;
    internal Coroutine? WaitingFor;
    internal Func<bool>? Condition;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        PhysicsStep,
        Routine,
        Condition,
    }
}
