/*
 * Builds a small HUD scene with hint lists for seven endings and plays through unlocking them by
 * advert, the cooldown between adverts and the on-screen marker. A test usually opens the window,
 * taps the unlock button, lets WatchAndClose finish the advert, and runs another second before it
 * looks at the result. Unlocks are kept in a PreferencesStore, which a test may pass in to read
 * the keys or to share them between two scenes. The nested marker tests skip the window and point
 * the indicator at a target directly.
 */
using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Tests.Ui;

/// <summary>The hint window on the real HUD with a few targets of its own, pressed through its buttons.</summary>
public sealed class HelpTests
{
    // Caption ids: the front key appears in two endings, the way the gun or the magazine do in the house.
    private const int FrontKey = 17;
    private const int Safe = 12;
    private const int Handset = 16;
    private const int FirstAid = 14;
    private const int Letter = 22;

    /// <summary>
    /// HudFixture keeps its helpers protected, so this class repeats the ones the tests need as
    /// public members that hand straight on to the base.
    /// </summary>
    private sealed class HintScene : HudFixture
    {
        public HintScene(PreferencesStore? store = null, int hintCoolDown = 45, AdFault fault = AdFault.None)
            : base(fault, store, Extra)
        {
            // The hint window's object is inactive while it is closed, so the search has to
            // include inactive objects.
            Help = EngineObject.FindObjectOfType<Help>(includeInactive: true)!;
            Ads.hintCoolDown = hintCoolDown;
            // The adverts get a second to load before a test can ask for one; the story window is
            // then skipped, which leaves the HUD free to be tapped.
            LetAdvertsLoad();
            SkipTutorial();
        }

        public Help Help { get; }

        public OffScreenIndicator Marker => Help.indicator;

        public new CanvasManager Hud => base.Hud;

        public new Ads Ads => base.Ads;

        public new SimulatedAdService Service => base.Service;

        public new void Tap(string name) => base.Tap(name);

        public new void Seconds(float seconds) => base.Seconds(seconds);

        public new void Frames(int count) => base.Frames(count);

        public new void WatchAndClose() => base.WatchAndClose();

        public void Open() => Tap(HudNames.Hint);

        /// <summary>
        /// Depends on how a line is built: child 1 carries the caption and child 2 the locked and
        /// unlocked looks.
        /// </summary>
        public string Caption(int line) => Help.uiLine[line].Transform.GetChild(1).GameObject.GetComponent<Label>()!.Text;

        /// <summary>
        /// Child 0 is the locked look and child 1 the unlocked one. The check that they differ
        /// catches a line showing both or neither, which a plain true or false would hide.
        /// </summary>
        public bool LooksUnlocked(int line)
        {
            var looks = Help.uiLine[line].Transform.GetChild(2);
            Assert.NotEqual(looks.GetChild(0).GameObject.ActiveSelf, looks.GetChild(1).GameObject.ActiveSelf);
            return looks.GetChild(1).GameObject.ActiveSelf;
        }

        public GameObject Target(int ending, int index) => Help.endings[ending].target[index];

        /// <summary>
        /// Static because it is handed to the base constructor, before this object's own members
        /// can be used. The base runs it while the scene loads, after the HUD and adverts are
        /// built, so the CanvasManager can be found.
        /// </summary>
        private static void Extra()
        {
            // The position in the list is the ending's index, so the empty arrays must stay to
            // keep the others in place. The front key is target 0 of ending 0 and target 1 of
            // ending 3.
            var lists = new List<IReadOnlyList<GameObject>>
            {
                new[] { Thing("FrontKey", FrontKey), Thing("Safe", Safe) },
                new[] { Thing("Handset", Handset) },
                Array.Empty<GameObject>(),
                new[] { Thing("FirstAid", FirstAid), Thing("FrontKeyAgain", FrontKey) },
                Array.Empty<GameObject>(),
                Array.Empty<GameObject>(),
                new[] { Thing("Letter", Letter, markable: false) },
            };
            HintWindow.Build(EngineObject.FindObjectOfType<CanvasManager>()!, lists);
        }

