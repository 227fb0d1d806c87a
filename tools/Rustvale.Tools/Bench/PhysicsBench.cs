/*
 * Races a full application against a bare Jitter2 world and reports how much longer a frame of the
 * application takes. StepVsBare runs the races and takes the median of their ratios. For one race,
 * Drops makes a list from the seed, BuildOurs and BuildBare turn that same list into two worlds,
 * and Race steps them in turn. The ratio is only meaningful while both worlds hold matching
 * bodies, so a change of size, mass, surface or pose in one builder needs the same change in the
 * other.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using static Rustvale.Tools.Bench.Measuring;

namespace Rustvale.Tools.Bench;

/// <summary>Measures what our layer adds to the solver, by tipping the same heaps of crates and barrels out in both.</summary>
internal static class PhysicsBench
{
    private const int BODIES = 300;
    private const int HEAPS = 25;
    private const int TRIGGERS = 30;

    /// <summary>From the drop until just before the first of the bodies can fall asleep.</summary>
    private const int STEPS = 80;

    private const int ROUNDS = 9;
    private const float MASS = 20;
    private const float RADIUS = 0.3f;
    private const float HEIGHT = 0.9f;

    private static readonly Vector3 CrateSize = new(0.7f, 0.5f, 0.6f);
    private static readonly Vector3 GroundSize = new(200, 2, 200);

    /// <summary>The median time of a whole frame of one physics step, over that of the solver's step alone.</summary>
    public static double StepVsBare()
    {
        // Both are compiled in earnest only after they have run for a while.
        for (var round = 0; round < ROUNDS; round++)
            Race(seed: round);

        // A result of 1.5 would mean that a frame takes half as long again as the bare step. Of
        // the nine sorted ratios the fifth is taken, so a few disturbed races hardly move the
        // figure.
        return Median(Enumerable.Range(0, ROUNDS).Select(Race));
    }

    // The two take turns step by step, so that whatever else the computer is doing slows both alike.
    private static double Race(int seed)
    {
        var drops = Drops(new Random(seed));
        using var app = BuildOurs(drops);
        using var solver = BuildBare(drops);

        List<double> ours = [], bare = [];
        for (var step = 0; step < STEPS; step++)
        {
            ours.Add(Time(() => app.Tick(GameTime.USUAL_PHYSICS_STEP)));
            bare.Add(Time(() => solver.Step(GameTime.USUAL_PHYSICS_STEP, multiThread: false)));
        }

        // A sleeping body costs the solver next to nothing, so a race with sleepers would compare
        // unequal work. It is thrown out rather than reported.
        if (app.Scenes.FindAll<Rigidbody>().Any(body => body.IsAsleep) || solver.RigidBodies.ActiveCount < BODIES)
            throw new InvalidOperationException("Bodies fell asleep during the measurement.");
        return Median(ours) / Median(bare);
    }

    /// <summary>
    /// Bodies are dealt to the heaps in turn, twelve to a heap, in three layers of two by two. For
    /// i = 160 the heap is 10 and i / HEAPS is 6, which gives a barrel offset by (0, 1.9, 1.1). The
    /// integer divisions must come before the multiplication by 1.1f.
    /// </summary>
    private static List<Drop> Drops(Random random) => [.. Enumerable.Range(0, BODIES).Select(i => new Drop(
        IsBarrel: i % 2 == 0,
        HeapAt(i % HEAPS) + new Vector3(i / HEAPS % 2 * 1.1f, 0.8f + i / HEAPS / 4 * 1.1f, i / HEAPS / 2 % 2 * 1.1f),
        Quaternion.Euler(random.Next(360), random.Next(360), random.Next(360))))];

    /// <summary>
    /// Rows of five, 6 apart: index 7 gives (12, 0, 6). The triggers ask for indices up to 29,
    /// which fall in a sixth row without heaps.
    /// </summary>
    private static Vector3 HeapAt(int index) => new(index % 5 * 6, 0, index / 5 * 6);

    /// <summary>
    /// The trigger zones exist only in this world, so their cost counts as part of what our layer
    /// adds.
    /// </summary>
    private static Application BuildOurs(List<Drop> drops)
    {
        var host = new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(1),
            Files = new MemoryFileStore(),
            Log = new MemoryLog(),
        };
        var app = new Application(host, []);
        var root = app.Scenes.Active.Root;
        root.Add(new GameObject("Ground").At(0, -1, 0).With(new BoxCollider { Size = GroundSize }));
        for (var i = 0; i < TRIGGERS; i++)
            root.Add(new GameObject("Zone") { Position = HeapAt(i) }.With(new BoxCollider { Size = new(2), IsTrigger = true }));

        foreach (var (isBarrel, center, rotation) in drops)
        {
            Collider collider = isBarrel
                ? new CylinderCollider { Radius = RADIUS, Height = HEIGHT }
                : new BoxCollider { Size = CrateSize };
            // The collider sits half its height above the object's origin, so the position is
            // moved back by that rotated offset to bring the collider's middle to the drop's
            // centre. An unrotated barrel centred at 0.8 gets its origin at 0.35.
            collider.Center = Vector3.Up * (isBarrel ? HEIGHT : CrateSize.Y) / 2;
            var junk = new GameObject("Junk") { Position = center - rotation * collider.Center, Rotation = rotation };
            root.Add(junk.With(collider, new Rigidbody { Mass = MASS }));
        }

        return app;
    }

    private static World BuildBare(List<Drop> drops)
    {
        var solver = PhysicsWorld.CreateSolver();
        var ground = solver.CreateRigidBody();
        (ground.MotionType, ground.Position) = (MotionType.Static, Vector3.Down);
        ground.AddShape(new BoxShape(GroundSize));

        // A fresh Rigidbody supplies the default friction and bounce, which keeps the bare bodies
        // in step with ours if those defaults change.
        var usual = new Rigidbody();
        foreach (var (isBarrel, center, rotation) in drops)
        {
            var body = solver.CreateRigidBody();
            (body.Position, body.Orientation, body.Friction, body.Restitution) = (center, rotation, usual.Friction, usual.Bounce);
            body.AddShape(isBarrel ? new CylinderShape(HEIGHT, RADIUS) : new BoxShape(CrateSize));
            // Comes after the shape is added, because the solver derives the inertia from the
            // shapes attached.
            body.SetMassInertia(MASS);
        }

        return solver;
    }

    private readonly record struct Drop(bool IsBarrel, Vector3 Center, Quaternion Rotation);
}
