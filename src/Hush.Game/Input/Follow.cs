using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Game.Input;

/// <summary>A camera that glides after a target at a fixed offset; kept beside the first-person chain.</summary>
public sealed class Follow : Component
{
    private static readonly Vector3 DefaultOffset = new(0f, -4.2f, 2.7f);

    public Transform? target;
    public GameObject? player;
    public Vector3 targetV;
    public Vector3 offset = DefaultOffset;
    public float speed = 11f;

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        target = player?.Transform;
        if (target != null)
            offset = Transform.Position - target.Position;
    }

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        targetV = target.Position + offset;
        Transform.Position = Rotations.Slerp(Transform.Position, targetV, speed * Time.SmoothDeltaTime);
    }

    /// <summary>Swings the camera over to a building spot.</summary>
    public void OpenBuildWindow(Transform buildPoint)
    {
        offset = new Vector3(-2.1f, -5.2f, 3f);
        target = buildPoint;
    }

    /// <summary>Returns the camera to the player.</summary>
    public void CloseWindow()
    {
        offset = DefaultOffset;
        target = player?.Transform;
    }
}
