using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;

namespace Rustvale.Game.UI.Notebook;

/// <summary>
/// The card of the chosen kind of worker: how many are hired at which level, what they earn and what one more level
/// adds, with the buttons to hire another and to upgrade the kind, each while there is room for it.
/// </summary>
public sealed class WorkerDescriptionPanel : Component
{
    public const string VALUE_PARAM = "value";

    public event Action<WorkerModel>? HireClicked;
    public event Action<WorkerModel>? UpgradeClicked;

    public required Button HireButton { get; init; }
    public required Button UpgradeButton { get; init; }

    /// <summary>The hire and upgrade prices, each with what holds it, which shows and hides with its button.</summary>
    public required Widget HireCostTitle { get; init; }

    public required Widget UpgradeCostTitle { get; init; }
    public required Label HireCostText { get; init; }
    public required Label UpgradeCostText { get; init; }
    public required Picture WorkerIcon { get; init; }
    public required Label WorkerAmountTitle { get; init; }
    public required Label WorkerIncomeDescription { get; init; }
    public required Label ProductionStepParam { get; init; }

    /// <summary>
    /// The step line's term while none of the kind is hired: with nobody to upgrade, it tells what the first hand earns.
    /// </summary>
    public string? FirstHireTerm { get; init; }

    // Taken from the line before its first swap, which may come before the card first shows and is created.
    private string? stepTerm;

    /// <summary>Said in the card's place while no worker is chosen.</summary>
    public required Widget EmptyNote { get; init; }

    public WorkerModel? CurrentlySelectedWorker { get; private set; }

    public bool IsShown => GameObject.Active;

    /// <summary>A second click on the worker shown puts the card away; any other worker takes it over.</summary>
    public void OnWorkerClicked(WorkerModel model)
    {
        if (IsShown && model == CurrentlySelectedWorker)
        {
            CurrentlySelectedWorker = null;
            SetShown(false);
            return;
        }

        InitializeWorker(model);
        SetShown(true);
    }

    public void InitializeWorker(WorkerModel model)
    {
        CurrentlySelectedWorker = model;
        var kind = model.WorkerSO;
        var canHire = model.WorkerAmount < kind.MaximumWorkerAmount;
        (HireButton.Active, HireCostTitle.Active) = (canHire, canHire);
        var canUpgrade = model.WorkerAmount > 0 && model.WorkerUpgradeLevel < kind.MaximumUpgradeLevel;
        (UpgradeButton.Active, UpgradeCostTitle.Active) = (canUpgrade, canUpgrade);

        WorkerIcon.Sprite = kind.WorkerIcon;
        var name = App.Localiser.Translate(kind.WorkerName);
        WorkerAmountTitle.Text = string.Format(CultureInfo.InvariantCulture,
            "<color=green>{0}x</color> {1} Lvl. <color=green>{2}</color>", model.WorkerAmount, name, model.WorkerUpgradeLevel);
        WorkerIncomeDescription.Parameters.Set(VALUE_PARAM, model.WorkerCashPerHour);
        stepTerm ??= ProductionStepParam.Term;
        if (model.WorkerAmount == 0 && FirstHireTerm is { } firstHire)
        {
            ProductionStepParam.Term = firstHire;
            ProductionStepParam.Parameters.Set(VALUE_PARAM, model.WorkerHireCashPerHour);
        }
        else
        {
            ProductionStepParam.Term = stepTerm;
            var step = model.WorkerNextCashPerHour - model.WorkerCashPerHour;
            ProductionStepParam.Parameters.Set(VALUE_PARAM, step.ToString(CultureInfo.InvariantCulture));
        }

        HireCostText.Text = model.WorkerHireCost.ToString(CultureInfo.InvariantCulture);
        UpgradeCostText.Text = model.WorkerUpgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Refills the card with the worker as it now is, shown or not.</summary>
    public void UpdatePanel(WorkerModel model) => InitializeWorker(model);

    protected override void OnCreate()
    {
        HireButton.Clicked += () =>
        {
            if (CurrentlySelectedWorker is { } worker)
                HireClicked?.Invoke(worker);
        };
        UpgradeButton.Clicked += () =>
        {
            if (CurrentlySelectedWorker is { } worker)
                UpgradeClicked?.Invoke(worker);
        };
    }

    private void SetShown(bool isOn)
    {
        GameObject.Active = isOn;
        EmptyNote.Active = !isOn;
    }
}
