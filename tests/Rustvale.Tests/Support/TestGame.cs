using Rustvale.Content;
using Rustvale.Desktop.Services;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets.Driving;
using Rustvale.Game.Services;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tests.Support;

/// <summary>The shipped game on one imaginary computer, played headless through its real input.</summary>
public sealed class TestGame : IDisposable, IBrowser
{
    private HeadlessRun? run;

    public FaultyFileStore Files { get; } = new();
    public IFileStore? CloudFolder { get; set; }
    public bool IsDevelopmentBuild { get; init; }

    /// <summary>The scenes that each run is made from: the shipped ones unless a test brings its own, as a new version would.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; set; } = RustvaleGame.Scenes;

    /// <summary>Gives each run further services before its first frame.</summary>
    public Action<Application>? Services { get; init; }

    /// <summary>How long each frame takes, which makes the computer fast or slow.</summary>
    public Func<Application, float> FrameTime { get; set; } = _ => HeadlessRun.FRAME;

    public List<string> OpenedLinks { get; } = [];

    public HeadlessRun Run => run ?? throw new InvalidOperationException("The game has not been launched.");
    public Application App => Run.App;
    public Bot Player => new(App, () => Run.Tick(seconds: FrameTime(App)));
    public WidgetDriver Screen => Player.Screen;

    public static TestGame InMenu() => new TestGame().ToMenu();

    public static TestGame InYard() => new TestGame().ToYard();

    /// <summary>Starts a run. One that is still going is cut off as by a power failure.</summary>
    public TestGame Launch()
    {
        run?.Dispose();
        run = new HeadlessRun(Scenes, Files, IsDevelopmentBuild);
        App.Registry.Set<IBrowser>(this);
        if (CloudFolder is not null)
            App.Registry.Set<ISavedGames>(new FolderSavedGames(App, CloudFolder) { Patience = TimeSpan.FromMinutes(1) });
        Services?.Invoke(App);
        RustvaleGame.Boot(App);
        return this;
    }

    public TestGame ToMenu()
    {
        Launch().Player.ReachMenu();
        return this;
    }

    public TestGame ToYard()
    {
        Launch().Player.ReachYard();
        return this;
    }

    /// <summary>
    /// Closes the window, and plays back into the yard, after a while away if one is given. The wall clock goes on from
    /// where it was, as a real one would.
    /// </summary>
    public void Restart(TimeSpan after = default)
    {
        var now = Run.Now;
        App.Quit();
        Launch();
        Run.Now = now + after;
        Player.ReachYard();
    }

    /// <summary>The world's objects, or those of one type, in the order of the scene.</summary>
    public List<GameObject> Objects(ItemTypes? type = null) =>
    [
        .. Run.Root.FindAll<Interactable>().Where(each => type is null || each.ItemType == type).Select(each => each.GameObject),
    ];

    public void Open(WebLink link) => OpenedLinks.Add(link.Address);

    public void Dispose() => run?.Dispose();
}
