using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named triggers, bools and integers choose the state,
/// <see cref="Play"/> jumps to one, and events call the object's operations by name at their times. It advances
/// in game time in the loop's animation phase, and only while enabled.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action[]> _eventTargets = new(StringComparer.Ordinal);
    private readonly List<IAnimatorIk> _ikListeners = new();
    private readonly IkGoals _ik = new();
    private AnimatorController? _controller;
    private Motion? _state;
    private Pose? _pose;
    private float _time;
    private float _firedUpTo;
    private float _blendTime;
    private float _blendLength;
    private int _entries;
    private bool _listenersFound;
    private bool _posed;

    /// <summary>The states and transitions played; setting it starts the default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            if (value is not null)
                Enter(value.Find(value.DefaultState)!, 0f);
        }
    }

    /// <summary>Playback speed of this animator, multiplying each state's own (a walk that quickens with the walker).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing, or "" without a controller.</summary>
    public string CurrentState => _state?.Name ?? "";

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => _time;

    /// <summary>True when the current state has this name.</summary>
    public bool IsInState(string name) => _state is not null && _state.Name == name;

    /// <summary>Fires a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => _integers[name] = value;

    /// <summary>An integer parameter (0 when never set).</summary>
    public int GetInteger(string name) => _integers.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Sets a float parameter (read by motions through <see cref="GetFloat"/>).</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A float parameter (0 when never set).</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Switches straight to a state, from its start (or <paramref name="normalizedTime"/> of the way in).</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Enter(Require(stateName), 0f, normalizedTime);

    /// <summary>Switches to a state, blending from the current pose over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(Require(stateName), seconds);

    /// <summary>Where a hand should reach this update (set from <see cref="IAnimatorIk.OnAnimatorIK"/>).</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ik.Position[(int)goal] = position;

    /// <summary>How a hand should turn this update.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ik.Rotation[(int)goal] = rotation;

    /// <summary>How far the hand goes to its goal position, 0..1.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ik.PositionWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>How far the hand turns to its goal rotation, 0..1.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ik.RotationWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);

    /// <summary>Names the arm parts a hand goal moves: the upper arm swings towards the goal, the hand turns.</summary>
    public void SetIKChain(AvatarIKGoal goal, string upperArm, string hand) => _ik.Chain[(int)goal] = (upperArm, hand);

    /// <inheritdoc/>
    protected override void OnEnable() => AnimationSystem.Instance.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => AnimationSystem.Instance.Remove(this);

    /// <summary>
    /// Puts the parts in the pose of a state entered since the last update, without moving time on: what stands
    /// open, lies or waits from the start shows so even while the clock is held.
    /// </summary>
    internal void PoseIfEntered()
    {
        if (_state is not null && !_posed)
            PoseParts(0f);
    }

    /// <summary>Moves the controller on by <paramref name="dt"/> seconds of game time.</summary>
    internal void Advance(float dt)
    {
        if (_state is null)
            return;
        FollowTransitions();
        var entries = _entries;
        var state = _state;
        _time += dt * state.Speed * Speed;
        if (state.Loop)
        {
            while (_time >= state.Length)
            {
                FireEvents(state, state.Length);
                if (entries != _entries)
                    break;
                _time -= state.Length;
                _firedUpTo = -1f;
            }
            if (entries == _entries)
                FireEvents(state, _time);
        }
        else
        {
            _time = MathF.Min(_time, state.Length);
            FireEvents(state, _time);
            if (entries == _entries && _time >= state.Length && state.Next is not null)
                Enter(Require(state.Next), state.BlendIn);
        }
        if (!IsDestroyed)
            PoseParts(dt);
    }

    private void FollowTransitions()
    {
        // Indexed, not foreach: the list is read through an interface, whose enumerator would be a new object every frame.
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != _state!.Name)
                continue;
            if (t.From is null && t.Kind != ConditionKind.Trigger && t.To == _state!.Name)
                continue;
            if (!Holds(t))
                continue;
            if (t.Kind == ConditionKind.Trigger)
                _triggers.Remove(t.Parameter);
            var next = Require(t.To);
            Enter(next, next.BlendIn);
            return;
        }
    }

    private bool Holds(Transition t) => t.Kind switch
    {
        ConditionKind.Trigger => _triggers.Contains(t.Parameter),
        ConditionKind.IsTrue => GetBool(t.Parameter),
        ConditionKind.IsFalse => !GetBool(t.Parameter),
        ConditionKind.Equals => GetInteger(t.Parameter) == t.Value,
        ConditionKind.Ended => !_state!.Loop && _time >= _state.Length,
        _ => false,
    };

    private void Enter(Motion state, float blend, float normalizedTime = 0f)
    {
        _pose ??= new Pose(Transform);
        _pose.Snapshot();
        _state = state;
        _time = Math.Clamp(normalizedTime, 0f, 1f) * state.Length;
        // Events at the very start fire on the first update.
        _firedUpTo = _time > 0f ? _time : -1f;
        _blendLength = blend;
        _blendTime = 0f;
        _entries++;
        _posed = false;
    }

    private void FireEvents(Motion state, float upTo)
    {
        var entries = _entries;
        // Indexed: an enumerator taken through the read-only list would be a new object every frame.
        var events = state.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > _firedUpTo && e.Time <= upTo)
            {
                _firedUpTo = e.Time;
                Call(e.MethodName);
                // An event that switched state or removed the object ends this motion's update.
                if (entries != _entries || IsDestroyed || !IsActiveAndEnabled)
                    return;
            }
        }
        _firedUpTo = MathF.Max(_firedUpTo, upTo);
    }

    private void Call(string methodName)
    {
        if (!_eventTargets.TryGetValue(methodName, out var targets))
            _eventTargets[methodName] = targets = Bind(methodName);
        foreach (var call in targets)
            call();
    }

    private Action[] Bind(string methodName)
    {
        var calls = new List<Action>();
        foreach (var c in GameObject.ComponentList)
        {
            if (c != this && c is not Core.Transform && MethodBinder.Has(c.GetType(), methodName))
                calls.Add(MethodBinder.Bind(c, methodName));
        }
        if (calls.Count == 0)
            Log.Warning($"Animation event '{methodName}' on '{GameObject.Name}' has no receiver.");
        return calls.ToArray();
    }

    private void PoseParts(float dt)
    {
        var pose = _pose!;
        _posed = true;
        pose.Begin();
        _state!.Sample?.Invoke(pose, _time);
        _blendTime += dt;
        var w = _blendLength <= 0f ? 1f : Math.Clamp(_blendTime / _blendLength, 0f, 1f);
        pose.Apply(w * w * (3f - 2f * w));
        RunIk(pose);
    }

    private void RunIk(Pose pose)
    {
        if (!_listenersFound)
        {
            foreach (var c in GameObject.ComponentList)
            {
                if (c is IAnimatorIk listener)
                    _ikListeners.Add(listener);
            }
            _listenersFound = true;
        }
        if (_ikListeners.Count == 0)
            return;
        foreach (var listener in _ikListeners)
            listener.OnAnimatorIK(0);
        _ik.Apply(pose);
    }

    private Motion Require(string name) =>
        _controller?.Find(name) ?? throw new InvalidOperationException($"Animator on '{GameObject.Name}' has no state '{name}'.");
}
