/*
 * Builds the real scenes, catalogue and term tables and checks them against the rules that the
 * game relies on. The first tests go through data alone: save positions and keys, blueprints,
 * market goods and reminder texts. The last one launches a whole game for each language and window
 * size and walks through its screens in the order a player could, reading the text after each
 * step. Its local functions share that one game, so each must close what it opens before the next
 * begins.
 */
using Rustvale.Content;
using Rustvale.Content.Items;
using Rustvale.Content.Terms;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.UI.Tutorial;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Content;

/// <summary>The ways in which the shipped content can be wrong without the compiler seeing it.</summary>
public sealed class ContentCheck
{
    /// <summary>
    /// The item id of each object placed in the yard. Players' saves go by these positions: only add to the end.
    /// </summary>
    private static readonly int?[] YardObjects =
    [
        1000, 1, 1, 1, 1, 1, 4, 8, 5, 2, 9, 2, 2, 4, 4, 4, 4, 4, 3, 2, 6, 3, 12, 14, 1, 4, 11, 9, 10, 5, 6, 6, 13, 7, 7,
        7, 6, 16, 16, 15, 1, 1, 12, 8, 8, 7, 14, 14, 14, 14, 4, 4, 3, 7, 2, 6, 2, 6, 1, 1, 10, 17, 16, 5, 17, 1, 9, 1, 1,
        11, 15, 18, 19, 21, 26, 27, 27, 23, 17, 22, 20, 28, 16, 24, 42, 23, 23, 20, 19, 38, 7, 7, 28, 28, 22, 8, 8, 8,
        29, 29, 14, 14, 14, 30, 31, 23, 34, 13, 12, 43, 40, 25, 3, 3, 4, 35, 37, 36, 1, 1, 1, 17, 17, 33, 16, 16, 15, 36,
        37, 28, 28, 28, 6, 21, 19, 26, 26, 27, 23, 25, 42, 39, 4, 4, 3, 35, 33, 8, 8, 8, 4, 4, 4, 3, 1, 1, 17, 15, 43, 2,
        2, 2, 7, 35, 29, 3, 3, 25, 4, 4, 37, 12, 8, 36, 1, 26, 41, 7, 2, 6, 7, 6, 6, 6, 34, 9, 10, 11, 5, 31, 30, 24, 28,
        28, 28, 19, 32, 14, 14, 29, 33, 5, 11, 1, 1, 20, 22, 9, 23, 40, 15, 16, 2, 42, 4, 3, 4, 4, 4, 4, 4, 1, 1, 26, 5,
        11, 10, 7, 2, 7, 6, 14, 14, 14, 8, 8, 1, 1, 26, 25, 31, 23, 42, 120, 120, 120, 121, 121, 121, 201, 202, 200, 200, 1062,
        122, 1001, 210, 211, 54, 56, 52, 53, 55, 212, 213, 214, 215, 60, 62, 64, 218, 219, 220,
        216, 217, 222, 223, 241, 240, 255, 254, 251, 248, 247, 250, 230, 231, 280, 281, 282, 232, 233, 234, 249,
    ];

    /// <summary>
    /// Each language is paired with four windows: a small one of 16:9, one of 4:3, a very wide one
    /// and a large one of 16:9. A new term table adds four cases by itself.
    /// </summary>
    public static TheoryData<string, int, int> LanguagesAndWindows
    {
        get
        {
            TheoryData<string, int, int> cases = [];
            foreach (var table in TermTables.All)
            {
                foreach (var (width, height) in new[] { (1024, 576), (1024, 768), (3440, 1440), (3840, 2160) })
                    cases.Add(table.Language, width, height);
            }

            return cases;
        }
    }

