using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets.Driving;
using Rustvale.Game.Framework;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Soak;

/// <summary>
/// Plays one save with seeded random input for a stretch of game time: keys of every binding, the mouse, clicks on what
/// the screens offer and on random spots, trips, quitting to the menu, restarts of the whole program, power cuts and the
/// wall clock put forward and back. After every step it looks for what a player must never meet, and every so often it
/// leaves and loads the scenes again to see that nothing is left behind, printing what the yard holds. The first fault
/// ends it, with the step it came at, so that the same seed plays up to it again.
/// </summary>
internal sealed partial class Soak(string start, IFileStore disk, int seed, double hours, bool travels)
{
    private const float PROBE_EVERY = 120;
    private const float LEAK_EVERY = 2 * 3600;
    private const float WAY_OUT_PATIENCE = 30;
    private const float LONGEST_OUT_OF_THE_WORLD = 60;
    private const float BELOW_THE_WORLD = -10, BEYOND_THE_FENCE = 15;
    private const int LEAK_ROUNDS = 3;
    private const int MOST_GIVEN_UP_NOTED = 5;

    private static readonly float[] FrameLengths = [1 / 60f, 1 / 30f, 1 / 20f];
    private static readonly SceneType[] Places = [SceneType.FranksWorkplace, SceneType.Home, SceneType.BobsHouse];

    private readonly WatchedFiles files = new(disk);
    private readonly Random random = new(seed);
    private readonly List<WeakReference> leftScenes = [];
    private readonly List<WeakReference> leftRuns = [];
    private readonly Dictionary<GameObject, double> outOfTheWorld = [];
    private readonly HashSet<Key> held = [];
    private HeadlessRun? run;
    private GameObject? shownRoot;
    private float frame = HeadlessRun.FRAME;
    private double played;
    private double nextProbe = PROBE_EVERY, nextLeakCheck = LEAK_EVERY;

    public long Step { get; private set; }
    public string? Failure { get; private set; }
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>The first few errands of this driver's own that went nowhere, with why, to tell them from the game's faults.</summary>
    public List<string> GivenUp { get; } = [];

    /// <summary>The errors and warnings that the game logged, each with how often.</summary>
    public SortedDictionary<string, int> Logged { get; } = new(StringComparer.Ordinal);

    public TimeSpan Played => TimeSpan.FromSeconds(played);

    private Application App => run!.App;
    private Bot Bot => new(App, Tick);
    private WidgetDriver Screen => Bot.Screen;
    // The menu has none, and the one of the scene before lingers in the registry.
    private MainManager? Main => App.Registry.Find<MainManager>() is { IsDestroyed: false } main ? main : null;
    private string SceneName => App.Scenes.Active.Name;
    private bool IsLoading => App.Registry.Find<GlobalManagers>()?.LoadingSceneManager.IsLoading == true;
    private bool InPlace => Places.Any(place => place.ToString() == SceneName);

    public bool Run()
    {
        try
        {
            Guarded(() =>
            {
                Launch(from: null);
                Enter();
                CheckForLeaks();
            });

            while (Failure is null && played < hours * 3600)
            {
                Step++;
                Guarded(() =>
                {
                    Act();
                    Check();
                    if (played >= nextProbe)
                    {
                        nextProbe = played + PROBE_EVERY;
                        FindWayOut();
                    }

                    if (played >= nextLeakCheck)
                    {
                        nextLeakCheck = played + LEAK_EVERY;
                        CheckForLeaks();
                    }
                });
            }

            if (Failure is null)
                Guarded(CheckForLeaks);
        }
        finally
        {
            try
            {
                if (run is not null)
                    Harvest(run.Log);
                run?.Dispose();
            }
            catch (InvalidOperationException fault)
            {
                Fail(fault.Message);
            }
        }

        return Failure is null;
    }