        private static GameObject Thing(string name, int caption, bool markable = true)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0f, 3f, 10f);
            go.AddComponent<Title>().titleKeyId = caption;
            // A target without an Interactive can still be listed and unlocked, but the indicator
            // has nothing to follow.
            if (markable)
                go.AddComponent<Interactive>().interaction = Interactive.Type.coins;
            return go;
        }
    }

    /// <summary>
    /// Headings count from 1 and indexes from 0: back from index 0 wraps to 6, which reads "Ending
    /// 7".
    /// </summary>
    [Theory]
    [InlineData(0, HudNames.PreviousEnding, "Ending 7")]
    [InlineData(6, HudNames.NextEnding, "Ending 1")]
    [InlineData(2, HudNames.NextEnding, "Ending 4")]
    public void TheArrows_WrapRoundFromTheFirstEndingToTheLastAndBack(int from, string arrow, string heading)
    {
        var s = new HintScene();
        // Set before the window opens, so that it opens on this ending and the arrow steps from
        // there.
        s.Help.selectedEnding = from;
        s.Open();

        s.Tap(arrow);

        Assert.Equal(heading, s.Help.textEnding.Text);
        Assert.True(s.Help.uiLockedEnding.ActiveSelf);
    }

    [Fact]
    public void UnlockingAList_UnlocksItsFirstMarker_AndEveryTargetWithItsCaption_AndTheWindowStaysOpenAndStill()
    {
        var store = new PreferencesStore();
        var s = new HintScene(store);
        s.Open();
        Assert.Equal(0f, Time.TimeScale);

        s.Tap(HudNames.UnlockEnding);
        s.WatchAndClose();
        s.Seconds(1f);

        Assert.True(s.Help.GameObject.ActiveSelf);
        // Closing the advert must not start the clock again while the hint window is still open
        // over the game.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.Help.uiUnockedEnding.ActiveSelf);
        Assert.Equal(["Front key", "Safebox"], [s.Caption(0), s.Caption(1)]);
        // The first ending has two targets, so the third line has nothing to show and must be
        // hidden.
        Assert.False(s.Help.uiLine[2].ActiveSelf);
        Assert.True(s.LooksUnlocked(0));
        Assert.False(s.LooksUnlocked(1));
        // "help0" marks the list of ending 0 as unlocked, and "0helpItem1" is target 1 of ending
        // 0.
        Assert.Equal(1, store.GetInt("help0"));
        Assert.Equal(1, store.GetInt("0helpItem0"));
        Assert.Equal(0, store.GetInt("0helpItem1"));
        // The same key in another ending's list, and only it.
        Assert.Equal(1, store.GetInt("3helpItem1"));
        Assert.Equal(0, store.GetInt("3helpItem0"));
        Assert.Equal(0, store.GetInt("help3"));
    }

    [Fact]
    public void DuringTheCooldown_ALockedLineCountsTheSecondsDown_ClosesAtZero_AndThenAsksForAnAdvertAgain()
    {
        var s = new HintScene();
        s.Open();
        s.Tap(HudNames.UnlockEnding);
        s.WatchAndClose();
        s.Seconds(1f);
        var shown = s.Service.CardsShown;
        // Set by hand so that the count starts at a known 45, whatever part of the cooldown passed
        // in the second before.
        s.Ads.currentHintCd = 45;

        s.Tap("TargetLine1");
        Assert.True(s.Help.cooldownWindow.ActiveSelf);
        Assert.Equal("45 sec.", s.Help.cooldownText.Text);
        s.Seconds(1.05f);
        Assert.Equal("44 sec.", s.Help.cooldownText.Text);
        // Each of the scheduler's real-second waits ends on a frame, so the last second may come a little late.
        s.Seconds(42.5f);
        // About 43.5 seconds have gone by, so the window must still be open. The text is compared
        // with the live counter, because the exact second may lag by a frame or more.
        Assert.True(s.Help.cooldownWindow.ActiveSelf);
        Assert.StartsWith(s.Ads.currentHintCd + " sec.", s.Help.cooldownText.Text);
        // Brings the total to about 46 seconds, a second past the 45, which leaves room for that
        // lag.
        s.Seconds(2.5f);
        Assert.False(s.Help.cooldownWindow.ActiveSelf);
        // Tapping the locked line during the cooldown opened the countdown and no advert.
        Assert.Equal(shown, s.Service.CardsShown);

        s.Tap("TargetLine1");

        Assert.Equal(shown + 1, s.Service.CardsShown);
    }

    [Fact]
    public void WithNoAdvertToShow_TheWindowCloses_AndNothingIsUnlocked()
    {
        var store = new PreferencesStore();
        var s = new HintScene(store, fault: AdFault.NoFill);
        s.Open();

        s.Tap(HudNames.UnlockEnding);

        Assert.False(s.Help.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, store.GetInt("help0"));
        // A failed advert must not cost the player a cooldown.
        Assert.Equal(0, s.Ads.currentHintCd);
    }

    [Fact]
    public void AnUnlockedLine_ClosesTheWindowAndMarksItsTarget_UntilThePlayerUsesIt()
    {
        var s = new HintScene();
        s.Open();
        s.Tap(HudNames.UnlockEnding);
        s.WatchAndClose();
        s.Seconds(1f);

        s.Tap("TargetLine0");
        s.Frames(1);

        Assert.False(s.Help.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.Marker.Enabled);
        Assert.True(s.Marker.marker!.GameObject.ActiveSelf);
        Assert.Same(s.Target(0, 0).Transform, s.Marker.target);

        // Using the target is what ends the marking; the marker is not told to stop by the test.
        s.Target(0, 0).GetComponent<Interactive>()!.Interact();
        s.Frames(1);

        Assert.False(s.Marker.Enabled);
        Assert.False(s.Marker.marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALineWithoutAnInteractivePart_CannotBeMarked_AndTheWindowStaysOpen()
    {
        var s = new HintScene();
        // Ending 6 lists the letter, which was made without an Interactive.
        s.Help.selectedEnding = 6;
        s.Open();
        s.Tap(HudNames.UnlockEnding);
        s.WatchAndClose();
        s.Seconds(1f);

        s.Tap("TargetLine0");

        Assert.True(s.Help.GameObject.ActiveSelf);
        Assert.False(s.Marker.Enabled);
    }

    [Fact]
    public void UnlocksMadeInOneMode_AreUnlockedInEveryOther()
    {
        var store = new PreferencesStore();
        GameMode.mode = Mode.easy;
        var easy = new HintScene(store);
        easy.Open();
        easy.Tap(HudNames.UnlockEnding);
        easy.WatchAndClose();
        easy.Seconds(1f);

        // A second scene on the same store stands for a later game. The mode is changed before the
        // window opens, and the stored keys carry no mode, so the unlock must show.
        var ghost = new HintScene(store);
        GameMode.mode = Mode.sandbox;
        ghost.Open();

        Assert.True(ghost.Help.uiUnockedEnding.ActiveSelf);
        Assert.True(ghost.LooksUnlocked(0));
    }

    public sealed class TheMarker
    {
        [Theory]
        [InlineData("ahead")]
        [InlineData("far left")]
        [InlineData("behind right")]
        public void SitsOnTheTarget_OrAtTheEdgeTowardsIt(string where)
        {
            var s = new HintScene();
            var camera = Camera.Main!;
            var eye = camera.Transform;
            var target = s.Target(1, 0);
            // The first place is within view, the second is in front but far outside the left
            // edge, and the third is behind the camera, where a projected point can't be used as
            // it is.
            target.Transform.Position = where switch
            {
                "ahead" => eye.Position + eye.Forward * 6f + eye.Up * 0.5f,
                "far left" => eye.Position + eye.Forward * 2f - eye.Right * 20f + eye.Up * 0.8f,
                _ => eye.Position - eye.Forward * 6f + eye.Right * 3f,
            };
            s.Marker.EnableIndicator(target.GetComponent<Interactive>()!);
            s.Frames(1);

            var at = s.Marker.marker!.Transform.Position;
            var projected = camera.WorldToScreenPoint(target.Transform.Position);
            var (w, h) = (Screen.Width, Screen.Height);
            var offset = s.Marker.offset;
            // With an inset near zero the edge cases below would pass even if the marker hung half
            // off the screen.
            Assert.True(offset > 10f, $"the inset is {offset}");
            // Height is flipped between the projection and the marker: on the 720 high screen a
            // projected 400 becomes 320. To the left, X is held at the inset while Y follows the
            // target; from behind, the marker sits at the right inset, halfway down at 360.
            var expected = where switch
            {
                "ahead" => new Vector2(projected.X, h - projected.Y),
                "far left" => new Vector2(offset, h - projected.Y),
                _ => new Vector2(w - offset, h / 2),
            };
            Assert.Equal(expected.X, at.X, 2);
            Assert.Equal(expected.Y, at.Y, 2);
        }

        [Fact]
        public void Hides_WhenTheTargetIsDestroyed()
        {
            var s = new HintScene();
            var target = s.Target(1, 0);
            s.Marker.EnableIndicator(target.GetComponent<Interactive>()!);
            s.Frames(1);
            Assert.True(s.Marker.marker!.GameObject.ActiveSelf);

            // The marker belongs to the HUD and outlives its target, so it has to notice the loss
            // by itself within the two frames that follow.
            EngineObject.Destroy(target);
            s.Frames(2);

            Assert.False(s.Marker.marker.GameObject.ActiveSelf);
            Assert.False(s.Marker.Enabled);
        }
    }
}
