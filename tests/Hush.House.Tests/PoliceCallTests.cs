/*
 * Takes a telephone call from the missing handset to a running countdown by key presses and screen
 * taps, checking the windows, the hint marker and the stored endings on the way. Both tests begin
 * alike: basement key, door, handset, telephone, then a number and Call, twice. The first lets the
 * countdown end in the police ending; the second starts the rescue ending before it runs out.
 * Waits are in frames, 60 to the second.
 */
using Hush.Content.Ui;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The police ending's chain in the real house, by the player's hands and the telephone's own dial.</summary>
public sealed class PoliceCallTests() : HouseFixture(Mode.easy, withKiller: false)
{
    private const int PoliceEnding = 1;

    [Fact]
    public void FetchTheHandset_PutItBack_Dial911AndTheHouseNumber_AndTheCountdownStarts()
    {
        var phone = EngineObject<TelephoneUi>();
        var telephone = Entry("telephone");

        // A hint bought in an earlier game: the telephone's marker, followed to it and gone once it is used.
        Prefs.SetInt(StoredKeys.Help(PoliceEnding), 1);
        // Item 2 of the hint is the line tapped below as TargetLine2, stored as bought before that
        // tap.
        Prefs.SetInt(StoredKeys.HelpItem(PoliceEnding, 2), 1);
        var help = EngineObject<Help>();
        Assert.True(help.introAudio!.IsPlaying);
        Assert.True(Tap(HudNames.Hint));
        Assert.False(help.introAudio.IsPlaying);
        Assert.True(Tap(HudNames.NextEnding));
        Assert.True(Tap("TargetLine2"));
        Assert.True(help.introAudio.IsPlaying);
        var marker = help.indicator;
        Assert.True(marker.marker!.GameObject.ActiveInHierarchy);
        Assert.Same(telephone.Transform, marker.target);

        Take("basement-key");
        Use("basement-door");
        // The key is dropped to free the hands, as the handset is the next thing carried to the
        // telephone.
        Press(Hush.Game.Players.Player.DropKey);
        Frames(90);
        Take("handset");
        Use(telephone);

        Assert.True(EngineObject<Telephone>().isbuilded);
        Assert.False(Hands.hasItem);
        Assert.True(phone.phoneWindow.ActiveSelf);
        Assert.False(Hud.gameUi!.ActiveSelf);
        Assert.True(phone.buttons.ActiveInHierarchy);
        Assert.False(marker.marker.GameObject.ActiveInHierarchy);

        Dial("911");
        Assert.True(Tap(HudNames.Call));
        Frames(11 * 60);
        Assert.True(phone.enterAdressMessage.ActiveInHierarchy);
        Dial("322");
        Assert.True(Tap(HudNames.Call));
        // The exact 298 below depends on this wait of just over a second; a longer one would find
        // a lower number.
        Frames(70);

        Assert.True(phone.copsWaiting);
        Assert.True(Hud.policeCalled);
        Assert.Equal("298", Hud.policeTimerText.Text);
        Assert.True(Tap(HudNames.PhoneClose));
        Assert.True(Hud.gameUi.ActiveSelf);
        Assert.True(Hud.policeTimerText.GameObject.ActiveInHierarchy);

        // Marked again, the marker goes when the police ending begins.
        Prefs.SetInt(StoredKeys.HelpItem(PoliceEnding, 0), 1);
        Assert.True(Tap(HudNames.Hint));
        Assert.True(Tap("TargetLine0"));
        Assert.True(marker.marker.GameObject.ActiveInHierarchy);
        Hud.policeTimer = 0.5f;
        Frames(60);

        Assert.Equal(1, Prefs.GetInt(StoredKeys.End(Mode.easy, PoliceEnding)));
        Assert.False(marker.marker.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheCountdownRunningOut_UnderTheRescueEnding_NeitherReplacesNorRecordsThePolice()
    {
        const int rescue = Hush.Game.Endings.EndingIds.Rescue;
        Take("basement-key");
        Use("basement-door");
        Press(Hush.Game.Players.Player.DropKey);
        Frames(90);
        Take("handset");
        Use("telephone");
        Dial("911");
        Assert.True(Tap(HudNames.Call));
        Frames(11 * 60);
        Dial("322");
        Assert.True(Tap(HudNames.Call));
        Frames(70);
        Assert.True(Tap(HudNames.PhoneClose));
        Assert.True(Hud.policeCalled);

        // She is brought down to the kitchen with a few seconds of the countdown left.
        Hud.policeTimer = 3f;
        Hud.PlayCutScene(rescue);
        // Read before the wait, the title shows afterwards whether the expired countdown put
        // another over it: 3 seconds are left and 6 are played.
        var title = Hud.cutsceneTitle!.Text;
        Frames(6 * 60);

        Assert.Equal(1, Prefs.GetInt(StoredKeys.End(Mode.easy, rescue)));
        Assert.Equal(0, Prefs.GetInt(StoredKeys.End(Mode.easy, PoliceEnding)));
        Assert.Equal(title, Hud.cutsceneTitle.Text);
    }

    private void Dial(string number)
    {
        foreach (var digit in number)
        {
            Assert.True(Tap(HudNames.DialHole + digit), $"the dial has no {digit} on screen");
            // Waits out the time one digit takes, in frames, plus three to cover the fraction the
            // cast drops and a small margin: 0.5 seconds would give 33. The next tap, a digit or
            // Call, comes only after that.
            Frames((int)(TelephoneUi.DigitSeconds * 60f) + 3);
        }
    }

    private bool Tap(string name) => Taps.Tap(Platform, Loop, name);

    /// <summary>
    /// Inactive objects are searched too, so a component can be fetched before its window or object
    /// is shown.
    /// </summary>
    private static T EngineObject<T>() where T : class =>
        Hush.Engine.Core.EngineObject.FindObjectOfType<T>(includeInactive: true)!;
}
