using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// Marks a floor, a landing or a stair ramp as walkable: the top face of its box (the object's box collider, or
/// <see cref="Size"/> about <see cref="Center"/>) goes into the map when it is next built.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Box size used when the object has no box collider.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Box centre used when the object has no box collider.</summary>
    public Vector3 Center { get; set; }

    internal WorldShape Box() => NavBox.Of(this, Size, Center);

    protected override void OnEnable() => NavMap.AddSurface(this);

    protected override void OnDisable() => NavMap.RemoveSurface(this);
}
