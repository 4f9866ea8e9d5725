/*
 * Finds the weapon objects under its own transform once on waking, then, whenever BossWeapon.id
 * changes, activates the one at that index and deactivates the rest.
 */
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Game.Setup;

namespace Hush.Content.Menu;

/// <summary>Keeps the menu's killer holding the weapon chosen for him, so a change of weapon shows in the doorway.</summary>
public sealed class HeldWeapon : Component
{
    private readonly GameObject?[] _weapons = new GameObject?[Weapons.Names.Length];
    /// <summary>
    /// Starts at -1, so a first choice of 0 still counts as a change.
    /// </summary>
    private int _shown = -1;

    protected override void Awake()
    {
        for (var i = 0; i < _weapons.Length; i++)
            _weapons[i] = Search(Transform, Weapons.Names[i])?.GameObject;
    }

    protected override void Update()
    {
        var chosen = BossWeapon.id;
        if (chosen == _shown)
            return;
        _shown = chosen;
        for (var i = 0; i < _weapons.Length; i++)
            _weapons[i]?.SetActive(i == chosen);
    }

    /// <summary>
    /// Searches depth first, starting with the object itself; a name not found gives null, and
    /// Update skips that slot.
    /// </summary>
    private static Transform? Search(Transform t, string name)
    {
        if (t.GameObject.Name == name)
            return t;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Search(t.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }
}
