/*
 * Loading runs in two stages: the GameLoaded handler only raises a flag, and the next late step
 * lowers it and runs the managers' load steps in sequence. That sequence ends by announcing the
 * scene, saving and finishing the scene load, so an exception in any step leaves those undone.
 * Apart from loading, each frame hands the input to the pause relay, which reacts only when the
 * focus changes.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.Services.Analytics;

namespace Rustvale.Game.Framework;

/// <summary>The yard's locator. Once the save is loaded, it runs every manager's load step in one fixed order.</summary>
public sealed class GameManager : MainManager, IFrameStep, ILateStep
{
    private readonly ApplicationPauseRelay pause = new();
    private bool loadManagers;

    public void OnFrame() => pause.Check(App.Input);

    // The end of the frame comes after every start step, so each manager is listening before any other loads.
    public void OnLateFrame()
    {
        if (!loadManagers)
            return;

        // Lowered before the work, so a load step that throws is not repeated every frame, and a
        // GameLoaded raised during loading asks for another pass.
        loadManagers = false;
        LoadManagers();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UIManager.BackToMenuClicked += SavableDataManager.SaveBeforeLeaving;
        ConnectSaving();
        SavableDataManager.GameLoaded += () => loadManagers = true;
    }

    private void LoadManagers()
    {
        PhoneManager.Initialize();
        MailManager.Initialize();
        AnalyticsManager.Instance.OnGameLoaded(SavableAnalytics);
        InteractablesManager.OnGameLoaded();
        UpgradesManager?.OnGameLoaded();
        TutorialManager?.OnGameLoaded();
        TasksManager?.OnGameLoaded();
        TruckManager?.OnGameLoaded();
        BuildingManager?.OnGameLoaded();
        RenovationManager?.OnGameLoaded();
        WarehouseManager?.OnGameLoaded();
        WorkshopManager?.OnGameLoaded();
        CraftingManager?.OnGameLoaded();
        DailyGiftManager?.OnGameLoaded();
        CartManager?.LoadCartState();
        RotationManager.OnGameLoaded();
        TravelManager.Instance.OnGameLoaded();
        RespawnManager?.OnGameLoaded();
        MeltingPotManager?.OnGameLoaded();
        ScrappressManager?.OnGameLoaded();
        InteractionsManager.OnGameLoaded();
        // Needs the interactables and tasks loaded above: it asks the former whether the notebook
        // station is bought and draws the daily order from the latter.
        NotebookManager?.OnGameLoaded();
        PhoneManager.OnGameLoaded();
        CashManager.OnGameLoaded();
        ToolsBeltManager.OnGameLoaded();
        FallenObjectsManager.CheckSingleResetArea();
        MarketManager?.OnGameLoaded();
        AchievementsManager?.OnGameLoaded();
        BuyingManager?.OnGameLoaded();
        MapManager?.OnGameLoaded();
        RatingManager?.OnGameLoaded();
        SearchManager?.OnGameLoaded();

        SavableDataManager.RaiseSceneInitialized();
        UIManager.OnGameLoaded();
        OptionsManager.OnGameLoaded();
        // Saves only after every load step has returned, so values that managers took from older
        // preferences are already in their sections.
        SavableDataManager.ForceSave(updateKeys: true);
        GameStateManager.Instance.SpeedUpCloudSave();
        App.Scenes.FinishLoading();
    }
}
