using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Content.Ui;

namespace Hush.Content;

/// <summary>
/// Work the first scene needs that does not need the window: started on worker threads before the window opens, so
/// the scene's build finds its pictures painted and its sounds made instead of making them itself. What the first
/// scene does not take is made after its first frame, so it does not hold up the pictures.
/// </summary>
public static class WarmUp
{
    // The house takes nearly every clip when it is built; these it plays only later (the killer's kill, the
    // menu's music), and its two pieces of music are the longest to make, so they go first.
    private static readonly string[] HouseFirst = ["music-ambience", "music-chase"];
    private static readonly string[] HouseLater = ["music-menu", "start", "killer-rage", "body-fall", "hit-axe", "hit-machete", "hit-sledgehammer"];

    /// <summary>Starts the work for a first scene of index <paramref name="scene"/>; the task ends when all of it is done.</summary>
    public static Task Begin(int scene)
    {
        var work = new List<Task> { Textures.WarmUp() };
        if (scene is SceneIndex.Game or SceneIndex.SafeWindow)
        {
            work.Add(SoundLibrary.Prepare(HouseClips()));
            work.Add(PhonePictures.WarmUp());
        }
        else if (scene == SceneIndex.Menu)
        {
            work.Add(SoundLibrary.Prepare(SoundLibrary.MenuClips));
        }
        else
        {
            work.Add(SoundLibrary.WarmUp());
        }
        return Task.WhenAll(work);
    }

    /// <summary>Starts making every clip the first scene did not take; call once its first frame is shown.</summary>
    public static Task AfterFirstFrame() => SoundLibrary.WarmUp();

    private static List<string> HouseClips()
    {
        var clips = new List<string>(HouseFirst);
        foreach (var name in SoundLibrary.Names)
        {
            if (!clips.Contains(name) && Array.IndexOf(HouseLater, name) < 0)
                clips.Add(name);
        }
        return clips;
    }
}
