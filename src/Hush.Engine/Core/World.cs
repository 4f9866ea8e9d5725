namespace Hush.Engine.Core;

/// <summary>
/// Every live object and component of the running game, with the queues that the loop drains at fixed points:
/// creation steps deferred while a scene is built, start steps, and destruction at the end of the frame.
/// </summary>
internal static class World
{
    public static readonly List<GameObject> Objects = new();
    public static readonly List<Component> Components = new();
    public static readonly Scheduler Scheduler = new();

    private static readonly List<Component> PendingAwake = new();
    private static readonly List<Component> PendingStart = new();
    private static readonly List<EngineObject> DestroyQueue = new();
    // One list per nesting level: an OnEnable or OnDisable may show or hide another object while a list is walked.
    private static readonly Stack<List<Component>> ScratchPool = new();
    private static int _buildDepth;

    public static bool Building => _buildDepth > 0;

    public static void AddObject(GameObject go) => Objects.Add(go);

    public static void Attach(GameObject go, Component component)
    {
        component.GameObject = go;
        go.ComponentList.Add(component);
        if (component is Transform)
            return;
        Components.Add(component);
        if (Building)
            PendingAwake.Add(component);
        else if (go.ActiveInHierarchy)
            RunAwake(component);
    }

    /// <summary>Defers creation steps until <see cref="EndBuild"/>, so components can find what is built after them.</summary>
    public static void BeginBuild() => _buildDepth++;

    public static void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Awake may build more objects; take them in the same pass, in order.
        for (var i = 0; i < PendingAwake.Count; i++)
        {
            var c = PendingAwake[i];
            if (!c.IsDestroyed && !c.Awoken && c.GameObject.ActiveInHierarchy)
                RunAwake(c);
        }
        PendingAwake.Clear();
    }

    private static void RunAwake(Component c)
    {
        c.Awoken = true;
        c.RunAwake();
        if (c.IsActiveAndEnabled)
        {
            c.RunOnEnable();
            if (!c.Started)
                PendingStart.Add(c);
        }
    }

    /// <summary>Start steps for components that became live since the last frame.</summary>
    public static void RunStarts()
    {
        if (PendingStart.Count == 0)
            return;
        var count = PendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = PendingStart[i];
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            c.RunStart();
        }
        // Keep the ones that are still waiting (disabled ones) and those added by the starts above.
        PendingStart.RemoveAll(static c => c.IsDestroyed || c.Started);
    }

    public static void NotifyEnabled(Component c, bool nowLive)
    {
        if (nowLive)
        {
            c.RunOnEnable();
            if (!c.Started && !PendingStart.Contains(c))
                PendingStart.Add(c);
        }
        else
        {
            c.RunOnDisable();
        }
    }

    public static void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        var scratch = ScratchPool.Count > 0 ? ScratchPool.Pop() : new List<Component>();
        try
        {
            CollectComponents(root, scratch, nowActive);
            for (var i = 0; i < scratch.Count; i++)
            {
                var c = scratch[i];
                if (c.IsDestroyed)
                    continue;
                if (nowActive)
                {
                    if (!c.Awoken)
                    {
                        // During a build the wake waits for its end, with the rest (a no-op if it is queued already).
                        if (Building)
                            PendingAwake.Add(c);
                        else
                            RunAwake(c);
                    }
                    else if (c.Enabled)
                    {
                        NotifyEnabled(c, true);
                    }
                }
                else
                {
                    // Hiding ends the object's routines at once; were it shown again before they woke, they would run on.
                    Scheduler.StopAll(c);
                    if (c.Awoken && c.Enabled)
                        c.RunOnDisable();
                }
            }
        }
        finally
        {
            scratch.Clear();
            ScratchPool.Push(scratch);
        }
    }

    /// <summary>Components of the subtree whose activity follows the root's (children with their own flag off are skipped).</summary>
    private static void CollectComponents(GameObject go, List<Component> into, bool nowActive)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is not Transform)
                into.Add(c);
        }
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
                CollectComponents(child.GameObject, into, nowActive);
        }
    }

    public static void Destroy(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject go:
                MarkTree(go);
                break;
            case Transform t:
                MarkTree(t.GameObject);
                break;
            case Component c:
                if (c.Awoken && c.IsActiveAndEnabled)
                    c.RunOnDisable();
                c.IsDestroyed = true;
                break;
        }
        DestroyQueue.Add(target);
    }

    private static void MarkTree(GameObject go)
    {
        var active = go.ActiveInHierarchy;
        foreach (var c in go.ComponentList)
        {
            // A component destroyed on its own earlier in the frame has had its OnDisable already.
            if (c is not Transform && active && c.Awoken && c.Enabled && !c.IsDestroyed)
                c.RunOnDisable();
        }
        foreach (var child in go.Transform.Children)
            MarkTree(child.GameObject);
        foreach (var c in go.ComponentList)
            c.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    /// <summary>Runs destruction callbacks and drops everything destroyed this frame.</summary>
    public static void FinishDestruction()
    {
        if (DestroyQueue.Count == 0)
            return;
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case GameObject go:
                    FinishTree(go);
                    go.Transform.DetachFromParent();
                    break;
                case Transform t:
                    FinishTree(t.GameObject);
                    t.DetachFromParent();
                    break;
                case Component c:
                    if (c.Awoken)
                        c.RunOnDestroy();
                    c.GameObject.ComponentList.Remove(c);
                    break;
            }
        }
        DestroyQueue.Clear();
        Objects.RemoveAll(static o => o.IsDestroyed);
        Components.RemoveAll(static c => c.IsDestroyed);
        PendingStart.RemoveAll(static c => c.IsDestroyed);
        Scheduler.ForgetDestroyed();
    }

    private static void FinishTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is not Transform && c.Awoken)
                c.RunOnDestroy();
        }
        foreach (var child in go.Transform.Children)
            FinishTree(child.GameObject);
    }

    /// <summary>Destroys every object that does not survive scene loads.</summary>
    public static void DestroyScene()
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var o = Objects[i];
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent)
                Destroy(o);
        }
        FinishDestruction();
    }

    /// <summary>Forgets everything: a fresh world for a new loop (tests make one per case).</summary>
    public static void Reset()
    {
        Objects.Clear();
        Components.Clear();
        PendingAwake.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        Scheduler.Clear();
        _buildDepth = 0;
    }
}
