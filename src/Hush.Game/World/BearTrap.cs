using System.Numerics;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Endings;
using Hush.Game.Players;
using Hush.Game.Ui;

namespace Hush.Game.World;

/// <summary>The player's bear trap: set from its two parts, it catches the killer.</summary>
public sealed class BearTrap : Component
{
    /// <summary>The pocket slot of the flat spring.</summary>
    public const int SpringSlot = 3;

    /// <summary>The pocket slot of the trigger plate.</summary>
    public const int PlateSlot = 4;

    /// <summary>The caption asked for without the flat spring.</summary>
    public const int SpringCaption = 25;

    /// <summary>The caption asked for without the trigger plate.</summary>
    public const int PlateCaption = 0;

    /// <summary>How far below the eye the floor is.</summary>
    public const float DropBelowView = 3.75f;

    /// <summary>Reach of the set trap's jaws.</summary>
    public const float TriggerRadius = 0.6f;

    /// <summary>The world rotation of each set jaw, lying open.</summary>
    public static readonly Vector3 SetJawEuler = new(-90f, 0f, -61.4f);

    public Player? player;
    public CanvasManager? canvasManager;
    public bool isActive;

    /// <summary>The spring cranked and the jaws locked open, heard when the trap is set.</summary>
    public AudioClip? setClip;

    // Only a set trap listens: carried out of a room's volume, a trap in the hand must not arm itself.
    private bool _set;

    protected override void Awake()
    {
        player = FindObjectOfType<Player>();
        canvasManager = FindObjectOfType<CanvasManager>();
    }

    /// <summary>Sets the carried trap.</summary>
    public void ActivateTrap()
    {
        var pockets = player!.hiddenItems;
        var partMissing = false;
        if (pockets[SpringSlot] == 0)
        {
            canvasManager?.ShowRequireItemWindow(SpringCaption);
            partMissing = true;
        }
        if (pockets[PlateSlot] == 0)
        {
            canvasManager?.ShowRequireItemWindow(PlateCaption);
            return;
        }
        if (partMissing)
            return;

        pockets[SpringSlot] = 0;
        pockets[PlateSlot] = 0;
        player.DropItem();
        Transform.SetPositionAndRotation(player.Transform.Position - new Vector3(0f, DropBelowView, 0f), Quaternion.Identity);
        Transform.GetChild(0).GameObject.SetActive(true);
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        GameObject.Layer = 0;
        var jaw = Rotations.Euler(SetJawEuler);
        Transform.GetChild(1).Rotation = jaw;
        Transform.GetChild(2).Rotation = jaw;
        if (GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.IsTrigger = true;
            sphere.Radius = TriggerRadius;
        }
        _set = true;
        GetComponent<AudioSource>()?.PlayOneShot(setClip);
    }

    // The trap arms once whatever stood in it (the player who set it) has stepped out.
    protected override void OnTriggerExit(Collider other)
    {
        if (!_set || isActive)
            return;
        isActive = true;
        Log.Debug("Actice bearTrap");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isActive)
            return;
        if (other.CompareTag("Boss"))
            canvasManager?.PlayCutScene(EndingIds.Trap);
        else if (other.CompareTag("Player"))
            Log.Debug("Dead");
    }
}
