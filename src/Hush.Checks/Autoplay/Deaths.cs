using System.Globalization;
using System.Numerics;
using Hush.Content.Level;
using Hush.Engine.Core;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Checks.Autoplay;

/// <summary>
/// What killed the built-in player, told so that the next change to it has somewhere to start: where it was caught,
/// how the chase began (seen from where and how far, or his rage after the call) and what it was doing then.
/// </summary>
internal sealed class Deaths
{
    private readonly List<string> _told = new();
    private LevelLayout? _layout;
    private Coroutine? _chase;
    private Coroutine? _hunt;
    private string _heard = "";
    private int _heardAt = -1;
    private string _chaseStory = "";
    private bool _wasDead;
    private bool _wasRaging;
    private Vector3? _feet;

    /// <summary>The deaths so far, first to last.</summary>
    public IReadOnlyList<string> Told => _told;

    /// <summary>Call every frame with what the bot is doing and the step of its plan: notes each chase as it begins and each catch.</summary>
    public void Update(string doing, string goal)
    {
        if (goal.Length > 0 && goal != doing)
            doing = $"{Doing(doing)} on the way to {goal.Replace('-', ' ')}";
        var killer = Threat.Killer;
        var body = BotMotor.Body;
        // The body is hidden at the catch: where it last stood is where it was caught.
        if (body is not null)
            _feet = BotMotor.Feet(body);
        // A chase may begin while the body is out of the world (in a cupboard): where it last stood counts then.
        if (killer != null && _feet is { } last)
        {
            var he = killer.Transform.Position;
            // A chase by ear turns into one by sight when he comes upon the player: both are told.
            if (killer.noiseFollow is { IsDone: false } hunt && hunt != _hunt)
            {
                _hunt = hunt;
                _heard = string.Create(CultureInfo.InvariantCulture,
                    $"he heard it (noise {PlayerView.noiseLevel:0}) from {Room(he)} at {Vector3.Distance(he, last):0} units while it was {Doing(doing)}, then ");
            }
            if (killer.visionFollow is { IsDone: false } chase && chase != _chase)
            {
                _chase = chase;
                var hidden = body is null ? ", the body in a cupboard" : "";
                var heard = _hunt is { } h && (!h.IsDone || _heardAt >= Time.FrameCount - 1) ? _heard : "";
                _chaseStory = string.Create(CultureInfo.InvariantCulture,
                    $"after {heard}he saw it from {Room(he)} at {Vector3.Distance(he, last):0} units while it was {Doing(doing)}{hidden}");
            }
            if (_hunt is { IsDone: false })
                _heardAt = Time.FrameCount;
            if (killer.callAggro && !_wasRaging)
                _chaseStory = $"in his rage after the call, hunted while it was {Doing(doing)}";
            _wasRaging = killer.callAggro;
        }
        var dead = PlayerView.isDead;
        if (dead && !_wasDead)
        {
            var where = _feet is { } f ? Room(f) : "somewhere";
            var distance = killer != null && _feet is { } at
                ? string.Create(CultureInfo.InvariantCulture, $" with him {Vector3.Distance(killer.Transform.Position, at):0.0} units off in {Room(killer.Transform.Position)}")
                : "";
            _told.Add($"caught in {where}{distance} {(_chaseStory.Length > 0 ? _chaseStory : "with no chase seen")}");
            _chaseStory = "";
        }
        _wasDead = dead;
    }

    /// <summary>The deaths as one reason: the last in full, the one before in brackets.</summary>
    public string Reason()
    {
        if (_told.Count == 0)
            return "";
        var last = _told[^1];
        return _told.Count == 1 ? last : $"{last} (the time before: {string.Join("; ", _told.Take(_told.Count - 1))})";
    }

    // A doing as it reads in a sentence ("take the front-key" → "taking the front key").
    private static string Doing(string doing)
    {
        if (doing.Length == 0)
            return "about";
        doing = doing.Replace('-', ' ');
        var words = doing.Split(' ', 2);
        var verb = words[0];
        if (verb.EndsWith("ing", StringComparison.Ordinal))
            return doing;
        var ing = verb switch
        {
            "set" => "setting",
            "shut" => "shutting",
            "get" => "getting",
            "put" => "putting",
            _ when verb.EndsWith('e') && verb != "see" => verb[..^1] + "ing",
            _ => verb + "ing",
        };
        return words.Length > 1 ? $"{ing} {words[1]}" : ing;
    }

    /// <summary>The room <paramref name="at"/> stands in, as a sentence names it ("the hall"), or "the stairs".</summary>
    public string Room(Vector3 at)
    {
        _layout ??= new LevelLayout(HouseLevel.Data);
        foreach (var room in _layout.Rooms)
        {
            if (room.Area.Contains(at.X, at.Z, 0.3f) && at.Y > room.Floor - 1f && at.Y < room.Top - 1f)
            {
                var name = room.Data.Name.Length > 0 ? room.Data.Name : room.Id;
                return name.StartsWith("Her ", StringComparison.Ordinal) ? name.ToLowerInvariant() : "the " + name.ToLowerInvariant();
            }
        }
        return "the stairs";
    }
}
