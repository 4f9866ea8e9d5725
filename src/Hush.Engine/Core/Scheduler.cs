/*
 * Keeps three lists, of routines, delayed calls and delayed destructions, and works through them
 * when the frame calls in. A routine runs its first stretch inside Start; each later stretch goes
 * through Resume into Advance, which steps the enumerators until one yields a wait that SetWait
 * records on the handle. RunFrame polls those waits with IsDue, while AfterPhysicsStep alone
 * serves routines waiting for a physics step. Stopping a routine only marks it, and its list entry
 * goes in a later sweep, so routines can stop one another while a pass walks the list by index.
 */
using System.Collections;

namespace Hush.Engine.Core;

/// <summary>Runs routines, delayed calls and delayed destruction at their fixed points of the frame.</summary>
internal sealed class Scheduler
{
    private readonly List<Coroutine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedDestroy> _destroys = new();

    /// <summary>
    /// Grows by one with each delayed call, so RunDelayedCalls can tell calls that existed when its
    /// pass began from those added during it.
    /// </summary>
    private int _nextCallNumber;

    private readonly record struct DelayedCall(Component Owner, string Name, Action Action, float Due, int Number);

    private readonly record struct DelayedDestroy(EngineObject Target, float Due);

    public int RoutineCount => _routines.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Coroutine(owner);
        // The refused routine's handle comes back already done, so a routine that yields it is not
        // left waiting forever.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner} was not started: its object is inactive.");
            handle.IsDone = true;
            return handle;
        }
        handle.Stack.Push(routine);
        // Listed before its first stretch runs, so that a StopAll made from inside that stretch
        // finds it.
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(Coroutine? handle)
    {
        if (handle is null)
            return;
        handle.IsDone = true;
        handle.Stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
                Stop(routine);
        }
    }

    /// <summary>
    /// A negative delay counts as zero. Due is in game time: a delay of 0.5 at game time 10 is due
    /// at 10.5, and comes no nearer while game time stands still.
    /// </summary>
    public void Invoke(Component owner, string name, Action action, float delay) =>
        _calls.Add(new DelayedCall(owner, name, action, Time.GameTime + MathF.Max(delay, 0f), _nextCallNumber++));

    public void CancelInvoke(Component owner, string? name)
    {
        // A null name cancels all of the owner's pending calls.
        _calls.RemoveAll(c => ReferenceEquals(c.Owner, owner) && (name is null || c.Name == name));
    }

    public bool IsInvoking(Component owner, string name)
    {
        foreach (var call in _calls)
        {
            if (ReferenceEquals(call.Owner, owner) && call.Name == name)
                return true;
        }
        return false;
    }

    public void DestroyLater(EngineObject target, float delay) =>
        _destroys.Add(new DelayedDestroy(target, Time.GameTime + delay));

    /// <summary>Resumes the routines that wait for the physics step just taken.</summary>
    public void AfterPhysicsStep()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Wait == Coroutine.WaitKind.PhysicsStep && Time.PhysicsStepCount >= r.WakeStep)
                Resume(r);
        }
    }

    /// <summary>The frame's pass: routines first, then delayed calls and delayed destruction.</summary>
    public void RunFrame()
    {
        // The count is fixed first: a routine started during the pass has already run its first
        // stretch and is not polled until the next frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsDue(r))
                Resume(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
        RunDelayedCalls();
        RunDelayedDestroys();
    }

    public void Clear()
    {
        // Stopping each one before the lists are emptied lets code that still holds a handle see
        // it as done.
        foreach (var r in _routines)
            Stop(r);
        _routines.Clear();
        _calls.Clear();
        _destroys.Clear();
    }

    /// <summary>Drops everything owned by components that were destroyed.</summary>
    public void ForgetDestroyed()
    {
        foreach (var r in _routines)
        {
            if (r.Owner.IsDestroyed)
                Stop(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
        _calls.RemoveAll(static c => c.Owner.IsDestroyed);
        _destroys.RemoveAll(static d => d.Target.IsDestroyed);
    }

    /// <summary>
    /// A routine waiting on another resumes in the same frame if it stands later in the list than
    /// the one that finished, otherwise in the next. Physics waits fall to the last arm, so the
    /// frame pass never resumes them.
    /// </summary>
    private static bool IsDue(Coroutine r) => r.Wait switch
    {
        Coroutine.WaitKind.NextFrame => Time.FrameCount >= r.WakeFrame,
        Coroutine.WaitKind.GameTime => Time.GameTime >= r.WakeAt,
        Coroutine.WaitKind.RealTime => Time.RealTime >= r.WakeAt,
        Coroutine.WaitKind.Routine => r.WaitingFor!.IsDone,
        Coroutine.WaitKind.Condition => r.Condition!(),
        _ => false,
    };

    private void Resume(Coroutine r)
    {
        // Checked only once the wait is over, so an object hidden and shown again in the meantime
        // goes unnoticed here.
        if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
        {
            // A routine ends with its object, as a hidden or destroyed object has nothing left to animate.
            Stop(r);
            return;
        }
        Advance(r);
    }

    /// <summary>
    /// The stack holds the routine with its nested enumerators on top. If an outer one yields an
    /// inner one, the inner starts at once, and when it ends the outer continues in the same call,
    /// with no frame lost between them.
    /// </summary>
    private void Advance(Coroutine r)
    {
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            var moved = top.MoveNext();
            // A step may stop its own routine (or all of its owner's) before it yields or ends.
            if (r.IsDone)
                return;
            if (!moved)
            {
                // A last step that hid or destroyed its own object has ended the routine (and emptied its stack).
                if (r.IsDone)
                    return;
                r.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
        r.IsDone = true;
    }

    private static void SetWait(Coroutine r, object? instruction)
    {
        switch (instruction)
        {
            case WaitSeconds wait when wait.Seconds > 0f:
                r.Wait = Coroutine.WaitKind.GameTime;
                r.WakeAt = Time.GameTime + wait.Seconds;
                break;
            case WaitRealSeconds wait when wait.Seconds > 0f:
                r.Wait = Coroutine.WaitKind.RealTime;
                r.WakeAt = Time.RealTime + wait.Seconds;
                break;
            case WaitPhysicsStep:
                r.Wait = Coroutine.WaitKind.PhysicsStep;
                // A yield at step count 40 wakes at 41, so the routine waits for a further step.
                r.WakeStep = Time.PhysicsStepCount + 1;
                break;
            case Coroutine other:
                r.Wait = Coroutine.WaitKind.Routine;
                r.WaitingFor = other;
                break;
            case WaitUntil until:
                r.Wait = Coroutine.WaitKind.Condition;
                r.Condition = until.Condition;
                break;
            // Takes null, unrecognised objects and waits of zero or fewer seconds: a zero wait in
            // frame 7 resumes in frame 8.
            default:
                r.Wait = Coroutine.WaitKind.NextFrame;
                r.WakeFrame = Time.FrameCount + 1;
                break;
        }
    }

    private void RunDelayedCalls()
    {
        var now = Time.GameTime;
        // Calls added while this pass runs wait for the next frame, so a call that re-arms itself cannot loop.
        var lastNumber = _nextCallNumber;
        // The search restarts after every call because an action may add or cancel calls and shift
        // the indexes. Due calls run in the order they were added, not by due time.
        while (true)
        {
            var index = -1;
            for (var i = 0; i < _calls.Count; i++)
            {
                if (_calls[i].Due <= now && _calls[i].Number < lastNumber)
                {
                    index = i;
                    break;
                }
            }
            if (index < 0)
                return;
            var call = _calls[index];
            // Removed before it runs, so inside the action IsInvoking no longer counts this call
            // and a re-arm stands as a new entry.
            _calls.RemoveAt(index);
            // Only destruction drops the call; unlike a routine, it still runs when its owner is
            // inactive.
            if (!call.Owner.IsDestroyed)
                call.Action();
        }
    }

    private void RunDelayedDestroys()
    {
        if (_destroys.Count == 0)
            return;
        var now = Time.GameTime;
        for (var i = 0; i < _destroys.Count; i++)
        {
            var d = _destroys[i];
            if (d.Due > now)
                continue;
            _destroys.RemoveAt(i);
            // Removal moves the next entry into this index, so stepping back keeps it from being
            // skipped.
            i--;
            EngineObject.Destroy(d.Target);
        }
    }
}
