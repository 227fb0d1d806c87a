/*
 * Builds the whole upgrade tree as static data when the class is first used. Set, Switch and
 * Unlock each make one upgrade with its levels and prices, After makes a copy of one that waits
 * for a level of another, and Pack groups them under a category with the items it asks for. The
 * upgrades that others wait for are held in fields above Packs, because static initialisers run in
 * text order and After reads its owner's levels while Packs is being built. Sets flattens the
 * packs again each time it is enumerated, so it hands out the same objects.
 */
using Material.Icons;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.World;
using static Rustvale.Game.Economy.Upgrades.UpgradeType;

namespace Rustvale.Content.Items.Upgrades;

/// <summary>
/// Every upgrade of the tree, in the packs and order the upgrades screen shows. An upgrade that sets a value starts on
/// level 0, which holds the value its manager has without it; the levels to buy follow from 1. One that only unlocks
/// something has no starting level.
/// </summary>
public static class UpgradeTree
{
    // The player's reach and searching. The finer search upgrades wait for the first levels of the coarse ones.
    private static readonly UpgradeSetScriptableObject ThrowingPowerSet =
        Set(ThrowingPower, MaterialIconKind.ArmFlex, 1.5f, [1.8f, 2.1f, 2.5f, 3], first: 220, growth: 1.9f);

    /// <summary>
    /// Its prices show the two steps of rounding: 350 and 770 are already whole tens, while the
    /// third comes to 1694 and, being over a thousand, goes to the nearest fifty, 1700.
    /// </summary>
    private static readonly UpgradeSetScriptableObject HulkSmashSet =
        Set(HulkSmash, MaterialIconKind.Hammer, 0, [1, 2, 3], first: 350, growth: 2.2f);

    /// <summary>
    /// The tuples pick the overload of Set that takes two values, so both change with the level:
    /// level 2 holds 1.5 and 1.2. The prices come to 260, 520 and 1050, the last rounded from 1040.
    /// </summary>
    private static readonly UpgradeSetScriptableObject DrunkenMasterSet = Set(DrunkenMaster, MaterialIconKind.BottleWine,
        (1, 1), [(1.25f, 1.1f), (1.5f, 1.2f), (2, 1.3f)], first: 260, growth: 2);

    /// <summary>
    /// Four upgrades in Packs wait for this one, two for level 1 and two for level 2. It must stay
    /// above Packs: moved below it, the field would still be null when After reads its levels, and
    /// the class would fail to initialise. Both levels must also stay in the list, since After
    /// looks them up by number.
    /// </summary>
    private static readonly UpgradeSetScriptableObject BigTrashMoreTrashSet =
        Set(BigTrashMoreTrash, MaterialIconKind.MagnifyScan, 0, [1, 2, 3], first: 180, growth: 2.4f);

    /// <summary>
    /// Level 1 opens AtLeastGarbageInGarbage, so this too must be built before Packs. Prices are
    /// 240, 500 and 1050, rounded from 240, 504 and 1058.4.
    /// </summary>
    private static readonly UpgradeSetScriptableObject DoubleGarbageSet =
        Set(DoubleGarbage, MaterialIconKind.Numeric2BoxMultiple, 0, [1, 2, 3], first: 240, growth: 2.1f);

    /// <summary>
    /// Level 1 opens LessGarbageInGarbage. The start is 1 and not 0, so level 0 holds the same 1
    /// that the value has before anything is bought.
    /// </summary>
    private static readonly UpgradeSetScriptableObject ValuableGarbageSet =
        Set(ValuableGarbage, MaterialIconKind.Sack, 1, [1.25f, 1.5f, 2], first: 300, growth: 2);

    // The cart's load; the collectors wait for a bigger cart.
    private static readonly UpgradeSetScriptableObject BigLoadSet =
        Set(BigLoad, MaterialIconKind.CartVariant, PushCart.CAPACITY, [14, 18, 24, 30], first: 300, growth: 1.9f);

