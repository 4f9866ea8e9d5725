/*
 * Checks how UiGroup alpha, its fades and pops, animator-driven motions and overlay canvases
 * behave over time. The tests start a motion, step a number of frames and then read the alpha, the
 * corners or the recorded pointer events. Frames last a sixtieth of a second, so a frame count
 * stands for a duration. Time.TimeScale is shared static state, which the fade test changes and
 * puts back.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class FadeAndOverlayTests : UiFixture
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Theory]
    [InlineData(false, 0f)] // a game-time fade stands with the clock
    [InlineData(true, 1f)]  // a real-time one plays on
    public void Fade_WhileTheClockIsStopped_RunsOnlyInRealTime(bool realTime, float expected)
    {
        var group = Box("Card", Centre, Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<UiGroup>();
        Step();
        Time.TimeScale = 0f;

        group.Fade(0f, 1f, 0.5f, realTime);
        // Forty frames are about 0.67 s, longer than the 0.5 s fade, so the real-time case has
        // finished while the game-time one is still at its starting alpha of 0.
        Step(40);

        Assert.Equal(expected, group.Alpha, 3);
        Assert.Equal(realTime ? 1f : 0f, UiGroup.AlphaOf(group.Transform), 3);
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(1f, true, "Over")]
    [InlineData(0f, true, "Under")]   // faded out: clicks reach what it covers
    [InlineData(1f, false, "Under")]  // shown but told to let pointers pass
    public void Group_OverAnElement_BlocksPointersOnlyWhileVisibleAndBlocking(float alpha, bool blocks, string top)
    {
        var under = Box("Under", Centre, Vector2.Zero, new Vector2(400f, 400f));
        // Same place and size as the first box but made later, so it lies on top and takes the
        // press unless its group lets pointers through.
        var over = Box("Over", Centre, Vector2.Zero, new Vector2(400f, 400f));
        var group = over.GameObject.AddComponent<UiGroup>();
        group.Alpha = alpha;
        group.BlocksPointers = blocks;
        Step();

        Touch(1, 640f, 360f);
        Lift(1);

        var (hit, missed) = top == "Over" ? (over, under) : (under, over);
        Assert.Equal(new[] { "down1", "up1", "click1" }, hit.Log);
        Assert.Empty(missed.Log);
    }

    [Fact]
    public void Pop_GrowsTheElementAboutItsPivotToItsLaidOutSize()
    {
        var box = Box("Message", Centre, Vector2.Zero, new Vector2(200f, 100f));
        var group = box.GameObject.AddComponent<UiGroup>();
        Step();

        group.Pop(0.5f, 1f, 0.2f);
        // One frame into the 0.2 s pop the width must lie strictly between start and end: 100
        // units (half of 200) and 199 units, turned into pixels by the 1280/1920 canvas scale.
        Step();
        var early = Corner(box.Rect, 2) - Corner(box.Rect, 0);
        Step(20);
        var late = Corner(box.Rect, 2) - Corner(box.Rect, 0);

        Assert.InRange(early.X, 100f * 1280f / 1920f, 199f * 1280f / 1920f);
        Near(new Vector2(200f, 100f) * (1280f / 1920f), late, 0.05f);
        // The midpoint of opposite corners must still be the window's centre, which shows that the
        // growth did not shift the element.
        Near(new Vector2(640f, 360f), (Corner(box.Rect, 0) + Corner(box.Rect, 2)) * 0.5f);
    }

    [Fact]
    public void AnimatorTrigger_PlaysAFadeState_AndReturnsToHidden()
    {
        var box = Box("Message", Centre, Vector2.Zero, new Vector2(200f, 100f));
        var group = box.GameObject.AddComponent<UiGroup>();
        // The curve rises to 1 by 0.2 s, holds until 0.8 s and falls back to 0 at 1 s. Being
        // unlooped with a Next state, it hands over to Hidden when it ends.
        var show = UiMotions.Fade("Show", 1f, loop: false, group, new Curve((0f, 0f), (0.2f, 1f), (0.8f, 1f), (1f, 0f)));
        show.Next = "Hidden";
        var animator = box.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("message", UiMotions.Hold("Hidden", group, 0f)).Add(show).OnTrigger("show", "Show");
        Step(5);
        Assert.Equal(0f, group.Alpha);

        animator.SetTrigger("show");
        Step(30); // half a second in
        var middle = group.Alpha;
        // Ninety frames after the trigger is 1.5 s, past the one-second state, so the animator
        // must have moved on to Hidden.
        Step(60);

        Assert.Equal(1f, middle, 2);
        Assert.Equal(0f, group.Alpha, 2);
        Assert.True(animator.IsInState("Hidden"));
    }

    [Fact]
    public void OverlayCanvas_SurvivesASceneLoad_AndTakesPointersAboveEveryOtherCanvas()
    {
        var overlay = UiFactory.OverlayCanvas("AdvertCanvas");
        var card = UiFactory.Image(overlay.Transform, "Card", new Vector2(400f, 400f), UiColor.White).GameObject.AddComponent<Recorder>();
        SceneManager.Register(7, "busy scene", () =>
        {
            // A high sort order and a cover the size of the reference screen make this the
            // strongest rival for the press at the centre; the overlay's card must still win.
            var canvas = UiFactory.Canvas("HighHud", sortOrder: 500);
            UiFactory.Image(canvas.Transform, "Cover", new Vector2(1920f, 1080f), UiColor.White).GameObject.AddComponent<Recorder>();
        });
        SceneManager.LoadScene(7);
        Step(2);

        Touch(1, 640f, 360f);
        Lift(1);

        Assert.False(overlay.IsDestroyed);
        Assert.Equal(new[] { "down1", "up1", "click1" }, card.Log);
        Assert.Empty(GameObject.Find("Cover")!.GetComponent<Recorder>()!.Log);
    }
}
