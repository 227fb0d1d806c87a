using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Progression.Tasks;

namespace Rustvale.Game.UI.Notebook;

/// <summary>
/// The notebook's page of the display, with its tabs of workers and of the daily order. It opens with no tab chosen,
/// saying so, and a click on a tab's button opens that tab or, when it is open, closes it. The notebook's manager fills
/// it and answers its buttons; the tutorial makes its buttons blink.
/// </summary>
public sealed class NotebookPanel : Component
{
    private readonly List<(Button Button, Widget Tab, ButtonLook Look)> categories = [];
    private bool coveredWasActive;

    public event Action? OrdersOpened;
    public event Action? OrdersClosed;
    public event Action? CollectClicked;
    public event Action? DoubleCollectClicked;
    public event Action? UpgradeCapacityClicked;
    public event Action<WorkerModel>? HireClicked;
    public event Action<WorkerModel>? UpgradeWorkerClicked;
    public event Action? CollectDailyOrderClicked;

    public required Button CloseButton { get; init; }
    public required Button WorkersCategoryButton { get; init; }
    public required Button DailyOrdersCategoryButton { get; init; }

    /// <summary>The page itself, which shows and hides.</summary>
    public required Widget OrdersPanelBackground { get; init; }

    /// <summary>Said while no tab is open.</summary>
    public required Widget NoTabNote { get; init; }

    /// <summary>The look of the open tab's button, so that the page shows which tab it is on; its own look when not set.</summary>
    public ButtonLook? ChosenTabLook { get; init; }

    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required WorkersPanel WorkersPanel { get; init; }
    public required DailyOrdersPanel DailyOrdersPanel { get; init; }

    public required ImageBlinker WorkersCategoryButtonBlinker { get; init; }
    public required ImageBlinker HireButtonBlinker { get; init; }
    public required ImageBlinker UpgradeCapacityButtonBlinker { get; init; }
    public required ImageBlinker DailyOrdersCategoryButtonBlinker { get; init; }

    /// <summary>
    /// What the display shows over the page that does not belong on it, put away while the page is open and brought back
    /// as it was.
    /// </summary>
    public Widget? CoveredWhileOpen { get; init; }

    public bool IsOpen => OrdersPanelBackground.Active;

    public void Open()
    {
        if (!IsOpen && CoveredWhileOpen is { } covered)
            (coveredWasActive, covered.Active) = (covered.Active, false);
        OrdersPanelBackground.Active = true;
        ShowChosenTab();
        OrdersOpened?.Invoke();
    }

    public void Close()
    {
        foreach (var (_, tab, _) in categories)
            tab.Active = false;
        ShowChosenTab();
        if (IsOpen && CoveredWhileOpen is { } covered)
            covered.Active = coveredWasActive;
        OrdersPanelBackground.Active = false;
        OrdersClosed?.Invoke();
    }

    /// <summary>Opens the clicked tab if it was closed and closes every other; a click on the open tab closes it.</summary>
    public void OnPanelCategoryClicked(Widget panel)
    {
        foreach (var (_, tab, _) in categories)
            tab.Active = tab == panel && !tab.Active;
        ShowChosenTab();
    }

    public void InitializeWorkers(IReadOnlyList<WorkerModel> workersModels, EarningsData earningsData) =>
        WorkersPanel.Initialize(workersModels, earningsData);

    public void UpdateWorkerModel(WorkerModel model) => WorkersPanel.UpdateWorkerModel(model);

    public void UpdateEarnings(EarningsData earningsData) => WorkersPanel.UpdateEarnings(earningsData);

    public void InitializeDailyOrder(TaskModel dailyOrder, int currentCombo) => DailyOrdersPanel.Initialize(dailyOrder, currentCombo);

    public void TriggerDailyOrdersBlinking(bool isOn) => DailyOrdersCategoryButtonBlinker.TriggerBlinking(isOn);

    /// <summary>
    /// The workers tab and the hire button blink, and while they do every worker's row blinks too, also after a rebuild.
    /// </summary>
    public void TriggerHireBlinking(bool isOn)
    {
        WorkersCategoryButtonBlinker.TriggerBlinking(isOn);
        HireButtonBlinker.TriggerBlinking(isOn);
        if (isOn)
        {
            WorkersPanel.WorkersInitialized = BlinkWorkers;
            BlinkWorkers();
            return;
        }

        WorkersPanel.WorkersInitialized = null;
        foreach (var element in WorkersPanel.WorkerElements)
            element.ImageBlinker.TriggerBlinking(false);
    }

    public void TriggerUpgradeCapacityBlinking(bool isOn)
    {
        WorkersCategoryButtonBlinker.TriggerBlinking(isOn);
        UpgradeCapacityButtonBlinker.TriggerBlinking(isOn);
    }

    public void UpdateCashText(int cash) => CashText.Text = cash.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int emeralds) => EmeraldsText.Text = emeralds.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        var workers = WorkersPanel.GameObject.Find<Widget>()!;
        var orders = DailyOrdersPanel.GameObject.Find<Widget>()!;
        categories.Add((WorkersCategoryButton, workers, WorkersCategoryButton.Look));
        categories.Add((DailyOrdersCategoryButton, orders, DailyOrdersCategoryButton.Look));
        CloseButton.Clicked += Close;
        WorkersCategoryButton.Clicked += () => OnPanelCategoryClicked(workers);
        DailyOrdersCategoryButton.Clicked += () => OnPanelCategoryClicked(orders);
        DailyOrdersPanel.CollectClicked += () => CollectDailyOrderClicked?.Invoke();
        WorkersPanel.HireClicked += model => HireClicked?.Invoke(model);
        WorkersPanel.UpgradeWorkerClicked += model => UpgradeWorkerClicked?.Invoke(model);
        WorkersPanel.UpgradeCapacityClicked += () => UpgradeCapacityClicked?.Invoke();
        WorkersPanel.CollectClicked += () => CollectClicked?.Invoke();
        WorkersPanel.DoubleCollectClicked += () => DoubleCollectClicked?.Invoke();
    }

    private void BlinkWorkers()
    {
        foreach (var element in WorkersPanel.WorkerElements)
            element.ImageBlinker.TriggerBlinking(true);
    }

    private void ShowChosenTab()
    {
        foreach (var (button, tab, look) in categories)
        {
            button.LooksPressed = tab.Active;
            button.Look = tab.Active ? ChosenTabLook ?? look : look;
        }

        NoTabNote.Active = categories.All(category => !category.Tab.Active);
    }
}
