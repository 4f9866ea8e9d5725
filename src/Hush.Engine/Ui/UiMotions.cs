using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// Animation states for interface elements, so an element's appearance can be played by an
/// <see cref="Animator"/>'s triggers and bools like any other motion: each samples the opacity and the scale of a
/// <see cref="UiGroup"/> from curves over the state's time.
/// </summary>
public static class UiMotions
{
    /// <summary>A state that sets <paramref name="group"/>'s alpha and uniform scale from the curves (a null scale keeps 1).</summary>
    public static Motion Fade(string name, float length, bool loop, UiGroup group, Curve alpha, Curve? scale = null)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(alpha);
        return new Motion(name, length, loop, (_, t) =>
        {
            group.Alpha = alpha.Evaluate(t);
            var s = scale?.Evaluate(t) ?? 1f;
            var v = new Vector3(s, s, 1f);
            if (group.Transform.LocalScale != v)
                group.Transform.LocalScale = v;
        })
        { BlendIn = 0f };
    }

    /// <summary>A state that holds <paramref name="group"/> at one alpha and scale 1.</summary>
    public static Motion Hold(string name, UiGroup group, float alpha) =>
        Fade(name, 1f, loop: true, group, new Curve((0f, alpha)));
}
