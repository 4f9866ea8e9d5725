using System.Numerics;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// The walkable map: points on a square grid laid over the top faces of the walkable boxes, several per grid
/// column where storeys overlap, kept where an agent's body fits, linked to the neighbours it can step to.
/// </summary>
internal sealed class NavGrid
{
    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly WorldShape[] _surfaces;
    private readonly Vector3[] _tops;
    private readonly Vector3[] _ups;
    private int[] _columnHead = Array.Empty<int>();

    public NavGrid(NavBuildSettings settings, IReadOnlyList<WorldShape> surfaces, IReadOnlyList<WorldShape> obstacles)
    {
        Settings = settings;
        _surfaces = surfaces.ToArray();
        _tops = new Vector3[_surfaces.Length];
        _ups = new Vector3[_surfaces.Length];
        var builder = new NavGridBuilder(this, settings);
        builder.Build(_surfaces, obstacles);
    }

    // A copy that shares the built map, which nothing changes once built, with cells of its own for the blocks.
    private NavGrid(NavGrid built)
    {
        Settings = built.Settings;
        _surfaces = built._surfaces;
        _tops = built._tops;
        _ups = built._ups;
        _columnHead = built._columnHead;
        OriginX = built.OriginX;
        OriginZ = built.OriginZ;
        Nx = built.Nx;
        Nz = built.Nz;
        Count = built.Count;
        Position = built.Position;
        Surface = built.Surface;
        NextInColumn = built.NextInColumn;
        Component = built.Component;
        EdgeStart = built.EdgeStart;
        EdgeTarget = built.EdgeTarget;
        EdgeCost = built.EdgeCost;
        Landmarks = built.Landmarks;
        Closed = new bool[built.Closed.Length];
        OpenComponent = (int[])built.Component.Clone();
    }

    public NavBuildSettings Settings { get; }
    public float OriginX { get; set; }
    public float OriginZ { get; set; }
    public int Nx { get; set; }
    public int Nz { get; set; }

    public int Count { get; set; }
    public Vector3[] Position = Array.Empty<Vector3>();
    public int[] Surface = Array.Empty<int>();
    public int[] NextInColumn = Array.Empty<int>();
    public int[] Component = Array.Empty<int>();

    // Cells a block closes to agents, and the connected parts of what stays open (-1 for a closed cell).
    public bool[] Closed = Array.Empty<bool>();
    public int[] OpenComponent = Array.Empty<int>();
    public int[] EdgeStart = Array.Empty<int>();
    public int[] EdgeTarget = Array.Empty<int>();
    public float[] EdgeCost = Array.Empty<float>();
    public NavLandmarks? Landmarks;

    public float Cell => Settings.CellSize;

    /// <summary>This map for another world: the blocks it closes are its own.</summary>
    public NavGrid Copy() => new(this);

    public void SetSurfacePlane(int surface, Vector3 top, Vector3 up)
    {
        _tops[surface] = top;
        _ups[surface] = up;
    }

    public void SetColumns(int[] heads) => _columnHead = heads;

    public int ColumnHead(int ix, int iz) => ix < 0 || iz < 0 || ix >= Nx || iz >= Nz ? -1 : _columnHead[ix + iz * Nx];

    /// <summary>A lower bound of the walking distance between two cells.</summary>
    public float Estimate(int cell, int goal) =>
        MathF.Max(Vector3.Distance(Position[cell], Position[goal]), Landmarks?.Estimate(cell, goal) ?? 0f);

    /// <summary>The height of a cell's surface straight above or below (x, z).</summary>
    public float HeightAt(int cell, float x, float z)
    {
        var s = Surface[cell];
        var top = _tops[s];
        var up = _ups[s];
        return top.Y - (up.X * (x - top.X) + up.Z * (z - top.Z)) / up.Y;
    }

