using Rustvale.Engine;
using Rustvale.Engine.Scenes;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Hands the game what this computer's services have to report, in the frame after it arose, so that no report comes
/// inside the call that caused it. It lives outside the scenes, since a report may outlast the scene that asked.
/// </summary>
internal sealed class ServiceDesk : Component, IFrameStep
{
    private readonly List<(long Frame, Action Report)> waiting = [];

    /// <summary>The application's desk, set up on first use.</summary>
    public static ServiceDesk Of(Application app)
    {
        if (app.Registry.Find<ServiceDesk>() is { } desk && desk.IsAlive)
            return desk;

        var holder = new GameObject(nameof(ServiceDesk));
        app.Scenes.KeepAcrossScenes(holder);
        desk = holder.Add(new ServiceDesk());
        app.Registry.Set(desk);
        return desk;
    }

    public void Post(Action report) => waiting.Add((Time.Frame, report));

    public void OnFrame()
    {
        var due = waiting.FindAll(entry => entry.Frame < Time.Frame);
        waiting.RemoveAll(entry => entry.Frame < Time.Frame);
        foreach (var (_, report) in due)
        {
            // One failing listener must not swallow the reports after it.
            try
            {
                report();
            }
            catch (Exception exception)
            {
                App.Log.Exception(exception);
            }
        }
    }
}
