/*
 * Drives the main menu as a player would, by clicks, keys and pad buttons, and checks which
 * windows show and what is stored. Each test writes its preferences before StartMenu, because the
 * menu decides from them what to show first. The settings tests then go through the settings
 * window to its second page.
 */
using Hush.Content.Menu;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Options;
using Hush.Game.Setup;
using Hush.Game.Tests.Ui;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Game.Tests.Options;

public sealed class MenuOptionsTests : MenuFixture
{
    [Fact]
    public void TheFirstStart_ShowsTheBrightnessScreen_AndDoneKeepsItAway()
    {
        Prefs.SetFloat(GameSettings.BrightnessChosen.Key, 0f);
        StartMenu();
        var screen = GameObject.Find(Names.FirstStartBrightness)!.GetComponent<BrightnessScreen>()!;
        Assert.True(screen.IsOpen);

        Click("Done");

        Assert.False(screen.IsOpen);
        // Done has to write the same key that was 0 at the start, or the screen would come back at
        // the next start.
        Assert.Equal(1f, Prefs.GetFloat(GameSettings.BrightnessChosen.Key));
    }

    [Fact]
    public void TheSecondPage_OpensFromTheSettings_AndEscapeClosesItAlone()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        StartMenu();
        Click(Names.Settings);
        Click(Names.MoreSettings);
        var page = EngineObject.FindObjectOfType<SettingsPage>()!;
        Assert.True(Shown(page.window));

        Press(Key.Escape);

        // One Escape closes one layer: the page goes, and the settings window beneath it must
        // stay.
        Assert.False(Shown(page.window));
        Assert.True(Shown(Menu.settingsWindow));
    }

    [Fact]
    public void AKeyRow_TakesTheNextKeyPressed()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        StartMenu();
        Click(Names.Settings);
        Click(Names.MoreSettings);
        Click(SettingsPageBuilder.Names.KeysTab);
        // The click makes the row wait for a key; the next key pressed becomes the binding and the
        // row's caption.
        Click("Key" + GameActions.Interact);

        Press(Key.G);

        Assert.Equal(Key.G, GameInput.KeyFor(GameActions.Interact));
        Assert.Equal("G", GameObject.Find("Key" + GameActions.Interact)!.GetComponent<Button>()!.Caption!.Text);
    }

    [Fact]
    public void ThePictureSharpnessRow_StepsFromAutomaticThroughTheFixedScales_AndStoresEach()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        StartMenu();
        Click(Names.Settings);
        Click(Names.MoreSettings);
        var caption = GameObject.Find(SettingsPageBuilder.Names.RenderScale)!.GetComponent<Button>()!.Caption!;
        Assert.Equal("Automatic", caption.Text);

        var shown = new List<string>();
        var stored = new List<float>();
        // One click more than there are fixed scales brings the row round: five scales and the
        // sixth click back to Automatic. The preference is read after each click, so a value
        // stored only on closing the page would fail.
        for (var i = 0; i < RenderScaleSetting.FixedChoices.Length + 1; i++)
        {
            Click(SettingsPageBuilder.Names.RenderScale);
            shown.Add(caption.Text);
            stored.Add(Prefs.GetFloat(StoredKeys.RenderScale));
        }

        Assert.Equal(["100%", "83%", "75%", "67%", "50%", "Automatic"], shown);
        Assert.Equal([.. RenderScaleSetting.FixedChoices, RenderScaleSetting.Automatic], stored);
    }

    [Fact]
    public void ThePad_WalksTheMenuWithTheDpad_AndConfirmPressesTheHighlightedButton()
    {
        Prefs.SetInt(StoredKeys.GameFirstInit, 1);
        StartMenu();
        Platform.Next.PadConnected = true;

        // The focus starts on Play; the d-pad moves it down to Settings.
        Assert.Equal(Names.Play, UiSystem.Instance.Focused!.GameObject.Name);
        PadPress(PadButton.DpadDown);
        Assert.Equal(Names.Settings, UiSystem.Instance.Focused!.GameObject.Name);
        PadPress(PadButton.South);
        Assert.True(Shown(Menu.settingsWindow));

        // East acts as the way back, from the settings window to the main one.
        PadPress(PadButton.East);
        Assert.True(Shown(Menu.mainmenuWindow));
    }

    /// <summary>
    /// Holds the button for one frame and releases it for another, so that each call is a separate
    /// press and no button stays down for the next.
    /// </summary>
    private void PadPress(PadButton button)
    {
        Platform.Next.PadButtonsDown[(int)button] = true;
        Frames(1);
        Platform.Next.PadButtonsDown[(int)button] = false;
        Frames(1);
    }
}
