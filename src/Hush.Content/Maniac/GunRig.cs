using System.Numerics;
using Hush.Content.Sounds;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Maniac;
using Hush.Game.World;

namespace Hush.Content.Maniac;

/// <summary>The old revolver as it lies in the house: a hand item the player picks up, with its flash and report.</summary>
public static class GunRig
{
    /// <summary>The gun's hand-item number.</summary>
    public const int ItemId = 10;

    /// <summary>Its caption ("Gun").</summary>
    public const int Caption = 15;

    /// <summary>The interactive layer.</summary>
    public const int InteractiveLayer = 9;

    /// <summary>Where the muzzle is, in the gun's space.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.05f, 0.64f);

    /// <summary>Builds the gun lying at <paramref name="at"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static Gun Build(Vector3 at, float yaw = 0f, Transform? parent = null)
    {
        var root = new GameObject("GunItem") { Layer = InteractiveLayer };
        if (parent is not null)
            root.Transform.SetParent(parent, false);
        root.Transform.Position = at;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Art.Weapons.Gun(root.Transform);

        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.45f, 0.9f);
        box.Center = new Vector3(0f, 0f, 0.2f);
        root.AddComponent<Rigidbody>().IsKinematic = true;

        var interactive = root.AddComponent<Interactive>();
        interactive.interaction = Interactive.Type.gun;
        var title = root.AddComponent<Title>();
        title.titleKeyId = Caption;
        var item = root.AddComponent<Item>();
        item.id = ItemId;
        // Low on the right of the view, pointing where the view points, clear of the shot's ray.
        item.positionInHand = Vector3.Zero;
        item.rotationInHand = Vector3.Zero;
        item.spawnPosition = at;
        item.spawnRotation = new Vector3(0f, yaw, 0f);

        var flash = new GameObject("MuzzleFlash");
        flash.Transform.SetParent(root.Transform, false);
        flash.Transform.LocalPosition = Muzzle;
        var fire = flash.AddComponent<ParticleEffect>();
        fire.Use(ParticleKind.MuzzleFlash);
        var glow = flash.AddComponent<Light>();
        glow.Color = new Vector3(1f, 0.75f, 0.4f);
        glow.Intensity = 0f;
        glow.Range = 9f;
        flash.AddComponent<MuzzleGlow>();

        var report = root.AddComponent<AudioSource>();
        report.Clip = SoundLibrary.Get("gun-shot");

        var gun = root.AddComponent<Gun>();
        gun.fire = fire;
        gun.gunAudio = report;
        return gun;
    }
}
