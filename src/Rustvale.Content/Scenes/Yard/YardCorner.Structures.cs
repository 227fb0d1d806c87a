using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes;

// Things that come apart, left by the garage's east wall for the player to carry in and put together.
public static partial class YardCorner
{
    /// <summary>
    /// Saved after everything else in the yard, in this order, so only add to its end. Each part lies near its base, the
    /// panels on their backs. Laying a part down needs its model, which is worked out ahead of the yard, so the list is
    /// only made when the yard asks for it, and not as soon as the yard's tables are first touched.
    /// </summary>
    public static IReadOnlyList<Placement> StructureStock => field ??=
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

    /// <summary>
    /// Pieces laid by the others since, so that each cabinet can be had whole: saved last of all the yard's objects, in
    /// this order, so again only add to its end.
    /// </summary>
    public static IReadOnlyList<Placement> LaterStructureStock => field ??=
    [
        Put(Items.Structures.MediumDrawerRightShelf, 60.9f, 14.4f, yaw: 100).Settled(),
    ];
}