    /// <summary>
    /// The order of packs, and of upgrades inside a pack, is the order that Sets yields. An owner
    /// given to After has to be the very object listed in the same pack, which is why it is a
    /// field: building it a second time would make a requirement on a level that is not in the
    /// tree. Values may fall as levels rise, as where FrequentTrashStacks goes from 1 to 0.4, so
    /// nothing may assume that a higher level holds a larger number. With a single level to buy,
    /// growth has no effect, since it is raised to the power 0.
    /// </summary>
    public static readonly IReadOnlyList<UpgradeSetsPackScriptableObject> Packs =
    [
        Pack(UpgradeSetsCategory.CharacterUpgrades, [],
            ThrowingPowerSet, HulkSmashSet, DrunkenMasterSet, BigTrashMoreTrashSet,
            Set(MoreGarbageInBigGarbage, MaterialIconKind.LayersPlus, 0, [1, 2, 3], first: 260, growth: 2.2f)
                .After(BigTrashMoreTrashSet, level: 1),
            Set(AtLeastGarbageInBigGarbage, MaterialIconKind.PackageDown, 0, [1, 2], first: 320, growth: 2.5f)
                .After(BigTrashMoreTrashSet, level: 1),
            Set(ValuableBigGarbage, MaterialIconKind.StarCircle, 1, [1.25f, 1.5f, 2], first: 450, growth: 2)
                .After(BigTrashMoreTrashSet, level: 2),
            Set(LessGarbageInBigGarbage, MaterialIconKind.Broom, 1, [0.8f, 0.6f, 0.4f], first: 400, growth: 2)
                .After(BigTrashMoreTrashSet, level: 2),
            ValuableGarbageSet, DoubleGarbageSet,
            Set(AtLeastGarbageInGarbage, MaterialIconKind.PackageVariant, 0, [1, 2], first: 280, growth: 2.5f)
                .After(DoubleGarbageSet, level: 1),
            Set(LessGarbageInGarbage, MaterialIconKind.DeleteEmpty, 1, [0.8f, 0.6f, 0.4f], first: 350, growth: 2)
                .After(ValuableGarbageSet, level: 1),
            Set(FrequentTrashStacks, MaterialIconKind.TrashCan, 1, [0.85f, 0.7f, 0.55f, 0.4f], first: 250, growth: 1.9f),
            Set(FrequentMetalPiles, MaterialIconKind.RecycleVariant, 1, [0.85f, 0.7f, 0.55f, 0.4f], first: 300, growth: 1.9f),
            Set(ThereIsAlwaysSomethingToDo, MaterialIconKind.CalendarClock, 720,
                [600, 480, 360, 240], first: 500, growth: 1.8f, valuesAreTime: true)),
        Pack(UpgradeSetsCategory.CartUpgrades, [],
            BigLoadSet,
            Unlock(WholesaleIsGreat, MaterialIconKind.Handshake, cost: 800),
            Switch(TheMetalCollector, MaterialIconKind.Magnet, cost: 650).After(BigLoadSet, level: 1),
            Switch(ThePlasticCollector, MaterialIconKind.BottleTonic, cost: 600).After(BigLoadSet, level: 1),
            Switch(ThePaperCollector, MaterialIconKind.Newspaper, cost: 600).After(BigLoadSet, level: 1),
            Switch(TheMixedCollector, MaterialIconKind.Shopping, cost: 900).After(BigLoadSet, level: 2),
            Switch(TheOthersCollector, MaterialIconKind.BagPersonal, cost: 1200).After(BigLoadSet, level: 2),
            Switch(TheRenewablesCollector, MaterialIconKind.Sofa, cost: 1600).After(BigLoadSet, level: 3)),
        Pack(UpgradeSetsCategory.ScrappressUpgrades, [ItemTypes.ScrappressStation],
            Set(PistonPower, MaterialIconKind.Piston, 1, [0], first: 700, growth: 1),
            Set(EfficientScrapPress, MaterialIconKind.ArrowCollapseAll, 5, [4, 3], first: 900, growth: 2.2f),
            Unlock(FromCartToScrapPress, MaterialIconKind.ArrowCollapseDown, cost: 900)),
        Pack(UpgradeSetsCategory.MeltingPotUpgrades, [ItemTypes.MeltingPotStation],
            Set(EfficientMeltingPot, MaterialIconKind.PotMix, 3, [2], first: 1400, growth: 1),
            Set(HotterThanLava, MaterialIconKind.ThermometerHigh, 10, [8, 6, 4, 2], first: 500, growth: 1.8f),
            Unlock(FromCartToMeltingPot, MaterialIconKind.Pot, cost: 900)),
        Pack(UpgradeSetsCategory.IncineratorUpgrades, [ItemTypes.IncineratorStation],
            Set(EcoFriendlyTechnology, MaterialIconKind.Leaf, YardFurnaces.CASH_PER_INCINERATION, [100, 115, 130],
                first: 450, growth: 2),
            Unlock(FromCartToIncinerator, MaterialIconKind.FireCircle, cost: 700)),
        Pack(UpgradeSetsCategory.MarketUpgrades, [],
            // The market never asks less than a thing fetches, or buying and selling again would pay without end.
            Set(CheaperDeals, MaterialIconKind.TagMinus, (0, YardMarket.HIGHEST_MARKUP), [(0, 65), (0, 50), (0, 35), (0, 20)],
                first: 600, growth: 2),
            Set(MoreDeals, MaterialIconKind.PackageUp, 15, [18, 21, 25], first: 500, growth: 2),
            Set(FairTrade, MaterialIconKind.ScaleBalance, 0.5f, [0.6f, 0.7f, 0.8f], first: 400, growth: 2.2f)),
        Pack(UpgradeSetsCategory.CargoContainersUpgrades, [ItemTypes.Cargo],
            Set(WhatIsThisPrice, MaterialIconKind.CashMultiple, 1, [0.9f, 0.8f, 0.7f], first: 900, growth: 2),
            Set(IDontHaveTimeToWait, MaterialIconKind.TimerSand, 15, [12, 9, 6, 3], first: 400, growth: 1.8f)),
        Pack(UpgradeSetsCategory.WarehouseUpgrades, [],
            Set(CantHoldAllTheseItems, MaterialIconKind.Warehouse, 10, [15, 20, 30, 40], first: 350, growth: 2),
            Unlock(FromCartToWarehouse, MaterialIconKind.ArchiveArrowDown, cost: 600)),
        Pack(UpgradeSetsCategory.TruckUpgrades, [ItemTypes.TruckStation],
            Set(FastAndFurious, MaterialIconKind.TruckFast, 60, [50, 40, 30, 20], first: 400, growth: 1.9f),
            Set(IThinkThereIsMoreSpaceThanThat, MaterialIconKind.TruckPlus, 16, [19, 22, 26, 30], first: 450, growth: 1.9f)),
        Pack(UpgradeSetsCategory.CarsCrusherUpgrades, [ItemTypes.CarCrusherStation],
            Set(MoreCrushedCars, MaterialIconKind.CarMultiple, 1, [2, 3], first: 1500, growth: 2.4f)),
        Pack(UpgradeSetsCategory.TowerCraneUpgrades, [ItemTypes.TowerCraneStation],
            Set(BiggerMagnet, MaterialIconKind.MagnetOn, 3, [4, 5, 6], first: 800, growth: 2),
            Set(StrongerMagnet, MaterialIconKind.ArrowExpand, YardCrane.MAGNET_REACH, [4, 5], first: 900, growth: 2.2f)),
        Pack(UpgradeSetsCategory.RewardedAdsUpgrades, [],
            Set(InstantCash, MaterialIconKind.PlayBoxOutline, 250, [350, 500, 750, 1000], first: 400, growth: 2.1f)),
        Pack(UpgradeSetsCategory.ShredderUpgrades, [ItemTypes.ShredderStation],
            Unlock(FromCartToShredder, MaterialIconKind.Shredder, cost: 1000)),
    ];