    /// <summary>The cell of the column nearest (x, z) whose height is within a climb of <paramref name="nearY"/>, or -1.</summary>
    public int CellAt(float x, float z, float nearY)
    {
        var ix = (int)MathF.Round((x - OriginX) / Cell);
        var iz = (int)MathF.Round((z - OriginZ) / Cell);
        var best = -1;
        var bestGap = Settings.MaxClimb;
        for (var c = ColumnHead(ix, iz); c >= 0; c = NextInColumn[c])
        {
            var gap = MathF.Abs(Position[c].Y - nearY);
            if (gap <= bestGap)
            {
                bestGap = gap;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Opens every cell again.</summary>
    public void Open() => Array.Clear(Closed);

    /// <summary>Closes the cells where an agent's body would meet <paramref name="box"/>.</summary>
    public void Close(in WorldShape box)
    {
        var r = Settings.AgentRadius;
        var bounds = box.Bounds();
        var x0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.X - r - OriginX) / Cell));
        var x1 = Math.Min(Nx - 1, (int)MathF.Floor((bounds.Max.X + r - OriginX) / Cell));
        var z0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.Z - r - OriginZ) / Cell));
        var z1 = Math.Min(Nz - 1, (int)MathF.Floor((bounds.Max.Z + r - OriginZ) / Cell));
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                for (var c = ColumnHead(ix, iz); c >= 0; c = NextInColumn[c])
                {
                    if (NavGridBuilder.BodyMeets(Settings, box, bounds, Position[c]))
                        Closed[c] = true;
                }
            }
        }
    }

    /// <summary>Numbers the connected parts of the open cells, so a search a block cuts off fails before it starts.</summary>
    public void LabelOpen()
    {
        Array.Fill(OpenComponent, -1);
        var stack = new Stack<int>();
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (Closed[seed] || OpenComponent[seed] >= 0)
                continue;
            OpenComponent[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                for (var e = EdgeStart[i]; e < EdgeStart[i + 1]; e++)
                {
                    var j = EdgeTarget[e];
                    if (Closed[j] || OpenComponent[j] >= 0)
                        continue;
                    OpenComponent[j] = next;
                    stack.Push(j);
                }
            }
            next++;
        }
    }

    /// <summary>The cell nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, or -1; closed cells are passed over when <paramref name="open"/>.</summary>
    public int Nearest(Vector3 point, float maxDistance, bool open = false)
    {
        var ix = (int)MathF.Round((point.X - OriginX) / Cell);
        var iz = (int)MathF.Round((point.Z - OriginZ) / Cell);
        var rings = (int)MathF.Ceiling(maxDistance / Cell) + 1;
        var best = -1;
        var bestDistance = maxDistance;
        for (var ring = 0; ring <= rings; ring++)
        {
            if ((ring - 1) * Cell > bestDistance)
                break;
            for (var dx = -ring; dx <= ring; dx++)
            {
                var edge = dx == -ring || dx == ring;
                for (var dz = -ring; dz <= ring; dz += edge ? 1 : 2 * ring)
                {
                    for (var c = ColumnHead(ix + dx, iz + dz); c >= 0; c = NextInColumn[c])
                    {
                        if (open && Closed[c])
                            continue;
                        var d = Vector3.Distance(Position[c], point);
                        if (d <= bestDistance)
                        {
                            bestDistance = d;
                            best = c;
                        }
                    }
                    if (ring == 0)
                        break;
                }
            }
        }
        return best;
    }

    /// <summary>A point on the map for a wanted place near a cell: the place itself when it lies on that cell's square.</summary>
    public Vector3 PointNear(int cell, Vector3 wanted)
    {
        var p = Position[cell];
        var half = Cell * 0.5f;
        if (MathF.Abs(wanted.X - p.X) <= half && MathF.Abs(wanted.Z - p.Z) <= half)
            return new Vector3(wanted.X, HeightAt(cell, wanted.X, wanted.Z), wanted.Z);
        return p;
    }

    /// <summary>True when an agent can walk the straight line from a to b without leaving the map (nor, when <paramref name="open"/>, entering a closed cell).</summary>
    public bool Walkable(Vector3 a, Vector3 b, bool open = false)
    {
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var length = flat.Length();
        var samples = (int)MathF.Ceiling(length / (Cell * 0.5f));
        var y = a.Y;
        for (var i = 1; i <= samples; i++)
        {
            var t = (float)i / samples;
            var x = a.X + (b.X - a.X) * t;
            var z = a.Z + (b.Z - a.Z) * t;
            var cell = CellAt(x, z, y);
            if (cell < 0 || open && Closed[cell])
                return false;
            y = HeightAt(cell, x, z);
        }
        return MathF.Abs(y - b.Y) <= Settings.MaxClimb;
    }

    public static int DirectionCount => StepX.Length;

    public static (int dx, int dz) Direction(int i) => (StepX[i], StepZ[i]);
}
