using Rustvale.Content.Models;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Shops;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractableMaterials;

namespace Rustvale.Content.Scenes;

// Where the yard buys what the player brings.
public static partial class YardCorner
{
    private static readonly Lazy<Dictionary<InteractableMaterials, Structure>> BinModels =
        new(() => new InteractableMaterials[] { Metal, Paper, Plastic, Mixed }.ToDictionary(material => material, Bins.Bin));

    /// <summary>The bins in a row behind the first junk, so that a new player sees both at once.</summary>
    public static IReadOnlyList<(InteractableMaterials Material, float X, float Z, float Yaw)> BinSpots { get; } =
        [(Metal, 12.4f, 17, 180), (Paper, 14.8f, 17, 180), (Plastic, 17.2f, 17, 180), (Mixed, 19.6f, 17, 180)];

    /// <summary>The bins, each with a shop station in the volume over its mouth that buys what lands there.</summary>
    public static GameObject Shops(out IReadOnlyList<ShopStation> stations)
    {
        var shops = new GameObject("Shops");
        List<ShopStation> bought = [];
        foreach (var (material, x, z, yaw) in BinSpots)
        {
            var station = new ShopStation { RequiredInteractableMaterial = material };
            // Out of the aim's way, which would otherwise stop at the mouth and never find what lies in the bin.
            var volume = new BoxCollider { Center = Bins.Mouth.Center, Size = Bins.Mouth.Size, IsTrigger = true };
            var mouth = new GameObject("Mouth") { Layer = Layer.IgnoreRaycast }.With(volume, station);
            shops.Add(BinModels.Value[material].At(x, z, yaw).Build().With(mouth));
            bought.Add(station);
        }

        stations = bought;
        return shops;
    }
}
