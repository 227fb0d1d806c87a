/*
 * Checks when trigger colliders report that something has entered or left them. A test places a
 * Zone, a trigger sphere of radius 2 whose Witness records the reports, then moves, switches or
 * destroys things around it and compares the recorded lists. Reports arrive while the physics
 * runs, so a step must pass between a change and its check. The constructor of the app also
 * registers a scene, "Yard", which only the scene loading test uses.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Zone and crate both stay at the origin and so overlap from the start, which gives the
    /// counter exactly one entry to find.
    /// </summary>
    private readonly TestApp test = new(scenes: new SceneDefinition("Yard", () => new GameObject("Yard").With(
        Zone().GameObject.With(new LateCounter()), Crate().GameObject)));

    public void Dispose() => test.Dispose();

    [Fact]
    public void Each_collider_of_a_thing_falling_through_enters_and_leaves_once()
    {
        // There is no ground here, so in 2 s the crate falls about 20, right through the zone.
        var zone = test.Put(Zone(), 0, 0, 0);
        var crate = test.Put(Crate(), 0, 4, 0);
        Collider lower = crate.GameObject.Get<Collider>();
        // The lid hangs 2 above the crate as a second collider of the same body, so it enters and
        // leaves later than the crate's own.
        Collider upper = crate.GameObject.Add(new GameObject("Lid").At(0, 2, 0)).Add(new SphereCollider());

        test.RunFor(2);

        Assert.Equal([lower, upper], zone.Entered);
        Assert.Equal([lower, upper], zone.Left);
    }

    [Fact]
    public void A_trigger_switched_on_or_grown_reports_static_kinematic_and_sleeping_things_and_other_triggers()
    {
        var ground = test.Ground();
        Rigidbody sleeper = test.Put(Crate(), 1, 0, 0), held = test.Put(Crate(), -1, 1, 0), far = test.Put(Crate(), 5, 0, 0);
        held.IsKinematic = true;
        var other = test.Put(Zone(), 0, 3, 0);
        // Gives the first crate time to fall asleep before the zone appears.
        test.RunFor(2);

        var zone = test.Put(Zone(), 0, 0, 0);
        test.Step();
        GameObject[] inside = [ground.GameObject, sleeper.GameObject, held.GameObject, other.GameObject];
        // The other zone's middle is 3 away, less than the two radii of 2 together, so the
        // triggers meet. The far crate at 5 is out of reach.
        Assert.Equal(inside.ToHashSet(), zone.Entered.Select(collider => collider.GameObject).ToHashSet());
        Assert.True(sleeper.IsAsleep);

        zone.GameObject.Get<SphereCollider>().Radius = 6;
        test.Step();
        // The first four entries are the ones checked above; growing must add the far crate and
        // not report those again.
        Assert.Equal(far, Assert.Single(zone.Entered.Skip(4)).Rigidbody);

        zone.GameObject.Active = false;
        zone.GameObject.Active = true;
        test.Step();
        // Five things are inside, and switching the zone off and on makes all five enter again: 5
        // + 5 = 10. Switching off is not leaving.
        Assert.Equal((10, 0), (zone.Entered.Count, zone.Left.Count));
    }

    [Fact]
    public void Only_moving_out_counts_as_leaving()
    {
        var zone = test.Put(Zone(), 0, 0, 0);
        // The crates are 0.2 wide and 0.3 apart, so they do not touch, and the last at 0.9 is well
        // within the radius of 2.
        var things = Enumerable.Range(0, 4).Select(i => test.Put(Crate(side: 0.2f), i * 0.3f, 0, 0)).ToList();
        things.ForEach(thing => thing.HasGravity = false);
        test.Step();

        things[0].GameObject.Destroy();
        things[1].GameObject.Active = false;
        // As a kinematic child this crate travels with the zone, so it stays inside when the zone
        // is moved to 9 below. The last crate stays where it is and is the only one to leave.
        things[2].GameObject.SetParent(zone.GameObject);
        things[2].IsKinematic = things[3].IsKinematic = true;
        test.Step(3);
        Assert.Equal((4, 0), (zone.Entered.Count, zone.Left.Count));

        zone.GameObject.Position = new Vector3(9, 0, 0);
        test.Step();
        Assert.Equal(things[3], Assert.Single(zone.Left).Rigidbody);
    }

    [Fact]
    public void A_listener_may_rearrange_the_world_and_hears_nothing_of_what_it_has_switched_off()
    {
        var zone = test.Put(Zone(), 0, 0, 0);
        // Both crates lie in the zone from the first step, so two entries are due together. The
        // first switches both crates off, and the second must then not be delivered.
        Rigidbody[] things = [test.Put(Crate(), -1, 0, 0), test.Put(Crate(), 1, 0, 0)];
        zone.WhenEntered = _ =>
        {
            Array.ForEach(things, thing => thing.GameObject.Active = false);
            test.Put(Zone(), 20, 0, 0);
            // The point is the middle of the second crate. The query runs inside the callback, so
            // it shows that switching off takes effect at once; the zone itself covers the point
            // and is left out.
            Assert.Empty(test.App.Physics.Overlapping(new(1, 0.3f, 0), 0.1f).Except([zone.GameObject.Get<Collider>()]));
        };

        test.Step(2);

        Assert.Single(zone.Entered);
    }

    [Fact]
    public void A_new_scene_knows_its_triggers_by_its_first_late_step_although_no_physics_step_has_run()
    {
        var load = test.App.Scenes.Load("Yard");
        while (!load.IsDone)
            test.Tick(seconds: 0.001f);

        Assert.Equal(0, test.App.Time.PhysicsSteps);
        Assert.Equal(1, test.Root.FindAll<LateCounter>().Single().FirstCount);
    }

    /// <summary>
    /// With hands back the object and Add the new component, so the chain ends in the Witness.
    /// </summary>
    private static Witness Zone() =>
        new GameObject("Zone").With(new SphereCollider { Radius = 2, IsTrigger = true }).Add(new Witness());

    private sealed class LateCounter : Component, ILateStep
    {
        public int? FirstCount { get; private set; }

        /// <summary>
        /// Only the first late frame sets the count; later entries do not change it.
        /// </summary>
        public void OnLateFrame() => FirstCount ??= GameObject.Get<Witness>().Entered.Count;
    }
}
