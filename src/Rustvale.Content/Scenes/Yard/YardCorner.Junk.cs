using Rustvale.Content.Items;
using Rustvale.Content.Models;
using static Rustvale.Content.Items.FindItems;
using static Rustvale.Content.Items.HeapItems;
using static Rustvale.Content.Items.JunkItems;
using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes;

// The loose junk of a new game.
public static partial class YardCorner
{
    /// <summary>A save knows each by its position in this list: add to the end, and never remove or reorder.</summary>
    public static IReadOnlyList<Placement> LooseItems => field ??=
    [
        // Straight ahead of the start, asking to be pushed over.
        Put(Barrel, 16.55f, 10.5f), Put(Barrel, 17.2f, 10.5f, yaw: 70), Put(Barrel, 17.85f, 10.5f, yaw: 200),
        Put(Barrel, 16.87f, 10.5f, yaw: 130).On(Barrel), Put(Barrel, 17.53f, 10.5f, yaw: 20).On(Barrel),
        Put(Tyre, 17.2f, 10.5f).On(Barrel, Barrel), Put(TrafficCone, 17.2f, 10.5f, yaw: 30).On(Barrel, Barrel, Tyre),
        Put(Fridge, 15.7f, 10.5f, yaw: 172),
        .. Stack(18.7f, 10.9f, yaw: 195, Crate, Television),
        .. Stack(16.2f, 11.7f, yaw: 20, Crate, Crate),
        .. Stack(17.9f, 12.1f, yaw: 0, Tyre, Tyre, Tyre, Tyre),
        .. Stack(16.1f, 9.55f, yaw: 0, Tyre, Wheel),
        Put(Crate, 14.85f, 10.9f, yaw: 32), Put(CardboardBox, 18.45f, 9.8f, yaw: 160),

        // Somebody has been working on the wreck.
        Put(Wheel, 23.2f, 6.3f), Put(BluePaint, 24, 7.6f, yaw: 150), Put(Brick, 23.8f, 8.5f, yaw: 60),
        Put(Barrel, 27.7f, 5.9f, yaw: 200).Tipped(), Put(Tyre, 26.6f, 5.3f),

        // Waiting outside the office.
        .. OnPad(
        [
            Put(WashingMachine, 9.1f, 18.3f, yaw: 172), Put(Television, 9.1f, 18.3f, yaw: 160).On(WashingMachine),
            Put(Stove, 2.5f, 17.3f, yaw: 176), Put(Fridge, 3.7f, 18.4f, yaw: 168),
            .. Stack(4.7f, 18.2f, yaw: 10, CardboardBox, CardboardBox), Put(YellowPaint, 7.5f, 18.2f, yaw: 190),
        ]),

        // In and around the shed.
        .. Stack(2.4f, 8.2f, yaw: 85, Pallet, Pallet, Pallet, CardboardBox),
        Put(Pipe, 2.2f, 11.4f, yaw: 88), Put(Pipe, 2.4f, 11.75f, yaw: 91), Put(Beam, 2.3f, 12.3f, yaw: 86),
        Put(Barrel, 4.5f, 13.3f), Put(Barrel, 4.2f, 14, yaw: 100), Put(BluePaint, 4.2f, 14).On(Barrel),

        // By the gate.
        Put(TrafficCone, 15.2f, 1.6f, yaw: 10), Put(TrafficCone, 18.9f, 1.9f, yaw: 50),
        Put(Pallet, 22.4f, 1.5f, yaw: 96), Put(Brick, 22.2f, 1.4f).On(Pallet), Put(Brick, 22.35f, 1.42f, yaw: 4).On(Pallet),
        Put(Brick, 22.28f, 1.41f, yaw: 80).On(Pallet, Brick), Put(Brick, 22.7f, 1.6f, yaw: 35).On(Pallet),
        .. Stack(8.4f, 2.2f, yaw: 0, Tyre, Tyre), Put(Wheel, 7.3f, 2.7f),

        // Unloaded from the containers.
        .. Stack(31.2f, 8.3f, yaw: 2, Pallet, Crate, CardboardBox), Put(Crate, 32.6f, 8.5f, yaw: 15),
        Put(CardboardBox, 33.5f, 8.7f, yaw: 240), Put(Barrel, 30, 8.9f), Put(Barrel, 29.6f, 8.2f, yaw: 45),

        // Rolled off the heaps.
        Put(Stove, 22.9f, 19.6f, yaw: 215), Put(MetalSheet, 19.6f, 18.2f, yaw: 65), Put(Pipe, 15.2f, 18.6f, yaw: 110),
        Put(Fridge, 26.8f, 3.2f, yaw: 100).Tipped(), Put(MetalSheet, 24.8f, 3.2f, yaw: 20),
        Put(Barrel, 8.6f, 36.4f, yaw: 30).Tipped(), Put(Television, 9.6f, 26.2f, yaw: 110),

        // Under the water tower.
        Put(Barrel, 29.2f, 30.4f), Put(Barrel, 29.9f, 30.6f, yaw: 80), Put(WashingMachine, 27.9f, 31.9f, yaw: 230),
        Put(Beam, 23.4f, 34.3f, yaw: 80),

        // Something of each kind near the bins, to learn the sorting on.
        Put(FlattenedBoxes, 19.6f, 8.9f, yaw: 20), Put(Newspapers, 20.6f, 10.3f, yaw: 75), Put(PizzaBoxes, 21.3f, 11.7f, yaw: 12),
        Put(PlasticDrum, 14.3f, 12.2f), Put(BottleCrate, 14.6f, 13.3f, yaw: 35),
        Put(BottleCrate, 14.62f, 13.3f, yaw: 41).On(BottleCrate),
        Put(GardenChair, 11.4f, 13.9f, yaw: 240), Put(MetalSheet, 23.8f, 11.4f, yaw: 100), Put(PaperSack, 21.6f, 7.6f, yaw: 200),
        Put(Books, 19, 7.3f, yaw: 60), Put(TrashBag, 29.8f, 11.1f, yaw: 150), Put(Pipe, 22.8f, 15.9f, yaw: 2),

        // On the market's porch.
        .. OnPad(
        [
            Put(GardenTable, 3.6f, 16.9f, yaw: 8), Put(Cola, 3.4f, 16.8f).On(GardenTable),
            Put(GardenChair, 4.7f, 16.7f, yaw: 260),
            Put(GardenChair, 2.4f, 16.3f, yaw: 120), Put(Books, 1.9f, 19.4f, yaw: 5), Put(Newspapers, 1.9f, 20.3f, yaw: 80),
        ]),

        // Round the back of the market, and behind the shed.
        Put(Banknotes, .9f, 14.4f, yaw: 40), Put(Pallet, 1.4f, 25.6f, yaw: 4), Put(Pallet, 1.45f, 25.62f, yaw: 9).On(Pallet),
        Put(TrashBag, 2.4f, 24.4f, yaw: 30), Put(TrashBag, 3.1f, 24.9f, yaw: 100), Put(PaperSack, 9.6f, 25.2f, yaw: 120),

        // Tipped at the truck's bay.
        Put(TrafficCone, 28.9f, 2.6f), Put(TrafficCone, 39.2f, 2.4f, yaw: 40), Put(TrafficCone, 39.3f, 7.6f, yaw: 80),
        Put(Concrete, 36.4f, 9.4f, yaw: 30).Settled(), Put(Concrete, 37.6f, 8.8f, yaw: 95).Settled(),
        Put(Brick, 35.4f, 9.9f, yaw: 12),
        Put(Brick, 35.8f, 8.6f, yaw: 70), Put(Brick, 36.9f, 10.2f, yaw: 140),

        // Waiting at the back of the garage to be mended, behind the stands and clear of the way in.
        Put(KitchenTable, 52.2f, 6.7f, yaw: 4), Put(Desk, 48.3f, 6.8f, yaw: 2), Put(GardenChair, 50.3f, 6.4f, yaw: 200),
        Put(Shelving, 55.4f, 11.2f, yaw: 270), Put(YellowPaint, 48.6f, 6.9f).On(Desk), Put(BluePaint, 45.3f, 6.3f, yaw: 40),
        Put(EnergyDrink, 47.9f, 4.7f, yaw: 0).Raised(.95f), Put(PocketWatch, 49.1f, 4.6f, yaw: 30).Raised(.95f),
        Put(Spoiler, 51.2f, 16.2f, yaw: 80), Put(Wheel, 47.6f, 16.4f), Put(Wheel, 48.3f, 16.9f),
        Put(Tyre, 47.65f, 16.45f).On(Wheel),
        Put(EngineBlock, 53.6f, 16.8f, yaw: 25), Put(Radiator, 56.6f, 16.5f, yaw: 190), Put(Channel, 57.4f, 12.6f, yaw: 2),

        // By the machines' pads.
        Put(Barrel, 40.2f, 24.1f), Put(Barrel, 40.9f, 24.6f, yaw: 50), Put(Barrel, 40.55f, 24.3f, yaw: 90).On(Barrel),
        Put(MetalSheet, 41.2f, 22.3f, yaw: 20), Put(MetalSheet, 41.25f, 22.32f, yaw: 27).On(MetalSheet),
        Put(FencePanel, 47.8f, 22.4f, yaw: 95), Put(Pipe, 48.5f, 31.8f, yaw: 86), Put(Pipe, 48.9f, 32.2f, yaw: 92),
        Put(Beam, 58.8f, 32.6f, yaw: 100), Put(Channel, 61.5f, 31.6f, yaw: 80), Put(Radiator, 44.7f, 32.4f, yaw: 10),
        Put(TrashBag, 63.2f, 24.2f, yaw: 60), Put(TrashBag, 63.9f, 24.9f, yaw: 140), Put(TrashBag, 62.9f, 25.5f, yaw: 20),
        Put(CardboardBox, 63.6f, 29.8f, yaw: 10), Put(PizzaBoxes, 64.2f, 30.6f, yaw: 80), Put(Newspapers, 57.4f, 24.4f, yaw: 30),
        Put(PlasticDrum, 67.8f, 15.2f), Put(PlasticDrum, 68.2f, 16, yaw: 70), Put(BottleCrate, 61.2f, 14.6f, yaw: 20),
        Put(GardenChair, 60.8f, 21.7f, yaw: 150), Put(Spoiler, 66.4f, 21.8f, yaw: 5), Put(Cola, 58.2f, 20.9f),

        // Under the water tower, and along the car stacks.
        Put(CoinJar, 30.1f, 29.3f), Put(Tyre, 32.2f, 28.4f), Put(Tyre, 32.25f, 28.42f).On(Tyre),
        Put(Wheel, 38.2f, 30.6f, yaw: 60),
        Put(EngineBlock, 38.6f, 32.9f, yaw: 240), Put(FencePanel, 27.1f, 35.6f, yaw: 170),

        // Round the scrap point and the crane.
        Put(TrafficCone, 36.4f, 36.3f), Put(TrafficCone, 43.6f, 36.4f, yaw: 30), Put(TrafficCone, 43.6f, 43.7f, yaw: 60),
        Put(Tyre, 44.9f, 44.2f), Put(Tyre, 44.8f, 44.2f, yaw: 20).On(Tyre), Put(Tyre, 44.85f, 44.2f, yaw: 70).On(Tyre, Tyre),
        Put(Wheel, 45.8f, 43.3f), Put(Barrel, 49.2f, 41.8f, yaw: 20), Put(Barrel, 48.1f, 40.5f, yaw: 200).Tipped(),
        Put(MetalSheet, 56.2f, 42.6f, yaw: 62), Put(Beam, 57.3f, 47.4f, yaw: 12),
        Put(EnergyDrink, CraneLamp.X + .3f, CraneLamp.Z - .4f),
        Put(Crate, 55.4f, 49.6f, yaw: 8), Put(Crate, 56.2f, 49.8f, yaw: 350), Put(Crate, 55.8f, 49.7f, yaw: 20).On(Crate),
        Put(Pallet, 47.6f, 51.4f, yaw: 80), Put(EngineBlock, 47.6f, 51.4f, yaw: 100).On(Pallet),
        Put(Concrete, 60.2f, 52.6f, yaw: 66).Settled(),

        // Stripped from the waiting cars.
        Put(Wheel, 44.6f, 57.8f), Put(Wheel, 50.3f, 59.2f, yaw: 80), Put(Spoiler, 52.4f, 58.6f, yaw: 176),
        Put(Tyre, 57.2f, 59.5f), Put(Tyre, 61.7f, 57.6f, yaw: 40), Put(Radiator, 56.8f, 58.2f, yaw: 95),
        Put(BluePaint, 46.4f, 58.4f), Put(TrafficCone, 66.9f, 58.4f, yaw: 20), Put(Channel, 40.6f, 64.6f, yaw: 85),
        Put(Barrel, 63.1f, 65.2f), Put(PlasticDrum, 63.8f, 65.7f, yaw: 30), Put(UVFlashlight, 68.7f, 62.4f, yaw: 140),

        // In front of the warehouse, waiting to go in.
        Put(Pallet, 15.2f, 43.5f, yaw: 90), Put(Crate, 14.9f, 43.5f, yaw: 90).On(Pallet),
        Put(CardboardBox, 15.56f, 43.5f, yaw: 95).On(Pallet),
        Put(Pallet, 15.4f, 48.9f, yaw: 84), Put(CardboardBox, 15.3f, 48.6f, yaw: 80).On(Pallet),
        Put(CardboardBox, 15.5f, 49.2f, yaw: 95).On(Pallet), Put(CardboardBox, 15.4f, 48.9f, yaw: 30).On(Pallet, CardboardBox),
        Put(Shelving, 17.7f, 44.9f, yaw: 200), Put(Television, 17.4f, 47.8f, yaw: 250), Put(Stove, 18.3f, 48.7f, yaw: 280),
        Put(WashingMachine, 13.8f, 39.2f, yaw: 30), Put(Fridge, 12.4f, 38.8f, yaw: 350),

        // Along the west lane and round the heaps at the back.
        Put(Desk, 6.6f, 37.8f, yaw: 100), Put(KitchenTable, 19.6f, 42.8f, yaw: 160), Put(GardenTable, 23.5f, 36.6f, yaw: 30),
        Put(TrashBag, 20.6f, 56.8f, yaw: 10), Put(TrashBag, 21.1f, 57.4f, yaw: 80), Put(TrashBag, 19.9f, 57.5f, yaw: 200),
        Put(Newspapers, 18.1f, 55.1f, yaw: 40), Put(Pickaxe, 17.2f, 58.9f, yaw: 70), Put(Brick, 22.6f, 61.3f, yaw: 10),
        Put(Brick, 22.9f, 61.6f, yaw: 80), Put(Concrete, 23.4f, 62.6f, yaw: 140).Settled(),
        Put(FencePanel, 18.4f, 65.8f, yaw: 88),
        Put(Fridge, 17.3f, 68.5f, yaw: 185), Put(WashingMachine, 15.8f, 68.4f, yaw: 170), Put(Barrel, 24.6f, 68.4f),
        Put(Barrel, 25.3f, 68.6f, yaw: 60), Put(Books, 33.6f, 60.1f, yaw: 30), Put(PaperSack, 34.8f, 61.2f, yaw: 110),
        Put(Television, 4.2f, 53.4f, yaw: 60), Put(GardenChair, 5.9f, 53.8f, yaw: 300), Put(PocketWatch, 1.2f, 68.8f, yaw: 220),
        Put(Beam, 33.5f, 47.5f, yaw: 15), Put(Pipe, 34.1f, 48.3f, yaw: 20), Put(Crate, 29, 39, yaw: 33),
        Put(Cola, 16.4f, 40.4f), Put(Tyre, 36.8f, 49.2f), Put(Wheel, 37.7f, 49.6f, yaw: 20),

        // Lined up along the east fence, for whoever gets round to them.
        .. Stack(68.6f, 33.2f, yaw: 0, Tyre, Tyre, Tyre), .. Stack(68.7f, 34.1f, yaw: 30, Tyre, Tyre),
        Put(Barrel, 68.7f, 46.6f), Put(Barrel, 68.8f, 47.3f, yaw: 60), Put(PlasticDrum, 68.6f, 48.1f, yaw: 10),
        Put(Fridge, 68.6f, 49.6f, yaw: 268), Put(WashingMachine, 68.7f, 50.6f, yaw: 275), Put(Stove, 68.8f, 51.5f, yaw: 262),
        Put(Pallet, 67.9f, 29.6f, yaw: 90), Put(Crate, 67.85f, 29.5f, yaw: 88).On(Pallet),

        // Left about the pads by those who measured them out.
        Put(Pallet, 46.2f, 24.6f, yaw: 5), Put(CardboardBox, 46.2f, 24.5f, yaw: 10).On(Pallet), Put(Brick, 50.6f, 31.2f, yaw: 30),
        Put(Brick, 50.9f, 31.3f, yaw: 110), Put(Brick, 50.75f, 31.25f, yaw: 70).On(Brick), Put(TrafficCone, 57.9f, 23.9f),
        Put(TrafficCone, 41.1f, 30.2f, yaw: 20), Put(Barrel, 54.9f, 43.2f), Put(Barrel, 55.5f, 43.6f, yaw: 80),
        Put(PlasticDrum, 55.2f, 43.4f).On(Barrel), Put(Spoiler, 49.6f, 49.2f, yaw: 130), Put(Desk, 58.4f, 38.2f, yaw: 250),
        Put(GardenChair, 57.6f, 37.3f, yaw: 60), Put(Cola, 58.2f, 38.1f).On(Desk),

        // Heaps that grow back after they have been searched.
        Put(TrashStack, 26.4f, 20.6f, yaw: 20), Put(TrashStack, 6.6f, 26.4f, yaw: 140), Put(TrashStack, 23.4f, 55.2f, yaw: 75),
        Put(MetalPile, 43.4f, 20.4f, yaw: 60), Put(MetalPile, 60.6f, 46.6f, yaw: 200), Put(MetalPile, 33.6f, 43.8f, yaw: 300),
    ];

    /// <summary>
    /// The scrap press's missing parts, wherever they were dropped when it was taken apart. Saved after the press, by their
    /// position in this list: add to the end, and never remove or reorder.
    /// </summary>
    public static IReadOnlyList<Placement> PressParts => field ??=
    [
        Put(PressItems.Piston, 38.4f, 26.2f, yaw: 80), Put(PressItems.Ram, 41.8f, 34.4f, yaw: 12),
        Put(PressItems.Crusher, 47.9f, 29.4f, yaw: 100), Put(PressItems.Lid, 36.2f, 22.8f, yaw: 200),
        Put(PressItems.Door, 52.4f, 21.8f, yaw: 300),
    ];

    /// <summary>Every loose thing that the yard starts with, wherever its list is saved.</summary>
    public static IEnumerable<Placement> AllLooseThings => [.. LooseItems, .. PressParts, .. CraneWrecks];

    private static IEnumerable<Placement> OnPad(Placement[] things) => things.Select(thing => thing.Raised(Paving.PAD_HEIGHT));
}
