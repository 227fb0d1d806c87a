/*
 * Assembles the playable yard as one tree of game objects. The shorter Build overloads fill in
 * default content and end in the longest one, which makes the stations and props first, then the
 * savable sections, then the managers that are handed both, and last the root that holds
 * everything. Wiring is by shared instance: the same object is often placed in the world, listed
 * for saving and given to a manager, so each must be built once and reused. GameManager gathers
 * most of the managers, and smaller helpers supply the garage racks, the developer aids and the
 * trigger zone around the fence.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Items.Upgrades;
using Rustvale.Content.Screens;
using Rustvale.Content.Sounds;
using Rustvale.Content.Tasks;
using Rustvale.Content.Travel;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.Economy.Spawning;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Economy.Treasure;
using Rustvale.Game.Economy.Truck;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Economy.Wholesale;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Framework;
using Rustvale.Game.Framework.DeveloperAids;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Garage.Tools;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Machines.Shredding;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.Services.Rating;
using Rustvale.Game.UI.Tutorial;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Content.Scenes;

/// <summary>The yard that is played in: its scenery, junk and player, and every manager.</summary>
internal static class YardScene
{
    // How fast the garage's stands turn what is on them against the drag: a drag across the whole window turns it about
    // half a turn at sixty frames a second.
    private const float GARAGE_TURNING = 75;

    // A daily order comes round a few times in an evening's play, so a combo can be built in one sitting.
    private const int DAILY_ORDER_MINUTES = 25;

    // Open ground where a task may bring in what it needs, clear of the heaps, the bins and the lanes' machines.
    private static readonly Vector3[] TaskSpawnAreas = [new(12, 1, 12), new(20, 1, 8), new(24, 1, 17), new(28, 1, 26)];
    private static readonly Vector3[] BonusSpawnPoints = [new(38, 1, 12), new(32, 1, 24), new(26, 1, 34)];

    /// <summary>
    /// The full game's content. The overload with two parameters differs in more than its tasks: it
    /// passes no travel tasks and no cars, though it keeps all the map areas.
    /// </summary>
    public static GameObject Build() => Build(MainTasks.Initial, DailyOrders.Packs, TravelTasks.Roots, MapAreas.All, Cars.All);

    /// <summary>The yard with a tree of tasks and a pool of daily orders of one's own, as an editor tries them out.</summary>
    public static GameObject Build(IReadOnlyList<TaskScriptableObject> initialTasks, IReadOnlyList<DailyOrdersPack> dailyOrders) =>
        Build(initialTasks, dailyOrders, [], MapAreas.All, []);

    /// <summary>The same, with travel tasks, places on the map and cars of one's own.</summary>
    public static GameObject Build(
        IReadOnlyList<TaskScriptableObject> initialTasks,
        IReadOnlyList<DailyOrdersPack> dailyOrders,
        IReadOnlyList<TaskScriptableObject> travelTasks,
        IReadOnlyList<MapAreaScriptableObject> mapAreas,
        IReadOnlyList<ItemSO> cars)
    {
        // Made first because later steps draw on it: the HUD needs its screen, the save container
        // its options, and several managers its audio. It joins the scene only through Assemble at
        // the end.
        var kit = new SettingsKit();
        var scenery = YardCorner.Scenery();
        // The rig is spread over the scene: its body goes under the root, its savable leads the
        // save list, and its input, camera, animation, movement and rotation parts become
        // managers. Its one Hands object is shared by the throwing, painting, washing and grinding
        // code.
        var player = new PlayerRig(YardCorner.PlayerStart.Position, YardCorner.PlayerStart.Yaw);
        // ToList matters here. Select is lazy and would call Build again on every pass, and the
        // list is read twice, once for the interactables and once for the save list. Without it
        // the saved objects would not be the ones standing in the yard. The same holds for the
        // press parts, the wrecks and both structure stocks.
        var junk = YardCorner.LooseItems.Select(item => item.Build()).ToList();
        var pressParts = YardCorner.PressParts.Select(part => part.Build()).ToList();
        // The truck and its station go to three places: under the interactables, into the save
        // list and to TruckManager, which also takes the countdown board as its delivery text.
        var purchases = YardPurchases.Build();
        var furnaces = YardFurnaces.Build();
        var wrecks = YardCorner.CraneWrecks.Select(wreck => wreck.Build()).ToList();
        var crushing = CarCrushing.Build();
        var shredder = ShredderStation.Build(YardPlan.Shredder);
        var notebookStand = NotebookStand.Build(YardPlan.Notebook);
        var gateStand = GateStand.Build();
        var assemblyStand = AssemblyStand.Build(YardPlan.Workshop);
        var structureStock = YardCorner.StructureStock.Select(item => item.Build()).ToList();
        // Kept apart from structureStock so that it can go at the very end of the save list
        // instead of beside it.
        var laterStock = YardCorner.LaterStructureStock.Select(item => item.Build()).ToList();
        var hammerRack = HandTools.HammerRack();
        // HammerRack takes no spot, so the rack is placed here. The same station is later given to
        // both ToolsBeltManager and TutorialManager.
        hammerRack.GameObject.At(YardPlan.HammerRack.X, 0, YardPlan.HammerRack.Z, YardPlan.HammerRack.Yaw);
        var garageRacks = GarageRacks();
        // One cart serves four uses: its object is an interactable, its savable is saved, and its
        // manager is added once and then also given to ShopsWholesaleManager.
        var cart = new PushCart(YardPlan.CartStation);
        var renovation = RenovationCorner.Build(YardPlan.RenovationStand);
        var workshop = new SavableWorkshop();
        var painter = new MousePainter();
        // The painter knows nothing of the player; this subscription is what plays the hand's
        // movement at each painting attempt.
        painter.PaintingAttempt += player.Animation.HandleStamping;
        // The slot gets the very list that RenovationManager later receives as ToolStations, so
        // both work with the same racks.
        renovation.Slot.RenovationToolsStations = garageRacks;
        // Found by name, with the null warning silenced: if the scenery's ground were renamed, the
        // crane would be handed null.
        var crane = YardCrane.Build(scenery.FindObject("Ground")!);
        // Parent of the loose and usable things. InteractablesManager, CollisionsManager and the
        // save container are all given this object, so something meant for them belongs under it.
        // The crusher's parts are listed one by one because its scrap point hangs under the shops
        // instead.
        var interactables = new GameObject("Interactables")
            .With(junk.Select(item => item.GameObject))
            .With(pressParts.Select(part => part.GameObject))
            .With(hammerRack.GameObject, cart.GameObject)
            .With(purchases.SceneObjects.Select(savable => savable.GameObject))
            .With(furnaces.SceneObjects.Select(savable => savable.GameObject))
            .With(wrecks.Select(wreck => wreck.GameObject))
            .With(crushing.CrusherStation.GameObject, crushing.Crusher.GameObject)
            .With(shredder.SceneObjects.Select(savable => savable.GameObject))
            .With(crane.SceneObjects.Select(savable => savable.GameObject))
            .With(garageRacks.Select(rack => rack.GameObject))
            .With(structureStock.Select(savable => savable.GameObject))
            .With(laterStock.Select(savable => savable.GameObject))
            .With(notebookStand.SceneObjects.Select(savable => savable.GameObject))
            .With(gateStand.SceneObjects.Select(savable => savable.GameObject));
        // Each helper returns scenery to place and hands out, through its out parameters, the part
        // that a manager needs later: the stations for ShopManager, the zone for
        // ShopsWholesaleManager and the treasure shop for its own manager. The scrap point's
        // station is not among shopStations; ShopManager gets it separately as a material shop.
        var shops = YardCorner.Shops(out var shopStations)
            .With(YardCorner.WholesaleEntrance(out var wholesaleZone), YardCorner.TreasureShop(out var treasureShop))
            .With(crushing.ScrapPoint.GameObject);
        var warehouseDoor = YardCorner.WarehouseDoor(out var warehouse, out var warehouseEntrance, out var unstashArea);
        var garageDoor = YardCorner.GarageDoor(out var garageEntrance, out var garageCameraPlace);
        var marketDoor = YardCorner.MarketEntrance(out var marketEntrance);
        var (shack, shackBought) = ScrapShack.Build(YardPlan.ScrapShack);
        var press = ScrapPress.Build(YardPlan.ScrapPress);
        // Holds what stands for sale together with what it becomes: the shack and its bought form,
        // the press's ghost and the press. BuildingManager is given only this parent, not a list.
        var buildables = new GameObject("Buildables")
            .With(shack.GameObject, shackBought, press.Ghost.GameObject, press.Press.GameObject);
        // The panels must exist before the player's actions and the managers that take them. The
        // tutorial panel has to contain exactly one FirstTutorialPage, since the Single call below
        // throws on none or on several.
        var hud = HudScreen.Build(kit.Screen, ControlsScreen.Build());
        var marks = TutorialMarks.Build();
        // Throwing needs both the player's hands and the HUD's panel, so this has to come after
        // both.
        var actions = new PlayerActions(player.Equipment.Hands, hud.ThrowingPanel);

        // Enough to pay for a few wrong bins while learning which is which.
        var currencies = new SavableCurrencies { CurrentCash = 150 };
        // Each section, from the currencies down to the map, is used in three ways: listed in the
        // container's Sections, attached to the managers object and given to the code that works
        // on it. All three must get the same instance, or play would change one copy while another
        // was saved. A new section needs all three steps.
        var analytics = new SavableAnalytics();
        var rating = new SavableRating();
        var buying = new SavableBuying();
        var search = new SavableSearch();
        var respawn = new SavableRespawn();
        var crafting = new SavableCrafting();
        var notebook = new SavableNotebook();
        var dailyGifts = new SavableDailyGifts();
        var market = new SavableMarket();
        var upgrades = new SavableUpgrades();
        var achievements = new SavableAchievements();
        var tutorial = new SavableTutorial();
        var tasks = new SavableTasks();
        var map = new SavableMap();
        // Lists everything that is saved. The order of SceneObjects is deliberate: the purchases
        // ask to come after the loose things, and the later structure stock comes last. Add new
        // objects at the end rather than in between, unless you have checked how saved entries are
        // matched on loading.
        var container = new SavableObjectsContainer
        {
            SavableOptions = kit.Options,
            Sections =
            [
                currencies, analytics, rating, buying, search, respawn, crafting, workshop, notebook, dailyGifts, market, upgrades,
                tutorial, tasks, achievements, map,
            ],
            SaveAndLoadSceneObjects = true,
            SceneObjects =
            [
                player.Savable, .. junk, .. purchases.SceneObjects, warehouse.SavableGameObject, shack.SavableGameObject,
                cart.Savable, .. press.SceneObjects, .. pressParts, .. furnaces.SceneObjects, .. wrecks, .. crushing.SceneObjects,
                .. shredder.SceneObjects, .. crane.SceneObjects, .. structureStock, .. notebookStand.SceneObjects,
                .. garageRacks.Select(rack => rack.SavableGameObject!), .. gateStand.SceneObjects, .. laterStock,
            ],
            InteractablesParent = interactables,
        };

        var managers = new GameObject("Managers")
            .With(currencies, analytics, rating, buying, search, respawn, crafting, workshop, painter, notebook, dailyGifts, market, upgrades)
            .With(tutorial, tasks, achievements, map);
        // Kept in a variable because both GameManager and RenovationManager need it, while it must
        // be added only once.
        var painterManager = managers.Add(new MousePainterManager { MousePainter = painter });
        var resetPoint = new GameObject("Reset point").At(YardCorner.PlayerStart.Position.X, 1, YardCorner.PlayerStart.Position.Z);
        // A slab two units thick, from 21 to 19 below zero, that catches what falls through or
        // past the ground. It reaches 200 from the yard's middle each way, wide enough to lie
        // under more than the ground itself.
        var belowGround = new GameObject("Below the ground")
            .At(YardCorner.SIZE / 2, -20, YardCorner.SIZE / 2)
            .With(new BoxCollider { Size = new Vector3(400, 2, 400), IsTrigger = true });
        var beyondTheFence = BeyondTheFence();
        // This manager and the next three are attached but not handed to GameManager. The tool
        // managers take the player's own Hands, so that they act on what is really held.
        managers.Add(new PaintingManager { PaintAudioClip = ToolSounds.SprayHiss, Hands = player.Equipment.Hands });
        managers.Add(new WashingManager { WashAudioClips = ToolSounds.Scrubs, Hands = player.Equipment.Hands });
        managers.Add(new GrindingManager
        {
            GrinderStartAudioClip = ToolSounds.GrinderStart,
            GrinderIdleLoopAudioClip = ToolSounds.GrinderIdle,
            GrinderGrindLoopAudioClip = ToolSounds.GrinderGrind,
            Hands = player.Equipment.Hands,
        });
        managers.Add(new CollisionsManager { InteractablesParent = interactables, AudioManager = kit.Audio });
        // Add attaches a component and returns it, so each line below both puts a manager on the
        // object and hands it to GameManager. The initialiser is evaluated before the outer Add,
        // so GameManager is attached after all the others. Values given without Add, such as
        // kit.Audio and painterManager, belong elsewhere or are attached already; adding them
        // again would attach them twice. The cart's manager is likewise added at CartManager and
        // only referred to by the wholesale manager below it.
        managers.Add(new GameManager
        {
            SceneType = SceneType.Game,
            SavableDataManager = managers.Add(container),
            ItemsManager = managers.Add(new ItemsManager { ItemsSO = Catalogue.Items }),
            UIManager = managers.Add(SceneManagers.UI(hud, tutorial)),
            InputManager = managers.Add(player.Input),
            InteractionsManager = managers.Add(new InteractionsManager { PlayerInteractions = player.Interactions }),
            InteractablesManager = managers.Add(new InteractablesManager { InteractablesParent = interactables }),
            FallenObjectsManager = managers.Add(new FallenObjectsManager
            {
                TerrainResetArea = belowGround.Add(new ColliderDetector()),
                SingleResetArea = beyondTheFence.Add(new ColliderDetector()),
                ResetPoint = resetPoint,
            }),
            CameraManager = managers.Add(player.CameraManager),
            AnimationManager = managers.Add(player.Animation),
            ToolsBeltManager = managers.Add(new ToolsBeltManager { PlayerEquipment = player.Equipment, Hammer = hammerRack }),
            ShopManager = managers.Add(new ShopManager
            {
                ShopStations = shopStations,
                MaterialShopStations = [crushing.ScrapPointStation],
            }),
            InfoManager = managers.Add(new InfoManager()),
            CartManager = managers.Add(cart.Manager),
            ShopsWholesaleManager = managers.Add(new ShopsWholesaleManager
            {
                WholesaleDetector = wholesaleZone,
                CartManager = cart.Manager,
            }),
            TreasureShopManager = managers.Add(new TreasureShopManager { TreasureShop = treasureShop }),
            MarketManager = managers.Add(YardMarket.Manager(market, marketEntrance)),
            MovementManager = managers.Add(player.Movement),
            RotationManager = managers.Add(player.Rotation),
            SmashManager = managers.Add(actions.Smash),
            ThrowingManager = managers.Add(actions.Throwing),
            CollectManager = managers.Add(actions.Collect),
            DrinkingManager = managers.Add(actions.Drinking),
            AudioManager = kit.Audio,
            SavableAnalytics = analytics,
            CashManager = managers.Add(new CashManager { SavableCurrencies = currencies }),
            RatingManager = managers.Add(new RatingManager { SavableRating = rating }),
            BuyingManager = managers.Add(SceneManagers.Buying(buying, kit)),
            TruckManager = managers.Add(new TruckManager
            {
                TruckStation = purchases.TruckStation,
                Truck = purchases.Truck,
                DeliveryTimeText = purchases.Countdown,
                RandomlySpawnedItems = YardPurchases.Deliveries,
                ObjectsPerSpawn = 16,
            }),
            WarehouseManager = managers.Add(new WarehouseManager
            {
                Warehouse = warehouse,
                WarehouseEntrance = warehouseEntrance,
                UnstashArea = unstashArea,
            }),
            SearchManager = managers.Add(SceneManagers.Search(search)),
            RespawnManager = managers.Add(YardCorner.Restocking(respawn)),
            BuildingManager = managers.Add(new BuildingManager { BuildablesParent = buildables }),
            ScrappressManager = managers.Add(press.Manager),
            MeltingPotManager = managers.Add(furnaces.PotManager()),
            IncineratorManager = managers.Add(furnaces.IncineratorManager()),
            CarCrusherManager = managers.Add(crushing.CrusherManager),
            CarsScrapPointManager = managers.Add(crushing.ScrapPointManager),
            CraftingManager = managers.Add(new CraftingManager { SavableCrafting = crafting }),
            TutorialManager = managers.Add(new TutorialManager
            {
                SavableTutorial = tutorial,
                FirstTutorialPage = hud.TutorialPanel!.GameObject.FindAll<FirstTutorialPage>().Single().GameObject.Get<Modal>(),
                HammerStation = hammerRack,
                PlayerEquipment = player.Equipment,
                PlayerShopContainer = marks.Shop,
                PlayerGarageContainer = marks.Garage,
                PlayerCartContainer = marks.Cart,
                PlayerScrapPressContainer = marks.ScrapPress,
                PlayerTruckContainer = marks.Truck,
                PlayerMeltingPotContainer = marks.MeltingPot,
                PlayerIncineratorContainer = marks.Incinerator,
                PlayerNotebookContainer = marks.Notebook,
                PlayerTowerCraneContainer = marks.TowerCrane,
                PlayerCarCrusherContainer = marks.CarCrusher,
                PlayerMarketContainer = marks.Market,
                PlayerWarehouseContainer = marks.Warehouse,
                PlayerWholesaleContainer = marks.Wholesale,
                PlayerGateContainer = marks.Gate,
                GarageTutorialIcon = marks.GarageIcon,
                MarketTutorialIcon = marks.MarketIcon,
                WarehouseTutorialIcon = marks.WarehouseIcon,
                WholesaleTutorialIcon = marks.WholesaleIcon,
                BinTutorialIcons = marks.BinIcons,
                StandardMaterial = GroundMarks.Standard,
                TaskMaterial = GroundMarks.Target,
            }),
            UpgradesManager = managers.Add(new UpgradesManager
            {
                SavableUpgrades = upgrades,
                UpgradeSetsPacksSO = UpgradeTree.Packs,
            }),
            ShredderManager = managers.Add(new ShredderManager
            {
                Shredder = shredder.Shredder,
                ResourceTypeSprites = ResourceIcons.All,
                CurrentResourcesTextColor = Theme.Text,
                ToGainResourcesTextColor = Theme.Cash,
            }),
            TowerCraneManager = managers.Add(crane.Manager),
            MousePainterManager = painterManager,
            RenovationManager = managers.Add(new RenovationManager
            {
                SavableWorkshop = workshop,
                RenovationCameraParent = renovation.CameraParent,
                PlayerEquipment = player.Equipment,
                RenovationSlot = renovation.Slot,
                ToolStations = garageRacks,
                MousePainterManager = painterManager,
                RenovationPanel = hud.RenovationPanel,
                SellingPanel = hud.SellingPanel,
                RotationSpeed = GARAGE_TURNING,
            }),
            GarageManager = managers.Add(new GarageManager
            {
                GarageEntrance = garageEntrance,
                GarageCameraPlace = garageCameraPlace,
            }),
            WorkshopManager = managers.Add(new WorkshopManager
            {
                Workshop = assemblyStand.Workshop,
                WorkshopCameraParent = assemblyStand.CameraParent,
                Player = player.Body,
                RotationSpeed = GARAGE_TURNING,
            }),
            DailyGiftManager = managers.Add(SceneManagers.DailyGifts(dailyGifts)),
            NotebookManager = managers.Add(new NotebookManager
            {
                SavableNotebook = notebook,
                WorkersSO = Workers.All,
                OrderDurationInMinutes = DAILY_ORDER_MINUTES,
                DailyOrderIndicator = notebookStand.Indicator,
            }),
            AchievementsManager = managers.Add(SceneManagers.Achievements(achievements)),
            TasksManager = managers.Add(new TasksManager
            {
                SavableTasks = tasks,
                InitialTasks = initialTasks,
                TravelTasksSO = travelTasks,
                AllDailyOrders = dailyOrders,
                SpawnAreas = TaskSpawnAreas,
                BonusSpawnPoints = BonusSpawnPoints,
                TaskObjectTriggerDetectorPrefab = DeliveryArea,
            }),
            MapManager = managers.Add(new MapManager
            {
                SavableMap = map,
                MapAreas = mapAreas,
                CarsItemsSO = cars,
                GateAnimation = gateStand.Opening,
            }),
            SpawningInfoManager = managers.Add(new SpawningInfoManager()),
            OptionsManager = managers.Add(SceneManagers.Options(kit, container, player.Camera)),
        });

        // Nothing is in the scene until it hangs under this root, so any new group made above has
        // to be added here or to one of the parents listed. The reset point and both trigger zones
        // are included because FallenObjectsManager only refers to them.
        return new GameObject("Yard")
            .With(scenery, shops, warehouseDoor, garageDoor, marketDoor, buildables, interactables, player.Body, resetPoint)
            .With(belowGround, beyondTheFence, marks.Root)
            .With(renovation.Stand, assemblyStand.GameObject)
            .With(kit.Assemble(), hud.GameObject, managers, DeveloperAids(scenery));
    }

    /// <summary>Where a delivery task takes in what it asks for: a patch of ground, head high, that sees whatever enters.</summary>
    private static readonly Template<ColliderDetector> DeliveryArea = new(() => new GameObject("Delivery area")
        .With(new BoxCollider { Size = new Vector3(3, 2, 3), Center = new Vector3(0, 1, 0), IsTrigger = true })
        .Add(new ColliderDetector()));

    /// <summary>The brush, the grinder and the paint pistol, each on its rack in the garage.</summary>
    private static List<Station> GarageRacks()
    {
        (Station Rack, Spot Spot)[] racks =
        [
            (GarageTools.BrushRack(), YardPlan.BrushRack),
            (GarageTools.AngleGrinderRack(), YardPlan.AngleGrinderRack),
            (GarageTools.PaintPistolRack(), YardPlan.PaintPistolRack),
        ];
        foreach (var (rack, spot) in racks)
            rack.GameObject.At(spot.X, 0, spot.Z, spot.Yaw);
        // The order of the table carries through to the save list, where the racks stand as brush,
        // grinder, pistol; reordering the rows reorders the saved objects.
        return [.. racks.Select(entry => entry.Rack)];
    }

    private static GameObject DeveloperAids(GameObject scenery)
    {
        // The tester starts switched off, so it sits on an object of its own; the keys that refer
        // to it are on the active parent and can still be read. Add returns the component, which
        // is why its GameObject is attached separately below.
        var tester = new GameObject("Tester") { Active = false }.Add(new Tester
        {
            Trees = Named("Copse"),
            Fences = Named("Fence"),
            Gate = scenery.FindObject("Gate"),
            Garage = scenery.FindObject("Shed"),
            Cargo = Named("Container"),
            Terrain = scenery.FindObject("Ground"),
        });

        return new GameObject("Developer aids")
            .With(new DeveloperKeys { TesterKey = Key.F8, Tester = tester }, new TimeManager { SlowdownKey = Key.F7 })
            .With(tester.GameObject);

        // Gathers every part whose name matches exactly, case included, with the scenery's root
        // among those searched. A name that matches nothing gives an empty list, not an error, so
        // renaming scenery quietly leaves the tester with less.
        List<GameObject> Named(string name) => scenery.SelfAndDescendants().FindAll(part => part.Name == name);
    }

    // From just inside the fence's wall outwards, all round, where there is no ground to stand on: a save from in the
    // wall or beyond it must not leave the player, or a thing to carry, where no foot can reach.
    private static GameObject BeyondTheFence()
    {
        const float EDGE = .2f, REACH = 100, HEIGHT = 120;
        // Positions are measured from the yard's middle. Were SIZE 40, MIDDLE would be 20 and
        // OFFSET 20 + .2 + 50 = 70.2, so a side 100 deep would run from 20.2 to 120.2, starting .2
        // past the yard's edge. OUTER would be 40 + 200.4 = 240.4, the full width from one outer
        // face to the other.
        const float MIDDLE = YardCorner.SIZE / 2, OUTER = YardCorner.SIZE + 2 * (EDGE + REACH);
        const float OFFSET = MIDDLE + EDGE + REACH / 2;
        // The centre's height is 120 / 2 - 10 = 50, so each box spans from 10 below the ground to
        // 110 above it and also catches things thrown high or starting to fall.
        BoxCollider Side(float x, float z, float width, float depth) =>
            new() { Center = new Vector3(x, HEIGHT / 2 - 10, z), Size = new Vector3(width, HEIGHT, depth), IsTrigger = true };

        // The two sides along x run the whole OUTER depth and so cover the corners; the two along
        // z fill only the gap between them. The ring thus closes with neither holes nor overlaps.
        // All four boxes sit on one object, so the single detector that Build adds serves them
        // all, and the layer keeps rays from stopping at the zone.
        return new GameObject("Beyond the fence") { Layer = Layer.IgnoreRaycast }
            .At(MIDDLE, 0, MIDDLE)
            .With(
                Side(-OFFSET, 0, REACH, OUTER),
                Side(OFFSET, 0, REACH, OUTER),
                Side(0, -OFFSET, YardCorner.SIZE + 2 * EDGE, REACH),
                Side(0, OFFSET, YardCorner.SIZE + 2 * EDGE, REACH));
    }
}
