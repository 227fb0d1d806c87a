/*
 * Checks how a player's body with a Walker gets about: kerbs, walls, slopes, loose junk and falls.
 * The constructor lays the ground and stands the player on it; the tests then add obstacles and
 * drive the player through Walk and Jump. Walk sets the velocity before each physics step, as a
 * game loop would, and keeps the greatest height of the feet in highestFeet. That field is shared
 * by the whole test and only Jump resets it, so bounds on it cover all the walking done before.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class WalkerTests : IDisposable
{
    /// <summary>
    /// Half the player's height. The body's origin is in its middle, so the feet are this far below
    /// its position.
    /// </summary>
    private const float MIDDLE = 0.9f;
    private const float SPEED = 5;

    private readonly TestApp test = new();
    private readonly Rigidbody player;
    private float highestFeet = float.MinValue;

    public WalkerTests()
    {
        test.Ground();
        player = test.Put(Player(), 0, MIDDLE, 0);
    }

    private Vector3 Feet => player.GameObject.Position - Vector3.Up * MIDDLE;

    public static Rigidbody Player() => new GameObject("Player")
        .With(new Walker { Height = 2 * MIDDLE })
        .Add(new Rigidbody { Mass = 75, HasFrozenRotation = true });

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void It_takes_a_kerb_in_its_stride_but_not_a_ledge(float height, bool climbs)
    {
        // The slab is centred on the ground, so half of it shows and its top is at the given
        // height. Its near edge is at Z 2.
        test.Slab(new(0, 0, 7), new(10, 2 * height, 10));

        Walk(Vector3.Forward, seconds: 1);

        // One second at speed 5 ends at Z 5 if nothing stops the player. A ledge stops it at 1.63,
        // that is 0.37 before the edge.
        AssertNear(climbs ? new(0, height, SPEED) : new(0, 0, 1.63f), Feet, 0.05f);
        Assert.InRange(highestFeet, -0.01f, (climbs ? height : 0) + 0.01f);
    }

    [Fact]
    public void It_slides_along_a_wall_into_a_corner_and_jumps_as_high_there_as_in_the_open()
    {
        Walk(Vector3.Zero, seconds: 0.2f);
        // Measured before the walls exist, after a moment for the player to settle on the ground.
        var inTheOpen = Jump(Vector3.Zero);
        test.Slab(new(0, 2, 1.5f), new(20, 4, 1));
        test.Slab(new(5, 2, 0), new(1, 4, 20));
        // The direction has length 1. With Z blocked by the wall, 0.6 * 5 = 3 is left along X, so
        // the player is at X 3 after one second.
        var slant = new Vector3(0.6f, 0, 0.8f);

        Walk(slant, seconds: 1);
        AssertNear(new(3, 0, 0.63f), Feet, 0.05f);
        Walk(slant, seconds: 1);

        Assert.Equal(0.8f, inTheOpen, 0.05f);
        Assert.Equal(inTheOpen, Jump(slant), 0.02f);
        // The corner wall's face is at 4.5, and the same gap of 0.37 gives 4.13.
        AssertNear(new(4.13f, 0, 0.63f), Feet, 0.05f);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void It_climbs_stands_on_and_comes_down_a_gentle_slope_and_is_stopped_by_a_steep_one(float degrees, bool climbs)
    {
        // The centre is lowered by half the thickness below, so that the top face runs through the
        // pivot and the tilted ramp rises out of the ground at Z 2.
        var ramp = test.Slab(new(0, 0, 2), new(10, 1, 30));
        (ramp.Center, ramp.GameObject.EulerAngles) = (new(0, -0.5f, 0), new(-degrees, 0, 0));

        // 1.5 s at speed 5 is 7.5 along Z. The range expected further down thus says that a climb
        // costs no horizontal speed.
        Walk(Vector3.Forward, seconds: 1.5f);
        Walk(Vector3.Zero, seconds: 0.1f);
        var stand = Feet;
        Walk(Vector3.Zero, seconds: 3);

        // Three seconds of standing may not slide the player by more than about 2 mm.
        AssertNear(stand, Feet, 0.002f);
        Assert.InRange(stand.Z, climbs ? 7.3f : 1.5f, climbs ? 7.6f : 2);
        Assert.InRange(highestFeet, stand.Y - 0.01f, stand.Y + 0.02f);
        // Each turn is a single step, so losing the ground for even one step on the way down is
        // noticed.
        for (var step = 0; step < 60; step++)
        {
            Walk(-Vector3.Forward, seconds: 0.02f);
            Assert.True(player.GameObject.Get<Walker>().IsGrounded);
        }
    }

    [Theory]
    [InlineData("barrel")]
    [InlineData("fridge")]
    [InlineData("crates")]
    public void It_shoves_junk_over_without_launching_it_or_itself(string kind)
    {
        List<Rigidbody> junk = kind == "crates"
            ? [.. Enumerable.Range(0, 3).Select(level => test.Put(Crate(), 0, level * 0.6f, 2))]
            : [test.Put(kind == "barrel" ? Barrel() : Fridge(), 0, 0, 2)];
        // Starts the junk at rest, so that what moves it is the player.
        junk.ForEach(thing => thing.Sleep());

        var (fastest, leastUpright) = (Vector3.Zero, 1f);
        for (var step = 0; step < 200; step++)
        {
            Walk(step < 60 ? Vector3.Forward : Vector3.Zero, seconds: 0.02f);
            // Takes the largest value of each axis by itself, so the result need not be a velocity
            // that any one thing had.
            fastest = junk.Select(thing => thing.Velocity).Aggregate(fastest, Vector3.Max);
            // The last in the list is the top crate of the stack, or else the only thing there is.
            leastUpright = Math.Min(leastUpright, junk[^1].GameObject.Up.Y);
        }

        // An Up.Y of 0.2 is a tilt of about 78 degrees, so the thing has gone over.
        Assert.InRange(leastUpright, -1, 0.2f);
        Assert.InRange(fastest.Z, 1, 6);
        Assert.InRange(fastest.Y, 0, 3);
        // The player may end up on a crate 0.6 high, but no higher.
        Assert.InRange(highestFeet, -0.01f, 0.65f);
    }

    [Fact]
    public void It_cannot_shift_a_car_or_press_a_crate_through_a_fence()
    {
        var car = test.Put(Block(new(4, 1.3f, 1.8f), mass: 900), 0, 0, -3);
        var crate = test.Put(Crate(side: 0.8f, mass: 3), 0, 0, 2.5f);
        // The fence's near face is at 2.975, so the middle of the 0.8 crate can get to 2.975 - 0.4
        // = 2.575 at most; the check allows a little more.
        test.Slab(new(0, 1, 3), new(10, 2, 0.05f));

        Walk(Vector3.Forward, seconds: 3);
        Walk(-Vector3.Forward, seconds: 3);

        AssertNear(new(0, 0, -3), car.GameObject.Position, 0.05f);
        Assert.InRange(crate.GameObject.WorldPose.Apply(new Vector3(0, 0.4f, 0)).Z, 2, 2.62f);
    }

    [Fact]
    public void It_falls_when_what_it_stands_on_goes_and_is_turned_by_the_game_alone()
    {
        var roof = test.Slab(new(0, 7, 0), new(4, 2, 4));
        // The roof's top is at 8, so the feet start 0.1 above it.
        player.GameObject.Position = new Vector3(0, 9, 0);
        Walk(Vector3.Zero, seconds: 3);
        player.GameObject.EulerAngles = new Vector3(0, 33, 0);
        var rotation = player.GameObject.Rotation;

        roof.GameObject.Destroy();
        // A fall of 8 takes about 1.3 s, which leaves time to come to rest.
        Walk(Vector3.Zero, seconds: 2);

        AssertNear(Vector3.Zero, Feet, 0.005f);
        Assert.Equal(rotation, player.GameObject.Rotation);
    }

    private void Walk(Vector3 direction, float seconds)
    {
        // Rounded, since the quotient of two floats may fall just short of a whole number of
        // steps.
        for (var step = 0; step < MathF.Round(seconds / test.App.Time.PhysicsStep); step++)
        {
            // Y is left to gravity and jumps; setting it to 0 would hold the player in the air.
            player.Velocity = (direction * SPEED) with { Y = player.Velocity.Y };
            test.Step();
            highestFeet = Math.Max(highestFeet, Feet.Y);
        }
    }

    private float Jump(Vector3 direction)
    {
        // The result is a height above Y 0, so the jump has to start from the ground and not from
        // something raised.
        highestFeet = 0;
        // The force lasts one step: 15000 / 75 * 0.02 = 4 upwards, which reaches 4² / (2 * 9.81) =
        // 0.8. The flight takes about 0.8 s, well within the walk that follows.
        player.AddForce(Vector3.Up * 15000);
        Walk(direction, seconds: 1.5f);
        return highestFeet;
    }
}
