using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.UI.Achievements;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.UI.Gifts;
using Rustvale.Game.UI.Market;
using Rustvale.Game.UI.Notebook;
using Rustvale.Game.UI.Settings;
using Rustvale.Game.UI.Spawning;
using Rustvale.Game.UI.Tasks;
using Rustvale.Game.UI.Travel;
using Rustvale.Game.UI.Upgrades;
using Rustvale.Game.UI.Warehouse;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The root of the heads-up display: it holds every screen of a playable scene and its own buttons, and shows what
/// the managers tell it to. It decides nothing itself.
/// </summary>
public sealed class MainscreenPanel : Component, IFrameStep
{
    private const string NAME_BREAK = "\n\n";

    private readonly List<Widget> hiddenFrontElements = [];
    private Routine? infoTextCoroutine;

    /// <summary>The warehouse's stash button was pressed, told again for whoever listens to the display itself.</summary>
    public event Action? StashInWarehouseClicked;

    /// <summary>The cart's load can be sold here and now, for the price on the button.</summary>
    public event Action? SellAllClicked;

    /// <summary>The same, for double after a video.</summary>
    public event Action? DoubleSellAllClicked;

    /// <summary>The way back to the yard was taken, from the exit of a place driven to.</summary>
    public event Action? ReturnToRustvaleClicked;

    /// <summary>Offered at the exit of a place driven to, in a scene that has one; the prompt key works it too.</summary>
    public Button? ReturnToRustvaleButton { get; init; }

    public required Button MenuButton { get; init; }
    public required Widget FpsCounter { get; init; }
    public required MenuPanel MenuPanel { get; init; }
    public required MailsPanel MailsPanel { get; init; }
    public required RateUsPanel RateUsPanel { get; init; }
    public required OptionsPanel OptionsPanel { get; init; }
    public required IngameNotificationsPanel IngameNotificationsPanel { get; init; }
    public required ToolsBeltPanel ToolsBeltPanel { get; init; }
    public required ThrowingPanel ThrowingPanel { get; init; }
    public required CashPanel CashPanel { get; init; }
    public required InteractionPanel InteractionPanel { get; init; }

    /// <summary>The tutorial's windows, in a scene that explains itself.</summary>
    public Tutorial.TutorialPanel? TutorialPanel { get; init; }

    /// <summary>The offer to hurry something that runs, which a scene without such things goes without.</summary>
    public SpeedUpPanel? SpeedUpPanel { get; init; }

    /// <summary>The warehouse's page and the stash button at its entrance, in a scene that has a warehouse.</summary>
    public WarehousePanel? WarehousePanel { get; init; }

    /// <summary>The prompt to attach a part to what is being built, where the scene has buildables.</summary>
    public BuildingPanel? BuildingPanel { get; init; }

    public ScrappressPanel? ScrappressPanel { get; init; }
    public MeltingPotPanel? MeltingPotPanel { get; init; }
    public IncineratorPanel? IncineratorPanel { get; init; }

    /// <summary>The shredder's quote, with its Shred button.</summary>
    public ShredderPanel? ShredderPanel { get; init; }

    /// <summary>The offers to sell the cart's whole load, and the prices written on them.</summary>
    public Button? SellAllButton { get; init; }

    public Button? DoubleSellAllButton { get; init; }

    /// <summary>What holds the sell-all buttons, shown while either of them is.</summary>
    public Widget? SellAllOffer { get; init; }

    /// <summary>The key that works the sell-all button while it is on show, as it does every prompt's main action.</summary>
    public Key PromptKey { get; init; } = Key.F;

    public TreasureShopPanel? TreasureShopPanel { get; init; }

    /// <summary>The market's window and the button at its door, in a scene that has the market.</summary>
    public MarketPanel? MarketPanel { get; init; }

    public RenovationPanel? RenovationPanel { get; init; }

    /// <summary>The offer for a finished piece from the garage.</summary>
    public SellingPanel? SellingPanel { get; init; }
    /// <summary>The garage's menu, its crafting screen and the workshop's overlay, in a scene that has a garage.</summary>
    public GaragePanel? GaragePanel { get; init; }

    public CraftingPanel? CraftingPanel { get; init; }

    /// <summary>The shop window with the daily gifts, and the display's button that opens and closes it.</summary>
    public ShopPanel? ShopPanel { get; init; }

    public Button? ShopButton { get; init; }

    /// <summary>The notebook's page of workers, in a scene that has the notebook.</summary>
    public NotebookPanel? NotebookPanel { get; init; }
    public WorkshopPanel? WorkshopPanel { get; init; }

    /// <summary>The upgrades page and the display's button that opens it, in a scene with upgrades.</summary>
    public UpgradesPanel? UpgradesPanel { get; init; }

    public UpgradesButton? UpgradesButton { get; init; }

    /// <summary>The task list, the display's button that opens it, and the banner of the task to follow.</summary>
    public TasksPanel? TasksPanel { get; init; }

