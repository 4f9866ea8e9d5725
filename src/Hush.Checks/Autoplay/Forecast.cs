using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Game.Maniac;
using Hush.Game.World;

namespace Hush.Checks.Autoplay;

/// <summary>
/// Where the killer will be over the next seconds, read from the route he walks: his place and facing every tenth of a
/// second to the walk point he is bound for, then the look-around there. With it the bot asks whether he would see
/// the player at a place at a time, by the same sight line his own look takes.
/// </summary>
internal static class Forecast
{
    /// <summary>Seconds between two forecast places: a tenth, so a narrow view through a doorway is not stepped over.</summary>
    public const float Step = 0.1f;

    private const int MaxSamples = 300;

    private const int ConeMargin = 60;

    // His look-around at a walk point, in seconds.
    private const float LookSeconds = 4f;

    private static readonly Vector3[] Places = new Vector3[MaxSamples];
    private static readonly Vector3[] Facings = new Vector3[MaxSamples];
    private static readonly bool[] AllRound = new bool[MaxSamples];
    private static readonly RaycastHit[] Hits = new RaycastHit[6];
    private static int _count;
    private static float _madeAt = float.NegativeInfinity;
    private static Vector3 _destination;
    private static bool _wasLooking;
    private static float _lookStarted;
    private static MoveToPlayer? _killer;

    // A new game forecasts afresh, as a new process would.
    static Forecast() => GameStatics.Register(static () =>
    {
        (_count, _madeAt, _destination, _wasLooking, _lookStarted, _killer) = (0, float.NegativeInfinity, default, false, 0f, null);
        Version = 0;
        Opened.Clear();
        (_legs, _legsFrom) = (0, new Vector3(float.NaN));
    });

    /// <summary>The game time up to which the forecast knows his way; later he may turn anywhere.</summary>
    public static float Horizon => _madeAt + (_count - 1) * Step;

    /// <summary>Where his route ends (his walk point, or the player in a chase).</summary>
    public static Vector3 Destination => _destination;

    /// <summary>Changes each time his route changes, so a plan made on an older one can tell.</summary>
    public static int Version { get; private set; }

    /// <summary>True when there is a killer to forecast.</summary>
    public static bool Active => _killer != null && _count > 0;

    /// <summary>Call every frame: follows his look-arounds and remakes the forecast when his route changes.</summary>
    public static void Update()
    {
        var killer = Threat.Killer;
        if (killer != _killer)
        {
            _killer = killer;
            _count = 0;
            _madeAt = float.NegativeInfinity;
        }
        if (killer == null || killer.ai == null)
        {
            _count = 0;
            return;
        }
        var now = Time.GameTime;
        if (killer.looking && !_wasLooking)
            _lookStarted = now;
        var changed = killer.looking != _wasLooking || Vector3.Distance(killer.ai.Destination, _destination) > 0.5f;
        _wasLooking = killer.looking;
        if (changed || now - _madeAt > 0.5f)
            Make(killer, now, changed);
    }

    private static void Make(MoveToPlayer killer, float now, bool changed)
    {
        if (changed)
            Version++;
        _madeAt = now;
        _destination = killer.ai.Destination;
        var at = killer.Transform.Position;
        var facing = Flat(killer.Transform.Forward);
        _count = 0;
        Opened.Clear();
        if (killer.looking || killer.ai.IsStopped || killer.ai.Speed < 0.1f)
        {
            // Standing: he looks round where he is for what is left of it.
            var left = killer.looking ? MathF.Max(0.5f, LookSeconds - (now - _lookStarted)) : LookSeconds;
            Hold(at, facing, left);
            return;
        }
        Add(at, facing, false);
        // The very way his agent walks: from where he stands to its next corner, and on.
        var corners = killer.ai.PathCorners;
        NoteDoors(corners, killer.ai.NextCorner, at);
        var step = killer.ai.Speed * Step;
        var carry = 0f;
        var from = at;
        for (var i = killer.ai.NextCorner; i < corners.Count && _count < MaxSamples; i++)
        {
            var to = corners[i];
            var leg = to - from;
            var length = leg.Length();
            if (length < 1e-4f)
                continue;
            var dir = leg / length;
            var flat = Flat(leg);
            if (flat.LengthSquared() > 1e-4f)
                facing = Vector3.Normalize(flat);
            var s = step - carry;
            while (s <= length && _count < MaxSamples)
            {
                Add(from + dir * s, facing, false);
                s += step;
            }
            carry = length - (s - step);
            from = to;
        }
        at = from;
        Hold(at, facing, LookSeconds);
    }

    private static void Hold(Vector3 at, Vector3 facing, float seconds)
    {
        for (var t = 0f; t <= seconds && _count < MaxSamples; t += Step)
            Add(at, facing, true);
    }

