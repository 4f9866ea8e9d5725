using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Storage;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The bear trap in the real house: asked for its parts, set at the feet, armed, and harmless to the player.</summary>
public sealed class BearTrapHouseTests() : HouseFixture(Mode.easy, withKiller: true)
{
    [Fact]
    public void TrapAsksForItsParts_IsSetAtTheFeet_ArmsOnceLeft_AndSparesThePlayer()
    {
        Take("bear-trap");
        Assert.True(Hud.trapActivateButton.ActiveSelf);

        Assert.True(Taps.Tap(Platform, Loop, HudNames.Trap));
        Assert.Equal("Require : Trigger plate", Hud.requireItemMessage.Text);
        Use("flat-spring");
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Trap));
        Assert.Equal("Require : Trigger plate", Hud.requireItemMessage.Text);
        Use("kitchen-drawer");
        Frames(60);
        Use("trigger-plate");
        Assert.Equal(1, Hands.hiddenItems[BearTrap.PlateSlot]);
        Assert.True(Hands.hasItem);

        StepOntoOpenFloor();
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Trap));
        var trap = EngineObject.FindObjectOfType<BearTrap>()!;
        Assert.False(Hands.hasItem);
        Assert.Equal(0, Hands.hiddenItems[BearTrap.SpringSlot] + Hands.hiddenItems[BearTrap.PlateSlot]);
        Frames(10);
        Assert.False(trap.isActive);

        // Walking off arms it.
        Platform.Next.KeysDown[(int)Key.S] = true;
        Frames(40);
        Platform.Next.KeysDown[(int)Key.S] = false;
        Frames(5);
        Assert.True(trap.isActive);
        // It lies on the floor where the player stood, not in the air and not sunk into it.
        Assert.True(Physics.Raycast(trap.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out var floor, 3f));
        Assert.True(MathF.Abs(trap.Transform.Position.Y - floor.Point.Y) < 0.1f, $"{floor.GameObject.Name} at {floor.Point} under {trap.Transform.Position}, body {Controller.Transform.Position}");

        // Walking back over it does the player no harm.
        Platform.Next.KeysDown[(int)Key.W] = true;
        Frames(40);
        Platform.Next.KeysDown[(int)Key.W] = false;
        Frames(5);
        Assert.Contains(Log.Lines, l => l.EndsWith("Dead", StringComparison.Ordinal));
        Assert.False(Hush.Game.Players.Player.isDead);
    }

    [Fact]
    public void ArmedTrap_CatchesTheKiller_AndTheTrapEndingPlays()
    {
        Take("bear-trap");
        // Collecting the parts is the walk above; here they are in the pockets already.
        Hands.hiddenItems[BearTrap.SpringSlot] = 1;
        Hands.hiddenItems[BearTrap.PlateSlot] = 1;
        StepOntoOpenFloor();
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Trap));
        var trap = EngineObject.FindObjectOfType<BearTrap>()!;
        Frames(5);
        Platform.Next.KeysDown[(int)Key.S] = true;
        Frames(40);
        Platform.Next.KeysDown[(int)Key.S] = false;
        Frames(5);
        Assert.True(trap.isActive);

        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        killer.GetComponent<NavMeshAgent>()!.Warp(trap.Transform.Position + new Vector3(4f, 0f, 0f));
        Frames(3);
        killer.GetComponent<NavMeshAgent>()!.Warp(trap.Transform.Position);
        Frames(5);

        Assert.Equal(1, Prefs.GetInt(StoredKeys.End(Mode.easy, 5)));
        Assert.True(Hud.cutsceneUI!.ActiveSelf);
    }
}
