using Rustvale.Engine.Routines;

namespace Rustvale.Engine.Scenes;

/// <summary>
/// One behaviour of a <see cref="Scenes.GameObject"/>. Its constructor may run on a loading thread or for a template,
/// so everything that touches the application belongs in <see cref="OnCreate"/> or later.
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool created;
    private bool started;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The component's own switch. Turning it off stops its steps, but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    protected Application App => owner?.Scene?.App ?? Application.Current;

    protected GameTime Time => App.Time;

    /// <summary>
    /// Runs a routine up to its first wait. It goes on until it ends, is stopped, or the object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => App.Routines.Start(this, steps);

    /// <summary>Takes this component, and no more, off its object at the end of the frame.</summary>
    public void Remove() => GameObject.AtEndOfFrame(() => GameObject.RemoveNow(this));

    /// <summary>Runs once, when the object is first active in a scene.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs once, after the creation of everything that arrived with this component and before its first step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once at the end, if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Tells the engine's own running components that their object, or one above it, has changed.</summary>
    internal virtual void OnObjectChanged(ObjectChange change) { }

    internal void AttachTo(GameObject gameObject) =>
        owner = owner is null ? gameObject : throw new InvalidOperationException($"{GetType().Name} is on an object already.");

    internal void CreateIfDue()
    {
        if (created || IsDestroyed || !GameObject.IsActiveInScene)
            return;

        created = true;
        App.Guard(this, component => component.OnCreate());
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning)
            return;

        started = true;
        App.Lifecycle.Join(this);
        App.Guard(this, component => component.OnStart());
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the switches; safe to reach again from the steps it calls.</summary>
    internal void Refresh()
    {
        var shouldRun = created && Enabled && !IsDestroyed && GameObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
            App.Lifecycle.Leave(this);
        else if (started)
            App.Lifecycle.Join(this);
        else
            App.Lifecycle.StartSoon(this);

        App.Guard(this, shouldRun ? component => component.OnEnable() : component => component.OnDisable());
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (created)
            App.Guard(this, component => component.OnDestroy());
        IsDestroyed = true;
    }
}
