using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Maniac;

namespace Hush.Game.Input;

/// <summary>
/// The player's body: walks by the movement axes on the physics step, turns and pitches by the look axes each
/// frame, sways the camera and plays footsteps by the floor underfoot. Scares and cupboards can take the view over.
/// </summary>
public sealed class FirstPersonController : Component
{
    /// <summary>Length of the ray that finds the floor under the body, cast down from the body's origin.</summary>
    public const float GroundRayLength = 1.8f;

    /// <summary>How far the shaking camera strays from where the lock found it.</summary>
    private const float ShakeRadius = 0.2f;

    public bool m_IsWalking;
    public float m_WalkSpeed = 5f;
    public float m_RunSpeed = 10f;
    public float m_RunstepLenghten = 0.7f;
    public float m_JumpSpeed = 10f;
    public float m_StickToGroundForce = 10f;
    public float m_GravityMultiplier = 2f;
    public MouseLook m_MouseLook = new();
    public bool m_UseHeadBob = true;
    public CurveControlledBob m_HeadBob = new();
    public LerpControlledBob m_JumpBob = new();
    public float m_StepInterval = 5f;
    public StepSound[] soundsteps = Array.Empty<StepSound>();
    public AudioClip? m_JumpSound;
    public AudioClip? m_LandSound;

    private Camera m_Camera = null!;
    private bool m_Jump;
    private Vector2 m_Input;
    private Vector3 m_MoveDir;
    private CharacterController m_CharacterController = null!;
    private bool m_PreviouslyGrounded;
    private Vector3 m_OriginalCameraPosition;
    private float m_StepCycle;
    private float m_NextStep;
    private bool m_Jumping;
    private AudioSource m_AudioSource = null!;
    private Camera mainCamera = null!;
    private Vector3 cameraCurPosition;
    private Transform? target;
    private bool lockRotation;
    private bool shakeTime;
    private readonly RaycastHit[] rayOutGround = new RaycastHit[1];
    private int groundColliderIndex;
    private Quaternion playerrotation = Quaternion.Identity;

    protected override void Start()
    {
        m_CharacterController = GetComponent<CharacterController>()!;
        m_Camera = Camera.Main!;
        m_OriginalCameraPosition = m_Camera.Transform.LocalPosition;
        m_HeadBob.Setup(m_Camera.Transform, m_StepInterval);
        m_StepCycle = 0f;
        m_NextStep = 0f;
        m_Jumping = false;
        m_AudioSource = GetComponent<AudioSource>()!;
        m_MouseLook.Init(Transform, m_Camera.Transform);
        mainCamera = Camera.Main!;
    }

    protected override void Update()
    {
        if (lockRotation)
        {
            // A lock without a target holds the camera still and keeps ignoring the look input.
            if (target != null)
                mainCamera.Transform.LookAt(target.Position, Vector3.UnitY);
        }
        else
        {
            RotateView();
        }

        if (shakeTime && Options.GameSettings.IsOn(Options.GameSettings.ViewShake))
            mainCamera.Transform.LocalPosition = cameraCurPosition + Rng.InsideUnitSphere() * ShakeRadius;

        if (!m_Jump)
            m_Jump = VirtualAxes.GetButtonDown("Jump");

        var grounded = m_CharacterController.IsGrounded;
        if (!m_PreviouslyGrounded && grounded)
        {
            StartCoroutine(m_JumpBob.DoBobCycle());
            PlayLandingSound();
            m_MoveDir.Y = 0f;
            m_Jumping = false;
        }
        if (!grounded && !m_Jumping && m_PreviouslyGrounded)
            m_MoveDir.Y = 0f;

        m_PreviouslyGrounded = grounded;
    }

    protected override void FixedUpdate()
    {
        GetInput(out var speed);
        var desiredMove = Transform.Forward * m_Input.Y + Transform.Right * m_Input.X;
        m_MoveDir.X = desiredMove.X * speed;
        m_MoveDir.Z = desiredMove.Z * speed;

        if (m_CharacterController.IsGrounded)
        {
            m_MoveDir.Y = -m_StickToGroundForce;
            if (m_Jump)
            {
                m_MoveDir.Y = m_JumpSpeed;
                PlayJumpSound();
                m_Jump = false;
                m_Jumping = true;
            }
        }
        else
        {
            m_MoveDir += Physics.Gravity * m_GravityMultiplier * Time.FixedDeltaTime;
        }

        m_CharacterController.Move(m_MoveDir * Time.FixedDeltaTime);
        ProgressStepCycle(speed);
        UpdateCameraPosition(speed);
    }

    /// <summary>Turns the body to face the way <paramref name="go"/> faces; the camera keeps its pitch.</summary>
    public void LookAtObject(Transform go) => m_MouseLook.Init(go, m_Camera.Transform);

