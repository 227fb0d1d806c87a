/*
 * Adds the playable scene's own settings, camera sensitivity and button placement, to the base
 * wiring, and measures frame rates on the first run. The measuring is a routine spread over
 * frames, so OnGameLoaded returns before a preset is settled.
 */
using Rustvale.Engine.Routines;

namespace Rustvale.Game.Framework.Settings;

/// <summary>
/// Applies the settings in a playable scene, and on the first run finds a preset that this computer can manage.
/// </summary>
public sealed class OptionsManager : OptionsApplier
{
    public const int MIN_ACCEPTABLE_FPS = 20;

    public override void OnGameLoaded()
    {
        var hub = MainManager.Instance.UIManager;
        hub.CameraSensitivityChanged += MainManager.Instance.InputManager.SetSensitivityModifier;
        hub.InteractionButtonsAtBottomToggled += OnInteractionButtonsAtBottomToggled;
        // Called after the hub's handlers are attached, because the base loads the settings.
        base.OnGameLoaded();

        if (IsFirstRun)
        {
            // Set before the test starts, so IsFirstRun is already false while it runs.
            SavableOptions.Initialized = true;
            StartRoutine(FindAffordableQuality());
        }
    }

    private void OnInteractionButtonsAtBottomToggled(bool isOn)
    {
        var controls = MainManager.Instance.UIManager.MainscreenPanel.InteractionPanel;
        if (isOn)
            controls.SetBottomInteractionButtons();
        else
            controls.SetRightInteractionButtons();
    }

    private IEnumerable<Wait> FindAffordableQuality()
    {
        foreach (var applyPreset in (Action[])[OptionsPanel.SetMaxQuality, OptionsPanel.SetMediumQuality])
        {
            applyPreset();
            var frames = 0;
            // The window is 1 long so that the frame count can be compared directly with
            // MIN_ACCEPTABLE_FPS: 14 frames at the highest preset move on to medium, and 20 there
            // keep it.
            for (var end = Time.Now + 1; Time.Now < end; frames++)
                yield return Wait.NextFrame;

            App.Log.Info($"FRAMES: {frames}");
            if (frames >= MIN_ACCEPTABLE_FPS)
                yield break;
        }

        // The last resort, applied without measuring.
        OptionsPanel.SetLowQuality();
    }
}
