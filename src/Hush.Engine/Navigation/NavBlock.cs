namespace Hush.Engine.Navigation;

/// <summary>
/// Closes the map's points its box covers to agents while it is enabled, without rebuilding the map, so it can be
/// switched at any time: a doorway shut by a locked door. Agents route round it, or walk as near as they can to a
/// place it cuts off; when it changes, their paths are found again.
/// </summary>
public sealed class NavBlock : NavMarker
{
    /// <inheritdoc/>
    protected override void OnEnable() => NavMap.AddBlock(this);

    /// <inheritdoc/>
    protected override void OnDisable() => NavMap.RemoveBlock(this);
}
