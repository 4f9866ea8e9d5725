using Hush.Engine.Core;

namespace Hush.Game.Companion;

/// <summary>The spider that leaps at the player's face from the bedroom cupboard.</summary>
public sealed class _Spider_ : Component
{
    /// <summary>The cupboard has been opened for the first time.</summary>
    public void StartAction() => Pending.Todo("_Spider_.StartAction");
}
