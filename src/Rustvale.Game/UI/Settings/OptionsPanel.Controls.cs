/*
 * Ties each setting's control to its field in the save's options and to its event. `LoadSettings`
 * calls `BindSettings` once the options are stored; each `Bind` shows the saved value, subscribes
 * a handler and runs it once. The handler writes the option and then goes through `Raise`, which
 * also raises `OptionsChanged`, or through `RaisePicture`, which also refreshes the quality title
 * and raises `PictureChanged`. Presets take the same path, since `ChangeToQualitySetting` only
 * sets the controls.
 */
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Settings;

// Each setting's control, its place in the save and its event.
public sealed partial class OptionsPanel
{
    /// <summary>
    /// These events also fire while the settings load, so a listener must subscribe before
    /// `LoadSettings` to receive the saved values.
    /// </summary>
    public event Action<bool>? FPSToggled;
    public event Action<bool>? ShadowsToggled;
    public event Action<bool>? ShowDetailsToggled;
    public event Action<bool>? DecreaseFieldOfViewToggled;
    public event Action<int>? FarPlaneDistanceChanged;
    public event Action<float>? BillboardsDistanceChanged;
    public event Action<float>? ResolutionFactorChanged;
    public event Action<int>? MaxFPSChanged;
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

    public required Toggle FpsCounterToggle { get; init; }
    public required Toggle ShadowsToggle { get; init; }
    public required Toggle ShowDetailsToggle { get; init; }
    public required Toggle DecreaseFieldOfViewToggle { get; init; }
    public required CyclingButton<int> FarPlaneDistanceButton { get; init; }
    public required CyclingButton<float> BillboardsDistanceButton { get; init; }
    public required CyclingButton<float> ResolutionFactorButton { get; init; }
    public required CyclingButton<int> MaxFPSButton { get; init; }
    public required Toggle MasterToggle { get; init; }
    public required Toggle MusicToggle { get; init; }
    public required Toggle AmbientToggle { get; init; }
    public required Toggle SfxToggle { get; init; }
    public required Slider MasterVolumeSlider { get; init; }
    public required Slider MusicVolumeSlider { get; init; }
    public required Slider AmbientVolumeSlider { get; init; }
    public required Slider SfxVolumeSlider { get; init; }
    public required Slider CameraSensitivitySlider { get; init; }
    public required Toggle NaturalLeverToggle { get; init; }
    public required Toggle InteractionButtonsAtBottomToggle { get; init; }

    private void BindSettings()
    {
        // Throws until `LoadSettings` has stored the options. The handlers capture this object and
        // stay subscribed, so each run adds another set, tied to the options of that run.
        var o = Options;
        // The assignment is an argument, so the option is written before `Raise` starts and
        // listeners already find the new value in the save. The event is read at each change, so
        // later subscribers are heard too.
        Bind(FpsCounterToggle, o.ShowFpsOn, on => Raise(FPSToggled, o.ShowFpsOn = on));

        Bind(ShadowsToggle, o.ShadowsOn, on => RaisePicture(ShadowsToggled, o.ShadowsOn = on));
        Bind(ShowDetailsToggle, o.ShowDetailsOn, on => RaisePicture(ShowDetailsToggled, o.ShowDetailsOn = on));
        Bind(DecreaseFieldOfViewToggle, o.DecreaseFieldOfViewOn,
            on => RaisePicture(DecreaseFieldOfViewToggled, o.DecreaseFieldOfViewOn = on));
        Bind(FarPlaneDistanceButton, o.FarPlaneDistance, to => RaisePicture(FarPlaneDistanceChanged, o.FarPlaneDistance = to));
        Bind(BillboardsDistanceButton, o.BillboardsDistance,
            to => RaisePicture(BillboardsDistanceChanged, o.BillboardsDistance = to));
        Bind(ResolutionFactorButton, o.ResolutionFactor, to => RaisePicture(ResolutionFactorChanged, o.ResolutionFactor = to));
        // No preset sets the frame limit, yet it takes the picture path because `PictureChanged`
        // covers it as well.
        Bind(MaxFPSButton, o.MaxFps, to => RaisePicture(MaxFPSChanged, o.MaxFps = to));

        Bind(MasterToggle, o.MasterOn, on => Raise(MasterToggled, o.MasterOn = on));
        Bind(MusicToggle, o.MusicOn, on => Raise(MusicToggled, o.MusicOn = on));
        Bind(AmbientToggle, o.AmbientOn, on => Raise(AmbientToggled, o.AmbientOn = on));
        Bind(SfxToggle, o.SfxOn, on => Raise(SFXToggled, o.SfxOn = on));
        Bind(MasterVolumeSlider, o.MasterVolume, to => Raise(MasterVolumeChanged, o.MasterVolume = to));
        Bind(MusicVolumeSlider, o.MusicVolume, to => Raise(MusicVolumeChanged, o.MusicVolume = to));
        Bind(AmbientVolumeSlider, o.AmbientVolume, to => Raise(AmbientVolumeChanged, o.AmbientVolume = to));
        Bind(SfxVolumeSlider, o.SfxVolume, to => Raise(SFXVolumeChanged, o.SfxVolume = to));

        Bind(CameraSensitivitySlider, o.CameraSensitivity, to => Raise(CameraSensitivityChanged, o.CameraSensitivity = to));
        Bind(NaturalLeverToggle, o.NaturalLeverOn, on => Raise(NaturalLeverToggled, o.NaturalLeverOn = on));
        Bind(InteractionButtonsAtBottomToggle, o.InteractionsAtBottomOn,
            on => Raise(InteractionButtonsAtBottomToggled, o.InteractionsAtBottomOn = on));
    }

    // A control reports only real changes, so the saved value is passed on by hand.
    private static void Bind(Toggle toggle, bool saved, Action<bool> changed)
    {
        // Set before subscribing, so that a saved value unlike the control's is announced once, by
        // the call below, and not twice.
        toggle.IsOn = saved;
        toggle.Changed += changed;
        changed(toggle.IsOn);
    }

    private static void Bind(Slider slider, float saved, Action<float> changed)
    {
        slider.Value = saved;
        slider.Changed += changed;
        // Passes on what the slider holds rather than `saved`, so the option and the listeners
        // agree with the control.
        changed(slider.Value);
    }

    private static void Bind<T>(CyclingButton<T> button, T saved, Action<T> changed) where T : struct, INumber<T>
    {
        // The button keeps a value that is missing from its list, and the next click then moves to
        // the first entry: index -1 plus 1 gives 0.
        button.Value = saved;
        button.Changed += changed;
        changed(button.Value);
    }

    private void Raise<T>(Action<T>? settingChanged, T value)
    {
        // The setting's own event comes first, so its listeners have run by the time
        // `OptionsChanged` is raised, which happens even if the setting has none.
        settingChanged?.Invoke(value);
        OptionsChanged?.Invoke();
    }

    /// <summary>
    /// Runs once for each control that changes, so a preset that alters three controls raises
    /// `PictureChanged` three times, and the title may read as custom until the last one matches.
    /// </summary>
    private void RaisePicture<T>(Action<T>? settingChanged, T value)
    {
        Raise(settingChanged, value);
        OnPictureChanged();
    }
}
