using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;

namespace Rustvale.Game.UI.Notebook;

/// <summary>
/// The notebook's page of the display, with its tabs. It opens with no tab chosen, saying so, and a click on a tab's
/// button opens that tab or, when it is open, closes it. The notebook's manager fills it and answers its buttons.
/// </summary>
public sealed class NotebookPanel : Component
{
    private readonly List<(Button Button, Widget Tab)> categories = [];
    private bool coveredWasActive;

    public event Action? OrdersOpened;
    public event Action? OrdersClosed;
    public event Action? CollectClicked;
    public event Action? DoubleCollectClicked;
    public event Action? UpgradeCapacityClicked;
    public event Action<WorkerModel>? HireClicked;
    public event Action<WorkerModel>? UpgradeWorkerClicked;

    public required Button CloseButton { get; init; }
    public required Button WorkersCategoryButton { get; init; }

    /// <summary>The page itself, which shows and hides.</summary>
    public required Widget OrdersPanelBackground { get; init; }

    /// <summary>Said while no tab is open.</summary>
    public required Widget NoTabNote { get; init; }

    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }
    public required WorkersPanel WorkersPanel { get; init; }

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
        foreach (var (_, tab) in categories)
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
        foreach (var (_, tab) in categories)
            tab.Active = tab == panel && !tab.Active;
        ShowChosenTab();
    }

    public void InitializeWorkers(IReadOnlyList<WorkerModel> workersModels, EarningsData earningsData) =>
        WorkersPanel.Initialize(workersModels, earningsData);

    public void UpdateWorkerModel(WorkerModel model) => WorkersPanel.UpdateWorkerModel(model);

    public void UpdateEarnings(EarningsData earningsData) => WorkersPanel.UpdateEarnings(earningsData);

    public void UpdateCashText(int cash) => CashText.Text = cash.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int emeralds) => EmeraldsText.Text = emeralds.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        var workers = WorkersPanel.GameObject.Find<Widget>()!;
        categories.Add((WorkersCategoryButton, workers));
        CloseButton.Clicked += Close;
        WorkersCategoryButton.Clicked += () => OnPanelCategoryClicked(workers);
        WorkersPanel.HireClicked += model => HireClicked?.Invoke(model);
        WorkersPanel.UpgradeWorkerClicked += model => UpgradeWorkerClicked?.Invoke(model);
        WorkersPanel.UpgradeCapacityClicked += () => UpgradeCapacityClicked?.Invoke();
        WorkersPanel.CollectClicked += () => CollectClicked?.Invoke();
        WorkersPanel.DoubleCollectClicked += () => DoubleCollectClicked?.Invoke();
    }

    private void ShowChosenTab()
    {
        foreach (var (button, tab) in categories)
            button.LooksPressed = tab.Active;
        NoTabNote.Active = categories.All(category => !category.Tab.Active);
    }
}
