/*
 * Runs two scares, the flying head and the spider in the cupboard, through real game frames and
 * checks what a player would meet: where the view points, where the thing is, the walking speed,
 * the blood overlay and the sounds played. A test first calls MakeHead or MakeSpider, which queue
 * the scare's objects with the fixture and then build the scene; the fields are null until then.
 * It then puts the player in the trigger or uses the cupboard, and steps on. Moments in time are
 * checked by sampling shortly before and shortly after them.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Companion;
using Hush.Game.Input;
using Hush.Game.World;

namespace Hush.Game.Tests.Companion;

public sealed class ScareTests : CompanionFixture
{
    /// <summary>
    /// Lies 22 beyond the trigger's centre at z 8, which gives the head a flight long enough to
    /// measure. MakeHead replaces the height.
    /// </summary>
    private static readonly Vector3 HeadMount = new(0f, 4.4f, 30f);

    private GameObject _head = null!;
    private BoxCollider _trigger = null!;

    /// <summary>
    /// Queues the trigger and the head, then makes the scene. The queued action runs only inside
    /// Make, so both fields are set by the time this returns, and a different PlayerStart has to be
    /// set before the call.
    /// </summary>
    private void MakeHead(float mountHeight = 4.4f)
    {
        With(() =>
        {
            // Spans z 7 to 9 and x -3 to 3. The player starts at z -6, outside it, and a player
            // put at z 8 stands in its middle.
            _trigger = Volume("Untagged", new Vector3(0f, 2f, 8f), new Vector3(6f, 4f, 2f));
            _head = new GameObject("Head");
            _head.Transform.Position = HeadMount with { Y = mountHeight };
            _head.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            Figures.DeerHead(_head);
            ScareRigs.Head(_head, _trigger.GameObject, mountHeight);
        });
        Make();
    }

    private Transform View => Hands.Transform;

    /// <summary>
    /// Degrees between the view's forward and the direction to the point. The clamp matters when
    /// the view is dead on: rounding can carry the dot product just past 1, where Acos gives NaN.
    /// </summary>
    private float LookError(Vector3 at) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(View.Forward, Vector3.Normalize(at - View.Position)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Distance to the head with the height dropped, the measure by which its arrival is judged.
    /// </summary>
    private float FlatToHead => Flat(_head.Transform.Position - View.Position).Length();

    [Theory]
    [InlineData("Eliza")]
    [InlineData("Untagged")]
    [InlineData("Kitchen1")]
    public void Head_IgnoresAnythingButThePlayer(string tag)
    {
        MakeHead();
        // A sphere of radius 0.5 at the trigger's centre lies wholly inside it, so only the tag
        // can keep the head from starting.
        var other = new GameObject("Other") { Tag = tag };
        other.Transform.Position = new Vector3(0f, 2f, 8f);
        other.AddComponent<SphereCollider>().Radius = 0.5f;
        Run(0.5f);

        Assert.False(_head.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.True(_trigger.GameObject.ActiveSelf);
        Assert.Equal(0, Sound.PlaysOf("head-scream"));
    }

    [Fact]
    public void Head_PulsesThenRushesFasterAndFaster_WithTheViewLockedAndShaking_StrikesTheFace_AndIsGoneTwoSecondsLater()
    {
        MakeHead();
        // The view's place on the body before the scare; the shake is measured as the distance
        // from it.
        var rest = View.LocalPosition;
        PutPlayer(new Vector3(0f, 0f, 8f));
        Step(1);
        Assert.Equal(1, Sound.PlaysOf("head-scream"));
        Assert.False(_trigger.GameObject.ActiveSelf);
        Assert.All(_head.GetComponent<_Head_>()!.egle, eye => Assert.True(eye.ActiveSelf));
        var look = _head.Transform.GetChild(0);

        // The pulse: the head stays on its wall while the view is held on it and shakes.
        var shook = 0f;
        var mount = _head.Transform.Position;
        // Stops two frames short of the pulse's length, so that the rush cannot begin inside the
        // loop and break the check that the head has not moved.
        for (var i = 0; i < (int)(PropMotions.HeadPulseLength / Frame) - 2; i++)
        {
            Step(1);
            Assert.InRange(LookError(look.Position), 0f, 3f);
            shook = MathF.Max(shook, Vector3.Distance(View.LocalPosition, rest));
        }
        Assert.True(shook > 0.02f, "the view did not shake");
        Assert.Equal(mount, _head.Transform.Position);

        // The rush: closing in ever faster, still locked; the player can still walk.
        var steps = new List<float>();
        var before = FlatToHead;
        // Backs the player away while the view is held on the head. Each recorded step is
        // therefore the head's gain less the player's own retreat.
        VirtualAxes.SetAxis("Vertical", -1f);
        var walkedFrom = Body.Position;
        // The pulse may have a few frames left, in which isStarting is still false. The second
        // condition keeps the loop going through them, and the continue below leaves them
        // unrecorded.
        while (_head.GetComponent<_Head_>()!.isStarting || steps.Count == 0)
        {
            Step(1);
            if (!_head.GetComponent<_Head_>()!.isStarting && steps.Count == 0)
                continue;
            // The view turns before the head's agent moves it on, so it trails the head by a frame of its flight.
            if (_head.GetComponent<_Head_>()!.isStarting)
                Assert.InRange(LookError(look.Position), 0f, 10f);
            // The frame of arrival is recorded too, with its jump onto the face, and the first
            // entry holds whatever the player walked in the skipped frames. That is why the speeds
            // compared later are steps[2] and steps[^3], not the first and the last.
            steps.Add(before - FlatToHead);
            before = FlatToHead;
            Assert.True(steps.Count < 300, "the head never arrived");
        }
        VirtualAxes.SetAxis("Vertical", 0f);
        Assert.True(Vector3.Distance(walkedFrom, Body.Position) > 0.5f, "the player could not walk during the rush");
        Assert.True(steps.Count > 10);
        Assert.True(steps[^3] > steps[2] * 2f, $"the head did not gain speed: {steps[2]} then {steps[^3]}");

        // Arrived: fixed before the eyes, the view given back level, the strike heard.
        Assert.Same(View, _head.Transform.Parent);
        Assert.True(Vector3.Distance(_head.Transform.Position, Hands.deerHeadPos.Position) < 0.01f);
        Assert.Equal(Quaternion.Identity, View.LocalRotation);
        Assert.Equal(1, Sound.PlaysOf("head-slam"));
        Run(1.9f);
        Assert.True(_head != null);
        Assert.True(Vector3.Distance(_head.Transform.Position, Hands.deerHeadPos.Position) < 0.01f);
        Run(0.2f);
        // The field was never cleared: a destroyed object compares equal to null through its own
        // operator, so this is written as a comparison and not as Assert.Null. The samples at 1.9
        // and 2.1 seconds enclose the two seconds.
        Assert.True(_head == null);

        // Once: walking out and in again starts nothing.
        PutPlayer(new Vector3(0f, 0f, 0f));
        Run(0.2f);
        PutPlayer(new Vector3(0f, 0f, 8f));
        Run(0.5f);
        Assert.Equal(1, Sound.PlaysOf("head-scream"));
    }

    [Fact]
    public void Head_ArrivesByHorizontalDistance_WhateverTheHeightBetween()
    {
        // Flying 7 above the floor, the head is never within 2 of the eye in full: only the flat distance counts.
        MakeHead(mountHeight: 7f);
        PutPlayer(new Vector3(0f, 0f, 8f));
        var head = _head.GetComponent<_Head_>()!;
        Until(() => head.isStarting, 3f, "the pulse ends");
        var flats = new List<float>();
        // The distance is noted before each step, and the step that ends the rush adds no entry
        // after it. So the last entry is the distance at which that final frame found the head,
        // and the one before it is a frame older.
        while (head.isStarting)
        {
            flats.Add(FlatToHead);
            Assert.True(MathF.Abs(_head.Transform.Position.Y - View.Position.Y) > 3f);
            Step(1);
            Assert.True(flats.Count < 300, "the head never arrived");
        }
        Assert.Same(View, _head.Transform.Parent);
        // It was tested where the last frame of its flight left it: below 2 there, not below 2 a frame before.
        Assert.True(flats[^1] < 2f && flats[^2] >= 2f, $"arrived at {flats[^1]} after {flats[^2]}");
    }

    [Fact]
    public void Head_ReachingAPlayerKilledDuringTheRush_EndsWithoutTheBody()
    {
        MakeHead();
        PutPlayer(new Vector3(0f, 0f, 8f));
        var head = _head.GetComponent<_Head_>()!;
        Until(() => head.isStarting, 3f, "the pulse ends");
        // The killer's blow takes the view off the body and switches the body off.
        var body = View.Parent!.GameObject;
        View.SetParent(null);
        body.SetActive(false);
        // Ends after 300 frames, 5 seconds, so a rush that never finishes fails the assertion
        // below instead of hanging.
        for (var i = 0; i < 300 && head.isStarting; i++)
            Step(1);

        Assert.False(head.isStarting);
        Assert.Same(View, _head.Transform.Parent);
    }

    private GameObject _spider = null!;
    private Interactive _cupboard = null!;
    private Interactive _doorBehind = null!;

    /// <summary>
    /// Queues the cupboard with its spider and a second door 0.9 behind it, then makes the scene.
    /// The spider has to be fetched from the hinge here, because it leaves the hinge once the
    /// cupboard is used.
    /// </summary>
    private void MakeSpider()
    {
        With(() =>
        {
            var hinge = new GameObject("SpiderCupboard");
            hinge.Transform.Position = new Vector3(-10f, 0f, 2.5f);
            _cupboard = Interactables.SpiderCupboard(hinge, 3, new Vector3(1.2f, 2.3f, 0f), new Vector3(2.4f, 4.6f, 0.2f), new Vector3(1.2f, 3f, 0.5f));
            _spider = hinge.Transform.GetChild(0).GameObject;
            // A door just behind the cupboard, in reach of the view once the cupboard stands open.
            var behind = new GameObject("DoorBehind");
            behind.Transform.Position = new Vector3(-10f, 0f, 3.4f);
            _doorBehind = Interactables.Door(behind, 7, 0, false, new Vector3(1.2f, 2.3f, 0f), new Vector3(2.4f, 4.6f, 0.2f));
        });
        Make();
    }

    [Fact]
    public void Spider_PutsThePlayerBeforeIt_LeapsAtTheFace_SlowsThePlayerUntil2_1sAfterTheLeap_AndBleedsAndHidesWhatIsBehindItOnlyWhileItSits()
    {
        MakeSpider();
        var controller = Rig.Controller;
        var speed = controller.GetWalkSpeed;
        var spider = _spider.GetComponent<_Spider_>()!;
        var stand = spider.playerTelepoetPoint.Transform.Position;

        _cupboard.Interact();
        Step(1);

        Assert.Null(_spider.Transform.Parent);
        Assert.Equal(1f, controller.GetWalkSpeed);
        // Heights are dropped because the body's origin stands above the feet, while the
        // comparison is about the spot on the floor.
        Assert.Equal(Flat(stand), Flat(Body.Position));
        var leap = Until(() => spider.jumpToPlayer, 2f, "the spider leaps");
        Assert.Equal(1, Sound.PlaysOf("spider"));
        var overlay = Hud.bloodBackground!;
        var start = Time.GameTime;
        var satAt = -1f;
        // Runs to just past 2.05 seconds after the leap; the further 0.1 after the loop crosses
        // 2.1, where the slowness, the overlay and the spider's visible part must all be gone.
        while (Time.GameTime - start < 2.05f)
        {
            Step(1);
            // Worked out afresh from the distance in each frame, so the overlay is checked both
            // ways: off during the flight, on from the frame of arrival.
            var sits = Vector3.Distance(_spider.Transform.Position, spider.playerSpiderPoint.Position) < _Spider_.ArrivalDistance;
            Assert.Equal(sits, overlay.ActiveSelf);
            if (sits && satAt < 0f)
                satAt = Time.GameTime - start;
            // On the face it hides the cupboard behind it: nothing is named, and the interact key finds nothing.
            if (sits && Time.GameTime - start > satAt + 0.05f)
            {
                Assert.Null(Hands.focusedObject);
                Assert.Equal("", Hud.tooltip.Text);
                Assert.False(Hud.interactButton.ActiveSelf);
            }
            Assert.Equal(1f, controller.GetWalkSpeed);
        }
        // Also guards the loop: had the spider never sat, satAt would still be -1 and the checks
        // made only while it sits would have passed unseen.
        Assert.InRange(satAt, 0.1f, 1f);
        Assert.True(overlay.ActiveSelf);
        Assert.True(_spider.Transform.GetChild(0).GameObject.ActiveSelf);
        Run(0.1f);

        Assert.Equal(speed, controller.GetWalkSpeed);
        Assert.False(overlay.ActiveSelf);
        Assert.False(_spider.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(leap < 1f);
        // The cupboard stands open by now, so the view reaches through to the door behind it.
        Assert.True(Hands.focusedObject == _doorBehind.GameObject, "the view's focus did not come back when the spider left");

        // The cupboard is a plain door now; the spider stays spent.
        Run(1f);
        _cupboard.Interact();
        Run(1.5f);
        Assert.Equal(Interactive.Type.openClose, _cupboard.interaction);
        Assert.Equal(1, Sound.PlaysOf("spider"));
        Assert.Equal(speed, controller.GetWalkSpeed);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Spider_LocksTheViewOnItself_UntilATenthAfterTheLeap()
    {
        MakeSpider();
        var spider = _spider.GetComponent<_Spider_>()!;
        _cupboard.Interact();
        Step(2);
        while (!spider.jumpToPlayer)
        {
            // Checked before each step up to the leap, so the two frames already run must have
            // brought the view onto the spider.
            Assert.InRange(LookError(_spider.Transform.Position), 0f, 3f);
            Step(1);
        }
        // Nine frames, past the tenth of a second for which the lock outlasts the leap. Only then
        // can the look input have an effect.
        Run(0.15f);
        // Released: the look input turns the view again.
        var before = View.Forward;
        var turned = Rig.Controller.Transform.Rotation;
        VirtualAxes.SetAxis("Mouse X", 1f);
        Step(5);
        VirtualAxes.SetAxis("Mouse X", 0f);
        Assert.NotEqual(turned, Rig.Controller.Transform.Rotation);
        Assert.NotEqual(before, View.Forward);
    }
}
