using System.Numerics;
using Hush.Content;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Options;
using Hush.Game.Ui;

namespace Hush.Playthrough.Tests;

/// <summary>On a desktop with a mouse the house looks with the captured mouse from the start, until the player says otherwise.</summary>
public sealed class MouseLookDefaultTests
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessPlatform _platform = new(1280, 720) { HasMouse = true };
    private readonly PreferencesStore _prefs = new();
    private readonly GameLoop _loop;

    public MouseLookDefaultTests()
    {
        Log.Print = false;
        PlayerPrefs.Use(_prefs);
        _loop = new GameLoop(_platform);
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        Frames(2);
    }

    private static CanvasManager Hud => EngineObject.FindObjectOfType<CanvasManager>()!;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    private void Press(Key key)
    {
        _platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    private void NextGame()
    {
        SceneManager.LoadScene(SceneIndex.Game);
        Frames(2);
        Assert.False(MouseCapture.Captured);
        Press(Key.Enter);
    }

    [Fact]
    public void TheMouseLooks_FromTheStorysSkip_ThePauseLetsItGo_AndTurningItOffLastsIntoTheNextGame()
    {
        // The story wants the pointer; its Skip puts the mouse to looking.
        Assert.False(MouseCapture.Captured);
        Press(Key.Enter);
        Assert.True(MouseCapture.Captured);
        var body = GameObject.FindWithTag("Player")!.Transform;
        var facing = body.EulerAngles.Y;
        for (var i = 0; i < 10; i++)
        {
            _platform.Next.MouseDelta = new Vector2(30f, 0f);
            Frames(1);
        }
        Assert.NotEqual(facing, body.EulerAngles.Y, 1f);

        Press(Key.Escape);
        Assert.False(MouseCapture.Captured);
        var toggle = Hud.mouseLookToggle!;
        Assert.True(toggle.IsOn);
        // With the keys alone: up from Continue past the two buttons to the switch, Space turns it off.
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal("MouseLookToggle", UiSystem.Instance.Focused?.GameObject.Name);
        Press(Key.Space);
        Assert.False(toggle.IsOn);
        Press(Key.Escape);
        Assert.False(Hud.gameSettingsWindow.ActiveSelf);
        Assert.False(MouseCapture.Captured);

        NextGame();
        Assert.False(MouseCapture.Captured);
        // M turns it back on, for this game and the next.
        Press(Key.M);
        Assert.True(MouseCapture.Captured);
        Assert.True(GameSettings.IsOn(GameSettings.MouseLook));
        NextGame();
        Assert.True(MouseCapture.Captured);

        // An ending takes the camera, and its window wants the pointer.
        Hud.PlayCutScene(0);
        Frames(1);
        Assert.False(MouseCapture.Captured);
    }
}
