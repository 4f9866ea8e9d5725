using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;
using Xunit.Abstractions;

namespace Hush.Playthrough.Tests;

/// <summary>
/// The first minute of a night: a player who skips the story and then stands still, to read the keys and look
/// about, is left alone long enough to learn them, on seeds nobody picked.
/// </summary>
public sealed class FirstMinuteTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60f;

    // Long enough to see the median in easy; a night that lasts it counts as this long.
    private const float Watch = 120f;

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(Mode.easy, 60f, 90f)]
    [InlineData(Mode.hard, 30f, 0f)]
    public void PlayerWhoStandsStillAfterSkip_LivesThroughTheFirstMinute(Mode mode, float earliest, float median)
    {
        var deaths = new List<float>();
        for (var seed = 1; seed <= 20; seed++)
            deaths.Add(new IdleNight(mode, seed).TimeOfDeath(Watch));

        var sorted = deaths.Order().ToList();
        var middle = (sorted[9] + sorted[10]) / 2f;
        output.WriteLine($"{mode}: deaths at {string.Join(" ", deaths.Select(d => $"{d:0}"))}; earliest {sorted[0]:0.0} s, median {middle:0.0} s");
        Assert.True(sorted[0] >= earliest, $"{mode}: killed at {sorted[0]:0.0} s after Skip (seed {deaths.IndexOf(sorted[0]) + 1})");
        Assert.True(middle >= median, $"{mode}: median death at {middle:0.0} s after Skip");
    }

    // The quick set's night of the twenty above: one seed, watched only as long as it must be lived through.
    [Theory]
    [InlineData(Mode.easy, 60f)]
    [InlineData(Mode.hard, 30f)]
    public void PlayerWhoStandsStillAfterSkip_OnTheFirstSeed_IsNotKilledTooSoon(Mode mode, float earliest)
    {
        var death = new IdleNight(mode, 1).TimeOfDeath(earliest);
        Assert.True(death >= earliest, $"{mode}: killed at {death:0.0} s after Skip (seed 1)");
    }

    // The start room joins his round when its door first opens, by whoever opens it, and only once however often.
    [Fact]
    public void LivingRoomDoor_PutsTheRoomOnHisRound_OnceWhenItFirstOpens()
    {
        var night = new IdleNight(Mode.easy, 1);
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        var door = GameObject.Find("Door-living-door")!.GetComponent<Interactive>()!;
        int Living() => killer.walkPoints.Count(p => p.GetComponent<PointMarker>()!.Room == "living");

        Assert.False(door.active);
        Assert.Equal(0, Living());
        for (var swing = 0; swing < 3; swing++)
        {
            door.Interact();
            night.Wait(1.5f);
        }

        Assert.True(door.active);
        Assert.Equal(1, Living());
    }

    // A first game: the keys stay in the corner while the player stands and looks, and go once they have walked off.
    [Fact]
    public void KeyCard_StaysAfterSkip_UntilThePlayerHasWalkedOff()
    {
        var night = new IdleNight(Mode.easy, 1);
        var card = EngineObject.FindObjectOfType<FirstSteps>()!;
        var group = card.GetComponent<UiGroup>()!;

        foreach (var _ in Enumerable.Range(0, 4))
        {
            night.Wait(10f);
            Assert.True(card.Showing && group.Alpha > 0.5f, $"the keys are not on screen while the player stands, {Time.GameTime:0} s");
        }

        // Across the room towards the wardrobe.
        Assert.True(night.Pilot().WalkTo(new Vector3(-12f, 0f, 11f)));
        night.Wait(2f);
        Assert.False(card.Showing, "the keys stay after the player has walked off");
        Assert.False(Player.isDead);
    }

    private sealed class IdleNight(Mode mode, int seed) : HouseFixture(mode, withKiller: true, seed)
    {
        public void Wait(float seconds) => Frames((int)(seconds / Frame));

        public Pilot Pilot() => new(Platform, Loop);

        // Seconds of game time from Skip to the kill, or the whole watch when he never comes.
        public float TimeOfDeath(float watch)
        {
            var from = Time.GameTime;
            while (!Player.isDead && Time.GameTime - from < watch)
                Frames(1);
            return Time.GameTime - from;
        }
    }
}
