using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;

namespace Rustvale.Tests.Support;

/// <summary>A headless application with an empty scene, for testing the engine. A logged exception fails the test.</summary>
public sealed class TestApp(IFileStore? files = null, params IEnumerable<SceneDefinition> scenes) : HeadlessRun(scenes, files)
{
    /// <summary>Puts a component on an object of its own in the scene.</summary>
    public T Add<T>(T component) where T : Component => Root.Add(new GameObject(typeof(T).Name)).Add(component);
}
