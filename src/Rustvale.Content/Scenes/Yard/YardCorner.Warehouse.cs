using Rustvale.Content.Items;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Stores;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;
using static Rustvale.Content.Models.Buildings;

namespace Rustvale.Content.Scenes;

// The warehouse's door: the shutter that opens onto what it keeps, the bay where things go in, and where they come out.
public static partial class YardCorner
{
    /// <summary>How far out of the bay the entrance reaches, so that the player need not squeeze in with a load.</summary>
    private const float ENTRANCE_REACH = 2.5f;

    private static readonly Lazy<Mesh> ShutterMesh = new(() => WarehouseShutter.ToMesh());

    /// <summary>What the warehouse manager works with, all posed in the shed's own frame on its spot.</summary>
    public static GameObject WarehouseDoor(out Warehouse warehouse, out ColliderDetector entrance, out GameObject unstashArea)
    {
        var spot = YardPlan.Warehouse;
        var mesh = ShutterMesh.Value;
        warehouse = new Warehouse { ItemType = ItemTypes.Warehouse, AllPossibleInteractions = [InteractionTypes.Open] };
        var shutter = new GameObject("Warehouse shutter") { Tag = "Interactable" }
            .At(0, 0, WAREHOUSE_SHUTTER)
            .With(new MeshRenderer(mesh), BoxCollider.Around(mesh.Bounds), new Outline(), warehouse)
            .With(new SavableGameObject { ItemSO = Catalogue.Warehouse, IsStatic = true });

        var depth = WAREHOUSE_FRONT - WAREHOUSE_SHUTTER + ENTRANCE_REACH;
        entrance = new ColliderDetector();
        var volume = new BoxCollider
        {
            Center = new Vector3(0, 1.5f, WAREHOUSE_SHUTTER + depth / 2),
            Size = new Vector3(WAREHOUSE_BAY, 3, depth),
            IsTrigger = true,
        };
        var door = new GameObject("Warehouse entrance") { Layer = Layer.IgnoreRaycast }.With(volume, entrance);

        // In the bay, clear of the shutter, as if just wheeled out of the dark.
        unstashArea = new GameObject("Unstash point").At(0, 0.4f, WAREHOUSE_SHUTTER + 1);
        return new GameObject("Warehouse door").At(spot.X, 0, spot.Z, spot.Yaw).With(shutter, door, unstashArea);
    }
}
