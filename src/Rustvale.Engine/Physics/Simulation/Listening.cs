using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Delivers the physics' reports.</summary>
internal static class Listening
{
    /// <summary>Tells each running listener on an object. One that fails stops none of the others.</summary>
    public static void Tell<TListener, TNews>(
        this Application app, GameObject gameObject, TNews news, Action<TListener, TNews> tell)
    {
        for (var i = 0; i < gameObject.Components.Count; i++)
        {
            if (gameObject.Components[i] is { IsRunning: true } and TListener listener)
                app.Guard((listener, news, tell), call => call.tell(call.listener, call.news));
        }
    }
}
