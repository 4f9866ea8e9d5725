namespace Hush.Engine.Navigation;

/// <summary>Marks a floor, a landing or a stair ramp as walkable: the top face of its box goes into the map.</summary>
public sealed class NavSurface : NavMarker
{
    protected override void OnEnable() => NavMap.AddSurface(this);

    protected override void OnDisable() => NavMap.RemoveSurface(this);
}
