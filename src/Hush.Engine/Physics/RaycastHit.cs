using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { readonly get; internal set; }

    /// <summary>The world point where the ray met the surface.</summary>
    public Vector3 Point { readonly get; internal set; }

    /// <summary>The surface's outward direction at the point.</summary>
    public Vector3 Normal { readonly get; internal set; }

    /// <summary>The distance from the ray's origin to the point.</summary>
    public float Distance { readonly get; internal set; }

    /// <summary>The object of the collider hit.</summary>
    public readonly GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the collider hit.</summary>
    public readonly Transform Transform => Collider.Transform;
}
