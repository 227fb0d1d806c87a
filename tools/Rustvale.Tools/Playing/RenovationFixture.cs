/*
 * Builds small renovation scenes in code: objects covered in grime, and racks that hold the tools
 * to clean them. Crate and Chair both go through Make, which paints a dirty texture and wires it
 * to a three-step Renewable. Racks supplies one station for each of the interactions Wash, Grind
 * and Paint that those steps ask for, so the two lists must change together. Meshes are built on
 * first use and then shared, while each object gets its own texture and canvas.
 */
using Rustvale.Content.Animations;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using SkiaSharp;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tools.Playing;

/// <summary>
/// Grimy things with three steps, and three racks with a tool for each, to renovate in tests and pictures before the
/// real goods and tools are there.
/// </summary>
public static class RenovationFixture
{
    public const int VALUE = 100;
    /// <summary>
    /// Texels along each side of the crate's square texture; the chair uses four times as many,
    /// 256.
    /// </summary>
    public const int TEXTURE_SIZE = 64;
    public const float SIDE = .5f;

    public static readonly Color Dirt = Color.Hex(0x5A4A3A);
    public static readonly Color Washed = Color.Hex(0x8C7B66);
    public static readonly Color Ground = Color.Hex(0xB4B9BE);
    public static readonly Color Painted = Color.Hex(0x3F7F7A);

    /// <summary>
    /// Lifted by half its side, so that a box centred on its origin stands with its base at y = 0
    /// and can be placed by its foot.
    /// </summary>
    private static readonly Lazy<Mesh> CrateMesh = new(() =>
        Shape.Box(SIDE, SIDE, SIDE, bevel: .02f).At(0, SIDE / 2, 0).Painted(Color.White, Surface.Plain).ToMesh().Unwrapped());

    private static readonly Lazy<Mesh> ChairMesh = new(() =>
        JunkModels.GardenChair.Painted(Color.White, Surface.Plain).ToMesh().Unwrapped());

    private static readonly Lazy<Mesh> RackMesh = new(() => Shape.Box(.3f, 1, .1f).At(0, .5f, 0).CastIron().ToMesh());

    /// <summary>Texels to count in each step: more than shows from the front and the top, so that it must be turned.</summary>
    public const int REQUIRED = 40;

    /// <summary>The crate's item, which the catalogue does not hold, for a crate that keeps a save record.</summary>
    public static ItemSO CrateItem { get; } = new() { Id = 239 };

    public static Renewable Crate(Vector3 at, bool withRecord = false)
    {
        var crate = Make("Fixture crate", CrateMesh.Value, TEXTURE_SIZE, at);
        // The record goes on after Make, onto the object that Make has already assembled around
        // the renewable.
        if (withRecord)
            crate.GameObject.Add(new SavableGameObject { ItemSO = CrateItem });
        return crate;
    }

    /// <summary>A garden chair gone grey with grime, for pictures.</summary>
    public static Renewable Chair(Vector3 at) => Make("Fixture chair", ChairMesh.Value, 4 * TEXTURE_SIZE, at);

    private static Renewable Make(string name, Mesh mesh, int size, Vector3 at)
    {
        var texture = new Texture(size, size).Paint(canvas =>
        {
            canvas.Clear(Dirt.ToSkia());
            // Without antialiasing a texel is either plain dirt or full stain, with no blended
            // shades at the rims.
            using var stain = new SKPaint { Color = Dirt.Darker(.35f).ToSkia(), IsAntialias = false };
            // The fixed seed gives the same blots for the same size on each run, so pictures can
            // be compared.
            var dice = new Random(7);
            // Blots grow with the texture: 16 at 64 texels, 64 at 256.
            for (var blot = 0; blot < size / 4; blot++)
            {
                // The radius is a share of the size, .01 to .04, or about 0.6 to 2.6 texels at 64.
                // The order of the three draws decides the pattern.
                var (x, y, radius) = (dice.NextSingle() * size, dice.NextSingle() * size, .01f + .03f * dice.NextSingle());
                canvas.DrawCircle(x, y, size * radius, stain);
            }
        });
        // Holds the same texture instance as the material below, so that what is painted on the
        // canvas is what the mesh shows.
        var canvas = new PaintCanvas { Texture = texture };
        var collider = BoxCollider.Around(mesh.Bounds);
        var renewable = new Renewable
        {
            ItemType = ItemTypes.None,
            Value = VALUE,
            AllPossibleInteractions = [Move, Renew],
            Collider = collider,
            PaintCanvas = canvas,
            BrushScale = .08f,
            RenovationSteps =
            [
                new RenovationStep(Washed, Wash, REQUIRED),
                new RenovationStep(Ground, Grind, REQUIRED),
                new RenovationStep(Painted, Paint, REQUIRED),
            ],
        };
        // The collider and canvas attached here must be the very instances that the renewable
        // refers to.
        new GameObject(name) { Tag = "Interactable" }
            .At(at.X, at.Y, at.Z)
            .With(new MeshRenderer(mesh, new MeshMaterial { Texture = texture }), collider)
            .With(new Rigidbody { Mass = 8 }, canvas, new Outline(), renewable);
        return renewable;
    }

    /// <summary>A rack for each kind of step, standing in a row from a point.</summary>
    public static List<Station> Racks(Vector3 from) =>
    [
        Rack("Fixture brush", Wash, from),
        Rack("Fixture grinder", Grind, from + new Vector3(.6f, 0, 0)),
        Rack("Fixture pistol", Paint, from + new Vector3(1.2f, 0, 0)),
    ];

    private static Station Rack(string name, InteractionTypes work, Vector3 at)
    {
        // The lambda makes a new tool on a new object each time it runs, with the rack's name and
        // kind of work captured.
        var tool = new Template<Tool>(() =>
        {
            var held = new Tool
            {
                HoldingHand = HoldingHand.Right,
                PickUpAnimationName = HandAnimations.PICK_UP_HAMMER,
                AllowedInteractions = [work, Unequip],
            };
            // The held object carries just the Tool, with no renderer or collider.
            new GameObject(name + " tool") { Layer = Layer.Overlay }.With(held);
            return held;
        });
        var station = new Station
        {
            AllPossibleInteractions = [Equip, Unequip],
            Tool = tool,
            EmptyStationMaterial = MeshMaterial.Ghost(Color.White.WithAlpha(.4f)),
        };
        new GameObject(name) { Tag = "Interactable" }
            .At(at.X, at.Y, at.Z)
            .With(new MeshRenderer(RackMesh.Value), BoxCollider.Around(RackMesh.Value.Bounds), new Outline(), station);
        return station;
    }
}
