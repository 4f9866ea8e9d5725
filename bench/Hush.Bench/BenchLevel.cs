using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;

namespace Hush.Bench;

/// <summary>Level builders for the physics and navigation benchmarks: boxes and markers placed as a house would have them.</summary>
public static class BenchLevel
{
    public static BoxCollider Box(Vector3 position, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("box");
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>About <paramref name="count"/> colliders over two storeys of 60 by 60: slabs, a wall grid, furniture, round things.</summary>
    public static void Clutter(int count, int seed)
    {
        var rng = new Random(seed);
        var made = 0;
        for (var storey = 0; storey < 2; storey++)
        {
            var floor = storey * 6.5f;
            Box(new Vector3(30f, floor - 0.25f, 30f), new Vector3(60f, 0.5f, 60f));
            made++;
            for (var i = 0; i <= 6; i++)
            {
                // Walls every 10 units both ways, each in two pieces around a doorway.
                for (var j = 0; j < 6; j++)
                {
                    Box(new Vector3(i * 10f, floor + 3f, j * 10f + 2.5f), new Vector3(0.2f, 6f, 5f));
                    Box(new Vector3(j * 10f + 2.5f, floor + 3f, i * 10f), new Vector3(5f, 6f, 0.2f));
                    made += 2;
                }
            }
        }
        while (made < count)
        {
            var storey = rng.Next(2) * 6.5f;
            var at = new Vector3(rng.NextSingle() * 60f, storey + rng.NextSingle() * 2f, rng.NextSingle() * 60f);
            var go = new GameObject("thing");
            go.Transform.Position = at;
            switch (made % 5)
            {
                case 0:
                    go.AddComponent<SphereCollider>().Radius = 0.2f + rng.NextSingle() * 0.4f;
                    break;
                case 1:
                    go.AddComponent<CapsuleCollider>().Height = 1f + rng.NextSingle() * 2f;
                    break;
                default:
                    go.Transform.EulerAngles = new Vector3(0f, rng.NextSingle() * 360f, 0f);
                    go.AddComponent<BoxCollider>().Size = new Vector3(0.3f + rng.NextSingle() * 2f, 0.3f + rng.NextSingle() * 1.5f, 0.3f + rng.NextSingle() * 2f);
                    break;
            }
            made++;
        }
    }

    public static void NavBox(Vector3 position, Vector3 size, bool surface, Vector3? euler = null)
    {
        var box = Box(position, size);
        if (euler is { } e)
            box.Transform.EulerAngles = e;
        if (surface)
            box.GameObject.AddComponent<NavSurface>();
        else
            box.GameObject.AddComponent<NavObstacle>();
    }

    /// <summary>
    /// Two storeys of 40 by 30, each a three-by-two grid of rooms joined by doorways, furniture in every room,
    /// and a stair ramp from the ground floor's east side to the upper floor.
    /// </summary>
    public static void House()
    {
        const float Upper = 6.5f;
        NavBox(new Vector3(20f, -0.5f, 15f), new Vector3(40f, 1f, 30f), surface: true);
        // The upper floor leaves a stairwell over the ramp (x 28..40, z 26..30).
        NavBox(new Vector3(20f, Upper - 0.25f, 13f), new Vector3(40f, 0.5f, 26f), surface: true);
        NavBox(new Vector3(14f, Upper - 0.25f, 28f), new Vector3(28f, 0.5f, 4f), surface: true);
        var angle = MathF.Atan2(Upper, 12f);
        var normal = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
        NavBox(new Vector3(34f, Upper / 2f, 28f) - normal * 0.1f, new Vector3(MathF.Sqrt(144f + Upper * Upper), 0.2f, 3.6f), surface: true,
            new Vector3(0f, 0f, -angle * 180f / MathF.PI));
        foreach (var floor in new[] { 0f, Upper })
            Rooms(floor);
    }

    private static void Rooms(float floor)
    {
        var y = floor + 3f;
        // Inner walls at x = 13, 26 and z = 13, each with a doorway of 3 in every room's side.
        foreach (var x in new[] { 13f, 26f })
        {
            NavBox(new Vector3(x, y, 4.5f), new Vector3(0.2f, 6f, 9f), surface: false);
            NavBox(new Vector3(x, y, 19f), new Vector3(0.2f, 6f, 6f), surface: false);
        }
        foreach (var x in new[] { 4.5f, 19.5f, 33f })
            NavBox(new Vector3(x, y, 13f), new Vector3(7f, 6f, 0.2f), surface: false);
        var rng = new Random(floor > 0f ? 2 : 1);
        for (var room = 0; room < 6; room++)
        {
            var cx = 6.5f + room % 3 * 13f;
            var cz = 6.5f + room / 3 * 13f;
            for (var k = 0; k < 3; k++)
                NavBox(new Vector3(cx + rng.NextSingle() * 6f - 3f, floor + 0.8f, cz + rng.NextSingle() * 6f - 3f), new Vector3(2f, 1.6f, 1.2f), surface: false);
        }
    }
}
