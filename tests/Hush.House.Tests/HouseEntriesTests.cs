/*
 * Goes through the interactive things of the house by kind and uses them as a player would, then
 * checks their state, the HUD, the pockets, the sounds or the stored endings. All picks the things
 * out of the loaded scene, and UseShowingCaption focuses one, compares its caption and presses the
 * key. The hands, HUD, sound record and frame stepping come from the inherited fixture, which
 * xUnit builds anew for each test, so doors opened in one test do not carry over to another. A
 * door needs its swing waited out before it is used again.
 */
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>Every door, lock, hiding place, coin and pocket part of the real house, used by the interact key.</summary>
public sealed class HouseEntriesTests() : HouseFixture(Mode.easy, withKiller: false)
{
    /// <summary>
    /// Frames to wait after a door or drawer is used; by then isUsing must be false again.
    /// </summary>
    private const int SwingFrames = 80;

    /// <summary>
    /// Sorting by name makes the order the same on each run. The list is complete before anything
    /// is used, so a thing that changes its kind or goes inactive during a loop does not disturb
    /// it.
    /// </summary>
    private static List<Interactive> All(Func<Interactive, bool> which) =>
        EngineObject.FindObjectsOfType<Interactive>().Where(which).OrderBy(i => i.GameObject.Name, StringComparer.Ordinal).ToList();

    // Looks at the thing, checks the caption the HUD shows for it, and presses the interact key.
    private void UseShowingCaption(Interactive target)
    {
        Assert.True(LookAt(target.GameObject), $"'{target.GameObject.Name}' cannot be focused from anywhere in front of it");
        var title = target.GetComponent<Title>()!;
        Assert.Equal(title.GetName(), Hud.tooltip.Text);
        // Two empty texts would pass the comparison above, so a thing that has a caption must also
        // show some text.
        if (title.titleKeyId != Title.NoCaption)
            Assert.NotEqual("", Hud.tooltip.Text);
        Press(Player.InteractKey);
    }

    [Fact]
    public void EveryFreeDoor_OpensAndClosesAgain()
    {
        var doors = All(i => i.interaction == Interactive.Type.openClose && i.requireItemId == 0);
        // Guards against a loop that passes because it found few doors or none.
        Assert.True(doors.Count >= 10, $"only {doors.Count} free doors");
        foreach (var door in doors)
        {
            // The starting state is remembered rather than assumed, so a door that begins open is
            // tested by closing it first and opening it second.
            var was = door.active;
            UseShowingCaption(door);
            Assert.True(door.active != was, $"'{door.GameObject.Name}' did not move");
            Frames(SwingFrames);
            Assert.False(door.isUsing, $"'{door.GameObject.Name}' is still busy after its swing");
            // The animator's parameter has to agree with the door's own flag, or the leaf would be
            // drawn in the wrong position.
            Assert.Equal(door.active, door.GetComponent<Animator>()!.GetBool(Interactive.OpenParameter));
            UseShowingCaption(door);
            Frames(SwingFrames);
            Assert.True(door.active == was, $"'{door.GameObject.Name}' did not swing back");
        }
    }

    [Fact]
    public void EveryLockedDoor_StaysShutWithoutItsKey_AndOpensForGoodWithIt()
    {
        var locked = All(i => i.interaction == Interactive.Type.openClose && i.requireItemId != 0);
        Assert.NotEmpty(locked);
        foreach (var door in locked)
        {
            UseShowingCaption(door);
            Assert.False(door.active, $"'{door.GameObject.Name}' opened without its key");
            Assert.Equal("Need key", Hud.underTooltip.Text);

            // Single throws unless exactly one item in the house carries the id this door asks
            // for.
            var key = EngineObject.FindObjectsOfType<Item>().Single(k => k.id == door.requireItemId);
            Take(key.GameObject.GetComponent<LevelEntry>()!.Id);
            UseShowingCaption(door);
            Assert.True(door.active, $"'{door.GameObject.Name}' did not open with its key");
            Assert.True(door.unLocked);
            // The key leaves the hand before the door is used again, so only the door's own
            // unlocked state can let it open. The two direct calls below use it twice, each after
            // the last swing has ended, and it must finish open.
            Press(Player.DropKey);
            Frames(SwingFrames);
            door.Interact();
            Frames(SwingFrames);
            door.Interact();
            Assert.True(door.active, $"'{door.GameObject.Name}' locked itself again");
            Frames(SwingFrames);
        }
    }

    [Fact]
    public void EveryHidingPlace_TakesThePlayerInAndLetsThemOut()
    {
        var cupboards = All(i => i.interaction == Interactive.Type.entercupboard);
        Assert.NotEmpty(cupboards);
        var body = Controller.Transform;
        foreach (var cupboard in cupboards)
        {
            UseShowingCaption(cupboard);
            Assert.True(cupboard.inSide);
            Assert.True(System.Numerics.Vector3.Distance(cupboard.enterPoint!.Position, body.Position) < 0.3f, $"inside '{cupboard.GameObject.Name}' the body stands at {body.Position}");
            Frames(40);
            // From inside, the way out is what the player looks at.
            Assert.True(Hands.focusedObject == cupboard.GameObject, $"inside '{cupboard.GameObject.Name}' the focus is on {Hands.focusedObject?.Name}");
            Press(Player.InteractKey);
            Assert.False(cupboard.inSide);
            Assert.True(System.Numerics.Vector3.Distance(cupboard.exitPoint!.Position, body.Position) < 0.3f, $"out of '{cupboard.GameObject.Name}' the body stands at {body.Position}");
        }
    }

