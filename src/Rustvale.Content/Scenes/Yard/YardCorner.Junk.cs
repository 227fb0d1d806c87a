using Rustvale.Content.Models;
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
        Put(Wheel, 24.1f, 6.4f), Put(BluePaint, 24, 7.6f, yaw: 150), Put(Brick, 23.8f, 8.5f, yaw: 60),
        Put(Barrel, 27.4f, 10.6f, yaw: 20).Tipped(), Put(Tyre, 26.6f, 5.3f),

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
        Put(Fridge, 25.4f, 5.2f, yaw: 140).Tipped(), Put(MetalSheet, 24.8f, 3.2f, yaw: 20),
        Put(Barrel, 11.4f, 33.2f, yaw: 30).Tipped(), Put(Television, 9.6f, 26.2f, yaw: 110),

        // Under the water tower.
        Put(Barrel, 29.2f, 30.4f), Put(Barrel, 29.9f, 30.6f, yaw: 80), Put(WashingMachine, 27.9f, 31.9f, yaw: 230),
        Put(Beam, 23.4f, 34.3f, yaw: 80),
    ];

    private static IEnumerable<Placement> OnPad(Placement[] things) => things.Select(thing => thing.Raised(Paving.PAD_HEIGHT));
}