    /// <summary>Every upgrade of every pack, in the screen's order.</summary>
    public static IEnumerable<UpgradeSetScriptableObject> Sets => Packs.SelectMany(pack => pack.UpgradeSetsSO);

    /// <summary>The picture of each upgrade, as every level shows it.</summary>
    public static Sprite Icon(MaterialIconKind kind) => new(kind, Theme.Text);

    /// <summary>
    /// Keeps the sets in the order they are passed. An empty list for the required items means that
    /// the pack names none; the requirement sits on the pack, apart from the ones After puts on
    /// single upgrades.
    /// </summary>
    private static UpgradeSetsPackScriptableObject Pack(
        UpgradeSetsCategory category, IReadOnlyList<ItemTypes> requires, params IReadOnlyList<UpgradeSetScriptableObject> sets) =>
        new() { UpgradeSetsCategory = category, UpgradeSetsSO = sets, ItemsRequiredToUnlock = requires };

    /// <summary>
    /// Wraps each value in a pair whose second half is 1 and hands over to the overload below, so
    /// [1, 2, 3] becomes (1, 1), (2, 1), (3, 1). Switch comes through here as well, with 0 as its
    /// start and 1 as its only level.
    /// </summary>
    private static UpgradeSetScriptableObject Set(
        UpgradeType type, MaterialIconKind icon, float start, float[] values, int first, float growth,
        bool valuesAreTime = false) =>
        Set(type, icon, (start, 1), [.. values.Select(value => (value, 1f))], first, growth, valuesAreTime);

