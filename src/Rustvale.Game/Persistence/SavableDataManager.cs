using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Persistence;

/// <summary>Saving as the rest of the game sees it. Each scene has one.</summary>
public abstract class SavableDataManager : Component
{
    /// <summary>Raised when every section and object has been restored.</summary>
    public event Action? GameLoaded;

    public event Action? SceneInitialized;
    public event Action? GameSaved;

    /// <summary>Raised in place of <see cref="GameSaved"/>, for the player to be told. The save is tried again later.</summary>
    public event Action? SaveFailed;

    public string SceneName => App.Scenes.Active.Name;

    /// <summary>For the scene's driver to call once its managers are set up. Until then only forced saves are made.</summary>
    public void RaiseSceneInitialized() => SceneInitialized?.Invoke();

    /// <summary>Hands over the catalogue from which objects made during play are made again. Call it before the load.</summary>
    public abstract void Initialize(ItemsManager itemsManager);

    /// <summary>Restores every section and object from the store's table.</summary>
    public abstract void LoadData();

    /// <summary>Puts every section and object into the store's table, and writes no file.</summary>
    public abstract void SaveData();

    /// <summary>Saves now, or as soon as the store is no longer busy.</summary>
    public abstract void SaveGame();

    /// <summary>Saves in a second. Call it after every change: requests close together share one save.</summary>
    public abstract void SpeedUpSave();

    /// <summary>Saves before returning, busy or not, and says whether the save is on disk.</summary>
    public abstract bool ForceSave(bool updateKeys);

    /// <summary>Forces a save, if the scene is initialised, and flushes the preferences. Quitting does this by itself.</summary>
    public abstract void SaveBeforeLeaving();

    /// <summary>
    /// Removes the progress and the preferences, after which this scene never saves again and another must be loaded.
    /// If the disk fails, everything is kept and the answer is false.
    /// </summary>
    public abstract bool DeleteGameProgress();

    /// <summary>Takes an object that was made during play into the save.</summary>
    public abstract void OnInstantiation(Interactable interactable);

    protected void RaiseGameLoaded() => GameLoaded?.Invoke();

    protected void RaiseGameSaved() => GameSaved?.Invoke();

    protected void RaiseSaveFailed() => SaveFailed?.Invoke();
}
