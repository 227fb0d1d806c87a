/*
 * Checks that bodies come to rest, fall asleep, and wake when their support goes. The constructor
 * lays the ground, and xUnit makes a new instance for each case, so no world is shared between
 * cases. Tests put bodies down, let time pass with RunFor and then look at heights and IsAsleep.
 * Two tests go further: one compares poses between two worlds, the other measures allocations.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class RestTests : IDisposable
{
    private readonly TestApp test = new();

    public RestTests() => test.Ground();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("destroyed", true)]
    [InlineData("destroyed", false)]
    [InlineData("moved", true)]
    [InlineData("moved", false)]
    [InlineData("made a trigger", true)]
    [InlineData("pulled away", true)]
    public void A_sleeping_stack_comes_down_when_its_foot_is(string fate, bool laidOutAsleep)
    {
        // Crates 0.6 high are set 0.599 apart, so they overlap by a millimetre and are sure to
        // touch. A gap would leave those laid out asleep in the air.
        var stack = Enumerable.Range(0, 4).Select(level => test.Put(Crate(), 0, level * 0.599f, 0)).ToList();
        if (laidOutAsleep)
            stack.ForEach(crate => crate.Sleep());
        // Crates already asleep need only a moment to show that they stay so; the others get time
        // to settle.
        test.RunFor(laidOutAsleep ? 0.1f : 4);
        Assert.All(stack, crate => Assert.True(crate.IsAsleep));

        var foot = stack[0].GameObject;
        if (fate == "destroyed")
            foot.Destroy();
        else if (fate == "moved")
            foot.Position = new Vector3(9, 0, 0);
        else if (fate == "made a trigger")
            foot.Get<Collider>().IsTrigger = true;
        else
            stack[0].Velocity = new Vector3(30, 0, 0);
        test.RunFor(3);

        // The top crate starts at about 1.8. Losing one level brings it to 1.2, just within the
        // limit, while a stack that stays asleep in the air fails.
        Assert.InRange(stack[3].GameObject.Position.Y, -0.1f, 1.25f);
    }

    [Fact]
    public void A_thing_loaded_asleep_stays_exactly_where_it_is_put_unless_that_is_in_the_air()
    {
        Rigidbody lying = test.Put(Barrel(), 0, 9, 0), flying = test.Put(Barrel(), 5, 3, 0);
        lying.Sleep();
        flying.Sleep();
        // Moved after Sleep, as when a save is loaded. On its side the barrel's middle is one
        // radius, 0.3, above the ground, so it just touches.
        lying.GameObject.SetPositionAndRotation(new(1, 0.3f, 1), Quaternion.Euler(90, 20, 0));
        var pose = lying.GameObject.WorldPose;

        test.RunFor(2);

        // Compared without tolerance: a sleeping body must not creep at all.
        Assert.Equal(pose, lying.GameObject.WorldPose);
        Assert.Equal(0, flying.GameObject.Position.Y, 0.03f);
    }

    [Fact]
    public void Round_things_roll_a_good_way_and_then_stop()
    {
        Rigidbody barrel = test.Put(Barrel(), 0, 0.3f, 0), ball = test.Put(Ball(), 5, 0, 0);
        // Lays the barrel's axis along X, so that it rolls along Z.
        barrel.GameObject.EulerAngles = new Vector3(0, 0, 90);
        barrel.Velocity = ball.Velocity = Vector3.Forward * 4;

        test.RunFor(10);

        // At a steady 4 they would get to 40 in ten seconds, so something must slow them, but not
        // at once.
        Assert.All([barrel, ball], thing => Assert.InRange(thing.GameObject.Position.Z, 2.5f, 12));
        Assert.All([barrel, ball], thing => Assert.True(thing.IsAsleep));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tipped_heap_settles_and_sleeps_the_same_way_every_time(int seed)
    {
        var poses = Settle(test, seed);
        using var again = new TestApp();
        again.Ground();

        // Exact equality, as the same seed must give the same result in a separate world.
        Assert.Equal(poses, Settle(again, seed));
    }

    [Fact]
    public void A_yard_at_rest_allocates_nothing_with_someone_walking_and_looking_about()
    {
        // Sleeping crates in 20 rows of 30, two apart, from X -30 to 28 and Z 2 to 40.
        for (var i = 0; i < 600; i++)
            test.Put(Crate(), i % 30 * 2 - 30, 0, i / 30 * 2 + 2).Sleep();
        // Each trigger is 4 wide but only 2 from the next, so the walker is close to several that
        // overlap.
        for (var i = 0; i < 30; i++)
            test.Slab(new(i * 2 - 30, 1, 10), new(4, 4, 12)).IsTrigger = true;
        var player = test.Put(WalkerTests.Player(), 0, 0.9f, 0);

        // A first round outside the measurement, so that memory taken once on first use does not
        // count.
        Stroll();

        Assert.Equal(0, Allocations.Least(Stroll));

        void Stroll()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                // Renewed each frame against friction; the other two axes are left to the physics.
                player.Velocity = player.Velocity with { X = 3 };
                player.GameObject.Rotate(Vector3.Up, 1);
                test.App.Physics.CastRay(new Ray(new(0, 0.3f, 1), Vector3.Forward), 3);
                test.App.Physics.CastSphere(new Ray(new(0, 0.3f, 1), Vector3.Forward), 0.1f, 3);
                test.App.Tick(TestApp.FRAME);
            }
        }
    }

    private static List<Pose> Settle(TestApp test, int seed)
    {
        var random = new Random(seed);
        // Functions, so that each turn yields a new body; the six repeat until there are 36.
        Func<Rigidbody>[] kinds = [Barrel, Tyre, () => Crate(), Tyre, Fridge, Rod];
        var heap = Enumerable.Range(0, 36)
            .Select(i => test.Put(kinds[i % 6](), i % 2 * 1.3f, 2 + i * 0.6f, i / 2 % 2 * 1.3f))
            .ToList();
        foreach (var thing in heap)
            thing.GameObject.EulerAngles = new Vector3(random.Next(360), random.Next(360), random.Next(360));

        test.RunFor(15);

        Assert.Equal(0, heap.Count(thing => !thing.IsAsleep));
        // Catches a body that sank through the ground or fell asleep high up.
        Assert.All(heap, thing => Assert.InRange(thing.GameObject.Position.Y, -0.05f, 4));
        return heap.ConvertAll(thing => thing.GameObject.WorldPose);
    }
}
