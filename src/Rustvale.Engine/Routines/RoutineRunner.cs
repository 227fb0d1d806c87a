using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Routines;

/// <summary>Resumes an application's routines once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner(Application app)
{
    private readonly List<Routine> routines = [];

    /// <summary>The routines started and not yet seen to end.</summary>
    public int Count => routines.Count(routine => routine.IsRunning);

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, app.Time, steps);
        if (!routine.IsRunning)
        {
            app.Log.Warning($"{owner.GetType().Name} cannot run a routine while {owner.GameObject.Name} is inactive.");
            return routine;
        }

        routines.Add(routine);
        app.Guard(routine, started => started.RunToNextWait());
        return routine;
    }

    public void Run()
    {
        for (var i = 0; i < routines.Count; i++)
            app.Guard(routines[i], routine => routine.ResumeIfDue());
        routines.RemoveAll(routine => !routine.IsRunning);
    }
}
