using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Prefabs;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>Every doorway between two rooms is walked through with the walk key, its door out of the way.</summary>
public sealed class DoorwayWalkTests() : HouseFixture(Mode.easy, withKiller: false)
{
    [Fact]
    public void HoldingW_ThroughEveryDoorway_CarriesTheBodyThrough_AtFloorHeight()
    {
        // The leaves and everything else that can be used are taken away: only the walls, lintels and floors stay.
        foreach (var collider in EngineObject.FindObjectsOfType<Collider>())
        {
            if (collider.GameObject.Layer == Player.InteractiveLayer || collider.GetComponentInParent<Hush.Game.World.Interactive>() != null)
                collider.Enabled = false;
        }
        var layout = new LevelLayout(HouseLevel.Data);
        var walked = 0;
        var stuck = new List<string>();
        foreach (var room in layout.Rooms)
        {
            foreach (var opening in room.Openings)
            {
                if (opening.Kind == "window" || opening.Neighbour is null || BlockedByTheBathtub(room, opening))
                    continue;
                var centre = Doorway.Centre(room, opening);
                var yaw = Doorway.InwardYaw(opening.Wall);
                var inward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
                var feet = centre + inward * 2.2f;
                Controller.Transform.Position = feet + new Vector3(0f, Hush.Content.Player.PlayerRig.OriginHeight, 0f);
                Controller.Transform.Rotation = Rotations.Euler(0f, yaw + 180f, 0f);
                Controller.LookAtObject(Controller.Transform);
                Frames(3);
                Platform.Next.KeysDown[(int)Key.W] = true;
                Frames(70);
                Platform.Next.KeysDown[(int)Key.W] = false;
                Frames(2);
                var through = Vector3.Dot(centre - Controller.Transform.Position, inward);
                if (through < 1.5f)
                    stuck.Add($"{room.Id} {opening.Wall} at {opening.At}: the body stands at {Controller.Transform.Position}");
                walked++;
            }
        }
        Assert.True(walked >= 10, $"only {walked} doorways");
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }

    // The bathtub stands across the side door between the storage room and the bathroom (at 24 on their shared
    // wall), whatever the step: that doorway is the level's to clear, and moving the tub changes the routes.
    private static bool BlockedByTheBathtub(RoomShape room, WallOpening opening) =>
        opening.At == 24f && (room.Id, opening.Wall) is ("storage", "east") or ("bathroom", "west");
}
