namespace Hush.Engine.Core;

/// <summary>
/// The engine's whole mutable state: every live object and component, the queues that the loop drains at fixed
/// points (creation steps deferred while a scene is built, start steps, destruction at the end of the frame), the
/// clocks, the input of the frame, the scenes, the subsystems and the random numbers. The static facades the game
/// calls (<see cref="GameObject"/>, <see cref="Time"/>, <see cref="Input.GameInput"/>, <see cref="SceneManager"/>,
/// <see cref="Rng"/>, ...) read <see cref="Current"/>; a new <see cref="GameLoop"/> replaces it with a fresh one, so
/// nothing of an old game reaches the next.
/// </summary>
internal sealed class World
{
    public readonly List<GameObject> Objects = new();
    public readonly List<Component> Components = new();
    // Only the components whose type overrides the hook: a frame visits what has something to do.
    public readonly List<Component> Updaters = new();
    public readonly List<Component> LateUpdaters = new();
    public readonly List<Component> FixedUpdaters = new();
    public readonly Scheduler Scheduler = new();
    public readonly Clock Clock = new();
    public readonly Input.InputState Input = new();
    public readonly SceneState Scenes = new();
    public readonly SystemList Systems;
    public readonly Physics.PhysicsWorld Physics;
    public readonly Navigation.NavState Navigation = new();

    // The values behind the small facades: Rng, Screen, MouseCapture, Physics.Gravity, DeviceServices.
    public Random Random;
    public int Seed;
    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;
    public bool HasFocus = true;
    public bool MouseCaptured;
    public bool MouseCapturedAtFrameStart;
    public bool Fullscreen;
    public bool VSync;
    public float Gamma = 1f;
    public System.Numerics.Vector3 Gravity = new(0f, -9.81f, 0f);
    public Device.IDeviceBackend? DeviceBackend;
    public int TargetFrameRate = -1;
    public bool QuitRequested;
    public int ExitCode;
    public Device.SystemLanguage SystemLanguage = Device.DeviceServices.DetectedLanguage;

    private readonly List<Component> _pendingAwake = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<EngineObject> _destroyQueue = new();
    // One list per nesting level: an OnEnable or OnDisable may show or hide another object while a list is walked.
    private readonly Stack<List<Component>> _scratchPool = new();
    private int _buildDepth;

    private World(Audio.IAudioDevice audio, int seed)
    {
        Physics = new Physics.PhysicsWorld();
        Systems = new SystemList(this, audio);
        Random = new Random(seed);
        Seed = seed;
    }

    /// <summary>The world the facades read; before any loop is made, a world of its own with silent sound.</summary>
    public static World Current { get; private set; } = new(new Audio.SilentAudioDevice(), Rng.DefaultSeed);

    /// <summary>The current world's clock, one load away: game code reads the time in every hook.</summary>
    public static Clock CurrentClock { get; private set; } = Current.Clock;

    /// <summary>Retires the current world (what it left playing falls silent) and makes a fresh one current.</summary>
    public static World Begin(Audio.IAudioDevice audio, int seed)
    {
        Current.Systems.Retire();
        Current = new World(audio, seed);
        CurrentClock = Current.Clock;
        return Current;
    }

    public bool Building => _buildDepth > 0;

    public void AddObject(GameObject go) => Objects.Add(go);

    public void Attach(GameObject go, Component component)
    {
        component.GameObject = go;
        go.ComponentList.Add(component);
        if (component is Transform)
            return;
        Components.Add(component);
        var hooks = HookTable.Of(component.GetType());
        if ((hooks & Hooks.Update) != 0)
            Updaters.Add(component);
        if ((hooks & Hooks.LateUpdate) != 0)
            LateUpdaters.Add(component);
        if ((hooks & Hooks.FixedUpdate) != 0)
            FixedUpdaters.Add(component);
        if (Building)
            _pendingAwake.Add(component);
        else if (go.ActiveInHierarchy)
            RunAwake(component);
    }

    /// <summary>Defers creation steps until <see cref="EndBuild"/>, so components can find what is built after them.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Awake may build more objects; take them in the same pass, in order.
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && !c.Awoken && c.GameObject.ActiveInHierarchy)
                RunAwake(c);
        }
        _pendingAwake.Clear();
    }

    private void RunAwake(Component c)
    {
        c.Awoken = true;
        c.RunAwake();
        if (c.IsActiveAndEnabled)
        {
            c.RunOnEnable();
            if (!c.Started)
                _pendingStart.Add(c);
        }
    }

    /// <summary>Start steps for components that became live since the last frame.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            c.RunStart();
        }
        // Keep the ones that are still waiting (disabled ones) and those added by the starts above.
        _pendingStart.RemoveAll(static c => c.IsDestroyed || c.Started);
    }

    public void NotifyEnabled(Component c, bool nowLive)
    {
        if (nowLive)
        {
            c.RunOnEnable();
            if (!c.Started && !_pendingStart.Contains(c))
                _pendingStart.Add(c);
        }
        else
        {
            c.RunOnDisable();
        }
    }

    public void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        var scratch = _scratchPool.Count > 0 ? _scratchPool.Pop() : new List<Component>();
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
                            _pendingAwake.Add(c);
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
            _scratchPool.Push(scratch);
        }
    }

    /// <summary>Components of the subtree whose activity follows the root's (children with their own flag off are skipped).</summary>
    private void CollectComponents(GameObject go, List<Component> into, bool nowActive)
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

    public void Destroy(EngineObject target)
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
        _destroyQueue.Add(target);
    }

    private void MarkTree(GameObject go)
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
    public void FinishDestruction()
    {
        if (_destroyQueue.Count == 0)
            return;
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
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
        _destroyQueue.Clear();
        Objects.RemoveAll(static o => o.IsDestroyed);
        Components.RemoveAll(static c => c.IsDestroyed);
        Updaters.RemoveAll(static c => c.IsDestroyed);
        LateUpdaters.RemoveAll(static c => c.IsDestroyed);
        FixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
        Scheduler.ForgetDestroyed();
    }

    private void FinishTree(GameObject go)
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
    public void DestroyScene()
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            var o = Objects[i];
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent)
                Destroy(o);
        }
        FinishDestruction();
    }
}
