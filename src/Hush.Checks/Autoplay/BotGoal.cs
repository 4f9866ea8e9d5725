
namespace Hush.Checks.Autoplay;

/// <summary>
/// One step of a plan: what it is called, when it counts as done (a later step's effect counts too, so a step is
/// taken again only while it is still needed), and the routine that brings it about, one frame per element.
/// </summary>
internal sealed record BotGoal(string Name, Func<bool> Done, Func<IEnumerable<int>> Run)
{
    /// <summary>True for a step that wants the killer near (a shot at him, a lure onto a trap): no hiding then.</summary>
    public bool FacesKiller { get; init; }

    /// <summary>True for a step that works in the telephone's window: for any other it is shut first.</summary>
    public bool Telephones { get; init; }
}