    /// <summary>An upgrade that sets two values, or one: a starting level, and levels whose prices grow by a factor.</summary>
    private static UpgradeSetScriptableObject Set(UpgradeType type, MaterialIconKind icon, (float Value, float Second) start,
        (float Value, float Second)[] values, int first, float growth, bool valuesAreTime = false)
    {
        // Made once and shared by all levels of the upgrade, level 0 included.
        var sprite = Icon(icon);
        // Level 0 goes in first and the rest follow in order, so a level's place in the list
        // equals its number.
        List<UpgradeLevelScriptableObject> levels =
        [
            new()
            {
                // The starting level counts as bought from the outset and is given no cost. Its
                // values come from start, so they have to match what the game uses without the
                // upgrade.
                InitiallyBought = true,
                UpgradeLevel = 0,
                UpgradeValue = start.Value,
                UpgradeSecondValue = start.Second,
                ValuesAreTime = valuesAreTime,
                UpgradeSprite = sprite,
            },
        ];
        // The values hold only the levels to buy, so values[0] belongs to level 1. An empty array
        // would leave the starting level alone.
        for (var i = 0; i < values.Length; i++)
        {
            // The exponent is i and not the level number, so level 1 costs just the first price.
            // Each price is worked out from the unrounded product, which keeps rounding errors
            // from adding up: ThrowingPower, with 220 and 1.9, gives 220, 418, 794.2 and 1508.98,
            // which become 220, 420, 790 and 1500.
            levels.Add(new()
            {
                UpgradeLevel = i + 1,
                UpgradeCost = Price(first * MathF.Pow(growth, i)),
                UpgradeValue = values[i].Value,
                UpgradeSecondValue = values[i].Second,
                ValuesAreTime = valuesAreTime,
                UpgradeSprite = sprite,
            });
        }

        // Marks the upgrade as visible from the start. After does not carry this over to its copy,
        // and that is what keeps a waiting upgrade hidden.
        return new() { UpgradeType = type, UpgradeLevelScriptableObjects = levels, InitiallyVisible = true };
    }

    /// <summary>Something the player either has or not: off on the starting level, on from level 1.</summary>
    private static UpgradeSetScriptableObject Switch(UpgradeType type, MaterialIconKind icon, int cost) =>
        Set(type, icon, 0, [1], first: cost, growth: 1);

    /// <summary>Something that once opened stays open, so there is nothing to go back to: one level, no start.</summary>
    private static UpgradeSetScriptableObject Unlock(UpgradeType type, MaterialIconKind icon, int cost) => new()
    {
        UpgradeType = type,
        UpgradeLevelScriptableObjects = [new() { UpgradeLevel = 1, UpgradeCost = cost, UpgradeSprite = Icon(icon) }],
        InitiallyVisible = true,
    };

    /// <summary>Hides the upgrade until a level of another one in its pack is bought.</summary>
    private static UpgradeSetScriptableObject After(
        this UpgradeSetScriptableObject set, UpgradeSetScriptableObject owner, int level) => new()
        {
            UpgradeType = set.UpgradeType,
            UpgradeLevelScriptableObjects = set.UpgradeLevelScriptableObjects,
            ItemsRequiredToUnlock = set.ItemsRequiredToUnlock,
            UpgradesRequiredToUnlock = [owner.UpgradeLevelScriptableObjects.Single(each => each.UpgradeLevel == level)],
        };

    // Prices that a shop would write: tens below a thousand, fifties above.
    private static int Price(float raw)
    {
        // The step is chosen from the raw price, before rounding: 999 is still rounded to tens and
        // becomes 1000, while 1000 itself already counts in fifties.
        var step = raw < 1000 ? 10 : 50;
        // Multiplying after the cast keeps the result an exact multiple of the step. MathF.Round
        // takes a half to the even neighbour, so 1125 is 22.5 steps and becomes 1100, while 1175
        // is 23.5 steps and becomes 1200. A raw price of 5 or less would come out as 0.
        return (int)MathF.Round(raw / step) * step;
    }
}
