using Jitter2;
using Jitter2.Dynamics;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Notes blows while the solver steps, before it has taken the speed out of them, and reports them afterwards.</summary>
internal sealed class CollisionWatch
{
    /// <summary>The least speed at which a body's turning must bring a corner down for that to be a blow of its own.</summary>
    private const float TOPPLING_SPEED = 0.7f;

    private readonly Application app;
    private readonly World solver;
    private readonly List<(Body One, Body Other, Vector3 Point, Vector3 Velocity)> blows = [];
    private readonly HashSet<(ulong, ulong)> pairs = [];
    private readonly HashSet<Arbiter> newContacts = [];
    private readonly Action<Arbiter> onContact;
    private bool hasLooked;

    public CollisionWatch(Application app, World solver)
    {
        (this.app, this.solver, onContact) = (app, solver, OnContact);
        solver.PreSubStep += _ => FindBlows();
    }

    public void Watch(Body body) => body.Solid.BeginCollide += onContact;

    public void Report()
    {
        foreach (var (one, other, point, velocity) in blows)
        {
            Tell(one, new Collision(other.GameObject, point, velocity));
            Tell(other, new Collision(one.GameObject, point, -velocity));
        }

        blows.Clear();
        pairs.Clear();
        newContacts.Clear();
        hasLooked = false;
    }

    private static Body BodyOf(RigidBody solid) => (Body)solid.Tag!;

    private static bool IsOnFoot(RigidBody solid) => BodyOf(solid).SolidPieces is [{ Owner: Walker }, ..];

    private static (ulong, ulong) PairOf(Arbiter arbiter)
    {
        var (one, other) = (arbiter.Body1.RigidBodyId, arbiter.Body2.RigidBodyId);
        return one < other ? (one, other) : (other, one);
    }

    /// <summary>The point of a contact at which the bodies close fastest, and how fast.</summary>
    private static (Vector3 Point, Vector3 Normal, float Speed) HardestPoint(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        (Vector3, Vector3, float Speed) hardest = (arbiter.Body1.Position, Vector3.Zero, float.MinValue);
        for (var slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & 1 << slot) == 0)
                continue;

            var contact = slot switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            Vector3 point = arbiter.Body1.Position + contact.RelativePosition1;
            var speed = -Vector3.Dot(RelativeVelocity(arbiter, point), contact.Normal);
            if (speed > hardest.Speed)
                hardest = (point, contact.Normal, speed);
        }

        return hardest;
    }

    private static Vector3 RelativeVelocity(Arbiter arbiter, Vector3 point) =>
        BodyOf(arbiter.Body2).VelocityAt(point) - BodyOf(arbiter.Body1).VelocityAt(point);

    private void OnContact(Arbiter arbiter)
    {
        // With any friction, whoever walks against a wall hangs on it.
        if (IsOnFoot(arbiter.Body1) || IsOnFoot(arbiter.Body2))
            arbiter.Handle.Data.Friction = arbiter.Handle.Data.Restitution = 0;

        newContacts.Add(arbiter);
    }

    private void FindBlows()
    {
        if (hasLooked)
            return;

        hasLooked = true;
        foreach (var arbiter in newContacts)
        {
            if (!WereTouching(arbiter))
                Note(arbiter, HardestPoint(arbiter).Point);
        }

        FindToppling();
    }

    /// <summary>Whether the bodies of a new contact had one already, between two other pieces.</summary>
    private bool WereTouching(Arbiter arbiter)
    {
        var fewer = arbiter.Body1.Contacts.Count < arbiter.Body2.Contacts.Count ? arbiter.Body1 : arbiter.Body2;
        foreach (var other in fewer.Contacts)
        {
            if (PairOf(other) == PairOf(arbiter) && !newContacts.Contains(other))
                return true;
        }

        return false;
    }

    // A fridge that is pushed over never leaves the ground, so the solver sees no new contact when its back comes down.
    private void FindToppling()
    {
        foreach (var solid in solver.RigidBodies.Active)
        {
            if (solid.AngularVelocity.LengthSquared() < 1)
                continue;

            foreach (var arbiter in solid.Contacts)
            {
                var (point, normal, speed) = HardestPoint(arbiter);
                var swing = Vector3.Cross(solid.AngularVelocity, point - (Vector3)solid.Position);
                if (speed > 2 * TOPPLING_SPEED && Math.Abs(Vector3.Dot(swing, normal)) > TOPPLING_SPEED)
                    Note(arbiter, point);
            }
        }
    }

    private void Note(Arbiter arbiter, Vector3 point)
    {
        if (pairs.Add(PairOf(arbiter)))
            blows.Add((BodyOf(arbiter.Body1), BodyOf(arbiter.Body2), point, RelativeVelocity(arbiter, point)));
    }

    private void Tell(Body body, Collision collision) =>
        app.Tell<ICollisionListener, Collision>(body.GameObject, collision, (listener, news) => listener.OnCollision(news));
}