    private static void Add(Vector3 at, Vector3 facing, bool allRound)
    {
        Places[_count] = at;
        Facings[_count] = facing;
        AllRound[_count] = allRound;
        _count++;
    }

    /// <summary>Where he is forecast to be at game time <paramref name="time"/> (his last known place after the horizon).</summary>
    public static Vector3 PlaceAt(float time)
    {
        if (_count == 0)
            return Vector3.Zero;
        var i = Math.Clamp((int)MathF.Round((time - _madeAt) / Step), 0, _count - 1);
        return Places[i];
    }

    /// <summary>
    /// True when the forecast has him see a player body standing at <paramref name="body"/> at some time between
    /// <paramref name="from"/> and <paramref name="to"/> (game times). After the horizon he stands where it ends.
    /// </summary>
    public static bool Sees(Vector3 body, float from, float to)
    {
        if (_count == 0 || _killer == null)
            return false;
        var first = Math.Max(0, (int)MathF.Floor((from - _madeAt) / Step));
        var last = Math.Min(_count - 1, (int)MathF.Ceiling((to - _madeAt) / Step));
        if (first > _count - 1)
            first = _count - 1;
        var angle = Cone(_killer);
        for (var i = first; i <= last; i++)
        {
            if (SeesFrom(Places[i], Facings[i], AllRound[i] ? 360 : angle, body))
                return true;
        }
        return false;
    }

    /// <summary>
    /// How near the forecast has him come to <paramref name="feet"/> on its storey between <paramref name="from"/> and
    /// <paramref name="to"/> (game times); infinity when he stays on another.
    /// </summary>
    public static float Nearest(Vector3 feet, float from, float to)
    {
        if (_count == 0 || _killer == null)
            return float.PositiveInfinity;
        var first = Math.Clamp((int)MathF.Floor((from - _madeAt) / Step), 0, _count - 1);
        var last = Math.Clamp((int)MathF.Ceiling((to - _madeAt) / Step), 0, _count - 1);
        var nearest = float.PositiveInfinity;
        for (var i = first; i <= last; i++)
        {
            if (MathF.Abs(Places[i].Y - feet.Y) < 2f)
                nearest = MathF.Min(nearest, Vector3.Distance(Places[i], feet));
        }
        return nearest;
    }

    /// <summary>The first game time at which the forecast has him see a body at <paramref name="body"/>; infinity if never.</summary>
    public static float FirstSight(Vector3 body, float from)
    {
        if (_count == 0 || _killer == null)
            return float.PositiveInfinity;
        var first = Math.Clamp((int)MathF.Floor((from - _madeAt) / Step), 0, _count - 1);
        for (var i = first; i < _count; i++)
        {
            if (SeesFrom(Places[i], Facings[i], AllRound[i] ? 360 : Cone(_killer), body))
                return _madeAt + i * Step;
        }
        return float.PositiveInfinity;
    }

    // After the forecast's end he draws another walk point at random. Each such next leg is walked out from where
    // the forecast ends, a place every LegStep seconds for LegSeconds, to tell how likely a place is to be seen then.
    private const float LegStep = 0.4f;
    private const float LegSeconds = 9f;
    private const int LegSamples = (int)(LegSeconds / LegStep) + 1;
    private const int MaxLegs = 40;
    private static readonly Vector3[] LegPlaces = new Vector3[MaxLegs * LegSamples];
    private static readonly Vector3[] LegFacings = new Vector3[MaxLegs * LegSamples];
    private static readonly int[] LegCounts = new int[MaxLegs];
    private static readonly NavPath LegPath = new();
    private static int _legs;
    private static Vector3 _legsFrom = new(float.NaN);

    /// <summary>
    /// The share of the rounds he may take after the forecast's end (one for each walk point he may draw next) on
    /// which he sees a body at <paramref name="body"/> within their first seconds: 0 when none does, 1 when all do.
    /// </summary>
    public static float LaterRisk(Vector3 body)
    {
        if (_count == 0 || _killer == null)
            return 0f;
        MakeLegs(_killer);
        if (_legs == 0)
            return 0f;
        var angle = Cone(_killer);
        var seen = 0;
        for (var l = 0; l < _legs; l++)
        {
            var start = l * LegSamples;
            for (var i = 0; i < LegCounts[l]; i++)
            {
                if (SeesFrom(LegPlaces[start + i], LegFacings[start + i], angle, body))
                {
                    seen++;
                    break;
                }
            }
        }
        return seen / (float)_legs;
    }

