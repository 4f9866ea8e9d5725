/*
 * Checks which element receives a pointer's events, in what order, and what the event record holds
 * meanwhile. Tests place Recorder boxes or buttons, step once for layout, then move simulated
 * fingers and compare the logs. Touch and Lift each run a frame, while Hold only queues a
 * position, so several pointers can change within one frame. Fingers are given in window points
 * with y down, but records hold screen points with y up, so at 720 px height a y of 700 becomes
 * 20.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class PointerRoutingTests : UiFixture
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    [Theory]
    [InlineData(null, "Over")] // a later sibling draws on top
    [InlineData(1, "Over")]    // a canvas sorted above
    [InlineData(-1, "Under")]  // a canvas sorted below, although made later
    public void PressOnOverlappingElements_ReachesOnlyTheTopOne(int? canvasOrder, string top)
    {
        var under = Box("Under", Centre, Vector2.Zero, new Vector2(400f, 400f));
        // Without an order the second box shares the fixture's canvas, and sibling order alone
        // decides which is on top.
        var overParent = canvasOrder is { } order ? UiFactory.Canvas("Second", order).Transform : null;
        // Shifted 100 units right, it still covers the centre, as does the first box, so both are
        // candidates for the press.
        var over = Box("Over", Centre, new Vector2(100f, 0f), new Vector2(400f, 400f), overParent);
        Step();

        Touch(1, 640f, 360f);
        Lift(1);

        var (hit, missed) = top == "Over" ? (over, under) : (under, over);
        Assert.Equal(new[] { "down1", "up1", "click1" }, hit.Log);
        Assert.Empty(missed.Log);
    }

    [Fact]
    public void Label_OverAnElement_DoesNotBlockIt()
    {
        var button = Box("Button", Centre, Vector2.Zero, new Vector2(300f, 100f));
        // The caption is as large as the button and drawn over it, so the press would stop at the
        // label if labels took pointers.
        UiFactory.Label(button.Transform, "Caption", "Use", new Vector2(300f, 100f));
        Step();

        Touch(0, 640f, 360f);

        Assert.Equal(new[] { "down0" }, button.Log);
    }

    [Fact]
    public void DragThatLeavesTheElement_KeepsReportingToItAndEndsWithEndOfDrag()
    {
        var area = Box("LookArea", Centre, Vector2.Zero, new Vector2(300f, 300f));
        var other = Box("Other", new Vector2(0f, 0f), Vector2.Zero, new Vector2(300f, 300f));
        Step();

        Touch(3, 640f, 360f);
        // This reference is taken at the press and read again after the lift, so the assertions
        // below also show that the same record is updated throughout the drag.
        var record = area.Pressed!;
        Touch(3, 700f, 340f);
        // The finger is now inside the other box, which covers window x 0 to 200 and y 520 to 720,
        // but the pressed element keeps the drag. Releasing here gives up and end without a click.
        Touch(3, 60f, 700f); // over the other element now
        Touch(3, 60f, 700f); // resting: no drag event
        Lift(3);

        Assert.Equal(new[] { "down3", "begin3", "drag3", "drag3", "up3", "end3" }, area.Log);
        Assert.Empty(other.Log);
        Assert.Equal(new Vector2(640f, 360f), record.PressPosition);
        Assert.Equal(new Vector2(60f, 20f), record.Position);
    }

    [Fact]
    public void PointerRecord_IsKeptCurrentWhileTheFingerIsDown()
    {
        var area = Box("LookArea", Centre, Vector2.Zero, new Vector2(300f, 300f));
        Step();

        Touch(1, 640f, 360f);
        var record = area.Pressed!;
        Touch(1, 710f, 355f);

        Assert.Equal(1, record.PointerId);
        Assert.Null(record.PressEventCamera);
        Assert.Equal(new Vector2(710f, 365f), record.Position);
        // The delta is in screen axes: 70 to the right, and 5 upwards because window y fell from
        // 360 to 355.
        Assert.Equal(new Vector2(70f, 5f), record.Delta);
        Assert.True(record.IsDown && record.Dragging);
        // A frame without movement must reset the delta, or a reader would go on turning with a
        // resting finger.
        Touch(1, 710f, 355f);
        Assert.Equal(Vector2.Zero, record.Delta);
    }

    [Fact]
    public void TwoPointers_DriveTwoElementsAtOnce()
    {
        var stick = Box("Stick", new Vector2(0f, 0f), Vector2.Zero, new Vector2(600f, 600f));
        var look = Box("Look", new Vector2(1f, 0f), Vector2.Zero, new Vector2(600f, 600f));
        Step();

        // Both fingers are queued before the step, so the two presses arrive in the same frame.
        Hold(1, 100f, 650f);
        Hold(2, 1180f, 650f);
        Step();
        Hold(1, 150f, 640f);
        Hold(2, 1100f, 600f);
        Step();
        Lift(1);
        // Pointer 2 rested during the frame that lifted pointer 1, so it logs no drag there, and
        // this move gives its second. Both fingers are released over their own elements, so a
        // click follows up and precedes the end of the drag.
        Touch(2, 1050f, 600f);
        Lift(2);

        Assert.Equal(new[] { "down1", "begin1", "drag1", "up1", "click1", "end1" }, stick.Log);
        Assert.Equal(new[] { "down2", "begin2", "drag2", "drag2", "up2", "click2", "end2" }, look.Log);
        Assert.Equal(new Vector2(1050f, 120f), look.Pressed!.Position);
        Assert.Equal(new Vector2(150f, 80f), stick.Pressed!.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HiddenWindow_ReceivesNothing(bool hideWhileHeld)
    {
        // Made before the window and larger than it, the backdrop lies beneath and shows where a
        // press goes once the window is hidden.
        var backdrop = Box("Backdrop", Centre, Vector2.Zero, new Vector2(1000f, 800f));
        var window = UiFactory.Element(Canvas.Transform, "Window", new Vector2(600f, 400f));
        var button = UiFactory.Button(window.Transform, "Continue", "Continue", new Vector2(300f, 100f));
        // Sits on the same object as the button, so it hears the events the button would get.
        var control = button.GameObject.AddComponent<Recorder>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Step();

        if (hideWhileHeld)
        {
            Touch(1, 640f, 360f);
            // Hiding the window under a held finger ends delivery: the later move and lift add no
            // drag, up or click to the log.
            window.GameObject.SetActive(false);
            Touch(1, 660f, 360f);
        }
        else
        {
            window.GameObject.SetActive(false);
            Touch(1, 640f, 360f);
            Assert.Equal(new[] { "down1" }, backdrop.Log);
        }
        Lift(1);

        Assert.Equal(0, clicks);
        Assert.Equal(hideWhileHeld ? new[] { "down1" } : Array.Empty<string>(), control.Log);
    }

    [Fact]
    public void ReleaseAwayFromThePressedElement_IsNoClick()
    {
        var button = UiFactory.Button(Canvas.Transform, "Play", "Play", new Vector2(300f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Step();

        Touch(0, 640f, 360f);
        // Outside the button, which spans x 540 to 740, so this first release does not count; the
        // second press gives the single click.
        Touch(0, 1000f, 100f);
        Lift(0);
        Touch(0, 640f, 360f);
        Touch(0, 650f, 365f); // a wobble that stays on the button still clicks
        Lift(0);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, "Tab")]
    [InlineData(false, null)]
    public void PressingAControl_SelectsIt_AndPressingElsewhereClearsIt(bool interactable, string? selected)
    {
        var tab = UiFactory.Button(Canvas.Transform, "Tab", "Weapon", new Vector2(300f, 100f));
        tab.Interactable = interactable;
        var seen = "";
        // Reads the selection from inside the click handler, which proves that it is set at the
        // press and still stands when the click arrives. A disabled button leaves the text empty.
        tab.OnClick.AddListener(() => seen = UiSystem.Instance.CurrentSelectedGameObject!.Name);
        Step();

        Touch(0, 640f, 360f);
        Assert.Equal(selected, UiSystem.Instance.CurrentSelectedGameObject?.Name);
        Lift(0);
        Assert.Equal(interactable ? "Tab" : "", seen);

        Touch(0, 20f, 20f);
        Assert.Null(UiSystem.Instance.CurrentSelectedGameObject);
    }

    [Fact]
    public void Events_ArriveBeforeTheComponentsUpdate()
    {
        var area = Box("LookArea", Centre, Vector2.Zero, new Vector2(300f, 300f));
        Step();
        // Switched on after the layout frame so that frame's update stays out of the expected
        // list.
        area.LogUpdates = true;

        Touch(1, 640f, 360f);
        Touch(1, 650f, 360f);

        Assert.Equal(new[] { "down1", "update", "begin1", "drag1", "update" }, area.Log);
    }
}
