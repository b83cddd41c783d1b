using Engine.Routines;

namespace Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Lifecycle hooks, in the order they run:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy (also when the component is disabled).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while its object is active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, before the first <see cref="FixedUpdate"/> or <see cref="Update"/> after the first enable.</item>
/// <item><see cref="FixedUpdate"/>: every physics step (0.02 s of game time), before the solver.</item>
/// <item><see cref="Update"/>, then <see cref="LateUpdate"/>: every frame.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated or destroyed while enabled; its routines stop first.</item>
/// <item><see cref="OnDestroy"/>: when destroyed (at the end of the frame of <see cref="Destroy(Component)"/>), if it was awoken.</item>
/// </list>
/// Hooks run only on the main thread. Frame, step and late hooks cost nothing for a type that does not override them.
/// </summary>
public abstract partial class Component : IDestroyable
{
    private bool _enabled = true;

    internal GameObject? _gameObject;
    internal bool _awoken;
    internal bool _started;
    internal bool _live;
    internal bool _destroyed;
    internal bool _pendingDestroy;
    internal int _updateSlot = -1;
    internal int _fixedSlot = -1;
    internal int _lateSlot = -1;
    internal List<Routine>? _routines;

    /// <summary>The object carrying this component.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The placement of the carrying object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The name of the carrying object.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Whether the component's hooks run (while its object is active in the hierarchy).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            OnEnabledChanged();
            Lifecycle.Sync(this);
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>True when <paramref name="c"/> is set and not destroyed.</summary>
    public static bool Exists(Component? c) => c is not null && !c._destroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component component) => Lifecycle.DestroyLater(component);

    /// <summary>Destroys an object tree at the end of the frame.</summary>
    public static void Destroy(GameObject gameObject) => Lifecycle.DestroyLater(gameObject);

    /// <summary>
    /// Starts a stepwise routine hosted by this component (live, or in its <see cref="Awake"/>). It runs up to
    /// its first wait inside this call. On an inactive or disabled host nothing runs and a warning is logged.
    /// </summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => RoutineScheduler.Start(this, routine);

    /// <summary>Stops one routine of this component; nothing happens when it already ended.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Called when the component is first awoken; its object is active.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component goes live.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once before the first step or frame hook.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while live.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every physics step while live, before the solver.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame after routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called when the component stops being live.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component is destroyed, if it was awoken.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Engine components react to their enabled flag here (colliders, renderers), before any hook runs.</summary>
    private protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>
    /// Copies the editable state of <paramref name="source"/> (a component of the same type) into this new copy.
    /// The default copies the public instance fields and fields marked <see cref="SerializedAttribute"/>,
    /// remapping references inside the copied tree. Engine components with state in properties override it.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => FieldCopier.CopyFields(source, this, map);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
