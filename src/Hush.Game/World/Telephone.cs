using Hush.Engine.Core;
using Hush.Game.Players;

namespace Hush.Game.World;

/// <summary>The broken telephone in the hall; it works once its handset is back.</summary>
public sealed class Telephone : Component
{
    public bool isbuilded;

    /// <summary>Puts the carried handset back on the telephone.</summary>
    public void BuildPhone(GameObject trubka)
    {
        FindObjectOfType<Player>()?.DropItem();
        Contraptions.Fix(trubka, Transform);
        isbuilded = true;
    }
}
