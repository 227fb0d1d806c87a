using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The warehouse's screen, stocked and bare.</summary>
internal static class WarehouseViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("warehouse", (_, bot) => Open(bot, Stock)),
        ScreenViews.Played("warehouse-empty", (_, bot) => Open(bot, [])),
        ScreenViews.Played("warehouse-door", (_, bot) => CarryIn(bot)),
    ];

    /// <summary>Carries a crate from the pallets into the loading bay, where the prompt to store it comes up.</summary>
    private static void CarryIn(Bot bot)
    {
        bot.ReachYard();
        var outside = new Vector3(18, 0, 46.5f);
        bot.Body.Position = outside + Vector3.Up * bot.Body.Position.Y;
        var managers = MainManager.Instance;
        var crate = managers.InteractablesManager.ExistingInteractables
            .Where(each => each.ItemSO == JunkItems.Crate)
            .MinBy(each => Vector3.Distance(each.GameObject.Position, outside));
        managers.InteractionsManager.ForceInteraction(InteractionTypes.Move, crate);
        bot.WalkTo(14.2f, 46.5f);
        bot.AimAt(new Vector3(11, 1.4f, 45.6f));
        bot.Wait(0.8f);
    }

    /// <summary>
    /// A fair jumble of what a yard keeps, some of it twice, one thing repainted with a wheel on it, and a garden chair
    /// done up in red beside two grimy ones.
    /// </summary>
    internal static IReadOnlyList<(StashedObjectData Record, int Amount)> Stock =>
    [
        (Plain(JunkItems.Fridge), 2), (Plain(JunkItems.Barrel), 3), (Plain(JunkItems.Television), 1),
        (Plain(JunkItems.Tyre), 4), (Plain(JunkItems.Crate), 1), (Plain(JunkItems.Radiator), 1),
        (new(JunkItems.WashingMachine.Id, new Color(0.25f, 0.5f, 0.48f), InteractionTypes.Paint,
            [new AttachedObjectData(ItemTypes.Wheel, Color.White, InteractionTypes.None)]), 1),
        (Plain(JunkItems.GardenChair), 2), (new(JunkItems.GardenChair.Id, Color.Hex(0xB0302A), InteractionTypes.Paint), 1),
        (Plain(JunkItems.EngineBlock), 1),
    ];

    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    private static void Open(Bot bot, IReadOnlyList<(StashedObjectData Record, int Amount)> stock)
    {
        bot.ReachYard();
        var warehouse = MainManager.Instance.WarehouseManager!;
        warehouse.SetCapacity(20);
        foreach (var (record, amount) in stock)
            warehouse.StashInWarehouse(record, amount);

        var page = MainManager.Instance.UIManager.MainscreenPanel.WarehousePanel!;
        page.OpenWarehouse();
        bot.Wait(0.2f);
        if (stock.Count > 0)
            bot.Screen.Click(page.StashedObjectsDescriptionPanel.ModelsDisplayingPanel.DisplayedModelElements[1].Button);
        bot.Wait(0.5f);
    }
}
