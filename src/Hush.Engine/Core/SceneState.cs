namespace Hush.Engine.Core;

/// <summary>The values behind <see cref="SceneManager"/> for one world.</summary>
internal sealed class SceneState
{
    public readonly Dictionary<int, SceneManager.SceneDefinition> Scenes = new();
    public int? Pending;
    public int ActiveSceneIndex = -1;
    public int LoadCount;
    public Action<int>? SceneLoaded;
}