    public TasksButton? TasksButton { get; init; }
    public MainTaskDisplayPanel? MainTaskDisplayPanel { get; init; }

    /// <summary>The popup that hands over the reward of a task claimed by hand.</summary>
    public FinishedPanel? FinishedPanel { get; init; }

    /// <summary>The achievements page, which the pause menu opens.</summary>
    public AchievementsPanel? AchievementsPanel { get; init; }

    /// <summary>The travel map that the gate opens, in the yard.</summary>
    public MapPanel? MapPanel { get; init; }

    /// <summary>The phone with the travel tasks, the display's button that opens it, and that button's blinker.</summary>
    public PhonePanel? PhonePanel { get; init; }

    public Button? PhoneButton { get; init; }

    public ImageBlinker? PhoneButtonBlinker { get; init; }

    /// <summary>The yard's board of when heaps, the truck and fresh junk come.</summary>
    public SpawningBoardPanel? SpawningBoardPanel { get; init; }

    /// <summary>
    /// The button at the garage's door. The prompt key works it while it is shown, and so does the interaction key while
    /// no interaction is offered, which is the key a player walking up to a door reaches for.
    /// </summary>
    public Button? EnterGarageButton { get; init; }

    public Key EnterGarageKey { get; init; } = Key.E;

    /// <summary>
    /// What the garage view puts away: the walking controls, the interaction buttons, the aim, and the hint that frees the
    /// cursor, which is free there anyway.
    /// </summary>
    public IReadOnlyList<Widget> FrontElements { get; init; } = [];

    /// <summary>
    /// The description of what is aimed at, and the widget that shows and hides with it. A description that opens with a
    /// name and a blank line has the name shown as its title.
    /// </summary>
    public required Label ItemDescriptionText { get; init; }

    public required Label ItemNameText { get; init; }

    public required Widget ItemDescription { get; init; }

    /// <summary>The line of short messages, and the widget that shows and hides with it.</summary>
    public required Label InfoText { get; init; }

    public required Widget InfoLine { get; init; }

    /// <summary>The offer of a video for cash, and the glow that draws the eye to it when money runs short.</summary>
    public required Button AdButton { get; init; }

    public required Graphic AdIndicatorImage { get; init; }

    public Color AdIndicatorColor { get; init; } = new(1, 0, 0);

    /// <summary>How long the glow stays at full strength, between fading in and out.</summary>
    public float AdIndicatorDuration { get; init; } = 3;

    /// <summary>
    /// Shows an already translated message in a colour, for a while. A new one takes the line over at once, and an empty
    /// one clears it.
    /// </summary>
    public void TriggerInfoTextVisibility(string text, Color textColor, float duration)
    {
        infoTextCoroutine?.Stop();
        infoTextCoroutine = StartRoutine(ShowInfoText(text, textColor, duration));
    }

    /// <summary>Has the tasks button blink, unless the list is open.</summary>
    public void TriggerTasksBlinking() => TasksButton?.TriggerTasksBlinking();

    public void TriggerUpgradesBlinking(Economy.Upgrades.UpgradeType upgradeType) =>
        UpgradesButton?.TriggerUpgradesBlinking(upgradeType);

    /// <summary>Shows or hides the phone's button, which is there once the gate is bought.</summary>
    public void TriggerTravelTasksVisibility(bool isOn) => PhoneButton?.Active = isOn;

    public void TriggerPhoneButtonBlinking(bool isOn) => PhoneButtonBlinker?.TriggerBlinking(isOn);

    public void TriggerEnterGarageButtonVisibility(bool isOn) => EnterGarageButton?.Active = isOn;

    public void TriggerEnterMarketButtonVisibility(bool isOn) => MarketPanel?.TriggerEnterButtonVisiblity(isOn);

    /// <summary>Puts the front elements away, or brings back those that were up when they were put away.</summary>
    public void ShowFrontElements(bool isOn)
    {
        if (isOn)
        {
            foreach (var element in hiddenFrontElements)
                element.Active = true;
            hiddenFrontElements.Clear();
            return;
        }

        foreach (var element in FrontElements.Where(element => element.Active))
        {
            if (element is Control control)
                control.Release();
            element.Active = false;
            hiddenFrontElements.Add(element);
        }
    }

    public void TriggerReturnToRustvaleButtonVisibility(bool isOn) => ReturnToRustvaleButton?.Active = isOn;

    public void TriggerStashInWarehouseButtonVisibility(bool isOn) => WarehousePanel?.TriggerStashInButtonVisibility(isOn);

    public void TriggerSellAllButtonVisibility(bool isOn, int price) => Offer(SellAllButton, isOn, price);

    public void TriggerDoubleSellAllButtonVisibility(bool isOn, int price) => Offer(DoubleSellAllButton, isOn, price);

