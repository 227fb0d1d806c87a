/*
 * Drives a simple car on WheelColliders and checks its springs, motor, brakes and steering. Each
 * test lays its own ground or slope, places the body built by Car and finds the wheels below it
 * again. Set then gives the wheels their torques and steering angle, which stay in force until the
 * next Set, and steps run between that and the assertions. The wheels must keep the order in which
 * Car adds them, because Set steers the first two.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class WheelTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    /// <summary>A 900 kg box on four sprung wheels, its weight held low, as the game's cars are.</summary>
    private static (Rigidbody Body, WheelCollider[] Wheels) Car()
    {
        // The box's middle is at 0.75, but the centre of mass is put at 0.3, which makes the car
        // harder to tip over in a turn.
        var body = new GameObject("Car")
            .With(new BoxCollider { Size = new(1.6f, 0.6f, 3.8f), Center = new(0, 0.75f, 0) })
            .Add(new Rigidbody { Mass = 900, CenterOfMass = new(0, 0.3f, 0), Damping = 0.05f });
        // Front wheels first, at Z 1.3, then the rear ones.
        WheelCollider[] wheels = [.. new[] { (-0.75f, 1.3f), (0.75f, 1.3f), (-0.75f, -1.3f), (0.75f, -1.3f) }.Select(spot =>
            body.GameObject.Add(new GameObject("Wheel").At(spot.Item1, 0.55f, spot.Item2)).Add(new WheelCollider()))];
        return (body, wheels);
    }

    /// <summary>
    /// The part of the velocity along the car's nose, negative when it rolls backwards.
    /// </summary>
    private static float Forwards(Rigidbody body) => Vector3.Dot(body.Velocity, body.GameObject.Rotation * Vector3.Forward);

    /// <summary>
    /// A value left out becomes 0, so setting the motor releases the brake, and a call with the
    /// wheels alone lets the car roll free.
    /// </summary>
    private static void Set(WheelCollider[] wheels, float motor = 0, float brake = 0, float steer = 0)
    {
        foreach (var wheel in wheels)
            (wheel.MotorTorque, wheel.BrakeTorque) = (motor, brake);
        wheels[0].SteerAngle = wheels[1].SteerAngle = steer;
    }

    [Fact]
    public void It_settles_on_its_springs_rolls_under_the_motor_and_stops_when_braked()
    {
        test.Ground();
        var car = test.Put(Car().Body, 0, 0.1f, 0);
        var wheels = car.GameObject.FindAll<WheelCollider>().ToArray();
        test.Step(100);

        Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded && wheel.Compression is > 0.02f and < 0.2f));
        // A wheel whose middle is one radius above the ground just touches it.
        Assert.All(wheels, wheel => Assert.Equal(wheel.Radius, wheel.Pose.Position.Y, 0.01f));
        var rest = car.GameObject.Position;
        test.Step(50);
        // Another second at rest shows that the springs neither bounce nor let the car creep.
        AssertNear(rest, car.GameObject.Position, 0.005f);

        Set(wheels, motor: 600);
        test.Step(150);
        var speed = Forwards(car);
        Assert.InRange(speed, 4, 30);
        // With equal torque on both sides the car must keep straight.
        Assert.InRange(Math.Abs(car.GameObject.Position.X), 0, 0.1f);
        Assert.True(wheels[2].SpinSpeed > 0, "A wheel rolling forwards spins forwards.");
        Assert.True(wheels[2].Pose.Position.Y < wheels[2].GameObject.Position.Y, "The visible wheel hangs on its spring.");

        // This also cuts the motor, and the 3 s that follow are for coming to a halt.
        Set(wheels, brake: 3000);
        test.Step(150);
        var stopped = car.GameObject.Position;
        test.Step(50);
        AssertNear(stopped, car.GameObject.Position, 0.01f);

        Set(wheels, motor: -600);
        test.Step(100);
        Assert.True(Forwards(car) < -2, "A negative torque backs it up.");
    }

    [Fact]
    public void It_turns_the_way_it_is_steered_without_sliding_off_sideways()
    {
        test.Ground();
        var car = test.Put(Car().Body, 0, 0.1f, 0);
        var wheels = car.GameObject.FindAll<WheelCollider>().ToArray();
        test.Step(50);

        Set(wheels, motor: 400);
        test.Step(100);
        Set(wheels, motor: 150, steer: 25);
        test.Step(100);

        var heading = car.GameObject.Rotation.EulerAngles.Y;
        // The positive steering angle turns to the right. A turn to the left would come out below
        // 20 or above 180.
        Assert.InRange(heading, 20, 180);
        var sideways = Vector3.Dot(car.Velocity, car.GameObject.Rotation * Vector3.Right);
        // Speed across the car's own axis is skidding; a little is allowed.
        Assert.InRange(Math.Abs(sideways), 0, 1);
        Assert.InRange(Math.Abs(car.GameObject.Rotation.EulerAngles.Z), 0, 10);
    }

    [Fact]
    public void Braked_on_a_slope_it_stays_put_and_free_it_rolls_down()
    {
        // The slab's top is level with the origin. Tilted by -10 degrees about X it rises towards
        // positive Z, so downhill is negative Z.
        var slope = test.Slab(new(0, -1, 0), new(200, 2, 200));
        slope.GameObject.Rotation = Quaternion.Euler(-10, 0, 0);
        var car = test.Put(Car().Body, 0, 0.3f, 0);
        var wheels = car.GameObject.FindAll<WheelCollider>().ToArray();
        // The brakes are on before the first step, so the car cannot gather speed while it drops
        // onto its wheels.
        Set(wheels, brake: 3000);
        test.Step(100);
        var held = car.GameObject.Position;

        test.Step(150);
        // 150 steps are 3 s, long enough for a slow creep to show.
        AssertNear(held, car.GameObject.Position, 0.03f);

        Set(wheels);
        test.Step(150);
        Assert.True(car.GameObject.Position.Z < held.Z - 1, $"Let go, it rolls downhill, but stands at {car.GameObject.Position}.");
    }
}
