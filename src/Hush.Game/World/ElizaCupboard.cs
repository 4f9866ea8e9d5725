using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The cupboard under the upper kitchen's sink: two doors the companion's story unlocks.</summary>
public sealed class ElizaCupboard : Component
{
    /// <summary>Makes both doors unfocusable.</summary>
    public void LockDoors() => Pending.Todo("ElizaCupboard.LockDoors");

    /// <summary>Makes both doors focusable.</summary>
    public void UnlockDoors() => Pending.Todo("ElizaCupboard.UnlockDoors");

    /// <summary>Opens both doors and tells the companion.</summary>
    public void OpenDoors() => Pending.Todo("ElizaCupboard.OpenDoors");
}
