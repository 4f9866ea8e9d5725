namespace Hush.Engine.Navigation;

/// <summary>
/// Marks a wall or a piece of furniture that agents walk around. Doors carry none: agents pass their colliders
/// and the killer opens them with his ray (a locked one's doorway carries a <see cref="NavBlock"/> instead).
/// </summary>
public sealed class NavObstacle : NavMarker
{
    /// <inheritdoc/>
    protected override void OnEnable() => NavMap.AddObstacle(this);

    /// <inheritdoc/>
    protected override void OnDisable() => NavMap.RemoveObstacle(this);
}
