using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>The box that a map marker stands for: the box collider on its object, or its own size and centre.</summary>
internal static class NavBox
{
    public static WorldShape Of(Component marker, Vector3 size, Vector3 center)
    {
        var t = marker.Transform;
        var box = marker.GetComponent<BoxCollider>();
        if (box is not null)
        {
            size = box.Size;
            center = box.Center;
        }
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, size * 0.5f * t.LossyScale);
    }
}
