namespace Rustvale.Game.Economy.Workers;

/// <summary>
/// How many of one kind of worker are hired and how far the kind is upgraded, with the prices and earnings that follow.
/// Each figure is worked out in single precision, as the kind's numbers are given, and only then made whole.
/// </summary>
public sealed class WorkerModel(int workerAmount, int workerUpgradeLevel, WorkerScriptableObject workerSO)
{
    private const int MINUTES_PER_HOUR = 60;

    public int WorkerAmount { get; set; } = workerAmount;
    public int WorkerUpgradeLevel { get; set; } = workerUpgradeLevel;
    public WorkerScriptableObject WorkerSO { get; } = workerSO;

    public int WorkerHireCost => Whole.HalfToEven(MathF.Pow(WorkerSO.HireCostGrowRate, WorkerAmount + 1) * WorkerSO.HireCostBase);

    public float ProductionMultiplier => WorkerSO.BaseMultiplier + WorkerSO.MultiplierStep * WorkerUpgradeLevel;

    public float NextProductionMultiplier => WorkerSO.BaseMultiplier + WorkerSO.MultiplierStep * (WorkerUpgradeLevel + 1);

    public int WorkerCashPerHour => Whole.HalfToEven(CashPerHour(ProductionMultiplier));

    /// <summary>What the kind would earn an hour one level up: a whole number, kept as a float for the card's step.</summary>
    public float WorkerNextCashPerHour => Whole.HalfToEven(CashPerHour(NextProductionMultiplier));

    /// <summary>What one more hand of the kind would add to its earnings an hour, at its level as it is.</summary>
    public int WorkerHireCashPerHour =>
        Whole.HalfToEven(WorkerSO.ProductionBase * (WorkerAmount + 1) * ProductionMultiplier * MINUTES_PER_HOUR) - WorkerCashPerHour;

    public int WorkerUpgradeCost =>
        Whole.HalfToEven(MathF.Pow(WorkerSO.UpgradeCostGrowRate, WorkerUpgradeLevel + 1) * WorkerSO.BaseUpgradeCost);

    public override string ToString() => $"{WorkerAmount}x {WorkerSO} level {WorkerUpgradeLevel}";

    private float CashPerHour(float multiplier) => WorkerSO.ProductionBase * WorkerAmount * multiplier * MINUTES_PER_HOUR;
}
