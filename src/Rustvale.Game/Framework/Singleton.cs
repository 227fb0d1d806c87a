using Rustvale.Engine;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Framework;

/// <summary>A service of which an application has one, found or made on first use.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The one in use, or else an active one in the scenes, or else a new one that is kept across scenes.</summary>
    public static T Instance => Application.Current.Registry.Find<T>() is { IsDestroyed: false } instance
        ? instance
        : FindOrCreate(Application.Current);

    public static bool InstanceExists => Application.Current.Registry.Find<T>().IsAlive;

    private static T FindOrCreate(Application app)
    {
        var found = app.Scenes.FindAll<T>().FirstOrDefault(candidate => candidate.GameObject.IsActiveInScene);
        var instance = found ?? new GameObject($"{typeof(T).FullName} (Singleton)").Add(new T());

        // Registered before it comes to life, so that its own creation step can reach it.
        app.Registry.Set(instance);
        if (found is null)
            app.Scenes.KeepAcrossScenes(instance.GameObject);
        return instance;
    }
}
