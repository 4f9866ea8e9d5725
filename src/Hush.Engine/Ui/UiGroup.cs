using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// Fades and scales an element with everything under it: <see cref="Alpha"/> multiplies the colour of every
/// graphic in the subtree, and the transform's scale grows or shrinks it about its pivot. <see cref="Fade"/> and
/// <see cref="Pop"/> run short transitions in game time, or in real time so they also play while the clock stands.
/// A group that is fully transparent, or that does not block pointers, lets them through to what lies beneath.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;
    private Tween _fade;
    private Tween _scale;

    /// <summary>The opacity of the subtree, 0 to 1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False to let pointers pass through the subtree even while it is shown.</summary>
    public bool BlocksPointers { get; set; } = true;

    /// <summary>True for controls that keys press directly (the play HUD): the window focus never lands on them.</summary>
    public bool SkippedByFocus { get; set; }

    /// <summary>True while a fade or a scale transition is running.</summary>
    public bool IsAnimating => _fade.Running || _scale.Running;

    /// <summary>True when pointers can stop on something in this subtree (also while it fades in from nothing).</summary>
    public bool CatchesPointers => BlocksPointers && (_alpha > 0f || _fade.Running);

    /// <summary>The product of the alphas of the groups on <paramref name="node"/> and above it.</summary>
    public static float AlphaOf(Transform node)
    {
        var alpha = 1f;
        for (var t = node; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<UiGroup>();
            if (group is not null && group.Enabled)
                alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>Fades from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> (real seconds when <paramref name="realTime"/>).</summary>
    public void Fade(float from, float to, float seconds, bool realTime = false)
    {
        Alpha = from;
        _fade = new Tween(from, to, seconds, realTime);
        if (seconds <= 0f)
            Finish(ref _fade, v => Alpha = v);
    }

    /// <summary>Scales from <paramref name="from"/> to <paramref name="to"/> (uniformly, 1 is the laid-out size) over <paramref name="seconds"/>.</summary>
    public void Pop(float from, float to, float seconds, bool realTime = false)
    {
        SetScale(from);
        _scale = new Tween(from, to, seconds, realTime);
        if (seconds <= 0f)
            Finish(ref _scale, SetScale);
    }

    /// <summary>Ends both transitions at their targets at once.</summary>
    public void Complete()
    {
        if (_fade.Running)
            Finish(ref _fade, v => Alpha = v);
        if (_scale.Running)
            Finish(ref _scale, SetScale);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_fade.Running)
            Alpha = _fade.Advance();
        if (_scale.Running)
            SetScale(_scale.Advance());
    }

    private void SetScale(float s)
    {
        var scale = new Vector3(s, s, 1f);
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
    }

    private static void Finish(ref Tween tween, Action<float> apply)
    {
        tween.Running = false;
        apply(tween.To);
    }

    /// <summary>One transition: eased from a start value to a target over a time in game or real seconds.</summary>
    private struct Tween(float from, float to, float seconds, bool realTime)
    {
        public bool Running = seconds > 0f;
        public readonly float To = to;
        private float _elapsed;

        public float Advance()
        {
            _elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            var t = Math.Clamp(_elapsed / seconds, 0f, 1f);
            if (t >= 1f)
                Running = false;
            // Smoothstep: starts and lands gently, which reads as a fade rather than a blink.
            return from + (To - from) * (t * t * (3f - 2f * t));
        }
    }
}
