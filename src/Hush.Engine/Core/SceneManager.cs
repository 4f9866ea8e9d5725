namespace Hush.Engine.Core;

/// <summary>Scenes by index (0 the menu, 1 the house). A load asked for during a frame happens at its end.</summary>
public static class SceneManager
{
    private static SceneState S => World.Current.Scenes;

    /// <summary>A scene: its index, its name and the builder that creates its objects.</summary>
    public sealed record SceneDefinition(int Index, string Name, Action Build);

    /// <summary>The index of the scene that is loaded, or -1 before the first load.</summary>
    public static int ActiveSceneIndex => S.ActiveSceneIndex;

    /// <summary>The name of the loaded scene, or an empty string.</summary>
    public static string ActiveSceneName => S.Scenes.TryGetValue(S.ActiveSceneIndex, out var s) ? s.Name : "";

    /// <summary>Counts scene loads since start (tests and checks).</summary>
    public static int LoadCount => S.LoadCount;

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public static event Action<int>? SceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    /// <summary>Makes a scene loadable under its index.</summary>
    public static void Register(int index, string name, Action build) => S.Scenes[index] = new SceneDefinition(index, name, build);

    /// <summary>True when a scene is registered under <paramref name="index"/>.</summary>
    public static bool IsRegistered(int index) => S.Scenes.ContainsKey(index);

    /// <summary>Asks for the scene to be loaded at the end of this frame.</summary>
    public static void LoadScene(int index)
    {
        if (!S.Scenes.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered under this index.");
        S.Pending = index;
    }

    /// <summary>True while a load waits for the end of the frame.</summary>
    public static bool LoadPending => S.Pending.HasValue;

    /// <summary>
    /// Loads the scene asked for, if any: the old one is destroyed (bar persistent objects), the clock runs at 1, the
    /// mouse is let go, and the new one is built.
    /// </summary>
    internal static void ApplyPendingLoad()
    {
        if (S.Pending is not { } index)
            return;
        S.Pending = null;
        LoadNow(index);
    }

    internal static void LoadNow(int index)
    {
        var world = World.Current;
        var state = world.Scenes;
        world.DestroyScene();
        world.Systems.SceneUnloaded();
        // A window or a kill of the old scene may have stopped the clock or held the pointer; the new scene starts
        // with neither, and takes them again only where it shows a window that needs it.
        world.Clock.TimeScale = 1f;
        world.MouseCaptured = false;
        state.ActiveSceneIndex = index;
        state.LoadCount++;
        world.BeginBuild();
        try
        {
            state.Scenes[index].Build();
        }
        finally
        {
            world.EndBuild();
        }
        state.SceneLoaded?.Invoke(index);
    }

    /// <summary>Forgets every registered scene (tests).</summary>
    internal static void ClearRegistrations() => S.Scenes.Clear();
}
