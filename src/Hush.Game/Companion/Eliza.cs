using System.Collections;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Companion;

/// <summary>
/// The wounded companion: talks, is healed with the first-aid kit, stands up, follows the player, steps aside when
/// walked into, waits at the upper kitchen's sink, and ends the game in the ground-floor kitchen or when shot.
/// </summary>
public sealed class Eliza : Component, Ilife
{
    /// <summary>Her speed whenever she moves.</summary>
    public const float RunSpeed = 3.5f;

    /// <summary>Seconds each line stays in the dialogue box.</summary>
    public const float LineSeconds = 4f;

    /// <summary>Seconds between the end of the stand-up and the first step after the player.</summary>
    public const float FollowDelay = 1f;

    /// <summary>She stops within this of what she follows.</summary>
    public const float StopDistance = 3.5f;

    /// <summary>Added to the stop distance before a standing companion sets off again.</summary>
    public const float StartOffset = 2f;

    /// <summary>The first kitchen point counts as reached within this.</summary>
    public const double KitchenArrival = 1.6;

    /// <summary>Seconds between two tests of the walk to the first kitchen point.</summary>
    public const float KitchenCheck = 0.1f;

    /// <summary>Seconds she steps aside when walked into.</summary>
    public const float StepAsideSeconds = 0.7f;

    /// <summary>The hand item that heals her.</summary>
    public const int FirstAidId = 9;

    /// <summary>The animator's bool for running.</summary>
    public const string RunParameter = "run";

    /// <summary>The animator's trigger for standing up.</summary>
    public const string StandUpTrigger = "standup";

    /// <summary>The scene's player component.</summary>
    public Player player = null!;

    /// <summary>The player body: the parent of the <see cref="Player"/> object.</summary>
    public Transform playerTransform = null!;

    /// <summary>The HUD, whose dialogue box shows her lines.</summary>
    public CanvasManager canvasManager = null!;

    /// <summary>Her navigation agent.</summary>
    public NavMeshAgent ai = null!;

    /// <summary>Her animation controller.</summary>
    public Animator anim = null!;

    /// <summary>Extra distance before she sets off; 0 while she runs, so she runs on to the stop distance.</summary>
    public float startMoveOffset = StartOffset;

    /// <summary>The distance within which she stops.</summary>
    public float startMoveDst = StopDistance;

    /// <summary>She follows <see cref="target"/>.</summary>
    public bool targetFollow;

    /// <summary>The point in the upper kitchen she walks to, by the sink.</summary>
    public Transform kitchenPoint1 = null!;

    /// <summary>What she follows: the player body, or the retreat point while stepping aside.</summary>
    public Transform target = null!;

    /// <summary>The empty cupboard has been opened: the ground-floor kitchen now ends the game.</summary>
    public bool kitchen1Walked;

    /// <summary>A dialogue has been seen to its end.</summary>
    public bool firstDialogue;

    /// <summary>A dialogue is showing.</summary>
    public bool dialogueProgress;

    /// <summary>The last dialogue started.</summary>
    public Coroutine? dialogueRoutine;

    /// <summary>A point on her turned towards the player when she steps aside.</summary>
    public Transform forwardDetectionPlayer = null!;

    /// <summary>Where she goes while stepping aside (a child of the detection point, away from the player).</summary>
    public Transform retreatPoint = null!;

    /// <summary>She has stood up.</summary>
    public bool standing { get; private set; }

    /// <summary>She is stepping aside.</summary>
    public bool followBack;

    /// <summary>The point the detection point is turned to.</summary>
    public Vector3 lookAtPont;

    private Collider? _lyingCollider;
    private readonly WaitSeconds _lineWait = new(LineSeconds);
    private readonly WaitSeconds _followWait = new(FollowDelay);
    private readonly WaitSeconds _kitchenWait = new(KitchenCheck);

    protected override void Start()
    {
        player = FindObjectOfType<Player>()!;
        canvasManager = FindObjectOfType<CanvasManager>()!;
        ai = GetComponent<NavMeshAgent>()!;
        anim = GetComponent<Animator>()!;
        // A scene without a player (an ending's set piece) only ever poses her; she has nobody to follow there.
        playerTransform = player?.Transform.Parent!;
        target = playerTransform;
        _lyingCollider = LyingCollider();
    }

    // The solid collider she lies in, the one the player focuses and uses; her trigger volume stays on.
    private Collider? LyingCollider()
    {
        var colliders = new List<Collider>();
        GameObject.GetComponents(colliders);
        foreach (var c in colliders)
        {
            if (!c.IsTrigger)
                return c;
        }
        return null;
    }