    [Fact]
    public void The_yards_objects_keep_their_places_in_the_save()
    {
        var yard = RustvaleGame.Scenes.Single(scene => scene.Name == nameof(SceneType.Game)).Build();

        // Order and length both count, so an object added to the scene fails here until its id is
        // added to the end of the list. An emptied place gives null and still holds its position.
        Assert.Equal(YardObjects, yard.FindAll<SavableObjectsContainer>().Single().SceneObjects.Select(placed => placed?.Id));
    }

    [Fact]
    public void Every_scene_saves_all_that_it_holds_under_keys_that_every_scene_accepts()
    {
        foreach (var scene in RustvaleGame.Scenes)
        {
            var root = scene.Build();
            var container = Assert.Single(root.FindAll<SavableObjectsContainer>());
            // The sections that the container knows and those found in the scene must be the same
            // set. One that is only in the scene would be left out of the container's list.
            var sections = container.Sections.Append(container.SavableOptions).ToHashSet();
            Assert.Equal(sections, [.. root.FindAll<SavableSection>()]);
            Assert.All(sections, section => Assert.Contains(section.Key, SaveKeys.Accepted));
            // The checks below concern placed objects, so they are skipped for a scene that does
            // not save them.
            if (!container.SaveAndLoadSceneObjects)
                continue;

            // The key is made from the scene's name, so renaming a scene changes it and needs an
            // accepted key to match.
            Assert.Contains($"{scene.Name}_{SaveKeys.SCENE_OBJECTS}", SaveKeys.Accepted);
            // Only one direction is checked: each object found in the scene must be in the
            // container's list, while empty places in that list do no harm.
            Assert.Empty(root.FindAll<SavableGameObject>().Except(container.SceneObjects));
            Assert.Empty(root.FindAll<SavableGameObject>().Select(placed => placed.ItemSO).Except(Catalogue.Items));
        }
    }

    [Fact]
    public void Every_shreddable_item_has_a_blueprint_of_its_own_that_points_back_at_it_and_every_blueprint_can_be_had()
    {
        var blueprints = Catalogue.Items.Where(item => item.BlueprintSO is not null).ToList();
        Assert.All(Catalogue.Items, item =>
        {
            // An item without a prefab or without anything to interact with counts as not
            // shreddable, and so must have no blueprint.
            var shreddable = item.Prefab?.Prototype.Interactable?.HasInteractionType(InteractionTypes.Shred, true) ?? false;
            // The null test binds more tightly than the comparison, so this compares two truth
            // values and fails both for a missing blueprint and for a needless one.
            Assert.True(shreddable == item.BlueprintSO is not null, $"{item} can be shredded only with a blueprint.");
        });
        // Two items sharing one blueprint would make the distinct count smaller than the number of
        // items.
        Assert.Equal(blueprints.Count, blueprints.Select(item => item.BlueprintSO).Distinct().Count());
        Assert.All(blueprints, item =>
        {
            var blueprint = item.BlueprintSO!;
            Assert.Same(item, blueprint.ItemSO);
            Assert.NotEmpty(blueprint.ResourcesValues);
            Assert.All(blueprint.ResourcesValues, each =>
                Assert.True(each is { ResourceType: not ResourceType.None, Amount: > 0 }, $"{item} yields nothing of a kind."));
            // The counts differ if two entries name the same resource, since the sum would merge
            // them into one.
            Assert.Equal(blueprint.SummedResources.Count, blueprint.ResourcesValues.Count);
            Assert.True(blueprint.MarketBuyEmeraldCost > 0 && blueprint.UnlockEmeraldsCost > 0, $"{item} is free.");
            // A hidden blueprint must turn up somewhere, and one that the market offers needs a weight in its draw.
            Assert.True(blueprint.InitialState != BlueprintState.Hidden || blueprint.BlueprintGatherTypes.Count > 0, $"{item}");
            Assert.True(!blueprint.BlueprintGatherTypes.Contains(BlueprintGatherType.Market) || blueprint.MarketWeight > 0);
            Assert.NotEqual(BlueprintState.None, blueprint.InitialState);
        });
        BlueprintGatherType[] ways = [BlueprintGatherType.DailyReward, BlueprintGatherType.Task, BlueprintGatherType.Market];
        // Each way of finding blueprints needs at least one to give, or it would have nothing to
        // offer.
        Assert.All(ways, way => Assert.Contains(blueprints, item => item.BlueprintSO!.BlueprintGatherTypes.Contains(way)));
        Assert.Contains(blueprints, item => item.BlueprintSO!.InitialState == BlueprintState.Uncraftable);
    }

