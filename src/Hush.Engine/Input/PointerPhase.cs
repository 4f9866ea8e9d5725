namespace Hush.Engine.Input;

/// <summary>What a pointer did this frame.</summary>
public enum PointerPhase
{
    /// <summary>Went down this frame.</summary>
    Began,

    /// <summary>Is down and moved this frame.</summary>
    Moved,

    /// <summary>Is down and did not move.</summary>
    Stationary,

    /// <summary>Was released this frame.</summary>
    Ended,
}