    private static void MakeLegs(MoveToPlayer killer)
    {
        var from = Places[_count - 1];
        if (Vector3.DistanceSquared(from, _legsFrom) < 0.25f)
            return;
        _legsFrom = from;
        _legs = 0;
        var speed = MathF.Max(1f, killer.ai.Speed > 0.1f ? killer.ai.Speed : killer.PlaySpeed);
        var points = killer.walkPoints;
        for (var p = 0; p < points.Count && _legs < MaxLegs; p++)
        {
            var w = points[p];
            if (w == null || p == killer.currentPoint || !w.ActiveInHierarchy)
                continue;
            if (!NavMap.CalculatePath(from, w.Transform.Position, LegPath) || LegPath.Corners.Count < 2)
                continue;
            var start = _legs * LegSamples;
            var n = 0;
            var corners = LegPath.Corners;
            var walked = 0f;
            var leg = 1;
            var a = corners[0];
            var facing = Flat(corners[1] - corners[0]);
            for (var t = LegStep; n < LegSamples && leg < corners.Count; t += LegStep)
            {
                var want = speed * t;
                while (leg < corners.Count && walked + Vector3.Distance(a, corners[leg]) < want)
                {
                    walked += Vector3.Distance(a, corners[leg]);
                    a = corners[leg];
                    leg++;
                }
                if (leg >= corners.Count)
                    break;
                var ab = corners[leg] - a;
                var length = ab.Length();
                if (Flat(ab).LengthSquared() > 1e-4f)
                    facing = Vector3.Normalize(Flat(ab));
                LegPlaces[start + n] = length < 1e-4f ? a : a + ab * ((want - walked) / length);
                LegFacings[start + n] = facing;
                n++;
            }
            LegCounts[_legs] = n;
            _legs++;
        }
    }

    // His cone, widened: he turns late at a corner and cuts across it, so his facing is known only roughly.
    private static int Cone(MoveToPlayer killer) => Math.Min(180, killer.agroAngle + ConeMargin);

    /// <summary>His own sight test, for a killer at <paramref name="killer"/> and a player body at <paramref name="body"/> where both will be.</summary>
    public static bool SeesFrom(Vector3 killer, Vector3 facing, int halfAngle, Vector3 body) =>
        MoveToPlayer.Sees(killer, facing, halfAngle, body, Hits, Opened.Count > 0 || Mine.Count > 0 ? OpenedOnTheWay : null);

    // The shut doors on the way the bot asks about: it opens them as it goes, and from then on he sees through
    // them too. Set with NoteMine while the way is weighed.
    private static readonly List<Interactive> Mine = new();

    // The shut doors his way runs through: he opens each as he comes to it, and then sees through it.
    private static readonly List<Interactive> Opened = new();
    private static readonly Func<Collider, bool> OpenedOnTheWay = static c =>
        c.GameObject.GetComponentInParent<Interactive>() is { } door && (Opened.Contains(door) || Mine.Contains(door));

    /// <summary>Notes one shut door the bot is about to open; none when null.</summary>
    public static void NoteMine(Interactive? door)
    {
        Mine.Clear();
        if (door != null)
            Mine.Add(door);
    }

    /// <summary>Notes the shut doors on the way along <paramref name="corners"/> from <paramref name="next"/> (none when null).</summary>
    public static void NoteMine(IReadOnlyList<Vector3>? corners, int next, Vector3 from)
    {
        Mine.Clear();
        if (corners is not null)
            DoorsOn(corners, next, from, Mine, locked: true);
    }

    private static void NoteDoors(IReadOnlyList<Vector3> corners, int next, Vector3 from)
    {
        Opened.Clear();
        DoorsOn(corners, next, from, Opened, locked: false);
    }

    // With locked, the locked doors too: the bot's way through one is taken with its key.
    private static void DoorsOn(IReadOnlyList<Vector3> corners, int next, Vector3 from, List<Interactive> doors, bool locked)
    {
        var lift = new Vector3(0f, MoveToPlayer.DoorRayHeight, 0f);
        var a = from;
        for (var i = next; i < corners.Count; i++)
        {
            var ab = corners[i] - a;
            var length = ab.Length();
            if (length > 0.01f)
            {
                var n = Physics.RaycastNonAlloc(a + lift, ab / length, Hits, length, 1 << Hush.Game.Players.Player.InteractiveLayer);
                for (var k = 0; k < n; k++)
                {
                    if (Hits[k].Collider.GameObject.GetComponentInParent<Interactive>() is { door: true, active: false } door && (locked || door.unLocked) && !doors.Contains(door))
                        doors.Add(door);
                }
            }
            a = corners[i];
        }
    }

    /// <summary>Logs the forecast and whether each place of it sees <paramref name="body"/> (for the trace).</summary>
    public static void Dump(Vector3 body)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < _count; i++)
            sb.Append(System.FormattableString.Invariant($"{Places[i].X:0.0},{Places[i].Z:0.0}{(SeesFrom(Places[i], Facings[i], AllRound[i] ? 360 : _killer!.agroAngle, body) ? "!" : "")} "));
        Hush.Engine.Log.Info($"autoplay: forecast from {_madeAt:0.0}: {sb}");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
