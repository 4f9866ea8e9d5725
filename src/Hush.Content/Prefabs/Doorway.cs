using System.Numerics;
using Hush.Content.Level;
using Hush.Engine.Core;

namespace Hush.Content.Prefabs;

/// <summary>Finds the doorway a door entry stands in and the hinge pose that fills it.</summary>
public static class Doorway
{
    /// <summary>How far a door's place may lie from its doorway's centre.</summary>
    public const float Reach = 1.6f;

    /// <summary>The doorway of the room's walls nearest <paramref name="place"/>, or null when none is within reach.</summary>
    public static WallOpening? Find(RoomShape room, Vector3 place)
    {
        WallOpening? best = null;
        var bestDistance = Reach;
        foreach (var o in room.Openings)
        {
            if (o.Kind == "window")
                continue;
            var centre = Centre(room, o);
            var d = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(place.X, place.Z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>The doorway's centre on the room's inner wall face, at its bottom.</summary>
    public static Vector3 Centre(RoomShape room, WallOpening o)
    {
        var (line, alongX, _, _) = LevelLayout.WallLine(room.Area, o.Wall);
        return alongX ? new Vector3(o.At, o.Bottom, line) : new Vector3(line, o.Bottom, o.At);
    }

    /// <summary>The turn that faces into the room through the wall <paramref name="wall"/>.</summary>
    public static float InwardYaw(string wall) => wall switch
    {
        "south" => 0f,
        "north" => 180f,
        "west" => 90f,
        _ => -90f,
    };

    /// <summary>
    /// The hinge of a leaf filling the doorway: just inside the room, at one end of the opening, turned so that the
    /// leaf runs along local +X and local +Z points into the room.
    /// </summary>
    public static (Vector3 Hinge, Quaternion Rotation) Hinge(RoomShape room, WallOpening o)
    {
        var rotation = Rotations.Euler(0f, InwardYaw(o.Wall), 0f);
        var inward = Vector3.Transform(Vector3.UnitZ, rotation);
        var along = Vector3.Transform(Vector3.UnitX, rotation);
        var hinge = Centre(room, o) + inward * 0.1f - along * (o.Width * 0.5f);
        return (hinge, rotation);
    }
}
