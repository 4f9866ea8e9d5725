using Hush.Content.Menu;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.Ui;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Checks.States;

/// <summary>Opens a menu window for checks and screenshots by pressing the buttons a person would press to reach it.</summary>
public static class MenuWindows
{
    private static readonly Dictionary<string, string[]> Paths = new(StringComparer.Ordinal)
    {
        ["main"] = [],
        ["play"] = [Names.Play],
        ["weapon"] = [Names.Play, Names.WeaponTab],
        ["difficulty"] = [Names.Play, Names.DifficultyTab],
        ["progress"] = [Names.Play, Names.ProgressTab],
        ["settings"] = [Names.Settings],
        ["about"] = [Names.Settings, Names.About],
        ["privacy"] = [Names.Settings, Names.Privacy],
        ["language"] = [Names.Settings, Names.Language],
        ["exit"] = [Names.Exit],
        ["options"] = [Names.Settings, Names.MoreSettings],
        ["controls"] = [Names.Settings, Names.Controls],
        ["options-keys"] = [Names.Settings, Names.MoreSettings, SettingsPageBuilder.Names.KeysTab],
        ["brightness"] = [Names.Settings, Names.MoreSettings, SettingsPageBuilder.Names.Brightness],
    };

    /// <summary>The window names, sorted.</summary>
    public static IReadOnlyList<string> WindowNames
    {
        get
        {
            var names = new List<string>(Paths.Keys);
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    /// <summary>True when <paramref name="name"/> is a window this can open.</summary>
    public static bool Exists(string name) => Paths.ContainsKey(name);

    /// <summary>Goes back to the main window, as Escape does, then presses the buttons on the way to the window.</summary>
    public static void Open(string name)
    {
        var menu = EngineObject.FindObjectOfType<CanvasMenu>()
            ?? throw new InvalidOperationException("The menu is not loaded: a window opens only in the menu scene.");
        // The key card stands in for the settings window while it is up: it goes first, as its Done would.
        foreach (var card in EngineObject.FindObjectsOfType<Hush.Game.Options.KeyCard>())
            card.Close();
        if (!menu.mainmenuWindow!.ActiveSelf)
        {
            menu.OpenMainmenuWindow();
            menu.languageWindow!.SetActive(false);
            menu.exitWindow!.SetActive(false);
        }
        // The first start's brightness screen stands before every window until it is done with.
        var first = GameObject.Find(Names.FirstStartBrightness)?.GetComponent<Hush.Game.Options.BrightnessScreen>();
        if (first is not null && first.IsOpen)
            first.Done();
        foreach (var button in Paths[name])
            Press(button);
    }

    private static void Press(string name)
    {
        var target = GameObject.Find(name)?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The button '{name}' is not on screen.");
        // A press selects the control before its click runs, as the pointer does.
        UiSystem.Instance.SetSelectedGameObject(target.GameObject);
        target.OnClick.Invoke();
    }
}
