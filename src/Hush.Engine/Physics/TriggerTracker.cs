using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// Finds, on every physics step, which colliders overlap a trigger volume, compares with the step before, and tells
/// the components of both objects about each pair that began (enter) or ended (leave). Leaves go out first.
/// </summary>
internal sealed class TriggerTracker
{
    // Cached once: sorting with a comparer object would make a new delegate on every step.
    private static readonly Comparison<Pair> PairOrder = static (x, y) => x.Key.CompareTo(y.Key);

    // Room for the pairs a furnished house keeps (a room-sized volume meets every piece of furniture in it): growing
    // in the middle of play would allocate on a step, once for each of the two arrays that take turns.
    private const int PairRoom = 256;

    private readonly List<Collider> _candidates = new();
    private Pair[] _current = new Pair[PairRoom];
    private Pair[] _next = new Pair[PairRoom];
    private Event[] _events = new Event[32];
    // The pairs' keys in the order the last search found them: the same search finds the same pairs in the same
    // order, so a step in which nothing came or went is told by one pass over the keys, with no sort.
    private long[] _found = new long[PairRoom];
    private int _currentCount;
    private int _nextCount;
    private int _foundCount;
    private int _eventCount;

    public void Update()
    {
        FindOverlaps();
        if (SameAsLastStep())
        {
            Array.Clear(_next, 0, _nextCount);
            _nextCount = 0;
            return;
        }
        RememberFound();
        _next.AsSpan(0, _nextCount).Sort(PairOrder);
        Compare();
        // After the swap the spare array holds the step before's pairs, which may be fewer or more than this step's.
        var stale = _currentCount;
        (_current, _next) = (_next, _current);
        _currentCount = _nextCount;
        Array.Clear(_next, 0, stale);
        _nextCount = 0;
        Dispatch();
    }

    public void Clear()
    {
        Array.Clear(_current);
        Array.Clear(_next);
        Array.Clear(_events);
        _currentCount = 0;
        _nextCount = 0;
        _foundCount = 0;
        _eventCount = 0;
    }

    private bool SameAsLastStep()
    {
        if (_nextCount != _foundCount)
            return false;
        for (var i = 0; i < _nextCount; i++)
        {
            if (_next[i].Key != _found[i])
                return false;
        }
        return true;
    }

    private void RememberFound()
    {
        if (_found.Length < _nextCount)
            Array.Resize(ref _found, Math.Max(_nextCount, _found.Length * 2));
        for (var i = 0; i < _nextCount; i++)
            _found[i] = _next[i].Key;
        _foundCount = _nextCount;
    }

    private void FindOverlaps()
    {
        var world = PhysicsWorld.Current;
        var triggers = world.TriggerVolumes;
        var loose = world.Loose;
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (trigger.InTree)
            {
                // A still volume meets the same still colliders until the tree changes: only what moves is tested.
                var partners = StillPartners(world, trigger);
                for (var j = 0; j < partners.Count; j++)
                    Add(trigger, partners[j]);
            }
            else
            {
                _candidates.Clear();
                world.Tree.Overlap(trigger.Bounds, _candidates);
                for (var j = 0; j < _candidates.Count; j++)
                    Consider(trigger, _candidates[j]);
            }
            for (var j = 0; j < loose.Count; j++)
            {
                if (loose[j].Bounds.Overlaps(trigger.Bounds))
                    Consider(trigger, loose[j]);
            }
        }
        _candidates.Clear();
    }

    /// <summary>The still colliders that a still trigger overlaps, worked out again only when the tree changed.</summary>
    private List<Collider> StillPartners(PhysicsWorld world, Collider trigger)
    {
        var partners = trigger.StillPartners ??= new List<Collider>();
        if (trigger.StillPartnersVersion == world.TreeVersion)
            return partners;
        partners.Clear();
        _candidates.Clear();
        world.Tree.Overlap(trigger.Bounds, _candidates);
        for (var j = 0; j < _candidates.Count; j++)
        {
            if (Meets(trigger, _candidates[j]))
                partners.Add(_candidates[j]);
        }
        trigger.StillPartnersVersion = world.TreeVersion;
        return partners;
    }

    private void Consider(Collider trigger, Collider other)
    {
        if (Meets(trigger, other))
            Add(trigger, other);
    }

    private static bool Meets(Collider trigger, Collider other)
    {
        if (ReferenceEquals(other, trigger) || ReferenceEquals(other.GameObject, trigger.GameObject))
            return false;
        // Two triggers meet once: the one with the lower id records the pair.
        if (other.IsTrigger && other.Id < trigger.Id)
            return false;
        return ShapeContact.Overlap(trigger.Shape, other.Shape);
    }

    private void Add(Collider trigger, Collider other)
    {
        if (_nextCount == _next.Length)
            Array.Resize(ref _next, _next.Length * 2);
        _next[_nextCount++] = Pair.Of(trigger, other);
    }

    private void Compare()
    {
        _eventCount = 0;
        int i = 0, j = 0;
        while (i < _currentCount || j < _nextCount)
        {
            if (j == _nextCount || (i < _currentCount && _current[i].Key < _next[j].Key))
                AddEvent(_current[i++], enter: false);
            else if (i == _currentCount || _next[j].Key < _current[i].Key)
                AddEvent(_next[j++], enter: true);
            else
            {
                i++;
                j++;
            }
        }
    }

    private void AddEvent(Pair pair, bool enter)
    {
        if (_eventCount == _events.Length)
            Array.Resize(ref _events, _events.Length * 2);
        _events[_eventCount++] = new Event { A = pair.A, B = pair.B, Enter = enter };
    }

    private void Dispatch()
    {
        var count = _eventCount;
        // Leaves before enters, so a volume that is left and entered in one step hears them in that order.
        for (var pass = 0; pass < 2; pass++)
        {
            var enter = pass == 1;
            for (var i = 0; i < count; i++)
            {
                var e = _events[i];
                if (e.Enter != enter)
                    continue;
                Tell(e.A.GameObject, e.B, enter);
                Tell(e.B.GameObject, e.A, enter);
            }
        }
        Array.Clear(_events, 0, count);
        _eventCount = 0;
    }

    private static void Tell(GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || !c.Awoken || !c.IsActiveAndEnabled)
                continue;
            if (enter)
                c.RunOnTriggerEnter(other);
            else
                c.RunOnTriggerExit(other);
        }
    }

    private struct Pair
    {
        public Collider A;
        public Collider B;
        public long Key;

        public static Pair Of(Collider x, Collider y) =>
            x.Id < y.Id
                ? new Pair { A = x, B = y, Key = ((long)x.Id << 32) | (uint)y.Id }
                : new Pair { A = y, B = x, Key = ((long)y.Id << 32) | (uint)x.Id };
    }

    private struct Event
    {
        public Collider A;
        public Collider B;
        public bool Enter;
    }
}
