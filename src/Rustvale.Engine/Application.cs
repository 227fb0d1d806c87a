using System.Collections.Concurrent;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Engine.Widgets;

namespace Rustvale.Engine;

/// <summary>One run of the game. It owns all state, and a host drives it by calling <see cref="Tick"/> once a frame.</summary>
public sealed class Application : IDisposable
{
    [ThreadStatic]
    private static Application? current;

    private readonly Host host;
    private readonly ConcurrentQueue<Action> completions = new();

    public Application(Host host, IEnumerable<SceneDefinition> scenes)
    {
        this.host = host;
        MakeCurrent();
        Preferences = new Preferences(host.Files, host.Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Audio = new AudioMixer(this);
        Physics = new PhysicsWorld(this);
        Widgets = new WidgetSystem(this);
        Scenes = new SceneDirector(this, scenes);
    }

    /// <summary>Raised once when the game or the player ends the run, while every scene is still whole.</summary>
    public event Action? Quitting;

    /// <summary>The application that this thread last made or ran.</summary>
    public static Application Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public TimeProvider Clock => host.Clock;
    public Random Random => host.Random;
    public IFileStore Files => host.Files;
    public ILog Log => host.Log;
    public bool IsDevelopmentBuild => host.IsDevelopmentBuild;
    internal bool CollectsAfterLoading => host.CollectsAfterLoading;
    internal Action? TrimNativeMemory => host.TrimNativeMemory;

    public GameTime Time { get; } = new();
    public Registry Registry { get; } = new();
    public Display Display { get; } = new();
    public GraphicsSettings Graphics { get; } = new();
    public Stage Stage { get; } = new();
    public InputState Input { get; } = new();
    public Localiser Localiser { get; } = new();
    public Preferences Preferences { get; }
    public AudioMixer Audio { get; }
    public WidgetSystem Widgets { get; }
    public SceneDirector Scenes { get; }
    public PhysicsWorld Physics { get; }
    public bool HasQuit { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Points <see cref="Current"/> here, for a thread that takes turns with several applications.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame, all but the drawing.</summary>
    public void Tick(float seconds)
    {
        MakeCurrent();
        Time.BeginFrame(seconds);

        // Before the completions, so that whoever waits for a scene sees it ready for a frame before it comes in.
        var isNewScene = Scenes.ActivateIfDue();
        Lifecycle.RunStarts();
        RunCompletions();

        Input.BeginFrame();
        Widgets.HandleInput();
        Lifecycle.RunStarts();

        // A scene's first frame may be too short for a physics step, yet its late steps ask what stands in its triggers.
        if (isNewScene)
            Guard(Physics, physics => physics.ReportTriggers());

        while (Time.NextPhysicsStep())
        {
            Lifecycle.PhysicsSteps.Run();
            Guard(Physics, physics => physics.Step());
            Lifecycle.RunStarts();
        }

        Lifecycle.FrameSteps.Run();
        Routines.Run();
        Lifecycle.RunStarts();

        Lifecycle.Animations.Run();
        Lifecycle.RunStarts();

        Lifecycle.LateSteps.Run();
        Lifecycle.RunStarts();
        Lifecycle.RunDestructions();
        Widgets.EndFrame();
        Audio.Advance();
    }

    /// <summary>
    /// Does slow work on another thread. Exactly one of the two callbacks follows, in a later frame on this one.
    /// </summary>
    public void RunInBackground<T>(Func<T> work, Action<T> succeeded, Action<Exception> failed)
    {
        var worker = new Thread(() =>
        {
            try
            {
                var result = work();
                completions.Enqueue(() => succeeded(result));
            }
            catch (Exception exception)
            {
                completions.Enqueue(() => failed(exception));
            }
        })
        { IsBackground = true };

        worker.Start();
        if (host.WaitsForBackgroundWork)
            worker.Join();
    }

    /// <summary>
    /// Hands work from any thread to this one, to run early in a later frame. For work that waits on the outside world
    /// and must never hold up a frame, not even in a run that otherwise finishes its background work at once.
    /// </summary>
    public void Post(Action completion) => completions.Enqueue(completion);

    /// <summary>Ends the run in good order; the host stops after this frame.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        MakeCurrent();
        HasQuit = true;
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Guard(handler, call => call());
        Preferences.Flush();
    }

    /// <summary>Counts what the scenes hold now, for telling what outlives the scene it belonged to.</summary>
    public Census TakeCensus() => new(
        Objects: Scenes.Active.Root.SelfAndDescendants().Count,
        Kept: Scenes.Kept.Root.SelfAndDescendants().Count,
        Bodies: Physics.Solver.RigidBodies.Count,
        Routines: Routines.Count,
        Canvases: Widgets.Canvases.Count,
        Widgets: Widgets.Canvases.Sum(canvas => canvas.GameObject.FindAll<Widget>().Count()),
        Steppers: Lifecycle.PhysicsSteps.Count + Lifecycle.FrameSteps.Count + Lifecycle.LateSteps.Count);

    /// <summary>Destroys everything. Without a <see cref="Quit"/> first, this is as abrupt as pulling the plug.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Scenes.DestroyAll();
        Physics.Dispose();
        current = null;
    }

    /// <summary>Runs a piece of game code, so that its failure is logged and stops nothing else.</summary>
    internal void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void RunCompletions()
    {
        for (var due = completions.Count; due > 0 && completions.TryDequeue(out var completion); due--)
            Guard(completion, call => call());
    }
}
