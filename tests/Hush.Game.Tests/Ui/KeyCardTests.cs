/*
 * Checks which key names the card and the drop button's badge show as bindings and devices change.
 * The fixture is given a store with nothing saved, so the HUD comes up as for a first game. Each
 * test then drives the HUD with key presses and frames, and looks the card up afresh through the
 * properties below, since a scene load replaces the objects.
 */
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Options;

namespace Hush.Game.Tests.Ui;

/// <summary>The key card beside the first game's story and behind "Controls", and the keys the HUD's buttons show.</summary>
public sealed class KeyCardTests() : HudFixture(store: FirstGame())
{
    private static PreferencesStore FirstGame() => new();

    /// <summary>
    /// The two kinds of card differ by whether `window` is set. Inactive objects are searched too,
    /// so a closed card is still found, and `Single` throws if the scene holds none or several.
    /// </summary>
    private KeyCard Beside => EngineObject.FindObjectsOfType<KeyCard>(includeInactive: true).Single(c => c.window is null && c.GetComponent<Hush.Content.Ui.FirstSteps>() == null);

    private KeyCard Window => EngineObject.FindObjectsOfType<KeyCard>(includeInactive: true).Single(c => c.window is not null);

    /// <summary>
    /// Finds a row that stands for exactly this one action; a row shared by several actions does
    /// not match, which is why the tests reach such rows by index.
    /// </summary>
    private static string Row(KeyCard card, string action) => card.rows.First(r => r.Actions.SequenceEqual([action])).Keys.Text;

    private string DropBadge => Hud.dropButton.GetComponent<ButtonShortcut>()!.Badge!.Text;

    [Fact]
    public void TheFirstGamesStory_HasTheCardBesideIt_AndLaterGamesHaveNot()
    {
        Assert.True(Shown(Hud.tutorialWindow));
        Assert.True(Shown(Beside.GameObject));
        Assert.Equal(1f, Store.GetFloat(KeyCard.SeenKey));
        Assert.Equal("W A S D", Beside.rows[0].Keys.Text);

        // The next house is built with the card seen: the story stands alone.
        SceneManager.LoadScene(91);
        Frames(2);
        Assert.True(Shown(Hud.tutorialWindow));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<KeyCard>(includeInactive: true), c => c.window is null);
    }

    [Fact]
    public void TheCardAndTheButtons_ShowTheKeysInUse_AndThePadsButtonsOnceAPadIsIn()
    {
        SkipTutorial();
        KeyBindings.Rebind(GameActions.Drop, Key.G);
        Hud.ShowDropButton(true);
        Frames(2);
        Assert.Equal("G", DropBadge);

        Press(Key.Escape);
        Press(Key.Up);
        Assert.Equal(HudNames.Controls, UiSystem.Instance.Focused?.GameObject.Name);
        Press(Key.Enter);
        Assert.True(Window.IsOpen);
        Assert.Equal("G", Row(Window, GameActions.Drop));
        Assert.Equal("F", Row(Window, GameActions.Interact));
        Assert.Equal("Esc", Row(Window, GameActions.Pause));
        Assert.Equal("H", Row(Window, GameActions.Hint));

        // The pad changes the names shown, not the bindings: Drop, rebound to G above, reads Y
        // while the pad is in and G again once it is out.
        Platform.Next.PadConnected = true;
        Frames(2);
        Assert.Equal("Y", Row(Window, GameActions.Drop));
        Assert.Equal("Start", Row(Window, GameActions.Pause));
        Assert.Equal("Back", Row(Window, GameActions.Hint));
        Assert.Equal("RS", Window.rows[1].Keys.Text);

        // Escape takes the card away and leaves the pause window under it, its focus back on Controls; the next
        // one resumes play.
        Press(Key.Escape);
        Assert.False(Window.IsOpen);
        Assert.True(Shown(Hud.gameSettingsWindow));
        Assert.Equal(HudNames.Controls, UiSystem.Instance.Focused?.GameObject.Name);
        Press(Key.Escape);
        Assert.False(Shown(Hud.gameSettingsWindow));
        Frames(2);
        Assert.Equal("Y", DropBadge);
        Platform.Next.PadConnected = false;
        Frames(2);
        Assert.Equal("G", DropBadge);
    }
}
