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

    public static IReadOnlyList<(InteractableMaterials Material, Spot Spot)> BinSpots { get; } =
    [
        (Metal, YardPlan.MetalBin), (Paper, YardPlan.PaperBin), (Plastic, YardPlan.PlasticBin), (Mixed, YardPlan.MixedBin),
    ];

    /// <summary>The bins, each with a shop station in the volume over its mouth that buys what lands there.</summary>
    public static GameObject Shops(out IReadOnlyList<ShopStation> stations)
    {
        var shops = new GameObject("Shops");
        List<ShopStation> bought = [];
        foreach (var (material, spot) in BinSpots)
        {
            var station = new ShopStation { RequiredInteractableMaterial = material };
            // Out of the aim's way, which would otherwise stop at the mouth and never find what lies in the bin.
            var volume = new BoxCollider { Center = Bins.Mouth.Center, Size = Bins.Mouth.Size, IsTrigger = true };
            var mouth = new GameObject("Mouth") { Layer = Layer.IgnoreRaycast }.With(volume, station);
            shops.Add(BinModels.Value[material].At(spot.X, spot.Z, spot.Yaw).Build().With(mouth));
            bought.Add(station);
        }

        stations = bought;
        return shops;
    }
}
