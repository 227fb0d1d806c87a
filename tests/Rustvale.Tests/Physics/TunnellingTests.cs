/*
 * Checks that fast bodies do not pass through a thin wall. The constructor lays the ground and
 * puts up a wall 0.05 thick across the Z axis, and the tests send bodies at it from the side of
 * smaller Z. One test throws many bodies freely, while the other steers a single body by velocity
 * towards a target it can't reach. Both judge by the middle of the collider, because the origin of
 * a turned body may lie off to one side.
 */
using Rustvale.Engine.Physics;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class TunnellingTests : IDisposable
{
    private const float WALL = 4;

    private readonly TestApp test = new();

    public TunnellingTests()
    {
        test.Ground();
        // The slab is centred on its position, so the wall stands from the ground up to 40 and its
        // near face is at 4 - 0.025 = 3.975.
        test.Slab(new(0, 20, WALL), new(200, 40, 0.05f));
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Thrown_things_strike_a_thin_wall_and_stay_on_their_side()
    {
        // A fixed seed gives the same throws on each run.
        var random = new Random(1);
        Func<Rigidbody>[] kinds = [Rod, Rod, () => Crate(side: 0.08f, mass: 0.3f), Barrel, () => Block(new(1, 0.02f, 1), 4)];
        // Thirty columns 5 apart, from -75 to 70, and ten rows 3 apart, from 3 to 30, keep the
        // bodies clear of each other at the start.
        var thrown = Enumerable.Range(0, 300).Select(i => test.Put(kinds[i % 5](), i % 30 * 5 - 75, 3 + i / 30 * 3, 0)).ToList();
        foreach (var thing in thrown)
        {
            thing.GameObject.With(new Witness()).EulerAngles = new Vector3(random.Next(360), random.Next(360), random.Next(360));
            // The upper bound of Next is exclusive, so Z runs from 12 to 59. At 59 a body covers
            // 1.18 in a step, over twenty times the wall's thickness; at 12 it still needs only a
            // third of a second to arrive.
            thing.Velocity = new Vector3(random.Next(-5, 5), 0, random.Next(12, 60));
            thing.AngularVelocity = new Vector3(random.Next(-10, 10), random.Next(-10, 10), random.Next(-10, 10));
        }

        test.RunFor(1);

        Assert.Equal(0, thrown.Count(thing => MiddleOf(thing).Z > WALL));
        // Rules out a pass by bodies that never got to the wall: each must have been struck from
        // the front at more than 3.
        Assert.All(thrown, thing =>
            Assert.Contains(thing.GameObject.Get<Witness>().Collisions, blow => blow.RelativeVelocity.Z < -3));
    }

    [Theory]
    [InlineData("rod")]
    [InlineData("crate")]
    public void A_carried_thing_slides_along_a_wall_and_the_ground_that_its_target_lies_beyond(string kind)
    {
        var thing = test.Put(kind == "rod" ? Rod() : Crate(), 0, 1, 2);
        thing.HasGravity = false;

        for (var step = 0; step < 200; step++)
        {
            // The target stays 3 behind the wall and moves along it at 0.03 a step, up to 5.97.
            // Halfway through it sinks to 2 below the ground.
            var target = new Vector3(step * 0.03f, step < 100 ? 1 : -2, WALL + 3);
            // The speed of ten times the distance closes a fifth of the gap in a step of 0.02 s.
            // ClampTarget comes first, so that the speed is taken from the clamped point and not
            // from the one behind the wall.
            thing.Velocity = (thing.ClampTarget(target) - thing.GameObject.Position) * 10;
            test.Step();
        }

        var middle = MiddleOf(thing);
        Assert.InRange(middle.X, 4.5f, 7);
        Assert.InRange(middle.Y, 0, 0.7f);
        // Close to the near face at 3.975, but not in it.
        Assert.InRange(middle.Z, WALL - 0.7f, WALL - 0.025f);
    }

    private static Vector3 MiddleOf(Rigidbody thing) => thing.GameObject.WorldPose.Apply(thing.GameObject.Get<Collider>().Center);
}
