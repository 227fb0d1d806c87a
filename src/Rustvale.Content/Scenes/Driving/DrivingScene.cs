using Rustvale.Content.Items;
using Rustvale.Content.Screens;
using Rustvale.Content.Tasks;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.Progression.Driving;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.Services.Rating;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>
/// A place driven to from the yard's map: its scenery and finds, the car and the player, and the managers of the shorter
/// order of load steps. It keeps the yard's tasks, orders, blueprints and achievements, and leaves the yard's own
/// sections and objects in the save as they were.
/// </summary>
public static class DrivingScene
{
    // A few finds more than are lying about at each arrival, so that a second trip is worth it.
    private const int RANDOM_FINDS = 8;

    // Behind and above the car, far enough back to see the road ahead over its roof.
    private static readonly Vector3 FollowOffset = new(0, 2.9f, -6.8f);

    /// <summary>
    /// Where a delivery task takes in what it asks for: a patch of ground, head high, that sees whatever enters, marked
    /// with a ring and a gem high over it that can be seen from the road.
    /// </summary>
    private static readonly Template<ColliderDetector> DeliveryArea = new(() => new GameObject("Delivery area")
        .With(GroundMarks.FarRing(radius: 1.5f))
        .With(new BoxCollider { Size = new Vector3(3, 2, 3), Center = new Vector3(0, 1, 0), IsTrigger = true })
        .Add(new ColliderDetector()));

    /// <summary>The same mark on the ground where a clear-out put its things down, a drop below where they appeared.</summary>
    private static readonly Template<TaskSpotMark> ClearOutMark = new(() => new GameObject("Clear-out mark")
        .With(new GameObject("Mark") { LocalPosition = Vector3.Up * (.02f - TravelTasks.DROP) }.With(GroundMarks.FarRing(radius: 3)))
        .Add(new TaskSpotMark()));

