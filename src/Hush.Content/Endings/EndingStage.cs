using System.Numerics;

namespace Hush.Content.Endings;

/// <summary>
/// Where the endings are acted: the figures' start and goal places, the cutscene camera's paths, and the spots of
/// the set pieces. The kitchen ambush, the door scenes and the crawl are fixed in the house; the death scenes
/// follow the body wherever it falls, so their places hang off the figure and are not listed here.
/// </summary>
public sealed class EndingStage
{
    /// <summary>The killer's start in the door and trap scenes, and in the police scene.</summary>
    public required StagePlace Point1 { get; init; }

    /// <summary>The killer's goal in the door and trap scenes: just inside the front door.</summary>
    public required StagePlace Point2 { get; init; }

    /// <summary>Outside the front door, on the porch: where the killer is led and the officer comes to.</summary>
    public required StagePlace PointOutDoor { get; init; }

    /// <summary>Where the police officer waits, hidden, until he comes: down the garden path.</summary>
    public required StagePlace PoliceStart { get; init; }

    /// <summary>Where the killer stands before the kitchen, looking about.</summary>
    public required StagePlace JamesPointE { get; init; }

    /// <summary>Where he walks to, through the kitchen door.</summary>
    public required StagePlace JamesPointE2 { get; init; }

    /// <summary>Where the companion waits for him, beside the kitchen door on the side its leaf leaves clear, knife in hand.</summary>
    public required StagePlace ElizaPoint { get; init; }

    /// <summary>The front doorway on the floor, and the way out through it.</summary>
    public required StagePlace FrontDoor { get; init; }

    /// <summary>The steel window in the boiler room, facing into the room; the shaft runs behind it.</summary>
    public required StagePlace VentWindow { get; init; }

    /// <summary>Camera path 0: out through the front door into the night, then back at the house.</summary>
    public required CameraKey[] Path0 { get; init; }

    /// <summary>Camera path 3: the kitchen door, with her waiting beside it.</summary>
    public required CameraKey[] Path3 { get; init; }

    /// <summary>Camera path 4: down onto her, where she lies wounded.</summary>
    public required CameraKey[] Path4 { get; init; }

    /// <summary>Camera path 5: down the hall to the open front door.</summary>
    public required CameraKey[] Path5 { get; init; }

    /// <summary>Camera path 6: into the steel window, along the shaft and out into the open.</summary>
    public required CameraKey[] Path6 { get; init; }

    /// <summary>
    /// The stage of a house whose front door opens south (towards -Z) out of a hall, with the kitchen east of the
    /// hall through a door in the kitchen's west wall, and the steel window in a basement room's north wall;
    /// <paramref name="elizaRest"/> is where she lies.
    /// </summary>
    public static EndingStage Around(Vector3 frontDoor, Vector3 kitchenDoor, Vector3 ventWindow, StagePlace elizaRest)
    {
        // She lies on her back with her head away from her forward.
        Vector3 Her(float x, float y, float z) => elizaRest.Position + Vector3.Transform(new Vector3(x, y, z), elizaRest.Rotation);
        var d = frontDoor;
        var k = kitchenDoor;
        var v = ventWindow;
        const float eye = 3.75f;
        return new EndingStage
        {
            FrontDoor = StagePlace.Facing(d, 180f),
            Point1 = StagePlace.Facing(d + new Vector3(1.2f, 0f, 13f), 180f),
            Point2 = StagePlace.Facing(d + new Vector3(0f, 0f, 2.6f), 180f),
            PointOutDoor = StagePlace.Facing(d + new Vector3(0f, 0f, -3.2f), 180f),
            PoliceStart = StagePlace.Facing(d + new Vector3(-0.3f, 0f, -12.8f), 0f),
            JamesPointE = StagePlace.Facing(k + new Vector3(-1.6f, 0f, 0f), 90f),
            JamesPointE2 = StagePlace.Facing(k + new Vector3(3.2f, 0f, 0.2f), 90f),
            ElizaPoint = StagePlace.Facing(k + new Vector3(1.5f, 0f, -1.7f), -10f),
            VentWindow = StagePlace.Facing(v, 180f),
            Path0 =
            [
                new(0f, StagePlace.Looking(d + new Vector3(0.9f, eye + 0.2f, 6f), d + new Vector3(0f, 3f, -2f))),
                new(1.7f, StagePlace.Looking(d + new Vector3(0.2f, eye, 1.5f), d + new Vector3(0f, 3.2f, -6f))),
                new(3.1f, StagePlace.Looking(d + new Vector3(0f, eye + 0.2f, -4f), d + new Vector3(0.5f, 3f, -12f))),
                new(4.6f, StagePlace.Looking(d + new Vector3(-1.2f, eye + 0.6f, -8.5f), d + new Vector3(0f, 2.6f, 2.4f))),
                new(7f, StagePlace.Looking(d + new Vector3(-1.5f, eye + 0.7f, -9.5f), d + new Vector3(0f, 2.6f, 2.4f))),
            ],
            Path3 =
            [
                new(0f, StagePlace.Looking(k + new Vector3(5.6f, 4.3f, -2.6f), k + new Vector3(0f, 2.2f, 0.8f))),
                new(3.2f, StagePlace.Looking(k + new Vector3(4.6f, 3.8f, -2.2f), k + new Vector3(0.2f, 2f, 0.6f))),
                new(6f, StagePlace.Looking(k + new Vector3(3.8f, 3.1f, -1.6f), k + new Vector3(1.4f, 0.9f, 0.6f))),
            ],
            Path4 =
            [
                new(0f, StagePlace.Looking(Her(2.6f, 3.4f, 1.2f), Her(0f, 0.3f, -1.6f))),
                new(4f, StagePlace.Looking(Her(2.7f, 3.8f, 0.8f), Her(0f, 0f, -1.8f))),
                new(7f, StagePlace.Looking(Her(2.8f, 4f, 0.6f), Her(0f, 0f, -1.9f))),
            ],
            Path5 =
            [
                new(0f, StagePlace.Looking(d + new Vector3(3.5f, eye + 1.3f, 17f), d + new Vector3(1.2f, 1.4f, 12.5f))),
                new(2.6f, StagePlace.Looking(d + new Vector3(2.6f, 4.5f, 14f), d + new Vector3(0.4f, 1.2f, 3f))),
                new(5.5f, StagePlace.Looking(d + new Vector3(2.8f, eye + 1.5f, 14f), d + new Vector3(0f, 1.8f, -3f))),
            ],
            Path6 =
            [
                new(0f, StagePlace.Looking(v + new Vector3(0f, -0.4f, -3.4f), v + new Vector3(0f, 0f, 2f))),
                new(1.2f, StagePlace.Looking(v + new Vector3(0f, 0f, 2f), v + new Vector3(0f, 0.2f, 7f))),
                new(3.2f, StagePlace.Looking(v + new Vector3(0f, 0.6f, 10f), v + new Vector3(0f, 1.6f, 16f)), Bob: 0.12f),
                new(4.4f, StagePlace.Looking(v + new Vector3(0f, 2.3f, 16.3f), v + new Vector3(0f, 3.2f, 24f)), Bob: 0.1f),
                new(6f, StagePlace.Looking(v + new Vector3(0f, 4.6f, 20.5f), v + new Vector3(-2f, 5f, 34f))),
                new(9f, StagePlace.Looking(v + new Vector3(-0.4f, 5.4f, 22f), v + new Vector3(-4f, 5.6f, 36f))),
            ],
        };
    }
}
