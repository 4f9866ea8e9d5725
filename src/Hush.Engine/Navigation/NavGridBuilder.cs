/*
 * Works in passes that must run in Build's order: samples are gathered, blocked and renumbered,
 * and only then linked and labelled. Until Commit, a sample is an index shared by _position,
 * _surface and _next; _heads holds each column's newest sample and _next leads to the older ones.
 * Commit copies the unblocked samples into the grid under new indices, and Link and Label use only
 * those. The lists are never cleared, so each build needs a new builder.
 */
using System.Numerics;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// Builds a <see cref="NavGrid"/>: samples the walkable top faces, merges samples a step apart in one column,
/// drops those where the agent's body would meet an obstacle or another surface, then links neighbours.
/// </summary>
internal sealed class NavGridBuilder(NavGrid grid, NavBuildSettings settings)
{
    private readonly List<Vector3> _position = new();
    private readonly List<int> _surface = new();
    private int[] _heads = Array.Empty<int>();
    private readonly List<int> _next = new();

    public void Build(WorldShape[] surfaces, IReadOnlyList<WorldShape> obstacles)
    {
        if (surfaces.Length == 0)
        {
            // Without surfaces there are no bounds to lay a grid over, so only an empty column
            // table is set.
            grid.SetColumns(Array.Empty<int>());
            return;
        }
        LayOut(surfaces);
        for (var s = 0; s < surfaces.Length; s++)
            Sample(s, surfaces[s]);
        var blocked = new bool[_position.Count];
        // Waits until all surfaces are sampled, since one surface can block the samples of any
        // other.
        for (var s = 0; s < surfaces.Length; s++)
            Block(surfaces[s], s, blocked);
        // No surface has index -1, so an obstacle spares no sample on account of its owner.
        for (var o = 0; o < obstacles.Count; o++)
            Block(obstacles[o], -1, blocked);
        Commit(blocked);
        Link();
        Label();
        // The landmarks measure distances along the edges, so this has to follow Link.
        grid.Landmarks = new NavLandmarks(grid);
    }

    private void LayOut(WorldShape[] surfaces)
    {
        var bounds = Aabb.Empty;
        foreach (var s in surfaces)
            bounds.Encapsulate(s.Bounds());
        var c = settings.CellSize;
        // Rounding down to a multiple of the cell size keeps samples on the same world lattice
        // whatever the level's extent. With cells of 0.25, bounds from -1.1 to 1.1 start at -1.25
        // and get ceil(9.4) + 1 = 11 columns, the last at 1.25.
        grid.OriginX = MathF.Floor(bounds.Min.X / c) * c;
        grid.OriginZ = MathF.Floor(bounds.Min.Z / c) * c;
        grid.Nx = (int)MathF.Ceiling((bounds.Max.X - grid.OriginX) / c) + 1;
        grid.Nz = (int)MathF.Ceiling((bounds.Max.Z - grid.OriginZ) / c) + 1;
        _heads = new int[grid.Nx * grid.Nz];
        // Zero is a valid sample index, so -1 marks an empty column and the end of a chain.
        Array.Fill(_heads, -1);
    }

