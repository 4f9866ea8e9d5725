using System.Numerics;
using Hush.Content.Sounds;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Maniac;
using Hush.Game.World;

namespace Hush.Content.Maniac;

/// <summary>The old revolver: the hand item's shooting parts, its muzzle flash with its light, and its report.</summary>
public static class GunRig
{
    /// <summary>The gun's hand-item number.</summary>
    public const int ItemId = 10;

    /// <summary>Its caption ("Gun").</summary>
    public const int Caption = 15;

    /// <summary>Where the muzzle is, in the revolver's own space.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.05f, 0.66f);

    /// <summary>
    /// Held upright and pointing where the view points (the look lies on its side on a shelf), low on the right,
    /// clear of the shot's ray.
    /// </summary>
    public static readonly Vector3 RotationInHand = new(0f, 0f, -90f);

    /// <summary>A gun on its own, lying at <paramref name="at"/>: for checks and tests away from the house.</summary>
    public static Gun Build(Vector3 at, float yaw = 0f)
    {
        var root = new GameObject("GunItem") { Layer = 9 };
        root.Transform.Position = at;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var look = Art.Weapons.Gun(root.Transform);
        look.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 1.1f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<Interactive>().interaction = Interactive.Type.gun;
        root.AddComponent<Title>().titleKeyId = Caption;
        root.AddComponent<Item>().id = ItemId;
        return Arm(root);
    }

    /// <summary>Gives the gun item <paramref name="root"/> (with its look, a child named "Gun") its shooting parts.</summary>
    public static Gun Arm(GameObject root)
    {
        if (root.GetComponent<Item>() is { } item)
            item.rotationInHand = RotationInHand;
        var look = root.Transform.Find("Gun") ?? root.Transform;
        var flash = new GameObject("MuzzleFlash");
        flash.Transform.SetParent(look, false);
        flash.Transform.LocalPosition = Muzzle;
        var fire = flash.AddComponent<ParticleEffect>();
        fire.Use(ParticleKind.MuzzleFlash);
        var glow = flash.AddComponent<Light>();
        glow.Color = new Vector3(1f, 0.75f, 0.4f);
        glow.Intensity = 0f;
        glow.Range = 9f;
        flash.AddComponent<MuzzleGlow>();

        var report = new GameObject("Report");
        report.Transform.SetParent(root.Transform, false);
        var audio = report.AddComponent<AudioSource>();
        audio.Clip = SoundLibrary.Get("gun-shot");

        var gun = root.AddComponent<Gun>();
        gun.fire = fire;
        gun.gunAudio = audio;
        return gun;
    }
}
