using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The broken telephone in the hall; it works once its handset is back.</summary>
public sealed class Telephone : Component
{
    public bool isbuilded;

    /// <summary>Puts the carried handset back on the telephone.</summary>
    public void BuildPhone(GameObject trubka) => Pending.Todo("Telephone.BuildPhone");
}
