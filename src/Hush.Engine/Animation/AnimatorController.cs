namespace Hush.Engine.Animation;

/// <summary>The states and transitions of an animation controller; one controller can drive many objects.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, Motion> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = new();

    /// <summary>Creates a controller whose first state is <paramref name="defaultState"/>.</summary>
    public AnimatorController(string name, Motion defaultState)
    {
        Name = name;
        DefaultState = defaultState.Name;
        Add(defaultState);
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The state an animator starts in.</summary>
    public string DefaultState { get; }

    /// <summary>Every transition, in the order added (the first that holds wins).</summary>
    public IReadOnlyList<Transition> Transitions => _transitions;

    /// <summary>Adds a state.</summary>
    public AnimatorController Add(Motion state)
    {
        _states[state.Name] = state;
        return this;
    }

    /// <summary>Adds a transition.</summary>
    public AnimatorController Add(Transition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> when the trigger fires.</summary>
    public AnimatorController OnTrigger(string trigger, string to, string? from = null) =>
        Add(new Transition(from, to, ConditionKind.Trigger, trigger));

    /// <summary>From <paramref name="from"/> (null: any) to <paramref name="to"/> while the bool has the value.</summary>
    public AnimatorController OnBool(string parameter, bool value, string to, string? from = null) =>
        Add(new Transition(from, to, value ? ConditionKind.IsTrue : ConditionKind.IsFalse, parameter));

    /// <summary>From <paramref name="from"/> (null: any) to <paramref name="to"/> while the integer equals the value.</summary>
    public AnimatorController OnInteger(string parameter, int value, string to, string? from = null) =>
        Add(new Transition(from, to, ConditionKind.Equals, parameter, value));

    /// <summary>The state of that name, or null.</summary>
    public Motion? Find(string name) => _states.TryGetValue(name, out var m) ? m : null;
}
