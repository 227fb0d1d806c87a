using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Scenes;

/// <summary>
/// A thing in a scene: a pose, components and children. A new object is inert, and can be built on any thread;
/// it comes to life when it gets a parent that is in a scene.
/// </summary>
public sealed partial class GameObject(string name)
{
    private readonly List<Component> components = [];
    private readonly List<GameObject> children = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Scene? Scene { get; private set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            Announce(ObjectChange.Layer);
        }
    }

    /// <summary>The object's own switch. Its components and all below it follow before the setter returns.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In a scene, and active along with everything above it.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Counts the deactivations, each of which ends the routines that were running on the object.</summary>
    internal int Deactivations { get; private set; }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.CreateIfDue();
        component.Refresh();
        return component;
    }

    /// <summary>Adds a child, whose local pose stays as it is.</summary>
    public GameObject Add(GameObject child)
    {
        child.MoveUnder(this, child.LocalPose);
        return child;
    }

    /// <summary>Adds the components and returns the object, for building in one expression.</summary>
    public GameObject With(params IEnumerable<Component> newComponents)
    {
        foreach (var component in newComponents)
            Add(component);
        return this;
    }

    /// <summary>Adds the children and returns the object, for building in one expression.</summary>
    public GameObject With(params IEnumerable<GameObject> newChildren)
    {
        foreach (var child in newChildren)
            Add(child);
        return this;
    }

    /// <summary>Moves the object under another, keeping its pose in the world.</summary>
    public void SetParent(GameObject parent) => MoveUnder(parent, parent.WorldPose.Undo(WorldPose));

    /// <summary>Moves the object to another place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.Announce(ObjectChange.Children);
    }

    /// <summary>The first component of a type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first component of a type, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this object or above it, or null.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every component of a type on this object and below it, active or not.</summary>
    public IEnumerable<T> FindAll<T>() => SelfAndDescendants().SelectMany(gameObject => gameObject.components).OfType<T>();

    /// <summary>The first object of that name at any depth, this one included, or null.</summary>
    public GameObject? FindObject(string objectName) => SelfAndDescendants().Find(gameObject => gameObject.Name == objectName);

    /// <summary>A snapshot of this object and all below it, parents before their children.</summary>
    public List<GameObject> SelfAndDescendants()
    {
        List<GameObject> all = [];
        Collect(this);
        return all;

        void Collect(GameObject gameObject)
        {
            all.Add(gameObject);
            foreach (var child in gameObject.children)
                Collect(child);
        }
    }

    public bool IsWithin(GameObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys the object and its children at the end of the frame. Until then nothing about it changes.</summary>
    public void Destroy() => AtEndOfFrame(DestroyNow);

    public override string ToString() => Name;

    internal void AtEndOfFrame(Action destruction)
    {
        if (Scene is null)
            destruction();
        else
            Scene.App.Lifecycle.AtEndOfFrame(destruction);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        var doomed = SelfAndDescendants();
        foreach (var component in doomed.SelectMany(gameObject => gameObject.components).ToList())
            component.DestroyNow();
        foreach (var gameObject in doomed)
            gameObject.IsDestroyed = true;

        Parent?.children.Remove(this);
        Parent?.Announce(ObjectChange.Children);
    }

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
    }

    /// <summary>Makes this object the root of a scene, which brings all of it to life.</summary>
    internal void BecomeRootOf(Scene scene)
    {
        foreach (var gameObject in SelfAndDescendants())
            gameObject.Scene = scene;
        RefreshActivity();
    }

    private void MoveUnder(GameObject parent, Pose localPose)
    {
        if (IsDestroyed || parent.IsDestroyed || parent.IsWithin(this) || (Scene is not null && parent.Scene is null))
            throw new InvalidOperationException($"{Name} cannot be put under {parent.Name}.");

        var oldParent = Parent;
        oldParent?.children.Remove(this);
        parent.children.Add(this);
        Parent = parent;
        Jump(localPose);

        if (parent.Scene is null)
            return;

        var moved = SelfAndDescendants();
        foreach (var gameObject in moved)
            gameObject.Scene = parent.Scene;
        foreach (var gameObject in moved)
            gameObject.Announce(ObjectChange.Parent);
        oldParent?.Announce(ObjectChange.Children);
        parent.Announce(ObjectChange.Children);
        RefreshActivity();
    }

    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? Scene is not null);

    private void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        // Every flag is set before any step runs, so a step sees the whole change, and may itself undo it.
        List<Component> affected = [];
        foreach (var gameObject in SelfAndDescendants())
        {
            if (gameObject.ShouldBeActive == gameObject.IsActiveInScene)
                continue;

            gameObject.IsActiveInScene = !gameObject.IsActiveInScene;
            if (!gameObject.IsActiveInScene)
                gameObject.Deactivations++;
            affected.AddRange(gameObject.components);
        }

        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.Refresh();
    }

    private void Announce(ObjectChange change)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].OnObjectChanged(change);
        }
    }
}
