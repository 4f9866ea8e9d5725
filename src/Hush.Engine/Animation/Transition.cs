namespace Hush.Engine.Animation;

/// <summary>A change of state: from a state (null for any state) to another when a condition holds.</summary>
public sealed record Transition(string? From, string To, ConditionKind Kind, string Parameter = "", int Value = 0);
