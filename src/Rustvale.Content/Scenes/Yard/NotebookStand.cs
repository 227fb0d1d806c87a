using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The notebook on the market's porch: a ghost of its desk for sale until it is bought, and the desk itself, whose
/// ledger opens the workers' page.
/// </summary>
public sealed class NotebookStand
{
    public const int PRICE = 600;

    private static readonly Lazy<Mesh> DeskMesh = new(() => NotebookModels.Desk().ToMesh());
    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    private NotebookStand(Spot spot)
    {
        Notebook = Desk(spot);
        Station = Ghost(spot, Notebook);
    }

    /// <summary>The ghost on sale, which gives way to the desk once it is bought.</summary>
    public Interactable Station { get; }

    public Interactable Notebook { get; }

    /// <summary>The objects to save, in this order, after those already saved.</summary>
    public IEnumerable<SavableGameObject> SceneObjects => [Station.SavableGameObject!, Notebook.SavableGameObject!];

    public static NotebookStand Build(Spot spot) => new(spot);

    private static Interactable Desk(Spot spot)
    {
        var notebook = new Interactable { ItemType = ItemTypes.Notebook, AllPossibleInteractions = [Interact, Info] };
        new GameObject("Notebook") { Tag = "Interactable" }
            .With(new MeshRenderer(DeskMesh.Value))
            .With(BoxCollider.Around(DeskMesh.Value.Bounds))
            .With(new Outline(), notebook)
            .With(new SavableGameObject { ItemSO = Purchases.Notebook, IsStatic = true })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return notebook;
    }

    private static Interactable Ghost(Spot spot, Interactable real)
    {
        var station = new Interactable { ItemType = ItemTypes.NotebookStation, AllPossibleInteractions = [Buy, Info], Value = PRICE };
        new GameObject("Notebook for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(DeskMesh.Value, GhostLook) { CastsShadow = false })
            .With(BoxCollider.Around(DeskMesh.Value.Bounds))
            .With(new Outline(), station)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.NotebookStation,
                IsStatic = true,
                BuyableGameObject = real.GameObject,
            })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return station;
    }
}
