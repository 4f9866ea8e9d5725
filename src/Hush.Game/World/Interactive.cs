using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Ui;
using ChestLid = Hush.Game.World.Chest;
using HandItem = Hush.Game.World.Item;
using MirrorKey = Hush.Game.World.MirrorButton;
using Phone = Hush.Game.World.Telephone;
using SinkCupboard = Hush.Game.World.ElizaCupboard;
using Television = Hush.Game.World.Tv;
using Wounded = Hush.Game.Companion.Eliza;

namespace Hush.Game.World;

/// <summary>Everything the player can act on: one of seventeen kinds, each with one action.</summary>
public sealed class Interactive : Component
{
    /// <summary>The kinds of interactive object; the values are stored in the level.</summary>
    public enum Type
    {
        openClose = 0,
        entercupboard = 1,
        item = 2,
        safebox = 3,
        endDoor = 4,
        telephone = 5,
        hiddenItem = 6,
        gun = 7,
        eliza = 8,
        elizaCupboard = 9,
        trap = 10,
        coins = 11,
        spidercupboard = 12,
        tv = 13,
        mirrorButton = 14,
        chest = 15,
        steelWindow = 16,
    }

    /// <summary>The animation parameter a door swings by.</summary>
    public const string OpenParameter = "open";

    /// <summary>
    /// Read at each Interact and not in Awake, so Item and HiddenObject can set it right after
    /// adding this component, and SpiderCupboard can change it during play.
    /// </summary>
    public Type interaction;
    /// <summary>
    /// For a door, 0 means no key. The kinds that go straight to HoldsRequiredItem give 0 no such
    /// meaning: they still want an item in hand whose id is 0.
    /// </summary>
    public int requireItemId;
    public bool active;
    public bool door;
    /// <summary>
    /// Set by Swing and cleared by the animation event through EndAnimationCallBack; a door clip
    /// without that event leaves the door deaf to input after its first swing.
    /// </summary>
    public bool isUsing;
    public List<GameObject>? lockedPoints;
    public Transform? enterPoint;
    public Transform? exitPoint;
    public bool inSide;
    /// <summary>
    /// The clips change meaning with the kind. Clip1 is the refusal of a door or chest but the way
    /// into a cupboard; clip2 is opening, or the way out; clip3 is a door closing, or the sink
    /// cupboard opening.
    /// </summary>
    public AudioClip? clip1;
    public AudioClip? clip2;
    public AudioClip? clip3;
    public AudioSource audioSource = null!;
    public AudioManager audioManager = null!;
    public Player player = null!;
    public GameObject playerGO = null!;

    /// <summary>
    /// Holds one callback: registering another replaces it.
    /// </summary>
    private Action? interactCallback;
    private Action[] actions = Array.Empty<Action>();

    /// <summary>True once the object needs no item.</summary>
    public bool unLocked { get; private set; }

    protected override void Awake()
    {
        // The order must match the numbers of Type, since Interact indexes by them: chest is 15,
        // and Chest stands at index 15. A new kind needs its value and its entry at the same
        // position.
        actions =
        [
            Door, EnterCupboard, Item, SafeBox, ExitDoor, Telephone, HiddenItem, Gun, Eliza, ElizaCupboard, Trap,
            Coins, SpiderCupboard, Tv, MirrorButton, Chest, SteelWindow,
        ];
        player = FindObjectOfType<Player>()!;
        playerGO = GameObject.FindWithTag("Player")!;
        audioManager = FindObjectOfType<AudioManager>()!;
        if (requireItemId == 0)
            unLocked = true;
        audioSource = GetComponent<AudioSource>()!;
    }

    /// <summary>Runs the registered callback, then the action of this object's kind.</summary>
    public void Interact()
    {
        // Runs before the action, so the callback sees the state from before the interaction, for
        // example a door's old active value.
        interactCallback?.Invoke();
        actions[(int)interaction]();
    }

    /// <summary>Registers a callback run at the start of every interaction.</summary>
    public void SetIntareactCallback(Action callback) => interactCallback = callback;

    /// <summary>Animation event at the end of a door's motion: the door takes input again.</summary>
    public void EndAnimationCallBack() => isUsing = false;

    /// <summary>Adds this object's locked patrol points to the killer's route, each once however often it opens.</summary>
    public void UnlockPoints()
    {
        if (lockedPoints is null)
            return;
        var maniac = FindObjectOfType<MoveToPlayer>();
        if (maniac == null)
            return;
        // A point on the route twice would be drawn twice as often.
        foreach (var point in lockedPoints)
        {
            if (!maniac.walkPoints.Contains(point))
                maniac.walkPoints.Add(point);
        }
    }

    /// <summary>True when the player carries the item this object asks for.</summary>
    private bool HoldsRequiredItem() =>
        player.hasItem && player.itemInHand!.GetComponent<HandItem>()!.id == requireItemId;

    private void Play(AudioClip? clip) => audioSource.PlayOneShot(clip);

    private void PlayTakeItem() => Play(audioManager?.takeItem);

