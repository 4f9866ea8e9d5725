namespace Hush.Engine.Core;

/// <summary>Scenes by index (0 the menu, 1 the house). A load asked for during a frame happens at its end.</summary>
public static class SceneManager
{
    private static readonly Dictionary<int, SceneDefinition> Scenes = new();
    private static int? _pending;

    /// <summary>A scene: its index, its name and the builder that creates its objects.</summary>
    public sealed record SceneDefinition(int Index, string Name, Action Build);

    /// <summary>The index of the scene that is loaded, or -1 before the first load.</summary>
    public static int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>The name of the loaded scene, or an empty string.</summary>
    public static string ActiveSceneName => Scenes.TryGetValue(ActiveSceneIndex, out var s) ? s.Name : "";

    /// <summary>Counts scene loads since start (tests and checks).</summary>
    public static int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public static event Action<int>? SceneLoaded;

    /// <summary>Makes a scene loadable under its index.</summary>
    public static void Register(int index, string name, Action build) => Scenes[index] = new SceneDefinition(index, name, build);

    /// <summary>True when a scene is registered under <paramref name="index"/>.</summary>
    public static bool IsRegistered(int index) => Scenes.ContainsKey(index);

    /// <summary>Asks for the scene to be loaded at the end of this frame.</summary>
    public static void LoadScene(int index)
    {
        if (!Scenes.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered under this index.");
        _pending = index;
    }

    /// <summary>True while a load waits for the end of the frame.</summary>
    public static bool LoadPending => _pending.HasValue;

    /// <summary>Loads the scene asked for, if any: the old one is destroyed (bar persistent objects), the new one built.</summary>
    internal static void ApplyPendingLoad()
    {
        if (_pending is not { } index)
            return;
        _pending = null;
        LoadNow(index);
    }

    internal static void LoadNow(int index)
    {
        World.DestroyScene();
        EngineSystems.SceneUnloaded();
        ActiveSceneIndex = index;
        LoadCount++;
        World.BeginBuild();
        try
        {
            Scenes[index].Build();
        }
        finally
        {
            World.EndBuild();
        }
        SceneLoaded?.Invoke(index);
    }

    internal static void Reset()
    {
        _pending = null;
        ActiveSceneIndex = -1;
        LoadCount = 0;
        SceneLoaded = null;
    }

    /// <summary>Forgets every registered scene (tests).</summary>
    internal static void ClearRegistrations() => Scenes.Clear();
}
