using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Persistence.Store;

namespace Rustvale.Game.Persistence;

/// <summary>Moves state between its scene and the store, decides when to save, and counts the play time.</summary>
public sealed partial class SavableObjectsContainer : SavableDataManager, IFrameStep
{
    private const float QUICK_SAVE_DELAY = 1;

    private GameStateManager? store;
    private bool gameIsLoaded;
    private bool sceneIsInitialized;
    private bool progressWasDeleted;
    private bool quickSaveWanted;
    private Routine? speedUpSaveCoroutine;
    private float uncountedPlayTime;

    /// <summary>The fraction of the autosave's interval that has passed. From 1 up, a save is due.</summary>
    private float saveIntervalTime;

    /// <summary>Loads at start. Without this, the scene's driver calls <see cref="Initialize()"/>.</summary>
    public bool InitOnAwake { get; init; } = true;

    public float SpeedUpCooldown { get; init; } = 1;
    public float AutoSaveInterval { get; init; } = 60;

    public required SavableOptions SavableOptions { get; init; }

    /// <summary>The scene's sections besides the options. Those that it lacks pass through its saves untouched.</summary>
    public IReadOnlyList<SavableSection> Sections { get; init; } = [];

    private GameStateManager Store => store ?? throw new InvalidOperationException("The container has not been initialised.");

    private IEnumerable<SavableSection> AllSections => Sections.Append(SavableOptions);

    /// <summary>Before the load the scene holds only defaults, and after a reset only what the player wanted gone.</summary>
    private bool MaySave => gameIsLoaded && !progressWasDeleted && !IsDestroyed && Store.IsLoaded;

    /// <summary>Has the store read the save, and restores the scene from it.</summary>
    public void Initialize()
    {
        store = GameStateManager.Instance;
        store.GameSaved += RaiseGameSaved;
        store.SaveFailed += RaiseSaveFailed;
        store.CloudCopyApplied += LoadSections;
        App.Quitting += SaveBeforeLeaving;
        SceneInitialized += () => sceneIsInitialized = true;

        RegisterSceneObjects();
        store.LoadGame(SaveKeys.Accepted);
        LoadData();
    }

    public override void LoadData()
    {
        LoadSections();
        if (SaveAndLoadSceneObjects)
            LoadObjects();

        gameIsLoaded = true;
        RaiseGameLoaded();
    }

    public override void SaveData()
    {
        if (!MaySave)
            return;

        if (SaveAndLoadSceneObjects)
            SaveObjects();
        foreach (var section in AllSections)
            Store.SaveKey(section.Key, section.ToJson());
    }

    public override void SaveGame()
    {
        if (!MaySave)
            return;

        if (Store.IsBusy)
        {
            saveIntervalTime = 1;
            return;
        }

        SaveData();
        Store.SaveGame();
    }

    public override void SpeedUpSave()
    {
        quickSaveWanted = true;
        if (speedUpSaveCoroutine is not { IsRunning: true } && GameObject.IsActiveInScene)
            speedUpSaveCoroutine = StartRoutine(SpeedUpSaveCoroutine());
    }

    public override bool ForceSave(bool updateKeys)
    {
        if (updateKeys)
            SaveData();
        return MaySave && Store.ForceSaveGame();
    }

    public override void SaveBeforeLeaving()
    {
        if (sceneIsInitialized)
            ForceSave(updateKeys: true);
        App.Preferences.Flush();
    }

    public override bool DeleteGameProgress()
    {
        SaveData();
        if (!MaySave || !Store.DeleteKeys(SaveKeys.Progress))
            return false;

        progressWasDeleted = true;
        App.Preferences.DeleteAll();
        App.Preferences.Flush();
        return true;
    }

    public void OnFrame()
    {
        if (!MaySave)
            return;

        for (uncountedPlayTime += Time.Delta; uncountedPlayTime >= 1; uncountedPlayTime--)
            SavableOptions.FirstSaveTimeSpan += TimeSpan.FromSeconds(1);

        if (saveIntervalTime >= 1)
        {
            saveIntervalTime = 0;
            if (sceneIsInitialized)
                SaveGame();
        }

        saveIntervalTime += Time.Delta / AutoSaveInterval;
    }

    protected override void OnStart()
    {
        if (InitOnAwake)
            Initialize();
    }

    protected override void OnDestroy()
    {
        App.Quitting -= SaveBeforeLeaving;
        store?.GameSaved -= RaiseGameSaved;
        store?.SaveFailed -= RaiseSaveFailed;
        store?.CloudCopyApplied -= LoadSections;
    }

    private void LoadSections()
    {
        foreach (var section in AllSections)
        {
            if (Store.KeyExists(section.Key) && !section.TrySetup(Store.LoadStringKey(section.Key)))
                ReportLoss($"The section {section.Key} could not be read, so it starts afresh.");
        }
    }

    /// <summary>The next save will lack something that this one had, so this one's file is kept.</summary>
    private void ReportLoss(string message)
    {
        App.Log.Error(message);
        Store.KeepLoadedFile();
    }

    private IEnumerable<Wait> SpeedUpSaveCoroutine()
    {
        while (quickSaveWanted)
        {
            yield return Wait.Seconds(QUICK_SAVE_DELAY);
            quickSaveWanted = false;
            saveIntervalTime = 1;
            yield return Wait.Seconds(SpeedUpCooldown);
        }
    }
}