    [Fact]
    public void EveryCoinAndPocketPart_IsCollectedWhateverTheHandHolds()
    {
        // A full hand must not stop the collecting, and the last line of the test checks that this
        // key is still held.
        Take("gold-key");
        var coins = All(i => i.interaction == Interactive.Type.coins);
        Assert.NotEmpty(coins);
        foreach (var coin in coins)
            UseShowingCaption(coin);
        Assert.Equal(coins.Count * Hands.coinsBonus, Hands.coins);
        Assert.Equal(Hands.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.coinsCount.Text);

        var parts = All(i => i.interaction == Interactive.Type.hiddenItem && i.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(parts);
        // Counts the parts by item id from zero, in an array as long as the player's own: two
        // parts with id 1 make expected[1] equal to 2.
        var expected = new int[Hands.hiddenItems.Length];
        foreach (var part in parts)
        {
            // A part in a drawer is taken once the drawer is open.
            if (part.Transform.Parent?.GetComponentInParent<Interactive>() is { } drawer && !drawer.active)
            {
                // The search for the drawer starts at the part's parent, so the part's own
                // Interactive is not mistaken for it. A second part in a drawer that is already
                // open skips this step.
                UseShowingCaption(drawer);
                Frames(SwingFrames);
            }
            expected[part.GetComponent<HiddenObject>()!.itemId]++;
            UseShowingCaption(part);
            Assert.False(part.GameObject.ActiveSelf, $"'{part.GameObject.Name}' is still lying there");
        }
        Assert.Equal(expected, Hands.hiddenItems);
        Assert.Equal("Item-gold-key", Hands.itemInHand!.Name);
    }

    [Fact]
    public void EverythingElse_UsedEmptyHanded_NeitherFaultsNorOpensAWayOut()
    {
        var kinds = new[]
        {
            Interactive.Type.endDoor, Interactive.Type.steelWindow, Interactive.Type.telephone, Interactive.Type.tv,
            Interactive.Type.chest, Interactive.Type.eliza, Interactive.Type.mirrorButton,
        };
        var others = All(i => kinds.Contains(i.interaction));
        Assert.True(others.Count >= kinds.Length, $"only {others.Count} such things in the house");
        foreach (var thing in others)
            UseShowingCaption(thing);
        Assert.False(Hands.hasItem);
        // With no cutscene object at all, no ending can be showing, so null passes too.
        Assert.False(Hud.cutsceneUI != null && Hud.cutsceneUI.ActiveSelf);
        Assert.False(Entry("chest").GetComponent<Chest>()!.isOpened);
    }

    [Fact]
    public void ADoorOpenedAcrossTheHouse_IsHeardFaintly()
    {
        // Only shut doors are taken, because the test counts the sound of opening.
        var doors = All(i => i.interaction == Interactive.Type.openClose && i.requireItemId == 0 && !i.active);
        var body = Controller.Transform.Position;
        // Both distances are measured from where the player stands before the first door is used.
        var near = doors.MinBy(d => System.Numerics.Vector3.Distance(d.Transform.Position, body))!;
        var far = doors.MaxBy(d => System.Numerics.Vector3.Distance(d.Transform.Position, body))!;
        // Only what plays from here on: the killer may have opened a door on his way before he was sent off.
        Sound.ClearEvents();

        UseShowingCaption(near);
        // The killer opens doors by the same action, wherever the player is.
        far.Interact();
        Frames(2);

        // Events keep the order of play, so the near door is first and the far one second. The far
        // gain must be under half the near one: 0.8 near needs less than 0.4 far.
        var opens = Sound.Events.Where(e => e.Kind == Hush.Engine.Audio.AudioEventKind.Play && e.Clip == "door-open").ToList();
        Assert.Equal(2, opens.Count);
        Assert.True(opens[1].Gain < opens[0].Gain * 0.5f, $"'{far.GameObject.Name}' sounds at {opens[1].Gain}, '{near.GameObject.Name}' at {opens[0].Gain}");
    }

    [Fact]
    public void SpiderCupboard_LetsTheSpiderOutOnce_ThenIsAPlainDoor()
    {
        // The reference is kept from here on, because the first use turns the kind into openClose
        // and a second search for spidercupboard would not find it.
        var cupboard = All(i => i.interaction == Interactive.Type.spidercupboard).Single();
        Assert.NotNull(cupboard.Transform.GetChild(0).GetComponent<Hush.Game.Companion._Spider_>());

        UseShowingCaption(cupboard);
        Assert.Equal(Interactive.Type.openClose, cupboard.interaction);
        Assert.True(cupboard.active);
        Frames(SwingFrames);
        Assert.False(cupboard.isUsing);
        // The second use must only swing the cupboard shut, leaving its kind as it is.
        UseShowingCaption(cupboard);
        Frames(SwingFrames);
        Assert.False(cupboard.active);
        Assert.Equal(Interactive.Type.openClose, cupboard.interaction);
    }

    [Theory]
    [InlineData("front-door", "front-key", 0)]
    [InlineData("steel-window", "crowbar", 6)]
    public void AWayOut_WithItsItemInHand_StartsItsEnding(string exit, string item, int ending)
    {
        // The item comes straight to the hand: the safe and the chest are other tests' business.
        Hands.TakeItem(Entry(item));
        // The ending must be unrecorded at first, so that the 1 read afterwards can only come from
        // this use. The record is kept by mode and ending number, and the mode here matches the
        // one the fixture was started with.
        Assert.Equal(0, Prefs.GetInt(StoredKeys.End(Mode.easy, ending)));

        UseShowingCaption(Entry(exit).GetComponent<Interactive>()!);

        Assert.Equal(1, Prefs.GetInt(StoredKeys.End(Mode.easy, ending)));
    }
}
