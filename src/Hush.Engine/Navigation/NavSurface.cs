namespace Hush.Engine.Navigation;

/// <summary>Marks a floor, a landing or a stair ramp as walkable: the top face of its box goes into the map.</summary>
public sealed class NavSurface : NavMarker
{
    /// <inheritdoc/>
    protected override void OnEnable() => NavMap.AddSurface(this);

    /// <inheritdoc/>
    protected override void OnDisable() => NavMap.RemoveSurface(this);
}
