using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The chest in the study, opened once with its key.</summary>
public sealed class Chest : Component
{
    public bool isOpened;

    /// <summary>Opens the lid, once.</summary>
    public void Open() => Pending.Todo("Chest.Open");
}
