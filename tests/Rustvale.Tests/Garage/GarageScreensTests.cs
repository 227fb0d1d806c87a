/*
 * Checks the garage's screens by filling them directly and clicking their widgets, mostly without
 * the managers that fill them in play. The constructor enters the garage, so a test starts with
 * the garage menu in reach through Menu, and tests of the yard's overlay hide that menu first.
 * Most tests subscribe to a panel's event, call Initialize with cards made by Card, click through
 * game.Screen and compare the records the event handed over. The list-building test works on plain
 * data, while the blueprint test and the worth test drive the real crafting and workshop managers.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;
using static Rustvale.Tests.Garage.GarageFixtures;

namespace Rustvale.Tests.Garage;

public sealed class GarageScreensTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's game. Field initialisers
    /// run before the constructor body, which relies on this one having set up
    /// MainManager.Instance.
    /// </summary>
    private readonly TestGame game = TestGame.InYard();

    // The screens are used from the garage's view, where the cursor is free for them.
    public GarageScreensTests() => MainManager.Instance.GarageManager!.EnterGarage();

    public void Dispose() => game.Dispose();

    private static GaragePanel Menu => MainManager.Instance.UIManager.MainscreenPanel.GaragePanel!;
    private static CraftingPanel Crafting => MainManager.Instance.UIManager.MainscreenPanel.CraftingPanel!;

    /// <summary>
    /// Feeds BuildLists ten records and compares its three results, each in stored order: chairs
    /// that still have work to do, drawer bases with their fitted parts, and the items of the
    /// records.
    /// </summary>
    [Fact]
    public void The_lists_offer_each_stored_unit_that_can_be_done_up_and_each_base_with_the_items_of_its_parts()
    {
        var catalogue = new ItemsManager { ItemsSO = All };
        var washed = Plain(Chair) with { LastRenovationStep = Wash };
        var finished = Plain(Chair) with { LastRenovationStep = Paint, Color = new Color(0.2f, 0.4f, 0.6f) };
        // A chair with a step left but a part attached, which must be kept out of the renewables
        // just as the finished one is.
        var chairWithParts = Plain(Chair) with { AttachedObjectDatas = [new(ItemTypes.BigDrawerLeftDoor, Color.White, None)] };
        var fitted = Plain(Drawer) with
        {
            AttachedObjectDatas =
                [new(ItemTypes.BigDrawerLeftDoor, Color.White, None), new(ItemTypes.BigDrawerLeftShelf, Color.White, None)],
        };
        // The last record has an ID that no item in the catalogue carries, so it checks that an
        // unknown ID is passed over and does not fail the whole call.
        List<StashedObjectData> stored =
        [
            Plain(Chair), Plain(Door), Plain(Chair), washed, finished, chairWithParts, Plain(Chair), fitted, Plain(Drawer),
            new(-3, Color.White, None),
        ];

        var (renewables, assemblables, items) = GarageManager.BuildLists(stored, catalogue);

        // Of the six chairs the finished one and the one with a part drop out, leaving three plain
        // ones and the washed one.
        Assert.Equal([Plain(Chair), Plain(Chair), Plain(Chair), washed],
            renewables.Cast<UIInteractableModel>().Select(card => card.StashedObjectData));
        // Equal records are not merged: the three plain chairs stay three cards with an amount of
        // 1 each, and the amount is not shown.
        Assert.All(renewables, card => Assert.Equal((1, false, false), (card.Amount, card.ShowAmount, card.ShowBlende)));
        Assert.Equal([fitted, Plain(Drawer)], assemblables.Cast<UIInteractableModel>().Select(card => card.StashedObjectData));
        // The attached data hold only item types, so the door and shelf items have to be found in
        // the catalogue by type.
        Assert.Equal([Door, Shelf], ((UIInteractableModel)assemblables[0]).AttachedItemsSOs!);
        Assert.Empty(((UIInteractableModel)assemblables[1]).AttachedItemsSOs!);
        // Nine items from ten records: finished chairs, loose parts and repeats all count here,
        // and only the unknown ID is missing.
        Assert.Equal([Chair, Door, Chair, Chair, Chair, Chair, Chair, Drawer, Drawer], items);
    }

    /// <summary>
    /// Runs the renovation chooser empty first and then with two cards, on the same panel, so the
    /// second half also shows that Initialize clears the empty message.
    /// </summary>
    [Fact]
    public void A_chooser_selects_only_what_was_picked_and_says_why_it_is_empty()
    {
        var chooser = Menu.RenovationObjectSelectionPanel;
        List<StashedObjectData> picked = [];
        Menu.RenewableObjectSelected += picked.Add;
        Menu.Initialize([], [], []);
        game.Screen.Click(Menu.RenovateButton);
        Assert.True(game.Screen.Sees("NothingToRenovate"));
        Assert.False(chooser.SelectButton.Interactable);
        // Clicks the button itself and not a point on the screen, to show that a disabled button
        // raises no selection by this way either.
        chooser.SelectButton.Click();
        Assert.Empty(picked);
        game.Screen.Click(chooser.CloseButton);
        Assert.False(chooser.IsShown);

        var crate = new StashedObjectData(JunkItems.Crate.Id, Color.White, None);
        var tyre = new StashedObjectData(JunkItems.Tyre.Id, Color.White, None);
        Menu.Initialize([Card(JunkItems.Crate, crate), Card(JunkItems.Tyre, tyre)], [], []);
        game.Screen.Click(Menu.RenovateButton);
        Assert.False(game.Screen.Sees("NothingToRenovate"));
        Assert.False(chooser.SelectButton.Interactable);
        var cards = chooser.ModelsDisplayingPanel.DisplayedModelElements;
        // Picks the second card, so a chooser that simply handed on its first card would fail the
        // check on the tyre below.
        game.Screen.Click(cards[1].Button);
        Assert.True(chooser.SelectButton.Interactable);

        // Clicking the chosen card again takes the choice back, and the button with it.
        game.Screen.Click(cards[1].Button);
        Assert.False(chooser.SelectButton.Interactable);
        game.Screen.Click(cards[1].Button);
        game.Screen.Click(chooser.SelectButton);

        Assert.Equal([tyre], picked);
        Assert.False(chooser.IsShown);
        Assert.False(Menu.IsShown);
    }

    /// <summary>
    /// The third argument of Initialize is the list of stored items the requirement lines are
    /// counted from, and the lines appear only once a base is chosen.
    /// </summary>
    [Fact]
    public void The_base_chooser_counts_the_stored_parts_of_each_kind_it_takes_in_the_order_they_come()
    {
        var chooser = Menu.AssemblyObjectSelectionPanel;
        List<StashedObjectData> picked = [];
        Menu.AssemblableObjectSelected += picked.Add;
        // The drawer takes four doors and two shelves. Two of each are in store, and the chair
        // fits no connection, so it must not produce a line.
        Menu.Initialize([], [Card(Drawer, Plain(Drawer))], [Door, Chair, Shelf, Shelf, Door]);
        game.Screen.Click(Menu.AssembleButton);
        Assert.Empty(chooser.AssemblyRequirementsPanel.RequirementsElements);

        game.Screen.Click(chooser.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        var lines = chooser.AssemblyRequirementsPanel.RequirementsElements.Select(line => line.RequirementText).ToList();
        // The lines follow the connections, where a door comes first. The names are the localised
        // texts of the terms Fridge and Box, which is why the shelf reads as a wooden crate.
        Assert.Equal(["Fridge 2/4", "Wooden crate 2/2"], lines.Select(line => line.Text));
        // Two doors of four fall short and take the refusal colour, while two shelves of two are
        // enough and take the other.
        Assert.Equal([Theme.Refusal, Theme.Cash], lines.Select(line => line.Color));

        game.Screen.Click(chooser.SelectButton);
        Assert.Equal([Plain(Drawer)], picked);
        Assert.Empty(chooser.AssemblyRequirementsPanel.RequirementsElements);
    }

    /// <summary>
    /// Drives the workshop overlay alone: the worth, the sell button that waits for readiness, the
    /// pick of a part and the closing.
    /// </summary>
    [Fact]
    public void The_parts_chooser_hands_on_the_chosen_part_and_goes_when_the_overlay_is_closed()
    {
        var workshop = MainManager.Instance.UIManager.MainscreenPanel.WorkshopPanel!;
        List<StashedObjectData> parts = [];
        var closed = 0;
        workshop.PartObjectSelected += parts.Add;
        workshop.CloseClicked += () => closed++;

        // A base was chosen from the menu, which went away with the choice.
        Menu.Hide();
        workshop.Show();
        workshop.UpdateValue(1440);
        workshop.Initialize([Card(Door, Plain(Door))]);
        Assert.Contains("1440", game.Screen.Texts);
        Assert.False(game.Screen.Sees("Workshop sell"));
        workshop.SetAssemblyReadiness(true);
        Assert.True(game.Screen.Sees("Workshop sell"));
        Assert.True(game.Screen.Sees("Workshop ready"));

        var chooser = workshop.PartsObjectSelectionPanel;
        game.Screen.Click(chooser.ModelsDisplayingPanel.DisplayedModelElements[0].Button);
        game.Screen.Click(chooser.SelectButton);
        Assert.Equal([Plain(Door)], parts);
        Assert.False(chooser.IsShown);

        // Fills the chooser again after the pick has closed it, so that the last checks are about
        // what closing the overlay takes away with it.
        workshop.Initialize([Card(Door, Plain(Door))]);
        game.Screen.Click("Workshop close");
        Assert.Equal(1, closed);
        Assert.False(chooser.IsShown);
        Assert.False(game.Screen.Sees("Workshop sell"));
        Assert.False(game.Screen.Sees("Workshop value block"));
    }

    /// <summary>A car body on the stand while a task waits: its worth keeps clear of the task's banner and of the back button.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Deutsch")]
    public void The_worth_of_what_is_on_the_stand_keeps_clear_of_the_task_banner_and_the_back_button(string language)
    {
        game.App.Localiser.Language = language;
        var body = Plain(Structures.ClassicCarBody);
        // The body is put in store first and then handed straight to the workshop manager, which
        // spares the test the clicks through the base chooser.
        MainManager.Instance.WarehouseManager!.StashInWarehouse(body, 1);
        Menu.Hide();
        MainManager.Instance.WorkshopManager!.OnAssemblableSelected(body);
        game.Player.Wait(0.5f);

        // The first two sizes are both 16:9 and the third is much wider, so the layout is tried at
        // different scales and at a different shape.
        foreach (var (width, height) in new[] { (1024, 576), (1280, 720), (2560, 1080) })
        {
            game.App.Display.Resize(width, height);
            game.Player.Wait(0.1f);
            // The boxes are looked up again after each resize, because the comparison has to use
            // the layout of the current size.
            var worth = game.Screen.Find<Widget>("Workshop value block").Box;
            Assert.All(new[] { "Task banner", "Workshop close" }, name =>
                Assert.False(game.Screen.Find<Widget>(name).Box.IntersectsWith(worth), $"{name} at {width}x{height}"));
            Assert.Empty(game.Screen.TextFaults());
        }
    }

    /// <summary>
    /// Stocks six metal and two wood before opening, then chooses one blueprint in each state and
    /// follows what the description block shows for it.
    /// </summary>
    [Fact]
    public void Each_state_of_a_blueprint_shows_what_it_should_and_the_bars_count_and_hold_the_resources()
    {
        var crafting = MainManager.Instance.CraftingManager!;
        crafting.ChangeResourceAmountBy(ResourceType.Metal, 6);
        crafting.ChangeResourceAmountBy(ResourceType.Wood, 2);
        crafting.OnCraftingOpen();
        var block = Crafting.BlueprintDescriptionBlock;
        var states = Crafting.Blueprints.Select(blueprint => blueprint.CurrentState).ToList();
        // The resource bar has a fixed order with metal first and wood last, and resources the
        // player has none of still show 0.
        Assert.Equal([6, 0, 0, 2], Crafting.ResourceElements.Select(element => int.Parse(element.ValueText.Text)));
        // The state icons are expected in the order craftable, uncraftable, hidden, and are
        // counted from the blueprints themselves, so new blueprints do not break the test.
        Assert.Equal(
            [states.Count(state => state == BlueprintState.Craftable), states.Count(state => state == BlueprintState.Uncraftable),
                states.Count(state => state == BlueprintState.Hidden)],
            Crafting.BlueprintIconsElements.Select(element => int.Parse(element.ValueText.Text)));

        Choose(JunkItems.Barrel);
        Assert.Equal(BlueprintState.Craftable, block.CurrentBlueprint!.CurrentState);
        Assert.True(block.CreateButton.Interactable);
        var shown = block.ResourceElements.Where(element => element.GameObject.Active).ToList();
        Assert.All(shown, element => Assert.Equal(block.RequiredResourceColor, element.ValueText.Color));
        // The block shows one active element for each kind of resource the blueprint needs, and
        // the elements left over must be inactive.
        var needs = JunkItems.Barrel.BlueprintSO!.ResourcesValues.Select(resource => resource.ResourceType).Distinct().Count();
        Assert.Equal(needs, shown.Count);

        var uncraftable = Crafting.Blueprints.First(blueprint => blueprint.CurrentState == BlueprintState.Uncraftable);
        Choose(uncraftable.BlueprintSO.ItemSO!);
        // An uncraftable blueprint keeps its create button in view but disabled.
        Assert.True(block.CreateButton.Active);
        Assert.False(block.CreateButton.Interactable);
        Assert.All(block.ResourceElements.Where(element => element.GameObject.Active),
            element => Assert.Equal(block.NotEnoughResourceColor, element.ValueText.Color));

        var hidden = Crafting.Blueprints.First(blueprint => blueprint.CurrentState == BlueprintState.Hidden);
        Choose(hidden.BlueprintSO.ItemSO!);
        Assert.True(game.Screen.Sees("Find it first"));
        Assert.False(game.Screen.Sees("Blueprint description"));
        var card = Crafting.BlueprintsDisplayingPanel.SelectedElement!;
        Assert.Equal("Not found yet", card.TitleLocalization.Text);
        Assert.True(card.Blende.Active);

        // The same card is clicked a second time, which takes the choice back, so neither the
        // description nor the hint for a hidden blueprint may stay.
        game.Screen.Click(card.Button);
        Assert.False(game.Screen.Sees("Find it first"));
        Assert.False(game.Screen.Sees("Blueprint description"));
    }

    /// <summary>
    /// Clicks the blueprint card that makes the given item. Single throws when no card or more than
    /// one matches, so a wrong catalogue fails here and not in a later check.
    /// </summary>
    private void Choose(ItemSO item)
    {
        var card = Crafting.BlueprintsDisplayingPanel.DisplayedModelElements
            .Single(each => ((UIBlueprintModel)each.UIItemModel!).BlueprintModel.BlueprintSO.ItemSO == item);
        game.Screen.Click(card.Button);
    }

    /// <summary>
    /// Makes a card with no attached items and the untranslated term as its title. The closing
    /// values, 1, false and false, match the amount and flags that BuildLists gives its own cards.
    /// </summary>
    private static UIInteractableModel Card(ItemSO item, StashedObjectData record) =>
        new(item, record, [], null, Color.White, item.TranslationID, 1, false, false);
}
