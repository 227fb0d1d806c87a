namespace Rustvale.Engine.Scenes;

/// <summary>A named tree of live objects.</summary>
public sealed class Scene
{
    internal Scene(Application app, string name, GameObject root) => (App, Name, Root) = (app, name, root);

    public Application App { get; }
    public string Name { get; }

    /// <summary>The object that all the others hang from.</summary>
    public GameObject Root { get; }
}
