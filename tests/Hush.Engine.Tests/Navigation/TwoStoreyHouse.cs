using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;

namespace Hush.Engine.Tests.Navigation;

/// <summary>
/// A ground floor 30 by 20 split by a wall with a doorway (a closed door in it), a stair ramp along +X from (0, 0)
/// to (10, 6) at z 6..9, and an upper floor at height 6 around the stairwell with a walled room in its far corner.
/// </summary>
internal static class TwoStoreyHouse
{
    /// <summary>A spot in the upper room.</summary>
    public static readonly Vector3 UpperRoom = new(-10f, 6f, -6f);

    /// <summary>A spot on the ground floor, on the far side of the dividing wall.</summary>
    public static readonly Vector3 GroundStart = new(-12f, 0f, -6f);

    public static void Build()
    {
        Surface("ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 20f));
        // The upper floor in three pieces, leaving the stairwell open over the ramp.
        Surface("upper A", new Vector3(0f, 5.75f, -2f), new Vector3(30f, 0.5f, 16f));
        Surface("upper B", new Vector3(12.5f, 5.75f, 8f), new Vector3(5f, 0.5f, 4f));
        Surface("upper C", new Vector3(-7.5f, 5.75f, 8f), new Vector3(15f, 0.5f, 4f));
        Ramp();
        // Ground floor: a wall at x = -5 from z -10 to 10 with a doorway at z -7..-4.6, and a closed door in it.
        Obstacle("wall south", new Vector3(-5f, 2.75f, -8.5f), new Vector3(0.2f, 5.5f, 3f));
        Obstacle("wall north", new Vector3(-5f, 2.75f, 2.7f), new Vector3(0.2f, 5.5f, 14.6f));
        Solid("door", new Vector3(-5f, 2.3f, -5.8f), new Vector3(0.1f, 4.6f, 2.4f));
        // Upper room walls: x = -4 from z -10 to 2, with a doorway at z -3.2..-0.8; and z = 2 from x -15 to -4.
        Obstacle("room east low", new Vector3(-4f, 9f, -6.6f), new Vector3(0.2f, 6f, 6.8f));
        Obstacle("room east high", new Vector3(-4f, 9f, 0.6f), new Vector3(0.2f, 6f, 2.8f));
        Obstacle("room north", new Vector3(-9.5f, 9f, 2f), new Vector3(11f, 6f, 0.2f));
    }

    public static GameObject Surface(string name, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var box = Solid(name, position, size);
        if (euler is { } e)
            box.Transform.EulerAngles = e;
        box.GameObject.AddComponent<NavSurface>();
        return box.GameObject;
    }

    public static GameObject Obstacle(string name, Vector3 position, Vector3 size)
    {
        var box = Solid(name, position, size);
        box.GameObject.AddComponent<NavObstacle>();
        return box.GameObject;
    }

    public static BoxCollider Solid(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static void Ramp()
    {
        var angle = MathF.Atan2(6f, 10f);
        var length = MathF.Sqrt(136f);
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        var ramp = Surface("stairs", new Vector3(5f, 3f, 7.5f) - normal * 0.1f, new Vector3(length, 0.2f, 3f),
            new Vector3(0f, 0f, angle * 180f / MathF.PI));
        ramp.Tag = "Stairs";
    }
}