    /// <summary>Aims the camera at <paramref name="_target"/> every frame and, if asked, shakes it.</summary>
    public void LockView(Transform? _target, bool _lockRotation, bool _shake)
    {
        playerrotation = Transform.Rotation;
        cameraCurPosition = mainCamera.Transform.LocalPosition;
        lockRotation = _lockRotation;
        shakeTime = _shake;
        target = _target;
    }

    /// <summary>Ends the shake; the camera stays where the last shake put it.</summary>
    public void StopShake() => shakeTime = false;

    /// <summary>Gives the view back: the body keeps its yaw from the lock, the camera returns level.</summary>
    public void UnLockView()
    {
        // The body keeps only its turn about the vertical axis: the yaw part (twist about Y) of the locked rotation.
        var yaw = new Quaternion(0f, playerrotation.Y, 0f, playerrotation.W);
        Transform.Rotation = yaw.LengthSquared() > 1e-12f ? Quaternion.Normalize(yaw) : Quaternion.Identity;
        mainCamera.Transform.LocalPosition = cameraCurPosition;
        // Level: no pitch and no roll, looking the body's way.
        mainCamera.Transform.LocalRotation = Quaternion.Identity;
        m_MouseLook.Init(Transform, m_Camera.Transform);
        lockRotation = false;
    }

    /// <summary>Sets the running speed (the spider scare slows the player with it).</summary>
    public void SetSpeed(float speed) => m_RunSpeed = speed;

    /// <summary>The distance-like counter that footsteps are measured on.</summary>
    public float StepCycle => m_StepCycle;

    /// <summary>The step-cycle value at which the next footstep plays.</summary>
    public float NextStep => m_NextStep;

    /// <summary>The running speed, which the spider scare restores afterwards.</summary>
    public float GetWalkSpeed => m_RunSpeed;

    private void GetInput(out float speed)
    {
        var horizontal = VirtualAxes.GetAxis("Horizontal");
        var vertical = VirtualAxes.GetAxis("Vertical");
        speed = m_IsWalking ? m_WalkSpeed : m_RunSpeed;
        m_Input = new Vector2(horizontal, vertical);
        if (m_Input.LengthSquared() > 1f)
            m_Input = Vector2.Normalize(m_Input);
    }

    private float StepRate(float speed) =>
        m_CharacterController.Velocity.Length() + speed * (m_IsWalking ? 1f : m_RunstepLenghten);

    private void ProgressStepCycle(float speed)
    {
        if (m_CharacterController.Velocity.LengthSquared() > 0f && m_Input != Vector2.Zero)
            m_StepCycle += StepRate(speed) * Time.FixedDeltaTime;

        if (!(m_StepCycle > m_NextStep))
            return;
        m_NextStep = m_StepCycle + m_StepInterval;
        PlayFootStepAudio();
    }

    private void PlayFootStepAudio()
    {
        if (!m_CharacterController.IsGrounded)
            return;
        var hits = Physics.RaycastNonAlloc(Transform.Position, -Vector3.UnitY, rayOutGround, GroundRayLength, Physics.DefaultRaycastLayers);
        if (hits > 0)
        {
            var floor = rayOutGround[0].Collider;
            if (floor.CompareTag("Wood"))
            {
                m_AudioSource.Volume = 0.1f;
                groundColliderIndex = 0;
            }
            else if (floor.CompareTag("Basement"))
            {
                m_AudioSource.Volume = 0.4f;
                groundColliderIndex = 1;
            }
            else if (floor.CompareTag("Stairs"))
            {
                m_AudioSource.Volume = 0.1f;
                groundColliderIndex = 2;
            }
        }
        var clip = soundsteps[groundColliderIndex].Next();
        m_AudioSource.Clip = clip;
        m_AudioSource.PlayOneShot(clip);
    }

    private void UpdateCameraPosition(float speed)
    {
        if (!m_UseHeadBob || !Options.GameSettings.IsOn(Options.GameSettings.HeadBob))
            return;
        var camera = m_Camera.Transform;
        Vector3 position;
        if (m_CharacterController.Velocity.LengthSquared() > 0f && m_CharacterController.IsGrounded)
        {
            position = m_HeadBob.DoHeadBob(StepRate(speed));
            position.Y -= m_JumpBob.Offset();
        }
        else
        {
            position = camera.LocalPosition;
            position.Y = m_OriginalCameraPosition.Y - m_JumpBob.Offset();
        }
        camera.LocalPosition = position;
    }

    private void RotateView() => m_MouseLook.LookRotation(Transform, m_Camera.Transform);

    private void PlayLandingSound()
    {
        m_AudioSource.Clip = m_LandSound;
        m_AudioSource.Play();
        m_NextStep = m_StepCycle + 0.5f;
    }

    private void PlayJumpSound()
    {
        m_AudioSource.Clip = m_JumpSound;
        m_AudioSource.Play();
    }
}
