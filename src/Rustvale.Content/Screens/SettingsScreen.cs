/*
 * Builds one options panel and the window around it. Controls creates the widgets and stores them
 * in the panel's properties; the page methods then take those same instances from the panel and
 * arrange them, so a control exists once and is both wired and laid out. Build turns each page
 * into a category with a tab, fills the window from the list of categories, and finally adds the
 * panel to the window's game object. A new control therefore has to be made in Controls and also
 * placed on a page, or the panel would hold a widget that is not on the screen.
 */
using Material.Icons;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Settings;
using Rustvale.Game.World.Sound;
using static Rustvale.Content.Screens.Furniture;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the settings screen: tabs down the left, and a page of settings for each.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Shared by the volume and sensitivity sliders, so they are equally long on both pages.
    /// </summary>
    private const float SLIDER_WIDTH = 360;
    /// <summary>
    /// A fixed width keeps a cycling button from changing size as its value changes.
    /// </summary>
    private const float VALUE_WIDTH = 88;
    private const float BUTTON_HEIGHT = 5 * GAP;

    public static OptionsPanel Build()
    {
        // The panel needs the categories, and the pages need the panel's controls. The list breaks
        // this circle: it goes to the panel while empty and is filled afterwards. Keep adding to
        // this same list, since assigning a new one would leave the panel with the empty one.
        List<OptionsCategory> categories = [];
        var panel = Controls(categories);
        // One group for the five tabs, captured by the local function below, which ties the
        // toggles together.
        var tabs = new ToggleGroup();
        categories.AddRange(
            Category("VideoOptions", MaterialIconKind.Monitor, VideoPage(panel)),
            Category("AudioOptions", MaterialIconKind.VolumeHigh, AudioPage(panel)),
            Category("ControlOptions", MaterialIconKind.Mouse, ControlsPage(panel)),
            Category("LanguageOptions", MaterialIconKind.Translate, LanguagePage(panel)),
            Category("ProgressOptions", MaterialIconKind.ContentSave, ProgressPage(panel)));

        var close = CloseButton();
        // The panel has no game object of its own at this point, as it is added only in the return
        // statement. The handler reads it on the click, by when it is the window's, so the whole
        // window is switched off.
        close.Clicked += () => panel.GameObject.Active = false;
        // Tabs and pages are drawn from the same list, so they share the order of the calls above.
        // The pages lie in one widget that takes the width left beside the tabs.
        var content = new Row
        {
            Spacing = 3 * GAP,
            Children =
            [
                new Column { Width = 200, Children = categories.Select(category => category.Button) },
                new Widget { Grow = 1, Children = categories.Select(category => category.Panel) },
            ],
        };
        // This gives the panel its game object and returns the panel itself, with its categories
        // and cards already set.
        return Window("Options", close, content, width: 1000, height: 560).GameObject.Add(panel);

        OptionsCategory Category(string term, MaterialIconKind icon, Widget[] page) => new(
            new Toggle(term) { Icon = icon, Group = tabs, CaptionAnchor = Anchor.Left, Height = 7 * GAP },
            new Column { Children = page });
    }

    /// <summary>
    /// The grid's entries alternate between a switch and a cycling button, so each pair makes a row
    /// of two columns. Inserting a single setting would shift the kinds for those after it.
    /// </summary>
    private static Widget[] VideoPage(OptionsPanel panel) =>
    [
        Setting("Quality", panel.PreviousOptionsButton, panel.QualityLocalize, panel.NextOptionsButton),
        new Grid
        {
            Columns = 2,
            Children =
            [
                Setting("Shadows", panel.ShadowsToggle), Setting("ResolutionFactor", panel.ResolutionFactorButton),
                Setting("ShowDetails", panel.ShowDetailsToggle), Setting("FarPlaneDistance", panel.FarPlaneDistanceButton),
                Setting("DecreaseFieldOfView", panel.DecreaseFieldOfViewToggle),
                Setting("BillboardsDistance", panel.BillboardsDistanceButton),
                Setting("ShowFPS", panel.FpsCounterToggle), Setting("MaxFPS", panel.MaxFPSButton),
            ],
        },
        Hint("QualityHint"),
    ];

    private static Widget[] AudioPage(OptionsPanel panel) =>
    [
        Setting("MasterVolume", panel.MasterVolumeSlider, panel.MasterToggle),
        Setting("MusicVolume", panel.MusicVolumeSlider, panel.MusicToggle),
        Setting("AmbientVolume", panel.AmbientVolumeSlider, panel.AmbientToggle),
        Setting("SFXVolume", panel.SfxVolumeSlider, panel.SfxToggle),
    ];

    /// <summary>
    /// The sensitivity slider holds an offset rather than a speed, so 0 means the usual one. That
    /// point lies 0.8 / 2.3, or about 35%, of the way along its range.
    /// </summary>
    private static Widget[] ControlsPage(OptionsPanel panel) =>
    [
        Setting("CameraSensitivity", panel.CameraSensitivitySlider),
        Setting("NaturalLever", panel.NaturalLeverToggle),
        Setting("InteractionButtonsAtBottom", panel.InteractionButtonsAtBottomToggle),
    ];

    private static Widget[] LanguagePage(OptionsPanel panel) =>
        [Setting("LanguageOptions", panel.LanguagesDropdown), Hint("LanguageHint")];

    /// <summary>
    /// Building this page also completes the panel: the first entry stores its card in the panel
    /// and places it on the page in one expression. That card starts hidden and needs the reference
    /// to be shown later, while the card for restarting is visible from the start.
    /// </summary>
    private static Widget[] ProgressPage(OptionsPanel panel) =>
    [
        panel.UnstuckPlayerCard = Card("PlayerUnstuckTitle", "PlayerUnstuckHint", UnstuckButtons(panel), shown: false),
        Card("RestartProgressTitle", "RestartProgressHint", panel.ResetProgressButton),
    ];

    // The cart's button sits beside the player's, and shows only where there is a cart to fetch.
    private static Row UnstuckButtons(OptionsPanel panel)
    {
        // The button stands as its own card, so activating that card reveals just this button.
        // There are two levels of hiding: showing the player's card brings up the player's button
        // alone, and the cart's and the car's each need activating as well.
        panel.UnstuckCartCard = panel.CartUnstuckButton;
        panel.CartUnstuckButton?.Active = false;
        panel.UnstuckCarCard = panel.CarUnstuckButton;
        panel.CarUnstuckButton?.Active = false;
        return new Row
        {
            Spacing = 2 * GAP,
            Anchor = Anchor.Left,
            Children = [panel.PlayerUnstuckButton, .. Optional(panel.CartUnstuckButton), .. Optional(panel.CarUnstuckButton)],
        };

        // Turns a missing button into an empty sequence, so that the spread above adds nothing
        // instead of a null child.
        static IEnumerable<Widget> Optional(Widget? widget) => widget is null ? [] : [widget];
    }

    /// <summary>
    /// The last slot takes any widget, which lets the same card hold a single button or a row of
    /// them.
    /// </summary>
    private static Panel Card(string title, string hint, Widget button, bool shown = true) => new()
    {
        Active = shown,
        Padding = 3 * GAP,
        Children = [new Column { Spacing = 2 * GAP, Children = [Heading(title), new Label(hint), button] }],
    };

    /// <summary>
    /// The cards for getting unstuck are not set here, because they are made along with the
    /// progress page.
    /// </summary>
    private static OptionsPanel Controls(IReadOnlyList<OptionsCategory> categories) => new()
    {
        Categories = categories,
        OptionsSets = QualityPresets.All,
        QualityLocalize = new Label { Width = 20 * GAP, Weight = FontWeight.Bold, Align = TextAlign.Centre, Color = Accent },
        PreviousOptionsButton = new Button
        {
            Name = "Previous quality",
            Icon = MaterialIconKind.ChevronLeft,
            Height = BUTTON_HEIGHT,
        },
        NextOptionsButton = new Button { Name = "Next quality", Icon = MaterialIconKind.ChevronRight, Height = BUTTON_HEIGHT },
        FpsCounterToggle = new Switch { Name = "Frame counter switch" },
        ShadowsToggle = new Switch { Name = "Shadows switch" },
        ShowDetailsToggle = new Switch { Name = "Details switch" },
        DecreaseFieldOfViewToggle = new Switch { Name = "Narrow view switch" },
        FarPlaneDistanceButton = Cycling("View distance button", QualityPresets.FarPlanes),
        BillboardsDistanceButton = Cycling("Detail distance button", QualityPresets.DetailDistances),
        ResolutionFactorButton = Cycling("Resolution button", QualityPresets.ResolutionFactors),
        MaxFPSButton = Cycling("Frame rate button", QualityPresets.FrameRates),
        MasterToggle = new Switch { Name = "Master switch" },
        MusicToggle = new Switch { Name = "Music switch" },
        AmbientToggle = new Switch { Name = "Ambient switch" },
        SfxToggle = new Switch { Name = "SFX switch" },
        MasterVolumeSlider = Volume("Master slider"),
        MusicVolumeSlider = Volume("Music slider"),
        AmbientVolumeSlider = Volume("Ambient slider"),
        SfxVolumeSlider = Volume("SFX slider"),

        // Added to the base, this runs from a fifth of the usual speed to two and a half times it.
        CameraSensitivitySlider = new Slider(-0.8f * PlayerRig.BASE_SENSITIVITY, 1.5f * PlayerRig.BASE_SENSITIVITY)
        {
            Name = "Sensitivity slider",
            Width = SLIDER_WIDTH,
        },
        NaturalLeverToggle = new Switch { Name = "Lever switch" },
        InteractionButtonsAtBottomToggle = new Switch { Name = "Buttons switch" },
        LanguagesDropdown = new Dropdown { Name = "Languages", Width = 30 * GAP, Height = BUTTON_HEIGHT },
        PlayerUnstuckButton = new Button("PlayerUnstuck") { Icon = MaterialIconKind.Lifebuoy, Anchor = Anchor.Left },
        CartUnstuckButton = new Button("CartUnstuck") { Icon = MaterialIconKind.Cart, Anchor = Anchor.Left },
        CarUnstuckButton = new Button("CarUnstuck") { Icon = MaterialIconKind.CarBack, Anchor = Anchor.Left },
        ResetProgressButton = new Button("RestartProgress")
        {
            Icon = MaterialIconKind.DeleteForever,
            Look = ButtonLook.Danger,
            Anchor = Anchor.Left,
        },
    };

    /// <summary>
    /// The number type is inferred from the array of presets, so it has to match the type of the
    /// panel's property that receives the button.
    /// </summary>
    private static CyclingButton<T> Cycling<T>(string name, T[] values) where T : struct, INumber<T> =>
        new() { Name = name, Values = values, Width = VALUE_WIDTH, Height = BUTTON_HEIGHT };

    /// <summary>
    /// The range ends at 0 and starts at the audio manager's own threshold, so the slider follows
    /// that constant if it changes. The right margin keeps the track clear of the switch beside it.
    /// </summary>
    private static Slider Volume(string name) =>
        new(AudioManager.VOLUME_THRESHOLD, 0) { Name = name, Width = SLIDER_WIDTH, Margin = new Edges(Right: 2 * GAP) };

    /// <summary>
    /// Adds a margin to the shared note, for hints that stand directly on a page; those inside a
    /// card are plain labels spaced by the card.
    /// </summary>
    private static Label Hint(string term)
    {
        var note = Note(term);
        note.Margin = (2 * GAP, GAP);
        return note;
    }
}
