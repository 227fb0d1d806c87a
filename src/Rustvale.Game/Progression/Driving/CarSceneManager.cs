using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.Services.Analytics;

namespace Rustvale.Game.Progression.Driving;

/// <summary>
/// The locator of a place driven to. It runs a shorter order of load steps than the yard's, at once when the save has
/// been read: the car is put down and the player put in it before the trunk is filled and the tasks load.
/// </summary>
public sealed class CarSceneManager : MainManager, IFrameStep
{
    private readonly ApplicationPauseRelay pause = new();

    /// <summary>The finds drawn at each arrival.</summary>
    public RandomSpawnManager? RandomSpawnManager { get; init; }

    public void OnFrame() => pause.Check(App.Input);

    protected override void OnCreate()
    {
        base.OnCreate();
        UIManager.BackToMenuClicked += SavableDataManager.SaveGame;
        CashManager.CashAmountChanged += _ => SavableDataManager.SpeedUpSave();
        CashManager.EmeraldsAmountChanged += _ => SavableDataManager.SpeedUpSave();
        ConnectSaving();
        SavableDataManager.GameLoaded += OnCarSceneLoaded;
    }

    private void OnCarSceneLoaded()
    {
        AnalyticsManager.Instance.OnGameLoaded(SavableAnalytics);
        UIManager.OnGameLoaded();
        UIManager.MainscreenPanel.MenuPanel.SetContactUsVisibility(false);
        TrunkManager?.OnGameLoaded();
        InteractionsManager.OnGameLoaded();
        DrivingManager?.OnGameLoaded();
        if (DrivingManager?.SetupCar(TravelManager.Instance.SelectedCar) is { } car)
            InteractionsManager.ForceInteraction(World.InteractionTypes.Drive, car.Car);
        InteractablesManager.OnGameLoaded();
        WorkshopManager?.OnGameLoaded();
        TravelManager.Instance.OnCarSceneLoaded();
        TasksManager?.OnGameLoaded();
        if (DrivingManager?.CarCamera is { } carCamera)
            OptionsManager.AddCameraToSetup(carCamera);
        OptionsManager.OnGameLoaded();
        CraftingManager?.OnGameLoaded();
        DailyGiftManager?.OnGameLoaded();
        RandomSpawnManager?.OnGameLoaded();
        CashManager.OnGameLoaded();
        TutorialManager?.OnGameLoaded();
        AchievementsManager?.OnGameLoaded();
        BuyingManager?.OnGameLoaded();
        SearchManager?.OnGameLoaded();
        RotationManager.OnGameLoaded();
        ToolsBeltManager.OnGameLoaded();

        SavableDataManager.RaiseSceneInitialized();
        MailManager.Initialize();
        App.Scenes.FinishLoading();
    }
}