    // A fault of the game ends the soak; the game ending itself, as by its exit button, is a restart; anything else is
    // one of this driver's own errands that went nowhere, such as a look that something was in the way of.
    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (GameFault fault)
        {
            Fail(fault.Message);
        }
        catch (GameQuit)
        {
            Count("quits by the game");
            Guarded(() => Relaunch(after: TimeSpan.FromMinutes(random.Next(1, 120)), cut: false));
        }
        catch (Exception errand) when (errand is TimeoutException or InvalidOperationException)
        {
            Count("errands given up");
            if (GivenUp.Count < MOST_GIVEN_UP_NOTED)
                GivenUp.Add($"step {Step}: {errand.Message}");
            Guarded(ReleaseAll);
        }
        catch (Exception fault)
        {
            Fail($"{fault.GetType().Name}: {fault.Message} {fault.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        }
    }

    private void Fail(string message) =>
        Failure ??= $"{start}, seed {seed}, step {Step}, at {Clock(Played)} in {(run is null ? "no run" : SceneName)}: {message}";

    private void Count(string what) => Counts[what] = Counts.GetValueOrDefault(what) + 1;

    /// <summary>One frame, after which a logged exception, a scene left behind and the program ending are noticed.</summary>
    private void Tick()
    {
        try
        {
            run!.Tick(seconds: frame);
        }
        catch (InvalidOperationException fault) when (run!.Log.Messages(LogLevel.Exception).Any())
        {
            throw new GameFault(fault.Message);
        }

        played += frame;
        if (App.Scenes.Active.Root != shownRoot)
        {
            if (shownRoot is not null)
                leftScenes.Add(new WeakReference(shownRoot));
            shownRoot = App.Scenes.Active.Root;
            Count("scene changes");
        }

        if (App.HasQuit)
            throw new GameQuit();
    }

    private void Wait(float seconds)
    {
        for (var end = played + seconds; played < end;)
            Tick();
    }

    private void Launch(DateTimeOffset? from)
    {
        run = new HeadlessRun(RustvaleGame.Scenes, files);
        if (from is { } now)
            run.Now = now;
        frame = FrameLengths[random.Next(FrameLengths.Length)];
        shownRoot = null;
        held.Clear();
        outOfTheWorld.Clear();
        RustvaleGame.Boot(App);
    }

    /// <summary>Ends the program, cleanly or as by a power cut, and starts it again on the same disk after a while.</summary>
    private void Relaunch(TimeSpan after, bool cut)
    {
        var now = run!.Now;
        if (!cut && !App.HasQuit)
            App.Quit();
        leftRuns.Add(new WeakReference(App));
        var ended = run;
        Harvest(ended.Log);
        run = null;
        try
        {
            ended.Dispose();
        }
        catch (InvalidOperationException fault)
        {
            throw new GameFault(fault.Message);
        }

        Launch(from: now + after);
        Enter();
    }

    /// <summary>Counts the errors and warnings that a run logged, by their words, for the summary.</summary>
    private void Harvest(MemoryLog log)
    {
        foreach (var level in (LogLevel[])[LogLevel.Error, LogLevel.Warning])
        {
            foreach (var message in log.Messages(level))
            {
                var line = $"{level}: {message.Split('\n')[0]}";
                Logged[line] = Logged.GetValueOrDefault(line) + 1;
            }
        }
    }

    /// <summary>From a new start of the program, past the menu's questions and into the yard.</summary>
    private void Enter()
    {
        Bot.ReachMenu();

        // The settings may have been left open over the menu, as a player leaves them.
        Bot.WaitUntil(() =>
        {
            if (Screen.Sees("StartGame"))
                return true;
            Press(Key.Escape, down: true);
            Press(Key.Escape, down: false);
            return false;
        });
        Screen.Click("StartGame");
        Bot.WaitFor(SceneType.Game);
    }

    private static string Clock(TimeSpan time) => $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}";

    /// <summary>The game logged an exception or broke a rule of play.</summary>
    private sealed class GameFault(string message) : Exception(message);

    /// <summary>The game ended itself.</summary>
    private sealed class GameQuit : Exception;
}
