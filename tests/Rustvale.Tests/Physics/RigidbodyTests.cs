/*
 * Drops, pushes and collides bodies in a small simulated world and checks where they end up, how
 * fast they move and what is reported. The constructor lays the ground before a test, and Dispose
 * tears the world down after it; xUnit makes a new instance per test, so nothing carries over. A
 * test builds bodies with the Props helpers, places them with Put, advances time with Step, Tick
 * or RunFor, and then asserts. Props' bodies have their origin at the base, so one resting on the
 * ground has a Y of 0.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly TestApp test = new();

    public RigidbodyTests() => test.Ground();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_thing_lands_on_its_base_and_is_drawn_between_steps_on_the_way()
    {
        var fridge = test.Put(Fridge(), 1, 1, 2);
        test.Step(10);
        var before = fridge.GameObject.Position.Y;
        // At 0.02 s a step, 0.03 s runs one step and leaves half of another, so the drawn pose
        // must lie halfway between the last two positions.
        test.Tick(seconds: 0.03f);
        Assert.Equal((before + fridge.GameObject.Position.Y) / 2, fridge.GameObject.DrawnPose.Position.Y, 0.001f);

        test.RunFor(3);
        AssertNear(new(1, 0, 2), fridge.GameObject.Position);
        Assert.True(fridge.IsAsleep);
    }

    [Fact]
    public void A_force_acts_in_the_next_step_only_and_a_change_of_velocity_ignores_mass()
    {
        var crate = test.Put(Crate(mass: 10), 0, 5, 0);
        test.Step(2);
        (crate.HasGravity, crate.Damping, crate.Velocity) = (false, 0, Vector3.Zero);

        // 500 on a mass of 10 for one step of 0.02 s gives 500 / 10 * 0.02 = 1 along X.
        crate.AddForce(new(500, 0, 0));
        test.Step();
        AssertNear(new(1, 0, 0), crate.Velocity, 0.001f);

        // Five steps follow, so X would grow past 1 if the force were still acting. Z gains the
        // full 2 whatever the mass is.
        crate.AddVelocity(new(0, 0, 2));
        test.Step(5);
        AssertNear(new(1, 0, 2), crate.Velocity, 0.001f);

        // The point is level with the middle of the 0.6 crate and 0.3 to its side, so the push
        // turns it about Y only. The torque is -30 and the inertia 10 * 0.6² / 6 = 0.6, so one
        // step gives -30 * 0.02 / 0.6 = -1.
        crate.AddForceAt(new(0, 0, 100), crate.GameObject.Position + new Vector3(0.3f, 0.3f, 0));
        test.Step();
        Assert.InRange(crate.AngularVelocity.Y, -1.1f, -0.8f);
    }

    [Fact]
    public void Colliders_below_a_body_are_part_of_it_while_they_are_on_and_static_without_it()
    {
        var table = Crate();
        // The leg reaches from -0.5 to 0 below the table's origin, so the table stands at 0.5
        // while the leg counts and at 0 once it is disabled.
        var leg = table.GameObject.Add(new GameObject("Leg").At(0, -0.25f, 0)).Add(new BoxCollider { Size = new(1, 0.5f, 1) });
        test.Put(table, 0, 1, 0);
        test.RunFor(3);
        Assert.Equal(0.5f, table.GameObject.Position.Y, 0.03f);

        leg.Enabled = false;
        test.RunFor(3);
        Assert.Equal(0, table.GameObject.Position.Y, 0.03f);

        // Only the body goes; the crate's own collider stays behind as a static one with its top
        // at 0.6, which is where the next crate comes to rest.
        table.Remove();
        var top = test.Put(Crate(), 0, 1, 0);
        test.RunFor(2);
        Assert.Equal(0.6f, top.GameObject.Position.Y, 0.03f);
    }

    [Fact]
    public void A_thing_grown_from_nothing_falls_at_its_full_size_once_let_go()
    {
        // The scale grows from 0 to 2, which makes the radius 2 * 0.5 = 1. The origin is the
        // ball's middle, so it must come to rest at a height of 1.
        var ball = Loose(new SphereCollider { Radius = 0.5f }, mass: 5);
        (ball.IsKinematic, ball.GameObject.LocalScale) = (true, Vector3.Zero);
        test.Put(ball, 0, 2, 0);
        for (var i = 0; i <= 20; i++)
        {
            ball.GameObject.LocalScale = new Vector3(i / 10f);
            test.Tick();
        }

        // A kinematic body ignores gravity, so the height is compared exactly.
        Assert.Equal(2, ball.GameObject.Position.Y);
        ball.IsKinematic = false;
        test.RunFor(3);
        Assert.Equal(1, ball.GameObject.Position.Y, 0.03f);
    }

    [Fact]
    public void A_moving_kinematic_body_carries_a_sleeper_but_a_jumping_one_flings_nothing()
    {
        // The deck's base is at 1 and it is 0.2 thick, so the crate starts right on top at 1.2.
        var deck = test.Put(Block(new(4, 0.2f, 4), mass: 1), 0, 1, 0);
        deck.IsKinematic = true;
        var crate = test.Put(Crate(), 0, 1.2f, 0);
        test.RunFor(2);
        Assert.True(crate.IsAsleep);

        for (var i = 0; i < 100; i++)
        {
            // 0.02 in a step of 0.02 s is a speed of 1, and 100 steps carry the crate 2 along X.
            deck.GameObject.Position += Vector3.Right * 0.02f;
            test.Step();
        }

        AssertNear(new(2, 1.2f, 0), crate.GameObject.Position, 0.25f);
        test.RunFor(2);
        // Taken as motion, 20 in a single step would be a speed of 1000. The crate must instead
        // drop straight down from where it was.
        deck.GameObject.Position += Vector3.Right * 20;
        test.RunFor(2);
        AssertNear(new(2, 0, 0), crate.GameObject.Position, 0.3f);
    }

    [Fact]
    public void A_kinematic_child_follows_its_parent_without_pushing_it_and_a_loose_child_goes_its_own_way()
    {
        var parent = test.Put(Crate(), 0, 2, 0);
        // This crate overlaps the first one. Were the two to collide after the reparenting, they
        // would push each other apart.
        var fitted = test.Put(Crate(), 0.2f, 2.3f, 0);
        var loose = test.Put(Crate(), 5, 0, 0);
        fitted.IsKinematic = true;
        fitted.GameObject.SetParent(parent.GameObject);
        loose.GameObject.SetParent(parent.GameObject);

        test.RunFor(3);

        AssertNear(Vector3.Zero, parent.GameObject.Position);
        AssertNear(new(5, 0, 0), loose.GameObject.Position);
        // At X 0.4 the ray passes beside the parent, which ends at 0.3, and meets only the fitted
        // crate. That one kept its offset of 0.3 above the parent, so its top is at 0.3 + 0.6 =
        // 0.9.
        var hit = test.App.Physics.CastRay(new Ray(new(0.4f, 5, 0), Vector3.Down), 10);
        Assert.Equal(0.9f, hit!.Value.Point.Y, 0.03f);
    }

    [Fact]
    public void Layers_that_do_not_collide_let_go_of_what_rests_on_them()
    {
        Layer ghosts = new(8), shelves = new(9);
        test.Slab(new(0, 1, 0), new(4, 0.2f, 4)).GameObject.Layer = shelves;
        test.App.Physics.SetLayersCollide(ghosts, shelves, false);
        // The shelf is centred at 1 and 0.2 thick, so its top is at 1.1.
        Rigidbody changed = test.Put(Crate(), -1, 1.1f, 0), kept = test.Put(Crate(), 1, 1.1f, 0);
        test.RunFor(2);

        // By now the crates may be asleep, so a change of layer, like the change of the rule
        // further down, must also take effect on resting contacts.
        changed.GameObject.Layer = ghosts;
        test.RunFor(2);
        Assert.Equal(0, changed.GameObject.Position.Y, 0.03f);
        Assert.Equal(1.1f, kept.GameObject.Position.Y, 0.03f);

        test.App.Physics.SetLayersCollide(shelves, Layer.Default, false);
        test.RunFor(2);
        Assert.Equal(0, kept.GameObject.Position.Y, 0.03f);
    }

    [Fact]
    public void Hulls_and_meshes_bear_and_are_borne()
    {
        test.Put(new GameObject("Roof").Add(new MeshCollider(CastTests.Square(side: 8))), 0, 1, 0);
        // Three corners lie at Y 0 and the fourth above them, so the wedge's position equals the
        // height of the surface it lies on.
        Vector3[] corners = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0, 0, 0.5f), new(0, 0.4f, 0)];
        var wedge = test.Put(Loose(new HullCollider(corners), mass: 5), -2, 2, 0);
        var sheet = test.Put(Loose(new MeshCollider(CastTests.Square(side: 1)), mass: 5), 2, 2, 0);

        test.RunFor(4);

        Assert.All([wedge, sheet], thing => Assert.Equal(1, thing.GameObject.Position.Y, 0.03f));
    }

    [Fact]
    public void Numbers_that_would_spread_are_refused()
    {
        var crate = test.Put(Crate(), 0, 0, 0);
        var bad = new Vector3(0, float.NaN, 0);
        // Each attempt is wrapped in a lambda so that it runs inside the assertion. Assert.Throws
        // wants exactly ArgumentException; a derived type would fail.
        Action[] attempts =
        [
            () => crate.Velocity = bad,
            () => crate.AngularVelocity = bad,
            () => crate.AddForce(bad),
            () => crate.Mass = float.PositiveInfinity,
            () => crate.GameObject.Get<BoxCollider>().Size = bad,
            () => test.App.Physics.CastRay(new Ray(bad, Vector3.Down), 1),
        ];

        Assert.All(attempts, attempt => Assert.Throws<ArgumentException>(attempt));
        // A bad number that had been stored despite the exception would show up in the position
        // once the steps use it.
        test.RunFor(1);
        AssertNear(Vector3.Zero, crate.GameObject.Position);
    }

    [Fact]
    public void A_landing_is_reported_once_however_many_legs_come_down()
    {
        var stool = new GameObject("Stool").Add(new Rigidbody { Bounce = 0 });
        // The four feet reach down to Y 0 and so touch the ground together, which could give up to
        // four reports.
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            stool.GameObject.Add(new BoxCollider { Size = new(0.2f), Center = new(x * 0.3f, 0.1f, z * 0.3f) });
        var witness = test.Put(stool, 3, 1.3f, 0).GameObject.Add(new Witness());

        test.RunFor(2);

        var blow = Assert.Single(witness.Collisions);
        Assert.Equal("Slab", blow.Other.Name);
        // A fall of 1.3 ends at about √(2 * 9.81 * 1.3) = 5. The value points up because it is the
        // ground's motion as seen from the stool.
        AssertNear(new(0, 5, 0), blow.RelativeVelocity, 0.3f);
        AssertNear(new(3, 0, 0), blow.Point, 0.6f);
    }

    [Fact]
    public void A_fridge_that_topples_without_leaving_the_ground_is_heard_landing()
    {
        var fridge = test.Put(Fridge(), 0, 0, 0);
        test.RunFor(0.5f);
        // Listening starts after the fridge has settled, so its first contact is not recorded. The
        // velocities set next describe one turn about a bottom edge: at 1.8 rad/s, a middle 0.83
        // above and 0.31 behind that edge moves 1.5 forwards and 0.55 up, so the edge need not
        // leave the ground.
        var witness = fridge.GameObject.Add(new Witness());

        (fridge.AngularVelocity, fridge.Velocity) = (new(1.8f, 0, 0), new(0, 0.55f, 1.5f));
        test.RunFor(4);

        Assert.Equal(0, fridge.GameObject.Up.Y, 0.05f);
        // Slower knocks are allowed; just one may be as hard as the fall of the whole side.
        Assert.Single(witness.Collisions, blow => blow.RelativeVelocity.Length() > 3.2f);
    }
}
