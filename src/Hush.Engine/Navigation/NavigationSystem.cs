using Hush.Engine.Core;

namespace Hush.Engine.Navigation;

/// <summary>
/// Moves the live agents once per frame in the animation phase (after Update and routines, before LateUpdate, and
/// before the animators), so a destination set in Update is walked towards in the same frame, and game time at
/// scale 0 holds them still.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly NavState _state;

    internal NavigationSystem(NavState state)
    {
        _state = state;
        StartAsleep();
    }

    /// <summary>Walks every live agent along its path.</summary>
    public override void Animate(float deltaTime)
    {
        var agents = _state.Agents;
        for (var i = 0; i < agents.Count; i++)
            agents[i].Advance(deltaTime);
    }

    /// <summary>Forgets the markers, the map and the agents.</summary>
    public override void Reset()
    {
        _state.Agents.Clear();
        _state.Surfaces.Clear();
        _state.Obstacles.Clear();
        _state.Blocks.Clear();
        _state.Grid = null;
        _state.Dirty = true;
        _state.BlocksDirty = true;
    }

    internal static void Add(NavMeshAgent agent)
    {
        World.Current.Systems.Navigation.Wake();
        var agents = World.Current.Navigation.Agents;
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal static void Remove(NavMeshAgent agent) => World.Current.Navigation.Agents.Remove(agent);
}
