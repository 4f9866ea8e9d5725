/*
 * Builds a complete scene in code, on a headless platform, so that ending tests can start a
 * cutscene and read back what it moved. The constructor installs the global services, creates
 * every object under a switched-off root, hands the references to Cutscenes and the HUD, then
 * switches the root on and lets a few frames pass. Tests reach the wired parts through the
 * get-only properties and move time forward with Run. Preferences, game mode and language are
 * static state that each new fixture overwrites, so only the latest one matches them.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Companion;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Picture = Hush.Engine.Rendering.Picture;

namespace Hush.Game.Tests.Endings;

/// <summary>
/// One walkable room with everything an ending moves: the player, the cutscene camera, the killer, the companion,
/// a police officer, two front-door leaves and a kitchen door, the places, the blood, the set pieces, the intro
/// television, the music and the ending window, wired as a scene would wire them.
/// </summary>
public sealed class EndingsFixture
{
    /// <summary>
    /// Length of one tick in seconds, 0.02. Run divides by it, so a time passed to Run should be a
    /// multiple of it to be met exactly.
    /// </summary>
    public const float Frame = 1f / 50f;

    /// <summary>
    /// The order matters: services first, then the objects, then the references between them, and
    /// the root switched on last. A part added later must be created and wired before that switch,
    /// or its Awake runs without its references.
    /// </summary>
    public EndingsFixture(Mode mode, int language = 0)
    {
        Log.Print = false;
        Loop = new GameLoop(new HeadlessPlatform(), seed: 3);
        // Sound already exists here, because property initialisers run before the constructor
        // body. Registering it makes the game's audio go to the recorder that tests read.
        EngineSystems.Register(new AudioSystem(Sound));
        // A new store for each fixture, so that values saved by an earlier test are not read by
        // this one.
        PlayerPrefs.Use(new PreferencesStore());
        GameMode.mode = mode;
        Translations.Init();
        Translations.SetLanguage(language);

        // Built switched off and switched on at the end, as a scene is built: every reference is set before Awake.
        var root = new GameObject("Scene");
        root.SetActive(false);
        var floor = Child(root, "Floor", Vector3.Zero);
        floor.AddComponent<NavSurface>().Size = new Vector3(60f, 0.2f, 60f);
        // Lowered by half of the 0.2 thickness, so a surface centred on its object has its top at
        // y = 0, the height at which the killer, the companion and the police officer are placed.
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);

        Player = Child(root, "Player", new Vector3(0f, 1f, -5f));
        Player.Tag = "Player";
        CameraCut = Child(root, "CameraCut", new Vector3(0f, 3f, -10f));
        CameraCut.AddComponent<Camera>();
        CameraCut.AddComponent<AudioListener>();
        CameraAnimator = CameraCut.AddComponent<Animator>();
        CameraAnimator.Controller = CameraPaths();
        // Switches off the object itself, not just its parent, so it stays inactive after the root
        // comes on and has to be activated on its own. The knife, the police officer, the trap,
        // the vent and the blood effects follow the same rule.
        CameraCut.SetActive(false);

        var killer = Child(root, "Maniac", new Vector3(10f, 0f, 10f));
        James = killer.AddComponent<MoveToPlayer>();
        JamesAi = killer.AddComponent<NavMeshAgent>();
        JamesAnimator = Killer.Build(killer, 0);
        killer.AddComponent<AudioSource>();
        JamesIk = killer.AddComponent<SoundDistance>();
        JamesIk.animator = JamesAnimator;
        // Needs the killer to be placed already, since Effect copies the parent's position at the
        // time of the call.
        JamesBlood = Effect(killer, "JamesBlood");

        var companion = Child(root, "Eliza", new Vector3(-10f, 0f, 10f));
        Eliza = companion.AddComponent<Eliza>();
        ElizaAi = companion.AddComponent<NavMeshAgent>();
        ElizaAnimator = Hush.Content.Art.Companion.Build(companion);
        ElizaBlood = Effect(companion, "ElizaBlood");
        Knife = Child(companion, "Knife", Vector3.Zero);
        Knife.SetActive(false);

        var police = Child(root, "Police", new Vector3(0f, 0f, 25f));
        PoliceAi = police.AddComponent<NavMeshAgent>();
        police.SetActive(false);

        ExitDoor1 = Door(root, "ExitDoor1");
        ExitDoor2 = Door(root, "ExitDoor2");
        KitchenDoor = Door(root, "KitchenDoor");
        TrapOnLeg = Child(killer, "TrapOnLeg", Vector3.Zero);
        TrapOnLeg.SetActive(false);
        Ventilation = Child(root, "Ventilation", new Vector3(0f, -5f, 0f));
        Ventilation.SetActive(false);

        Intro = Child(root, "Intro", Vector3.Zero);
        var tvAudio = Intro.AddComponent<AudioSource>();

        Music = Child(root, "AudioManager", Vector3.Zero).AddComponent<AudioManager>();
        // Only the ambience starts by itself. The chase track is silent at first, so a test can
        // tell a change of music from the starting state.
        Music.atmosphere = Source(Music.GameObject, "ambience", playing: true);
        Music.action = Source(Music.GameObject, "chase", playing: false);
        Music.ending = Clip("sting-ending");
        Music.endingLast = Clip("sting-last");

        Cutscenes = Child(root, "Cutscenes", Vector3.Zero).AddComponent<Cutscenes>();
        // Each field that an ending uses has to be filled here while the root is still off. A new
        // reference in Cutscenes needs a line in this list too.
        var c = Cutscenes;
        c.tvAudio = tvAudio;
        c.tvRU = Clip("tv-ru");
        c.tvEN = Clip("tv-en");
        c.tvScreen = Screen;
        c.intro = Intro;
        c.screenNoise = Noise;
        c.screenJames = Broadcast;
        c.indicator = Child(root, "Indicator", Vector3.Zero).AddComponent<OffScreenIndicator>();
        c.jamesAi = JamesAi;
        c.james = James;
        c.jamesAnimator = JamesAnimator;
        c.cameraCut = CameraCut;
        c.point1 = Place(root, "Point1", new Vector3(0f, 0f, 12f), 180f);
        c.point2 = Place(root, "Point2", new Vector3(0f, 0f, 2f), 180f);
        c.player = Player;
        c.cameraCutAnimator = CameraAnimator;
        c.eliza = Eliza;
        c.jamesIK = JamesIk;
        c.policeAi = PoliceAi;
        c.pointOutDoor = Place(root, "PointOutDoor", new Vector3(0f, 0f, -8f), 180f);
        c.exitDoor1 = ExitDoor1;
        c.exitDoor2 = ExitDoor2;
        c.jamesDeathDown = Place(root, "JamesDeathDown", new Vector3(8f, 1f, 6f), 20f, pitch: 40f);
        c.jamesDeathUp = Place(root, "JamesDeathUp", new Vector3(6f, 9f, 4f), 30f, pitch: 80f);
        c.jamesBlood = JamesBlood;
        c.elizaAi = ElizaAi;
        c.elizaKnife = Knife;
        c.elizaPoint = Place(root, "ElizaPoint", new Vector3(-4f, 0f, 4f), 90f);
        c.jamesPointE = Place(root, "JamesPointE", new Vector3(4f, 0f, 4f), -90f);
        // One unit short of the companion's point at x = -4 and on the same z, so the way here
        // from JamesPointE at x = 4 is a straight line of seven units.
        c.jamesPointE2 = Place(root, "JamesPointE2", new Vector3(-3f, 0f, 4f), -90f);
        c.elizaAnimator = ElizaAnimator;
        c.doorAnimator = KitchenDoor;
        c.elizaBlood = ElizaBlood;
        c.elizaDeathDown = Place(root, "ElizaDeathDown", new Vector3(-9f, 1.5f, 7f), 0f, pitch: 30f);
        c.elizaDeathUp = Place(root, "ElizaDeathUp", new Vector3(-9.5f, 8f, 9f), 10f, pitch: 85f);
        c.trapOnLeg = TrapOnLeg;
        c.ventelation = Ventilation;

        // The real HUD, with this fixture's own ending window and play controls put in its place.
        Hud = GameHud.Build();
        GameUi = Child(Hud.GameObject, HudNames.GameUi, Vector3.Zero);
        Window = Child(Hud.GameObject, "EndingWindow", Vector3.Zero);
        Window.SetActive(false);
        Hud.gameUi = GameUi;
        // Must follow the creation of Cutscenes above, as the HUD is given that same instance.
        Hud.cutscenes = Cutscenes;
        Hud.cutsceneUI = Window;
        Hud.cutsceneTitle = Child(Window, "Title", Vector3.Zero).AddComponent<Label>();
        Hud.cutsceneMode = Child(Window, "Mode", Vector3.Zero).AddComponent<Label>();
        WindowAnimator = Window.AddComponent<Animator>();
        WindowAnimator.Controller = new AnimatorController("window", new Motion("Show", 1f, loop: false));
        // Disabled so that the Show motion does not advance before the window is used. Tests can
        // then take an enabled animator as a sign that the window was started.
        WindowAnimator.Enabled = false;
        Hud.cutsceneAnim = WindowAnimator;
        Hud.audioManager = Music;

        // The references are complete at this point, so the components under the root can wake in
        // any order.
        root.SetActive(true);
        // Five frames (0.1 / 0.02), run before any test acts, so that start-up work is not
        // mistaken for part of an ending.
        Run(0.1f);
        // Read after the settling frames. Tests should measure from this value and not from zero.
        GameTime0 = Time.GameTime;
    }

    public GameLoop Loop { get; }
    public RecordingAudioDevice Sound { get; } = new();
    public Material Screen { get; } = new("tv-screen", Vector4.One);
    /// <summary>
    /// Sixteen bytes are 2 x 2 pixels of four bytes. Both pictures hold the same zero bytes, so
    /// tell them apart by instance or name, not by content.
    /// </summary>
    public Picture Noise { get; } = new("noise", 2, 2, new byte[16]);
    public Picture Broadcast { get; } = new("broadcast", 2, 2, new byte[16]);
    public GameObject Player { get; }
    public GameObject CameraCut { get; }
    public Animator CameraAnimator { get; }
    public MoveToPlayer James { get; }
    public NavMeshAgent JamesAi { get; }
    public Animator JamesAnimator { get; }
    public SoundDistance JamesIk { get; }
    public ParticleEffect JamesBlood { get; }
    public Eliza Eliza { get; }
    public NavMeshAgent ElizaAi { get; }
    public Animator ElizaAnimator { get; }
    public ParticleEffect ElizaBlood { get; }
    public GameObject Knife { get; }
    public NavMeshAgent PoliceAi { get; }
    public Animator ExitDoor1 { get; }
    public Animator ExitDoor2 { get; }
    public Animator KitchenDoor { get; }
    public GameObject TrapOnLeg { get; }
    public GameObject Ventilation { get; }
    public GameObject Intro { get; }
    public AudioManager Music { get; }
    public Cutscenes Cutscenes { get; }
    public CanvasManager Hud { get; }
    public GameObject GameUi { get; }
    public GameObject Window { get; }
    public Animator WindowAnimator { get; }

    /// <summary>Game time when the scene had settled.</summary>
    public float GameTime0 { get; }

    /// <summary>Runs frames of 0.02 s for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        // Rounded rather than cut off, because a float quotient such as 0.1 / 0.02 may land just
        // below 5 and would lose a frame. Less than half a frame, such as 0.005 s, runs nothing.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            Loop.Tick(Frame);
    }

    /// <summary>She has stood up (the companion's own code sets this when she is helped to her feet).</summary>
    public void StandEliza() =>
        typeof(Eliza).GetProperty(nameof(Eliza.standing))!.SetValue(Eliza, true);

    /// <summary>The killer's absence in the ghost mode, as the game's set-up removes him.</summary>
    public void RemoveKiller() => EngineObject.Destroy(James.GameObject);

    /// <summary>
    /// Stands in for the camera's real paths: a looping Hold, and a five-second motion for each
    /// listed value of the integer "end". A test can read from the current motion which path was
    /// chosen.
    /// </summary>
    private static AnimatorController CameraPaths()
    {
        var controller = new AnimatorController("camera", new Motion("Hold", 1f, loop: true));
        // Values 1 and 2 have no motion here, so setting "end" to either selects no path.
        foreach (var path in new[] { 0, 3, 4, 5, 6 })
            controller.Add(new Motion("Path" + path, 5f, loop: false)).OnInteger("end", path, "Path" + path);
        return controller;
    }

    /// <summary>
    /// Parents first and places afterwards, so the position given is the one that stands. A child
    /// of a switched-off parent is inactive too, which keeps components added to it asleep until
    /// the root comes on.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.Position = at;
        return go;
    }

    /// <summary>
    /// Takes yaw before pitch, while Euler wants pitch first. JamesDeathDown, with yaw 20 and pitch
    /// 40, becomes Euler(40, 20, 0).
    /// </summary>
    private static GameObject Place(GameObject parent, string name, Vector3 at, float yaw, float pitch = 0f)
    {
        var go = Child(parent, name, at);
        go.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        return go;
    }

    /// <summary>
    /// A door here is only an animator with the door motions, which is enough to check whether it
    /// was told to open.
    /// </summary>
    private static Animator Door(GameObject parent, string name)
    {
        var animator = Child(parent, name, Vector3.Zero).AddComponent<Animator>();
        animator.Controller = PropMotions.Door();
        return animator;
    }

    /// <summary>
    /// Sits at the parent's current position and starts switched off, so an active effect means
    /// that something turned it on after the build.
    /// </summary>
    private static ParticleEffect Effect(GameObject parent, string name)
    {
        var go = Child(parent, name, parent.Transform.Position);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Use(ParticleKind.Blood);
        go.SetActive(false);
        return effect;
    }

    /// <summary>
    /// The samples are all zero, so the name is what identifies a clip in the recorded sound.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[40_000], 1000);

    /// <summary>
    /// PlayOnAwake is set while the parent is still inactive. Called after the root is on, it would
    /// come too late for the source's Awake.
    /// </summary>
    private static AudioSource Source(GameObject parent, string clip, bool playing)
    {
        var go = Child(parent, clip, Vector3.Zero);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(clip);
        source.Loop = true;
        source.PlayOnAwake = playing;
        return source;
    }
}
