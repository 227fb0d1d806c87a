using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Rustvale.Engine.Physics.Simulation;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics;

/// <summary>
/// An application's simulation. Changes to objects are only noted as they happen, and are caught up with before the next
/// step or cast, so whatever stands still costs nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Application app;
    private readonly LayerMask[] ignoredLayers = new LayerMask[32];
    private readonly List<Collider> unbound = [];
    private readonly List<Body> moving = [];

    internal PhysicsWorld(Application app)
    {
        this.app = app;
        Solver = CreateSolver();
        Solver.DynamicTree.Filter = CanTouch;
        Solver.BroadPhaseFilter = new SleeperFilter();
        Triggers = new TriggerWatch(app, this);
        Collisions = new CollisionWatch(app, Solver);
    }

    internal World Solver { get; }
    internal TriggerWatch Triggers { get; }
    internal CollisionWatch Collisions { get; }
    internal List<Walker> Walkers { get; } = [];
    internal List<WheelCollider> Wheels { get; } = [];
    internal float StepSeconds => app.Time.PhysicsStep;

    /// <summary>The bodies whose objects have changed.</summary>
    internal List<Body> Stale { get; } = [];

    /// <summary>The bodies with something to do in the next step: take a force, replay a kinematic move or fall asleep.</summary>
    internal List<Body> Due { get; } = [];

    /// <summary>The body whose object the step is moving right now.</summary>
    internal Body? Writing { get; private set; }

    /// <summary>A bare solver with the game's settings.</summary>
    public static World CreateSolver() =>
        new() { SolveMode = SolveMode.Deterministic, SubstepCount = 2, SolverIterations = (4, 2) };

    /// <summary>Lets two layers pass through each other, and through each other's triggers, or meet again.</summary>
    public void SetLayersCollide(Layer one, Layer other, bool collide)
    {
        if (LayersCollide(one, other) == collide)
            return;

        ignoredLayers[one.Index] = collide ? ignoredLayers[one.Index].Without(other) : ignoredLayers[one.Index].With(other);
        ignoredLayers[other.Index] = collide ? ignoredLayers[other.Index].Without(one) : ignoredLayers[other.Index].With(one);
        foreach (var solid in Solver.RigidBodies)
        {
            if (solid.Tag is Body body && body.Colliders.Exists(collider => collider.GameObject.Layer == one))
                body.MarkReshaped();
        }
    }

    internal bool LayersCollide(Layer one, Layer other) => !ignoredLayers[one.Index].Contains(other);

    /// <summary>
    /// Has a collider join the right body before the next step or cast, when all that came with it is there too.
    /// </summary>
    internal void Rebind(Collider collider) => unbound.Add(collider);

    internal void Remove(Collider collider)
    {
        collider.Body?.Remove(collider);
        Triggers.Forget(collider);
    }

    /// <summary>Has the step put back an object that was dragged along by its parent although it moves by itself.</summary>
    internal void WriteAgain(Body body) => moving.Add(body);

    internal void Step()
    {
        CatchUp();
        for (var i = 0; i < Wheels.Count; i++)
            app.Guard(Wheels[i], wheel => wheel.BeforeStep(StepSeconds, Solver.Gravity));
        foreach (var body in Due)
            body.BeforeStep();
        foreach (var walker in Walkers)
            walker.BeforeStep(StepSeconds);

        Solver.Step(StepSeconds, multiThread: false);

        foreach (var body in Due)
            body.AfterStep();
        Due.Clear();
        foreach (var walker in Walkers)
            walker.AfterStep();

        MoveObjects();
        ReportTriggers();
        Collisions.Report();
    }

    internal void ReportTriggers()
    {
        CatchUp();
        Triggers.Report();
    }

    internal void CatchUp()
    {
        foreach (var collider in unbound)
            Bind(collider);
        unbound.Clear();

        foreach (var body in Stale)
            body.CatchUp();
        Stale.Clear();
    }

    internal void Dispose() => Solver.Dispose();

    private void Bind(Collider collider)
    {
        if (!collider.IsRunning)
            return;

        collider.Body?.Remove(collider);
        (collider.Rigidbody?.Body ?? new Body(this, collider.GameObject, rigidbody: null)).Add(collider);
    }

    private void MoveObjects()
    {
        moving.Clear();
        foreach (var solid in Solver.RigidBodies.Active)
        {
            if (solid.Tag is Body { IsDynamic: true } body)
                moving.Add(body);
        }

        foreach (var body in moving)
            body.FinishMove();

        for (var i = 0; i < moving.Count; i++)
        {
            Writing = moving[i];
            app.Guard(Writing, body => body.MoveObject());
        }

        Writing = null;
    }

    // Asked once, when two pieces first come near: whatever would change the answer makes new pieces.
    private bool CanTouch(IDynamicTreeProxy one, IDynamicTreeProxy other) =>
        Blocks(((RigidBodyShape)one).Collider, ((RigidBodyShape)other).Collider);

    private bool Blocks(Collider one, Collider other) =>
        !one.IsTrigger && !other.IsTrigger && LayersCollide(one.GameObject.Layer, other.GameObject.Layer)
        && one.Body is { } body && other.Body is { } otherBody
        && body != otherBody && !body.RidesOn(otherBody) && !otherBody.RidesOn(body);
}
