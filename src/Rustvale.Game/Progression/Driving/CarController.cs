using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Travel;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Progression.Driving;

/// <summary>
/// The driver's side of a car: each physics step while someone drives it, it turns the pedals, the steering stick and the
/// keys into torques and a steering angle on its four wheels, and puts the visible wheels where the wheels' springs hold
/// them. It is enabled only while the player drives.
/// </summary>
public sealed class CarController : Component, IPhysicsStep, ITravelCar
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";

    /// <summary>What holds a car that has been left, until it is driven again.</summary>
    private const float PARKING_BRAKE = 10000;

    /// <summary>
    /// How much further than the car's own lock the front wheels turn at a crawl, as a driver winds the wheel round to get
    /// out of a tight spot. The extra lock is gone by the speed of an open road, where the car's own lock keeps it steady.
    /// </summary>
    private const float CRAWL_LOCK = 1.5f;

    /// <summary>In metres a second: up to the first the whole extra lock applies; from the second none of it.</summary>
    private const float CRAWL_SPEED = 3, ROAD_SPEED = 9;

    private bool steeredByKeys;

    /// <summary>Newton metres for each wheel at full throttle.</summary>
    public required float MotorForce { get; init; }

    /// <summary>Newton metres for each wheel when the pedal opposes the way the car rolls.</summary>
    public required float BreakForce { get; init; }

    /// <summary>Newton metres for each wheel with no pedal held, which slows a coasting car.</summary>
    public required float NoSpeedBreakForce { get; init; }

    /// <summary>Of the front wheels at full lock once the car is up to speed, in degrees.</summary>
    public required float MaxSteerAngle { get; init; }

    /// <summary>Compared with the squared speed of the car, in metres a second squared, above which the motor cuts out.</summary>
    public required float MaxSpeed { get; init; }

    public required Deposit Car { get; init; }

    Interactable ITravelCar.Car => Car;

    /// <summary>How many things the trunk holds, which the map's trunk choice stops at.</summary>
    public int TrunkCapacity => Car.MaxItemsInStack;

    public required ItemsStackContainer TrunkContainer { get; init; }
    public required WorldText TrunkCapacityText { get; init; }
    public required TriggerDetector GroundedTrigger { get; init; }

    public required WheelCollider FrontLeftWheelCollider { get; init; }
    public required WheelCollider FrontRightWheelCollider { get; init; }
    public required WheelCollider RearLeftWheelCollider { get; init; }
    public required WheelCollider RearRightWheelCollider { get; init; }

    public required GameObject FrontLeftWheelTransform { get; init; }
    public required GameObject FrontRightWheelTransform { get; init; }
    public required GameObject RearLeftWheelTransform { get; init; }
    public required GameObject RearRightWheelTransform { get; init; }

    public Rigidbody Rigidbody => GameObject.Get<Rigidbody>();

    public InteractButton? BreakPedalButton { get; private set; }
    public InteractButton? GasPedalButton { get; private set; }
    public Joystick? MovementJoystick { get; private set; }

    public float HorizontalInput { get; private set; }
    public float VerticalInput { get; private set; }
    public float CurrentSteerAngle { get; private set; }
    public float CurrentBreakForce { get; private set; }

    private IEnumerable<WheelCollider> Wheels =>
        [FrontLeftWheelCollider, FrontRightWheelCollider, RearLeftWheelCollider, RearRightWheelCollider];

    /// <summary>Hands the car the display's steering stick and pedals.</summary>
    public void SetControls(Joystick movementJoystick, InteractButton? breakPedal, InteractButton? gasPedal) =>
        (MovementJoystick, BreakPedalButton, GasPedalButton) = (movementJoystick, breakPedal, gasPedal);

    public void OnPhysicsStep()
    {
        GetInput();
        HandleMotor();
        HandleSteering();
        UpdateWheels();
    }

    /// <summary>Stands the car still at once, and holds it with the brakes until it is driven again.</summary>
    public void StopCar()
    {
        foreach (var wheel in Wheels)
            (wheel.MotorTorque, wheel.BrakeTorque) = (0, PARKING_BRAKE);
        Rigidbody.Velocity = Vector3.Zero;
    }

    /// <summary>Where the visible wheels stand now.</summary>
    public void UpdateWheels()
    {
        Place(FrontLeftWheelCollider, FrontLeftWheelTransform);
        Place(FrontRightWheelCollider, FrontRightWheelTransform);
        Place(RearRightWheelCollider, RearRightWheelTransform);
        Place(RearLeftWheelCollider, RearLeftWheelTransform);
    }

    protected override void OnDisable()
    {
        if (steeredByKeys)
            MovementJoystick?.SetHandle(Vector2.Zero);
        steeredByKeys = false;
    }

    private static void Place(WheelCollider wheel, GameObject visible)
    {
        var (position, rotation) = wheel.Pose;
        visible.SetPositionAndRotation(position, rotation);
    }

    private void GetInput()
    {
        HorizontalInput = MovementJoystick?.Horizontal ?? 0;
        VerticalInput = GasPedalButton is { IsHeld: true } ? 1 : BreakPedalButton is { IsHeld: true } ? -1 : 0;

        var keysHorizontal = App.Input.Horizontal;
        if (keysHorizontal != 0)
        {
            HorizontalInput = keysHorizontal;
            steeredByKeys = true;
            MovementJoystick?.SetHandle(new Vector2(keysHorizontal, 0));
        }
        else if (steeredByKeys)
        {
            // The keys let go of the stick they moved, unless a finger holds it now.
            steeredByKeys = false;
            if (MovementJoystick is { IsPressed: false } stick)
            {
                stick.SetHandle(Vector2.Zero);
                HorizontalInput = 0;
            }
        }

        var keysVertical = App.Input.Vertical;
        if (keysVertical == 0)
        {
            GasPedalButton?.SimulateButton(false);
            BreakPedalButton?.SimulateButton(false);
            return;
        }

        VerticalInput = keysVertical;
        GasPedalButton?.SimulateButton(keysVertical > 0);
        BreakPedalButton?.SimulateButton(keysVertical < 0);
    }

    private void HandleMotor()
    {
        var body = Rigidbody;
        var velocity = body.Velocity;
        var forwards = Vector3.Dot(velocity, GameObject.Rotation * Vector3.Forward);

        // Against the squared speed, as the car's tuning was made for.
        var motor = MaxSpeed > Vector3.Dot(velocity, velocity) ? VerticalInput * MotorForce : 0;
        foreach (var wheel in Wheels)
            wheel.MotorTorque = motor;

        CurrentBreakForce = Sign(forwards) != Sign(VerticalInput) ? BreakForce : VerticalInput != 0 ? 0 : NoSpeedBreakForce;
        foreach (var wheel in Wheels)
            wheel.BrakeTorque = CurrentBreakForce;
    }

    private void HandleSteering()
    {
        var speed = MathF.Abs(Vector3.Dot(Rigidbody.Velocity, GameObject.Rotation * Vector3.Forward));
        var crawl = Math.Clamp((ROAD_SPEED - speed) / (ROAD_SPEED - CRAWL_SPEED), 0, 1);
        CurrentSteerAngle = MaxSteerAngle * (1 + (CRAWL_LOCK - 1) * crawl) * HorizontalInput;
        FrontLeftWheelCollider.SteerAngle = CurrentSteerAngle;
        FrontRightWheelCollider.SteerAngle = CurrentSteerAngle;
    }

    /// <summary>Standing still counts as rolling forwards.</summary>
    private static int Sign(float value) => value >= 0 ? 1 : -1;
}
