/*
 * Creates the markers that tutorial tasks show, all of them switched off at first. The constructor
 * places each one through Area, which makes a ring with a trigger box and a PlayerContainer, or
 * through Icon, which makes a beacon without a trigger. Both helpers also add their object to one
 * shared list, and Root puts that list under a parent. Root makes a new parent around the same
 * objects at each read, so read it once and keep the result.
 */
using Rustvale.Content.Models;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Progression.Tutorial;
using Rustvale.Game.World;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The yard's marks for the tasks that send the player somewhere: a ring and gem at each place, and a larger gem over
/// each building that a task sends the player into and over each selling bin.
/// </summary>
internal sealed class TutorialMarks
{
    /// <summary>
    /// Filled by Area and Icon while the constructor runs. A mark made without them would be
    /// missing from Root.
    /// </summary>
    private readonly List<GameObject> all = [];

    private TutorialMarks()
    {
        // Placed by fixed yard coordinates, so it has to be moved by hand if the shops move. The
        // other areas follow YardPlan.
        Shop = Area("Shops", new Vector3(23.25f, 0, 10.2f), 2.2f);
        // Offset works in the building's own directions, right and then ahead. At yaw 0 this is
        // 6.5 further along z, which is 1.5 beyond the garage's open front at 5.
        Garage = Area("Garage", YardPlan.Garage.Offset(0, 6.5f).Position, 2);
        Cart = Area("Cart", YardPlan.CartStation.Position, 1.6f);
        ScrapPress = Area("Scrap press", YardPlan.ScrapPress.Offset(0, 3.6f).Position, 1.8f);
        Truck = Area("Truck", YardPlan.Truck.Offset(-3.2f, 0).Position, 1.8f);
        MeltingPot = Area("Melting pot", YardPlan.MeltingPot.Offset(0, 3.2f).Position, 1.6f);
        Incinerator = Area("Incinerator", YardPlan.Incinerator.Offset(0, 3.2f).Position, 1.6f);
        Notebook = Area("Notebook", YardPlan.Notebook.Offset(0, 1.6f).Position, 1.2f);
        // A negative second value puts the mark behind the spot, here by 3.
        TowerCrane = Area("Tower crane", YardPlan.TowerCrane.Offset(0, -3).Position, 1.6f);
        CarCrusher = Area("Car crusher", YardPlan.CarCrusher.Offset(0, 6).Position, 2);
        Market = Area("Market", YardPlan.Market.Offset(0, 3.4f).Position, 1.6f);
        Warehouse = Area("Warehouse", YardPlan.Warehouse.Offset(0, 7).Position, 2);
        Wholesale = Area("Wholesale", YardPlan.WholesaleEntrance.Position, 1.8f);
        Gate = Area("Gate", YardPlan.Gate.Offset(0, 3).Position, 2);

        // Stands 2 nearer the building than the garage's area does, so the beacon is over the
        // entrance and not over the ring.
        GarageIcon = Icon("Garage", YardPlan.Garage.Offset(0, 4.5f).Position, 7.2f);
        MarketIcon = Icon("Market", YardPlan.Market.Offset(0, 1.5f).Position, 6.6f);
        WarehouseIcon = Icon("Warehouse", YardPlan.Warehouse.Offset(0, 4).Position, 8.2f);
        WholesaleIcon = Icon("Wholesale", YardPlan.WholesaleEntrance.Position, 5.6f);
        // ToDictionary throws on a repeated key, so no two bin spots may share a material.
        BinIcons = YardCorner.BinSpots.ToDictionary(
            bin => bin.Material, bin => Icon($"{bin.Material} bin", bin.Spot.Position, Bins.HEIGHT + 1.3f));
    }

    public PlayerContainer Shop { get; }
    public PlayerContainer Garage { get; }
    public PlayerContainer Cart { get; }
    public PlayerContainer ScrapPress { get; }
    public PlayerContainer Truck { get; }
    public PlayerContainer MeltingPot { get; }
    public PlayerContainer Incinerator { get; }
    public PlayerContainer Notebook { get; }
    public PlayerContainer TowerCrane { get; }
    public PlayerContainer CarCrusher { get; }
    public PlayerContainer Market { get; }
    public PlayerContainer Warehouse { get; }
    public PlayerContainer Wholesale { get; }
    public PlayerContainer Gate { get; }

    public GameObject GarageIcon { get; }
    public GameObject MarketIcon { get; }
    public GameObject WarehouseIcon { get; }
    public GameObject WholesaleIcon { get; }

    /// <summary>One over each selling bin, by the material it takes.</summary>
    public IReadOnlyDictionary<InteractableMaterials, GameObject> BinIcons { get; }

    /// <summary>Everything, hidden until a task shows it.</summary>
    public GameObject Root => new GameObject("Tutorial marks").With(all);

    public static TutorialMarks Build() => new();

    private PlayerContainer Area(string name, Vector3 at, float radius)
    {
        // Only x and z are taken from the position, and .02 lifts the ring just off the ground.
        // The box is a square around the ring, 3 high: a radius of 2 gives 4 by 4, so its corners
        // lie about 2.8 from the centre, outside the ring. No yaw is applied, so the box keeps to
        // the yard's axes whichever way the building faces.
        var area = new GameObject($"{name} target area") { Layer = Layer.IgnoreRaycast, Active = false }
            .At(at.X, .02f, at.Z)
            .With(GroundMarks.Ring(radius))
            .With(new BoxCollider { Center = new(0, 1.5f, 0), Size = new(2 * radius, 3, 2 * radius), IsTrigger = true });
        all.Add(area);
        // Returns the component, so the object to switch on is reached through it, whereas Icon
        // returns the object itself.
        return area.Add(new PlayerContainer());
    }

    private GameObject Icon(string name, Vector3 at, float height)
    {
        // Each mark is inactive in its own right, so activating the parent alone shows none of
        // them.
        var icon = new GameObject($"{name} tutorial icon") { Layer = Layer.IgnoreRaycast, Active = false }
            .At(at.X, 0, at.Z)
            .With(GroundMarks.Beacon(height));
        all.Add(icon);
        return icon;
    }
}
