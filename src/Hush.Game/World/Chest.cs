using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Game.World;

/// <summary>The chest in the study, opened once with its key.</summary>
public sealed class Chest : Component
{
    public bool isOpened;

    /// <summary>Opens the lid, once.</summary>
    public void Open()
    {
        if (isOpened)
            return;
        GetComponent<Animator>()?.SetTrigger("open");
        // Without its box the chest cannot be focused any more, and what lies inside can.
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        isOpened = true;
    }
}
