using System.Collections;

namespace Hush.Engine.Core;

/// <summary>
/// Behaviour attached to a game object. Hooks run in the loop's fixed order: Awake at creation (or when the
/// object first becomes active), Start before the component's first frame, FixedUpdate on each physics step,
/// Update each frame, LateUpdate after every Update; ticks stop while disabled or inactive.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>True when enabled and on an active object: it ticks.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && GameObject.ActiveInHierarchy;

    /// <summary>The enabled flag; a disabled component does not tick but its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            var wasLive = IsActiveAndEnabled;
            _enabled = value;
            if (Awoken && wasLive != IsActiveAndEnabled)
                World.Current.NotifyEnabled(this, !wasLive);
        }
    }

    /// <summary>True when the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs once when the component is created on an active object (after the whole scene is built).</summary>
    protected virtual void Awake() { }

    /// <summary>Runs each time the component becomes enabled and active, right after Awake the first time.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs each time the component stops being enabled and active, and before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once before the component's first Update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs on each physics step of 0.02 s of game time, before the physics world moves.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Runs once per frame after every Update, routine and animation.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs at the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs on a copy made by Instantiate, before its Awake: reset state that must not be shared.</summary>
    protected virtual void OnCloned() { }

    /// <summary>Runs in the physics step in which <paramref name="other"/> starts to overlap a trigger volume that involves this object.</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>Runs in the physics step in which <paramref name="other"/> stops overlapping (also when switched off or destroyed inside).</summary>
    protected virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Starts a routine; its first step runs at once, up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Scheduler.Start(this, routine);

    /// <summary>Stops one routine started by this component; a finished or null handle is ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => World.Current.Scheduler.Stop(routine);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => World.Current.Scheduler.StopAll(this);

    /// <summary>Calls the named parameterless method of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) =>
        World.Current.Scheduler.Invoke(this, methodName, MethodBinder.Bind(this, methodName), delay);

    /// <summary>Cancels the pending calls of the named method.</summary>
    public void CancelInvoke(string methodName) => World.Current.Scheduler.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Current.Scheduler.CancelInvoke(this, null);

    /// <summary>True while a call of the named method is pending.</summary>
    public bool IsInvoking(string methodName) => World.Current.Scheduler.IsInvoking(this, methodName);

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";


    // The engine calls the hooks through these, so subclasses in any assembly override them as plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnCloned() => OnCloned();
    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerExit(Physics.Collider other) => OnTriggerExit(other);

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        copy.GameObject = null!;
        return copy;
    }
}
