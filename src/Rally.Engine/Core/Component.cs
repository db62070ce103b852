using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. See <see cref="Lifecycle"/> for the order of the hooks.
/// Fields are copied when a template is copied; mark run-time state with <see cref="NotCopiedAttribute"/>.
/// </summary>
public abstract class Component
{
    internal bool enabled = true;
    internal bool created, running, started;
    internal int phaseSlots;
    internal int indexSlot = -1;
    internal readonly UiRole uiRole;

    protected Component() { }

    /// <summary>For the interface's own kinds of component, which say at construction what part they play in layout.</summary>
    private protected Component(UiRole uiRole) => this.uiRole = uiRole;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public EngineHost Host => SceneObject.Host;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed { get; private set; }

    /// <summary>Switched on or off; a switched-off component gets no per-frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshState();
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => running;

    // Services of the host this component lives in.
    public Time Time => Host.Time;
    public Input Input => Host.Input;
    public Scenes Scenes => Host.Scenes;
    public DiagnosticLog Log => Host.Log;
    public GameRandom Random => Host.Random;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs after this component was copied from a template, before its creation hook.</summary>
    protected internal virtual void OnCopied(Component original) { }

    /// <summary>
    /// Runs on a copy made ahead of need (<see cref="SceneObject.PrepareCopies"/>), long before its creation hook:
    /// take now the room its first frames would take, so that the copy goes live without allocating.
    /// </summary>
    protected internal virtual void OnPreparedAhead() { }

    /// <summary>Runs on a copy made ahead that nobody asked for, as its scene goes: give back what <see cref="OnPreparedAhead"/> took.</summary>
    protected internal virtual void OnPreparedDropped() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public static void Destroy(SceneObject? o) => SceneObject.Destroy(o);
    public static void Destroy(SceneObject? o, float delaySeconds) => SceneObject.Destroy(o, delaySeconds);

    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.Host.QueueDestroy(c);
    }

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SceneObject.Instantiate(template, position, rotation, parent);

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => SceneObject.Instantiate(template, parent);

    internal void EnsureCreated()
    {
        if (created || IsDestroyed || !SceneObject.IsLive) return;
        created = true;
        Host.Guard(this, static c => c.OnCreate());
    }

    /// <summary>Runs the creation hook of a component of an inactive part of a running scene, ahead of its showing.</summary>
    internal void CreateAhead()
    {
        if (created || IsDestroyed || SceneObject.Scene is not { Running: true }) return;
        created = true;
        Host.Guard(this, static c => c.OnCreate());
    }

    /// <summary>Brings the component's running state in line with its object and its enabled flag.</summary>
    internal void RefreshState()
    {
        if (IsDestroyed) return;
        var live = SceneObject.IsLive;
        if (live && !created) EnsureCreated();
        var shouldRun = live && enabled && created && !IsDestroyed;
        if (shouldRun && !running)
        {
            running = true;
            LayoutChanged();
            Host.Register(this);
            Host.Guard(this, static c => c.OnEnable());
        }
        else if (!shouldRun && running)
        {
            running = false;
            LayoutChanged();
            Host.Unregister(this);
            Host.Guard(this, static c => c.OnDisable());
            if (!SceneObject.IsLive) StopWithObject();
        }
    }

    /// <summary>An interface part (the rectangle itself, a layout, a graphic) came or went: its element is laid out again.</summary>
    private void LayoutChanged()
    {
        if (uiRole != UiRole.None) SceneObject.Transform.uiRect?.Invalidate();
    }

    /// <summary>Stops what must not outlive the object's activity (sequences, for behaviours).</summary>
    internal virtual void StopWithObject() { }

    internal void Teardown()
    {
        if (IsDestroyed) return;
        if (running)
        {
            running = false;
            LayoutChanged();
            Host.Unregister(this);
            Host.Guard(this, static c => c.OnDisable());
        }
        StopWithObject();
        Host.Sequences.CancelInvokes(this, null);
        if (created) Host.Guard(this, static c => c.OnDestroy());
        IsDestroyed = true;
        Host.Scenes.Index.Remove(this);
    }

    internal void FinishDestroyComponent()
    {
        Teardown();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject?.Name}.{GetType().Name}";
}

/// <summary>Marks a field as run-time state: a copy of a template starts with the field's initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }

public static class AliveExtensions
{
    /// <summary>False for null and for destroyed objects alike.</summary>
    public static bool IsAlive(this SceneObject? o) => o is { IsDestroyed: false };

    /// <summary>False for null, for a destroyed component and for a component of a destroyed object.</summary>
    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false } && !c.SceneObject.IsDestroyed;

    public static bool IsAlive(this Transform? t) => t != null && !t.SceneObject.IsDestroyed;
}
