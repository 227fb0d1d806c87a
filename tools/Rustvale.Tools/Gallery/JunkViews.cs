/*
 * Poses the heaps on bare ground and plays the yard's search and shack scenes. Heaps needs only
 * the studio, while the other scripts start from ReachYard and take the managers from the app's
 * registry. Interactions are forced on the manager once the bot stands and aims in the right
 * place, in place of key presses. Bought starts by running Build to its end, so a change to Build
 * shows in both views.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tools.Playing;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tools.Gallery;

/// <summary>The heaps, one in the middle of being searched, and the shack being built up from junk.</summary>
internal static class JunkViews
{
    public static IEnumerable<View> All =>
    [
        new("search-heaps", Heaps),
        ScreenViews.Played("search", Searching),
        ScreenViews.Played("buildable", Build),
        ScreenViews.Played("buildable-bought", Bought),
    ];

    // The two heaps that grow back, and a bag for their scale.
    private static void Heaps(Studio studio)
    {
        HeapItems.TrashStack.Prefab!.Instantiate(studio.Root, new(-1.3f, 0, 0), Quaternion.Euler(0, 200, 0));
        HeapItems.MetalPile.Prefab!.Instantiate(studio.Root, new(1.3f, 0, .2f), Quaternion.Euler(0, 160, 0));
        // The bag lies about a unit nearer the camera than the heaps, in the gap between them, so
        // it hides neither.
        JunkItems.TrashBag.Prefab!.Instantiate(studio.Root, new(0, 0, -1), Quaternion.Euler(0, 30, 0));
        studio.LayGround();
        studio.Look(from: new(0, 2.2f, -4.2f), at: new(0, .4f, 0), fieldOfView: 40);
    }

    private static void Searching(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var managers = studio.App.Registry.Get<MainManager>();
        var stack = managers.InteractablesManager.ExistingInteractables.First(each => each.ItemType == ItemTypes.TrashStack);
        var place = stack.GameObject.Position;
        // Beside and in front of the heap, about 2.7 units away on the ground (2.2 and 1.6 at
        // right angles), and slightly lifted.
        bot.Body.Position = place + new Vector3(-2.2f, .1f, -1.6f);
        bot.Wait(seconds: .3f);
        bot.AimAt(place + Vector3.Up * .9f);
        managers.InteractionsManager.ForceInteraction(Search, stack);
        // Long enough for the search to show, short enough to be caught before it is done.
        bot.Wait(seconds: 1.5f);
    }

    private static void Build(Studio studio, Bot bot)
    {
        bot.ReachYard();
        var managers = studio.App.Registry.Get<MainManager>();
        bot.Body.Position = YardPlan.ScrapShack.Offset(.6f, 3.6f).Position + Vector3.Up * .1f;
        bot.Wait(seconds: .3f);
        bot.AimAt(YardPlan.ScrapShack.Position + Vector3.Up * 1.1f);

        // The scrap has to be in hand before the attach button is clicked. The pallet is fetched
        // afterwards and stays in hand, so the view shows one part attached and the next one
        // carried.
        Carry(studio, bot, ItemTypes.FlatMetalScrap);
        managers.UIManager.MainscreenPanel.BuildingPanel!.AttachButton.Click();
        bot.Wait(seconds: .3f);
        Carry(studio, bot, ItemTypes.Pallet);
    }

    // What the buying of the shack leaves standing, with the part that was attached before.
    private static void Bought(Studio studio, Bot bot)
    {
        Build(studio, bot);
        var managers = studio.App.Registry.Get<MainManager>();
        // Build ends with the pallet still carried, so that interaction is ended before the shack
        // changes.
        managers.InteractionsManager.ClearInteractionIfAny();
        // The shack is known by its place: it is the buildable nearest to the planned spot.
        var shack = managers.BuildingManager!.Buildables.MinBy(each => Vector3.Distance(each.GameObject.Position, YardPlan.ScrapShack.Position))!;
        // The flag is written straight to the saved data, with no payment, and before
        // TriggerObjectGhost, so that call already finds the shack bought.
        shack.SavableGameObjectData!.Bought = true;
        shack.TriggerObjectGhost();
        bot.Body.Position = YardPlan.ScrapShack.Offset(-1.3f, 4.4f).Position + Vector3.Up * .1f;
        bot.Wait(seconds: .3f);
        bot.AimAt(YardPlan.ScrapShack.Position + Vector3.Up * 1.2f);
    }

    private static void Carry(Studio studio, Bot bot, ItemTypes type)
    {
        var managers = studio.App.Registry.Get<MainManager>();
        // Both tests must hold, as a piece of the right type may not be open to moving. First
        // throws if the yard has none.
        var part = managers.InteractablesManager.ExistingInteractables
            .First(each => each.ItemType == type && each.HasInteractionType(Move, considerLocked: false));
        var eye = studio.App.Stage.MainCamera!.GameObject;
        // The part is put 1.5 units along the camera's line of sight, so the caller must have
        // aimed the bot beforehand. The wait after it lets the move settle before the interaction
        // is forced.
        part.GameObject.Position = eye.Position + eye.Forward * 1.5f;
        bot.Wait(seconds: .1f);
        managers.InteractionsManager.ForceInteraction(Move, part);
        bot.Wait(seconds: .8f);
    }
}
