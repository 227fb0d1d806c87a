using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

// Falling asleep and waking up.
internal sealed partial class Body
{
    private const float RESTING_SPEED = 0.12f;
    private const float RESTING_SPIN = 0.25f;

    /// <summary>Things this close count as resting on each other.</summary>
    private const float TOUCHING = 0.05f;

    /// <summary>Put to sleep by hand, so the solver has no contacts through which to wake what lies on it.</summary>
    private bool hasUnmetNeighbours;

    public void Wake()
    {
        if (IsDynamic)
            Solid.SetActivationState(true);
    }

    private void Rouse()
    {
        Rigidbody!.IsSleepDue = false;
        Wake();
    }

    private void WakeNeighbours()
    {
        Bounds? box = null;
        foreach (var piece in Solid.Shapes)
        {
            if (piece is not ConvexPiece { IsSolid: false })
                box = (box ?? piece.Box).Including(piece.Box.Min).Including(piece.Box.Max);
        }

        if (box is null)
            return;

        foreach (var piece in World.Near(box.Value.Grown(TOUCHING)))
        {
            if (piece.RigidBody is { IsActive: false, Tag: Body neighbour } && neighbour != this)
                neighbour.Wake();
        }
    }

    private void SleepIfDue()
    {
        if (Rigidbody is not { IsSleepDue: true })
            return;

        Rigidbody.IsSleepDue = false;
        hasUnmetNeighbours = true;

        // A thing saved in mid-air must not hang there when it is loaded.
        if (IsDynamic && SolidPieces.Exists(IsSupported))
            World.Solver.ForceSleepIsland(Solid.Island);
    }

    private bool IsSupported(ConvexPiece piece)
    {
        foreach (var other in World.Obstacles(piece.Owner, piece.Box.Grown(TOUCHING)))
        {
            if (other.Overlaps(piece, piece.Turn, piece.Origin + Vector3.Down * TOUCHING))
                return true;
        }

        return false;
    }
}
