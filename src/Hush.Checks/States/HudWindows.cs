using Hush.Engine.Core;
using Hush.Game.Advertising;
using Hush.Game.I18n;
using Hush.Game.Ui;
using Hands = Hush.Game.Players.Player;

namespace Hush.Checks.States;

/// <summary>
/// Brings the house's interface into a named state the way play would, for checks and screenshots: the story
/// window as the house opens, play after Skip, every play control at once, the pause window, the death window, and an advert card (the
/// resurrection's, once the advert has loaded).
/// </summary>
public static class HudWindows
{
    /// <summary>The states by name.</summary>
    public static readonly IReadOnlyList<string> Names = ["tutorial", "play", "busy", "pause", "death", "advert", "options", "controls", "captions", .. PhoneAndHintStates.Names];

    /// <summary>True when <paramref name="name"/> is one of <see cref="Names"/>.</summary>
    public static bool Exists(string name) => Names.Contains(name);

    /// <summary>Takes the next step towards the state; true once it is reached (call once per frame until then).</summary>
    public static bool Open(string name)
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>();
        if (hud is null || name == "tutorial")
            return true;
        if (hud.tutorialWindow.ActiveSelf)
            hud.ButtonSkipTutorialWindow();
        switch (name)
        {
            case "busy":
                // Every play control at once, as a long game can stack them, to check that none covers another. The
                // hand shows only while something is in focus, so the player looks at the nearest item.
                if (!Hush.Checks.Views.PlayerViews.FaceNearestItem())
                    return false;
                hud.ShowDropButton(true);
                hud.ShowShotGunButton(true);
                hud.UpdateCoinsCount(120);
                hud.ShowPoliceTimer(true);
                hud.ShowDialogueWindow(true);
                hud.DialogueText(Translations.GetDialoguesEliza(0));
                hud.ShowRequireItemWindow(23);
                return true;
            case "pause":
                hud.OpenGameSettingsWindow();
                return true;
            case "options":
                // The second settings page, opened from the pause window's button as a person would.
                hud.OpenGameSettingsWindow();
                EngineObject.FindObjectOfType<Hush.Game.Options.SettingsPage>()?.Open();
                return true;
            case "controls":
                // The key card, opened from the pause window's button as a person would.
                hud.OpenGameSettingsWindow();
                foreach (var card in EngineObject.FindObjectsOfType<Hush.Game.Options.KeyCard>())
                    card.Open();
                return true;
            case "captions":
                // Play with the captions on, and the killer's step heard as it would be behind and to the left.
                Hush.Game.Options.GameSettings.Set(Hush.Game.Options.GameSettings.Captions, true);
                ShowSampleCaptions();
                return true;
            case "death":
                Die(hud);
                return true;
            case "advert":
                var ads = EngineObject.FindObjectOfType<Ads>();
                if (ads?.rewardedtAd is null || !ads.rewardedtAd.IsLoaded())
                    return false;
                Die(hud);
                hud.ButtonRessurect();
                return true;
            default:
                return PhoneAndHintStates.Open(name);
        }
    }

    // The captions of a few cues as play writes them, for a look at their place and size over the house.
    private static void ShowSampleCaptions()
    {
        var captions = EngineObject.FindObjectOfType<Hush.Game.Options.Captions>();
        if (captions is null)
            return;
        captions.Show(Hush.Game.Options.Captions.StepsText(Hush.Game.Options.CaptionDirection.Left));
        captions.Show("[" + Hush.Game.Options.OptionTexts.Get(Hush.Game.Options.OptionTexts.DoorOpens) + "]");
    }

    // As the killer's kill leaves the screen: the blood over the view and the offer of a second chance.
    private static void Die(CanvasManager hud)
    {
        Hands.isDead = true;
        hud.ShowBloodBackground(true);
        hud.ShowDeadWindow(true);
    }
}
