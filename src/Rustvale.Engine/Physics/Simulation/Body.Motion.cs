using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

// What sets the body moving, and what happens to it just before and after a step.
internal sealed partial class Body
{
    /// <summary>A kinematic body that is put further than this in a second has jumped, and flings nothing aside.</summary>
    private const float JUMP_SPEED = 15;

    /// <summary>
    /// How fast touching something slows a spin, in radians a second squared. Without it barrels roll for ever.
    /// </summary>
    private const float ROLLING_RESISTANCE = 4;

    private (Vector3 Center, Quaternion Rotation)? movedFrom;
    private Vector3 force;
    private Vector3 torque;
    private bool isDue;

    public void TakeSettings()
    {
        if (Rigidbody is not { } settings)
            return;

        Solid.MotionType = settings.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solid.AllowedMotion = settings.HasFrozenRotation ? MotionAxes.Linear : MotionAxes.All;
        Solid.AffectedByGravity = settings.HasGravity;
        Solid.Friction = settings.Friction;
        Solid.Restitution = settings.Bounce;
        Solid.Damping = (LossPerStep(settings.Damping), LossPerStep(settings.AngularDamping));
        Solid.DeactivationThreshold = (RESTING_SPIN, RESTING_SPEED);
        if (settings.IsKinematic)
            Solid.Velocity = Solid.AngularVelocity = JVector.Zero;
        if (!settings.HasGravity)
            SkipGravity();
        Wake();
    }

    public Vector3 VelocityAt(Vector3 point) =>
        (Vector3)Solid.Velocity + Vector3.Cross(Solid.AngularVelocity, point - (Vector3)Solid.Position);

    public void SetMotion(Vector3 velocity, Vector3 spin)
    {
        Solid.Velocity = velocity;
        Solid.AngularVelocity = spin;
        if (velocity != Vector3.Zero || spin != Vector3.Zero)
            Rouse();
    }

    // The solver's own forces come a step late, so these are kept here and handed over as a change of velocity.
    public void AddForce(Vector3 newtons, Vector3? point)
    {
        if (point is { } lever)
        {
            World.CatchUp();
            torque += Vector3.Cross(lever - (Vector3)Solid.Position, newtons);
        }

        force += newtons;
        Rouse();
        MarkDue();
    }

    /// <summary>Brings a point of the body up to a speed in one direction, as far as a limited impulse can.</summary>
    public void Shove(Vector3 point, Vector3 direction, float speed, float strongest)
    {
        var lever = Vector3.Cross(point - (Vector3)Solid.Position, direction);
        var give = 1 / Solid.Mass + Vector3.Dot(lever, SpinFrom(lever));
        var impulse = Math.Clamp((speed - Vector3.Dot(VelocityAt(point), direction)) / give, 0, strongest);
        Solid.ApplyImpulse(direction * impulse, point, wakeup: true);
    }

    /// <summary>Cancels the pull that the solver has lined up for the next step.</summary>
    public void SkipGravity() => Solid.Data.DeltaVelocity = JVector.Zero;

    public void MarkDue()
    {
        if (!isDue)
            World.Due.Add(this);
        isDue = true;
    }

    public void BeforeStep()
    {
        if (IsDestroyed)
            return;

        if (force != Vector3.Zero || torque != Vector3.Zero)
        {
            Rigidbody!.Velocity += force * (World.StepSeconds / Solid.Mass);
            Rigidbody.AngularVelocity += SpinFrom(torque * World.StepSeconds);
        }

        if (movedFrom is var (center, rotation))
            Replay(center, rotation);
        SleepIfDue();
    }

    public void AfterStep()
    {
        if (movedFrom is not null && !IsDestroyed)
        {
            Solid.Velocity = Solid.AngularVelocity = JVector.Zero;
            Place();
        }

        (isDue, movedFrom, force, torque) = (false, null, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Amends what the solver has made of a loose body's step.</summary>
    public void FinishMove()
    {
        if (hasUnmetNeighbours)
            WakeNeighbours();
        hasUnmetNeighbours = false;

        Tunnelling.Undo(this);
        if (Solid.Contacts.Count > 0)
        {
            ref var spin = ref Solid.Data.AngularVelocity;
            spin = ((Vector3)spin).MovedTowards(Vector3.Zero, ROLLING_RESISTANCE * World.StepSeconds);
        }
    }

    private float LossPerStep(float rate) => 1 - MathF.Exp(-rate * World.StepSeconds);

    private Vector3 SpinFrom(Vector3 angularImpulse) =>
        JVector.Transform((JVector)angularImpulse, Solid.Data.InverseInertiaWorld);

    /// <summary>
    /// Takes a kinematic body back to where it was and lets the step move it, so that it pushes and carries things.
    /// </summary>
    private void Replay(Vector3 center, Quaternion rotation)
    {
        var turn = (Quaternion)Solid.Orientation * rotation.Inverted;
        var velocity = ((Vector3)Solid.Position - center) / World.StepSeconds;
        var spin = new Vector3(turn.X, turn.Y, turn.Z) * float.CopySign(2 / World.StepSeconds, turn.W);
        if (velocity.Length() > JUMP_SPEED || spin.Length() > JUMP_SPEED)
            return;

        (Solid.Position, Solid.Orientation) = (center, rotation);
        (Solid.Velocity, Solid.AngularVelocity) = (velocity, spin);
    }
}
