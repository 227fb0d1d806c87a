/*
 * Scripts the bot through the garage to set up four played views. The scripts share a beginning:
 * the yard is reached, the warehouse is given its capacity and stock, and only then does the bot
 * go in at the door, so that what the panels offer is already stored. Enter does this with the
 * common stock, and Crafting builds on it; Bases and Parts stash their own small stock instead.
 * After that they work by clicks on the screen and by calls to the managers, with short waits
 * between for the panels to follow.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The garage's view with its menu, the chooser of a base, the parts chooser over something being built, and the crafting screen.</summary>
internal static class GarageViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("garage-menu", (_, bot) => Enter(bot)),
        ScreenViews.Played("garage-bases", (_, bot) => Bases(bot)),
        ScreenViews.Played("garage-parts", (_, bot) => Parts(bot)),
        ScreenViews.Played("crafting", (_, bot) => Crafting(bot)),
    ];

    /// <summary>
    /// Looked up anew at each use, so no manager is held over from one played view to the next.
    /// </summary>
    private static MainManager Main => MainManager.Instance;

    private static void Enter(Bot bot)
    {
        bot.ReachYard();
        var warehouse = Main.WarehouseManager!;
        // The capacity comes before the stashing, so the room for the stock does not hang on what
        // the warehouse began with.
        warehouse.SetCapacity(20);
        foreach (var (record, amount) in WarehouseViews.Stock)
            warehouse.StashInWarehouse(record, amount);
        EnterAtTheDoor(bot);
    }

    /// <summary>Walks up to the garage's door and goes in with E, as a player does.</summary>
    internal static void EnterAtTheDoor(Bot bot)
    {
        // X follows the yard's plan and the body keeps its own height, but Z is a fixed number: if
        // the garage is moved along Z, this has to be changed by hand.
        bot.Body.Position = new Vector3(YardPlan.Garage.X, bot.Body.Position.Y, 15.2f);
        // E is pressed only once the prompt is on the screen, since the walk-up is a jump in
        // position that the game has yet to notice.
        bot.WaitUntil(() => bot.Screen.Sees("Enter garage"));
        bot.Screen.Press(Key.E);
        bot.Wait(0.5f);
    }

    /// <summary>The chooser of a base with the sideboard picked, which takes the most kinds of part, one of them stored.</summary>
    private static void Bases(Bot bot)
    {
        bot.ReachYard();
        var warehouse = Main.WarehouseManager!;
        warehouse.SetCapacity(20);
        foreach (var item in new[] { Structures.MediumDrawerBase, Structures.SmallDrawerBase, Structures.ClassicCarBody })
            warehouse.StashInWarehouse(Plain(item), 1);
        warehouse.StashInWarehouse(Plain(Structures.MediumDrawerLeftDoor), 1);
        EnterAtTheDoor(bot);
        bot.Screen.Click("GarageAssemble");
        var cards = Main.UIManager.MainscreenPanel.GaragePanel!.AssemblyObjectSelectionPanel.ModelsDisplayingPanel;
        // The card is found by its term, not by its place, so the order of the stock does not
        // matter. A card without a model compares as null and is passed over; if no card matches,
        // First throws.
        bot.Screen.Click(cards.DisplayedModelElements.First(card => card.UIItemModel?.TitleTerm == "MediumDrawerBase").Button);
        bot.Wait(0.5f);
    }

    /// <summary>
    /// A saloon on the workshop's stand with its doors on, and the chooser of a stored hood open beside it, as when its
    /// hood's ghost slot has been clicked.
    /// </summary>
    private static void Parts(Bot bot)
    {
        bot.ReachYard();
        var warehouse = Main.WarehouseManager!;
        warehouse.SetCapacity(20);
        var car = Structures.ClassicCarBody;
        warehouse.StashInWarehouse(Plain(car), 1);
        foreach (var part in new[]
                 {
                     Structures.ClassicCarLeftFrontDoor, Structures.ClassicCarLeftBackDoor, Structures.ClassicCarRightFrontDoor,
                     Structures.ClassicCarRightBackDoor,
                 })
            warehouse.StashInWarehouse(Plain(part), 1);
        // The hoods are stored for the chooser at the end. The loop below leaves the hood's slot
        // alone, so these stay in the warehouse and the slot stays empty.
        warehouse.StashInWarehouse(Plain(Structures.ClassicCarHood), 2);

        EnterAtTheDoor(bot);
        bot.Screen.Click("GarageAssemble");
        // The body is the only car stashed above, so the first card is taken without a search.
        bot.Screen.Click(Main.UIManager.MainscreenPanel.GaragePanel!.AssemblyObjectSelectionPanel.ModelsDisplayingPanel
            .DisplayedModelElements[0].Button);
        bot.Screen.Click("Select");
        bot.Wait(0.3f);

        var workshop = Main.WorkshopManager!;
        // ToList takes a copy first, because fitting a part may change the workshop's slots, and a
        // list changed while it is being walked would throw.
        foreach (var slot in workshop.Workshop.CreatedPartSlots.Where(slot => slot.ConnectableItemType != ItemTypes.ClassicCarHood
                     && slot.ConnectableItemType != ItemTypes.ClassicCarTrunk).ToList())
        {
            // The slot is clicked before its cards are asked for, and the first matching card is
            // fitted. A slot with no stored part to match is clicked and left empty.
            workshop.OnSlotClicked(slot);
            if (workshop.PartCards(slot).FirstOrDefault() is UIInteractableModel card)
                workshop.OnPartSelected(card.StashedObjectData);
        }

        // The collider's centre is in the slot's own frame, so the world pose is applied before
        // the camera projects it to a point on the screen. With no main camera or no such point,
        // the click is left out.
        var hood = workshop.Workshop.CreatedPartSlots.First(slot => slot.ConnectableItemType == ItemTypes.ClassicCarHood);
        if (Camera.Main?.WorldToScreen(hood.GameObject.WorldPose.Apply(hood.BoxCollider!.Center)) is { } onScreen)
            bot.Screen.Click(onScreen);
        bot.Wait(0.2f);
        var chooser = Main.UIManager.MainscreenPanel.WorkshopPanel!.PartsObjectSelectionPanel;
        // A card is clicked only if the chooser did open; otherwise the view ends on the workshop
        // as it stands.
        if (chooser.IsShown)
            bot.Screen.Click(chooser.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        bot.Wait(0.5f);
    }

    /// <summary>
    /// Colour and interaction types are the same for whatever is passed in, so two entries differ
    /// by their item's id alone.
    /// </summary>
    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    private static void Crafting(Bot bot)
    {
        // The resources are added on top of what Enter leaves, before the screen is opened, so it
        // opens with them already counted. The first blueprint's card is then clicked, which needs
        // at least one to be displayed.
        Enter(bot);
        var crafting = Main.CraftingManager!;
        crafting.ChangeResourceAmountBy(ResourceType.Metal, 14);
        crafting.ChangeResourceAmountBy(ResourceType.Plastic, 3);
        crafting.ChangeResourceAmountBy(ResourceType.Wood, 5);
        crafting.OnCraftingOpen();
        bot.Wait(0.2f);
        var screen = Main.UIManager.MainscreenPanel.CraftingPanel!;
        bot.Screen.Click(screen.BlueprintsDisplayingPanel.DisplayedModelElements[0].Button);
        bot.Wait(0.5f);
    }
}
