using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Options;
using Hush.Game.Setup;
using Hush.Game.Ui;

namespace Hush.Playthrough.Tests;

/// <summary>The hint window's key: what a tap on the HUD's "?" does, while the mouse looks and the "?" cannot be clicked.</summary>
public sealed class HintKeyTests() : HouseFixture(Mode.easy, withKiller: false)
{
    private static Help Help => EngineObject.FindObjectOfType<Help>(includeInactive: true)!;

    private static string Badge => GameObject.Find(HudNames.Hint)!.GetComponent<ButtonShortcut>()!.Badge!.Text;

    [Fact]
    public void TheHintKey_OpensTheHintWindowUnderTheCapturedMouse_AndFollowsTheRemapping()
    {
        Press(Key.M);
        Assert.True(MouseCapture.Captured);
        Assert.Equal("H", Badge);

        // As the tap: the window opens with the pointer free and the clock held; Escape closes it and looking resumes.
        Press(Key.H);
        Assert.True(Help.GameObject.ActiveSelf);
        Assert.False(MouseCapture.Captured);
        Assert.Equal(0f, Time.TimeScale);
        Press(Key.Escape);
        Assert.False(Help.GameObject.ActiveSelf);
        Assert.True(MouseCapture.Captured);
        Assert.Equal(1f, Time.TimeScale);

        // Given another key, the badge and the card say so, and H is free again.
        KeyBindings.Rebind(GameActions.Hint, Key.J);
        Frames(2);
        Assert.Equal("J", Badge);
        Press(Key.H);
        Assert.False(Help.GameObject.ActiveSelf);
        Press(Key.J);
        Assert.True(Help.GameObject.ActiveSelf);
        Press(Key.Escape);

        Press(Key.Escape);
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Controls));
        var card = EngineObject.FindObjectsOfType<KeyCard>().Single(c => c.IsOpen);
        Assert.Equal("J", card.rows.Single(r => r.Actions.SequenceEqual([GameActions.Hint])).Keys.Text);
    }
}

/// <summary>Hard mode has no "?": its key does nothing either.</summary>
public sealed class HintKeyHardTests() : HouseFixture(Mode.hard, withKiller: false)
{
    [Fact]
    public void WithTheQuestionMarkHidden_TheHintKeyOpensNothing()
    {
        Assert.False(GameObject.Find(HudNames.Hint) is { ActiveInHierarchy: true });
        Press(Key.H);
        Assert.False(EngineObject.FindObjectOfType<Help>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
