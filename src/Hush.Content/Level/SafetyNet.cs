using System.Numerics;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Content.Level;

/// <summary>
/// Catches bodies that fall out of the house: one that drops below <see cref="FloorY"/> is put back where it last
/// stood on the ground, and one error is logged with where it fell.
/// </summary>
public sealed class SafetyNet : Component
{
    /// <summary>How far below the lowest floor the net hangs.</summary>
    public const float Drop = 8f;

    private readonly List<Watched> _bodies = new();

    /// <summary>The height below which a body counts as fallen out.</summary>
    public float FloorY { get; set; } = -100f;

    /// <summary>How many bodies it has caught.</summary>
    public int Catches { get; private set; }

    /// <summary>Watches <paramref name="body"/> from now on.</summary>
    public void Watch(Transform body) => _bodies.Add(new Watched(body, body.GetComponent<CharacterController>(), body.Position));

    /// <summary>Remembers where each body last stood and puts back those that fell.</summary>
    protected override void LateUpdate()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var w = _bodies[i];
            if (w.Body == null)
                continue;
            var at = w.Body.Position;
            if (at.Y < FloorY)
            {
                Catches++;
                Log.Error($"'{w.Body.GameObject.Name}' fell out of the house at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}); put back at ({w.Grounded.X:0.0}, {w.Grounded.Y:0.0}, {w.Grounded.Z:0.0}).");
                Put(w);
                continue;
            }
            if (w.Mover is null || w.Mover.IsGrounded)
                _bodies[i] = w with { Grounded = at };
        }
    }

    private static void Put(Watched w)
    {
        // A mover is switched off for the jump, so it does not sweep through the house on the way back.
        var mover = w.Mover;
        if (mover is not null)
            mover.Enabled = false;
        w.Body.Position = w.Grounded;
        if (mover is not null)
            mover.Enabled = true;
    }

    private readonly record struct Watched(Transform Body, CharacterController? Mover, Vector3 Grounded);
}
