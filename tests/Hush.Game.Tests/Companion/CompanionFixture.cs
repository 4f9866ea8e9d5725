using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Player;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.Input;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Game.Tests.Companion;

/// <summary>
/// A wide walkable floor with the player, the HUD, the companion lying at the origin, a sink cupboard with her
/// kitchen point before it far to the north, and whatever kitchen volumes and scares a test adds before the scene
/// is made.
/// </summary>
public class CompanionFixture
{
    protected const float Frame = 1f / 60f;
    private const int SceneIndex = 91;

    private readonly List<Action> _extras = new();

    protected CompanionFixture()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        PlayerPrefs.Use(new PreferencesStore());
        Loop = new GameLoop(new HeadlessPlatform(), seed: 7);
        Sound = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(Sound));
    }

    protected static readonly Vector3 KitchenPoint = new(0f, 0f, 40f);

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; }

    protected PlayerRig.Built Rig { get; private set; } = null!;

    protected Hush.Game.Players.Player Hands => Rig.Hands;

    protected Transform Body => Rig.Body.Transform;

    protected CanvasManager Hud { get; private set; } = null!;

    protected Eliza Her { get; private set; } = null!;

    protected Animator HerAnimator => Her.GetComponent<Animator>()!;

    protected NavMeshAgent HerAgent => Her.GetComponent<NavMeshAgent>()!;

    protected ElizaCupboard Sink { get; private set; } = null!;

    protected Vector3 PlayerStart { get; set; } = new(0f, 0f, -6f);

    /// <summary>Something more to build with the scene.</summary>
    protected void With(Action build) => _extras.Add(build);

    /// <summary>A kitchen's trigger volume, tagged <paramref name="tag"/>.</summary>
    protected static BoxCollider Volume(string tag, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(tag + "Volume") { Tag = tag };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    protected void Make()
    {
        SceneManager.Register(SceneIndex, "companion", () =>
        {
            var floor = new GameObject("floor") { Tag = "Wood" };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            floor.AddComponent<NavSurface>();
            Rig = PlayerRig.Build(PlayerStart);
            Hud = GameHud.Build();
            var music = new GameObject("Music").AddComponent<AudioManager>();
            music.takeItem = SoundLibrary.Get("pick-up");

            var root = new GameObject("Eliza") { Tag = "Eliza" };
            Hush.Content.Art.Companion.Build(root).Play("Lie");
            Interactables.Fit(root, Interactive.Type.eliza, 13, 0, new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1f, 4f));
            Her = ScareRigs.Companion(root, KitchenPoint);

            var sink = new GameObject("Sink");
            sink.Transform.Position = KitchenPoint + new Vector3(0f, 0f, 4f);
            for (var i = 0; i < 2; i++)
            {
                var door = new GameObject("Door" + i) { Layer = 9 };
                door.Transform.SetParent(sink.Transform, false);
                door.Transform.LocalPosition = new Vector3(i * 1.2f - 0.6f, 1f, 0f);
                door.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 2f, 0.1f);
                door.AddComponent<AudioSource>();
                door.AddComponent<Animator>().Controller = PropMotions.Door();
            }
            Sink = Puzzles.CompanionCupboard(sink, 11);
            foreach (var extra in _extras)
                extra();
        });
        Loop.LoadFirstScene(SceneIndex);
        Step(2);
    }

    protected void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; the game time it took.</summary>
    protected float Until(Func<bool> done, float seconds, string what)
    {
        var start = Time.GameTime;
        for (var i = 0; i < seconds / Frame && !done(); i++)
            Loop.Tick(Frame);
        Assert.True(done(), $"not within {seconds} s: {what}");
        return Time.GameTime - start;
    }

    /// <summary>Stands the player's body at <paramref name="feet"/>.</summary>
    protected void PutPlayer(Vector3 feet) => Body.Position = feet + new Vector3(0f, PlayerRig.OriginHeight, 0f);

    /// <summary>Stands the player so that the body is <paramref name="distance"/> from her, along +z from her.</summary>
    protected void PutPlayerAway(float distance)
    {
        var rise = PlayerRig.OriginHeight;
        var flat = MathF.Sqrt(distance * distance - rise * rise);
        PutPlayer(Flat(Her.Transform.Position) + new Vector3(0f, 0f, flat));
    }

    protected float Apart => Vector3.Distance(Her.Transform.Position, Body.Position);

    /// <summary>The first-aid kit, put in the player's hand.</summary>
    protected GameObject GiveKit()
    {
        var kit = new GameObject("FirstAid") { Layer = 9 };
        kit.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.4f);
        kit.AddComponent<Rigidbody>();
        kit.AddComponent<Item>().id = Eliza.FirstAidId;
        Hands.TakeItem(kit);
        return kit;
    }

    /// <summary>The player uses her, as the interact key on her does.</summary>
    protected void UseHer() => Her.GetComponent<Interactive>()!.Interact();

    /// <summary>Heals her and waits until she follows.</summary>
    protected void StandHerUp()
    {
        Her.StandUp();
        Until(() => Her.targetFollow, CompanionMotions.StandUpLength + 2f, "she follows");
    }

    protected string Line(int id) => Hush.Game.I18n.Translations.GetDialoguesEliza(id);

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
