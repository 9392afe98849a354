using System.Collections;
using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Its public fields are bound by the scene's builder.
/// <para>Lifecycle, in this order:</para>
/// <list type="number">
/// <item><b>created</b>: <c>AddComponent</c>; fields are bound right after.</item>
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy (for a scene or a
/// template copy: after the whole tree is built and bound).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes live (enabled and its object active).</item>
/// <item><see cref="Start"/>: once, before its first <see cref="Update"/>.</item>
/// <item>per frame while live: contact events (after the physics step), pointer events, <see cref="Update"/>,
/// then timed sequences and delayed calls, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/>: each time it stops being live; deactivating the object also stops its
/// timed sequences.</item>
/// <item><see cref="OnDestroy"/>: once, when the object is destroyed (at the end of the frame, or when its
/// scene unloads).</item>
/// </list>
/// An exception thrown from any of these is logged and the game goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public Clock Clock => GameObject.Engine.Clock;
    public GameLog Log => GameObject.Engine.Log;
    public SettingsStore Settings => GameObject.Engine.Settings;
    public GameRandom Random => GameObject.Engine.Random;
    public SceneManager Scenes => GameObject.Engine.Scenes;
    public PhysicsWorld Physics => GameObject.Engine.Physics;
    public InputSystem Input => GameObject.Engine.Input;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The component's own switch; it is live only when this is set and its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; Sync(); }
    }

    /// <summary>Enabled, awake and on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; private set; }
    internal bool SyncDeferred { get; set; }
    /// <summary>Waiting in the engine's list of components to start.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Once, when the scene or template copy it was made in is fully built and bound, active or not,
    /// before anything wakes: the platform's components make here what they would otherwise make in the
    /// middle of play, the first time an object that starts hidden is shown.</summary>
    internal virtual void Built() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A physics contact began; <see cref="Collision.Normal"/> points from this object into the other.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);
    /// <summary>A timed sequence of one step: <paramref name="then"/> runs <paramref name="seconds"/> later,
    /// unless the sequence stops first (with this component's object, or by <see cref="StopCoroutine"/>).
    /// Pass a delegate kept in a field and starting it allocates nothing.</summary>
    public Coroutine StartAfter(float seconds, Action then) => Engine.Coroutines.StartAfter(this, seconds, then);
    public void StopCoroutine(Coroutine? routine) => Engine.Coroutines.Stop(routine);
    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="method"/> of this component after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string method, float delay) => Engine.Timers.Add(this, method, delay, -1f);
    /// <summary>Calls <paramref name="method"/> first after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(string method, float first, float every) => Engine.Timers.Add(this, method, first, every);
    public void CancelInvoke() => Engine.Timers.Cancel(this, null);
    public void CancelInvoke(string method) => Engine.Timers.Cancel(this, method);
    public bool IsInvoking(string method) => Engine.Timers.IsPending(this, method);

    public GameObject Instantiate(Template template, Vector3 position, float rotation, Transform? parent = null) =>
        Engine.Instantiate(template, position, rotation, parent);
    public void Destroy(GameObject target, float delay = 0f) => Engine.Destroy(target, delay);

    /// <summary>Brings the live state in line with the enabled flag and the object's activity.</summary>
    internal void Sync()
    {
        if (Destroyed) return;
        if (Engine.IsConstructing)
        {
            Engine.DeferSync(this);
            return;
        }
        var active = GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
        if (active && !Awoken)
        {
            Awoken = true;
            Engine.Run(this, EnginePhase.Awake);
        }
        // Awake may have switched things off again.
        active = GameObject.ActiveInHierarchy && !GameObject.IsDestroyed && !Destroyed;
        if (active && _enabled && !IsLive)
        {
            IsLive = true;
            if (!Started) Engine.QueueStart(this);
            Engine.Run(this, EnginePhase.OnEnable);
        }
        else if ((!active || !_enabled) && IsLive)
        {
            IsLive = false;
            Engine.Run(this, EnginePhase.OnDisable);
        }
    }

    internal void DestroyNow()
    {
        if (Destroyed) return;
        if (IsLive)
        {
            IsLive = false;
            Engine.Run(this, EnginePhase.OnDisable);
        }
        Destroyed = true;
        Engine.Coroutines.StopAll(this);
        Engine.Timers.Cancel(this, null);
        if (Awoken) Engine.Run(this, EnginePhase.OnDestroy);
    }

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