    [Fact]
    public void The_market_sells_only_loose_things_that_the_player_carries_and_stores_and_every_part_of_every_structure()
    {
        var sold = Catalogue.Items.Where(item => item.BuyableOnMarket).ToList();
        // A single chance may be 0, as the check further down allows, but the chances together
        // must leave something to draw.
        Assert.True(sold.Sum(item => item.MarketAppearingChance) > 0);
        Assert.All(sold, item =>
        {
            var template = item.Prefab?.Prototype.Interactable;
            // Comparing with true makes an item without a prefab or an interaction fail too, since
            // null is not true.
            Assert.True(template?.HasInteractionType(InteractionTypes.Move, considerLocked: false) == true, $"{item}");
            // Moving must be possible from the start, so no entry in the item's levels may concern
            // it.
            Assert.DoesNotContain(template!.InteractionLevels, level => level.InteractionType == InteractionTypes.Move);
            Assert.False(item.Indestructible || item.Respawnable, $"{item} cannot be stored.");
            Assert.True(item.MaximumMarketPieces >= 1 && item.MarketAppearingChance >= 0, $"{item}");
        });

        // Bases are drawn like any other thing, and so is at least one item of every type that fits one.
        var bases = Catalogue.Items
            .Where(item => item.Prefab?.Prototype.GameObject.Find<ComplexPart>() is { ComplexPartType: ComplexPartType.Base })
            .ToList();
        // Without this, the loop over the bases would pass even if there were none.
        Assert.NotEmpty(bases);
        Assert.All(bases, item =>
        {
            Assert.True(Drawn(item), $"{item}");
            // A structure can be finished only if something fits each of its connections, so the
            // market must draw at least one item of each type asked for.
            foreach (var connection in item.Prefab!.Prototype.GameObject.Find<ComplexPart>()!.Connections)
            {
                var type = connection.ConnectableItemType;
                Assert.True(sold.Any(part => part.ItemType == type && Drawn(part)), $"Nothing of type {type} is sold.");
            }
        });

        // Being for sale is not enough here: an item with a chance of 0 is allowed on the market
        // but does not count as drawn.
        static bool Drawn(ItemSO item) => item is { BuyableOnMarket: true, MarketAppearingChance: > 0 };
    }

