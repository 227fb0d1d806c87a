using Microsoft.Extensions.Time.Testing;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;

namespace Rustvale.Tests.Support;

/// <summary>A headless application with an empty scene, for testing the engine. A logged exception fails the test.</summary>
public sealed class TestApp : IDisposable
{
    public const float FRAME = 1 / 60f;

    public TestApp(IFileStore? files = null, params IEnumerable<SceneDefinition> scenes) => App = new Application(
        new Host
        {
            Clock = Clock,
            Random = new Random(1),
            Files = files ?? new MemoryFileStore(),
            Log = Log,
            WaitsForBackgroundWork = true,
        },
        scenes);

    public Application App { get; }
    public MemoryLog Log { get; } = new();
    public FakeTimeProvider Clock { get; } = new();
    public GameObject Root => App.Scenes.Active.Root;

    /// <summary>Puts a component on an object of its own in the scene.</summary>
    public T Add<T>(T component) where T : Component => Root.Add(new GameObject(typeof(T).Name)).Add(component);

    public void Tick(int frames = 1, float seconds = FRAME)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            App.Tick(seconds);
            Log.ThrowIfFaulted();
        }
    }

    public void RunFor(float seconds) => Tick((int)MathF.Round(seconds / FRAME));

    public void Dispose()
    {
        App.Dispose();
        Log.ThrowIfFaulted();
    }
}
