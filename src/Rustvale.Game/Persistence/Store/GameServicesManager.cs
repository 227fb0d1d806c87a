using Rustvale.Game.Framework;
using Rustvale.Game.Services;

namespace Rustvale.Game.Persistence.Store;

/// <summary>Signs in to the saved-games service at boot. To have a service registered is to be signed in.</summary>
public sealed class GameServicesManager : Singleton<GameServicesManager>
{
    public bool Initialized { get; private set; }

    /// <summary>Starts the cloud load. Without a service, the notice that it has ended comes before this returns.</summary>
    public void Init()
    {
        if (Initialized)
            return;

        Initialized = App.Registry.Find<ISavedGames>() is not null;
        if (Initialized)
            GameStateManager.Instance.TryLoadFromCloud();
        else
            GameStateManager.Instance.CloudLoadingEnded?.Invoke();
    }
}
