using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Companion;
using Hush.Game.Players;
using Hush.Game.Ui;

namespace Hush.Game.Maniac;

/// <summary>The player's gun: one bullet per shot once the magazine is found, a ray of 30 from the view.</summary>
public sealed class Gun : Component
{
    /// <summary>Pocket slot of the bullets.</summary>
    public const int BulletSlot = 1;

    /// <summary>Pocket slot of the magazine.</summary>
    public const int MagazineSlot = 2;

    /// <summary>Caption of the bullet ("Bullet").</summary>
    public const int BulletCaption = 2;

    /// <summary>Caption of the magazine ("Magazine").</summary>
    public const int MagazineCaption = 23;

    /// <summary>How far a shot reaches.</summary>
    public const float Range = 30f;

    /// <summary>The player, found at start.</summary>
    public Player player = null!;

    /// <summary>The HUD, found at start.</summary>
    public CanvasManager? canvasManager;

    /// <summary>The main camera's object, found at start.</summary>
    public GameObject cameraObject = null!;

    /// <summary>The muzzle flash.</summary>
    public ParticleEffect? fire;

    /// <summary>The shot's sound.</summary>
    public AudioSource? gunAudio;

    protected override void Start()
    {
        player = EngineObject.FindObjectOfType<Player>()!;
        canvasManager = EngineObject.FindObjectOfType<CanvasManager>();
        cameraObject = Camera.Main!.GameObject;
    }

    /// <summary>Fires once if the pockets hold a bullet and the magazine; otherwise says what is missing.</summary>
    public void Shot()
    {
        var pockets = player.hiddenItems;
        var possible = pockets[BulletSlot] > 0;
        if (!possible)
            canvasManager?.ShowRequireItemWindow(BulletCaption);
        if (pockets[MagazineSlot] == 0)
        {
            canvasManager?.ShowRequireItemWindow(MagazineCaption);
            return;
        }
        if (!possible)
            return;
        pockets[BulletSlot] -= 1;
        Raycast();
    }

    /// <summary>The flash, the sound, and the ray: a body zone takes the hit, the companion dies, anything else stops it.</summary>
    public void Raycast()
    {
        fire?.Play(true);
        gunAudio?.Play();
        var view = cameraObject.Transform;
        if (!Physics.Raycast(view.Position, view.Forward, out var hit, Range))
            return;
        var struck = hit.Collider;
        if (struck.CompareTag("Live"))
            struck.GetComponent<IBodyPart>()!.TakeHit();
        else if (struck.CompareTag("Eliza"))
            struck.GetComponent<Eliza>()!.TakeDamage();
    }
}
