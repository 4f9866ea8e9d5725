/*
 * Plays the easy-mode puzzles in order, from the bedroom key through the safe, the television, the
 * mirror and the chest to the crowbar. The constructor loads the house, skips the story and
 * removes the killer. Take and Use go through LookAt, which places the body directly where the
 * target can be focused, and then Press sends the real interact key. Frames are ticked between
 * steps to give the house time to react before the next one is tried.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>
/// The puzzle chain in the real house, played through the player's own inputs: stand before a thing, look at it,
/// press the interact key (or tap the keypad), drop with the drop key.
/// </summary>
public sealed class PuzzleChainTests
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;

    public PuzzleChainTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        // A fixed seed is given to the loop, to keep the run repeatable.
        _loop = new GameLoop(_platform, seed: 11);
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        GameMode.mode = Mode.easy;
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        Frames(30);
        // The story must go first: time does not run while it is up.
        Assert.True(Taps.Tap(_platform, _loop, "SkipButton"));
        // This walk is about the puzzles: the killer is sent away so that he cannot end it early.
        if (EngineObject.FindObjectOfType<MoveToPlayer>() is { } killer)
            EngineObject.Destroy(killer.GameObject);
        Frames(2);
    }

    /// <summary>
    /// Looked up afresh on each access, so no reference is kept from before the scene was loaded.
    /// </summary>
    private static Player Hands => EngineObject.FindObjectOfType<Player>()!;

    private static FirstPersonController Controller => EngineObject.FindObjectOfType<FirstPersonController>()!;

    [Fact]
    public void EasyMode_FromTheBedroomKeyToTheCrowbar()
    {
        // Read before anything is touched, from the digits standing in the house.
        var code = CodeFromTheDigitsInTheHouse();

        Take("bedroom-key");
        Press(Player.DropKey);
        Assert.False(Hands.hasItem);

        Use("safe");
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        Assert.True(hud.safeBoxWindow!.ActiveSelf);
        // Digits are tapped in code order on keys named after them: a 4 taps "Key4".
        foreach (var digit in code)
            Assert.True(Taps.Tap(_platform, _loop, "Key" + digit));
        Assert.True(Taps.Tap(_platform, _loop, "Confirm"));
        Frames(45);
        Assert.True(SafeBoxUi.isOpened);
        Assert.False(hud.safeBoxWindow.ActiveSelf);
        Frames(90);
        Take("front-key");
        Press(Player.DropKey);

        Take("antenna");
        Use("tv-clue");
        Assert.True(EngineObject.FindObjectOfType<Tv>()!.isBuilded);
        // The television takes the antenna out of the hand, so no drop key is pressed here.
        Assert.False(Hands.hasItem);

        var buttons = EngineObject.FindObjectsOfType<MirrorButton>();
        var mirror = EngineObject.FindObjectOfType<Mirror>()!;
        // The password lists button ids in the order to press them; each is matched to the button
        // with that id.
        foreach (var press in mirror.password)
            Use(buttons.First(b => b.id == press).GameObject);
        Assert.True(mirror.completed);
        Frames(200);

        Take("chest-key");
        Use("chest");
        Assert.True(Entry("chest").GetComponent<Chest>()!.isOpened);
        Frames(90);
        Press(Player.DropKey);
        Take("crowbar");
        Assert.Equal(Puzzles.CrowbarId, Hands.itemInHand!.GetComponent<Item>()!.id);
    }

    // The code as a player reads it: the digit model standing at each of the three spots, in spot order.
    private static string CodeFromTheDigitsInTheHouse()
    {
        var key = EngineObject.FindObjectOfType<SecretKey>()!;
        var code = "";
        foreach (var spot in key.numberPoint)
        {
            for (var d = 0; d < 10; d++)
            {
                // A digit counts for a spot only when its model stands within 0.01 of it. With
                // Digit4, Digit0 and Digit7 at the spots in turn, the code reads "407".
                if (GameObject.Find("Digit" + d) is { } model && Vector3.Distance(model.Transform.Position, spot.Position) < 0.01f)
                    code += d;
            }
        }
        // Ties the digits on show to the code the game itself holds.
        Assert.Equal(SecretKey.Code(), code);
        return code;
    }

    /// <summary>
    /// Inactive entries are searched too; an unknown id makes First throw and ends the test.
    /// </summary>
    private static GameObject Entry(string id) => EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).First(e => e.Id == id).GameObject;

    private void Take(string id)
    {
        var item = Entry(id);
        Use(item);
        Assert.Same(item, Hands.itemInHand);
    }

    private void Use(string id) => Use(Entry(id));

    // Stands where the focus ray finds the thing, then presses the interact key.
    private void Use(GameObject target)
    {
        Assert.True(LookAt(target), $"no place in front of '{target.Name}' from which it can be focused");
        Press(Player.InteractKey);
    }

    /// <summary>
    /// Tries up to 48 standing places, 16 directions at each of three distances, and stops at the
    /// first from which the game itself reports the target as focused. False means none worked, and
    /// the body may then be left at the last place tried.
    /// </summary>
    private bool LookAt(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        // Aims at the middle of the collider, as the object's own origin may lie elsewhere;
        // without a box the origin has to do.
        var centre = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
        foreach (var distance in new[] { 2.2f, 1.6f, 2.9f })
        {
            for (var i = 0; i < 16; i++)
            {
                // Steps of 22.5 degrees round the target: i = 0 stands on its +Z side, i = 4 on
                // its +X side.
                var angle = i * MathF.PI / 8f;
                var flat = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
                // Looks down from 1 above the centre for a floor within 6. A place with no floor,
                // or one more than 0.2 above the centre, is passed over.
                if (!Physics.Raycast(flat + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var floor, 6f) || floor.Point.Y > centre.Y + 0.2f)
                    continue;
                // Only where the first thing the eye would focus along the way is the thing itself.
                var eye = new Vector3(flat.X, floor.Point.Y + Content.Player.PlayerRig.EyeHeight, flat.Z);
                if (!Physics.Raycast(eye, Vector3.Normalize(centre - eye), out var seen, Hands.rayDistance, Hands.layerMask) || seen.GameObject != target)
                    continue;
                Stand(new Vector3(flat.X, floor.Point.Y, flat.Z), centre);
                Frames(2);
                // The ray only predicts the focus; after two frames the player's own focus
                // decides.
                if (Hands.focusedObject == target)
                    return true;
            }
        }
        return false;
    }

    // Puts the body on the floor at feet, turned towards the point, the view pitched to it.
    private static void Stand(Vector3 feet, Vector3 point)
    {
        var body = Controller.Transform;
        body.Position = feet + new Vector3(0f, Content.Player.PlayerRig.OriginHeight, 0f);
        var to = point - (feet + new Vector3(0f, Content.Player.PlayerRig.EyeHeight, 0f));
        // Yaw is measured from +Z towards +X: a point straight along +X gives 90 degrees.
        var yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        // The sign is turned because a positive pitch looks down: a point 1 ahead and 1 below the
        // eye gives 45 degrees. Yaw goes to the body and pitch to the view alone.
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * (180f / MathF.PI);
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        Hands.Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        Controller.LookAtObject(body);
    }

    /// <summary>
    /// Held for one frame and released for two, so that the next press of the same key counts as
    /// new.
    /// </summary>
    private void Press(Key key)
    {
        _platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)key] = false;
        Frames(2);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }
}