    protected override void Update()
    {
        if (!targetFollow)
            return;
        if (Vector3.Distance(Transform.Position, target.Position) > startMoveDst + startMoveOffset)
        {
            anim.SetBool(RunParameter, true);
            ai.SetDestination(target.Position);
            ai.Speed = RunSpeed;
            startMoveOffset = 0f;
        }
        else
        {
            startMoveOffset = StartOffset;
            anim.SetBool(RunParameter, false);
            ai.Speed = 0f;
        }
    }

    /// <summary>The player uses her: the first talk, or, after a finished dialogue, the first-aid kit.</summary>
    public void Interactive()
    {
        if (!firstDialogue)
            dialogueRoutine = StartCoroutine(Dialogue(2, 0));
        else if (player.hasItem && player.itemInHand!.GetComponent<Item>()?.id == FirstAidId)
        {
            player.DestroyItem();
            StandUp();
        }
    }

    /// <summary>She gets up: the stand-up motion, her two lines, and she can no longer be used.</summary>
    public void StandUp()
    {
        anim.SetTrigger(StandUpTrigger);
        dialogueRoutine = StartCoroutine(Dialogue(2, 2));
        if (_lyingCollider is not null)
            _lyingCollider.Enabled = false;
        standing = true;
    }

    /// <summary>The end of the stand-up motion: she follows a second later.</summary>
    public void StandUpCallBack() => StartCoroutine(FollowSoon());

    private IEnumerator FollowSoon()
    {
        yield return _followWait;
        targetFollow = true;
    }

    /// <summary>Her body zone feels the player close: she steps aside for a moment.</summary>
    public void FollowBack()
    {
        if (!targetFollow || followBack)
            return;
        followBack = true;
        lookAtPont = new Vector3(playerTransform.Position.X, forwardDetectionPlayer.Position.Y, playerTransform.Position.Z);
        forwardDetectionPlayer.LookAt(lookAtPont, Vector3.UnitY);
        startMoveOffset = 0f;
        startMoveDst = 0f;
        forwardDetectionPlayer.SetParent(null, worldPositionStays: true);
        target = retreatPoint;
        Invoke(nameof(ReturnToFollowPlayer), StepAsideSeconds);
    }

    private void ReturnToFollowPlayer()
    {
        target = playerTransform;
        followBack = false;
        startMoveDst = StopDistance;
        forwardDetectionPlayer.SetParent(Transform, worldPositionStays: true);
        forwardDetectionPlayer.LocalPosition = Vector3.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Kitchen1"))
        {
            StartCoroutine(WalkToKitchenPoint());
            other.Enabled = false;
        }
        else if (other.CompareTag("Kitchen2") && kitchen1Walked)
        {
            canvasManager.PlayCutScene(EndingIds.Rescue);
        }
    }

    private IEnumerator WalkToKitchenPoint()
    {
        targetFollow = false;
        anim.SetBool(RunParameter, true);
        ai.Speed = RunSpeed;
        while (true)
        {
            if (DistanceInDoubles(Transform.Position, kitchenPoint1.Position) <= KitchenArrival)
            {
                anim.SetBool(RunParameter, false);
                ai.Speed = 0f;
                dialogueRoutine = StartCoroutine(Dialogue(1, 4));
                FindObjectOfType<ElizaCupboard>()!.UnlockDoors();
                yield break;
            }
            yield return _kitchenWait;
            ai.SetDestination(kitchenPoint1.Position);
        }
    }

    private static double DistanceInDoubles(Vector3 a, Vector3 b)
    {
        double x = a.X - (double)b.X, y = a.Y - (double)b.Y, z = a.Z - (double)b.Z;
        return Math.Sqrt(x * x + y * y + z * z);
    }

    /// <summary>The player has opened the cupboard under the sink: her lines cut in, and she follows again.</summary>
    public void ElizaCupboardCallBack()
    {
        dialogueProgress = false;
        StopCoroutine(dialogueRoutine);
        dialogueRoutine = StartCoroutine(Dialogue(2, 5));
        kitchen1Walked = true;
        targetFollow = true;
    }

    private IEnumerator Dialogue(int count, int startId)
    {
        if (dialogueProgress)
            yield break;
        dialogueProgress = true;
        canvasManager.ShowDialogueWindow(true);
        for (var i = 0; i < count; i++)
        {
            canvasManager.DialogueText(Translations.GetDialoguesEliza(startId + i));
            yield return _lineWait;
        }
        firstDialogue = true;
        canvasManager.ShowDialogueWindow(false);
        dialogueProgress = false;
    }

    /// <summary>A shot hit her.</summary>
    public void TakeDamage() => canvasManager.PlayCutScene(EndingIds.CompanionKilled);

    /// <summary>Uses up the item in the player's hand.</summary>
    public void TakeAid() => player.DestroyItem();

    /// <summary>Her footstep events: she runs barefoot and makes no sound.</summary>
    public void PlayStepSound()
    {
    }
}
