using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Progression.Achievements;
using Rustvale.Game.World;

namespace Rustvale.Content.Items;

/// <summary>
/// What the achievements page collects: every loose thing of the yard, every machine and building bought there, and
/// the tools of the garage and the cart. A thing counts the first time the player does anything with it.
/// </summary>
public static class Achievements
{
    public static readonly AchievementCategorySO Items = new()
    {
        Category = AchievementCategory.Items,
        Achievements =
        [
            .. JunkItems.All.Select(Of), .. FindItems.All.Select(Of), .. HeapItems.All.Select(Of),
            .. ProcessedItems.All.Select(Of), .. PressItems.Parts.Select(Of),
        ],
    };

    /// <summary>The machines and buildings, each by what stands for sale in the yard, which is the first thing met of it.</summary>
    public static readonly AchievementCategorySO Machines = new()
    {
        Category = AchievementCategory.Machines,
        Achievements =
        [
            Of(ScrapShack.Item, ShackModels.Frame),
            Of(Purchases.CargoContainer, CargoModels.Body(Palette.Brick)),
            Of(Purchases.TruckStation, TruckModels.Tipper(Palette.Teal)),
            Of(PressItems.Station, PressModels.Frame + PressModels.Piston + PressModels.Lid),
            Of(FurnaceItems.IncineratorStation, IncineratorModels.Body + IncineratorModels.Door.At(IncineratorModels.Hinge)),
            Of(FurnaceItems.MeltingPotStation, MeltingPotModels.Body),
            Of(Purchases.NotebookStation, NotebookModels.Desk()),
            Of(Purchases.ShredderStation, ShredderModels.Frame),
            Of(Purchases.TowerCraneStation, CraneModels.Tower() + CraneModels.Top().At(0, CraneModels.RING, 0)),
            Of(Purchases.CarCrusherStation, CrusherModels.Bed() + CrusherModels.Gantry()),
        ],
    };

    public static readonly AchievementCategorySO Tools = new()
    {
        Category = AchievementCategory.Tools,
        Achievements =
        [
            Of(Carts.Cart, CartModels.Body),
            Of(GarageTools.BrushStation, GarageToolModels.Brush),
            Of(GarageTools.AngleGrinderStation, GarageToolModels.AngleGrinder),
            Of(GarageTools.PaintPistolStation, GarageToolModels.PaintPistol),
        ],
    };

    public static IReadOnlyList<AchievementCategorySO> All { get; } = [Items, Machines, Tools];

    private static AchievementSO Of(ItemSO item) => new() { ItemSO = item };

    private static AchievementSO Of(ItemSO item, Shape likeness) => new()
    {
        ItemSO = item,
        Likeness = () => new GameObject(item.TranslationID).With(new MeshRenderer(likeness.ToMesh(grounded: false))),
    };
}
