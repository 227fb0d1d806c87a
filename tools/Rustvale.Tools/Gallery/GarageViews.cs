using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;

namespace Rustvale.Tools.Gallery;

/// <summary>The garage's view with its menu, the parts chooser over something being built, and the crafting screen.</summary>
internal static class GarageViews
{
    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("garage-menu", (_, bot) => Enter(bot)),
        ScreenViews.Played("garage-parts", (_, bot) => Parts(bot)),
        ScreenViews.Played("crafting", (_, bot) => Crafting(bot)),
    ];

    private static MainManager Main => MainManager.Instance;

    private static void Enter(Bot bot)
    {
        bot.ReachYard();
        var warehouse = Main.WarehouseManager!;
        warehouse.SetCapacity(20);
        foreach (var (record, amount) in WarehouseViews.Stock)
            warehouse.StashInWarehouse(record, amount);
        bot.Body.Position = new Vector3(YardPlan.Garage.X, bot.Body.Position.Y, 15.2f);
        bot.Wait(0.3f);
        Main.GarageManager!.EnterGarage();
        bot.Wait(0.5f);
    }

    /// <summary>
    /// An old car body on the workshop's stand, which a stand of its own would hold, with the chooser of a stored part open
    /// beside it, as when a slot on it has been clicked.
    /// </summary>
    private static void Parts(Bot bot)
    {
        Enter(bot);
        var stand = YardPlan.Workshop;
        var body = new GameObject("Car body on the stand")
            .With(new MeshRenderer(CarModels.Wreck(Palette.Teal).ToMesh()))
            .At(stand.X, 0.05f, stand.Z - 0.4f, stand.Yaw + 90);
        Main.GameObject.Parent!.Add(body);
        Main.UIManager.MainscreenPanel.GaragePanel!.Hide();
        var workshop = Main.UIManager.MainscreenPanel.WorkshopPanel!;
        workshop.Show();
        workshop.UpdateValue(1200);
        List<UIItemModel> parts = [];
        foreach (var item in new[] { JunkItems.Wheel, JunkItems.Wheel, JunkItems.Tyre })
        {
            var record = new StashedObjectData(item.Id, Color.White, InteractionTypes.None);
            var picture = item.MiniatureSprite is { } texture ? new Engine.Widgets.Sprite(texture) : null;
            parts.Add(new UIInteractableModel(item, record, [], picture, Color.White, item.TranslationID, 1, false, false));
        }

        workshop.Initialize(parts);
        bot.Wait(0.2f);
        bot.Screen.Click(workshop.PartsObjectSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        bot.Wait(0.5f);
    }

    private static void Crafting(Bot bot)
    {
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
