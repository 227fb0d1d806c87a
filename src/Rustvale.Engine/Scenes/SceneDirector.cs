namespace Rustvale.Engine.Scenes;

/// <summary>Holds the scene on show and the objects kept across scenes, and replaces the one by loading another.</summary>
public sealed class SceneDirector
{
    private readonly Application app;
    private readonly Dictionary<string, SceneDefinition> definitions;
    private SceneLoad? loading;

    internal SceneDirector(Application app, IEnumerable<SceneDefinition> scenes)
    {
        this.app = app;
        definitions = scenes.ToDictionary(scene => scene.Name);
        Kept = EmptyScene("Kept");
        Active = EmptyScene("");
    }

    /// <summary>The objects kept across scenes.</summary>
    internal Scene Kept { get; }

    /// <summary>The scene on show: an empty, nameless one until the first load is done.</summary>
    public Scene Active { get; private set; }

    /// <summary>
    /// Starts building a scene in the background. A load still under way is abandoned, unless it is of the same scene,
    /// which then goes on.
    /// </summary>
    public SceneLoad Load(string sceneName)
    {
        if (!definitions.TryGetValue(sceneName, out var definition))
            throw new ArgumentException($"There is no scene named {sceneName}.", nameof(sceneName));
        if (loading is { } underWay && underWay.SceneName == sceneName)
            return underWay;

        var load = loading = new SceneLoad(sceneName);
        app.RunInBackground(definition.Build, root => load.Root = root, app.Log.Exception);
        return load;
    }

    /// <summary>
    /// Starts building the scene that is to come next while the one on show has other work, so that it is ready sooner.
    /// It waits, built, until a <see cref="Load"/> of it lets it in.
    /// </summary>
    public void Prepare(string sceneName) => Load(sceneName).AllowActivation = false;

    /// <summary>
    /// Says that the scene on show has loaded all it needs. Building and loading the yard leave tens of megabytes behind,
    /// much of it in the large object heap, which the collector would otherwise keep until long after; so a host that
    /// holds one game collects them here, once, while little else is going on.
    /// </summary>
    public void FinishLoading()
    {
        if (!app.CollectsAfterLoading)
            return;

        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (app.TrimNativeMemory is not { } trim)
            return;

        // What the collected pictures and paths held natively is freed by their finalisers.
        GC.WaitForPendingFinalizers();
        trim();
    }

    /// <summary>Takes an object, new or in the scene, out of reach of scene loads.</summary>
    public void KeepAcrossScenes(GameObject gameObject) => gameObject.SetParent(Kept.Root);

    /// <summary>Every component of a type in the scene on show and among the kept objects, active or not.</summary>
    public IEnumerable<T> FindAll<T>() => Active.Root.FindAll<T>().Concat(Kept.Root.FindAll<T>());

    /// <summary>Activates the loading scene if it is built and allowed in, and says whether it did.</summary>
    internal bool ActivateIfDue()
    {
        if (loading is not { } load)
            return false;

        load.Seconds += app.Time.UnscaledDelta;
        if (load is not { Root: { } root, AllowActivation: true })
            return false;

        loading = null;
        Active.Root.DestroyNow();
        Active = new Scene(app, load.SceneName, root);
        root.BecomeRootOf(Active);
        load.IsDone = true;
        return true;
    }

    internal void DestroyAll()
    {
        Active.Root.DestroyNow();
        Kept.Root.DestroyNow();
    }

    private Scene EmptyScene(string name)
    {
        var scene = new Scene(app, name, new GameObject(name));
        scene.Root.BecomeRootOf(scene);
        return scene;
    }
}
