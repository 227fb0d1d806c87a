/*
 * Runs the boot as a chain of callbacks: the cover goes up, the update check answers, the save
 * loads, cloud loading ends and the main menu opens. An offered update holds the chain until the
 * popup's button is clicked. With or without an update, the paths meet in InitializeGame.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.Services;
using Rustvale.Game.UI.MainMenu;

namespace Rustvale.Game.Framework;

/// <summary>Boots the game: offers an update, loads the save and its cloud copy, and goes on to the main menu.</summary>
public sealed class GlobalSceneManager : Component
{
    public const string SCENE_NAME = "GlobalScene";

    public required Canvas GlobalCanvas { get; init; }
    public required GlobalManagers GlobalManagers { get; init; }
    public required SavableObjectsContainer SavableDataManager { get; init; }
    public required Template<AppUpdatePopupUI> UpdateGamePopUp { get; init; }

    protected override void OnStart()
    {
        // The check can take seconds, in which an empty window would look like a hang.
        GlobalManagers.LoadingSceneManager.ShowCover();
        // Started before the update check, so that the menu can be built during the waits that
        // follow.
        GlobalManagers.LoadingSceneManager.Prepare(SceneType.MainMenu);
        if (App.Registry.Find<IAppUpdates>() is { } updates)
            updates.Check(OnUpdateChecked);
        else
            InitializeGame();
    }

    private void OnUpdateChecked(AppUpdate? update)
    {
        if (update is null)
        {
            InitializeGame();
            return;
        }

        GlobalManagers.LoadingSceneManager.HideCover();
        var popup = UpdateGamePopUp.Instantiate(GlobalCanvas.GameObject);
        popup.OnUpdateButtonClicked += StartUpdate;

        void StartUpdate()
        {
            popup.OnUpdateButtonClicked -= StartUpdate;
            popup.GameObject.Destroy();
            App.Registry.Get<IBrowser>().Open(update.DownloadPage);
            InitializeGame();
        }
    }

    private void InitializeGame()
    {
        // The cover was hidden if the popup was shown, so it has to go up again; otherwise this
        // repeats the call in OnStart.
        GlobalManagers.LoadingSceneManager.ShowCover();
        GlobalManagers.Initialize();
        // Attached before Initialize, so that a load finishing inside that call still reaches the
        // handler.
        SavableDataManager.GameLoaded += OnGlobalDataLoaded;
        SavableDataManager.Initialize();
    }

    private void OnGlobalDataLoaded()
    {
        App.Localiser.Language = SavableDataManager.SavableOptions.CurrentLanguage;
        // Attached before Init for the same reason: this callback is what leads out of the boot
        // scene.
        GameStateManager.Instance.CloudLoadingEnded += GoToMainMenu;
        GameServicesManager.Instance.Init();
        App.Display.KeepAwake = true;
        SavableDataManager.RaiseSceneInitialized();
    }

    private void GoToMainMenu()
    {
        // Detached at once, or a later cloud load would send the player back to the menu.
        GameStateManager.Instance.CloudLoadingEnded -= GoToMainMenu;
        GlobalManagers.LoadingSceneManager.LoadNextScene(SceneType.MainMenu);
    }
}
