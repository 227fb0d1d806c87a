using Rustvale.Engine.Audio;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;

namespace Rustvale.Game.UI;

/// <summary>
/// The hub through which a playable scene's managers reach its screens. It raises the screens' events as its own, so
/// that a manager listens in one place and never holds a screen.
/// </summary>
public sealed partial class UIManager : Component
{
    private Camera? hiddenCamera;

    public event Action? BackToMenuClicked;

    /// <summary>The attach prompt was pressed.</summary>
    public event Action? AttachClicked;
    public event Action? ScrapInsertClicked;
    public event Action? BlockInsertClicked;
    public event Action? MixedInsertClicked;
    public event Action<InteractionTypes>? InteractDown;
    public event Action<InteractionTypes>? InteractUp;
    public event Action? RestartProgressRequested;
    public event Action<bool>? ShadowsToggled;
    public event Action<bool>? ShowDetailsToggled;
    public event Action<bool>? DecreaseFieldOfViewToggled;
    public event Action<int>? MaxFPSChanged;
    public event Action<int>? FarPlaneDistanceChanged;
    public event Action<float>? BillboardsDistanceChanged;
    public event Action<float>? ResolutionFactorChanged;
    public event Action<bool>? MasterToggled;
    public event Action<bool>? MusicToggled;
    public event Action<bool>? AmbientToggled;
    public event Action<bool>? SFXToggled;
    public event Action<float>? MasterVolumeChanged;
    public event Action<float>? MusicVolumeChanged;
    public event Action<float>? AmbientVolumeChanged;
    public event Action<float>? SFXVolumeChanged;
    public event Action<float>? CameraSensitivityChanged;
    public event Action<bool>? NaturalLeverToggled;
    public event Action<bool>? InteractionButtonsAtBottomToggled;
    public event Action? StashInWarehouseClicked;
    public event Action<StashedObjectData>? UnstashFromWarehouseClicked;
    public event Action? WarehouseOpened;
    public event Action? WarehouseClosed;
    public event Action? StashedObjectsPanelOpened;
    public event Action? StashedObjectsPanelClosed;

    /// <summary>The upgrades page opened or closed; it covers the yard, which is not drawn meanwhile.</summary>
    public event Action? UpgradesOpened;
    public event Action? UpgradesClosed;

    /// <summary>The button at the garage's door was pressed.</summary>
    public event Action? EnterGarageClicked;

    public required MainscreenPanel MainscreenPanel { get; init; }

    /// <summary>For the interaction buttons, which a key works too, and which sound once they are let go of.</summary>
    public required AudioClip ButtonClickSFX { get; init; }

    /// <summary>The display's offer of a video for cash.</summary>
    public required Button AdButton { get; init; }

    /// <summary>Read once, to tell a returning player from a new one; a scene without it never opens the shop window.</summary>
    public SavableTutorial? SavableTutorial { get; init; }

    public Joystick MovementJoystick => MainscreenPanel.InteractionPanel.MovementJoystick;
    public Joystick RotationJoystick => MainscreenPanel.InteractionPanel.RotationJoystick;

    /// <summary>Connects the screens, once, after the other managers' load steps and before the settings are applied.</summary>
    public void OnGameLoaded()
    {
        MainscreenPanel.MenuPanel.BackToMenuClicked += OnBackToMenuClicked;
        MainscreenPanel.InteractionPanel.InteractDown += type => InteractDown?.Invoke(type);
        MainscreenPanel.InteractionPanel.InteractUp += OnInteractUp;
        RelaySettings();
        RelayWarehouse();
        RelayMarket();
        RelayTasks();
        RelayAchievements();
        RelayTravel();
        AdButton.Clicked += OnAdButtonClicked;
        MainscreenPanel.BuildingPanel?.AttachClicked += () => Clicked(AttachClicked);
        MainscreenPanel.ScrappressPanel?.InsertClicked += () => Clicked(ScrapInsertClicked);
        MainscreenPanel.MeltingPotPanel?.InsertClicked += () => Clicked(BlockInsertClicked);
        MainscreenPanel.IncineratorPanel?.InsertClicked += () => Clicked(MixedInsertClicked);
        MainscreenPanel.EnterGarageButton?.Clicked += () => Clicked(EnterGarageClicked);
        MainscreenPanel.UpgradesPanel?.UpgradesOpened += () => CoverWorld(true, UpgradesOpened);
        MainscreenPanel.UpgradesPanel?.UpgradesClosed += () => CoverWorld(false, UpgradesClosed);
        StartRoutine(ShowShopDelayed());
    }

    /// <summary>
    /// Greets a returning player who comes in from the main menu with the shop window and its gift of the day, a frame
    /// after the wiring. A new game has its welcome instead, and the way back from a trip goes straight to the yard.
    /// </summary>
    public IEnumerable<Wait> ShowShopDelayed()
    {
        yield return Wait.NextFrame;

        if (SavableTutorial is { Loaded: true } && TravelManager.Instance.PreviousScene == SceneType.MainMenu)
            MainscreenPanel.ShopPanel?.SetPanelVisibility(true);
    }

