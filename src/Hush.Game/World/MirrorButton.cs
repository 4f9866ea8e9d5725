using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>One of the mirror's four numbered buttons.</summary>
public sealed class MirrorButton : Component
{
    public int id;
    public Mirror? mirror;
}
