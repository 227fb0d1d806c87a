/*
 * Supplies the garage tests with four items of their own and the stored records that go with them.
 * Each item holds a BuiltBy function that goes through Thing, which puts an interactable and a
 * savable on one GameObject. Part makes the door and the shelf, the drawer adds its connections
 * and slots once Thing has returned, and Plain turns an item into a record that tests vary using
 * with expressions.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

/// <summary>
/// Small stand-ins for the garage's things: a chair that is washed and painted, a drawer base that takes four doors and
/// two shelves, and those parts, in a catalogue of their own.
/// </summary>
internal static class GarageFixtures
{
    /// <summary>
    /// The two steps, Wash and then Paint, let a test store the chair untouched, half done at Wash
    /// or finished at Paint.
    /// </summary>
    public static readonly ItemSO Chair = new()
    {
        Id = 9001,
        TranslationID = "Chair",
        BuiltBy = item => Thing("Chair", item, new Renewable
        {
            ItemType = ItemTypes.Chair,
            AllPossibleInteractions = [Move, Renew],
            Collider = new BoxCollider(),
            PaintCanvas = new PaintCanvas { Texture = new Texture(4, 4) },
            RenovationSteps = [new(Color.White, Wash, 10), new(Color.White, Paint, 10)],
        }),
    };

    public static readonly ItemSO Door = Part(9002, ItemTypes.BigDrawerLeftDoor, "Fridge");
    public static readonly ItemSO Shelf = Part(9003, ItemTypes.BigDrawerLeftShelf, "Box");

    /// <summary>Four doors and two shelves between them, so that grouping has to keep the order of first mention.</summary>
    public static readonly ItemSO Drawer = new()
    {
        Id = 9004,
        TranslationID = "Desk",
        BuiltBy = item =>
        {
            var types = new[] { Door, Door, Shelf, Door, Shelf, Door };
            // ToList fixes the six connections, so the ComplexPart and the slot objects below
            // share the same instances. A lazy query would run again for the slots and give them a
            // second set.
            var connections = types.Select(part => new Connection
            {
                ConnectableItemType = part.ItemType!.Value,
                ConnectableItemPrefab = new Template<Interactable>(() => part.Prefab!.Build().Interactable!),
            }).ToList();
            var savable = Thing("Drawer", item,
                new Interactable { ItemType = ItemTypes.BigDrawerBase, AllPossibleInteractions = [Move] });
            savable.GameObject.With(new ComplexPart { ComplexPartType = ComplexPartType.Base, Connections = connections });
            savable.GameObject.With(connections.Select(connection => new GameObject("Slot").With(connection)));
            return savable;
        },
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this list has to stay below the four items or
    /// it would hold nulls.
    /// </summary>
    public static IReadOnlyList<ItemSO> All { get; } = [Chair, Door, Shelf, Drawer];

    public static StashedObjectData Plain(ItemSO item) => new(item.Id, Color.White, None);

    private static ItemSO Part(int id, ItemTypes type, string term) => new()
    {
        Id = id,
        TranslationID = term,
        BuiltBy = item => Thing(term, item, new Interactable { ItemType = type, AllPossibleInteractions = [Move] }),
    };

    private static SavableGameObject Thing(string name, ItemSO item, Interactable interactable)
    {
        var savable = new SavableGameObject { ItemSO = item };
        new GameObject(name).With(interactable, savable);
        return savable;
    }
}
