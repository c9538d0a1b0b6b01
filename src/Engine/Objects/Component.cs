using System.Diagnostics.CodeAnalysis;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The world calls the hooks below; override the ones you need.
/// </summary>
/// <remarks>
/// Lifecycle, in the order a component meets it:
/// <list type="number">
/// <item><see cref="Awake"/> ("when created"): once, as soon as the component sits on an object that is active in the
/// hierarchy; for an inactive object, when it first becomes active. Runs even if the component itself is disabled.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled and active in the hierarchy.</item>
/// <item><see cref="Start"/> ("when it first runs"): once, before the first frame update, only while enabled and active.</item>
/// <item><see cref="FixedUpdate"/> every physics step, then <see cref="Update"/> every frame, while enabled and active.</item>
/// <item><see cref="OnDisable"/>: each time it stops being enabled and active (also just before destruction).</item>
/// <item><see cref="OnDestroy"/>: once, for a component whose <see cref="Awake"/> ran.</item>
/// </list>
/// A scene being loaded first builds all its objects, then runs Awake and OnEnable object by object in scene order
/// (parents before children, components in the order they were added), and calls Start for all of them before the
/// next frame update. A component added at run time to a live, active object runs Awake and OnEnable at once.
/// Routines started by a component stop when its object leaves the active hierarchy or is destroyed, but not when the
/// component alone is disabled.
/// </remarks>
// The world finds a component's Update and FixedUpdate, and the methods animation events name, by reflection: keep
// every component's methods in the native build.
[DynamicallyAccessedMembers(Reflected)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool EnableDelivered;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal List<Routine>? Routines;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    public string Name => _gameObject?.Name ?? "";
    public string Tag => _gameObject?.Tag ?? "";

    /// <summary>False once the component or its object has been destroyed (or destruction was asked for).</summary>
    public bool Exists => _gameObject is { Exists: true } && !DestroyRequested && !Destroyed;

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
            _gameObject?.World.Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => EnableDelivered;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>A solid contact of this object (or of a body it carries) began.</summary>
    protected virtual void OnContactBegin(Contact contact) { }
    /// <summary>A solid contact ended: the colliders separated, or one was disabled or destroyed.</summary>
    protected virtual void OnContactEnd(Contact contact) { }
    /// <summary>A body entered this trigger area, or this body entered another's trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    // Entry points for the world; the hooks themselves stay protected so game code overrides them plainly.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunContactBegin(Contact contact) => OnContactBegin(contact);
    internal void RunContactEnd(Contact contact) => OnContactEnd(contact);
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    public T? GetComponent<T>() where T : class => _gameObject?.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component. Its first part runs at once, up to its first wait.</summary>
    /// <remarks>On an object that is not active in the hierarchy nothing starts; the handle is already finished.</remarks>
    public Routine StartRoutine(IEnumerator<object?> body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => _gameObject?.World.Lifecycle.RequestDestroy(this);

    public override string ToString() => $"{GetType().Name} on {Name}";
}
