using System.Collections;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Input;
using Hush.Game.Ui;

namespace Hush.Game.Companion;

/// <summary>
/// The spider in the bedroom cupboard: the first opening puts the player before the cupboard with the view on it,
/// it leaps onto the player's face, the blood overlay shows while it sits there, and then all is as before.
/// </summary>
public sealed class _Spider_ : Component
{
    /// <summary>Its flight speed in units per second.</summary>
    public const float Speed = 7f;

    /// <summary>It sits on the player when nearer than this to its point.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>Seconds from the leap to the view's release.</summary>
    public const float ReleaseDelay = 0.1f;

    /// <summary>Seconds from the view's release to the end of the scare.</summary>
    public const float EndDelay = 2f;

    /// <summary>The player's run speed while it lasts.</summary>
    public const float ScaredSpeed = 1f;

    /// <summary>The animator's trigger of the leap.</summary>
    public const string JumpTrigger = "jump";

    /// <summary>It is flying at the player.</summary>
    public bool jumpToPlayer;

    /// <summary>Where it ends up on the player: its position and rotation.</summary>
    public Transform playerSpiderPoint = null!;

    /// <summary>The scare has run.</summary>
    public bool used;

    /// <summary>The player body.</summary>
    public GameObject playerGO = null!;

    /// <summary>Where the player body is put when the scare starts.</summary>
    public GameObject playerTelepoetPoint = null!;

    /// <summary>Its own audio source.</summary>
    public AudioSource audioSource = null!;

    /// <summary>The player's controller.</summary>
    public FirstPersonController firstPerson = null!;

    /// <summary>The player's run speed before the scare.</summary>
    public float defaultPlayerSpeed;

    private CanvasManager? _canvasManager;
    private readonly WaitSeconds _releaseWait = new(ReleaseDelay);
    private readonly WaitSeconds _endWait = new(EndDelay);

    protected override void Start() => _canvasManager = FindObjectOfType<CanvasManager>();

    /// <summary>The cupboard is opened: the spider comes out and the view is locked on it.</summary>
    public void StartAction()
    {
        if (used)
            return;
        Transform.SetParent(null, worldPositionStays: true);
        GameObject.SetActive(true);
        audioSource = GetComponent<AudioSource>()!;
        used = true;
        GetComponent<Animator>()!.SetTrigger(JumpTrigger);
        playerGO.SetActive(false);
        playerGO.Transform.Position = playerTelepoetPoint.Transform.Position;
        firstPerson.LockView(Transform, true, false);
        defaultPlayerSpeed = firstPerson.GetWalkSpeed;
        firstPerson.SetSpeed(ScaredSpeed);
        playerGO.SetActive(true);
    }

    /// <summary>The leap leaves the shelf: the hiss, the flight, and the routine that ends the scare.</summary>
    public void AnimatorCallback()
    {
        audioSource.Play();
        jumpToPlayer = true;
        StartCoroutine(End());
    }

    private IEnumerator End()
    {
        yield return _releaseWait;
        playerGO.GetComponent<FirstPersonController>()!.UnLockView();
        yield return _endWait;
        jumpToPlayer = false;
        Cover(false);
        Transform.GetChild(0).GameObject.SetActive(false);
        _canvasManager?.ShowBloodBackground(false);
        firstPerson.SetSpeed(defaultPlayerSpeed);
    }

    protected override void FixedUpdate()
    {
        if (!jumpToPlayer)
            return;
        var goal = playerSpiderPoint.Position;
        var to = goal - Transform.Position;
        var step = Speed * Time.FixedDeltaTime;
        var distance = to.Length();
        Transform.Position = distance <= step ? goal : Transform.Position + to / distance * step;
        // Within the first second of play this eases in; after it the spider takes the point's rotation outright.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, playerSpiderPoint.Rotation, Math.Clamp(Time.GameTime, 0f, 1f));
        if (Vector3.Distance(Transform.Position, goal) < ArrivalDistance)
        {
            _canvasManager?.ShowBloodBackground(true);
            Cover(true);
        }
    }

    // Sitting on the face it hides what is behind it: the cupboard it came from is no longer named or used.
    private void Cover(bool covered)
    {
        if (firstPerson?.GetComponentInChildren<Players.Player>() is { } eyes)
            eyes.viewCovered = covered;
    }
}
