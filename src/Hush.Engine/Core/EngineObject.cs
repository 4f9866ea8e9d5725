namespace Hush.Engine.Core;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null, so a reference kept
/// after <see cref="Destroy(EngineObject?, float)"/> reads as none. Compare with == null, not "is null".
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed; it no longer ticks, collides or is found.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False for a null or destroyed object.</summary>
    public static bool IsAlive(EngineObject? value) => value is not null && !value.IsDestroyed;

    /// <summary>Equal when both are the same live object, or both are null or destroyed (a destroyed object equals null).</summary>
    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        var leftAlive = IsAlive(left);
        var rightAlive = IsAlive(right);
        if (!leftAlive || !rightAlive)
            return leftAlive == rightAlive;
        return ReferenceEquals(left, right);
    }

    /// <summary>The opposite of ==: a destroyed object is != any live one and not != null.</summary>
    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>True for a live object.</summary>
    public static implicit operator bool(EngineObject? value) => IsAlive(value);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>
    /// Destroys a game object (with its children and components) or a single component. It reads as none at once;
    /// its destruction callbacks run at the end of the frame. With a delay, that happens after so many seconds of game time.
    /// </summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!IsAlive(target))
            return;
        if (delay > 0f)
        {
            World.Current.Scheduler.DestroyLater(target!, delay);
            return;
        }
        World.Current.Destroy(target!);
    }

    /// <summary>Keeps a root game object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        target.Transform.Root.GameObject.Persistent = true;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var components = World.Current.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T match && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
                return match;
        }
        return null;
    }

    /// <summary>All live components of type <typeparamref name="T"/> on active objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        var components = World.Current.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T match && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
                found.Add(match);
        }
        return found.ToArray();
    }

    /// <summary>A deep copy of a game object tree, placed under <paramref name="parent"/> (or at the root).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Cloner.Clone(original, parent);

    /// <summary>A copy of the tree at a given world pose.</summary>
    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Cloner.Clone(original, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }
}
