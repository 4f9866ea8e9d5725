using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;

namespace Hush.Content.Art;

/// <summary>The motions of the house's moving things: doors, drawers, the mirror, the chest, the safe, the scares.</summary>
public static class PropMotions
{
    /// <summary>Seconds a door takes to swing.</summary>
    public const float DoorSwing = 1.1f;

    /// <summary>
    /// A door on its hinge: bool "open"; each swing's end calls EndAnimationCallBack, and the opening swing, once the
    /// way through shows, calls UnlockPoints. The hinge is the animated object itself, or its child at <paramref name="part"/>.
    /// </summary>
    public static AnimatorController Door(float openDegrees = 100f, string part = "") =>
        Toggle("door", DoorSwing, (p, k) => p.Rotate(part, 0, openDegrees * k, 0), "EndAnimationCallBack", opened: "UnlockPoints");

    /// <summary>A drawer (the animated object or its child at <paramref name="part"/>) sliding out along +Z of its parent: bool "open".</summary>
    public static AnimatorController Drawer(float distance = 1.2f, string part = "") =>
        Toggle("drawer", 0.6f, (p, k) => p.Move(part, new Vector3(0, 0, distance * k)), "EndAnimationCallBack");

    /// <summary>The mirror (the animated object or its child at <paramref name="part"/>) sliding aside along +X of its parent on the trigger "move".</summary>
    public static AnimatorController Mirror(float distance = 3f, string part = "") =>
        OneShot("mirror", "move", 2.5f, (p, k) => p.Move(part, new Vector3(distance * k, 0, 0)));

    /// <summary>A lid (the chest's, the safe's door) opening on a trigger, about the hinge's own axis or that of its child at <paramref name="part"/>.</summary>
    public static AnimatorController Lid(string trigger, Vector3 openEuler, float seconds = 1f, string part = "") =>
        OneShot("lid", trigger, seconds, (p, k) => p.Rotate(part, openEuler * k));

    /// <summary>The safe handle: triggers "open" and "close" turn it.</summary>
    public static AnimatorController Handle() =>
        new AnimatorController("handle", new Motion("Idle", 1f, true))
            .Add(new Motion("Open", 0.4f, false, (p, t) => p.Rotate("", 0, 0, -90f * Gait.Ease(t / 0.4f))))
            .Add(new Motion("Close", 0.4f, false, (p, t) => p.Rotate("", 0, 0, -90f * (1f - Gait.Ease(t / 0.4f)))))
            .OnTrigger("open", "Open").OnTrigger("close", "Close");

    /// <summary>The telephone dial: trigger "rotate" turns it round and back, in the time one digit takes to dial.</summary>
    public static AnimatorController Dial() =>
        OneShot("dial", "rotate", Hush.Game.Ui.TelephoneUi.DigitSeconds, (p, k) => p.Rotate("", 0, 0, -300f * MathF.Sin(k * MathF.PI)), rest: true);

    /// <summary>Seconds of the head's pulse before it rushes.</summary>
    public const float HeadPulseLength = 1.1f;

    /// <summary>
    /// The head's pulse: trigger "pulse" throbs and shudders its model (the child at <paramref name="model"/>, so the
    /// object itself stays free for its agent); the end calls PulsationAnimationCallBack.
    /// </summary>
    public static AnimatorController HeadPulse(string model = "DeerHead") =>
        new AnimatorController("head", new Motion("Idle", 1f, true))
            .Add(new Motion("Pulse", HeadPulseLength, false, (p, t) =>
            {
                // Three throbs that grow, the whole head shuddering on its mount, then it tears loose.
                var k = t / HeadPulseLength;
                var throb = MathF.Pow(MathF.Abs(MathF.Sin(t * MathF.PI * 2.7f)), 3f) * (0.4f + 0.6f * k);
                p.Rotate(model, -12f * k + 4f * MathF.Sin(t * 41f) * k, 5f * MathF.Sin(t * 33f) * k, 7f * MathF.Sin(t * 29f));
                p.Move(model, new Vector3(0.04f * MathF.Sin(t * 47f), 0.06f * throb, 0.35f * k * k));
            })
            { BlendIn = 0f }.AddEvent(HeadPulseLength, "PulsationAnimationCallBack").Then("Rush"))
            .Add(new Motion("Rush", 0.5f, true, (p, t) =>
            {
                // Rushing, it shakes and twists as it comes; its model rides a little behind the object, so that
                // once it is fixed before the eyes the whole face is seen, its muzzle short of the view.
                p.Rotate(model, -12f + 6f * MathF.Sin(t * 25f), 8f * MathF.Sin(t * 18f), 10f * MathF.Sin(t * 13f));
                p.Move(model, new Vector3(0, 0, -0.6f));
            })
            { BlendIn = 0.3f })
            .OnTrigger("pulse", "Pulse");

    /// <summary>The spider's leap: trigger "jump"; the event AnimatorCallback fires as it leaves the shelf.</summary>
    public static AnimatorController SpiderJump() =>
        new AnimatorController("spider", new Motion("Idle", 2f, true, (p, t) => Spider.Twitch(p, t)))
            .Add(new Motion("Jump", 0.8f, false, (p, t) =>
            {
                // The body, not the object, rears back: the object itself flies to the player.
                Spider.Twitch(p, t * 4f);
                p.Rotate("SpiderBody", -25f * Gait.Ease(t / 0.3f), 0, 0);
            }).AddEvent(0.3f, "AnimatorCallback"))
            .OnTrigger("jump", "Jump");

    private static AnimatorController Toggle(string name, float seconds, Action<Pose, float> at, string endEvent, string? opened = null)
    {
        var opening = new Motion("Opening", seconds, false, (p, t) => at(p, Gait.Ease(t / seconds))) { BlendIn = 0f }.AddEvent(seconds, endEvent).Then("Open");
        if (opened is not null)
            opening.AddEvent(seconds * 0.3f, opened);
        return new AnimatorController(name, new Motion("Closed", 1f, true, (p, _) => at(p, 0f)))
            .Add(opening)
            .Add(new Motion("Open", 1f, true, (p, _) => at(p, 1f)) { BlendIn = 0f })
            .Add(new Motion("Closing", seconds, false, (p, t) => at(p, 1f - Gait.Ease(t / seconds))) { BlendIn = 0f }.AddEvent(seconds, endEvent).Then("Closed"))
            .OnBool("open", true, "Opening", from: "Closed")
            .OnBool("open", false, "Closing", from: "Open");
    }

    private static AnimatorController OneShot(string name, string trigger, float seconds, Action<Pose, float> at, bool rest = false) =>
        new AnimatorController(name, new Motion("Idle", 1f, true, (p, _) => at(p, 0f)))
            .Add(new Motion("Play", seconds, false, (p, t) => at(p, Gait.Ease(t / seconds))) { BlendIn = 0f }.Then(rest ? "Idle" : "Done"))
            .Add(new Motion("Done", 1f, true, (p, _) => at(p, rest ? 0f : 1f)) { BlendIn = 0f })
            .OnTrigger(trigger, "Play");
}