    public void OnAdButtonClicked() => GlobalManagers.Get.AdsManager.ShowRewardedForCash();

    /// <summary>Offers a video that doubles the next gain of cash, and of emeralds too where they are part of it.</summary>
    public void OnDoubleNextEarn(Action? callback, bool includeEmeralds)
    {
        if (includeEmeralds)
            GlobalManagers.Get.AdsManager.ShowRewardedForDoubleCurrencyEarn(callback);
        else
            GlobalManagers.Get.AdsManager.ShowRewardedForDoubleCashEarn(callback);
    }

    private void RelaySettings()
    {
        var options = MainscreenPanel.OptionsPanel;
        options.RestartProgressRequested += () => RestartProgressRequested?.Invoke();
        options.ShadowsToggled += isOn => ShadowsToggled?.Invoke(isOn);
        options.ShowDetailsToggled += isOn => ShowDetailsToggled?.Invoke(isOn);
        options.DecreaseFieldOfViewToggled += isOn => DecreaseFieldOfViewToggled?.Invoke(isOn);
        options.MaxFPSChanged += value => MaxFPSChanged?.Invoke(value);
        options.FarPlaneDistanceChanged += value => FarPlaneDistanceChanged?.Invoke(value);
        options.BillboardsDistanceChanged += value => BillboardsDistanceChanged?.Invoke(value);
        options.ResolutionFactorChanged += value => ResolutionFactorChanged?.Invoke(value);
        options.MasterToggled += isOn => MasterToggled?.Invoke(isOn);
        options.MusicToggled += isOn => MusicToggled?.Invoke(isOn);
        options.AmbientToggled += isOn => AmbientToggled?.Invoke(isOn);
        options.SFXToggled += isOn => SFXToggled?.Invoke(isOn);
        options.MasterVolumeChanged += value => MasterVolumeChanged?.Invoke(value);
        options.MusicVolumeChanged += value => MusicVolumeChanged?.Invoke(value);
        options.AmbientVolumeChanged += value => AmbientVolumeChanged?.Invoke(value);
        options.SFXVolumeChanged += value => SFXVolumeChanged?.Invoke(value);
        options.CameraSensitivityChanged += value => CameraSensitivityChanged?.Invoke(value);
        options.NaturalLeverToggled += isOn => NaturalLeverToggled?.Invoke(isOn);
        options.InteractionButtonsAtBottomToggled += isOn => InteractionButtonsAtBottomToggled?.Invoke(isOn);
    }

    private void RelayWarehouse()
    {
        if (MainscreenPanel.WarehousePanel is not { } warehouse)
            return;

        warehouse.StashInWarehouseClicked += () => Clicked(StashInWarehouseClicked);
        warehouse.ObjectUnstash += record =>
        {
            OnButtonClick();
            UnstashFromWarehouseClicked?.Invoke(record);
        };
        warehouse.WarehouseOpened += () =>
        {
            TriggerWorldDrawing(false);
            Clicked(WarehouseOpened);
        };
        warehouse.WarehouseClosed += () =>
        {
            TriggerWorldDrawing(true);
            Clicked(WarehouseClosed);
        };
        warehouse.StashedObjectsPanelOpened += () => StashedObjectsPanelOpened?.Invoke();
        warehouse.StashedObjectsPanelClosed += () => StashedObjectsPanelClosed?.Invoke();
    }

    /// <summary>
    /// Stops drawing the yard behind a screen that covers it, and starts again after. The frames go to the screen, which
    /// is what the player is looking at.
    /// </summary>
    public void TriggerWorldDrawing(bool isOn)
    {
        if (!isOn && App.Stage.MainCamera is { } camera)
            (hiddenCamera, camera.Enabled) = (camera, false);
        else if (isOn && hiddenCamera.IsAlive)
            hiddenCamera.Enabled = true;
        if (isOn)
            hiddenCamera = null;
    }

    // A full page over the yard, which is not drawn meanwhile. The page takes every press and key, so the display's
    // front elements can stay where they are: putting them away here would bring back, on closing, those that the
    // garage had put away.
    private void CoverWorld(bool isCovered, Action? relayed)
    {
        TriggerWorldDrawing(!isCovered);
        Clicked(relayed);
    }

    /// <summary>Sounds the click of a button on the display, then passes it on.</summary>
    private void Clicked(Action? relayed)
    {
        OnButtonClick();
        relayed?.Invoke();
    }

    public void OnButtonClick() => MainManager.Instance.AudioManager.PlaySingleSFX(ButtonClickSFX);

    private void OnInteractUp(InteractionTypes interactionType)
    {
        OnButtonClick();
        InteractUp?.Invoke(interactionType);
    }

    private void OnBackToMenuClicked()
    {
        BackToMenuClicked?.Invoke();
        MainManager.Instance.AudioManager.ShadowMuteMaster();
        GlobalManagers.Get.LoadingSceneManager.LoadNextScene(SceneType.MainMenu);
    }
}
