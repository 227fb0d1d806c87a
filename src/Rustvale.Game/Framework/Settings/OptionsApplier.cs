/*
 * Connects the settings panel with what it controls: cameras, sun, graphics, display, sound and
 * save. OnGameLoaded attaches the handlers and then has the panel load the stored settings, after
 * which the panel's events carry each change to its target. The scene also lends its notice and
 * cover to the cloud store until OnDestroy clears them. A restart of the progress passes from the
 * panel through a confirmation to the cloud copy, then to the local progress, then to the main
 * menu.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Settings;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Framework.Settings;

/// <summary>What every scene with a settings screen does for it: applies picture and sound, and resets the progress.</summary>
public class OptionsApplier : Component
{
    /// <summary>
    /// Cameras that share the far plane and field of view. The setters loop over this list, so a
    /// camera added later keeps its own values until the next change.
    /// </summary>
    private readonly List<Camera> camerasToSetup = [];

    public required OptionsPanel OptionsPanel { get; init; }
    public required SavableOptions SavableOptions { get; init; }
    public required SavableDataManager SavableDataManager { get; init; }
    public required AudioManager AudioManager { get; init; }
    public required AreYouSurePanel AreYouSurePanel { get; init; }
    public required SaveNotice SaveNotice { get; init; }
    public required Camera MainCamera { get; init; }

    public float ShadowsOffLightIntensity { get; init; } = 0.75f;
    public float ShadowsOnLightIntensity { get; init; } = 1.25f;
    public float NormalFieldOfViewValue { get; init; } = 60;
    public float DecreasedFieldOfViewValue { get; init; } = 50;

    /// <summary>No preset has been chosen yet, by the frame-rate test or by the player.</summary>
    public bool IsFirstRun => !SavableOptions.Initialized && !LegacyOptions.ExistIn(App.Preferences);

    /// <summary>Has a further camera follow the settings. Call it before <see cref="OnGameLoaded"/>.</summary>
    public void AddCameraToSetup(Camera camera) => camerasToSetup.Add(camera);

    /// <summary>
    /// Meant to run once per scene: a second call would list the main camera twice and attach the
    /// handlers again.
    /// </summary>
    public virtual void OnGameLoaded()
    {
        AddCameraToSetup(MainCamera);
        TakeOverSaveNotices();
        FollowPicture();
        FollowSound();
        OptionsPanel.OptionsChanged += SavableDataManager.SpeedUpSave;
        OptionsPanel.RestartProgressRequested += OnRestartProgressRequested;
        // Comes last, so that events raised while loading find the picture, sound and save
        // handlers in place.
        OptionsPanel.LoadSettings(SavableOptions);
    }

    /// <summary>
    /// The main camera can answer for the others, as SetFarPlaneDistance gives each listed camera
    /// the same value.
    /// </summary>
    public float GetFarPlaneDistance() => MainCamera.FarPlane;

    public void SetFarPlaneDistance(int value) => camerasToSetup.ForEach(camera => camera.FarPlane = value);

    protected override void OnDestroy()
    {
        // The store is also used outside this scene, and its callbacks hold this scene's
        // SaveNotice, so they are cleared here. Find lets a missing store be skipped.
        if (App.Registry.Find<GameStateManager>() is { } store)
            store.CloudSavingStarted = store.CloudSavingEnded = store.CloudLoadingStarted = store.CloudLoadingEnded = null;
    }

    private void TakeOverSaveNotices()
    {
        var store = GameStateManager.Instance;
        // These four are assigned, not added, so they replace whatever handlers the store had
        // before.
        store.CloudSavingStarted = () => SaveNotice.Trigger(true, ConstStrings.CLOUD_SAVING);
        store.CloudSavingEnded = () => SaveNotice.Trigger(false, ConstStrings.CLOUD_SAVING);
        store.CloudLoadingStarted = GlobalManagers.Get.LoadingSceneManager.ShowCover;
        store.CloudLoadingEnded = GlobalManagers.Get.LoadingSceneManager.HideCover;
        // The reason is read when the save fails, not when the handler is attached, so each
        // failure gets the text that fits the store's state at that moment.
        SavableDataManager.SaveFailed += () => SaveNotice.Warn(store.IsSaveUnreadable ? "SaveUnreadable" : "SaveFailed");
    }

    private void FollowPicture()
    {
        OptionsPanel.ShadowsToggled += ToggleShadows;
        OptionsPanel.ShowDetailsToggled += isOn => App.Graphics.ShowsDetails = isOn;
        OptionsPanel.DecreaseFieldOfViewToggled += ToggleDecreaseFieldOfView;
        OptionsPanel.FarPlaneDistanceChanged += SetFarPlaneDistance;
        OptionsPanel.BillboardsDistanceChanged += distance => App.Graphics.DetailDistance = distance;
        OptionsPanel.ResolutionFactorChanged += factor => App.Graphics.ResolutionFactor = factor;
        OptionsPanel.MaxFPSChanged += limit => App.Display.FrameRateLimit = limit;
    }

    private void FollowSound()
    {
        OptionsPanel.MasterToggled += AudioManager.ToggleMaster;
        OptionsPanel.MusicToggled += AudioManager.ToggleMusic;
        OptionsPanel.AmbientToggled += AudioManager.ToggleAmbient;
        OptionsPanel.SFXToggled += AudioManager.ToggleSFX;
        OptionsPanel.MasterVolumeChanged += AudioManager.SetMasterVolume;
        OptionsPanel.MusicVolumeChanged += AudioManager.SetMusicVolume;
        OptionsPanel.AmbientVolumeChanged += AudioManager.SetAmbientVolume;
        OptionsPanel.SFXVolumeChanged += AudioManager.SetSFXVolume;
    }

    private void ToggleShadows(bool isOn)
    {
        // A stage without a sun skips both assignments. With the default values, the sun shines at
        // 1.25 with shadows and at 0.75 without.
        App.Stage.Sun?.CastsShadows = isOn;
        App.Stage.Sun?.Intensity = isOn ? ShadowsOnLightIntensity : ShadowsOffLightIntensity;
    }

    /// <summary>
    /// By default the angle is 50 when decreased and 60 otherwise, for every listed camera.
    /// </summary>
    private void ToggleDecreaseFieldOfView(bool isOn) =>
        camerasToSetup.ForEach(camera => camera.FieldOfView = isOn ? DecreasedFieldOfViewValue : NormalFieldOfViewValue);

    private void OnRestartProgressRequested() => AreYouSurePanel.Ask(ConstStrings.RESTART_PROGRESS_DESCRIPTION, RestartProgress);

    // The cloud copy goes first, or it would bring the progress back at the next boot.
    private void RestartProgress()
    {
        var loader = GlobalManagers.Get.LoadingSceneManager;

        // A slow cloud must not give the player the time to leave the scene with half a reset done.
        loader.ShowCover();
        GameStateManager.Instance.TryDeleteCloudSave(deleted =>
        {
            // Lifted for each outcome, so that a failure leaves the player in a usable scene with
            // the notice visible and the local progress untouched.
            loader.HideCover();
            if (!deleted)
            {
                App.Log.Error("cloud remove failed, so not removing");
                SaveNotice.Warn(ConstStrings.CLOUD_SAVE_REMOVE_FAILED);
            }
            else if (SavableDataManager.DeleteGameProgress())
            {
                // Reached only when both copies are gone; if the local deletion reports false, the
                // scene stays as it is.
                loader.LoadNextScene(SceneType.MainMenu);
            }
        });
    }
}
