using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.UI.Settings;

/// <summary>The settings screen. It stores each change in the save's options and announces it; others apply it.</summary>
public sealed partial class OptionsPanel : Component
{
    private const string CUSTOM_QUALITY_TITLE = "Custom quality";

    private SavableOptions? savableOptions;

    /// <summary>Raised after any setting's own event.</summary>
    public event Action? OptionsChanged;

    /// <summary>Raised for a change to the frame-rate limit or to anything that a preset sets.</summary>
    public event Action? PictureChanged;

    public event Action? RestartProgressRequested;

    /// <summary>The player asked to be put back on firm ground.</summary>
    public event Action? PlayerUnstuckClicked;

    /// <summary>The player asked for the cart to be brought back.</summary>
    public event Action? CartUnstuckClicked;

    /// <summary>The car of a place driven to should be put back where it started.</summary>
    public event Action? CarUnstuckClicked;

    /// <summary>The pages. The first is the one on show when the screen is first opened.</summary>
    public required IReadOnlyList<OptionsCategory> Categories { get; init; }

    /// <summary>The quality presets, lowest first.</summary>
    public required IReadOnlyList<OptionsScriptableObject> OptionsSets { get; init; }

    public required Label QualityLocalize { get; init; }
    public required Button PreviousOptionsButton { get; init; }
    public required Button NextOptionsButton { get; init; }
    public required Dropdown LanguagesDropdown { get; init; }
    public required Button ResetProgressButton { get; init; }
    public required Button PlayerUnstuckButton { get; init; }

    /// <summary>The entry that frees a stuck player, hidden until a scene with a player shows it.</summary>
    public Widget? UnstuckPlayerCard { get; set; }

    public Button? CartUnstuckButton { get; init; }

    /// <summary>The entry that fetches a stuck cart, shown only while there is a cart and nothing is being done.</summary>
    public Widget? UnstuckCartCard { get; set; }

    public Button? CarUnstuckButton { get; init; }

    public Widget? UnstuckCarCard { get; set; }

    public bool PpShown { get => Options.PrivacyPolicyShown; set => Options.PrivacyPolicyShown = value; }

    private SavableOptions Options => savableOptions ?? throw new InvalidOperationException("The settings are not loaded yet.");

    /// <summary>Shows the scene's settings and announces every one of them. The screen may still be hidden.</summary>
    public void LoadSettings(SavableOptions options)
    {
        savableOptions = options;
        if (!options.Loaded && LegacyOptions.ExistIn(App.Preferences))
            LegacyOptions.Copy(App.Preferences, options);
        if (!MaxFPSButton.Values.Contains(options.MaxFps))
            options.MaxFps = MaxFPSButton.Values[0];

        LoadLanguage();
        BindSettings();
    }

    public void SetLowQuality() => ChangeToQualitySetting(0);

    public void SetMediumQuality() => ChangeToQualitySetting(OptionsSets.Count / 2);

    public void SetMaxQuality() => ChangeToQualitySetting(OptionsSets.Count - 1);

    protected override void OnCreate()
    {
        foreach (var (index, (button, panel)) in Categories.Index())
        {
            button.Changed += isOn => panel.Active = isOn;
            button.IsOn = panel.Active = index == 0;
        }

        PreviousOptionsButton.Clicked += () => ChangeToQualitySetting(Options.QualityIndex - 1);
        NextOptionsButton.Clicked += () => ChangeToQualitySetting(Options.QualityIndex + 1);
        ResetProgressButton.Clicked += () => RestartProgressRequested?.Invoke();
        PlayerUnstuckButton.Clicked += () => PlayerUnstuckClicked?.Invoke();
        CartUnstuckButton?.Clicked += () => CartUnstuckClicked?.Invoke();
        CarUnstuckButton?.Clicked += () => CarUnstuckClicked?.Invoke();
    }

    public void SetUnstuckPlayerVisibility(bool isOn) => UnstuckPlayerCard?.Active = isOn;

    public void SetUnstuckCartVisibility(bool isOn) => UnstuckCartCard?.Active = isOn;

    public void SetUnstuckCarVisibility(bool isOn) => UnstuckCarCard?.Active = isOn;

    /// <summary>Applies a preset. Past either end of the list, it goes round.</summary>
    private void ChangeToQualitySetting(int qualitySetIndex)
    {
        Options.QualityIndex = (qualitySetIndex % OptionsSets.Count + OptionsSets.Count) % OptionsSets.Count;
        var preset = OptionsSets[Options.QualityIndex];

        ShadowsToggle.IsOn = preset.Shadows;
        ShowDetailsToggle.IsOn = preset.ShowDetails;
        DecreaseFieldOfViewToggle.IsOn = preset.DecreaseFieldOfView;
        FarPlaneDistanceButton.Value = preset.FarPlaneDistance;
        BillboardsDistanceButton.Value = preset.BillboardsDistance;
        ResolutionFactorButton.Value = preset.ResolutionFactor;
    }

    private void OnPictureChanged()
    {
        QualityLocalize.Term =
            OptionsSets.FirstOrDefault(preset => preset.HasSameOptions(Options))?.Title ?? CUSTOM_QUALITY_TITLE;
        PictureChanged?.Invoke();
    }

    private void LoadLanguage()
    {
        List<string> languages = [.. App.Localiser.Languages];
        App.Localiser.Language = Options.CurrentLanguage;
        Options.CurrentLanguage = App.Localiser.Language;

        LanguagesDropdown.Options = languages;
        LanguagesDropdown.SetSilently(languages.IndexOf(Options.CurrentLanguage));
        LanguagesDropdown.Changed += index => ChangeLanguageTo(languages[index]);
    }

    private void ChangeLanguageTo(string language)
    {
        App.Localiser.Language = Options.CurrentLanguage = language;
        OptionsChanged?.Invoke();
    }
}
