using Hush.Engine.Core;

namespace Hush.Content.Endings;

/// <summary>
/// Keeps a figure's death-scene places and blood beside the figure wherever it walks: it takes the figure's
/// position and its turn about the vertical, never its tilt, so a body falling backwards does not swing the
/// camera's places with it.
/// </summary>
public sealed class StageFollower : Component
{
    /// <summary>The figure followed.</summary>
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        var forward = target!.Forward;
        forward.Y = 0f;
        var rotation = forward.LengthSquared() > 1e-6f ? Rotations.LookRotation(forward) : Transform.Rotation;
        Transform.SetPositionAndRotation(target.Position, rotation);
    }
}
