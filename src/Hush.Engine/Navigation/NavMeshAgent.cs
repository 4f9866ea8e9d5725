using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable map: towards a destination by the shortest smoothed path, speeding up and
/// braking at <see cref="Acceleration"/>, turning at <see cref="AngularSpeed"/>, halting within
/// <see cref="StoppingDistance"/>. It ignores physics entirely (doors are no obstacle) but keeps out of
/// <see cref="NavBlock"/>s, walking as near as it can to a place one cuts off. Switched off and on again, it takes
/// up wherever its object was put.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private NavPath _path = new();
    private int _next;
    private bool _placed;

    // What the current path was asked for, and the blocks it was found among: when they change it is found again.
    private Vector3 _target;
    private int _blockVersion;

    // The pace along the path, kept apart from the velocity: stepping up a stair lifts the feet at once, and that
    // lift taken for speed would drive the agent ever faster.
    private float _pace;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it gains and loses speed, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How near the destination it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>True: the agent turns its object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>How far above the walkable map the object is carried (a flying thing keeps its height).</summary>
    public float BaseOffset { get; set; }

    /// <summary>True: it stands still on its path until resumed.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The velocity of the last frame's walk.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the current path ends: the destination, or its nearest point on the map.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True while the agent has a path (also once it has arrived).</summary>
    public bool HasPath => _path.Points.Count > 0;

    /// <summary>The corners of the current path, walked in order from <see cref="NextCorner"/> on.</summary>
    public IReadOnlyList<Vector3> PathCorners => _path.Points;

    /// <summary>The index in <see cref="PathCorners"/> of the corner the agent walks towards.</summary>
    public int NextCorner => _next;

    /// <summary>Always false: paths are found at once when the destination is set.</summary>
    public bool PathPending => false;

    /// <summary>The distance left along the path (0 without one).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var points = _path.Points;
            var total = 0f;
            var from = Feet;
            for (var i = _next; i < points.Count; i++)
            {
                total += Vector3.Distance(from, points[i]);
                from = points[i];
            }
            return total;
        }
    }

    /// <summary>
    /// Sends the agent towards <paramref name="target"/>, or the nearest point of the map to it; when a
    /// <see cref="NavBlock"/> cuts that point off, to the last open point on its way there. When that point cannot
    /// be reached, or the agent is switched off or off the map, it stands and false is returned.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _path.Points.Clear();
        _next = 0;
        if (!IsActiveAndEnabled || !Place())
            return false;
        var grid = NavMap.Grid;
        _target = target;
        _blockVersion = NavMap.BlockVersion;
        var position = Feet;
        var start = grid.CellAt(position.X, position.Z, position.Y);
        if (start < 0 || grid.Closed[start])
            start = grid.Nearest(position, NavMap.Settings.MaxSnapDistance, open: true);
        var goal = grid.Nearest(target, NavMap.Settings.MaxSnapDistance);
        if (start < 0 || goal < 0)
            return false;
        var end = grid.PointNear(goal, target);
        if (grid.OpenComponent[goal] != grid.OpenComponent[start])
        {
            var near = NavMap.LastOpenCellTowards(start, goal);
            if (near >= 0)
            {
                goal = near;
                end = grid.Position[near];
            }
        }
        if (!NavMap.FindPath(start, position, goal, end, _path))
            return false;
        Destination = end;
        _next = 1;
        return true;
    }

    /// <summary>Puts the agent at once at the nearest point of the map to <paramref name="position"/>, without a path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        _pace = 0f;
        return SnapToMap(position);
    }

    /// <summary>
    /// Turns the object at once to face along its path, towards the first corner that is not under its feet, as
    /// if it had been walking it already (nothing happens without a path or a turning agent).
    /// </summary>
    public void FacePath()
    {
        if (!UpdateRotation)
            return;
        var feet = Feet;
        var points = _path.Points;
        for (var i = _next; i < points.Count; i++)
        {
            var flat = new Vector3(points[i].X - feet.X, 0f, points[i].Z - feet.Z);
            if (flat.LengthSquared() < 1e-4f)
                continue;
            Transform.Rotation = Rotations.LookRotation(flat);
            return;
        }
    }

    /// <summary>Drops the path; the agent stands.</summary>
    public void ResetPath()
    {
        _path.Points.Clear();
        _next = 0;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _placed = false;
        NavigationSystem.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        ResetPath();
        Velocity = Vector3.Zero;
        _pace = 0f;
        NavigationSystem.Remove(this);
    }

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        // A copy needs a path of its own; the copied reference would be the template's.
        _path = new NavPath();
        _placed = false;
        _next = 0;
        Velocity = Vector3.Zero;
        _pace = 0f;
    }

    internal void Advance(float dt)
    {
        if (!IsActiveAndEnabled || dt <= 0f || !Place())
            return;
        if (HasPath && _blockVersion != NavMap.BlockVersion)
            SetDestination(_target);
        var left = RemainingDistance;
        if (!HasPath || IsStopped || Speed <= 0f || left <= StoppingDistance)
        {
            Velocity = Vector3.Zero;
            _pace = 0f;
            return;
        }
        var braking = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, left - StoppingDistance));
        var wanted = MathF.Min(Speed, MathF.Max(braking, Acceleration * dt));
        var speed = MoveTowards(_pace, wanted, Acceleration * dt);
        _pace = speed;
        var start = Feet;
        var position = Walk(start, MathF.Min(speed * dt, left - StoppingDistance));
        Velocity = (position - start) / dt;
        Feet = position;
        Turn(dt);
    }

    private Vector3 Walk(Vector3 position, float travel)
    {
        var points = _path.Points;
        while (travel > 0f && _next < points.Count)
        {
            var to = points[_next] - position;
            var distance = to.Length();
            if (distance <= travel)
            {
                position = points[_next++];
                travel -= distance;
                continue;
            }
            position += to / distance * travel;
            travel = 0f;
        }
        var grid = NavMap.Grid;
        var cell = grid.CellAt(position.X, position.Z, position.Y);
        if (cell >= 0)
            position.Y = grid.HeightAt(cell, position.X, position.Z);
        return position;
    }

    private void Turn(float dt)
    {
        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (!UpdateRotation || flat.LengthSquared() < 1e-6f)
            return;
        var facing = Rotations.LookRotation(flat);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, facing, AngularSpeed * dt);
    }

    /// <summary>Takes up the object's place on the map once after being switched on (or on the first use).</summary>
    private bool Place()
    {
        return _placed || SnapToMap(Feet);
    }

    /// <summary>Stands the agent on the map point nearest to <paramref name="position"/>; false when none is near enough.</summary>
    private bool SnapToMap(Vector3 position)
    {
        var grid = NavMap.Grid;
        var cell = grid.Nearest(position, NavMap.Settings.MaxSnapDistance);
        if (cell < 0)
            return false;
        Feet = grid.PointNear(cell, position);
        _placed = true;
        return true;
    }

    // The point on the map under the object: its position less the base offset.
    private Vector3 Feet
    {
        get => Transform.Position - new Vector3(0f, BaseOffset, 0f);
        set => Transform.Position = value + new Vector3(0f, BaseOffset, 0f);
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
