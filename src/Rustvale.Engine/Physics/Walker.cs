using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics.Simulation;

namespace Rustvale.Engine.Physics;

/// <summary>
/// The collider of someone on foot, for a rigid body with a frozen rotation whose level velocity is set every physics step.
/// Only the trunk is solid. It is held a knee's height above the ground, so it takes kerbs and stands still on slopes.
/// </summary>
public sealed class Walker : Collider
{
    /// <summary>The gap kept to walls and junk, so that the solver has no contact to wedge or throw the walker with.</summary>
    private const float SKIN = 0.02f;

    /// <summary>The least upward part of a surface's normal that can be stood on: a slope of about 45 degrees.</summary>
    private const float WALKABLE = 0.7f;

    private const float CLIMB_SPEED = 3.5f;
    private const float TAKE_OFF_SPEED = 0.2f;
    private const float SHOVE_SPEED = 3;
    private const float SOLE = 0.01f;

    /// <summary>Loose things smaller than this are walked through, or every can would jolt the view.</summary>
    private const float LITTER_SIZE = 0.45f;

    private readonly List<(Vector3 Direction, float Speed)> limits = [];

    public float Radius { get; set => Change(ref field, Finite.Size(value)); } = 0.35f;

    /// <summary>From sole to crown, with <see cref="Collider.Center"/> halfway.</summary>
    public float Height { get; set => Change(ref field, Finite.Size(value)); } = 1.8f;

    /// <summary>The highest kerb that it steps onto.</summary>
    public float StepHeight { get; set => Change(ref field, Finite.Size(value)); } = 0.35f;

    /// <summary>How hard it shoves what stands in its way, in newtons.</summary>
    public float Strength { get; init; } = 700;

    public bool IsGrounded { get; private set; }

    private float TrunkHeight => Finite.Size(Height - StepHeight);

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Physics.Walkers.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Physics.Walkers.Remove(this);
        IsGrounded = false;
    }

    internal override IEnumerable<RigidBodyShape> CreatePieces(Matrix4x4 toBody) =>
        base.CreatePieces(Matrix4x4.CreateTranslation(0, StepHeight / 2, 0) * toBody);

    /// <summary>Turns the velocity that the game asked for into one that fits the walls and the ground.</summary>
    internal void BeforeStep(float seconds)
    {
        if (Body is not { IsDynamic: true } body)
        {
            IsGrounded = false;
            return;
        }

        Vector3 wanted = body.Solid.Velocity;
        var level = SlideAlongObstacles(wanted with { Y = 0 }, seconds);
        var reach = IsGrounded ? StepHeight : Math.Max(0, -wanted.Y * seconds) + SOLE;
        var drop = wanted.Y > TAKE_OFF_SPEED ? null : DropToGround(level * seconds, reach);

        var rise = wanted.Y;
        if (drop is { } distance)
        {
            var steepestDescent = Math.Min(rise, -CLIMB_SPEED);
            rise = Math.Abs(distance) < SOLE / 10 ? 0 : Math.Clamp(-distance / seconds, steepestDescent, CLIMB_SPEED);
            body.SkipGravity();
        }

        IsGrounded = drop is not null;
        body.SetMotion(level with { Y = rise }, Vector3.Zero);

        // Asleep, it would not notice the ground going from under feet that touch nothing.
        body.Wake();
    }

    /// <summary>Takes back the climb of this step, which would otherwise go on as a hop.</summary>
    internal void AfterStep()
    {
        if (IsGrounded && Body is { } body)
            body.Solid.Data.Velocity.Y = 0;
    }

    private protected override RigidBodyShape CreateForm() => new CylinderShape(TrunkHeight, Radius);

    private Vector3 SlideAlongObstacles(Vector3 velocity, float seconds)
    {
        if (velocity == Vector3.Zero)
            return velocity;

        limits.Clear();
        var trunk = Pieces[0];
        foreach (var piece in App.Physics.Obstacles(this, trunk.Box.Grown(velocity.Length() * seconds + SKIN)))
            Meet(trunk, piece, velocity, seconds);

        // Sliding along one wall can lead into another, so a corner takes a few rounds.
        for (var round = 0; round < 4; round++)
        {
            foreach (var (direction, speed) in limits)
                velocity -= direction * Math.Max(0, Vector3.Dot(velocity, direction) - speed);
        }

        return velocity;
    }

    private void Meet(RigidBodyShape trunk, RigidBodyShape piece, Vector3 velocity, float seconds)
    {
        if (trunk.GapTo(piece) is not var (gap, towards, point))
            return;

        // Floors and ceilings stand in nobody's way.
        var level = towards with { Y = 0 };
        if (level.Length() < 0.3f)
            return;

        var direction = level.Normalized;
        var other = piece.Collider.Body!;
        var room = Math.Max(0, gap - SKIN) / level.Length() / seconds;
        var retreat = Math.Max(0, Vector3.Dot(other.VelocityAt(point), direction));
        limits.Add((direction, room + retreat));

        var approach = Vector3.Dot(velocity, direction);
        if (other.IsDynamic && approach > room)
        {
            // Shoving as high as hands can get a hold tips things over, where a push at the nearest point would slide them.
            point.Y = Math.Max(point.Y, Math.Min(trunk.Box.Center.Y, piece.Box.Max.Y));
            other.Shove(point, direction, Math.Min(approach, SHOVE_SPEED), Strength * seconds);
        }
    }

    /// <summary>
    /// How far the ground lies below the soles once they have moved on: negative at a kerb, null when out of reach.
    /// </summary>
    private float? DropToGround(Vector3 stride, float reach)
    {
        var trunk = Pieces[0].Box;
        var knees = trunk.Center with { Y = trunk.Min.Y + SOLE } + stride;
        var soles = SupportPrimitives.CreateCylinder(Radius * 0.9f, SOLE);
        var down = Vector3.Down * (StepHeight + reach);

        float? drop = null;
        foreach (var piece in App.Physics.Obstacles(this, new Bounds(knees + down, knees).Grown(Radius)))
        {
            if (piece.Collider.Body is { IsDynamic: true } && piece.Box.Size.Length() < LITTER_SIZE)
                continue;

            if (piece.Stops(soles, Quaternion.Identity, knees, down) is { Normal.Y: > WALKABLE } hit)
                drop = Math.Min(drop ?? float.MaxValue, hit.Distance - StepHeight);
        }

        return drop;
    }
}
