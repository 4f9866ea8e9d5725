/*
 * Follows a kill from the moment the player is caught to its end: the camera's move for each
 * weapon, then the death window or the menu, and the killer's restart after a resurrection. Most
 * tests pick a weapon with LoadWeapon and call KillPlayer themselves, while the restart test lets
 * him catch the player. The end is timed through the pending LoadMenu call, which IsInvoking
 * reports.
 */
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Game.Players;
using Hush.Game.Setup;

namespace Hush.Game.Tests.Maniac;

public class KillTests : CorridorFixture
{
    // Behind him, out of his cone and out of reach, so only the test's call kills.
    private static readonly Vector3 Behind = new(0f, 0f, -6f);

    [Fact]
    public void Axe_PutsTheViewAtHisFace_LurchesAfterAFraction_ThenLeaves()
    {
        PlayerStart = Behind;
        Make();
        Mover.LoadWeapon(0);
        var view = PlayerRig.Camera.Transform;
        Mover.KillPlayer();

        var at = Mover.Transform.Position;
        Assert.Null(view.Parent);
        Assert.False(PlayerRig.Body.ActiveSelf);
        Assert.Equal(at + Mover.Transform.Forward + new Vector3(0f, 3.6f, 0f), view.Position);
        // From 3.6 up and one ahead of him, the view looks back at a point 3.7 up, so slightly
        // upwards. A dot product above 0.9999 allows less than one degree of error.
        var look = Vector3.Normalize(at + new Vector3(0f, 3.7f, 0f) - view.Position);
        Assert.True(Vector3.Dot(look, view.Forward) > 0.9999f);
        var placed = view.Position;

        // The view holds still until the lurch, so the first change of position marks its time,
        // which should be 0.7 s give or take a frame or two.
        var lurch = Until(() => view.Position != placed, 1f);
        Assert.InRange(lurch, 0.7f - 0.02f, 0.7f + 2 * Frame);
        Assert.Equal(0.2f, Vector3.Distance(placed, view.Position), 4);
        Until(() => !Mover.IsInvoking(nameof(Mover.LoadMenu)), 1f);
        Assert.InRange(lurch + 0.5f, 1.2f - 0.02f, 1.2f + 3 * Frame);
    }

    [Theory]
    [InlineData(1, "attack", "dead1", false, 1.5f)]
    [InlineData(2, "attack2", "dead2", true, 2.5f)]
    public void MacheteAndSledgehammer_CarryTheViewOnHisMount(int weapon, string swing, string fall, bool blood, float window)
    {
        PlayerStart = Behind;
        WithHud();
        Make();
        Mover.LoadWeapon(weapon);
        var view = PlayerRig.Camera.Transform;
        var overlay = Hud.bloodBackground!;
        var mount = Mover.cameraPointAnim!.GetComponent<Animator>()!;
        // The mount's animator has to be off before the kill, or the assertion below that the kill
        // turns it on would prove nothing.
        Assert.False(mount.Enabled);

        Mover.KillPlayer();
        Step(1);

        Assert.Same(Mover.cameraPointAnim!.Transform, view.Parent);
        Assert.True(mount.Enabled);
        Assert.Equal(fall, mount.CurrentState);
        Assert.Equal(swing, Killer.Animator.CurrentState);
        Assert.Equal(blood, overlay.ActiveSelf);
        // The two runs bracket the window: for the machete's 1.5 s the call is still pending at
        // about 1.42 s and gone by about 1.57 s.
        Run(window - 0.1f);
        Assert.True(Mover.IsInvoking(nameof(Mover.LoadMenu)));
        Run(0.15f);
        Assert.False(Mover.IsInvoking(nameof(Mover.LoadMenu)));
    }

    [Fact]
    public void FirstDeath_OpensTheDeathWindow_TheDeathAfterAResurrection_GoesToTheMenu()
    {
        PlayerStart = Behind;
        WithHud();
        Make(walking: true);
        Mover.LoadWeapon(1);

        Mover.KillPlayer();
        Until(() => Hud.DeadAdsWindow.ActiveSelf, 1.6f);
        // The death window stops game time, so nothing moves on until the resurrection is granted.
        Assert.Equal(0f, Time.TimeScale);
        Hud.SuccessRessurect();
        Assert.False(Player.isDead);
        Assert.Equal(1, Mover.ressurects);
        Step(2);

        // One resurrection is already spent, so this death must leave the window shut and time
        // running, and load scene 0, the menu.
        Mover.KillPlayer();
        Run(1.6f);
        Assert.False(Hud.DeadAdsWindow.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Until(() => SceneManager.ActiveSceneIndex == 0, 1f);
    }

    [Fact]
    public void WithoutAHud_TheKillEndsInTheMenu()
    {
        PlayerStart = Behind;
        Make();
        Mover.LoadWeapon(1);
        Mover.KillPlayer();

        Until(() => SceneManager.ActiveSceneIndex == 0, 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_PutsHimBackAtHisSpawn_OnPatrolOrBackInHisRage(bool raging)
    {
        // The mode is static and outlives a test, so it is set before the scene is built.
        GameMode.mode = Mode.easy;
        PlayerStart = new Vector3(0f, 0f, 2f);
        Make(walking: true);
        var spawn = Mover.spawnPos;
        if (raging)
            Mover.RageCall();
        // The player stands 2 ahead, within the killer's reach of 3, so he makes this kill himself
        // inside the second.
        Run(1f);
        Assert.True(Player.isDead);
        // Moved off his spawn first, so that the position check after Restart can fail.
        Mover.Transform.Position += new Vector3(3f, 0f, 3f);

        // What the HUD does on an earned resurrection: the player first, then the killer.
        Player.isDead = false;
        PlayerRig.Body.SetActive(true);
        PutPlayer(new Vector3(0f, 0f, 30f));
        // The kill took the camera off the body, so it has to be hung back on it.
        PlayerRig.Camera.Transform.SetParent(Body, false);
        Mover.Restart();
        Assert.Equal(spawn, Mover.Transform.Position);
        Step(1);

        Assert.Equal(1, Mover.ressurects);
        Assert.False(Mover.ai.IsStopped);
        Assert.Equal(3.6f, Mover.ai.Speed);
        // The pattern is false for a null rageCall as well as for a finished one, so the patrol
        // case passes either way.
        Assert.Equal(raging, Mover.rageCall is { IsDone: false });
        var goal = raging ? Body.Position : Mover.walkPoints[Mover.currentPoint].Transform.Position;
        // Heights are dropped because the body's origin stands above the floor that the
        // destination lies on.
        Assert.True(Vector3.Distance(Flat(goal), Flat(Mover.ai.Destination)) < 0.6f);
        Assert.False(Mover.aggro);
    }
}
