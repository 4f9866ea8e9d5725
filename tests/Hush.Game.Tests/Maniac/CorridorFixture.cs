using System.Numerics;
using Hush.Content.Maniac;
using Hush.Content.Player;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Ui;

namespace Hush.Game.Tests.Maniac;

/// <summary>
/// A long walkable corridor along +z with the killer at the origin facing down it, the player somewhere in it, walk
/// points far ahead, and whatever walls, boxes and collaborators a test adds before the scene is made.
/// </summary>
public class CorridorFixture
{
    protected const float Frame = 1f / 60f;
    private const int SceneIndex = 90;
    private const int MenuIndex = 0;

    private readonly List<Action> _extras = new();

    protected CorridorFixture()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        Loop = new GameLoop(new HeadlessPlatform(), seed: 7);
        Sound = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Sound));
        Player.isDead = false;
        Player.noiseLevel = 0f;
    }

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; }

    protected KillerRig.Built Killer { get; private set; } = null!;

    protected MoveToPlayer Mover => Killer.Mover;

    protected PlayerRig.Built PlayerRig { get; private set; } = null!;

    protected Transform Body => PlayerRig.Body.Transform;

    protected Vector3 PlayerStart { get; set; } = new(0f, 0f, 8f);

    protected float PlayerYaw { get; set; }

    protected Vector3[] WalkPoints { get; set; } = [new(0f, 0f, 45f), new(4f, 0f, 45f), new(-4f, 0f, 45f)];

    /// <summary>Something more to build with the scene.</summary>
    protected void With(Action build) => _extras.Add(build);

    /// <summary>A solid box, on <paramref name="layer"/>.</summary>
    protected static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer = 0, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The game's HUD, with its blood overlay, death window and return to the menu.</summary>
    protected void WithHud()
    {
        PlayerPrefs.Use(new PreferencesStore());
        With(() => Hud = GameHud.Build());
    }

    protected CanvasManager Hud { get; private set; } = null!;

    /// <summary>Builds the scene, runs its first frame, and stands the killer still unless <paramref name="walking"/>.</summary>
    protected void Make(bool walking = false)
    {
        SceneManager.Register(MenuIndex, "menu", static () => _ = new GameObject("MenuRoot"));
        SceneManager.Register(SceneIndex, "corridor", () =>
        {
            var floor = Box("floor", new Vector3(0f, -0.5f, 20f), new Vector3(24f, 1f, 70f), tag: "Wood");
            floor.GameObject.AddComponent<NavSurface>();
            PlayerRig = Content.Player.PlayerRig.Build(PlayerStart, PlayerYaw);
            foreach (var point in WalkPoints)
                KillerRig.WalkPoint(point);
            foreach (var extra in _extras)
                extra();
            Killer = KillerRig.Build(Vector3.Zero);
        });
        Loop.LoadFirstScene(SceneIndex);
        if (!walking)
            Killer.Agent.Speed = 0f;
        Step(1);
    }

    protected void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    protected void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; the game time it took.</summary>
    protected float Until(Func<bool> done, float seconds)
    {
        var start = Time.GameTime;
        for (var i = 0; i < seconds / Frame && !done(); i++)
            Loop.Tick(Frame);
        Assert.True(done(), $"not done within {seconds} s");
        return Time.GameTime - start;
    }

    /// <summary>Stands the player's body at <paramref name="feet"/>.</summary>
    protected void PutPlayer(Vector3 feet) => Body.Position = feet + new Vector3(0f, Content.Player.PlayerRig.OriginHeight, 0f);

    /// <summary>A closed box around <paramref name="feet"/> that nothing sees into.</summary>
    protected static void Cell(Vector3 feet)
    {
        Box("cell-n", feet + new Vector3(0f, 3f, 1.2f), new Vector3(3f, 6f, 0.2f));
        Box("cell-s", feet + new Vector3(0f, 3f, -1.2f), new Vector3(3f, 6f, 0.2f));
        Box("cell-e", feet + new Vector3(1.2f, 3f, 0f), new Vector3(0.2f, 6f, 3f));
        Box("cell-w", feet + new Vector3(-1.2f, 3f, 0f), new Vector3(0.2f, 6f, 3f));
        Box("cell-top", feet + new Vector3(0f, 6f, 0f), new Vector3(3f, 0.2f, 3f));
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
