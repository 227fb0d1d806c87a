using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The way out of the yard: a ghost of the gatekeeper's booth and barrier for sale, the booth itself, whose map sends
/// the player off, with the barrier that swings up once it is bought; and the notice board of spawning times.
/// </summary>
public sealed class GateStand
{
    public const int PRICE = 2500;

    private static readonly Lazy<Mesh> BoothMesh = new(() => GateModels.Booth().ToMesh());
    private static readonly Lazy<Mesh> PostMesh = new(() => GateModels.BarrierPost().ToMesh());
    private static readonly Lazy<Mesh> ArmMesh = new(() => GateModels.BarrierArm().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BoardMesh = new(() => GateModels.NoticeBoard().ToMesh());
    private static readonly MeshMaterial GhostLook = MeshMaterial.Ghost(Palette.Cream.WithAlpha(.55f));

    private GateStand()
    {
        Gate = Booth(out var opening);
        Opening = opening;
        Station = Ghost(Gate);
        InfoBoard = Board(YardPlan.InfoBoard);
    }

    /// <summary>The ghost on sale, which gives way to the booth and barrier once it is bought.</summary>
    public Interactable Station { get; }

    /// <summary>The booth, whose map opens on the interaction.</summary>
    public Interactable Gate { get; }

    public GateOpening Opening { get; }

    public Interactable InfoBoard { get; }

    /// <summary>The objects to save, in this order, after those already saved.</summary>
    public IEnumerable<SavableGameObject> SceneObjects =>
        [Station.SavableGameObject!, Gate.SavableGameObject!, InfoBoard.SavableGameObject!];

    public static GateStand Build() => new();

    private static Interactable Booth(out GateOpening opening)
    {
        var (barrier, arm) = Barrier(ghost: false);
        opening = new GateOpening { Arm = arm };
        barrier.Add(opening);
        var gate = new Interactable { ItemType = ItemTypes.Gate, AllPossibleInteractions = [Interact, Info] };
        new GameObject("Gate booth") { Tag = "Interactable" }
            .With(new MeshRenderer(BoothMesh.Value))
            .With(BoxCollider.Around(BoothMesh.Value.Bounds))
            .With(new Outline(), gate)
            .With(new SavableGameObject { ItemSO = Purchases.Gate, IsStatic = true })
            .With(barrier)
            .At(YardPlan.GateBooth.X, 0, YardPlan.GateBooth.Z, YardPlan.GateBooth.Yaw);
        return gate;
    }

    private static Interactable Ghost(Interactable real)
    {
        var station = new Interactable { ItemType = ItemTypes.GateStation, AllPossibleInteractions = [Buy, Info], Value = PRICE };
        new GameObject("Gate for sale") { Tag = "Interactable" }
            .With(new MeshRenderer(BoothMesh.Value, GhostLook) { CastsShadow = false })
            .With(BoxCollider.Around(BoothMesh.Value.Bounds))
            .With(new Outline(), station)
            .With(new SavableGameObject
            {
                ItemSO = Purchases.GateStation,
                IsStatic = true,
                BuyableGameObject = real.GameObject,
            })
            .With(Barrier(ghost: true).Post)
            .At(YardPlan.GateBooth.X, 0, YardPlan.GateBooth.Z, YardPlan.GateBooth.Yaw);
        return station;
    }

    // The barrier stands on its own spot, so it is placed under the booth by the difference of the two.
    private static (GameObject Post, GameObject Arm) Barrier(bool ghost)
    {
        var (booth, post) = (YardPlan.GateBooth, YardPlan.GateBarrier);
        var yaw = booth.Yaw * MathF.PI / 180;
        var (dx, dz) = (post.X - booth.X, post.Z - booth.Z);
        var (localX, localZ) = (dx * MathF.Cos(yaw) - dz * MathF.Sin(yaw), dx * MathF.Sin(yaw) + dz * MathF.Cos(yaw));
        var arm = new GameObject("Barrier arm") { LocalPosition = new(0, GateModels.ARM_HEIGHT, .3f) }
            .With(Renderer(ArmMesh.Value, ghost));
        var barrier = new GameObject("Barrier")
            .With(Renderer(PostMesh.Value, ghost))
            .With(arm)
            .At(localX, 0, localZ, post.Yaw - booth.Yaw);
        return (barrier, arm);
    }

    private static MeshRenderer Renderer(Mesh mesh, bool ghost) =>
        ghost ? new MeshRenderer(mesh, GhostLook) { CastsShadow = false } : new MeshRenderer(mesh);

    private static Interactable Board(Spot spot)
    {
        var board = new Interactable { ItemType = ItemTypes.InfoBoard, AllPossibleInteractions = [Interact, Info] };
        new GameObject("Info board") { Tag = "Interactable" }
            .With(new MeshRenderer(BoardMesh.Value))
            .With(BoxCollider.Around(BoardMesh.Value.Bounds))
            .With(new Outline(), board)
            .With(new SavableGameObject { ItemSO = Purchases.InfoBoard, IsStatic = true })
            .At(spot.X, 0, spot.Z, spot.Yaw);
        return board;
    }
}
