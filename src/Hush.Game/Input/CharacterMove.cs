using System.Numerics;
using Hush.Engine;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Game.Input;

/// <summary>A third-person walker steered by the stick; kept for scenes that want one (the house does not).</summary>
public sealed class CharacterMove : Component
{
    /// <summary>The stick's axes are turned by this much so "up" on the stick walks into an isometric view.</summary>
    private const float ViewYaw = -47.5f;

    public float speedMove = 5f;
    public float jumpPower;
    public float gravityForce;
    public Vector3 moveVector;
    public CharacterController ch_controller = null!;
    public Animator ch_animator = null!;
    public MobileControl mControl = null!;
    public GameObject joystick = null!;
    public bool roll;

    protected override void Start()
    {
        ch_controller = GetComponent<CharacterController>()!;
        ch_animator = GetComponent<Animator>()!;
        mControl = joystick.GetComponent<MobileControl>()!;
        Enabled = true;
        Log.Debug("INIT");
    }

    protected override void Update()
    {
        ChMove();
        GameGravity();
    }

    private void ChMove()
    {
        var dt = Time.SmoothDeltaTime;
        if (ch_controller.IsGrounded && !roll)
        {
            moveVector = new Vector3(mControl.Horizontal() * speedMove, 0f, mControl.Vertical() * speedMove);
            ch_animator.SetBool("run", moveVector.X != 0f || moveVector.Z != 0f);
            moveVector = Vector3.Transform(moveVector, Rotations.Euler(0f, ViewYaw, 0f));
            var direct = Rotations.RotateTowards(Transform.Forward, moveVector, speedMove, 0f);
            if (direct.LengthSquared() > 1e-8f)
                Transform.Rotation = Rotations.LookRotation(direct);
        }
        moveVector.Y = gravityForce;
        ch_controller.Move(new Vector3(moveVector.X * dt, gravityForce * dt, moveVector.Z * dt));
    }

    private void GameGravity()
    {
        if (ch_controller.IsGrounded)
            gravityForce = -1f;
        else
            gravityForce -= 20f * Time.SmoothDeltaTime;
    }

    /// <summary>Starts a roll forward (an animation button).</summary>
    public void RollForward()
    {
        roll = true;
        moveVector = Transform.Forward * 3f;
    }

    /// <summary>Ends the roll (an animation event).</summary>
    public void EndRollAnim()
    {
        roll = false;
        speedMove = 1f;
    }

    /// <summary>Hops forward one unit, or up to just short of whatever is in the way.</summary>
    public void Blink()
    {
        var forward = Transform.Forward;
        if (Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, forward, out var hit, 1f) && hit.Distance < 1f)
            Transform.Position += forward * (hit.Distance - 0.3f);
        else
            Transform.Position += forward;
    }
}
