/*
 * Checks the warehouse from the player's side and from its manager: stashing at the door, taking
 * out from the cards, capacity, saving, cart loads and the pictures on the cards. Each test case
 * gets its own game in the yard, with room for ten things unless the test changes that. Tests of
 * the door and the page act through keys, clicks and walking, with CarryInto and OpenAtTheShutter
 * doing the legwork between the Outside and Bay spots; the others call WarehouseManager directly.
 * Game time has to pass between an action and its check, so that physics, prompts and saves can
 * catch up.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Warehouse;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Economy;

public sealed class WarehouseTests : IDisposable
{
    // The middle of the loading bay, in front of the shutter, and a stand outside it facing in.
    private static readonly Vector3 Bay = new(12.2f, 0, 46);
    private static readonly Vector3 Outside = new(18, 0, 46);

    /// <summary>
    /// The test runner builds a new instance of this class for each test case and disposes it
    /// afterwards, so no warehouse contents carry over from one case to the next.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// These properties walk down from MainManager.Instance on every read. After a restart they
    /// therefore lead to the objects of the new run, whereas a value kept in a local from before
    /// would be stale.
    /// </summary>
    private static WarehouseManager Warehouse => MainManager.Instance.WarehouseManager!;
    private static WarehousePanel Page => MainManager.Instance.UIManager.MainscreenPanel.WarehousePanel!;
    private static StashedObjectsDescriptionPanel Stored => Page.StashedObjectsDescriptionPanel;
    private static ModelsDisplayingPanel Grid => Stored.ModelsDisplayingPanel;

    [Fact]
    public void A_carried_crate_goes_in_at_the_door_is_kept_over_restarts_and_comes_back_out_from_its_card()
    {
        var crate = CarryInto(Bay, JunkItems.Crate);
        Assert.True(game.Screen.Sees("Stash in warehouse"));

        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        // Stashing destroys the thing in the yard and leaves a record in its place, and the
        // player's hands must be free again.
        Assert.False(crate.IsAlive);
        Assert.Null(MainManager.Instance.InteractionsManager.CurrentInteraction);
        Assert.False(game.Screen.Sees("Stash in warehouse"));
        // Counted once the carried crate is gone. The restart must neither bring it back nor lose
        // another, and taking it out must give exactly one more.
        var crates = Things(JunkItems.Crate).Count;

        // Gives the game time to save before it is restarted.
        game.Player.Wait(3);
        game.Restart();
        Assert.Equal(1, Warehouse.StackedItemsAmount);
        Assert.Equal(crates, Things(JunkItems.Crate).Count);

        OpenAtTheShutter();
        Assert.Contains("1 of 10 places taken", game.Screen.Texts);
        game.Screen.Click(Grid.DisplayedModelElements.Single().Button);
        Assert.Contains("1x  Wooden crate", game.Screen.Texts);
        game.Screen.Click("Take out");
        game.Player.Wait(1);

        Assert.Equal(0, Warehouse.StackedItemsAmount);
        Assert.Equal(crates + 1, Things(JunkItems.Crate).Count);
        Assert.False(game.Screen.Sees("Chosen object info"));
        Assert.True(game.Screen.Sees("Warehouse empty"));
        // Other crates lie about the yard, so the one just made is taken to be the nearest to the
        // bay.
        var made = Things(JunkItems.Crate).MinBy(each => Vector3.Distance(each.Position, Bay))!;
        Assert.InRange(Vector3.Distance(made.Position with { Y = 0 }, Bay), 0, 2);
        // The centre of the mesh bounds is in the crate's own space, so its world pose is applied
        // first. A null blocker then means that the crate can be seen from eye height at the
        // outside stand, not hidden behind a wall or the shutter.
        var middle = made.WorldPose.Apply(made.Find<MeshRenderer>()!.Mesh.Bounds.Center);
        Assert.Null(Sight.Blocker(game.Run.Root, Outside + new Vector3(0, 1.6f, 0), middle, made)?.Name);

        game.Screen.Press(Key.Escape);
        game.Player.Wait(3);
        game.Restart();
        Assert.Equal(0, Warehouse.StackedItemsAmount);
        Assert.Equal(crates + 1, Things(JunkItems.Crate).Count);
    }

    [Fact]
    public void A_full_warehouse_says_so_at_the_door_and_whatever_does_not_fit_comes_back_out()
    {
        // Nine barrels leave one place, so of three tyres one is stored and the other two are put
        // down near the bay.
        Warehouse.StashInWarehouse(Plain(JunkItems.Barrel), 9);
        Warehouse.StashInWarehouse(Plain(JunkItems.Tyre), 3);
        Assert.Equal(10, Warehouse.StackedItemsAmount);
        Assert.Equal(1, Warehouse.GetStashedObjectsAmount(Plain(JunkItems.Tyre)));
        Assert.Equal(2, Things(JunkItems.Tyre).Count(each => Vector3.Distance(each.Position with { Y = 0 }, Bay) < 3));

        game.Player.Wait(0.5f);
        var crate = CarryInto(Bay, JunkItems.Crate);
        Assert.Contains("The warehouse is full. Take something out first.", game.Screen.Texts);
        Assert.Equal(MessageColors.Warning, game.Screen.Find<Label>("Info text").Color);
        Assert.False(game.Screen.Sees("Stash in warehouse"));
        // The key is pressed although no prompt shows, to prove that the refusal is more than a
        // missing text: the crate survives and the count stays at 10.
        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        Assert.True(crate.IsAlive);
        Assert.Equal(10, Warehouse.StackedItemsAmount);
    }

    [Fact]
    public void A_save_over_capacity_loads_with_the_count_of_its_list_and_leaves_unknown_items_out()
    {
        // The raised capacity lets twelve fridges in, two over the ten that apply again after the
        // restart.
        Warehouse.SetCapacity(20);
        Warehouse.StashInWarehouse(Plain(JunkItems.Fridge), 12);
        // An item id that is not known is refused on stashing, so the count stays at 12.
        Warehouse.StashInWarehouse(new StashedObjectData(-5, Color.White, InteractionTypes.None), 1);
        Assert.Equal(12, Warehouse.StackedItemsAmount);
        // Put straight into the list, past the check on stashing, so that a record with an unknown
        // id gets into the save.
        Warehouse.CurrentlyStashedObjects.Add(new StashedObjectData(-7, Color.White, InteractionTypes.None));
        game.Player.Wait(3);

        game.Restart();

        // The list held 13 records when saved; loading drops the unknown one and counts the rest.
        // Nothing is thrown out for being over capacity, so the free slots go negative: 10 - 12 =
        // -2.
        Assert.Equal(12, Warehouse.StackedItemsAmount);
        Assert.Equal(10, Warehouse.MaxCapacity);
        Assert.Equal(-2, Warehouse.SlotsLeft);
        OpenAtTheShutter();
        Assert.Contains("12 of 10 places taken", game.Screen.Texts);
        Assert.Equal("12x  Fridge", Assert.Single(Grid.DisplayedModelElements).TitleLocalization.Text);
        Assert.Null(Warehouse.UnstashFromWarehouse(new StashedObjectData(-7, Color.White, InteractionTypes.None)));
    }

    [Fact]
    public void A_stored_record_owns_its_parts_and_comes_out_with_them_made_first()
    {
        List<AttachedObjectData> parts =
        [
            new(JunkItems.Wheel.ItemType!.Value, Color.White, InteractionTypes.None), new(JunkItems.Tyre.ItemType!.Value, Color.White, InteractionTypes.None),
        ];
        var painted = new StashedObjectData(JunkItems.Barrel.Id, new Color(0.2f, 0.5f, 0.5f), InteractionTypes.Paint, parts);
        // Two are stored from one record and one list of parts. Emptying that list afterwards must
        // not reach the stored records, and the two must not share a list with each other either.
        Warehouse.StashInWarehouse(painted, 2);
        parts.Clear();
        Assert.Equal(2, Warehouse.CurrentlyStashedObjects[0].AttachedObjectDatas.Count);
        Assert.NotSame(Warehouse.CurrentlyStashedObjects[0].AttachedObjectDatas, Warehouse.CurrentlyStashedObjects[1].AttachedObjectDatas);

        var record = Warehouse.CurrentlyStashedObjects[0];
        List<(Interactable, List<Interactable>)> heard = [];
        // The event hands over the finished thing together with its parts, which come in the order
        // of the record: the wheel, then the tyre.
        Warehouse.ItemUnstashed += (made, madeParts) => heard.Add((made, madeParts));
        var barrel = Warehouse.UnstashFromWarehouse(record)!;

        var (made, madeParts) = Assert.Single(heard);
        Assert.Same(barrel, made);
        Assert.Equal([JunkItems.Wheel.ItemType!.Value, JunkItems.Tyre.ItemType!.Value], madeParts.Select(part => part.ItemType));
        Assert.Equal(InteractionTypes.Paint, barrel.SavableGameObject!.Data.LastRenovationStep);
        Assert.Equal(2, barrel.SavableGameObject.Data.AttachedObjects.Count);
        // One record is left, now at index 0, and the barrel in the yard must not share its list
        // of parts with it.
        Assert.NotSame(Warehouse.CurrentlyStashedObjects[0].AttachedObjectDatas, barrel.SavableGameObject.Data.AttachedObjects);
        Assert.Equal(1, Warehouse.StackedItemsAmount);
    }

    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 4, 0)]
    [InlineData(3, 9, 3)]
    public void A_cart_load_moves_in_first_record_first_as_far_as_there_is_room(int load, int room, int moved)
    {
        // Fills the warehouse until just the wanted room is left: for a room of 2, eight barrels
        // go in.
        Warehouse.StashInWarehouse(Plain(JunkItems.Barrel), 10 - room);
        // Tyres and crates alternate, starting with a tyre, so a load moved in the wrong order
        // would show.
        List<StashedObjectData> cart = [.. Enumerable.Range(0, load).Select(i => Plain(i % 2 == 0 ? JunkItems.Tyre : JunkItems.Crate))];
        // ToList is needed here: Take is lazy and would otherwise read the cart after the moved
        // records had left it.
        var first = cart.Take(moved).ToList();

        // The warehouse gets a copy of the load, because the callback removes records from the
        // cart while the move is under way.
        Assert.Equal(moved, Warehouse.StashFromCart([.. cart], record => cart.Remove(record)));

        Assert.Equal(load - moved, cart.Count);
        // Skipping the barrels leaves the moved records, which must stand in the order they had in
        // the cart.
        Assert.Equal(first, Warehouse.CurrentlyStashedObjects.Skip(10 - room));
    }

    [Fact]
    public void The_selection_follows_its_object_over_a_refill_and_ends_when_the_last_of_it_is_taken_out()
    {
        Warehouse.StashInWarehouse(Plain(JunkItems.Tyre), 2);
        Warehouse.StashInWarehouse(Plain(JunkItems.Barrel), 1);
        OpenAtTheShutter();
        // A title starts with its count, as in "2x  Old tyre", so the card is found by the end of
        // its text.
        var tyreCard = Grid.DisplayedModelElements.First(card => card.TitleLocalization.Text.EndsWith("Old tyre"));
        game.Screen.Click(tyreCard.Button);
        Assert.Contains("2x  Old tyre", game.Screen.Texts);

        // A lot that sorts before both moves the tyres along a card, and the selection goes with them.
        Warehouse.StashInWarehouse(Plain(JunkItems.BluePaint), 1);
        game.Screen.Click("Take out");
        // The name is read from the selected card's own model, since after the refill the tyres
        // sit on another card than the one clicked.
        Assert.Equal("Old tyre", Grid.SelectedElement?.UIItemModel?.TitleTerm is { } term ? game.App.Localiser.Translate(term) : null);
        Assert.Contains("1x  Old tyre", game.Screen.Texts);

        // This takes the last tyre. The selection ends with it, and the cards of the barrel and
        // the paint remain.
        game.Screen.Click("Take out");
        Assert.Null(Grid.SelectedElement);
        Assert.False(game.Screen.Sees("Chosen object info"));
        Assert.Equal(2, Grid.DisplayedModelElements.Count);

        // The same card again turns the choice off.
        game.Screen.Click(Grid.DisplayedModelElements[0].Button);
        game.Screen.Click(Grid.DisplayedModelElements[0].Button);
        Assert.Null(Grid.SelectedElement);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Deutsch")]
    public void The_cards_stay_square_fill_the_grid_and_can_be_read_as_the_window_changes_size(string language)
    {
        // Four kinds of two things each give four cards, enough for one full row.
        foreach (var item in new[] { JunkItems.WashingMachine, JunkItems.Television, JunkItems.FlattenedBoxes, JunkItems.Tyre })
            Warehouse.StashInWarehouse(Plain(item), 2);
        OpenAtTheShutter();
        // The language changes while the page is open, so the texts already shown have to follow.
        game.App.Localiser.Language = language;
        // With a card chosen, its description is on screen too and is covered by the check for
        // text faults.
        game.Screen.Click(Grid.DisplayedModelElements[0].Button);
        List<float> sides = [];
        foreach (var (width, height) in new[] { (1024, 768), (1024, 576), (3440, 1440), (3840, 2160) })
        {
            game.App.Display.Resize(width, height);
            game.Player.Wait(0.1f);
            var container = Grid.DisplayedModelElementsContainer;
            var card = Grid.DisplayedModelElements[0].Button.Box;
            Assert.Equal(card.Width, card.Height, 1);
            // Four cards and the three gaps between them must use up the width of the container.
            Assert.Equal((container.Box.Width - 3 * container.Spacing) / 4, card.Width, 1);
            sides.Add(card.Width);
            Assert.Empty(game.Screen.TextFaults());
        }

        // Every window is at least 1280 by 720 units, so only one wider than 16:9 has more room across.
        Assert.True(sides[2] > sides[1] + 50, string.Join(", ", sides));
        // In units 1024 by 768 becomes 1280 by 960, and both 1024 by 576 and 3840 by 2160 become
        // 1280 by 720, so these three share one card size. 3440 by 1440 becomes 1720 by 720, and
        // its cards grow.
        Assert.Equal(sides[0], sides[1], 1);
        Assert.Equal(sides[1], sides[3], 1);
    }

    [Theory]
    [InlineData(false, 5, 8)]
    [InlineData(true, 3, 10)]
    public void A_pushed_cart_unloads_at_the_door_only_once_unlocked_and_only_as_much_as_fits(
        bool unlocked, int leftInCart, int stored)
    {
        var cart = MainManager.Instance.CartManager!;
        // Five pipes meet a warehouse with 10 - 8 = 2 free places. Unlocked, two go in and three
        // stay in the cart; locked, nothing moves.
        for (var i = 0; i < 5; i++)
            cart.StackInCart(JunkItems.Pipe.Id);
        for (var i = 0; i < 8; i++)
            Warehouse.StashInWarehouse(Plain(JunkItems.Crate), 1);
        if (unlocked)
            Warehouse.UnlockCartUnloading();

        // The cart stands in the bay, and the player takes its handle from behind.
        var body = cart.Cart.GameObject;
        // The cart keeps its own height, so that it is neither sunk into the floor nor dropped
        // onto it.
        body.SetPositionAndRotation(Bay with { Y = body.Position.Y }, Quaternion.Euler(0, 90, 0));
        game.Player.Body.Position = (Bay + body.Forward * 1.6f) with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(0.3f);
        game.Player.AimAt(body.WorldPose.Apply(CartModels.Bed.Center));
        game.Player.Wait(0.1f);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        // Makes sure that the handle really was taken; without that, a cart left unloaded would
        // prove nothing about the lock.
        Assert.Equal(InteractionTypes.Steer, MainManager.Instance.InteractionsManager.CurrentInteraction?.InteractionType);
        Assert.Equal(unlocked, game.Screen.Sees("Stash in warehouse"));

        game.Screen.Press(Key.F);
        game.Player.Wait(0.2f);
        Assert.Equal((leftInCart, stored), (cart.StackedItemsAmount, Warehouse.StackedItemsAmount));
        // Holds in both cases: the warehouse is now full, or unloading is still locked, although
        // pipes are left in the cart.
        Assert.False(game.Screen.Sees("Stash in warehouse"));
    }

    [Fact]
    public void The_card_of_a_renewed_thing_shows_it_in_its_colour_as_the_yard_does_and_a_grimy_one_as_it_came()
    {
        var chair = JunkItems.GardenChair;
        var painted = new StashedObjectData(chair.Id, Color.Hex(0xB0302A), InteractionTypes.Paint);
        Warehouse.StashInWarehouse(painted, 1);
        Warehouse.StashInWarehouse(Plain(chair), 1);
        Page.OpenWarehouse();
        game.Player.Wait(0.2f);

        // Both records are of the same chair and must still get a card each, told apart by their
        // last renovation step. ToDictionary throws if two cards share a step.
        var pictures = Grid.DisplayedModelElements.Select(card => card.UIItemModel).OfType<UIInteractableModel>()
            .ToDictionary(card => card.StashedObjectData.LastRenovationStep, card => card.ModelSprite?.Texture);
        // The untouched chair uses the item's ready miniature, while the painted one needs a
        // picture of its own.
        Assert.Same(chair.MiniatureSprite, pictures[InteractionTypes.None]);
        Assert.NotSame(chair.MiniatureSprite, pictures[InteractionTypes.Paint]);

        // The picture is taken of a look of its own, whose surface is what the chair shows once it is out in the yard.
        GameObject? look = null;
        // Taking orders empties the queue, so the loop keeps the model whose order belongs to the
        // painted card and lets the others go.
        while (game.App.Stage.Pictures.TryTakeOrder(out var order))
            look = order.Picture == pictures[InteractionTypes.Paint] ? order.Model : look;
        // IsType also fails on null, which is what is left if no order for that picture was found.
        var seen = Assert.IsType<GameObject>(look).Find<PaintCanvas>()!.Texture;
        game.Screen.Press(Key.Escape);
        var renewed = Assert.IsType<Renewable>(Warehouse.UnstashFromWarehouse(painted));
        game.Player.Wait(0.2f);
        Assert.Equal(Texels(renewed.PaintCanvas.Texture), Texels(seen));
        // The prefab's surface must differ from the one in the picture, or the match above could
        // come from two unpainted chairs.
        Assert.NotEqual(Texels(chair.Prefab!.Prototype.GameObject.Find<PaintCanvas>()!.Texture), Texels(seen));
    }

    /// <summary>
    /// The surfaces belong to different textures, so they are compared by their bytes and not by
    /// reference.
    /// </summary>
    private static byte[] Texels(Texture texture) => texture.Bitmap.Bytes;

    /// <summary>
    /// Objects without an Interactable give null here and drop out of the list.
    /// </summary>
    private List<GameObject> Things(ItemSO item) =>
        [.. game.Objects().Where(each => each.Find<Interactable>()?.ItemSO == item)];

    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    /// <summary>Picks up a thing of this item in front of the warehouse, and carries it to a spot.</summary>
    private Interactable CarryInto(Vector3 spot, ItemSO item)
    {
        // Outside has a height of 0, so adding the player's current height moves the body without
        // lifting or sinking it.
        game.Player.Body.Position = Outside + Vector3.Up * game.Player.Body.Position.Y;
        // Takes the nearest existing thing instead of making one, so the number of such things in
        // the yard stays as it was. The yard must hold at least one.
        var thing = MainManager.Instance.InteractablesManager.ExistingInteractables
            .Where(each => each.ItemSO == item)
            .MinBy(each => Vector3.Distance(each.GameObject.Position, Outside))!;
        thing.GameObject.Position = Outside + new Vector3(-1.6f, 0.3f, 0);
        // Stops any movement left from where the thing was before, which could carry it out of
        // reach during the wait.
        thing.Rigidbody!.Velocity = Vector3.Zero;
        game.Player.Wait(0.5f);
        game.Player.AimAt(thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center));
        game.Player.Wait(0.2f);
        game.Screen.Press(Key.E);
        // Fails here if the pick-up did not work, before a later check on the warehouse could
        // mislead.
        Assert.Equal(thing, MainManager.Instance.InteractionsManager.CurrentInteraction?.Interactable);
        // The player stops 1.2 short of the spot, coming from the larger X, because the thing is
        // carried ahead of the body.
        game.Player.WalkTo(spot.X + 1.2f, spot.Z);
        game.Player.Wait(0.3f);
        return thing;
    }

    /// <summary>Walks up to the shutter, opens it with the interaction button, and frees the cursor for the screen.</summary>
    private void OpenAtTheShutter()
    {
        game.Player.Body.Position = Outside + Vector3.Up * game.Player.Body.Position.Y;
        game.Player.Wait(0.3f);
        // Stops 1.5 in front of the middle of the bay, at X 13.7, and then looks at a point on the
        // shutter at X 11.2.
        game.Player.WalkTo(Bay.X + 1.5f, Bay.Z);
        game.Player.AimAt(new Vector3(11.2f, 1.6f, 46));
        game.Player.Wait(0.2f);
        game.Screen.Press(Key.E);
        game.Player.Wait(0.3f);
        Assert.True(Page.IsOpen);
    }
}
