using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Content.Ui;

namespace Hush.Content;

/// <summary>
/// Work the first scene needs that does not need the window: started on worker threads before the window opens, so
/// the scene's build finds its pictures painted and its sounds made instead of making them itself.
/// </summary>
public static class WarmUp
{
    /// <summary>Starts the work for a first scene of index <paramref name="scene"/>; the task ends when all of it is done.</summary>
    public static Task Begin(int scene)
    {
        var work = new List<Task> { SoundLibrary.WarmUp(), Textures.WarmUp() };
        if (scene is SceneIndex.Game or SceneIndex.SafeWindow)
            work.Add(PhonePictures.WarmUp());
        return Task.WhenAll(work);
    }
}
