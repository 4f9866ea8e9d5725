using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Input;
using Hush.Game.Players;
using Hush.Game.Ui;

namespace Hush.Game.Companion;

/// <summary>
/// The head that comes off the wall: it pulses with the view locked on it, rushes at the player ever faster, and
/// ends fixed before the player's eyes, removed a moment later.
/// </summary>
public sealed class _Head_ : Component
{
    /// <summary>Speed gained per second of the rush, in units per second.</summary>
    public const float Acceleration = 15f;

    /// <summary>It has arrived when nearer than this to the player, heights ignored.</summary>
    public const float ArrivalDistance = 2f;

    /// <summary>Seconds it stays before the eyes before it is removed.</summary>
    public const float RemovalDelay = 2f;

    /// <summary>The animator's trigger of the pulse.</summary>
    public const string PulseTrigger = "pulse";

    /// <summary>Its own navigation agent, off until the scare starts.</summary>
    public NavMeshAgent ai = null!;

    /// <summary>The player's view object, the one that carries <see cref="Player"/>.</summary>
    public Transform target = null!;

    /// <summary>It is rushing at the player.</summary>
    public bool isStarting;

    /// <summary>Its own audio source.</summary>
    public AudioSource AS = null!;

    /// <summary>Played when it arrives.</summary>
    public AudioClip? endClip;

    /// <summary>The two objects shown when the scare starts.</summary>
    public GameObject[] egle = [];

    protected override void Start() => AS = GetComponent<AudioSource>()!;

    /// <summary>The player walked into the trigger: the scream, the pulse, and the view locked and shaking.</summary>
    public void StartPos()
    {
        AS = GetComponent<AudioSource>()!;
        AS.Play();
        ai = GetComponent<NavMeshAgent>()!;
        target = FindObjectOfType<Player>()!.Transform;
        egle[0].SetActive(true);
        egle[1].SetActive(true);
        GetComponent<Animator>()!.SetTrigger(PulseTrigger);
        FindObjectOfType<CanvasManager>()!.BackFillAnimation(true);
        FindObjectOfType<FirstPersonController>()!.LockView(Transform.GetChild(0), true, true);
    }

    /// <summary>The end of the pulse: the rush begins.</summary>
    public void PulsationAnimationCallBack() => isStarting = true;

    protected override void Update()
    {
        if (!isStarting)
            return;
        ai.SetDestination(target.Position);
        ai.Speed += Time.DeltaTime * Acceleration;
        var apart = Transform.Position - target.Position;
        if (new Vector2(apart.X, apart.Z).Length() >= ArrivalDistance)
            return;
        isStarting = false;
        Destroy(GameObject, RemovalDelay);
        ai.Enabled = false;
        Transform.Position = FindObjectOfType<Player>()!.deerHeadPos.Position;
        Transform.SetParent(target, worldPositionStays: true);
        // Killed during the rush, the player has no body left to hand the view back to.
        var view = FindObjectOfType<FirstPersonController>();
        if (view != null)
        {
            // Locking and at once unlocking records the view as it is now and hands it back level.
            view.LockView(Transform.GetChild(0), true, true);
            view.UnLockView();
            view.StopShake();
        }
        FindObjectOfType<CanvasManager>()?.BackFillAnimation(false);
        AS.Clip = endClip;
        AS.Play();
    }
}
