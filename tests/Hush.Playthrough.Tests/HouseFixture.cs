using System.Numerics;
using Hush.Content;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Playthrough.Tests;

/// <summary>
/// The real house, played through the player's own inputs: stand before a thing, look at it, press the interact key
/// (or tap a button on the screen), drop with the drop key.
/// </summary>
public abstract class HouseFixture
{
    protected const float Frame = 1f / 60f;

    protected HouseFixture(Mode mode, bool withKiller, int seed = 11, IAudioDevice? device = null)
    {
        Log.Print = false;
        Log.Clear();
        VirtualAxes.Clear();
        PlayerPrefs.Use(Prefs);
        Loop = new GameLoop(Platform, seed);
        EngineSystems.Register(new AudioSystem(device ?? Sound));
        GameMode.mode = mode;
        Scenes.RegisterAll();
        Loop.LoadFirstScene(SceneIndex.Game);
        Frames(30);
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Skip));
        // A walk about the puzzles sends the killer away, so that he cannot end it early.
        if (!withKiller && EngineObject.FindObjectOfType<MoveToPlayer>() is { } killer)
            EngineObject.Destroy(killer.GameObject);
        Frames(2);
    }

    protected HeadlessPlatform Platform { get; } = new(1280, 720);

    /// <summary>What the house played.</summary>
    protected RecordingAudioDevice Sound { get; } = new();

    protected PreferencesStore Prefs { get; } = new();

    protected GameLoop Loop { get; }

    protected static Player Hands => EngineObject.FindObjectOfType<Player>()!;

    protected static FirstPersonController Controller => EngineObject.FindObjectOfType<FirstPersonController>()!;

    protected static CanvasManager Hud => EngineObject.FindObjectOfType<CanvasManager>()!;

    protected static GameObject Entry(string id) => EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true).First(e => e.Id == id).GameObject;

    protected void Take(string id)
    {
        var item = Entry(id);
        Use(item);
        Assert.Same(item, Hands.itemInHand);
    }

    protected void Use(string id) => Use(Entry(id));

    // Stands where the focus ray finds the thing, then presses the interact key.
    protected void Use(GameObject target)
    {
        Assert.True(LookAt(target), $"no place in front of '{target.Name}' from which it can be focused");
        Press(Player.InteractKey);
    }

    protected bool LookAt(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        var centre = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
        // Spots where the whole body fits first; a tight corner only when there is no other.
        foreach (var roomy in new[] { true, false })
            foreach (var distance in new[] { 2.2f, 1.6f, 2.9f })
            {
                for (var i = 0; i < 16; i++)
                {
                    var angle = i * MathF.PI / 8f;
                    var flat = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
                    if (!Physics.Raycast(flat + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var floor, 6f) || floor.Point.Y > centre.Y + 0.2f)
                        continue;
                    if (roomy && !BodyFits(new Vector3(flat.X, floor.Point.Y, flat.Z)))
                        continue;
                    // Only where the first thing the eye would focus along the way is the thing itself.
                    var eye = new Vector3(flat.X, floor.Point.Y + Content.Player.PlayerRig.EyeHeight, flat.Z);
                    if (!Physics.Raycast(eye, Vector3.Normalize(centre - eye), out var seen, Hands.rayDistance, Hands.layerMask) || seen.GameObject != target)
                        continue;
                    Stand(new Vector3(flat.X, floor.Point.Y, flat.Z), centre);
                    Frames(2);
                    if (Hands.focusedObject == target)
                        return true;
                }
            }
        return false;
    }

    // Where the body does not fit (a gap between a wall and a table narrower than it), the mover pushes it on over
    // the next physics steps, and what it then faces depends on which frame takes them.
    private static bool BodyFits(Vector3 feet)
    {
        var radius = Content.Player.PlayerRig.BodyRadius;
        foreach (var height in new[] { 0.8f, 2.3f, 3.9f })
        {
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var along = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                if (Physics.Raycast(feet + new Vector3(0f, height, 0f), along, out var hit, radius) && !hit.Collider.IsTrigger)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Steps onto the nearest free floor the killer could walk on, as a player clears the furniture.</summary>
    protected void StepOntoOpenFloor()
    {
        var feet = Controller.Transform.Position - new Vector3(0f, Content.Player.PlayerRig.OriginHeight, 0f);
        Assert.True(Hush.Engine.Navigation.NavMap.SamplePosition(feet, out var open, 4f));
        Controller.Transform.Position = open + new Vector3(0f, Content.Player.PlayerRig.OriginHeight, 0f);
        Frames(3);
    }

    // Puts the body on the floor at feet, turned towards the point, the view pitched to it.
    protected static void Stand(Vector3 feet, Vector3 point)
    {
        var body = Controller.Transform;
        body.Position = feet + new Vector3(0f, Content.Player.PlayerRig.OriginHeight, 0f);
        var to = point - (feet + new Vector3(0f, Content.Player.PlayerRig.EyeHeight, 0f));
        var yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * (180f / MathF.PI);
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        Hands.Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        Controller.LookAtObject(body);
    }

    protected void Press(Key key)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)key] = false;
        Frames(2);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(Frame);
    }
}
