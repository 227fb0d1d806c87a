using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;

namespace Rustvale.Engine;

/// <summary>
/// Hosts an application without window or sound, for tests and tools. It repeats frame for frame, its wall clock follows its
/// frames, and an exception that it logs is thrown.
/// </summary>
public class HeadlessRun : IDisposable
{
    public const float FRAME = 1 / 60f;

    private readonly FrameClock clock = new();

    public HeadlessRun(IEnumerable<SceneDefinition> scenes, IFileStore? files = null, bool isDevelopmentBuild = false)
    {
        var host = new Host
        {
            Clock = clock,
            Random = new Random(1),
            Files = files ?? new MemoryFileStore(),
            Log = Log,
            IsDevelopmentBuild = isDevelopmentBuild,
            WaitsForBackgroundWork = true,
        };
        App = new Application(host, scenes);
    }

    public Application App { get; }
    public MemoryLog Log { get; } = new();
    public GameObject Root => App.Scenes.Active.Root;

    /// <summary>The wall clock, which may be put forward or back.</summary>
    public DateTimeOffset Now { get => clock.Now; set => clock.Now = value; }

    public void Tick(int frames = 1, float seconds = FRAME)
    {
        for (var i = 0; i < frames; i++)
        {
            Now += TimeSpan.FromSeconds(seconds);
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

    private sealed class FrameClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
