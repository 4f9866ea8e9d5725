using Hush.Engine.Core;
using Hush.Game.Maniac;

namespace Hush.Game.Companion;

/// <summary>The wounded companion: talks, is healed, follows the player and can end the game in the kitchen.</summary>
public sealed class Eliza : Component, Ilife
{
    /// <summary>She has stood up.</summary>
    public bool standing { get; private set; }

    /// <summary>The player uses her.</summary>
    public void Interactive() => Pending.Todo("Eliza.Interactive");

    /// <summary>The player has opened the cupboard under the sink.</summary>
    public void ElizaCupboardCallBack() => Pending.Todo("Eliza.ElizaCupboardCallBack");

    /// <summary>Her body zone feels the player close: step aside.</summary>
    public void FollowBack() => Pending.Todo("Eliza.FollowBack");

    /// <summary>A shot hit her.</summary>
    public void TakeDamage() => Pending.Todo("Eliza.TakeDamage");
}
