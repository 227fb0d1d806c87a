/*
 * Builds the wholesale gateway and the treasure stall. Each method poses a model on its YardPlan
 * spot, adds a child with a trigger box, and hands out the component that the game has to listen
 * to or use. The models are made once, on first use, and each call builds a new object from them.
 */
using Rustvale.Content.Models;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Treasure;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

// Where the yard buys in bulk.
public static partial class YardCorner
{
    private static readonly Lazy<Structure> GatewayModel = new(Stalls.Gateway);
    private static readonly Lazy<Structure> StallModel = new(Stalls.TreasureStall);

    /// <summary>The wholesale gateway, with the zone under it that notices the cart.</summary>
    public static GameObject WholesaleEntrance(out ColliderDetector zone)
    {
        var (spot, room) = (YardPlan.WholesaleEntrance, Stalls.GatewayZone);
        zone = new ColliderDetector { DetectionTag = "Interactable" };
        var volume = new GameObject("Wholesale zone") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = room.Center, Size = room.Size, IsTrigger = true }, zone);
        return GatewayModel.Value.At(spot.X, spot.Z, spot.Yaw).Build().With(volume);
    }

    /// <summary>The treasure stall, which buys what is laid on its table when it is used.</summary>
    public static GameObject TreasureShop(out Shop shop)
    {
        var (spot, top) = (YardPlan.TreasureShop, Stalls.TableTop);
        var container = new TreasureContainer();
        // On this layer for the same reason as the bins' mouths: the aim would otherwise stop at
        // the box and miss what lies on the table.
        var table = new GameObject("Table top") { Layer = Layer.IgnoreRaycast }
            .With(new BoxCollider { Center = top.Center, Size = top.Size, IsTrigger = true }, container);
        // The shop must get the very container that sits on the table top, or it would not see
        // what is laid there.
        shop = new Shop { ItemsContainer = container, AllPossibleInteractions = [Interact] };
        var stall = StallModel.Value.At(spot.X, spot.Z, spot.Yaw).Build();
        stall.Tag = "Interactable";
        return stall.With(new Outline(), shop).With(table);
    }
}