    private void Sample(int index, in WorldShape box)
    {
        var up = UpAxis(box, out var upHalf, out var a, out var aHalf, out var b, out var bHalf);
        // The Y of a unit normal is the cosine of its tilt, so a 45 degree limit needs at least
        // 0.707. A steeper box yields no samples but still blocks those of other surfaces.
        if (up.Y < MathF.Cos(settings.MaxSlope * MathF.PI / 180f))
            return;
        var top = box.Center + up * upHalf;
        grid.SetSurfacePlane(index, top, up);
        var bounds = box.Bounds();
        var c = settings.CellSize;
        var x0 = (int)MathF.Ceiling((bounds.Min.X - grid.OriginX) / c);
        var x1 = (int)MathF.Floor((bounds.Max.X - grid.OriginX) / c);
        var z0 = (int)MathF.Ceiling((bounds.Min.Z - grid.OriginZ) / c);
        var z1 = (int)MathF.Floor((bounds.Max.Z - grid.OriginZ) / c);
        // Keeps samples that lie on the face's rim from being lost to rounding.
        const float Edge = 1e-3f;
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                var x = grid.OriginX + ix * c;
                var z = grid.OriginZ + iz * c;
                // Solves the face's plane for the height at x, z. With up (0.6, 0.8, 0), one unit
                // along X from the centre gives 0.6 / 0.8 = 0.75 below it.
                var y = top.Y - (up.X * (x - top.X) + up.Z * (z - top.Z)) / up.Y;
                var offset = new Vector3(x, y, z) - top;
                // The bounds of a turned box reach past its face, so the point is also tested
                // along the face's own two axes.
                if (MathF.Abs(Vector3.Dot(offset, a)) <= aHalf + Edge && MathF.Abs(Vector3.Dot(offset, b)) <= bHalf + Edge)
                    Add(ix, iz, new Vector3(x, y, z), index);
            }
        }
    }

    /// <summary>Keeps one sample per walkable level of a column: where two surfaces meet a step apart, the upper wins.</summary>
    private void Add(int ix, int iz, Vector3 p, int surface)
    {
        var column = ix + iz * grid.Nx;
        for (var i = _heads[column]; i >= 0; i = _next[i])
        {
            if (MathF.Abs(_position[i].Y - p.Y) > settings.MaxClimb)
                continue;
            // Overwriting in place keeps the sample's index and chain intact. At equal height the
            // earlier surface stays; a lower newcomer is dropped by the return below.
            if (p.Y > _position[i].Y)
            {
                _position[i] = p;
                _surface[i] = surface;
            }
            return;
        }
        _position.Add(p);
        _surface.Add(surface);
        // The old head must be linked before the next line replaces it.
        _next.Add(_heads[column]);
        _heads[column] = _position.Count - 1;
    }

    /// <summary>Marks the samples whose standing body (from a climb above the floor to the agent's height) meets the box.</summary>
    private void Block(in WorldShape box, int ownSurface, bool[] blocked)
    {
        var r = settings.AgentRadius;
        var bounds = box.Bounds();
        var c = settings.CellSize;
        // Clamped because an obstacle, or the radius added around a box, can reach outside the
        // grid.
        var x0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.X - r - grid.OriginX) / c));
        var x1 = Math.Min(grid.Nx - 1, (int)MathF.Floor((bounds.Max.X + r - grid.OriginX) / c));
        var z0 = Math.Max(0, (int)MathF.Ceiling((bounds.Min.Z - r - grid.OriginZ) / c));
        var z1 = Math.Min(grid.Nz - 1, (int)MathF.Floor((bounds.Max.Z + r - grid.OriginZ) / c));
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                for (var i = _heads[ix + iz * grid.Nx]; i >= 0; i = _next[i])
                {
                    if (!blocked[i] && _surface[i] != ownSurface && BodyMeets(settings, box, bounds, _position[i]))
                        blocked[i] = true;
                }
            }
        }
    }

    /// <summary>True when an agent's body standing at <paramref name="p"/> (from a climb above the floor to its height) meets the box.</summary>
    internal static bool BodyMeets(NavBuildSettings settings, in WorldShape box, in Aabb bounds, Vector3 p)
    {
        var bandLow = settings.MaxClimb;
        var bandHigh = MathF.Max(settings.AgentHeight, bandLow);
        // The body is a capsule whose radius is capped at half the band, so foot never rises above
        // head. With climb 0.4, height 1.8 and radius 0.3, the segment runs from 0.7 to 1.5 above
        // the floor.
        var inset = MathF.Min(settings.AgentRadius, (bandHigh - bandLow) * 0.5f);
        if (bounds.Max.Y < p.Y + bandLow || bounds.Min.Y > p.Y + bandHigh)
            return false;
        var foot = p + new Vector3(0f, bandLow + inset, 0f);
        var head = p + new Vector3(0f, bandHigh - inset, 0f);
        return Geometry.SegmentToBox(box, foot, head, out _, out _) < inset;
    }

    private void Commit(bool[] blocked)
    {
        var remap = new int[_position.Count];
        var count = 0;
        // Numbers the survivors without gaps: blocked flags false, true, false give 0, -1, 1 and a
        // count of 2.
        for (var i = 0; i < _position.Count; i++)
            remap[i] = blocked[i] ? -1 : count++;
        grid.Count = count;
        grid.Position = new Vector3[count];
        grid.Surface = new int[count];
        grid.NextInColumn = new int[count];
        var heads = new int[_heads.Length];
        Array.Fill(heads, -1);
        for (var column = 0; column < _heads.Length; column++)
        {
            for (var i = _heads[column]; i >= 0; i = _next[i])
            {
                var k = remap[i];
                if (k < 0)
                    continue;
                grid.Position[k] = _position[i];
                grid.Surface[k] = _surface[i];
                // Prepending reverses the order within a column, which does no harm as Neighbour
                // compares the whole chain.
                grid.NextInColumn[k] = heads[column];
                heads[column] = k;
            }
        }
        grid.SetColumns(heads);
    }

    private void Link()
    {
        var c = settings.CellSize;
        // The edges of point i fill the range from starts[i] up to starts[i + 1]; the extra last
        // entry closes the final range. Three edges, then two, give 0, 3, 5.
        var starts = new int[grid.Count + 1];
        var targets = new List<int>(grid.Count * 8);
        var costs = new List<float>(grid.Count * 8);
        Span<int> found = stackalloc int[NavGrid.DirectionCount];
        for (var i = 0; i < grid.Count; i++)
        {
            starts[i] = targets.Count;
            var p = grid.Position[i];
            // Rounds, since a cast alone could turn 6.9999 into column 6.
            var ix = (int)MathF.Round((p.X - grid.OriginX) / c);
            var iz = (int)MathF.Round((p.Z - grid.OriginZ) / c);
            // The four straight directions must come first, in the order +X, -X, +Z, -Z, because a
            // diagonal looks up their results: (1, -1) needs found[0] and found[3].
            for (var d = 0; d < NavGrid.DirectionCount; d++)
            {
                var (dx, dz) = NavGrid.Direction(d);
                found[d] = -1;
                // Diagonals only where both sides are open, so paths never cut a wall's corner.
                if (d >= 4 && (found[dx > 0 ? 0 : 1] < 0 || found[dz > 0 ? 2 : 3] < 0))
                    continue;
                found[d] = Neighbour(ix + dx, iz + dz, p.Y);
                if (found[d] < 0)
                    continue;
                targets.Add(found[d]);
                costs.Add(Vector3.Distance(p, grid.Position[found[d]]));
            }
        }
        starts[grid.Count] = targets.Count;
        grid.EdgeStart = starts;
        grid.EdgeTarget = targets.ToArray();
        grid.EdgeCost = costs.ToArray();
    }

    /// <summary>
    /// Picks the point of the column closest in height to y, or -1 when none is within a climb; a
    /// gap of exactly MaxClimb still links.
    /// </summary>
    private int Neighbour(int ix, int iz, float y)
    {
        var best = -1;
        var bestGap = settings.MaxClimb;
        for (var k = grid.ColumnHead(ix, iz); k >= 0; k = grid.NextInColumn[k])
        {
            var gap = MathF.Abs(grid.Position[k].Y - y);
            if (gap <= bestGap)
            {
                bestGap = gap;
                best = k;
            }
        }
        return best;
    }

    /// <summary>Numbers the connected parts, so a search between two parts is known to fail before it starts.</summary>
    private void Label()
    {
        var component = new int[grid.Count];
        Array.Fill(component, -1);
        var queue = new Queue<int>();
        var next = 0;
        for (var seed = 0; seed < grid.Count; seed++)
        {
            if (component[seed] >= 0)
                continue;
            // Cells are marked when queued, not when taken out, so none is queued twice.
            component[seed] = next;
            queue.Enqueue(seed);
            while (queue.Count > 0)
            {
                var i = queue.Dequeue();
                for (var e = grid.EdgeStart[i]; e < grid.EdgeStart[i + 1]; e++)
                {
                    var j = grid.EdgeTarget[e];
                    if (component[j] >= 0)
                        continue;
                    component[j] = next;
                    queue.Enqueue(j);
                }
            }
            next++;
        }
        grid.Component = component;
        grid.Closed = new bool[grid.Count];
        // No cell is closed yet, so the open parts equal the whole ones; the clone keeps later
        // changes to one array out of the other.
        grid.OpenComponent = (int[])component.Clone();
    }

    /// <summary>The box's axis nearest to world up (its top face's normal), and the two that span the face.</summary>
    private static Vector3 UpAxis(in WorldShape box, out float upHalf, out Vector3 a, out float aHalf, out Vector3 b, out float bHalf)
    {
        var best = 0;
        for (var i = 1; i < 3; i++)
        {
            if (MathF.Abs(box.Axis(i).Y) > MathF.Abs(box.Axis(best).Y))
                best = i;
        }
        var up = box.Axis(best);
        // A box turned upside down has this axis pointing down. Flipping it leaves a and b valid,
        // since Sample compares absolute distances along them.
        if (up.Y < 0f)
            up = -up;
        upHalf = box.Half[best];
        a = box.Axis((best + 1) % 3);
        aHalf = box.Half[(best + 1) % 3];
        b = box.Axis((best + 2) % 3);
        bHalf = box.Half[(best + 2) % 3];
        return up;
    }
}