    public void TriggerItemDescriptionVisibility(bool isOn, string text)
    {
        var (name, description) = text.Split(NAME_BREAK, 2) is [var first, var rest] ? (first, rest) : ("", text);
        (ItemNameText.Text, ItemNameText.Active) = (name, name.Length > 0);
        (ItemDescriptionText.Text, ItemDescriptionText.Active) = (description, description.Length > 0);
        ItemDescription.Active = isOn;
    }

    /// <summary>Makes the video button glow for a while; a glow that is already on its way is left to run.</summary>
    public void IndicateAdButton()
    {
        const float NONE = 9.9999994e-11f;

        if (AdIndicatorImage.Color.ToVector().LengthSquared() < NONE)
            StartRoutine(IndicateAd());
    }

    public void OnFrame()
    {
        if (App.Input.WasPressed(Key.Escape) && !BackOutOfGarage())
            MenuButton.Click();
        if (SellAllButton is { GameObject.IsActiveInScene: true } sellAll && App.Input.WasPressed(PromptKey))
            sellAll.Click();
        if (ReturnToRustvaleButton is { GameObject.IsActiveInScene: true } way && App.Input.WasPressed(PromptKey))
            way.Click();

        // The interaction buttons share the key, and what they offer comes first.
        if (EnterGarageButton is { GameObject.IsActiveInScene: true } enter
            && (App.Input.WasPressed(PromptKey)
                || (App.Input.WasPressed(EnterGarageKey) && !InteractionPanel.InteractButton.Button.GameObject.IsActiveInScene)))
            enter.Click();
    }

    protected override void OnStart()
    {
        MenuButton.Clicked += OnMenuButtonClicked;
        if (TasksPanel is { } tasks && MainTaskDisplayPanel is { } banner)
        {
            tasks.MainscreenTaskAvailable += banner.Setup;
            tasks.MainscreenTaskUnavailable += () => banner.SetPanelVisibility(false);
        }
        PhoneButton?.Clicked += () => PhonePanel?.Open();
        ShopButton?.Clicked += () => ShopPanel?.SetPanelVisibility(!ShopPanel.IsOpen);
        MenuPanel.OptionsButtonClicked += OnOptionsButtonClicked;
        MenuPanel.AchievementsClicked += OnAchievementsClicked;
        OptionsPanel.FPSToggled += isOn => FpsCounter.Active = isOn;
        WarehousePanel?.StashInWarehouseClicked += () => StashInWarehouseClicked?.Invoke();
        SellAllButton?.Clicked += () => SellAllClicked?.Invoke();
        DoubleSellAllButton?.Clicked += () => DoubleSellAllClicked?.Invoke();
        ReturnToRustvaleButton?.Clicked += () => ReturnToRustvaleClicked?.Invoke();
    }

    // The garage's screens leave the world in view, so they are no modals that Esc would reach by itself. It backs out of
    // them a level at a time, and only with nothing of the garage's open does it pause.
    private bool BackOutOfGarage() =>
        WorkshopPanel?.Back() == true || RenovationPanel?.Back() == true || GaragePanel?.Back() == true;

    private void Offer(Button? button, bool isOn, int price)
    {
        if (button is null)
            return;

        button.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button.Active = isOn;
        SellAllOffer?.Active = SellAllButton is { Active: true } || DoubleSellAllButton is { Active: true };
    }

    // The menu button first closes the screens that it is the way out of, and only then pauses.
    private void OnMenuButtonClicked()
    {
        var anyOpen = TasksPanel?.IsOpen == true || OptionsPanel.GameObject.IsActiveInScene || ShopPanel?.IsOpen == true;
        if (!anyOpen)
        {
            MenuPanel.SetPanelVisibility(true);
            return;
        }

        TasksPanel?.SetPanelVisibility(false);
        OptionsPanel.GameObject.Active = false;
        ShopPanel?.SetPanelVisibility(false);
    }

    private void OnAchievementsClicked()
    {
        if (AchievementsPanel is not { } page)
            return;

        MenuPanel.SetPanelVisibility(false);
        page.Open();
    }

    private void OnOptionsButtonClicked()
    {
        MenuPanel.SetPanelVisibility(false);
        OptionsPanel.GameObject.Active = true;
    }

    private IEnumerable<Wait> IndicateAd()
    {
        var t = 0f;
        while (t < 1)
        {
            t += Time.Delta;
            AdIndicatorImage.Color = Faded(t);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(AdIndicatorDuration);
        while (t > 0)
        {
            t -= Time.Delta;
            AdIndicatorImage.Color = Faded(t);
            yield return Wait.NextFrame;
        }

        Color Faded(float share) => Color.FromVector(AdIndicatorColor.ToVector() * Math.Clamp(share, 0, 1));
    }

    private IEnumerable<Wait> ShowInfoText(string text, Color textColor, float duration)
    {
        (InfoText.Text, InfoText.Color) = (text, textColor);
        InfoLine.Active = text.Length > 0;
        yield return Wait.Seconds(duration);
        InfoLine.Active = false;
        infoTextCoroutine = null;
    }
}
