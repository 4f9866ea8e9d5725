using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;
using Xunit.Abstractions;

namespace Hush.Playthrough.Tests;

/// <summary>
/// A player who has just woken in the living room, behind its shut door, hears the killer coming well before he
/// could see them: down the stairs, where his own steps are silent while he is above, the loose wood of the landing
/// and the flight gives him away.
/// </summary>
public sealed class HeardBeforeSeenTests(ITestOutputHelper output)
{
    // The living room's first walk point, where he goes once its door is open.
    private static readonly Vector3 LivingRoom = new(-9f, 0f, 11f);

    // Long enough that he comes on about a third of the idle nights.
    private const float Watch = 240f;

    // Whole idle nights on seeds nobody picked: his first coming, whichever way it is, is heard in time.
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(Mode.easy)]
    [InlineData(Mode.hard)]
    public void FirstApproach_OnIdleNights_IsHeardAtLeastFiveSecondsBeforeHeCouldSee(Mode mode)
    {
        var late = new List<string>();
        var warnings = new List<float>();
        for (var seed = 1; seed <= 20; seed++)
        {
            var ear = new Night(mode, seed).Idle(Watch);
            output.WriteLine($"{mode} seed {seed}: {ear.Describe()}; counting only cues of 0.1 and more, {ear.WarningAt(0.1f):0.0} s");
            if (ear.SeenAt is null)
                continue;
            warnings.Add(ear.Warning);
            if (ear.Warning < 5f)
                late.Add($"seed {seed}: {ear.Describe()}");
        }
        output.WriteLine($"{mode}: he came on {warnings.Count} nights, warned {string.Join(" ", warnings.Select(w => $"{w:0.0}"))} s");
        Assert.NotEmpty(warnings);
        Assert.True(late.Count == 0, string.Join("\n", late));
    }

    // Hard: he walks fastest there, so the warning is shortest.
    [Theory]
    [InlineData("the corridor", 15f, 17f)]
    [InlineData("the landing's walk point", 7f, 12f)]
    public void KillerComingDownTheStairs_IsHeardFiveSecondsBeforeHeCouldSee(string from, float x, float z)
    {
        var night = new Night(Mode.hard);
        var ear = night.SendKiller(new Vector3(x, 7.3f, z), LivingRoom, 30f);

        output.WriteLine($"from {from}: {ear.Describe()}");
        Assert.NotNull(ear.SeenAt);
        Assert.True(ear.Warning >= 5f, $"from {from}: {ear.Describe()}");
        Assert.Contains(ear.Heard, c => c.Clip.StartsWith("creak-stair-", StringComparison.Ordinal));
    }

    // The boards tell of him alone: the player can cross them (and learn where they lie) in silence.
    [Fact]
    public void LooseBoard_CreaksUnderTheKiller_NotUnderThePlayer()
    {
        var night = new Night(Mode.easy);
        var board = EngineObject.FindObjectsOfType<CreakingBoard>().Single(b => b.GameObject.Name == "Creak-board-stairhead");
        var on = board.Transform.Position;

        night.StandOn(on);
        Assert.Equal(0, board.Creaks);

        Night.Killer.GetComponent<NavMeshAgent>()!.Warp(on);
        night.Wait(0.5f);
        Assert.Equal(1, board.Creaks);
    }

    private sealed class Night(Mode mode, int seed = 11) : HouseFixture(mode, withKiller: true, seed)
    {
        public static MoveToPlayer Killer => EngineObject.FindObjectOfType<MoveToPlayer>()!;

        public void Wait(float seconds) => Frames((int)(seconds / Frame));

        public void StandOn(Vector3 feet)
        {
            Stand(feet, feet + new Vector3(0f, 3.75f, -5f));
            Wait(1f);
        }

        // Puts him at from and sends him to the point; listens from the player's start until he could see them.
        public HeardBeforeSeen SendKiller(Vector3 from, Vector3 to, float watch)
        {
            var agent = Killer.GetComponent<NavMeshAgent>()!;
            Assert.True(agent.Warp(from));
            Assert.True(agent.SetDestination(to));
            return Idle(watch);
        }

        // Stands still where the night starts and listens until he could see the player, or the watch is over.
        public HeardBeforeSeen Idle(float watch)
        {
            var ear = new HeardBeforeSeen(Sound);
            var start = Time.GameTime;
            while (ear.SeenAt is null && !Player.isDead && Time.GameTime - start < watch)
            {
                Frames(1);
                ear.Frame();
            }
            return ear;
        }
    }
}
