using Rustvale.Engine;

namespace Rustvale.Game.Persistence.Store;

/// <summary>Lets one job at a time at the save files, and keeps the wait for the disk out of the frame where it can.</summary>
internal sealed class DiskQueue(Application app, SaveFiles files)
{
    private readonly ManualResetEventSlim idle = new(initialState: true);

    public bool IsBusy => !idle.IsSet;

    /// <summary>The files, once the job under way has ended.</summary>
    public SaveFiles Files
    {
        get
        {
            idle.Wait();
            return files;
        }
    }

    /// <summary>Does a job before returning, and says whether it succeeded. A failure is logged.</summary>
    public bool Run(Action<SaveFiles> job) => Attempt(job, Files);

    /// <summary>Does a job on another thread, and says in a later frame whether it succeeded.</summary>
    public void Start(Action<SaveFiles> job, Action<bool>? ended = null)
    {
        idle.Wait();
        idle.Reset();
        app.RunInBackground(Work, succeeded => ended?.Invoke(succeeded), app.Log.Exception);

        bool Work()
        {
            try
            {
                return Attempt(job, files);
            }
            finally
            {
                idle.Set();
            }
        }
    }

    private bool Attempt(Action<SaveFiles> job, SaveFiles target)
    {
        try
        {
            job(target);
            return true;
        }
        catch (IOException exception)
        {
            app.Log.Error($"The save could not be written: {exception.Message}");
            return false;
        }
    }
}
