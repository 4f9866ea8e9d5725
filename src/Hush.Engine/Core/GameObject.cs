namespace Hush.Engine.Core;

/// <summary>An object in the scene: a name, a tag, a physics layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new(4);
    private bool _activeSelf = true;
    // This flag and every ancestor's; kept up to date by SetActive and SetParent, so reading it walks nothing.
    private bool _activeInHierarchy = true;

    /// <summary>Creates an object at the root of the current scene, with a transform.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        World.Current.Attach(this, Transform);
        World.Current.AddObject(this);
    }

    /// <summary>The object's name, as the level data and finds use it.</summary>
    public string Name { get; set; }

    /// <summary>The tag the game tests (for example "Player" or "WalkPoint"); "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }
    private int _layer;

    /// <summary>The object's pose in the scene.</summary>
    public Transform Transform { get; }

    /// <summary>True when the object survives scene loads (set through DontDestroyOnLoad on its root).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every parent above it are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>Shows or hides the object; a hidden parent hides its children. Components hear enable and disable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        if (wasActive != ActiveInHierarchy)
            World.Current.HierarchyActivationChanged(this, !wasActive);
    }

    /// <summary>Recomputes the cached flag from the parent's, and below it where it changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent is null || parent.GameObject._activeInHierarchy);
        if (now == _activeInHierarchy)
            return;
        _activeInHierarchy = now;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>True when the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component; its creation step runs at once unless the object is inactive or a scene is being built.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        World.Current.Attach(this, component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed)
            return null;
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T match && !ComponentList[i].IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T match && !ComponentList[i].IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth first, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or on a parent, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name)
    {
        var objects = World.Current.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var objects = World.Current.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.CompareTag(tag) && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        var objects = World.Current.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.CompareTag(tag) && o.ActiveInHierarchy)
                found.Add(o);
        }
        return found.ToArray();
    }

    /// <inheritdoc/>
    public override string ToString() => $"GameObject '{Name}'";
}
