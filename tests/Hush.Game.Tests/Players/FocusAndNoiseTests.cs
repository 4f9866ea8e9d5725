/*
 * Checks what the player's hands focus on, what the interact key then does, and how the player's
 * noise rises and fades. Each test has the fixture build a scene around the player, usually with a
 * door 2.5 ahead, then turns the view with Face, runs frames and presses F. Focus follows the view
 * as frames run, so a turn needs at least one frame before its effect can be checked. The noise
 * tests set the level directly and watch it over a number of frames.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Players;
using Hush.Game.Tests.World;
using Hush.Game.World;

namespace Hush.Game.Tests.Players;

public class FocusAndNoiseTests : InteractionFixture
{
    /// <summary>
    /// The middle row is a tie: the occluder stands at 2.4, exactly where the door's face is, and
    /// still hides it. At 3.5 it is behind the door and hides nothing.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.4f, false)]
    [InlineData(3.5f, true)]
    public void Occluder_HidesWhatIsNotStrictlyNearer(float occluderAt, bool focusable)
    {
        Interactive door = null!;
        // The leaf's near face is 2.4 in front of the eye.
        Build(() =>
        {
            door = AddDoor(2.5f);
            AddOccluder(occluderAt);
        });

        Assert.Equal(focusable, Hands.focusedObject == door.GameObject);
        Press(Key.F);
        // Pressing the key confirms the focus by its effect: a hidden door must stay shut.
        Assert.Equal(focusable, door.active);
    }

    [Fact]
    public void Focus_FollowsTheView_AndForgetsADestroyedObject()
    {
        Interactive door = null!;
        Build(() => door = AddDoor(2.5f));
        Assert.True(Hands.focusedObject == door.GameObject);

        Face(180f);
        Frames(1);
        Assert.True(Hands.focusedObject == null);

        Face(0f);
        Frames(1);
        Assert.True(Hands.focusedObject == door.GameObject);

        EngineObject.Destroy(door.GameObject);
        // No frame runs after Destroy, so the focus must already compare equal to null. The
        // equality operator of engine objects counts a destroyed object as null.
        Assert.True(Hands.focusedObject == null);
        Press(Key.F);
        Assert.Equal(0f, Player.noiseLevel);
    }

    [Fact]
    public void InteractButton_IsShownOncePerNewFocus()
    {
        Build(() => AddDoor(2.5f));
        var hud = Hands.canvasManager;
        Assert.True(hud.interactButton.ActiveSelf);

        // Something else hides it while the focus stays: the focus does not show it again every frame.
        hud.ShowInteractButton(false);
        Frames(5);
        Assert.False(hud.interactButton.ActiveSelf);

        // Looking away and back makes the same door a new focus, which is what brings the button
        // back.
        Face(180f);
        Frames(1);
        Assert.False(hud.interactButton.ActiveSelf);
        Face(0f);
        Frames(1);
        Assert.True(hud.interactButton.ActiveSelf);
    }

    [Fact]
    public void LockedDoor_ShowsItsUnderCaptionUntilTheFocusIsLostAfterUnlocking()
    {
        GameObject key = null!;
        Build(() =>
        {
            AddDoor(2.5f, requireItemId: 3);
            // The key lies 20 up, away from the view, so the door keeps the focus until the key is
            // handed over.
            key = AddItem(3, new Vector3(0f, 20f, 0f));
        });
        var hud = Hands.canvasManager;
        Assert.Equal("Door", hud.tooltip.Text);
        Assert.Equal("Need key", hud.underTooltip.Text);

        Hands.TakeItem(key);
        Press(Key.F);
        // The door has just been unlocked, but its captions are written when focus is gained, so
        // the old text stays. Turning away clears it, and turning back writes the new state, with
        // nothing under the name.
        Assert.Equal("Need key", hud.underTooltip.Text);

        Face(180f);
        Frames(1);
        Assert.Equal("", hud.tooltip.Text);
        Face(0f);
        Frames(1);
        Assert.Equal("Door", hud.tooltip.Text);
        Assert.Equal("", hud.underTooltip.Text);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void QuickInteractions_TakeTheNoiseAboveTwentyOnlyFromTheEleventh(int presses, bool above)
    {
        // A locked door changes nothing when tried, so every press is the same interaction.
        Build(() => AddDoor(2.5f, requireItemId: 4));

        for (var i = 0; i < presses; i++)
            Press(Key.F);

        Assert.Equal(above, Player.noiseLevel > 20f);
        // One sound for each press proves that every press reached the door, so the result for ten
        // is not due to a lost press.
        Assert.Equal(presses, Plays("door-locked"));
    }

    [Fact]
    public void DeadPlayer_ActsOnNothingInFocus()
    {
        Interactive door = null!;
        Build(() => door = AddDoor(2.5f));
        Assert.True(Hands.focusedObject == door.GameObject);
        // The player dies after gaining the focus, so the door is still in front of the hands and
        // death alone must stop the press.
        Player.isDead = true;

        Press(Key.F);

        Assert.False(door.active);
        Assert.Equal(0f, Player.noiseLevel);
    }

    [Fact]
    public void NothingInFocus_MakesNoNoise()
    {
        Build();
        Press(Key.F);
        Assert.Equal(0f, Player.noiseLevel);
    }

    [Fact]
    public void Noise_DecaysInGameTime_AndStandsStillWhilePaused()
    {
        Build();
        Player.noiseLevel = 5f;
        // With time stopped, 120 frames take nothing off the noise. At normal speed 60 frames
        // lower it from 5 to 4.
        Time.TimeScale = 0f;
        Frames(120);
        Assert.Equal(5f, Player.noiseLevel);

        Time.TimeScale = 1f;
        Frames(60);
        Assert.Equal(4f, Player.noiseLevel, 2);

        // While the player is in sight the noise does not fade, so another 60 frames leave it at
        // 4.
        Player.inSight = true;
        Frames(60);
        Assert.Equal(4f, Player.noiseLevel, 2);
    }

    [Fact]
    public void Noise_RunsOutAFractionBelowZero_AndStops()
    {
        Build();
        // Less than a single frame takes away, so the first frame carries the level just below
        // zero. It is not set back to 0, and the exact comparison afterwards shows that it falls
        // no further.
        Player.noiseLevel = 0.01f;
        Frames(3);
        Assert.InRange(Player.noiseLevel, -Frame, 0f);
        var after = Player.noiseLevel;
        Frames(30);
        Assert.Equal(after, Player.noiseLevel);
    }

    [Fact]
    public void NewPlayer_StartsQuietAndAlive()
    {
        // Spoils the values before the scene is built, so the quiet, living player found
        // afterwards must come from the set-up.
        Player.noiseLevel = 30f;
        Player.isDead = true;
        Build();
        Assert.Equal(0f, Player.noiseLevel, 2);
        Assert.False(Player.isDead);
        // The mask has the single bit of the interactive layer, so the hands' search takes in that
        // layer alone.
        Assert.Equal(1 << Player.InteractiveLayer, Hands.layerMask);
        Assert.Equal(new Vector3(0f, Eye - 1f, 0f), Hands.cameraLocalPosition);
    }
}
