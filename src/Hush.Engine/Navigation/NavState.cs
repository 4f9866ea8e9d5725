namespace Hush.Engine.Navigation;

/// <summary>The values behind <see cref="NavMap"/> and the agents, for one world.</summary>
internal sealed class NavState
{
    public readonly List<NavSurface> Surfaces = new();
    public readonly List<NavObstacle> Obstacles = new();
    public readonly List<NavBlock> Blocks = new();
    public readonly NavSearch Search = new();
    public readonly List<NavMeshAgent> Agents = new();
    public NavGrid? Grid;
    public bool Dirty = true;
    public bool BlocksDirty = true;

    // Counts changes of the blocks, so agents know to find their paths again.
    public int BlockVersion;
    public NavBuildSettings Settings = new();
}
