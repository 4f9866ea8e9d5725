/*
 * Checks the life of the menu theme across scene changes: it starts in the menu, fades out in the
 * house and plays again on return. Two small scenes are registered whose only task is to call
 * PlayMenuMusic or FadeMusic on start, and a recording device counts the plays and live voices.
 * xUnit creates the class anew for each test, so every test begins with its own loop and device,
 * in the menu with the theme already started.
 */
using Hush.Content.Sounds;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Game.Endings;

namespace Hush.Game.Tests.Endings;

public class MenuMusicTests
{
    private const int Menu = 0;
    private const int House = 1;
    private const string Theme = "music-menu";

    private readonly GameLoop _loop;
    private readonly RecordingAudioDevice _device = new();

    public MenuMusicTests()
    {
        Log.Print = false;
        _loop = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(_device));
        // The menu starts the theme on every load; the house's interface fades it out when it starts.
        SceneManager.Register(Menu, "menu", static () =>
        {
            // Runs on each load of the menu, so a return builds a second music object; the tests
            // expect just one MenuMusic to be left afterwards.
            MusicObjects.BuildMenuMusic();
            new GameObject("Menu").AddComponent<StartsTheMenuMusic>();
        });
        SceneManager.Register(House, "game", static () => new GameObject("Hud").AddComponent<FadesTheMenuMusic>());
        _loop.LoadFirstScene(Menu);
        Frames(2);
    }

    private sealed class StartsTheMenuMusic : Component
    {
        protected override void Start() => FindObjectOfType<MenuMusic>()!.PlayMenuMusic();
    }

    private sealed class FadesTheMenuMusic : Component
    {
        protected override void Start() => FindObjectOfType<MenuMusic>()!.FadeMusic();
    }

    private void Frames(int count, float frame = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(frame);
    }

    private void Load(int scene)
    {
        // The frame after the request lets the new scene come up before the test goes on.
        SceneManager.LoadScene(scene);
        Frames(1);
    }

    [Fact]
    public void ThemePlaysInTheMenu_OnItsOwnSourceWithAChildSourceForButtons()
    {
        var music = Assert.Single(EngineObject.FindObjectsOfType<MenuMusic>());
        Assert.True(music.menuMusic!.IsPlaying);
        Assert.Equal(1f, Assert.Single(_device.LiveOf(Theme)).Gain);
        Assert.NotNull(music.Transform.GetChild(0).GameObject.GetComponent<AudioSource>());
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void InTheHouse_TheThemeFadesOutIn68FramesWhateverTheirLength(float frame)
    {
        Load(House);
        Frames(1, frame);
        var music = Assert.Single(EngineObject.FindObjectsOfType<MenuMusic>());
        Assert.True(music.fade);

        // The count is one frame above, 66 here and one below, 68 in all. The fade goes by frames
        // and not by seconds, so it lasts about 1.1 s at 60 frames a second and 2.3 s at 30. The
        // volume is still above 0.1 here and exactly 0 one frame later, so the end is a cut and
        // not a glide to zero.
        Frames(66, frame);
        Assert.True(music.menuMusic!.IsPlaying);
        Assert.InRange(music.volume, 0.1f, 0.13f);
        Frames(1, frame);
        Assert.False(music.fade);
        Assert.Equal(0f, music.volume);
        Assert.Empty(_device.LiveOf(Theme));
    }

    [Fact]
    public void BackInTheMenuAfterTheFade_OneThemePlaysAgainFromFullVolume()
    {
        Load(House);
        // 80 frames outlast the 68 of the fade, so the theme has stopped before the menu returns.
        // That makes three plays: the first load and two returns.
        Frames(80);
        Load(Menu);
        Frames(2);
        Load(House);
        Frames(80);
        Load(Menu);
        Frames(2);

        Assert.Single(EngineObject.FindObjectsOfType<MenuMusic>());
        Assert.Equal(3, _device.PlaysOf(Theme));
        Assert.Equal(1f, Assert.Single(_device.LiveOf(Theme)).Gain);
    }

    [Fact]
    public void QuickReturnToTheMenu_LeavesTheRunningFadeToStopTheTheme()
    {
        Load(House);
        Frames(20);
        Load(Menu);
        Frames(2);
        var music = Assert.Single(EngineObject.FindObjectsOfType<MenuMusic>());
        Assert.True(music.menuMusic!.IsPlaying);
        Assert.Equal(1, _device.PlaysOf(Theme));
        Assert.True(music.fade);

        // With the 20 frames before, this takes the fade past its end. The menu's request during
        // the fade neither restarted the theme nor cancelled the fade, so the count of plays stays
        // at one.
        Frames(60);

        Assert.False(music.menuMusic!.IsPlaying);
        Assert.Empty(_device.LiveOf(Theme));
        Assert.Equal(1, _device.PlaysOf(Theme));
    }
}