    public static GameObject Build(DrivingArea area)
    {
        var kit = new SettingsKit();
        var scenery = area.Scenery().Build().With(Sun.LateAfternoon(58));
        var spawn = area.CarSpawn;
        var player = new PlayerRig(spawn.Offset(-2.5f, 0).Position, spawn.Yaw);
        var finds = area.Finds.Select(find => find.Build()).ToList();
        var interactables = new GameObject("Interactables").With(finds.Select(find => find.GameObject));
        var hud = HudScreen.Build(kit.Screen, ControlsScreen.Build());

        // Upgrades are bought at the yard, whose page this scene cannot fill.
        hud.UpgradesButton?.Button.Active = false;
        var actions = new PlayerActions(player.Equipment.Hands, hud.ThrowingPanel);

        // The stand puts back together what comes out of the trunk; it stands out of sight under the lot.
        var assemblyStand = AssemblyStand.Build(new Spot(area.Size / 2, area.Size / 2, 0));
        assemblyStand.GameObject.Position += Vector3.Up * -40;

        var carCamera = new GameObject("Car camera") { Active = false, LocalRotation = Quaternion.Euler(-9, 0, 0) }
            .With(new Camera(), new AudioListener());
        var follow = new SmoothFollow { TranslateSpeed = 3.5f, RotationSpeed = 5, PositionOffset = FollowOffset, KeepsInSight = true };
        var followRig = new GameObject("Follow camera").With(follow).With(carCamera);

        // The way out wears the same ring and gem as an errand's spot, so that it can be found from across the place.
        var exitMark = new GameObject("Way out mark") { LocalPosition = Vector3.Up * .02f }
            .With(GroundMarks.FarRing(radius: MathF.Min(area.ExitSize.X, area.ExitSize.Z) / 2 - .3f));
        var exitVolume = new GameObject("Exit") { Layer = Layer.IgnoreRaycast }
            .At(area.Exit.X, 0, area.Exit.Z, area.Exit.Yaw)
            .With(exitMark)
            .With(new BoxCollider { Size = area.ExitSize, Center = new Vector3(0, area.ExitSize.Y / 2, 0), IsTrigger = true });
        var sceneExit = exitVolume.Add(new ColliderDetector());

        var currencies = new SavableCurrencies();
        var analytics = new SavableAnalytics();
        var rating = new SavableRating();
        var buying = new SavableBuying();
        var search = new SavableSearch();
        var crafting = new SavableCrafting();
        var workshop = new SavableWorkshop();
        var dailyGifts = new SavableDailyGifts();
        var achievements = new SavableAchievements();
        var tasks = new SavableTasks();
        var tutorial = new SavableTutorial();
        var container = new SavableObjectsContainer
        {
            SavableOptions = kit.Options,
            Sections = [currencies, analytics, rating, buying, search, crafting, workshop, dailyGifts, tasks, achievements, tutorial],
            // What is left lying here is lost, and the yard's own objects pass through the save untouched.
            SaveAndLoadSceneObjects = false,
            InteractablesParent = interactables,
        };

        var resetPoint = new GameObject("Reset point").At(spawn.X, 1, spawn.Z);
        var belowGround = new GameObject("Below the ground")
            .At(area.Size / 2, -20, area.Size / 2)
            .With(new BoxCollider { Size = new Vector3(area.Size * 3, 2, area.Size * 3), IsTrigger = true });

        var managers = new GameObject("Managers")
            .With(currencies, analytics, rating, buying, search, crafting, workshop, dailyGifts, tasks, achievements, tutorial);
        var driving = managers.Add(new DrivingManager
        {
            DefaultCarControllerPrefab = Cars.Moskvitch,
            Player = player.Body,
            CameraSmoothFollow = follow,
            CarSpawn = new Pose(spawn.Position + Vector3.Up * .05f, spawn.Rotation, Vector3.One),
            InteractablesParent = interactables,
            // Out of the driver's door, clear of the mirror, standing on the ground.
            LeaveCarOffset = new Vector3(-1.8f, PlayerRig.HIPS + .05f, .4f),
        });
        managers.Add(new SceneExitManager { SceneExit = sceneExit });
        managers.Add(new CollisionsManager { InteractablesParent = interactables, AudioManager = kit.Audio });
        managers.Add(new CarSceneManager
        {
            SceneType = area.Scene,
            SavableDataManager = container,
            ItemsManager = managers.Add(new ItemsManager { ItemsSO = Catalogue.Items }),
            UIManager = managers.Add(SceneManagers.UI(hud)),
            InputManager = managers.Add(player.Input),
            InteractionsManager = managers.Add(new InteractionsManager { PlayerInteractions = player.Interactions }),
            InteractablesManager = managers.Add(new InteractablesManager { InteractablesParent = interactables }),
            FallenObjectsManager = managers.Add(new FallenObjectsManager
            {
                TerrainResetArea = belowGround.Add(new ColliderDetector()),
                ResetPoint = resetPoint,
            }),
            CameraManager = managers.Add(player.CameraManager),
            AnimationManager = managers.Add(player.Animation),
            ToolsBeltManager = managers.Add(new ToolsBeltManager { PlayerEquipment = player.Equipment }),
            ShopManager = managers.Add(new ShopManager { ShopStations = [], MaterialShopStations = [] }),
            InfoManager = managers.Add(new InfoManager()),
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
            SearchManager = managers.Add(SceneManagers.Search(search)),
            CraftingManager = managers.Add(new CraftingManager { SavableCrafting = crafting }),
            WorkshopManager = managers.Add(new WorkshopManager
            {
                Workshop = assemblyStand.Workshop,
                WorkshopCameraParent = assemblyStand.CameraParent,
                Player = player.Body,
            }),
            DailyGiftManager = managers.Add(SceneManagers.DailyGifts(dailyGifts)),
            AchievementsManager = managers.Add(SceneManagers.Achievements(achievements)),
            // A place explains itself in a window at the first arrival there, where it has one.
            TutorialManager = managers.Add(new TutorialManager { SavableTutorial = tutorial, PlayerEquipment = player.Equipment }),
            TasksManager = managers.Add(new TasksManager
            {
                SavableTasks = tasks,
                InitialTasks = MainTasks.Initial,
                TravelTasksSO = TravelTasks.Roots,
                AllDailyOrders = DailyOrders.Packs,
                SpawnAreas = [.. area.SpawnAreas.Select(spawnArea => spawnArea.GetAreaCenterPoint())],
                TaskObjectTriggerDetectorPrefab = DeliveryArea,
                SpawnSpotMarkPrefab = ClearOutMark,
            }),
            OptionsManager = managers.Add(SceneManagers.Options(kit, container, player.Camera)),
            DrivingManager = driving,
            TrunkManager = managers.Add(new TrunkManager()),
            RandomSpawnManager = managers.Add(new RandomSpawnManager
            {
                SpawnAreas = area.SpawnAreas,
                RandomlySpawnedFindables = area.RandomFinds,
                ObjectsToSpawnAmount = RANDOM_FINDS,
                SpawnedObjectsContainer = interactables,
            }),
        });

        // The save is read when the container starts, and the load steps run at once: everything else must be
        // listening by then, so the container starts last.
        var saving = new GameObject("Saving").With(container);

        return new GameObject(area.Scene.ToString())
            .With(scenery, interactables, player.Body, followRig, exitVolume, resetPoint, belowGround, assemblyStand.GameObject)
            .With(kit.Assemble(), hud.GameObject, managers, saving);
    }
}
