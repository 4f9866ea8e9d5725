/*
 * Checks doors: swinging, locks and keys, the spider cupboard and how loud they sound.
 * Press(Key.F) goes the player's way, through the focus ray, while door.Interact() acts on the
 * door wherever its leaf or the player may be. A door ignores interactions while it swings, so
 * tests wait SwingFrames between uses unless that refusal is what they check. State is read from
 * the door, its animator and the number of clips played.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.World;

namespace Hush.Game.Tests.World;

public class DoorTests : InteractionFixture
{
    /// <summary>
    /// The swing in frames, rounded up, plus 5 spare so that the door is surely at rest. A swing of
    /// 0.51 seconds would give 30.6, so 31 + 5 = 36.
    /// </summary>
    private static readonly int SwingFrames = (int)MathF.Ceiling(PropMotions.DoorSwing * 60f) + 5;

    [Fact]
    public void FreeDoor_OpensAndClosesOnAlternateInteractions_WithItsClips()
    {
        Interactive door = null!;
        Build(() => door = AddDoor(2.5f));

        Press(Key.F);
        Assert.True(door.active);
        // Stays true for the length of the swing, although active flips at once.
        Assert.True(door.isUsing);
        Assert.Equal(1, Plays("door-open"));
        Frames(SwingFrames);
        Assert.False(door.isUsing);
        Assert.True(door.GetComponent<Animator>()!.IsInState("Open"));

        // The open leaf has swung out of the ray's way: act on it through the object, as the killer does.
        door.Interact();
        Frames(SwingFrames);

        Assert.False(door.active);
        Assert.Equal(1, Plays("door-close"));
        Assert.True(door.GetComponent<Animator>()!.IsInState("Closed"));
        Assert.Equal(0, Plays("door-locked"));
    }

    [Fact]
    public void MovingDoor_IgnoresFurtherInteractions()
    {
        Interactive door = null!;
        Build(() => door = AddDoor(2.5f));

        Press(Key.F);
        // Each Press runs two frames, so this one arrives early in the swing. It is dropped rather
        // than queued: the door stays active and no closing clip plays.
        Press(Key.F);
        door.Interact();

        Assert.True(door.active);
        Assert.Equal(1, Plays("door-open"));
        Assert.Equal(0, Plays("door-close"));
    }

    /// <summary>
    /// An empty hand and a wrong item (5 where 3 is required) must end alike. The id in the first
    /// row is not used.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void LockedDoor_WithoutItsKey_RattlesAndStaysShut(bool carry, int carriedId)
    {
        Interactive door = null!;
        GameObject? key = null;
        Build(() =>
        {
            door = AddDoor(2.5f, requireItemId: 3);
            // Placed 10 units up, so that the item does not stand between the eye and the door.
            if (carry)
                key = AddItem(carriedId, new Vector3(0f, 10f, 0f));
        });
        if (key is not null)
            Hands.TakeItem(key);

        Press(Key.F);

        Assert.Equal(1, Plays("door-locked"));
        Assert.False(door.active);
        // A refusal starts no swing, so the door is not busy afterwards.
        Assert.False(door.isUsing);
        Assert.False(door.unLocked);
        Assert.False(door.GetComponent<Animator>()!.GetBool(Interactive.OpenParameter));
    }

    [Fact]
    public void LockedDoor_OpenedWithItsKey_StaysUnlockedWithoutIt()
    {
        Interactive door = null!;
        GameObject key = null!;
        Build(() =>
        {
            door = AddDoor(2.5f, requireItemId: 3);
            key = AddItem(3, new Vector3(0f, 10f, 0f));
        });
        Hands.TakeItem(key);

        Press(Key.F);
        Assert.True(door.unLocked);
        Assert.True(door.active);
        Assert.Equal(1, Plays("door-open"));

        Frames(SwingFrames);
        // The key is dropped after the first opening. The next two interactions then close and
        // reopen the door without it, which makes two openings, one closing and no rattle.
        Press(Key.R);
        door.Interact();
        Frames(SwingFrames);
        door.Interact();
        Frames(SwingFrames);

        Assert.False(Hands.hasItem);
        Assert.True(door.active);
        Assert.Equal(2, Plays("door-open"));
        Assert.Equal(1, Plays("door-close"));
        Assert.Equal(0, Plays("door-locked"));
    }

    [Fact]
    public void SpiderCupboard_FirstUseOpensItAndLeavesAPlainDoor()
    {
        Interactive door = null!;
        Build(() =>
        {
            var hinge = new GameObject("spider cupboard");
            // The hinge is at x = -1.2 and the leaf's centre is 1.2 from it, so the 2.4 wide leaf
            // is centred in front of the eye.
            hinge.Transform.Position = new Vector3(-1.2f, 0f, 2.5f);
            door = Hush.Content.Interaction.Interactables.SpiderCupboard(hinge, 3, new Vector3(1.2f, 2.3f, 0f), new Vector3(2.4f, 4.6f, 0.2f), new Vector3(1.2f, 3f, 0.5f));
        });
        Assert.Equal(Interactive.Type.spidercupboard, door.interaction);
        Assert.NotNull(door.Transform.GetChild(0).GetComponent<Hush.Game.Companion._Spider_>());

        Press(Key.F);
        // The first use changes the type and opens the door in the same step, so later uses take
        // the plain door's path.
        Assert.Equal(Interactive.Type.openClose, door.interaction);
        Assert.True(door.active);
        Frames(SwingFrames);
        door.Interact();
        // One frame is enough here, since the flag and the clip do not wait for the swing to end.
        Frames(1);

        Assert.False(door.active);
        Assert.Equal(1, Plays("door-open"));
        Assert.Equal(1, Plays("door-close"));
    }

    [Fact]
    public void DoorSounds_ComeFromTheDoor_FaintFarAway()
    {
        Interactive near = null!, far = null!;
        Build(() =>
        {
            near = AddDoor(2.5f, name: "near");
            far = AddDoor(30f, name: "far");
        });

        near.Interact();
        Frames(1);
        // The far door stands in line behind the near one, where the focus ray would not reach it,
        // so it is used directly.
        far.Interact();
        Frames(1);

        // Events are kept in playing order, so the first is the near door and the second the far
        // one.
        var opens = Sound.Events.Where(e => e.Kind == Hush.Engine.Audio.AudioEventKind.Play && e.Clip == "door-open").ToList();
        Assert.Equal(2, opens.Count);
        Assert.True(opens[1].Gain < opens[0].Gain * 0.5f, $"the far door sounds at {opens[1].Gain}, the near one at {opens[0].Gain}");
    }
}
