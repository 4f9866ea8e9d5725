using Hush.Engine.Core;

namespace Hush.Engine.Navigation;

/// <summary>
/// Moves the live agents once per frame in the animation phase (after Update and routines, before LateUpdate), so
/// a destination set in Update is walked towards in the same frame, and game time at scale 0 holds them still.
/// Registers itself when the first marker or agent appears.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private static readonly List<NavMeshAgent> Agents = new();

    /// <summary>Walks every live agent along its path.</summary>
    public override void Animate(float deltaTime)
    {
        for (var i = 0; i < Agents.Count; i++)
            Agents[i].Advance(deltaTime);
    }

    /// <summary>Forgets the markers, the map and the agents.</summary>
    public override void Reset()
    {
        Agents.Clear();
        NavMap.Clear();
    }

    internal static void Ensure()
    {
        if (EngineSystems.Get<NavigationSystem>() is null)
            EngineSystems.Register(new NavigationSystem());
    }

    internal static void Add(NavMeshAgent agent)
    {
        Ensure();
        if (!Agents.Contains(agent))
            Agents.Add(agent);
    }

    internal static void Remove(NavMeshAgent agent) => Agents.Remove(agent);
}
