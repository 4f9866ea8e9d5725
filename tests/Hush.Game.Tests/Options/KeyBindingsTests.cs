/*
 * Checks that rebinding a key reaches the on-screen button, the walking axis and the stored
 * preferences. The constructor loads the settings from an empty store and builds a button whose
 * shortcut listens for the Interact action, with _clicks counting its presses. Tests rebind an
 * action, then send keys with Hold and Press, which fill in the platform's next input and tick the
 * loop so that it is read.
 */
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Options;

namespace Hush.Game.Tests.Options;

public sealed class KeyBindingsTests
{
    private readonly HeadlessPlatform _platform = new();
    private readonly GameLoop _loop;
    private readonly PreferencesStore _prefs = new();
    private int _clicks;

    public KeyBindingsTests()
    {
        Log.Print = false;
        _loop = new GameLoop(_platform);
        // The store has to be in use before Load, which reads the bindings from it. With nothing
        // stored, Interact starts on F and Drop on R.
        PlayerPrefs.Use(_prefs);
        GameSettings.Load();
        var canvas = UiFactory.Canvas("Hud");
        var button = UiFactory.Button(canvas.Transform, "Interact", "", new System.Numerics.Vector2(100f, 100f));
        button.OnClick.AddListener(() => _clicks++);
        button.GameObject.AddComponent<ButtonShortcut>().Action = GameActions.Interact;
        _loop.Tick(1f / 60f);
    }

    [Fact]
    public void ARemappedKey_PressesTheButton_AndTheOldKeyDoesNothing()
    {
        KeyBindings.Rebind(GameActions.Interact, Key.G);

        Press(Key.F);
        Assert.Equal(0, _clicks);
        Press(Key.G);
        Assert.Equal(1, _clicks);
        Assert.Equal((int)Key.G, _prefs.GetInt(KeyBindings.StoredKey(GameActions.Interact)));
    }

    [Fact]
    public void ARemappedWalkingKey_MovesTheAxis_AndTheOldOneDoesNot()
    {
        KeyBindings.Rebind(InputActions.Forward, Key.I);

        Hold(Key.W);
        Assert.Equal(0f, GameInput.GetAxisRaw("Vertical"));
        Hold(Key.I);
        Assert.Equal(1f, GameInput.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void TakingAnotherActionsKey_SwapsTheTwo_AndResetPutsBothBack()
    {
        // R belongs to Drop, so Drop receives the F that Interact gives up. Neither action is left
        // without a key, and the two never share one.
        KeyBindings.Rebind(GameActions.Interact, Key.R);

        Assert.Equal(Key.R, GameInput.KeyFor(GameActions.Interact));
        Assert.Equal(Key.F, GameInput.KeyFor(GameActions.Drop));

        KeyBindings.ResetToDefaults();
        Assert.Equal(Key.F, GameInput.KeyFor(GameActions.Interact));
        Assert.Equal(Key.R, GameInput.KeyFor(GameActions.Drop));
    }

    private void Press(Key key)
    {
        Hold(key);
        // The release needs a tick of its own. Without it the key would still count as held, and a
        // later press of it would not be seen as new.
        _platform.Next.KeysDown[(int)key] = false;
        _loop.Tick(1f / 60f);
    }

    private void Hold(Key key)
    {
        // Clears every key, so after a Hold exactly one is down.
        Array.Clear(_platform.Next.KeysDown);
        _platform.Next.KeysDown[(int)key] = true;
        _loop.Tick(1f / 60f);
    }
}
