using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes;

// Things that come apart, left by the garage's east wall for the player to carry in and put together.
public static partial class YardCorner
{
    /// <summary>
    /// Saved after everything else in the yard, in this order, so only add to its end. Each part lies near its base, the
    /// panels on their backs.
    /// </summary>
    public static IReadOnlyList<Placement> StructureStock { get; } =
    [
        Put(Items.Structures.SmallDrawerBase, 58.3f, 10.6f, yaw: 255),
        Put(Items.Structures.SmallDrawerDoors, 59.2f, 9.7f, yaw: 30).Tipped(),
        Put(Items.Structures.SmallDumpsterBase, 58.4f, 7.6f, yaw: 250),
        Put(Items.Structures.SmallDumpsterLid, 59.4f, 6.6f, yaw: 70).Settled(),
        Put(Items.Structures.MediumDrawerBase, 58.6f, 12.9f, yaw: 265),
        Put(Items.Structures.MediumDrawerLeftDoor, 59.6f, 11.9f, yaw: 10).Tipped(),
        Put(Items.Structures.MediumDrawerRightDoor, 59.7f, 12.7f, yaw: 350).Tipped(),
        Put(Items.Structures.MediumDrawerLeftShelf, 60.1f, 13.6f, yaw: 80).Settled(),
    ];
}
