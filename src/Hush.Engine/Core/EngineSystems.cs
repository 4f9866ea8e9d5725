namespace Hush.Engine.Core;

/// <summary>The registered subsystems, kept in their order.</summary>
public static class EngineSystems
{
    private static readonly List<EngineSystem> Systems = new();

    /// <summary>Adds a subsystem once; adding the same type again replaces the old one.</summary>
    public static void Register(EngineSystem system)
    {
        Systems.RemoveAll(s => s.GetType() == system.GetType());
        Systems.Add(system);
        Systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>The registered subsystem of type <typeparamref name="T"/>, or null.</summary>
    public static T? Get<T>() where T : EngineSystem
    {
        foreach (var s in Systems)
        {
            if (s is T match)
                return match;
        }
        return null;
    }

    internal static void AfterInput()
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].AfterInput();
    }

    internal static void PhysicsStep(float step)
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].PhysicsStep(step);
    }

    internal static void Animate(float deltaTime)
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].Animate(deltaTime);
    }

    internal static void AfterLateUpdate()
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].AfterLateUpdate();
    }

    internal static void SceneUnloaded()
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].SceneUnloaded();
    }

    internal static void Reset()
    {
        for (var i = 0; i < Systems.Count; i++)
            Systems[i].Reset();
    }
}
