/*
 * Defines the kinds of worker as static data, each made by Kind from its hiring, production and
 * upgrade figures. The fields are filled in text order, so All has to stay below them or it would
 * collect nulls.
 */
using Material.Icons;
using Rustvale.Content.Models;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Workers;

namespace Rustvale.Content.Items;

/// <summary>
/// The kinds of worker the notebook hires, from the cheap hand who sorts the bins to the haggler who talks up prices.
/// Each dearer kind earns more per head, and each maximum keeps the last hire and the last upgrade within the wallet.
/// </summary>
public static class Workers
{
    /// <summary>
    /// The quickest to earn back its price: 150 against 0.5 a minute is 300 minutes for the first
    /// hire, before any upgrade.
    /// </summary>
    public static readonly WorkerScriptableObject Sorter = Kind("WorkerSorter", MaterialIconKind.AccountHardHat, Palette.SafetyYellow,
        hire: 150, hireGrowth: 1.35f, most: 10, perMinute: .5f, upgrade: 300, upgradeGrowth: 1.6f, step: .25f);

    public static readonly WorkerScriptableObject Fitter = Kind("WorkerFitter", MaterialIconKind.AccountWrench, Palette.Steel.Lighter(.25f),
        hire: 600, hireGrowth: 1.4f, most: 8, perMinute: 1.5f, upgrade: 1000, upgradeGrowth: 1.7f, step: .25f);

    /// <summary>
    /// Costs 500 minutes of its own base production, against 400 for the fitter.
    /// </summary>
    public static readonly WorkerScriptableObject ForkliftDriver = Kind("WorkerForklift", MaterialIconKind.Forklift, Finishes.Orange,
        hire: 2500, hireGrowth: 1.45f, most: 8, perMinute: 5, upgrade: 4000, upgradeGrowth: 1.75f, step: .3f);

    public static readonly WorkerScriptableObject TowDriver = Kind("WorkerTow", MaterialIconKind.TowTruck, Palette.Brick.Lighter(.2f),
        hire: 9000, hireGrowth: 1.5f, most: 6, perMinute: 15, upgrade: 12000, upgradeGrowth: 1.8f, step: .3f);

    public static readonly WorkerScriptableObject Haggler = Kind("WorkerHaggler", MaterialIconKind.AccountTie, Palette.Teal.Lighter(.3f),
        hire: 30000, hireGrowth: 1.55f, most: 5, perMinute: 40, upgrade: 40000, upgradeGrowth: 1.85f, step: .35f);

    /// <summary>
    /// The dearest kind needs 1000 minutes of base production to repay its first hire, and its hire
    /// price also grows fastest, so it has the lowest maximum.
    /// </summary>
    public static readonly WorkerScriptableObject Watchman = Kind("WorkerWatchman", MaterialIconKind.Flashlight, Palette.Cream,
        hire: 100000, hireGrowth: 1.6f, most: 4, perMinute: 100, upgrade: 120000, upgradeGrowth: 1.9f, step: .4f);

    /// <summary>
    /// Runs from the cheapest to the dearest. A new kind must be added here as well as given a
    /// field.
    /// </summary>
    public static IReadOnlyList<WorkerScriptableObject> All { get; } = [Sorter, Fitter, ForkliftDriver, TowDriver, Haggler, Watchman];

    /// <summary>
    /// One limit shared by all kinds. As a constant it is ready for the fields above, whatever the
    /// text order.
    /// </summary>
    private const int MOST_LEVELS = 10;

    /// <summary>
    /// Only copies the figures across; growth rates and steps are stored as they are, not applied
    /// here.
    /// </summary>
    private static WorkerScriptableObject Kind(string name, MaterialIconKind portrait, Color tint, int hire, float hireGrowth,
        int most, float perMinute, int upgrade, float upgradeGrowth, float step) => new()
        {
            WorkerName = name,
            WorkerIcon = new Sprite(portrait, tint),
            HireCostBase = hire,
            HireCostGrowRate = hireGrowth,
            MaximumWorkerAmount = most,
            ProductionBase = perMinute,
            BaseUpgradeCost = upgrade,
            UpgradeCostGrowRate = upgradeGrowth,
            MaximumUpgradeLevel = MOST_LEVELS,
            MultiplierStep = step,
        };
}
