using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy.Workers;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The notebook on the market's porch: a ghost of its desk for sale until it is bought, and the desk itself, whose
/// ledger opens the workers' page, with the daily order's sign floating over it.
/// </summary>
public sealed class NotebookStand
{
    public const int PRICE = 400;

    private static readonly Lazy<Mesh> DeskMesh = new(() => NotebookModels.Desk().ToMesh());
    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    /// <summary>
    /// How high over the desk the sign floats, so that it is seen from across the yard, and how far out in front of it,
    /// so that it turns to the eye clear of the market's wall and eaves just behind the desk.
    /// </summary>
    private const float SIGN_HEIGHT = 2.5f, SIGN_AHEAD = 1.3f;

    private NotebookStand(Spot spot)
    {
        Notebook = Desk(spot, out var indicator);
        Indicator = indicator;
        Station = Ghost(spot, Notebook);
    }

    /// <summary>The ghost on sale, which gives way to the desk once it is bought.</summary>
    public Interactable Station { get; }

    public Interactable Notebook { get; }

    /// <summary>The sign that calls the player to a new or filled daily order; it is seen only once the desk is bought.</summary>
    public DailyOrderIndicator Indicator { get; }

    /// <summary>The objects to save, in this order, after those already saved.</summary>
    public IEnumerable<SavableGameObject> SceneObjects => [Station.SavableGameObject!, Notebook.SavableGameObject!];

    public static NotebookStand Build(Spot spot) => new(spot);

    private static Interactable Desk(Spot spot, out DailyOrderIndicator indicator)
    {
        var texture = new Texture(512, 256);
        var sign = new GameObject("Daily order sign")
            .With(new MeshRenderer(Shape.Panel(2.4f, 1.2f).ToMesh(grounded: false), new MeshMaterial
            {
                Shading = Shading.Unlit,
                Texture = texture,
                UsesTextureAlpha = true,
            })
            { CastsShadow = false });
        sign.Active = false;
        indicator = new DailyOrderIndicator { Texture = texture, Sign = sign };
        var holder = new GameObject("Daily order indicator") { LocalPosition = new(0, SIGN_HEIGHT, SIGN_AHEAD) }
            .With(indicator, new Billboard())
            .With(sign);
        var notebook = new Interactable { ItemType = ItemTypes.Notebook, AllPossibleInteractions = [Interact, Info] };
        new GameObject("Notebook") { Tag = "Interactable" }
            .With(new MeshRenderer(DeskMesh.Value))
            .With(BoxCollider.Around(DeskMesh.Value.Bounds))
            .With(new Outline(), notebook)
            .With(new SavableGameObject { ItemSO = Purchases.Notebook, IsStatic = true })
            .With(holder)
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
