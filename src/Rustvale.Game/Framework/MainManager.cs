using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Economy.Gifts;
using Rustvale.Game.Economy.Market;
using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.Economy.Spawning;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Economy.Treasure;
using Rustvale.Game.Economy.Truck;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.Economy.Wholesale;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Framework.Settings;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Machines.Building;
using Rustvale.Game.Machines.Burning;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Machines.Crushing;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Machines.Shredding;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Player;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.Progression.Achievements;
using Rustvale.Game.Progression.Tasks;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.Services.Mail;
using Rustvale.Game.Services.Rating;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Crane;
using Rustvale.Game.World.Searching;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Framework;

/// <summary>How the managers of a playable scene find each other.</summary>
public abstract class MainManager : Component
{
    public static MainManager Instance => Application.Current.Registry.Get<MainManager>();

    public required SceneType SceneType { get; init; }
    public required MovementManager MovementManager { get; init; }
    public required UIManager UIManager { get; init; }
    public required SavableDataManager SavableDataManager { get; init; }
    public required RotationManager RotationManager { get; init; }
    public required OptionsManager OptionsManager { get; init; }
    public required AudioManager AudioManager { get; init; }
    public required ItemsManager ItemsManager { get; init; }
    public required InputManager InputManager { get; init; }
    public required InteractionsManager InteractionsManager { get; init; }
    public required InteractablesManager InteractablesManager { get; init; }
    public required FallenObjectsManager FallenObjectsManager { get; init; }
    public required SmashManager SmashManager { get; init; }
    public required ThrowingManager ThrowingManager { get; init; }
    public required CollectManager CollectManager { get; init; }
    public required DrinkingManager DrinkingManager { get; init; }
    public required CashManager CashManager { get; init; }
    public required ShopManager ShopManager { get; init; }
    public required InfoManager InfoManager { get; init; }
    public required CameraManager CameraManager { get; init; }
    public required AnimationManager AnimationManager { get; init; }
    public required ToolsBeltManager ToolsBeltManager { get; init; }
    public required SavableAnalytics SavableAnalytics { get; init; }

    /// <summary>A plain object of this scene, so that a scene change leaves no mail state behind.</summary>
    public MailManager MailManager { get; } = new();

    /// <summary>The phone's travel tasks, a plain object of this scene; only the yard wires it up.</summary>
    public PhoneManager PhoneManager { get; } = new();

    /// <summary>The travel map at the gate, in the yard.</summary>
    public MapManager? MapManager { get; init; }

    /// <summary>The yard's board of spawning times.</summary>
    public SpawningInfoManager? SpawningInfoManager { get; init; }

    /// <summary>Sells what stands on sale; a scene with nothing to buy goes without.</summary>
    public BuyingManager? BuyingManager { get; init; }

    /// <summary>The deliveries of junk, which only the yard has.</summary>
    public TruckManager? TruckManager { get; init; }

    /// <summary>The push cart's contents, in a scene that has the cart.</summary>
    public CartManager? CartManager { get; init; }

    public ShopsWholesaleManager? ShopsWholesaleManager { get; init; }
    public TreasureShopManager? TreasureShopManager { get; init; }

    /// <summary>The market's offers and trades, in a scene that has the market.</summary>
    public MarketManager? MarketManager { get; init; }

    /// <summary>The request for a rating, which a scene may go without.</summary>
    public RatingManager? RatingManager { get; init; }

    /// <summary>The upgrade tree, in a scene whose managers it upgrades.</summary>
    public UpgradesManager? UpgradesManager { get; init; }

    /// <summary>The rules of the warehouse, in a scene that has one.</summary>
    public WarehouseManager? WarehouseManager { get; init; }

    /// <summary>Searching bags and heaps, which a scene may go without.</summary>
    public SearchManager? SearchManager { get; init; }

    /// <summary>Junk that grows back and fresh batches of it, which a scene may go without.</summary>
    public RespawnManager? RespawnManager { get; init; }

    /// <summary>Building things up from junk, which a scene may go without.</summary>
    public BuildingManager? BuildingManager { get; init; }

    public TowerCraneManager? TowerCraneManager { get; init; }

    /// <summary>The scrap press, in a scene that has one.</summary>
    public ScrappressManager? ScrappressManager { get; init; }

    /// <summary>The melting pot, in a scene that has one.</summary>
    public MeltingPotManager? MeltingPotManager { get; init; }

    /// <summary>The incinerator, in a scene that has one.</summary>
    public IncineratorManager? IncineratorManager { get; init; }

    /// <summary>The car crusher and the scrap point that buys its cars, in a scene that has them.</summary>
    public CarCrusherManager? CarCrusherManager { get; init; }

    public CarsScrapPointManager? CarsScrapPointManager { get; init; }
    /// <summary>The crafting resources and blueprints, in every playable scene that keeps them.</summary>
    public CraftingManager? CraftingManager { get; init; }

    /// <summary>Assembly on the garage's stand, and the structures that come back from stores and saves.</summary>
    public WorkshopManager? WorkshopManager { get; init; }

    /// <summary>The shredder's quotes, in a scene that has the shredder.</summary>
    public ShredderManager? ShredderManager { get; init; }

    /// <summary>The renovation stand's work and the painter under it, in a scene with the garage.</summary>
    public RenovationManager? RenovationManager { get; init; }

    public MousePainterManager? MousePainterManager { get; init; }
    /// <summary>The garage's door and view, in a scene that has the garage.</summary>
    public GarageManager? GarageManager { get; init; }

    /// <summary>The calendar of daily gifts, in a scene that has the shop window.</summary>
    public DailyGiftManager? DailyGiftManager { get; init; }

    /// <summary>The notebook's workers and their earnings, in a scene that has the notebook.</summary>
    public NotebookManager? NotebookManager { get; init; }

    /// <summary>The explanation windows and the guidance of tasks, in a scene that explains itself.</summary>
    public TutorialManager? TutorialManager { get; init; }

    /// <summary>The collection of things the player has dealt with, in a scene that keeps it.</summary>
    public AchievementsManager? AchievementsManager { get; init; }

    /// <summary>The car and the player's seat in it, in a place driven to.</summary>
    public Progression.Driving.DrivingManager? DrivingManager { get; init; }

    /// <summary>What the car's trunk holds, in a place driven to.</summary>
    public Progression.Driving.TrunkManager? TrunkManager { get; init; }

    /// <summary>The scene's tasks and the day's order, in a scene that counts tasks.</summary>
    public TasksManager? TasksManager { get; init; }

    protected override void OnCreate() => App.Registry.Set(this);

    /// <summary>
    /// Has the save come sooner whenever an interaction starts, closes or changes what it offers, and lets the save find
    /// items by id. Each locator calls it from its creation step, after its own subscriptions.
    /// </summary>
    protected void ConnectSaving()
    {
        InteractionsManager.InteractionStarted += (_, _, _) => SavableDataManager.SpeedUpSave();
        InteractionsManager.InteractionClosed += _ => SavableDataManager.SpeedUpSave();
        InteractionsManager.InteractionsRefresh += SavableDataManager.SpeedUpSave;
        SavableDataManager.Initialize(ItemsManager);
    }

    // What a video asked for here would pay lives in this scene, and a callback kept across scenes would hold the whole
    // of it in memory.
    protected override void OnDestroy() => App.Registry.Find<GlobalManagers>()?.AdsManager.ForgetCallback();
}
