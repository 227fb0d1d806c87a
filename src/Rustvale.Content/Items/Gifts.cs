using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Gifts;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Items;

/// <summary>
/// The week of daily gifts: small cash and emeralds early, a free container in the middle, and a blueprint twice, with
/// the stand-ins that the blueprint days give once every blueprint that gifts may reveal has been found.
/// </summary>
public static class Gifts
{
    private static readonly Sprite CashPicture = new(MaterialIconKind.CashMultiple, Cash);
    private static readonly Sprite EmeraldsPicture = new(MaterialIconKind.DiamondStone, Emerald);
    private static readonly Sprite ContainerPicture = new(MaterialIconKind.TruckCargoContainer, Palette.Brick.Lighter(.25f));
    private static readonly Sprite BlueprintPicture = new(MaterialIconKind.PencilRuler, Engine.Rendering.Color.Hex(0x6FA8DC));

    public static IReadOnlyList<DailyGift> Calendar { get; } =
    [
        new(0, Gift.Cash, "GiftCashSmall", CashPicture, 300),
        new(1, Gift.Gem, "GiftEmeraldsFew", EmeraldsPicture, 5),
        new(2, Gift.Container, "GiftContainer", ContainerPicture, 1),
        new(3, Gift.Blueprint, "GiftBlueprint", BlueprintPicture, 1),
        new(4, Gift.Cash, "GiftCashMedium", CashPicture, 800),
        new(5, Gift.Gem, "GiftEmeraldsSome", EmeraldsPicture, 15),
        new(6, Gift.Blueprint, "GiftBlueprint", BlueprintPicture, 1),
    ];

    /// <summary>Day by day the same, but for the blueprint days.</summary>
    public static IReadOnlyList<DailyGift> StandIns { get; } =
    [
        Calendar[0], Calendar[1], Calendar[2],
        new(3, Gift.Cash, "GiftCashLarge", CashPicture, 1500),
        Calendar[4], Calendar[5],
        new(6, Gift.Gem, "GiftEmeraldsMany", EmeraldsPicture, 25),
    ];
}
