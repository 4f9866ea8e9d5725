using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Game.World;

/// <summary>A trap the raging killer drops behind him; it does nothing to the player.</summary>
public sealed class BossTrap : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
            Log.Debug("Dead");
    }
}
