/*
 * Builds the house from the level at HousePath without a window, then checks its batching, camera,
 * bulbs and lights, and the events that end two figures' motions. Those tests call BuildHouse
 * first, because they read the scene back through statics such as RenderSystem.Instance and
 * GameObject.Find; the digit test needs only a fresh loop.
 */
using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Content.Tests.Art;

public class HouseArtTests
{
    private static void BuildHouse()
    {
        Hush.Engine.Log.Print = false;
        // Made before the house, since a new loop puts the game's statics back to their defaults.
        _ = new GameLoop(new HeadlessPlatform());
        HouseBuilder.Build(LevelLoader.Load(LevelLoader.HousePath));
    }

    [Fact]
    public void House_MergesItsStillPiecesIntoFewBatches_AndHasItsCameraAndABulbInEveryRoom()
    {
        BuildHouse();

        var system = RenderSystem.Instance;
        var still = EngineObject.FindObjectsOfType<MeshRenderer>().Count(r => r.IsStatic);
        // Strictly more than five pieces per batch on average: 100 still pieces pass with 19
        // batches and fail with 20.
        Assert.True(system.StaticBatches.Count * 5 < still, $"{system.StaticBatches.Count} batches for {still} still pieces");
        Assert.NotNull(Camera.Main);
        var level = LevelLoader.Load(LevelLoader.HousePath);
        Assert.All(level.Rooms, r => Assert.NotEmpty(r.Bulbs));
        Assert.True(system.Lights.Count >= level.Rooms.Count);
    }

    [Theory]
    [InlineData("Maniac", "Look", "WaitLookAroundCallback")]
    [InlineData("Eliza", "StandUp", "StandUpCallBack")]
    public void Figures_EndTheirMotionsWithTheEventsTheGameWaitsFor(string figure, string state, string method)
    {
        BuildHouse();

        var animator = GameObject.Find(figure)!.GetComponent<Animator>()!;
        var motion = animator.Controller!.Find(state)!;

        // Fails on a missing event and on a duplicate alike.
        var last = Assert.Single(motion.Events, e => e.MethodName == method);
        Assert.Equal(motion.Length, last.Time, 0.001f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void Digit_OutsideZeroToNine_IsRefused(int digit)
    {
        _ = new GameLoop(new HeadlessPlatform());

        Assert.Throws<ArgumentOutOfRangeException>(() => Figures.Digit(new GameObject("Wall").Transform, digit));
    }
}
