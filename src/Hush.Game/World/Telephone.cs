using Hush.Engine.Core;
using Hush.Game.Players;

namespace Hush.Game.World;

/// <summary>The broken telephone in the hall; it works once its handset is back.</summary>
public sealed class Telephone : Component
{
    public bool isbuilded;

    /// <summary>The cradle the handset goes back on; the telephone itself when the level gives none.</summary>
    public Transform? handsetMount;

    /// <summary>Puts the carried handset back on the telephone.</summary>
    public void BuildPhone(GameObject trubka)
    {
        FindObjectOfType<Player>()?.DropItem();
        Contraptions.Fix(trubka, handsetMount != null ? handsetMount : Transform);
        isbuilded = true;
    }
}
