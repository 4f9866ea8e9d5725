using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>
/// Listens, from where the player stands, to what tells of the killer's coming (his steps, the doors he opens, the
/// boards and treads that give under him) and notes when he could first see the player. A cue counts when its voice
/// reached the player at <see cref="Audible"/> or more, after the house's distance and walls; the warning is the
/// first cue of the unbroken run of cues (none more than <see cref="Gap"/> apart) that leads up to that moment.
/// </summary>
public sealed class HeardBeforeSeen
{
    /// <summary>The least gain at the player's ears that counts as heard: about -30 dB, well over the house's quiet ambience.</summary>
    public const float Audible = 0.03f;

    /// <summary>The longest silence within one approach: his look-around at a walk point (4 s) and a step either side.</summary>
    public const float Gap = 5f;

    private readonly RecordingAudioDevice _sound;
    private readonly MoveToPlayer _killer;
    private readonly Dictionary<int, Cue> _voices = new();
    private readonly List<Cue> _heard = new();
    private int _read;

    /// <summary>Starts listening to what <paramref name="sound"/> plays from now on.</summary>
    public HeardBeforeSeen(RecordingAudioDevice sound)
    {
        _sound = sound;
        _read = sound.Events.Count;
        _killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
    }

    /// <summary>Game time at which he could first see the player (his cone aside), or null while he cannot.</summary>
    public float? SeenAt { get; private set; }

    /// <summary>Every cue heard, in the order each first reached <see cref="Audible"/>.</summary>
    public IReadOnlyList<Cue> Heard => _heard;

    /// <summary>Reads the frame's sound and sight; call once after every frame.</summary>
    public void Frame()
    {
        var events = _sound.Events;
        var killerAt = _killer.Transform.Position;
        var ears = Ears();
        for (; _read < events.Count; _read++)
        {
            var e = events[_read];
            if (e.Kind is not (AudioEventKind.Play or AudioEventKind.Gain) || !IsCue(e.Clip))
                continue;
            if (!_voices.TryGetValue(e.Voice, out var cue))
                _voices[e.Voice] = cue = new Cue { Clip = e.Clip, Distance = Vector3.Distance(killerAt, ears), At = killerAt };
            cue.Peak = MathF.Max(cue.Peak, e.Gain);
            if (cue.Peak < Audible || cue.Start >= 0f)
                continue;
            cue.Start = Time.GameTime;
            _heard.Add(cue);
        }
        if (SeenAt is null && MoveToPlayer.Sees(killerAt, _killer.Transform.Forward, 360f, Player.isDead ? ears : PlayerBody()))
            SeenAt = Time.GameTime;
    }

    /// <summary>Seconds of warning before he could see the player: from the first cue of the run that leads up to it (0 with none).</summary>
    public float Warning => WarningAt(Audible);

    /// <summary>The warning counting only cues that reached <paramref name="audible"/> (at least <see cref="Audible"/>).</summary>
    public float WarningAt(float audible)
    {
        if (SeenAt is not { } seen)
            return 0f;
        var first = seen;
        for (var i = _heard.Count - 1; i >= 0; i--)
        {
            if (_heard[i].Start > seen || _heard[i].Peak < audible)
                continue;
            if (first - _heard[i].Start > Gap)
                break;
            first = _heard[i].Start;
        }
        return seen - first;
    }

    /// <summary>The cues of the run that leads up to the sight, as "clip at seconds before, distance" lines.</summary>
    public string Describe()
    {
        if (SeenAt is not { } seen)
            return "never seen";
        var from = seen - Warning;
        var run = _heard.Where(h => h.Start >= from - 1e-3f && h.Start <= seen).Select(h => $"{h.Clip} {seen - h.Start:0.0}s/{h.Distance:0.0}u/{h.Peak:0.000} ({h.At.X:0},{h.At.Y:0},{h.At.Z:0})");
        return $"seen at {seen:0.0} s, warned {Warning:0.0} s: {string.Join(", ", run)}";
    }

    private static bool IsCue(string clip) =>
        clip.StartsWith("step-killer-", StringComparison.Ordinal) || clip.StartsWith("door-", StringComparison.Ordinal)
        || clip.StartsWith("creak-", StringComparison.Ordinal) || clip == "killer-rage";

    private static Vector3 Ears() => AudioSystem.Active.Listener is { } l ? l.Transform.Position : Vector3.Zero;

    private static Vector3 PlayerBody()
    {
        var view = EngineObject.FindObjectOfType<Player>()!;
        return (view.Transform.Parent ?? view.Transform).Position;
    }

    /// <summary>One voice of a cue: its clip, when it became audible, its loudest gain and his distance from the ears when it started.</summary>
    public sealed class Cue
    {
        public string Clip { get; init; } = "";

        public float Start { get; set; } = -1f;

        public float Peak { get; set; }

        public float Distance { get; init; }

        public Vector3 At { get; init; }
    }
}
