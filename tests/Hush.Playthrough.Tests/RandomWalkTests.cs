/*
 * Feeds random keys and look drags into the house for a fixed number of frames and checks that the
 * body stays within the level's rooms. Walk sets up its own platform and loop, draws a new move
 * every so often and ticks once per frame. Inside compares the body with the layout's rooms every
 * fifth frame. At the end the safety net must have caught nothing, and the walk must have got far
 * enough to count as a test.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Game.Input;

namespace Hush.Playthrough.Tests;

/// <summary>A player who wanders the real house at random, through the same keys and drags a person uses, never gets out of it.</summary>
public sealed class RandomWalkTests
{
    /// <summary>
    /// At 60 frames a second this is about five and a half minutes of play.
    /// </summary>
    private const int FramesPerWalk = 20_000;

    /// <summary>
    /// The empty move stands still. The doubled W holds the same key as a single one, but makes
    /// plain forward twice as likely: 2 draws in 9.
    /// </summary>
    private static readonly Key[][] Moves =
    [
        [], [Key.W], [Key.S], [Key.A], [Key.D], [Key.W, Key.A], [Key.W, Key.D], [Key.S, Key.A], [Key.W, Key.W],
    ];

    [Theory]
    [InlineData(1)]
    public void ASeededRandomWalk_NeverLeavesTheHouse(int seed) => Walk(seed);

    /// <summary>
    /// The category lets a test run filter these longer walks out.
    /// </summary>
    [Theory]
    [Trait("Category", "Long")]
    [InlineData(22)]
    [InlineData(333)]
    public void ASeededRandomWalk_NeverLeavesTheHouse_OnMoreSeeds(int seed) => Walk(seed);

    private static void Walk(int seed)
    {
        Log.Print = false;
        VirtualAxes.Clear();
        var platform = new HeadlessPlatform(1280, 720);
        var loop = new GameLoop(platform);
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        var layout = new LevelLayout(HouseLevel.Data);
        var body = GameObject.FindWithTag("Player")!.Transform;
        var net = GameObject.Find("SafetyNet")!.GetComponent<SafetyNet>()!;
        // Every choice below draws from this one generator, so adding, removing or reordering a
        // draw gives a different walk for the same seed.
        var random = new Random(seed);
        // Zero makes the very first frame draw a move.
        var next = 0;
        var dragFrom = Vector2.Zero;
        var dragging = false;
        var start = body.Position;
        var farthest = 0f;
        for (var frame = 0; frame < FramesPerWalk; frame++)
        {
            var input = platform.Next;
            if (frame == next)
            {
                // Keys stay down until changed, so the last move's keys are cleared before the new
                // ones are set.
                Array.Clear(input.KeysDown);
                foreach (var key in Moves[random.Next(Moves.Length)])
                    input.KeysDown[(int)key] = true;
                // Space goes down with one move in four. In later frames it has a one in ten
                // chance of being let go, so the presses differ in length.
                input.KeysDown[(int)Key.Space] = random.Next(4) == 0;
                dragging = random.Next(3) == 0;
                dragFrom = new Vector2(700f + random.Next(400), 150f + random.Next(400));
                input.PointersDown.Clear();
                // A move lasts 20 to 89 frames, about a third of a second to a second and a half.
                next = frame + 20 + random.Next(70);
            }
            else if (input.KeysDown[(int)Key.Space] && random.Next(10) == 0)
            {
                input.KeysDown[(int)Key.Space] = false;
            }
            // The list is rebuilt every frame: a drag stays one pointer, with id 7 throughout, and
            // disappears once dragging is false.
            input.PointersDown.Clear();
            if (dragging)
            {
                // A look drag in the right part of the screen, swept a little further every frame.
                dragFrom += new Vector2(random.Next(-12, 13), random.Next(-6, 7));
                // Keeps the drifting pointer on the 1280 by 720 screen, however long the drag
                // lasts.
                dragFrom = Vector2.Clamp(dragFrom, new Vector2(500f, 50f), new Vector2(1250f, 650f));
                input.PointersDown.Add(new RawPointer(7, dragFrom));
            }
            loop.Tick(1f / 60f);
            farthest = MathF.Max(farthest, Vector3.Distance(start, body.Position));
            if (frame % 5 == 0)
                Assert.True(Inside(layout, body.Position), $"seed {seed}: out of the house at {body.Position} on frame {frame}");
        }
        // Positions are only sampled, so the net's own count is checked as well.
        Assert.Equal(0, net.Catches);
        // A walk that never got anywhere would prove nothing.
        Assert.True(farthest > 6f, $"seed {seed}: got no further than {farthest:0.0} from the start");
    }

    /// <summary>True when the feet stand over a room, between its floor and (for stairs) a little over its ceiling.</summary>
    private static bool Inside(LevelLayout layout, Vector3 origin)
    {
        // The body's origin is above the floor, so its height is taken off to get the feet.
        var feet = origin.Y - PlayerRig.OriginHeight;
        foreach (var room in layout.Rooms)
        {
            // The margins are part of the rule: with a floor at 0 and a top at 3, feet from -0.6
            // to 3.9 pass. Sideways the area is asked with the body's radius plus 0.45.
            if (room.Area.Contains(origin.X, origin.Z, PlayerRig.BodyRadius + 0.45f) && feet >= room.Floor - 0.6f && feet <= room.Top + 0.9f)
                return true;
        }
        return false;
    }
}
