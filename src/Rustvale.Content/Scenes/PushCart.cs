/*
 * Builds the push cart as one object tree: the visible body, solid boxes for hull and sides,
 * trigger volumes for loading, collecting and ground contact, and a label that faces the camera.
 * The constructor first makes the components, then hangs them in the tree, and finally gives the
 * same instances to a CartManager, which stays outside the tree. The cart's front is its -Z end:
 * the sight line points that way and the player stands beyond the +Z end.
 */
using Rustvale.Content.Items;
using Rustvale.Content.Models;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Triggers;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Scenes;

/// <summary>The push cart with its loading volume, collector, piles and label, and the manager of what it holds.</summary>
public sealed class PushCart
{
    /// <summary>What it holds before an upgrade says otherwise.</summary>
    public const int CAPACITY = 10;

    /// <summary>
    /// Made for the first cart and reused by any later one.
    /// </summary>
    private static readonly Lazy<Mesh> BodyMesh = new(() => CartModels.Body.ToMesh());
    private static readonly Lazy<Mesh> FirstPileMesh = new(() => CartModels.FirstPile.ToMesh(grounded: false));
    private static readonly Lazy<Mesh> SecondPileMesh = new(() => CartModels.SecondPile.ToMesh(grounded: false));

    /// <summary>
    /// Uses the spot's X, Z and yaw and puts the origin at height 0, so the heights below are
    /// measured from the ground.
    /// </summary>
    public PushCart(Spot spot)
    {
        var bed = CartModels.Bed;
        // Two separate stacks, one for the bed and one for the space in front of the cart. Both
        // ask that an item can be moved.
        var loading = new ItemsStackContainer { RequiredInteractionPossibility = Move };
        var collector = new ItemsStackContainer { RequiredInteractionPossibility = Move };
        // It turns to the camera every frame, so its shadow would have to be drawn anew every frame.
        var label = new WorldText(.5f, .16f, Palette.Cream) { CastsShadow = false };
        // The piles begin hidden, as the cart begins empty, and are handed to the Steerable as its
        // two stacks.
        var firstPile = new GameObject("First pile") { Active = false }.With(new MeshRenderer(FirstPileMesh.Value));
        var secondPile = new GameObject("Second pile") { Active = false }.With(new MeshRenderer(SecondPileMesh.Value));
        var spawn = new GameObject("Spawn point").At(0, CartModels.DECK + .4f, 0);
        // A thin slab from 0.02 to 0.10 above the ground, disabled until the cart's logic wants
        // it.
        var flipLock = new BoxCollider { Size = new Vector3(1.5f, .08f, 2), Center = new Vector3(0, .06f, 0), Enabled = false };
        // Leaves triggers out, so that a volume such as the cart's own collector is not taken for
        // ground.
        var grounded = new TriggerDetector { ConsiderTriggers = false };

        // The player's offset is raised by HIPS because it places the body's origin: with the cart
        // on the ground, the feet are on the ground too.
        Cart = new Steerable
        {
            ItemType = ItemTypes.Cart,
            AllPossibleInteractions = [Steer, Retrieve, Info],
            Capacity = CAPACITY,
            FirstStack = firstPile,
            SecondStack = secondPile,
            ItemsSpawnTransform = spawn,
            FlipLockCollider = flipLock,
            GroundedTrigger = grounded,
            PlayerOffset = new Vector3(0, PlayerRig.HIPS, CartModels.LENGTH / 2 + .75f),
            // Over the load and down the way ahead, so that the player sees where the cart is going.
            SightLineOffset = new Vector3(0, .1f, -2.5f),
        };
        Savable = new SavableGameObject { ItemSO = Carts.Cart };

        // Low and slippery: it rolls rather than scrapes, and its weight sits by the wheels so it does not tip on a turn.
        var body = new Rigidbody
        {
            Mass = 45,
            Friction = .15f,
            CenterOfMass = new Vector3(0, .12f, 0),
            AngularDamping = 2,
            StartsAsleep = true,
        };

        // From the ground, where the wheels run, to the deck.
        var hull = new BoxCollider
        {
            Center = new Vector3(0, (CartModels.DECK + .03f) / 2, 0),
            Size = new Vector3(CartModels.WIDTH, CartModels.DECK + .03f, CartModels.LENGTH),
        };
        // The upper edge of the sides, from which the label's height is measured.
        const float TOP = CartModels.DECK + CartModels.SIDES;
        // Centres lie 0.03 inside the deck's edge and the boards are 0.05 thick, so their outer
        // faces end 0.005 short of the edge and do not stick out of the hull.
        var walls = new[]
        {
            Wall(new(CartModels.WIDTH / 2 - .03f, 0, 0), new(.05f, CartModels.SIDES, CartModels.LENGTH)),
            Wall(new(-CartModels.WIDTH / 2 + .03f, 0, 0), new(.05f, CartModels.SIDES, CartModels.LENGTH)),
            Wall(new(0, 0, -CartModels.LENGTH / 2 + .03f), new(CartModels.WIDTH, CartModels.SIDES, .05f)),
            Wall(new(0, 0, CartModels.LENGTH / 2 - .03f), new(CartModels.WIDTH, CartModels.SIDES, .05f)),
        };

        // The collector's box starts 0.05 beyond the front and ends 0.85 beyond it, so it does not
        // overlap the hull.
        GameObject = new GameObject("Push cart") { Tag = "Interactable" }
            .At(spot.X, 0, spot.Z, spot.Yaw)
            .With(new MeshRenderer(BodyMesh.Value), body, hull, flipLock, new Outline(), Cart, Savable)
            .With(walls)
            .With(firstPile, secondPile, spawn)
            .With(
                Volume("Loading volume", bed.Center, bed.Size).With(loading),
                Volume("Collector", new Vector3(0, .45f, -CartModels.LENGTH / 2 - .45f), new Vector3(1.3f, .8f, .8f))
                    .With(collector),
                Volume("Grounded", new Vector3(0, .02f, 0), new Vector3(.6f, .1f, .6f)).With(grounded),
                new GameObject("Capacity label").At(0, TOP + .5f, 0).With(label, new Billboard()));

        // Holds the same label and stacks that were hung in the tree above, so it has to be built
        // from these variables and not from new ones.
        Manager = new CartManager
        {
            Cart = Cart,
            CartContainer = loading,
            CollectorStack = collector,
            CartCapacityText = label,
            CapacityOffsetOnSteer = new Vector3(0, -.45f, -.35f),
            FontSizeOnSteer = .8f,
            FontSizeOnStop = 1,
        };

        // The given height counts from the deck, and half the board's height is added so that the
        // board stands on the deck instead of being sunk halfway into it.
        static GameObject Wall(Vector3 at, Vector3 size) => new GameObject("Side")
            .With(new BoxCollider { Center = at + new Vector3(0, CartModels.DECK + size.Y / 2, 0), Size = size });

        // A trigger lets things pass into it, and the layer keeps it out of ray casts, so looking
        // at the cart or its load is not blocked by the volume.
        static GameObject Volume(string name, Vector3 center, Vector3 size) =>
            new GameObject(name) { Layer = Layer.IgnoreRaycast }
                .With(new BoxCollider { Center = center, Size = size, IsTrigger = true });
    }

    public GameObject GameObject { get; }
    public Steerable Cart { get; }
    public SavableGameObject Savable { get; }
    public CartManager Manager { get; }
}
