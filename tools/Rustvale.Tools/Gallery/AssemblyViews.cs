/*
 * Photographs structures on the garage's assembly stand after a bot has put them together.
 * Assemble stocks the warehouse with a structure and its parts, goes through the garage's menu to
 * choose it, then fills slots by calling the workshop directly. The stock must be in place before
 * the menu opens, as the choice is made from the cards shown there.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>
/// The assembly stand, reached as a player reaches it, from the garage's menu: a car half put together, and every
/// structure finished.
/// </summary>
internal static class AssemblyViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("garage-assembly", (_, bot) => Assemble(bot, Structures.ClassicCarBody, parts: 3)),
        .. Structures.Bases.Select(item =>
            ScreenViews.Played($"garage-assembly-{item.TranslationID}", (_, bot) => Assemble(bot, item, parts: int.MaxValue))),
    ];

    private static void Assemble(Bot bot, ItemSO item, int parts)
    {
        bot.ReachYard();
        var managers = MainManager.Instance;
        var warehouse = managers.WarehouseManager!;
        warehouse.SetCapacity(40);
        // The prefab's own list of connectable types decides what is stocked, one plain item for
        // each entry. Each type listed must have an item in the ItemsManager.
        var types = item.Prefab!.Prototype.Interactable!.ComplexPart!.ConnectableItemTypes;
        warehouse.StashInWarehouse(Plain(item), 1);
        foreach (var type in types)
            warehouse.StashInWarehouse(Plain(managers.ItemsManager.GetItem(type)!), 1);

        GarageViews.EnterAtTheDoor(bot);
        var menu = managers.UIManager.MainscreenPanel.GaragePanel!;
        bot.Screen.Click("GarageAssemble");
        bot.Screen.Click(menu.AssemblyObjectSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        bot.Screen.Click("Select");

        var workshop = managers.WorkshopManager!;
        // The slots are copied to a list first, so that fitting a part cannot disturb the loop. A
        // parts value of int.MaxValue takes them all.
        foreach (var slot in workshop.Workshop.CreatedPartSlots.Take(parts).ToList())
        {
            workshop.OnSlotClicked(slot);
            // The cards are asked for once the slot has been clicked. A slot that no stocked part
            // fits gives no card and stays empty.
            if (workshop.PartCards(slot).FirstOrDefault() is UIInteractableModel card)
                workshop.OnPartSelected(card.StashedObjectData);
        }

        bot.Wait(0.5f);
    }

    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);
}
