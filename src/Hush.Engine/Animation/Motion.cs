namespace Hush.Engine.Animation;

/// <summary>
/// A state of an animation controller: a short motion written in code that poses the object's parts for a time,
/// with events at chosen times. A motion that does not loop holds its last pose, or moves on to <see cref="Next"/>.
/// </summary>
public sealed class Motion
{
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Creates a motion; <paramref name="sample"/> poses the parts for a time in seconds (null: the rest pose).</summary>
    public Motion(string name, float length, bool loop, Action<Pose, float>? sample = null)
    {
        if (length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), $"Motion '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        Sample = sample;
    }

    /// <summary>The state's name, for Play and for logs.</summary>
    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Starts over at the end.</summary>
    public bool Loop { get; }

    /// <summary>Poses the parts for a time into the motion.</summary>
    public Action<Pose, float>? Sample { get; }

    /// <summary>The state that follows when a motion that does not loop ends, or null to hold the last pose.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds over which the previous pose gives way to this motion.</summary>
    public float BlendIn { get; set; } = 0.2f;

    /// <summary>Playback speed; 1 is as written.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event that calls <paramref name="methodName"/> at <paramref name="time"/> seconds.</summary>
    public Motion AddEvent(float time, string methodName)
    {
        _events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), methodName));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Sets the state that follows this one.</summary>
    public Motion Then(string next)
    {
        Next = next;
        return this;
    }
}
