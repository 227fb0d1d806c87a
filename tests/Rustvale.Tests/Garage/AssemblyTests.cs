/*
 * Tests the garage stand where a base from the warehouse is completed with parts and sold, or put
 * back into store half built. A base is stocked with its parts, mounted on the stand, and its
 * ghost slots are filled by real clicks or directly through the manager, while a recording overlay
 * takes the place of the card UI. Further tests follow a structure with its fitted parts through
 * the warehouse, the cart and a restart. The stand, the manager and the warehouse are looked up
 * afresh each time, because a restart replaces them.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Garage;

public sealed class AssemblyTests : IDisposable
{
    // The coupé's parts that the half-built one has, in the order of its connections.
    private static readonly ItemTypes[] Fitted = [ItemTypes.ClassicCar2LeftDoor, ItemTypes.ClassicCar2Hood];

    private static readonly Color Red = Color.Hex(0xB03A2E);

    private readonly TestGame game = TestGame.InYard();
    private readonly Overlay overlay = new();

    /// <summary>
    /// The overlay must be in place before anything is mounted, as the tests read cards, value and
    /// readiness from it. A capacity of 100 keeps the warehouse from refusing stock by accident.
    /// </summary>
    public AssemblyTests()
    {
        Manager.Overlay = overlay;
        Warehouse.SetCapacity(100);

        // As the garage does, so that a click on the stand is not also a tap that picks up what the view rests on.
        MainManager.Instance.InputManager.LockScreenTap(true);
    }

    public void Dispose() => game.Dispose();

    private static WorkshopManager Manager => MainManager.Instance.WorkshopManager!;
    private static Workshop Stand => Manager.Workshop;
    private static WarehouseManager Warehouse => MainManager.Instance.WarehouseManager!;

    [Fact]
    public void Every_structure_is_put_together_by_clicking_its_ghost_slots_and_sold_for_its_raised_worth()
    {
        foreach (var item in Structures.Bases)
        {
            var finished = 0;
            // The handler is added once per structure, but each counts into its own round's
            // variable, so earlier handlers cannot disturb the count checked below.
            Manager.ComplexStructureFinished += _ => finished++;
            var parts = StockFor(item);
            var cash = MainManager.Instance.CashManager.CurrentCash;

            Manager.OnAssemblableSelected(Plain(item));
            var mounted = Assert.IsAssignableFrom<Interactable>(Stand.CurrentComplexBase);
            Assert.Equal(parts.Count, Stand.CreatedPartSlots.Count);
            // A filled slot is deactivated, so the loop ends once no active slot is left. A part
            // that failed to fit would keep it running for ever, which the assertion at its end
            // prevents.
            while (Stand.CreatedPartSlots.FirstOrDefault(slot => slot.GameObject.Active) is { } empty)
            {
                ClickOn(empty);
                // Ghosts can overlap on screen, so the click may pick another slot than the one
                // aimed at. The rest of the round goes by the slot actually chosen.
                var chosen = Assert.IsAssignableFrom<ComplexPartSlot>(Manager.SelectedSlot);
                Assert.Contains(chosen, Stand.CreatedPartSlots);
                var card = Assert.IsType<UIInteractableModel>(overlay.Cards.First(), exactMatch: false);
                Manager.OnPartSelected(card.StashedObjectData);
                Assert.False(chosen.GameObject.Active, $"A part for {chosen.ConnectableItemType} of {item} was not fitted.");
            }

            Assert.Equal(1, finished);
            Assert.True(overlay.Ready);
            // Base and parts are raised and rounded one at a time and then added up; rounding the
            // total only once could differ by a dollar or so.
            var worth = Raised(item.Prefab!.Prototype.Interactable!.GetValue()) + parts.Sum(part => Raised(Value(part)));
            Assert.Equal(worth, mounted.GetValue());
            Assert.Equal(worth, overlay.Value);

            Manager.OnSellClicked();
            game.Screen.Click("SellIt");
            game.Player.Wait(0.1f);
            Assert.Equal(cash + worth, MainManager.Instance.CashManager.CurrentCash);
            Assert.Null(Stand.CurrentComplexBase);
            // Base and parts have all left the store, so nothing that was sold can be used a
            // second time.
            Assert.Empty(Warehouse.CurrentlyStashedObjects);
            Assert.False(mounted.IsAlive);
        }
    }

    [Fact]
    public void A_base_of_1000_with_two_parts_of_100_pays_1440_and_a_part_taken_off_by_click_or_by_hand_takes_the_factor_with_it()
    {
        var skip = Structures.BigDumpsterBase;
        StockFor(skip);
        Manager.OnAssemblableSelected(Plain(skip));
        var mounted = Stand.CurrentComplexBase!;
        Fit(Stand.CreatedPartSlots[0]);
        // The factor applies only to a complete structure, so this is the plain 1000 + 100. With
        // the second flap it becomes 1.2 × 1200 = 1440.
        Assert.Equal(1100, overlay.Value);
        Assert.False(overlay.Ready);
        Fit(Stand.CreatedPartSlots[1]);
        Assert.Equal(1440, mounted.GetValue());
        Assert.True(overlay.Ready);

        // Clicking a flap off stores it, and leaves the skip and the other flap as they were.
        var flap = Stand.CreatedPartSlots[1].Connection!.ConnectedPart!;
        ClickOn(flap.GameObject.Position + Vector3.Up * .04f);
        // Accepts a part that is gone as well as one that is only marked as destroyed, since
        // removal may take a moment.
        Assert.False(flap.IsAlive && !flap.Destroyed);
        Assert.Equal(1100, overlay.Value);
        Assert.Equal(1, Warehouse.GetStashedObjectsAmount(Plain(Structures.BigDumpsterLid)));

        // Refitting does not compound the factor, and pulling a flap off by hand takes it away too.
        Fit(Stand.CreatedPartSlots[1]);
        Assert.Equal(1440, mounted.GetValue());
        var other = Stand.CreatedPartSlots[0].Connection!.ConnectedPart!;
        MainManager.Instance.InteractionsManager.ForceInteraction(InteractionTypes.Move, other);
        Assert.Equal(1100, mounted.GetValue());
        // Off the stand the flap is worth its plain 100 again, not the raised 120. Keeping the 120
        // would let a player gain by fitting parts and pulling them off.
        Assert.Equal(100, other.GetValue());
        // The stand must let go of the flap, or it would go on claiming a part that the player now
        // carries.
        Assert.False(Stand.InteractedWithWorkshopElements(other));
    }

    /// <summary>
    /// Handling that looks at the button once per frame would see it up both before and after such
    /// a click, and miss it.
    /// </summary>
    [Fact]
    public void A_click_pressed_and_released_within_one_frame_opens_a_ghost_slot_and_takes_a_fitted_part_off()
    {
        var skip = Structures.BigDumpsterBase;
        StockFor(skip);
        Manager.OnAssemblableSelected(Plain(skip));
        var slot = Stand.CreatedPartSlots[0];
        ClickOn(slot, inOneFrame: true);
        Assert.Same(slot, Manager.SelectedSlot);
        Assert.NotEmpty(overlay.Cards);

        Manager.OnPartSelected(((UIInteractableModel)overlay.Cards.First()).StashedObjectData);
        var flap = slot.Connection!.ConnectedPart!;
        ClickOn(flap.GameObject.Position + Vector3.Up * .04f, inOneFrame: true);
        Assert.True(flap.Destroyed);
        Assert.True(slot.GameObject.Active);
    }

    [Fact]
    public void The_ghost_slot_under_the_mouse_is_outlined_and_none_once_it_is_filled_or_the_mouse_leaves_the_world()
    {
        var car = Structures.ClassicCarBody;
        StockFor(car);
        Manager.OnAssemblableSelected(Plain(car));
        if (game.App.Display.CursorCaptured)
            game.Screen.Press(Key.Tab);
        // A function, not a list, so that each call reads the outlines as they are at that moment.
        var outlined = () => Stand.CreatedPartSlots.Where(slot => slot.GameObject.Find<Outline>()!.IsRunning).ToList();
        var slot = Stand.CreatedPartSlots[0];
        var onSlot = Camera.Main!.WorldToScreen(slot.GameObject.WorldPose.Apply(slot.BoxCollider!.Center))!.Value;

        game.Screen.Hover(onSlot);
        game.Player.Wait(0.05f);
        Assert.Equal([slot], outlined());

        game.Screen.Hover(Vector2.Zero);
        game.Player.Wait(0.05f);
        Assert.Empty(outlined());

        game.Screen.Hover(onSlot);
        game.Player.Wait(0.05f);
        // The mouse still rests where the slot was, so the outline has to go because the slot is
        // filled, not because the pointer moved.
        Fit(slot);
        game.Player.Wait(0.05f);
        Assert.Empty(outlined());
    }

    [Fact]
    public void A_half_built_structure_goes_into_store_whole_and_comes_back_whole_from_the_warehouse_the_cart_and_a_restart()
    {
        var car = Structures.ClassicCar2Body;
        StockFor(car);

        // Its left door was done up in red before it was fitted.
        var door = Structures.ClassicCar2LeftDoor;
        // Swaps the plain door for a painted one. With just one door in store, the first card for
        // its slot must be the red one.
        Warehouse.RemoveFromWarehouse(Plain(door), 1);
        Warehouse.StashInWarehouse(new StashedObjectData(door.Id, Red, InteractionTypes.Paint), 1);
        var placed = 0;
        Manager.ComplexPlaced += _ => placed++;
        Manager.OnAssemblableSelected(Plain(car));
        Fit(Stand.CreatedPartSlots[0]);
        Fit(Stand.CreatedPartSlots[2]);
        // The body counts as placed too, so the body and two parts make three.
        Assert.Equal(3, placed);

        Manager.OnCloseClicked();
        game.Player.Wait(0.1f);
        var stored = Warehouse.CurrentlyStashedObjects.Single(record => record.ID == car.Id);
        // Slot 1 was skipped, so the record must list the left door and the hood alone, in the
        // order of their slots.
        Assert.Equal(Fitted, stored.AttachedObjectDatas.Select(each => each.ItemType));
        Assert.Equal((Red, InteractionTypes.Paint), (stored.AttachedObjectDatas[0].Color, stored.AttachedObjectDatas[0].LastRenovationStep));
        Assert.Null(Stand.CurrentComplexBase);

        // Out in the yard it stands with its two parts, and nothing is announced as placed.
        var body = Warehouse.UnstashFromWarehouse(stored)!;
        Assert.Equal(2, Workshop.FittedParts(body).Count);
        // The painted door counts double and the other two at their plain value. As the car is not
        // complete, no factor is applied.
        Assert.Equal(Value(car) + 2 * Value(door) + Value(Structures.ClassicCar2Hood), body.GetValue());

        Assert.Equal(3, placed);

        game.Player.Wait(3);
        game.Restart();
        var back = Assert.Single(game.Objects(ItemTypes.ClassicCar2Body)).Find<Interactable>()!;
        Assert.Equal(Fitted, Workshop.FittedParts(back).Select(part => part.ItemType));
        // Exactly one hood in the yard: the fitted one is restored with the body and not also as a
        // loose object.
        Assert.Single(game.Objects(ItemTypes.ClassicCar2Hood));
        AssertDoneUpInRed(Workshop.FittedParts(back)[0]);

        // Through the cart: in as one record, and out as one structure.
        var cart = MainManager.Instance.CartManager!;
        cart.StashedObjects.Add(Record(back));
        cart.LoadCartState();
        // The cart now holds the car, so the one in the yard has to go, or the restart would bring
        // back both.
        back.Destroyed = true;
        game.Player.Wait(3);
        game.Restart();
        Assert.Empty(game.Objects(ItemTypes.ClassicCar2Hood));
        Assert.Equal(2, MainManager.Instance.CartManager!.StashedObjects.Single().AttachedObjectDatas.Count);

        var bed = MainManager.Instance.CartManager!.Cart.GameObject;
        var behind = bed.WorldPose.Apply(CartModels.Bed.Center) + bed.Forward * 1.6f;
        // Keeps the player's own height, as the point worked out from the cart's bed lies at the
        // height of the bed.
        game.Player.Body.Position = behind with { Y = game.Player.Body.Position.Y };
        game.Player.Wait(0.2f);
        game.Player.AimAt(bed.WorldPose.Apply(CartModels.Bed.Center));
        game.Player.Wait(0.1f);
        game.Screen.Press(Key.Q);
        game.Player.Wait(0.1f);
        var retrieved = Assert.Single(game.Objects(ItemTypes.ClassicCar2Body)).Find<Interactable>()!;
        Assert.Equal(Fitted, Workshop.FittedParts(retrieved).Select(part => part.ItemType));
        Assert.Empty(MainManager.Instance.CartManager!.StashedObjects);
        AssertDoneUpInRed(Workshop.FittedParts(retrieved)[0]);
    }

    // The door counts as done up, and a frame later shows the red all over.
    private void AssertDoneUpInRed(Interactable part)
    {
        game.Player.Wait(0.1f);
        var renewable = Assert.IsType<Renewable>(part);
        Assert.True(renewable.Renovated);
        var texture = renewable.PaintCanvas.Texture;
        // Each point of the sampling grid must be red; a door painted only in part would give a
        // lower count.
        Assert.Equal(TexelSampling.Grid(texture.Width, texture.Height).Count(), TexelSampling.Count(texture, Red));
    }

    [Fact]
    public void A_structure_left_on_the_stand_is_back_in_store_after_a_restart_and_the_stand_is_empty()
    {
        var cabinet = Structures.BigDrawerBase;
        StockFor(cabinet);
        Manager.OnAssemblableSelected(Plain(cabinet));
        // Works on a copy, so that fitting a part cannot upset the loop by changing the stand's
        // own list.
        foreach (var slot in Stand.CreatedPartSlots.ToList())
            Fit(slot);

        game.Player.Wait(3);
        game.Restart();
        Assert.Null(Stand.CurrentComplexBase);
        Assert.Empty(game.Objects(ItemTypes.BigDrawerBase));
        Assert.Empty(game.Objects(ItemTypes.BigDrawerLeftDoor));
        // A single record holds the cabinet with its four doors or drawers inside; parts stored
        // separately would show up as further records.
        var stored = Assert.Single(Warehouse.CurrentlyStashedObjects);
        Assert.Equal(4, stored.AttachedObjectDatas.Count);

        // A full warehouse puts the structure out whole, and never mounts it over another.
        Warehouse.SetCapacity(1);
        Warehouse.StashInWarehouse(Plain(Structures.SmallDumpsterBase), 1);
        Manager.OnAssemblableSelected(stored);
        // The warehouse's only place is taken while the cabinet is on the stand, so closing finds
        // no room and has to set it down in the yard with its four parts.
        Warehouse.StashInWarehouse(Plain(Structures.SmallDumpsterBase), 1);
        Manager.OnCloseClicked();
        game.Player.Wait(0.1f);
        Assert.Null(Stand.CurrentComplexBase);
        var outside = Assert.Single(game.Objects(ItemTypes.BigDrawerBase)).Find<Interactable>()!;
        Assert.Equal(4, Workshop.FittedParts(outside).Count);
    }

    /// <summary>Stores the base, and one of each part it takes, and says which items they are.</summary>
    private static List<ItemSO> StockFor(ItemSO item)
    {
        // A type is listed once for each slot that takes it, so a skip with two flaps gets two of
        // them in stock.
        var parts = item.Prefab!.Prototype.Interactable!.ComplexPart!.ConnectableItemTypes
            .Select(type => MainManager.Instance.ItemsManager.GetItem(type)!).ToList();
        Warehouse.StashInWarehouse(Plain(item), 1);
        foreach (var part in parts)
            Warehouse.StashInWarehouse(Plain(part), 1);
        return parts;
    }

    /// <summary>
    /// Goes straight to the manager, for tests that are not about the mouse. Takes the first card
    /// offered, so a fitting part must be in stock; without one, First throws.
    /// </summary>
    private void Fit(ComplexPartSlot slot)
    {
        Manager.OnSlotClicked(slot);
        var card = (UIInteractableModel)overlay.Cards.First();
        Manager.OnPartSelected(card.StashedObjectData);
    }

    private void ClickOn(ComplexPartSlot slot, bool inOneFrame = false) =>
        ClickOn(slot.GameObject.WorldPose.Apply(slot.BoxCollider!.Center), inOneFrame);

    // The garage frees the pointer; here the tab key does it. A slow frame can hold both the press and the release.
    private void ClickOn(Vector3 point, bool inOneFrame = false)
    {
        if (game.App.Display.CursorCaptured)
            game.Screen.Press(Key.Tab);
        // There is no screen point for something the camera cannot see, and the assertion then
        // stops the test before it clicks elsewhere.
        var screen = Camera.Main!.WorldToScreen(point);
        Assert.NotNull(screen);
        if (inOneFrame)
        {
            game.Screen.Hover(screen.Value);
            // The press goes straight to the input and only the release goes through the screen
            // helper, so the game finds both in the same frame.
            game.App.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, screen.Value));
            game.Screen.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, screen.Value));
        }
        else
        {
            game.Screen.Click(screen.Value);
        }

        game.Player.Wait(0.05f);
    }

    /// <summary>
    /// The factor is applied to one item at a time, as in 1000 to 1200 and 100 to 120.
    /// </summary>
    private static int Raised(int value) => (int)MathF.Round(value * WorkshopManager.DEFAULT_MULTIPLIER);

    private static int Value(ItemSO item) => item.Prefab!.Prototype.Interactable!.GetValue();

    /// <summary>
    /// An untouched item. The same record serves for stocking, counting and removing, so stored
    /// objects are matched by their content and not by reference.
    /// </summary>
    private static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);

    /// <summary>
    /// The body itself is recorded as untouched, while its fitted parts bring their own records
    /// along and so keep their colour.
    /// </summary>
    private static StashedObjectData Record(Interactable interactable) =>
        new(
            interactable.ItemSO!.Id, Color.White, InteractionTypes.None, [.. interactable.SavableGameObjectData!.AttachedObjects]);

    /// <summary>
    /// Remembers the last thing the manager reported. Opening a slot replaces the cards and closing
    /// the parts empties them, so Cards.First() fails unless a slot with stock is open.
    /// </summary>
    private sealed class Overlay : IWorkshopOverlay
    {
        public IReadOnlyList<UIItemModel> Cards { get; private set; } = [];
        public int Value { get; private set; }
        public bool Ready { get; private set; }
        public bool Shown { get; private set; }

        public void Show() => Shown = true;
        public void Hide() => Shown = false;
        public void Initialize(IReadOnlyList<UIItemModel> cards) => Cards = cards;
        public void CloseParts() => Cards = [];
        public void UpdateValue(int value) => Value = value;
        public void SetAssemblyReadiness(bool ready) => Ready = ready;
    }
}
