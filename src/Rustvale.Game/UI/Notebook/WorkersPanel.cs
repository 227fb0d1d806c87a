using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;

namespace Rustvale.Game.UI.Notebook;

/// <summary>
/// The notebook's workers tab: the kinds of worker to choose from, the chosen one's card, and the earnings store with
/// what the crew makes an hour, the buttons that collect it and the one that enlarges it.
/// </summary>
public sealed class WorkersPanel : Component
{
    public const string VALUE_PARAM = "value";
    public const string NEXT_CAPACITY_PARAM = "nextCapacity";

    private readonly List<WorkerElement> workersElements = [];

    public event Action? CollectClicked;
    public event Action? DoubleCollectClicked;
    public event Action? UpgradeCapacityClicked;
    public event Action<WorkerModel>? HireClicked;
    public event Action<WorkerModel>? UpgradeWorkerClicked;

    /// <summary>Run at the end of every rebuild of the list; one step at most, so it is a slot rather than an event.</summary>
    public Action? WorkersInitialized { get; set; }

    public required Button CollectButton { get; init; }
    public required Button Collect2XButton { get; init; }
    public required Button UpgradeCapacityButton { get; init; }
    public required Widget WorkersElementsContainer { get; init; }
    public required WorkerDescriptionPanel WorkerDescriptionPanel { get; init; }
    public required Template<WorkerElement> WorkerElementPrefab { get; init; }

    /// <summary>The store's level, the size it would grow to, and, once it is as large as it gets, its size.</summary>
    public required Label CapacityLevelParam { get; init; }

    public required Label CapacityUpgradeParam { get; init; }
    public required Label MaxCapacityParam { get; init; }
    public required Label CollectedCashText { get; init; }
    public required Label UpgradeCapacityCostText { get; init; }
    public required Label CashPerHourText { get; init; }

    public IReadOnlyList<WorkerElement> WorkerElements => workersElements;

    public void Initialize(IReadOnlyList<WorkerModel> models, EarningsData earnings)
    {
        foreach (var element in workersElements)
            element.GameObject.Destroy();
        workersElements.Clear();

        foreach (var model in models)
        {
            var element = WorkerElementPrefab.Instantiate(WorkersElementsContainer.GameObject);
            element.Initialize(model);
            element.WorkerClicked += () => OnWorkerClicked(model);
            workersElements.Add(element);
        }

        ShowCashPerHour();
        MarkSelected();
        UpdateEarnings(earnings);
        WorkersInitialized?.Invoke();
    }

    public void UpdateEarnings(EarningsData earnings)
    {
        // The store never shrinks, so what it hides at its largest stays hidden.
        if (earnings.CapacityLevel >= earnings.MaxCapacityLevel)
        {
            MaxCapacityParam.Parameters.Set(VALUE_PARAM, earnings.Capacity);
            MaxCapacityParam.Active = true;
            UpgradeCapacityButton.Active = false;
            CapacityUpgradeParam.Active = false;
        }

        var hasCash = earnings.CollectedCash > 0;
        (CollectButton.Active, Collect2XButton.Active) = (hasCash, hasCash);
        CollectedCashText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", earnings.CollectedCash, earnings.Capacity);
        CapacityUpgradeParam.Parameters.Set(NEXT_CAPACITY_PARAM, earnings.NextCapacity);
        CapacityLevelParam.Parameters.Set(VALUE_PARAM, earnings.CapacityLevel);
        UpgradeCapacityCostText.Text = earnings.CapacityUpgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Refills the row of the kind that was hired or upgraded, and the card, which shows it.</summary>
    public void UpdateWorkerModel(WorkerModel model)
    {
        if (workersElements.Find(element => element.WorkerModel?.WorkerSO == model.WorkerSO) is { } row)
            row.Initialize(model);
        ShowCashPerHour();
        WorkerDescriptionPanel.UpdatePanel(model);
    }

    protected override void OnCreate()
    {
        CollectButton.Clicked += () => CollectClicked?.Invoke();
        Collect2XButton.Clicked += () => DoubleCollectClicked?.Invoke();
        UpgradeCapacityButton.Clicked += () => UpgradeCapacityClicked?.Invoke();
        WorkerDescriptionPanel.HireClicked += model => HireClicked?.Invoke(model);
        WorkerDescriptionPanel.UpgradeClicked += model => UpgradeWorkerClicked?.Invoke(model);
    }

    private void OnWorkerClicked(WorkerModel model)
    {
        WorkerDescriptionPanel.OnWorkerClicked(model);
        MarkSelected();
    }

    private void MarkSelected()
    {
        var shown = WorkerDescriptionPanel.IsShown ? WorkerDescriptionPanel.CurrentlySelectedWorker?.WorkerSO : null;
        foreach (var element in workersElements)
            element.SetSelected(shown is not null && element.WorkerModel?.WorkerSO == shown);
    }

    private void ShowCashPerHour() => CashPerHourText.Text = workersElements
        .Sum(element => (long)(element.WorkerModel?.WorkerCashPerHour ?? 0)).ToString(CultureInfo.InvariantCulture);
}
