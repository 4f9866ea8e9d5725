using System.Diagnostics;
using Hush.Content.Sounds.Recipes;
using Hush.Content.Sounds.Synth;
using Hush.Engine.Audio;

namespace Hush.Content.Sounds;

/// <summary>
/// Every sound of the game by role name ("door-open", "step-killer-wood-2", "music-chase"). Clips are made from
/// a fixed seed the first time they are asked for, or earlier by <see cref="WarmUp"/> in the background, and
/// kept for the life of the process. Safe to call from any thread.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Walkers with footstep sets.</summary>
    public static readonly string[] Walkers = ["player", "killer"];

    /// <summary>Surfaces in the order of the ground surface index: 0 wood, 1 basement, 2 stairs.</summary>
    public static readonly string[] Surfaces = ["wood", "basement", "stairs"];

    /// <summary>Different clips per walker and surface.</summary>
    public const int StepVariants = 4;

    /// <summary>Different clips per kind of creaking wood ("board", "stair").</summary>
    public const int CreakVariants = 3;

    /// <summary>Names of the clips that are made to loop.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { "music-ambience", "music-chase", "music-menu", "tv-static" };

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = BuildRecipes();
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Cache(Recipes);
    private static readonly List<string> Order = new(Recipes.Keys);
    private static long _synthesisTicks;
    private static int _warming;

    /// <summary>Every clip name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names => Order;

    /// <summary>Seconds of work spent making clips so far, summed over threads.</summary>
    public static double SynthesisSeconds => (double)Interlocked.Read(ref _synthesisTicks) / Stopwatch.Frequency;

    /// <summary>The clip named <paramref name="name"/>; waits for it if it is being made.</summary>
    public static AudioClip Get(string name)
    {
        if (!Clips.TryGetValue(name, out var clip))
            throw new KeyNotFoundException($"There is no sound named '{name}'.");
        return clip.Value;
    }

    /// <summary>Makes a new copy of the clip from its recipe, leaving the kept one alone (benchmarks, checks).</summary>
    public static AudioClip Make(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe))
            throw new KeyNotFoundException($"There is no sound named '{name}'.");
        return recipe();
    }

    /// <summary>True when a clip of that name exists.</summary>
    public static bool Contains(string name) => Clips.ContainsKey(name);

    /// <summary>The footstep clips of a walker ("player", "killer") on a surface index (0 wood, 1 basement, 2 stairs).</summary>
    public static AudioClip[] Steps(string walker, int surface)
    {
        var clips = new AudioClip[StepVariants];
        for (var i = 0; i < StepVariants; i++)
            clips[i] = Get(StepName(walker, Surfaces[surface], i + 1));
        return clips;
    }

    /// <summary>The creaks of a kind of loose wood: "board" (a floorboard) or "stair" (a tread).</summary>
    public static AudioClip[] Creaks(string wood)
    {
        var clips = new AudioClip[CreakVariants];
        for (var i = 0; i < CreakVariants; i++)
            clips[i] = Get($"creak-{wood}-{i + 1}");
        return clips;
    }

    /// <summary>Clips the menu needs at once, made before the rest.</summary>
    private static readonly string[] First = ["music-menu", "button", "start"];

    /// <summary>The clips the menu's scene takes when it is built.</summary>
    public static IReadOnlyList<string> MenuClips => First;

    /// <summary>Starts making every clip on background threads, so the first frame does not wait for them.</summary>
    public static Task WarmUp()
    {
        if (Interlocked.Exchange(ref _warming, 1) == 1)
            return Task.CompletedTask;
        var queue = new List<string>(First);
        foreach (var name in Order)
        {
            if (!queue.Contains(name))
                queue.Add(name);
        }
        return Prepare(queue);
    }

    /// <summary>
    /// Starts making the clips in <paramref name="queue"/>, in its order, on background threads; a clip already made
    /// or being made is not made again. Unknown names are skipped here and reported to whoever asks for them.
    /// </summary>
    public static Task Prepare(IReadOnlyList<string> queue)
    {
        var next = -1;
        // Leave cores for the game's own thread and the sound output.
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var tasks = new Task[workers];
        for (var w = 0; w < workers; w++)
        {
            tasks[w] = Task.Run(() =>
            {
                for (var i = Interlocked.Increment(ref next); i < queue.Count; i = Interlocked.Increment(ref next))
                    TryMake(queue[i]);
            });
        }
        return Task.WhenAll(tasks);
    }

    private static void TryMake(string name)
    {
        try
        {
            if (Clips.TryGetValue(name, out var clip))
                _ = clip.Value;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Reported again, with its name, to whoever asks for the clip.
        }
    }

    private static string StepName(string walker, string surface, int variant) => $"step-{walker}-{surface}-{variant}";

    private static Dictionary<string, Func<AudioClip>> BuildRecipes()
    {
        var clips = new Dictionary<string, Func<AudioClip>>();
        void Add(string name, Func<SynthRng, float[]> recipe) => clips.Add(name, () => new AudioClip(name, recipe(SynthRng.For(name)), Dsp.Rate));

        foreach (var walker in Walkers)
        {
            var heavy = walker == "killer";
            for (var v = 1; v <= StepVariants; v++)
            {
                Add(StepName(walker, "wood", v), rng => Footsteps.Wood(rng, heavy));
                Add(StepName(walker, "basement", v), rng => Footsteps.Concrete(rng, heavy));
                Add(StepName(walker, "stairs", v), rng => Footsteps.Stairs(rng, heavy));
            }
        }
        for (var v = 1; v <= CreakVariants; v++)
        {
            Add($"creak-board-{v}", Boards.Floorboard);
            Add($"creak-stair-{v}", Boards.Tread);
        }
        Add("door-open", Doors.Open);
        Add("door-close", Doors.Close);
        Add("door-locked", Doors.Locked);
        Add("cupboard-in", Doors.CupboardIn);
        Add("cupboard-out", Doors.CupboardOut);
        Add("pick-up", Doors.PickUp);
        Add("safe-open", Doors.SafeOpen);
        Add("chest-open", Machinery.ChestOpen);
        Add("mirror-slide", Machinery.MirrorSlide);
        Add("trap-set", Machinery.TrapSet);
        Add("keypad-press", Devices.KeypadPress);
        Add("code-correct", Devices.CodeCorrect);
        Add("code-wrong", Devices.CodeWrong);
        Add("dial-turn", Devices.DialTurn);
        Add("hang-up", Devices.HangUp);
        Add("wrong-number", Devices.WrongNumber);
        Add("gun-shot", Scares.GunShot);
        Add("spider", Scares.Spider);
        Add("head-scream", Scares.HeadScream);
        Add("head-slam", Scares.HeadSlam);
        Add("tv-static", Scares.TvStatic);
        Add("hit-axe", KillerSounds.HitAxe);
        Add("hit-machete", KillerSounds.HitMachete);
        Add("hit-sledgehammer", KillerSounds.HitSledgehammer);
        Add("killer-rage", KillerSounds.Rage);
        Add("body-fall", KillerSounds.BodyFall);
        Add("jump", Interface.Jump);
        Add("land", Interface.Land);
        Add("button", Interface.Button);
        Add("start", Interface.Start);
        Add("music-ambience", Music.Ambience);
        Add("music-chase", Music.Chase);
        Add("music-menu", Music.MenuTheme);
        Add("sting-ending", Music.EndingSting);
        Add("sting-last", Music.LastSting);
        Add("police-siren", SetPieces.PoliceSiren);
        Add("shaft-crawl", SetPieces.ShaftCrawl);
        clips.Add("voice-intro-en", () => VoiceClips.Load("voice-intro-en", "intro-en.ogg"));
        clips.Add("voice-intro-ru", () => VoiceClips.Load("voice-intro-ru", "intro-ru.ogg"));
        return clips;
    }

    private static Dictionary<string, Lazy<AudioClip>> Cache(Dictionary<string, Func<AudioClip>> recipes)
    {
        var cache = new Dictionary<string, Lazy<AudioClip>>();
        foreach (var (name, recipe) in recipes)
            cache.Add(name, Timed(recipe));
        return cache;
    }

    private static Lazy<AudioClip> Timed(Func<AudioClip> make) => new(() =>
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            return make();
        }
        finally
        {
            Interlocked.Add(ref _synthesisTicks, Stopwatch.GetTimestamp() - start);
        }
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}
