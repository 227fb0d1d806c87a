using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>
/// A sprung wheel of the nearest rigid body above it. It has no solid of its own: each physics step it feels for the
/// ground with a ray along its object's down, and pushes the body with its spring and damper, its motor and brake, and
/// the grip of its tyre along and across the way it points. Its object is the top of the spring, and turns with the body.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>How much of the speed that the tyre slips sideways is taken away in one step; all of it shakes the car.</summary>
    private const float LATERAL_RESPONSE = 0.6f;

    /// <summary>The tyre's drag when nothing drives or brakes it, in newtons for each newton of load.</summary>
    private const float ROLLING_RESISTANCE = 0.015f;

    /// <summary>How fast a spinning wheel in the air slows down, in radians a second squared.</summary>
    private const float AIR_SPIN_LOSS = 6;

    private float lastCompression;
    private float spinAngle;
    private Vector3? lastContact;

    /// <summary>In metres.</summary>
    public float Radius { get; set => field = Finite.Size(value); } = 0.32f;

    /// <summary>How far the wheel travels below its object, in metres, from full bump to full droop.</summary>
    public float SuspensionDistance { get; set => field = Finite.Size(value); } = 0.2f;

    /// <summary>Newtons for each metre that the spring is pressed in.</summary>
    public float Spring { get; set => field = Math.Max(0, Finite.Require(value)); } = 35000;

    /// <summary>Newtons for each metre a second that the spring moves.</summary>
    public float Damper { get; set => field = Math.Max(0, Finite.Require(value)); } = 4500;

    /// <summary>Of the tyre on the ground, along its way and across it: the highest push for each newton of load.</summary>
    public float ForwardGrip { get; set => field = Math.Max(0, Finite.Require(value)); } = 1.1f;

    public float SidewaysGrip { get; set => field = Math.Max(0, Finite.Require(value)); } = 1.2f;

    /// <summary>In newton metres; negative drives backwards.</summary>
    public float MotorTorque { get; set => field = Finite.Require(value); }

    /// <summary>In newton metres, against the way the wheel rolls; enough of it holds the wheel still.</summary>
    public float BrakeTorque { get; set => field = Math.Max(0, Finite.Require(value)); }

    /// <summary>In degrees about the object's up; positive turns right.</summary>
    public float SteerAngle { get; set => field = Finite.Require(value); }

    public bool IsGrounded => lastContact is not null;

    /// <summary>Where the tyre last touched the ground, if it did in the last step.</summary>
    public Vector3? ContactPoint => lastContact;

    /// <summary>The wheel's turning speed in radians a second, positive rolling forwards.</summary>
    public float SpinSpeed { get; private set; }

    /// <summary>How far the spring is pressed in, in metres.</summary>
    public float Compression => lastCompression;

    /// <summary>Where the visible wheel goes: its hub on the spring, steered and turned by how far it has rolled.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose
    {
        get
        {
            var rotation = GameObject.Rotation;
            var hub = GameObject.Position - rotation * Vector3.Up * (SuspensionDistance - lastCompression);
            var turn = rotation * Quaternion.Euler(0, SteerAngle, 0) * Quaternion.Euler(spinAngle * 180 / MathF.PI, 0, 0);
            return (hub, turn);
        }
    }

    protected override void OnEnable() => App.Physics.Wheels.Add(this);

    protected override void OnDisable()
    {
        App.Physics.Wheels.Remove(this);
        (lastContact, lastCompression, SpinSpeed) = (null, 0, 0);
    }

    /// <summary>Works out this step's push and hands it to the body.</summary>
    internal void BeforeStep(float seconds, Vector3 gravity)
    {
        if (GameObject.FindAbove<Rigidbody>() is not { Enabled: true, IsKinematic: false, Body: { } body } rigidbody)
        {
            lastContact = null;
            return;
        }

        var rotation = GameObject.Rotation;
        var up = rotation * Vector3.Up;
        var top = GameObject.Position;
        var reach = SuspensionDistance + Radius;
        if (App.Physics.CastRayPast(new Ray(top, -up), reach, body) is not { } hit || Vector3.Dot(hit.Normal, up) <= 0.1f)
        {
            lastContact = null;
            lastCompression = 0;
            SpinSpeed = Math.Sign(SpinSpeed) * Math.Max(0, Math.Abs(SpinSpeed) - AIR_SPIN_LOSS * seconds);
            spinAngle += SpinSpeed * seconds;
            return;
        }

        var compression = Math.Clamp(reach - hit.Distance, 0, SuspensionDistance);
        var pressing = (compression - lastCompression) / seconds;
        lastCompression = compression;
        lastContact = hit.Point;
        var load = Math.Max(0, Spring * compression + Damper * pressing);

        var normal = hit.Normal;
        var pointing = rotation * Quaternion.Euler(0, SteerAngle, 0) * Vector3.Forward;
        var along = (pointing - normal * Vector3.Dot(pointing, normal)).Normalized;
        var across = Vector3.Cross(normal, along).Normalized;

        // The share of the body that this wheel holds up, and the speed it would slip by once this step's pull is added.
        var share = rigidbody.Mass / Math.Max(1, GroundedWheels(body));
        var slip = body.VelocityAt(hit.Point) + gravity * seconds;
        var rolling = Vector3.Dot(slip, along);
        var sliding = Vector3.Dot(slip, across);

        var sideways = -sliding * share / seconds * LATERAL_RESPONSE;
        var drive = MotorTorque / Radius;
        var stopping = Math.Abs(rolling) * share / seconds;
        var braking = -Math.Sign(rolling) * Math.Min(BrakeTorque / Radius + ROLLING_RESISTANCE * load, stopping);
        var lengthwise = Math.Clamp(drive + braking, -ForwardGrip * load, ForwardGrip * load);
        sideways = Math.Clamp(sideways, -SidewaysGrip * load, SidewaysGrip * load);

        body.AddForce(normal * load + along * lengthwise + across * sideways, hit.Point);

        SpinSpeed = Vector3.Dot(body.VelocityAt(hit.Point), along) / Radius;
        spinAngle = (spinAngle + SpinSpeed * seconds) % (2 * MathF.PI);
    }

    private int GroundedWheels(Body body)
    {
        var count = 0;
        foreach (var wheel in App.Physics.Wheels)
        {
            if (wheel.lastContact is not null && wheel.GameObject.FindAbove<Rigidbody>()?.Body == body)
                count++;
        }

        return count;
    }
}
