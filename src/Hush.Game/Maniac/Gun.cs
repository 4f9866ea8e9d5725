using Hush.Engine.Core;

namespace Hush.Game.Maniac;

/// <summary>The player's gun: one bullet per shot, a ray of length 30.</summary>
public sealed class Gun : Component
{
    /// <summary>Fires once if the pockets hold a bullet and the magazine.</summary>
    public void Shot() => Pending.Todo("Gun.Shot");
}
