using Hush.Content.Maniac;
using Hush.Engine.Core;

namespace Hush.Content.Prefabs;

/// <summary>
/// The killer at the start of his route, as <see cref="KillerRig"/> equips him: the root tagged "Boss" with the
/// trigger capsule the traps catch, his agent, audio source and animator, the three weapons (hidden until the set-up
/// loads one), the camera mount "CameraMount" of the kills and the body zones "ZoneBody" and "ZoneHead" tagged
/// "Live" for the gun.
/// </summary>
public sealed class KillerBuilder : IEntryBuilder
{
    /// <summary>The height his sight and door rays start from.</summary>
    public const float EyeHeight = 3f;

    /// <inheritdoc/>
    public string Kind => "killer";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Maniac", interactive: false);
        KillerRig.Equip(root);
        root.AddComponent<RouteFacing>();
        return root;
    }
}
