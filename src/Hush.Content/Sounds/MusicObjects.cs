using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Endings;

namespace Hush.Content.Sounds;

/// <summary>Builds the two music objects: the house's ambience and chase, and the menu theme that outlives its scene.</summary>
public static class MusicObjects
{
    /// <summary>The name of the menu music object.</summary>
    public const string MenuMusicName = "MenuMusic";

    /// <summary>
    /// The house's music manager with its two looping sources. The ambience starts with the scene, so the house is
    /// never silent at the start of play; the chase waits for the killer.
    /// </summary>
    public static AudioManager BuildAudioManager()
    {
        var go = new GameObject("AudioManager");
        var atmosphere = Loop(go, "Atmosphere", "music-ambience", playOnAwake: true);
        var action = Loop(go, "Action", "music-chase", playOnAwake: false);
        var manager = go.AddComponent<AudioManager>();
        manager.atmosphere = atmosphere;
        manager.action = action;
        manager.ending = SoundLibrary.Get("sting-ending");
        manager.endingLast = SoundLibrary.Get("sting-last");
        manager.takeItem = SoundLibrary.Get("pick-up");
        return manager;
    }

    /// <summary>
    /// The menu theme on its own object, with a child whose source plays the menu's button sounds. A copy built
    /// by a reloaded menu removes itself at creation.
    /// </summary>
    public static MenuMusic BuildMenuMusic()
    {
        var go = new GameObject(MenuMusicName);
        // The source goes first, so it is live when the component starts the theme.
        var theme = go.AddComponent<AudioSource>();
        theme.Clip = SoundLibrary.Get("music-menu");
        theme.Loop = true;
        theme.IsMusic = true;
        var buttons = new GameObject("ButtonSounds");
        buttons.Transform.SetParent(go.Transform, worldPositionStays: false);
        buttons.AddComponent<AudioSource>();
        return go.AddComponent<MenuMusic>();
    }

    private static AudioSource Loop(GameObject parent, string name, string clip, bool playOnAwake)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        source.Loop = true;
        source.IsMusic = true;
        source.PlayOnAwake = playOnAwake;
        return source;
    }
}
