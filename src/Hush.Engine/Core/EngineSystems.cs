namespace Hush.Engine.Core;

/// <summary>
/// The subsystems of the running world. The loop makes them all when it makes the world, in the frame's order;
/// a program or a test may put its own sound system in place of the silent one, or add a system of its own last.
/// </summary>
public static class EngineSystems
{
    /// <summary>Replaces the subsystem of the same type in its place (only the sound system), or adds a new kind last.</summary>
    public static void Register(EngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        World.Current.Systems.Replace(system);
    }

    /// <summary>The subsystem of type <typeparamref name="T"/>, or null.</summary>
    public static T? Get<T>() where T : EngineSystem => World.Current.Systems.Get<T>();
}
