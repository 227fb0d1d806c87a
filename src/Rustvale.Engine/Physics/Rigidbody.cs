using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>
/// Hands its object over to the physics, shaped by the colliders on it and below it. Game code may still move,
/// turn, scale or reparent the object at any time.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float TOP_SPEED = 200;

    // Held for a body that is given a push before it comes into a scene.
    private Vector3 firstVelocity;
    private Vector3 firstSpin;

    /// <summary>In kilograms.</summary>
    public float Mass { get; set => Change(ref field, Finite.Size(value)); } = 1;

    /// <summary>The point it balances on, in the object's space. Left null, the solid colliders decide.</summary>
    public Vector3? CenterOfMass { get; set => Change(ref field, value is { } point ? Finite.Require(point) : null); }

    /// <summary>
    /// A kinematic body goes only where its object is put, pushing others aside. It has no velocity of its own.
    /// </summary>
    public bool IsKinematic { get; set => Change(ref field, value); }

    public bool HasGravity { get; set => Tune(ref field, value); } = true;

    /// <summary>Only game code turns the object.</summary>
    public bool HasFrozenRotation { get; set => Tune(ref field, value); }

    /// <summary>
    /// From 0 (ice) to about 1 (rubber). Of two bodies that touch the higher counts, and static ones have none.
    /// </summary>
    public float Friction { get; set => Tune(ref field, Math.Max(0, Finite.Require(value))); } = 0.6f;

    /// <summary>From 0 (a thud) to 1 (back at the same speed). Of two bodies that meet the higher counts.</summary>
    public float Bounce { get; set => Tune(ref field, Math.Clamp(Finite.Require(value), 0, 1)); } = 0.1f;

    /// <summary>The rate per second at which the velocity dies away.</summary>
    public float Damping { get; set => Tune(ref field, Math.Max(0, Finite.Require(value))); } = 0.1f;

    /// <summary>The rate per second at which the spin dies away.</summary>
    public float AngularDamping { get; set => Tune(ref field, Math.Max(0, Finite.Require(value))); } = 0.5f;

    /// <summary>Calls <see cref="Sleep"/> from the outset, for a thing that is laid out at rest.</summary>
    public bool StartsAsleep { init => IsSleepDue = value; }

    /// <summary>A sleeper costs nothing. It wakes when it is touched, pushed or moved, or loses what it rests on.</summary>
    public bool IsAsleep => Body is { Solid.IsActive: false };

    /// <summary>Of the centre of mass, in metres a second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Solid.Velocity ?? firstVelocity;
        set => SetMotion(value, AngularVelocity);
    }

    /// <summary>About the world's axes, in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Solid.AngularVelocity ?? firstSpin;
        set => SetMotion(Velocity, value);
    }

    internal Body? Body { get; private set; }
    internal bool IsSleepDue { get; set; }

    /// <summary>Pushes with so many newtons for the length of the next physics step.</summary>
    public void AddForce(Vector3 force) => Push(force, point: null);

    /// <summary>The same at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point) => Push(force, Finite.Require(point));

    /// <summary>Changes the velocity at once, whatever the mass.</summary>
    public void AddVelocity(Vector3 change) => Velocity += change;

    /// <summary>
    /// Puts the body to sleep where the next physics step finds it, unless nothing is under it or it is pushed first.
    /// </summary>
    public void Sleep()
    {
        IsSleepDue = true;
        Body?.MarkDue();
    }

    /// <summary>
    /// The nearest place to <paramref name="target"/> that the object can be pulled to without being pressed through a wall.
    /// Steer a carried thing towards this.
    /// </summary>
    public Vector3 ClampTarget(Vector3 target) => Body is null ? target : Tunnelling.Clamp(Body, Finite.Require(target));

    protected override void OnEnable()
    {
        Body = new Body(App.Physics, GameObject, this);
        SetMotion(firstVelocity, firstSpin);
        firstVelocity = firstSpin = Vector3.Zero;
        RebindColliders();
    }

    protected override void OnDisable()
    {
        Body?.Destroy();
        Body = null;
        RebindColliders();
    }

    internal override void OnObjectChanged(ObjectChange change)
    {
        if (change == ObjectChange.Pose)
            Body?.MarkMoved();
        else if (change == ObjectChange.Parent)
            Body?.MarkReshaped();
    }

    private void RebindColliders()
    {
        foreach (var collider in GameObject.FindAll<Collider>().Where(collider => collider.IsRunning))
            App.Physics.Rebind(collider);
    }

    private void SetMotion(Vector3 velocity, Vector3 spin)
    {
        velocity = Vector3.Zero.MovedTowards(Finite.Require(velocity), TOP_SPEED);
        spin = Vector3.Zero.MovedTowards(Finite.Require(spin), TOP_SPEED);
        if (IsKinematic)
            return;

        if (Body is null)
            (firstVelocity, firstSpin) = (velocity, spin);
        else
            Body.SetMotion(velocity, spin);
    }

    private void Push(Vector3 force, Vector3? point)
    {
        if (Finite.Require(force) != Vector3.Zero && !IsKinematic)
            Body?.AddForce(force, point);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (Tune(ref setting, value))
            Body?.MarkReshaped();
    }

    private bool Tune<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        Body?.TakeSettings();
        return true;
    }
}