    // Pocket parts and coins vanish at once, and a source that is switched off falls silent: their pick-up
    // sound plays on an emitter left behind at their place for as long as the clip lasts.
    private void PlayTakeItemLeftBehind()
    {
        var clip = audioManager?.takeItem;
        if (clip is null)
            return;
        var emitter = new GameObject("pick-up sound");
        emitter.Transform.Position = Transform.Position;
        var source = emitter.AddComponent<AudioSource>();
        // The falloff and volume are copied so the pick-up is heard from the emitter as it would
        // be from the object itself.
        source.SpatialBlend = audioSource.SpatialBlend;
        source.MinDistance = audioSource.MinDistance;
        source.MaxDistance = audioSource.MaxDistance;
        source.Volume = audioSource.Volume;
        source.PlayOneShot(clip);
        // The extra tenth of a second keeps the end of the clip from being cut: a 1.5 second clip
        // has its emitter removed after 1.6.
        Destroy(emitter, clip.Length + 0.1f);
    }

    private CanvasManager? Hud => player.canvasManager;

    private void Door()
    {
        if (isUsing)
            return;
        if (requireItemId == 0 || unLocked)
        {
            Swing();
            // Swing has already flipped active, so this tests the new state: a closed door becomes
            // active and plays clip2, an open one plays clip3.
            Play(active ? clip2 : clip3);
            return;
        }
        if (HoldsRequiredItem())
        {
            // From here on the door takes the branch above, so the key is needed only once; it
            // stays in the player's hand.
            unLocked = true;
            Swing();
            Play(clip2);
        }
        else
        {
            Play(clip1);
        }
    }

    private void Swing()
    {
        isUsing = true;
        active = !active;
        GetComponent<Animator>()!.SetBool(OpenParameter, active);
    }

    private void EnterCupboard()
    {
        var view = player.Transform;
        var viewPosition = view.Position;
        var viewRotation = view.Rotation;
        playerGO.SetActive(false);
        var body = playerGO.Transform;
        var controller = playerGO.GetComponent<FirstPersonController>()!;
        var point = inSide ? exitPoint! : enterPoint!;
        body.Position = point.Position;
        controller.LookAtObject(point);
        if (inSide)
        {
            Play(clip2);
        }
        else
        {
            Player.HideNoise();
            Play(clip1);
        }
        playerGO.SetActive(true);
        inSide = !inSide;
        player.GlideViewFrom(viewPosition, viewRotation);
    }

    private void Item()
    {
        if (player.hasItem)
            return;
        PlayTakeItem();
        player.TakeItem(GameObject);
    }

    private void SafeBox()
    {
        if (!SafeBoxUi.isOpened)
            Hud?.ShowSafeBoxUi(true);
    }

    private void ExitDoor()
    {
        if (HoldsRequiredItem())
            Hud?.PlayCutScene(EndingIds.FrontDoor);
    }

    private void Telephone()
    {
        // Building comes before the window opens, because OpenPhoneWindow checks whether the phone
        // is built to choose between the dial and the handset warning. Without the part the window
        // still opens.
        if (HoldsRequiredItem())
            GetComponent<Phone>()!.BuildPhone(player.itemInHand!);
        // The telephone window may not be in the house yet; its absence must not end the game.
        FindObjectOfType<TelephoneUi>()?.OpenPhoneWindow();
    }

    private void HiddenItem()
    {
        // Called before the part is handed over, while its position and audio source can still be
        // read.
        PlayTakeItemLeftBehind();
        player.TakeHiddenItem(GameObject);
    }

    private void Gun()
    {
        if (player.hasItem)
            return;
        PlayTakeItem();
        player.TakeGun(GameObject);
    }

    private void Eliza() => GetComponent<Wounded>()?.Interactive();

    private void ElizaCupboard()
    {
        // The focusable door is a child of the cupboard. OpenDoors swings both doors and switches
        // off both their boxes, so one use serves the pair.
        Transform.Parent!.GetComponent<SinkCupboard>()!.OpenDoors();
        Play(clip3);
    }

    private void Trap()
    {
        if (player.hasItem)
            return;
        PlayTakeItem();
        player.TakeTrap(GameObject);
    }

    private void Coins()
    {
        PlayTakeItemLeftBehind();
        player.TakeCoin();
        Destroy(GameObject);
    }

    private void SpiderCupboard()
    {
        Transform.GetChild(0).GetComponent<_Spider_>()!.StartAction();
        Door();
        // Later uses go straight to Door, so the spider is started by the first use only.
        interaction = Type.openClose;
    }

    private void Tv()
    {
        if (HoldsRequiredItem())
            GetComponent<Television>()!.SwitchScreen(player.itemInHand!);
    }

    private void MirrorButton() =>
        FindObjectOfType<Mirror>()!.PressButton(GetComponent<MirrorKey>()!.id);

    private void Chest()
    {
        // Open also disables the chest's box collider, which takes the chest out of focus after it
        // has been opened.
        if (HoldsRequiredItem())
        {
            GetComponent<ChestLid>()!.Open();
            Play(clip2);
        }
        else
        {
            Play(clip1);
        }
    }

    private void SteelWindow()
    {
        if (HoldsRequiredItem())
            Hud?.PlayCutScene(EndingIds.Ventilation);
    }
}
