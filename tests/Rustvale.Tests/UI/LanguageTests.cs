/*
 * Reads the game's texts in each language in a window of 1024 by 576 and fails on any that the
 * screen reports as faulty or the localiser as missing. Each test starts its own game through
 * InSmallestWindow, then brings up one screen after another with extreme values or the longest
 * names. After each step it asks TextFaults, either gathering the faults for one assertion at the
 * end or stopping at the first bad screen. MissingTerms is checked last, as it covers all that was
 * translated on the way.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Terms;
using Rustvale.Engine.Input;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

/// <summary>
/// The longest texts of the game, every item's name and description and the garage's screens, read in every language in
/// the smallest window. The tour of the menus, the market and the map is the content check's.
/// </summary>
public sealed class LanguageTests
{
    /// <summary>
    /// One case for each term table, so a language that gains a table is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Languages => [.. TermTables.All.Select(table => table.Language)];

    /// <summary>
    /// Read anew at each use, as the instance belongs to the running game; call it only after
    /// InSmallestWindow has started one.
    /// </summary>
    private static MainManager Main => MainManager.Instance;

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_items_name_and_description_fits_under_the_aim_and_on_its_card(string language)
    {
        using var game = InSmallestWindow(language);
        var localiser = game.App.Localiser;
        var hud = Main.UIManager.MainscreenPanel;
        // Faults are gathered rather than asserted one by one, so a single run names each text
        // that does not fit.
        List<string> faults = [];

        // The largest price that the yard shows, and the longest material's name; a machine's count and pay.
        var parameters = new TermParameters().Set(InfoManager.COST_VALUE_PARAM, 999_999)
            .SetTerm(InfoManager.MATERIAL_PARAM, nameof(InteractableMaterials.Mixed))
            .Set(InfoManager.REQUIRED_SCRAP_PARAM, 5).Set(InfoManager.VALUE_PARAM, 99_999);
        foreach (var item in Catalogue.Items.Where(item => item.TranslationID.Length > 0))
        {
            // An item without an info term gets an empty body, and one without a name term is
            // skipped above, as there is nothing to translate.
            var info = item.InfoString.Length > 0 ? localiser.Translate(item.InfoString, parameters) : "";
            hud.TriggerItemDescriptionVisibility(true, $"{localiser.Translate(item.TranslationID)}\n\n{info}");
            game.Player.Wait(seconds: 0);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{item} under the aim: {fault}"));
        }

        // A machine at work says how long it has left in place of its description.
        parameters.Set(InfoManager.TIME_LEFT_PARAM, "00:59:59");
        foreach (var (name, term) in new[] { ("Scrappress", "ScrappressTimeInfo"), ("MeltingPot", "MeltingPotTimeInfo") })
        {
            // The parameters from above are used again with the time added, so terms that also
            // name a cost or a count still find their values.
            hud.TriggerItemDescriptionVisibility(true, $"{localiser.Translate(name)}\n\n{localiser.Translate(term, parameters)}");
            game.Player.Wait(seconds: 0);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{term} under the aim: {fault}"));
        }

        // Clears the line under the aim, so that its last text is not read again with each
        // warehouse card.
        hud.TriggerItemDescriptionVisibility(false, "");

        // Every storable thing at once in the warehouse's grid, each card chosen in turn to show its description.
        var stored = Catalogue.Items.Where(item => item.BuyableOnMarket).ToList();
        // One place for each kind, as one of each is stored. Without the room some would be turned
        // away and the count of cards below would not match.
        Main.WarehouseManager!.SetCapacity(stored.Count);
        foreach (var item in stored)
            Main.WarehouseManager.StashInWarehouse(new StashedObjectData(item.Id, Color.White, InteractionTypes.None), 1);
        var page = hud.WarehousePanel!;
        page.OpenWarehouse();
        game.Player.Wait(seconds: 0.2f);
        var cards = page.StashedObjectsDescriptionPanel.ModelsDisplayingPanel.DisplayedModelElements;
        Assert.Equal(stored.Count, cards.Count);
        // The loop goes over a copy, since a click may change the list of displayed cards. The
        // button is clicked directly, so no pointer has to reach the card.
        foreach (var card in cards.ToList())
        {
            card.Button.Click();
            game.Player.Wait(seconds: 0);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{card.UIItemModel?.TitleTerm} in the warehouse: {fault}"));
        }

        Assert.Empty(faults);
        Assert.Empty(localiser.MissingTerms);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_garage_its_choosers_the_workshop_and_every_blueprint_read_cleanly(string language)
    {
        using var game = InSmallestWindow(language);
        // Four pieces of junk and each base part, so that both the renovation and the assembly
        // chooser have cards to show.
        List<StashedObjectData> stored =
        [
            .. new[] { JunkItems.Crate, JunkItems.GardenChair, JunkItems.Shelving, JunkItems.WashingMachine }.Select(Plain),
            .. Catalogue.Items.Where(IsBase).Select(Plain),
        ];
        Main.WarehouseManager!.SetCapacity(stored.Count);
        stored.ForEach(record => Main.WarehouseManager.StashInWarehouse(record, 1));
        Main.GarageManager!.EnterGarage();
        var menu = Main.UIManager.MainscreenPanel.GaragePanel!;
        game.Player.Wait(seconds: 0.5f);
        AssertReadable("the menu");

        // The cast gives both pairs one type, so a single loop can work the two choosers through
        // their common base.
        foreach (var (opener, chooser) in new[]
                 {
                     (menu.RenovateButton, (StashedObjectSelectionPanel)menu.RenovationObjectSelectionPanel),
                     (menu.AssembleButton, menu.AssemblyObjectSelectionPanel),
                 })
        {
            game.Screen.Click(opener);
            var cards = chooser.ModelsDisplayingPanel.DisplayedModelElements;
            // An empty chooser would pass the loop below without a single card being read.
            Assert.NotEmpty(cards);
            foreach (var card in cards.ToList())
            {
                card.Button.Click();
                game.Player.Wait(seconds: 0);
                AssertReadable($"{card.UIItemModel?.TitleTerm} in a chooser");
            }

            // The chooser must be gone before the next round, which clicks a button of the menu
            // behind it.
            game.Screen.Click(chooser.CloseButton);
            Assert.False(chooser.IsShown);
        }

        var workshop = Main.UIManager.MainscreenPanel.WorkshopPanel!;
        // The menu is hidden first, so that faults reported for the workshop are not those of the
        // menu.
        menu.Hide();
        workshop.Show();
        workshop.UpdateValue(999_999);
        workshop.SetAssemblyReadiness(true);
        game.Player.Wait(seconds: 0.2f);
        AssertReadable("the workshop");
        workshop.Hide();

        // Every blueprint in one of the states that it can be in, with bars of four-figure resources but no wood, so that
        // some of those found cannot be crafted.
        var crafting = Main.CraftingManager!;
        foreach (var resource in new[] { ResourceType.Metal, ResourceType.Plastic, ResourceType.Paper })
            crafting.ChangeResourceAmountBy(resource, 9_999);
        BlueprintState[] states = [BlueprintState.Craftable, BlueprintState.Locked, BlueprintState.Hidden];
        // The states go round by index: blueprint 0 is craftable, 1 locked, 2 hidden, 3 craftable
        // again. They are set before the page opens, so its cards are made from them.
        foreach (var (index, blueprint) in crafting.Blueprints.Index())
            blueprint.CurrentState = states[index % states.Length];
        crafting.OnCraftingOpen();
        var page = Main.UIManager.MainscreenPanel.CraftingPanel!;
        game.Player.Wait(seconds: 0.2f);
        foreach (var card in page.BlueprintsDisplayingPanel.DisplayedModelElements.ToList())
        {
            card.Button.Click();
            game.Player.Wait(seconds: 0);
            AssertReadable($"{card.UIItemModel?.TitleTerm} among the blueprints");
        }

        Assert.Empty(game.App.Localiser.MissingTerms);

        // Stops at the first screen with a fault and names it, unlike the tests that gather
        // theirs.
        void AssertReadable(string where)
        {
            var faults = game.Screen.TextFaults();
            Assert.True(faults.Count == 0, $"{where}: {string.Join(" ", faults)}");
        }

        // An item without a prefab, or whose prototype has no ComplexPart, gives null here, which
        // the pattern turns into false.
        static bool IsBase(ItemSO item) =>
            item.Prefab?.Prototype.GameObject.Find<ComplexPart>() is { ComplexPartType: ComplexPartType.Base };

        static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, InteractionTypes.None);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_achievement_found_and_each_place_out_of_the_yard_read_cleanly(string language)
    {
        using var game = InSmallestWindow(language);
        // Unlocks the models directly, before the page is opened, so that it shows each
        // achievement as found without any being earned.
        foreach (var model in Main.AchievementsManager!.AchievementCategoryModels.SelectMany(category => category.AchievementsModels))
            model.Unlocked = true;
        game.Screen.Press(Key.Escape);
        game.Screen.Click("Achievements");
        var page = Main.UIManager.MainscreenPanel.AchievementsPanel!;
        List<string> faults = [];
        foreach (var category in page.AchievementCategoryButtons.ToList())
        {
            game.Screen.Click(category.Button);
            game.Player.Wait(seconds: 0.2f);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{category.CategoryText.Term}: {fault}"));
        }

        game.Screen.Press(Key.Escape);
        foreach (var place in new[] { SceneType.FranksWorkplace, SceneType.Home, SceneType.BobsHouse })
        {
            // Each trip starts with one barrel in the trunk, so no place is read with an empty
            // load.
            TravelManager.Instance.SetTrunk([new StashedObjectData(JunkItems.Barrel.Id, Color.White, InteractionTypes.None)]);
            game.Player.ReachDrivingScene(place);
            game.Player.Wait(seconds: 1);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{place}: {fault}"));
        }

        Assert.Empty(faults);
        Assert.Empty(game.App.Localiser.MissingTerms);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_dialogs_the_notices_the_gifts_and_the_feedback_form_read_cleanly(string language)
    {
        using var game = InSmallestWindow(language);
        var hud = Main.UIManager.MainscreenPanel;
        var localiser = game.App.Localiser;
        List<string> faults = [];

        // The longest machine's name that can be hurried, and the longest thing's name that can be bought, at top prices.
        var machine = new[] { "Scrappress", "MeltingPot" }.MaxBy(term => localiser.Translate(term).Length)!;
        hud.SpeedUpPanel!.OnSpeedUpClicked(9_999, localiser.Translate(machine));
        Read("hurrying");
        hud.SpeedUpPanel.Hide();

        // With nothing to sell and a callback that does nothing, only the stall's own texts are
        // read.
        hud.TreasureShopPanel!.OnSellingPossible([], () => { });
        Read("the treasure stall");
        hud.TreasureShopPanel.Hide();

        var dialog = Main.OptionsManager.AreYouSurePanel;
        var dearest = Catalogue.Items.Where(item => item.TranslationID.Length > 0).MaxBy(item => localiser.Translate(item.TranslationID).Length)!;
        // SetTerm hands over the term itself for the localiser to translate inside the sentence,
        // while Set fills in a plain value.
        dialog.Ask("AreYouSure", () => { }, parameters: new TermParameters().SetTerm("itemName", dearest.TranslationID).Set("price", 999_999));
        Read("buying");
        dialog.Hide();

        string[] notices =
        [
            "TrashDeliveredNotification", "MeltingEndedNotification", "TrashStacksRespawnedNotification",
            "MetalPilesRespawnedNotification", "CompressionEndedNotification",
        ];
        foreach (var notice in notices)
        {
            // One notice at a time. The first wait lets it fade in before it is read, and the
            // second covers its full showing and two more fades, so the next one does not queue
            // behind it.
            hud.IngameNotificationsPanel.EnqueueNotification(notice);
            game.Player.Wait(seconds: hud.IngameNotificationsPanel.FadeDuration + 0.2f);
            Read(notice);
            game.Player.Wait(seconds: hud.IngameNotificationsPanel.SingleNotificationDuration + 2 * hud.IngameNotificationsPanel.FadeDuration);
        }

        // The word on a wrong bin, with the two longest names of materials in it.
        var materials = new[] { InteractableMaterials.Metal, InteractableMaterials.Paper, InteractableMaterials.Plastic, InteractableMaterials.Mixed }
            .OrderByDescending(material => localiser.Translate(material.ToString()).Length).ToList();
        // Things of other materials score -1, so the dearest one of the longest-named material
        // wins. Offering it to the bin for the second longest puts both names into one warning.
        var junk = Main.InteractablesManager.ExistingInteractables.MaxBy(each => each.InteractableMaterial == materials[0] ? each.GetValue() : -1)!;
        Main.ShopManager.OnJunkCanBeSold(junk, materials[1], () => { }, multiplier: 1);
        Read("a wrong bin");
        game.Player.Wait(seconds: 3);

        game.Screen.Press(Key.Tab);
        game.Screen.Click("Shop button");
        Read("the gifts");
        game.Screen.Press(Key.Escape);
        game.Player.Wait(seconds: 0.2f);

        // The Esc before this closed the gifts; this one opens the pause menu, which holds the way
        // to the feedback form.
        game.Screen.Press(Key.Escape);
        game.Screen.Click("ContactUs");
        Read("the feedback form");

        Assert.Empty(faults);
        Assert.Empty(localiser.MissingTerms);

        // Waits for the panel to appear before reading it, and labels each fault with the screen
        // it was found on.
        void Read(string what)
        {
            game.Player.Wait(seconds: 0.3f);
            faults.AddRange(game.Screen.TextFaults().Select(fault => $"{what}: {fault}"));
        }
    }

    /// <summary>
    /// Plays into the yard first and only then changes the size and the language, so the texts
    /// already on show must follow the switch. The short wait gives them frames to do so. The
    /// caller owns the game and has to dispose of it.
    /// </summary>
    private static TestGame InSmallestWindow(string language)
    {
        var game = TestGame.InYard();
        game.App.Display.Resize(1024, 576);
        game.App.Localiser.Language = language;
        game.Player.Wait(seconds: 0.1f);
        return game;
    }
}
