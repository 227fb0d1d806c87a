using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.UI.MainMenu;
using Rustvale.Game.UI.Settings;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Framework;

/// <summary>Wires the main menu to the save, the sound and the view behind it.</summary>
public sealed class MainMenuManager : Component, IFrameStep
{
    private readonly ApplicationPauseRelay pause = new();

    public required AudioManager AudioManager { get; init; }
    public required MainMenuPanel MainMenuPanel { get; init; }
    public required OptionsPanel OptionsPanel { get; init; }
    public required SavableDataManager SavableDataManager { get; init; }
    public required SavableOptions SavableOptions { get; init; }
    public required OptionsApplier OptionsApplier { get; init; }

    public void OnFrame() => pause.Check(App.Input);

    protected override void OnCreate() => SavableDataManager.GameLoaded += OnMainMenuLoaded;

    private void OnMainMenuLoaded()
    {
        MainMenuPanel.StartGameClicked += AudioManager.ShadowMuteMaster;
        MainMenuPanel.StartGameClicked += SavableDataManager.SaveBeforeLeaving;
        MainMenuPanel.PPAccepted += SavableDataManager.SpeedUpSave;

        OptionsApplier.OnGameLoaded();
        if (OptionsApplier.IsFirstRun)
        {
            // The yard's frame-rate test begins at the highest preset, but must not undo what the player has chosen here.
            OptionsPanel.SetMaxQuality();
            OptionsPanel.PictureChanged += () => SavableOptions.Initialized = true;
        }

        AnalyticsManager.Instance.Init();
        MainMenuPanel.OnGameLoaded();
        SavableDataManager.RaiseSceneInitialized();

        // The yard is built while the player looks at the menu, so that Start comes to it without a wait.
        GlobalManagers.Get.LoadingSceneManager.Prepare(SceneType.Game);
    }
}
