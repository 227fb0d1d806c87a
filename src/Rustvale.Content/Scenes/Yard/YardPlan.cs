namespace Rustvale.Content.Scenes;

/// <summary>
/// Where the yard keeps room for what is built, bought or sold at, so that the scenery leaves it clear. Each spot is the
/// middle of the thing on the ground, facing the way its front (or its opening) looks.
/// </summary>
public static class YardPlan
{
    /// <summary>How far from its mast the tower crane's magnet reaches.</summary>
    public const float CRANE_REACH = 25;

    /// <summary>The middle of the gate in the south fence, facing into the yard.</summary>
    public static Spot Gate { get; } = new(17, 0, 0);

    /// <summary>The gatekeeper's booth, west of the gateway, its window towards it.</summary>
    public static Spot GateBooth { get; } = new(11.5f, 2.1f, 90);

    /// <summary>The barrier's post, beside the west pier, its arm reaching east across the gateway.</summary>
    public static Spot GateBarrier { get; } = new(13.2f, 1.6f, 180);

    /// <summary>The notice board of spawning times, east of the way in, turned to whoever starts the day by the gate.</summary>
    public static Spot InfoBoard { get; } = new(21.3f, 2.7f, 303);

    // The bins stand in a row before the start, their open sides towards it, in reach of the first junk.
    public static Spot MetalBin { get; } = new(19.8f, 13, 180);
    public static Spot PaperBin { get; } = new(22.1f, 13, 180);
    public static Spot PlasticBin { get; } = new(24.4f, 13, 180);
    public static Spot MixedBin { get; } = new(26.7f, 13, 180);

    /// <summary>The hammer waits by the start, since it is the first tool a player takes.</summary>
    public static Spot HammerRack { get; } = new(13.4f, 6.4f, 105);

    public static Spot CartStation { get; } = new(22, 5.2f, 270);

    /// <summary>The lean-to that is built up from junk, east of the bins, facing them.</summary>
    public static Spot ScrapShack { get; } = new(31.2f, 18.6f, 240);

    /// <summary>The wholesale buyer's gateway at the end of the row of bins, which a loaded cart is pushed under.</summary>
    public static Spot WholesaleEntrance { get; } = new(29.8f, 15.6f, 180);

    /// <summary>The treasure stall between the market and the big heap, its table towards the bins.</summary>
    public static Spot TreasureShop { get; } = new(14.6f, 20.4f, 180);

    /// <summary>The delivery truck's bay, along the south fence. Its load is tipped out behind it, to the west.</summary>
    public static Spot Truck { get; } = new(34, 5, 90);

    /// <summary>The cargo containers for sale, side by side against the east fence, their doors towards the crane.</summary>
    public static IReadOnlyList<Spot> CargoContainers { get; } = [new(66.1f, 48.6f, 270), new(66.1f, 52.2f, 270)];

    /// <summary>The notebook lies on the market's porch.</summary>
    public static Spot Notebook { get; } = new(8.4f, 18.3f, 180);

    // The buildings. Each one's front, with its door, faces the way it looks.
    public static Spot Market { get; } = new(6.2f, 21.2f, 180);
    public static Spot Warehouse { get; } = new(8, 46, 90);
    public static Spot Garage { get; } = new(50, 9, 0);

    // The two stands inside the garage, side by side, facing its door: renovation on the left, assembly on the right.
    public static Spot RenovationStand { get; } = new(47, 9.6f, 0);
    public static Spot Workshop { get; } = new(53, 9.6f, 0);

    // The garage's racks stand in a row against the inside of its front wall, left of the door, facing the renovation
    // stand: a player at the stand sees them all, in the order in which the tools are used.
    public static Spot BrushRack { get; } = new(44.85f, 13.64f, 180);
    public static Spot AngleGrinderRack { get; } = new(45.8f, 13.64f, 180);
    public static Spot PaintPistolRack { get; } = new(46.75f, 13.64f, 180);

    // The machines, along the lane east of the bins, with their mouths towards it.
    public static Spot ScrapPress { get; } = new(44, 27, 180);
    public static Spot MeltingPot { get; } = new(52, 27, 180);
    public static Spot Incinerator { get; } = new(60, 27, 180);
    public static Spot Shredder { get; } = new(64.5f, 18, 270);

    // The crane stands between the wrecks and what it feeds them to.
    public static Spot TowerCrane { get; } = new(52, 46, 0);
    public static Spot CarCrusher { get; } = new(64, 40, 270);
    public static Spot CarsScrapPoint { get; } = new(40, 40, 90);

    /// <summary>Where the old cars wait to be lifted, all within the crane's reach.</summary>
    public static IReadOnlyList<Spot> Wrecks { get; } =
        [new(43, 60.5f, 82), new(48.5f, 62, 95), new(54, 61.5f, 84), new(59.5f, 62.5f, 100), new(64.5f, 60, 76)];
}
