/*
 * Keeps a set of occupants for each trigger and turns changes in those sets into entered and left
 * messages. NoteMove requests a look and hands out the current pass number, which HasMoved later
 * compares with a body's MovedInPass. Report first brings the sets up to date and gathers the
 * changes, and only then calls listeners, so that they cannot disturb the search.
 */
using Jitter2.Collision.Shapes;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>Knows what is inside each trigger, and looks again only at pairs of which one has moved.</summary>
internal sealed class TriggerWatch(Application app, PhysicsWorld world)
{
    private readonly OrderedDictionary<Collider, HashSet<Collider>> occupants = [];
    private readonly List<(Collider Trigger, Collider Other, bool Entered)> changes = [];
    private long pass;
    private bool hasAnythingMoved;

    /// <summary>Asks for a new look, and returns the number of the pass that will take it.</summary>
    public long NoteMove()
    {
        hasAnythingMoved = true;
        return pass;
    }

    /// <summary>Starts or stops watching a collider, according to whether it is a trigger.</summary>
    public void Update(Collider collider)
    {
        // A collider that stops being a trigger loses its set without any left messages. One that
        // is already watched keeps its set, so its occupants are not announced again.
        if (!collider.IsTrigger)
            occupants.Remove(collider);
        else if (!occupants.ContainsKey(collider))
            occupants.Add(collider, []);
    }

    /// <summary>Drops a collider without a word to anyone.</summary>
    public void Forget(Collider collider)
    {
        occupants.Remove(collider);
        foreach (var (_, inside) in occupants)
            inside.Remove(collider);
    }

    public void Report()
    {
        if (!hasAnythingMoved)
            return;

        changes.Clear();
        foreach (var (trigger, inside) in occupants)
        {
            FindLeavers(trigger, inside);
            FindNewcomers(trigger, inside);
        }

        hasAnythingMoved = false;
        // The pass ends before anyone is told. If this was pass 7, a body that a listener moves is
        // stamped 8 and gets looked at in the next report.
        pass++;
        foreach (var (trigger, other, entered) in changes)
        {
            // An earlier listener may have switched either off.
            if (!occupants.TryGetValue(trigger, out var inside) || !other.IsRunning || inside.Contains(other) != entered)
                continue;

            app.Tell<ITriggerListener, Collider>(trigger.GameObject, other, entered
                ? (listener, collider) => listener.OnEntered(collider)
                : (listener, collider) => listener.OnLeft(collider));
        }
    }

    /// <summary>
    /// A trigger is represented by its first piece alone.
    /// </summary>
    private static bool Overlaps(Collider trigger, RigidBodyShape piece) =>
        piece.Overlaps(trigger.Pieces[0], trigger.Pieces[0].Turn, trigger.Pieces[0].Origin);

    private static bool Overlaps(Collider trigger, Collider other)
    {
        foreach (var piece in other.Pieces)
        {
            if (Overlaps(trigger, piece))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Needs a collider that is attached to a body.
    /// </summary>
    private bool HasMoved(Collider collider) => collider.Body!.MovedInPass == pass;

    private void FindLeavers(Collider trigger, HashSet<Collider> inside)
    {
        foreach (var other in inside)
        {
            if ((HasMoved(trigger) || HasMoved(other)) && !Overlaps(trigger, other))
            {
                // A HashSet allows removal while it is being enumerated, so no copy is needed.
                inside.Remove(other);
                changes.Add((trigger, other, Entered: false));
            }
        }
    }

    private void FindNewcomers(Collider trigger, HashSet<Collider> inside)
    {
        foreach (var piece in world.Near(trigger.Pieces[0].Box))
        {
            var other = piece.Collider;
            // The exact overlap test comes last because it costs the most. A collider with several
            // pieces can turn up repeatedly, but once one piece has put it in the set, the others
            // are passed over.
            if ((HasMoved(trigger) || HasMoved(other)) && other.Body != trigger.Body && other.GameObject != trigger.GameObject
                && world.LayersCollide(trigger.GameObject.Layer, other.GameObject.Layer)
                && !inside.Contains(other) && Overlaps(trigger, piece))
            {
                inside.Add(other);
                changes.Add((trigger, other, Entered: true));
            }
        }
    }
}
