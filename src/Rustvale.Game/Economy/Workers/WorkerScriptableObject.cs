using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Economy.Workers;

/// <summary>A kind of worker that the notebook hires: what one costs, earns and becomes with each upgrade.</summary>
public sealed class WorkerScriptableObject
{
    /// <summary>Names the kind in the save and is the term of its name; the term with "Info" after it describes it.</summary>
    public required string WorkerName { get; init; }

    public required int HireCostBase { get; init; }
    public required float HireCostGrowRate { get; init; }

    /// <summary>How many the notebook lets the player hire. The hire cost at this amount still fits the wallet.</summary>
    public required int MaximumWorkerAmount { get; init; }

    /// <summary>Cash per worker per minute, before the multiplier of the kind's level.</summary>
    public required float ProductionBase { get; init; }

    public required int BaseUpgradeCost { get; init; }
    public required float UpgradeCostGrowRate { get; init; }
    public required int MaximumUpgradeLevel { get; init; }
    public float BaseMultiplier { get; init; } = 1;
    public required float MultiplierStep { get; init; }
    public required Sprite WorkerIcon { get; init; }

    public string InfoTerm => WorkerName + "Info";

    public override string ToString() => WorkerName;
}
