/*
 * Checks how the killer's three chases run, end and exclude each other: by sight, by ear and in a
 * rage. Each chase is seen through its handle on Mover (visionFollow, noiseFollow, rageCall),
 * which is null until it starts and tells by IsDone whether it is over. Make leaves him standing,
 * so the tests steer what he perceives by moving the player between open floor and a closed cell
 * and by setting the static noise level.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Game.Players;

namespace Hush.Game.Tests.Maniac;

public class PursuitTests : CorridorFixture
{
    private static readonly Vector3 Hidden = new(0f, 0f, -20f);

    /// <summary>
    /// The chase counts in steps of 0.3 s and rounds up: 5 / 0.3 = 16.7 gives 17 steps, 8 / 0.3 =
    /// 26.7 gives 27.
    /// </summary>
    [Theory]
    [InlineData(5f, 17)]
    [InlineData(8f, 27)]
    public void ChaseBySight_ChecksAfterWholeSteps_ThenPausesToSearch_ThenListensAgain(float agroTime, int steps)
    {
        PlayerStart = Hidden;
        With(() => Cell(Hidden));
        Make();
        Mover.SetAgroTime(agroTime);
        PutPlayer(new Vector3(0f, 0f, 15f));
        Step(1);
        Assert.NotNull(Mover.visionFollow);
        PutPlayer(Hidden);
        // A level of 10 is under the 20 that starts a chase by ear, so it serves as a marker: its
        // drop to 0 shows the moment the chase pauses.
        Player.noiseLevel = 10f;

        var paused = Until(() => Player.noiseLevel == 0f, agroTime + 2f);

        // Each step may end up to a frame late, so 17 steps take between 5.1 s and about 5.4 s.
        Assert.InRange(paused, steps * 0.3f - 0.02f, steps * (0.3f + Frame) + Frame);
        Assert.True(Mover.looking);
        Assert.True(Mover.visionFollow!.IsDone);
        // The search lasts about 2 s: he is still roused after 1.9 s and calm after 2.1 s.
        Run(1.9f);
        Assert.True(Mover.aggro);
        Run(0.2f);
        Assert.False(Mover.aggro);
    }

    [Fact]
    public void ChaseBySight_GoesOn_WhileThePlayerIsSeenAtEachCheck()
    {
        PlayerStart = new Vector3(0f, 0f, 15f);
        Make();

        Run(12f);

        Assert.True(Mover.aggro);
        Assert.False(Mover.visionFollow!.IsDone);
        Assert.False(Mover.looking);
    }

    public enum Chase { Sight, Ear, Rage }

    /// <summary>
    /// The rage rows, 2.5 and 3.2, lie on either side of the reach of 3. The ear row shares the
    /// 2.5, so there only the kind of chase can spare the player.
    /// </summary>
    [Theory]
    [InlineData(Chase.Sight, 2.5f, true)]
    [InlineData(Chase.Rage, 2.5f, true)]
    [InlineData(Chase.Rage, 3.2f, false)]
    [InlineData(Chase.Ear, 2.5f, false)]
    public void PlayerWithinThree_IsKilledBySightAndRage_NeverByEar(Chase chase, float distance, bool killed)
    {
        // Behind him and boxed in, the player is heard but never seen.
        var at = chase == Chase.Sight ? new Vector3(0f, 0f, distance - 1f) : new Vector3(0f, 0f, -distance);
        PlayerStart = at;
        if (chase != Chase.Sight)
            With(() => Cell(at));
        Make();
        if (chase == Chase.Ear)
            Player.noiseLevel = 40f;
        if (chase == Chase.Rage)
            Mover.RageCall();

        Run(3f);

        Assert.Equal(killed, Player.isDead);
        // The chase must still be running, or the player might have survived only because it had
        // ended.
        if (chase == Chase.Ear)
            Assert.False(Mover.noiseFollow!.IsDone);
    }

    [Fact]
    public void TwoCatchesInOneFrame_MakeOneKill()
    {
        PlayerStart = new Vector3(0f, 0f, 2f);
        Make();
        var view = PlayerRig.Camera.Transform;
        Mover.RageCall();
        Mover.KillPlayer();
        var placed = view.Position;

        // Runs past the lurch at 0.7 s. One kill shifts the view by 0.2 in all, and a second would
        // shift it further.
        Run(0.8f);

        Assert.Equal(0.2f, Vector3.Distance(placed, view.Position), 3);
    }

    [Fact]
    public void Rage_DropsATrapEveryTwentySeconds_UntilThePoolIsEmpty_AndHuntsOn()
    {
        var far = new Vector3(0f, 0f, 40f);
        PlayerStart = far;
        With(() => Cell(far));
        GameObject pool = null!;
        With(() =>
        {
            pool = new GameObject("TrapPool");
            for (var i = 0; i < 5; i++)
            {
                var trap = new GameObject("BossTrap" + i);
                trap.Transform.SetParent(pool.Transform, false);
                trap.SetActive(false);
            }
        });
        Make();
        Mover.bossTrapPull = pool;
        var first = pool.Transform.GetChild(0);
        Mover.RageCall();

        var start = Time.GameTime;
        Run(19.8f);
        Assert.Equal(5, pool.Transform.ChildCount);
        Until(() => pool.Transform.ChildCount == 4, 2f);
        // 67 steps of 0.3 s, each ending on the first frame after it.
        Assert.InRange(Time.GameTime - start, 67 * 0.3f - 0.02f, 67 * (0.3f + Frame) + Frame);
        // The dropped trap is the pool's first child, taken out of the pool, switched on and laid
        // where he stands.
        Assert.Null(first.Parent);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(Mover.Transform.Position, first.Position);

        // The four traps left need at most about 85 s, so the pool is empty for the last stretch
        // and the rage has to outlast it.
        Run(100f);
        Assert.Equal(0, pool.Transform.ChildCount);
        Assert.False(Mover.rageCall!.IsDone);
        Assert.True(Mover.callAggro);
    }

    [Fact]
    public void Rage_IgnoresTheCone_AndAfterItNoChaseBySightOrEarStarts()
    {
        PlayerStart = new Vector3(0f, 0f, -12f);
        With(() => Cell(PlayerStart));
        Make();
        Mover.RageCall();
        // In plain view and at noise 50 the player would start either chase, if the rage did not
        // hold them off.
        PutPlayer(new Vector3(0f, 0f, 12f));
        Player.noiseLevel = 50f;

        Run(2f);

        Assert.False(Mover.aggro);
        Assert.Null(Mover.visionFollow);
        Assert.Null(Mover.noiseFollow);
        Assert.True(Vector3.Distance(Flat(Body.Position), Flat(Mover.ai.Destination)) < 0.6f);
    }
}
