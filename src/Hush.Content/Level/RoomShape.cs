using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Content.Level;

/// <summary>A room of the level resolved to world heights, with every opening in its walls and the holes in its slabs.</summary>
public sealed class RoomShape
{
    /// <summary>The thickness of one room's wall; neighbours stand two walls apart.</summary>
    public const float WallThickness = 0.2f;

    /// <summary>The floor slab's thickness.</summary>
    public const float FloorThickness = 0.5f;

    /// <summary>The ceiling slab's thickness.</summary>
    public const float CeilingThickness = 0.3f;

    internal RoomShape(RoomData data, int index, float floor, float height)
    {
        Data = data;
        Index = index;
        Area = new Rect(data.Extent[0], data.Extent[1], data.Extent[2], data.Extent[3]);
        Floor = floor;
        Height = height;
    }

    /// <summary>What the file says.</summary>
    public RoomData Data { get; }

    /// <summary>Its place in the file's list of rooms.</summary>
    public int Index { get; }

    /// <summary>Its id.</summary>
    public string Id => Data.Id;

    /// <summary>The inside of its walls on the plan.</summary>
    public Rect Area { get; }

    /// <summary>World height of its floor.</summary>
    public float Floor { get; }

    /// <summary>Floor to ceiling.</summary>
    public float Height { get; }

    /// <summary>World height of its ceiling.</summary>
    public float Top => Floor + Height;

    /// <summary>Every opening of its four walls, its own and those cut from the neighbour's side.</summary>
    public List<WallOpening> Openings { get; } = new();

    /// <summary>Where stairs pass through its floor.</summary>
    public List<Rect> FloorHoles { get; } = new();

    /// <summary>Where stairs pass through its ceiling.</summary>
    public List<Rect> CeilingHoles { get; } = new();

    /// <summary>The air of the room for its lights: a little wider, so light spills into doorways, and never into the storey beyond.</summary>
    public Bounds Zone => new(new Vector3(Area.X0 - 1f, Floor - 0.05f, Area.Z0 - 1f), new Vector3(Area.X1 + 1f, Top + 0.05f, Area.Z1 + 1f));

    /// <summary>The world point of a place given as x, height above this floor, z.</summary>
    public Vector3 World(float[] at) => new(at[0], Floor + (at.Length > 2 ? at[1] : 0f), at.Length > 2 ? at[2] : at[1]);

    /// <summary>True when the world height <paramref name="y"/> lies between this floor and ceiling.</summary>
    public bool SpansHeight(float y) => y >= Floor - 0.01f && y <= Top + 0.01f;
}
