namespace Hush.Engine.Animation;

/// <summary>What a transition waits for.</summary>
public enum ConditionKind
{
    /// <summary>The trigger was fired (and is used up by the transition).</summary>
    Trigger,

    /// <summary>The bool is true.</summary>
    IsTrue,

    /// <summary>The bool is false.</summary>
    IsFalse,

    /// <summary>The integer equals the value.</summary>
    Equals,

    /// <summary>The motion that is playing has ended (no parameter).</summary>
    Ended,
}