    [Fact]
    public void Every_reminder_has_its_title_and_text_in_every_language()
    {
        // The number is fixed so that a term lost or repeated is noticed. A reminder added or
        // removed must change it here.
        Assert.Equal(16, NotificationsManager.Terms.Distinct().Count());
        // A term that a table lacks gives null and fails in the same way as a blank text.
        Assert.All(TermTables.All, table => Assert.All(
            NotificationsManager.Terms, term => Assert.False(string.IsNullOrWhiteSpace(table.Texts.GetValueOrDefault(term)))));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_screen_can_be_read(string language, int width, int height)
    {
        var page = WebLink.Parse("https://example.com/");
        using var game = new TestGame { Services = app => app.Registry.Set(new ExternalLinks(page, page, page)) }.Launch();
        // The size and the language are set before the menu is awaited, so its first reading
        // already uses both.
        game.App.Display.Resize(width, height);
        game.App.Localiser.Language = language;
        game.Player.WaitFor(SceneType.MainMenu);
        AssertReadable();

        // The order is the path through the menus: each click must bring up the next button. The
        // last name is the language itself, which is chosen from the list.
        Visit("PrivacyAccept", "Options", "AudioOptions", "ControlOptions", "LanguageOptions", "Languages", language);
        // The refusal is found by its translated label, and it has to be No, so that the progress
        // is kept.
        Visit("ProgressOptions", "RestartProgress", game.App.Localiser.Translate("No"), "Close", "StartGame");
        game.Player.WaitFor(SceneType.Game);
        // The chosen language must survive the change of scene, or all the readings below would be
        // of another one.
        Assert.Equal(language, game.App.Localiser.Language);
        AssertReadable();
        ReadTutorial();

        // The rating page is called up directly and then skipped, because it would otherwise cover
        // the buttons that follow.
        game.App.Registry.Get<MainManager>().RatingManager!.InitRateApp(0);
        game.Run.Tick(2);
        AssertReadable();
        game.Screen.Click("RateUsSkip");

        var hud = game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel;
        // Both tabs are unlocked before the market opens, so that the visit below can click them.
        hud.MarketPanel!.UnlockBlueprintsTab();
        hud.MarketPanel.UnlockTradeTab();
        hud.MarketPanel.OnEnterButtonClicked();
        AssertReadable();
        Visit("MarketBuying", "MarketSelling", "MarketBlueprints", "MarketTrade", "Close");

        // The attach button, a notification and the shredder's panel are put up together, so that
        // the reading covers them side by side.
        hud.BuildingPanel!.ShowAttachButton();
        hud.IngameNotificationsPanel.EnqueueNotification("MetalPilesRespawnedNotification");
        var main = game.App.Registry.Get<MainManager>();
        // Two pieces of junk give the cart a load for the shredder's panel to show.
        StashedObjectData[] load = [new(JunkItems.Crate.Id, default, default), new(JunkItems.Books.Id, default, default)];
        main.CartManager!.StashedObjects.AddRange(load);
        main.ShredderManager!.OnCartScrapInsertionPossible(main.CartManager.Cart);
        game.Player.Wait(seconds: 1);
        AssertReadable();
        // These must go before the upgrades are read, since a panel left open would be read along
        // with the next page.
        hud.BuildingPanel.HideAttachButton();
        hud.ShredderPanel!.Hide();
        ReadUpgrades();
        ReadTravel();

        // The upgrades and the travel panels are closed by now, so Escape brings up the pause menu
        // and does not merely close one of them.
        game.Screen.Press(Key.Escape);
        AssertReadable();
        Visit("ContactUs", "Close");
        Visit("Options", "Next quality", "Next quality", "Shadows switch");
        // This comes last because it covers every term looked up on the way here.
        Assert.Empty(game.App.Localiser.MissingTerms);

        void Visit(params string[] buttons)
        {
            foreach (var button in buttons)
            {
                game.Screen.Click(button);
                AssertReadable();
            }
        }

        // The screen is read as it stands, so a panel must be shown and given its time to appear
        // before this is called.
        void AssertReadable() => Assert.Empty(game.Screen.TextFaults());

        // The first page, each explanation window and each animated one, in turn.
        void ReadTutorial()
        {
            // The manager is fetched again here because this function runs before main is
            // assigned, and the compiler would refuse the use of main.
            var panel = game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel.TutorialPanel!;
            var welcome = panel.GameObject.FindAll<FirstTutorialPage>().Single().Widget;
            List<(Widget Window, Action Show)> windows = [(welcome, () => welcome.Active = true)];
            TutorialType[] explained =
            [
                TutorialType.Warehouse, TutorialType.Market, TutorialType.Crane, TutorialType.Scrappress, TutorialType.MeltingPot,
                TutorialType.Cart, TutorialType.Cargo, TutorialType.Incinerator, TutorialType.CarCrusher, TutorialType.Gate,
                TutorialType.Shredder, TutorialType.Crafting, TutorialType.FranksWorkplace,
            ];
            // All thirteen explanations share one panel and only its contents change, so the list
            // holds the same window thirteen times with different actions.
            windows.AddRange(explained.Select(type => (panel.GenericTutorialPanel, (Action)(() => panel.SetupPanel(type)))));
            windows.AddRange(panel.TutorialWindows.Select(each => (each.TimeDelayedPanel.Widget,
                (Action)(() => panel.SetupAnimatedPanel(each.AnimatedTutorialType, null)))));
            foreach (var (window, show) in windows)
            {
                show();
                game.Player.Wait(seconds: 0.5f);
                AssertReadable();
                // The window is hidden before the next is shown, or the two would be read on top
                // of each other.
                window.Active = false;
            }
        }

        // The map with the dearest place's offer, the car list with no car yet and with every car for sale, the phone with no
        // job, and the notice board.
        void ReadTravel()
        {
            main.MapManager!.InitializeMap();
            game.Player.Wait(seconds: 0.3f);
            AssertReadable();
            var map = hud.MapPanel!;
            Assert.True(map.IsOpen);
            game.Screen.Click(map.MapAreaElements[^1].Button);
            Assert.True(map.AreaUnlockPanel.GameObject.IsActiveInScene);
            AssertReadable();
            map.AreaUnlockPanel.CloseButton.Click();
            // An empty list of cars shows the panel as it is for a player who owns none.
            map.CarSelectionPanel.Initialize(main.MapManager.MapAreas[0], []);
            game.Player.Wait(seconds: 0.2f);
            AssertReadable();
            map.CarSelectionPanel.CloseButton.Click();
            var first = main.MapManager.MapModel.AreasStates[0];
            // The state is changed in the model, so the map has to be initialised again before its
            // elements follow. A click then leads to the cars and not to the offer.
            first.IsUnlocked = true;
            main.MapManager.InitializeMap();
            // The element is found by its scene, so the order of the elements need not match that
            // of the states.
            game.Screen.Click(map.MapAreaElements.Single(element => element.SceneType == first.MapAreaSO.SceneType).Button);
            game.Player.Wait(seconds: 0.2f);
            Assert.Equal(Cars.All.Count, map.CarSelectionPanel.ModelsDisplayingPanel.DisplayedModelElements.Count);
            AssertReadable();
            map.CarSelectionPanel.CloseButton.Click();
            map.CloseButton.Click();
            hud.PhonePanel!.Open();
            game.Player.Wait(seconds: 0.2f);
            AssertReadable();
            hud.PhonePanel.Close();
            main.SpawningInfoManager!.InitializeBoard();
            game.Player.Wait(seconds: 0.2f);
            AssertReadable();
            hud.SpawningBoardPanel!.Close();
        }

        // Every pack and upgrade shown at once, each with its last level chosen, which has the largest numbers.
        void ReadUpgrades()
        {
            // The notice put up above would lie over the page's header until it passes.
            game.Player.Wait(seconds: 4);
            var upgrades = main.UpgradesManager!;
            // The assignment inside All has the value true, so All never stops early and unlocks
            // every set of the pack. The tuple only fits both steps into one statement.
            foreach (var pack in upgrades.UpgradeSetsPacks)
                (pack.IsUnlocked, _) = (true, pack.UpgradeSets.All(set => set.IsUnlocked = true));
            game.Screen.Press(Key.U);
            var page = hud.UpgradesPanel!;
            // The loop runs over a copy, so it is not disturbed if a click changes the list of
            // buttons.
            foreach (var category in page.UpgradeSetsCategoryButtons.ToList())
            {
                game.Screen.Click(category.Button);
                foreach (var row in page.UpgradeSetsPanel.UpgradeSets)
                {
                    game.Screen.Click(row.UpgradeLevelBlocks[^1].Button);
                    AssertReadable();
                }
            }

            game.Screen.Press(Key.Escape);
            // If the page stayed open, the Escape pressed later would not bring up the pause menu.
            Assert.False(page.IsOpen);
        }
    }
}
