using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Physics.Simulation;

// The body's pieces and how its mass is spread over them.
internal sealed partial class Body
{
    /// <summary>
    /// The share of its whole inertia added about every axis, or a thin rod would whirl about its length for ever.
    /// </summary>
    private const float STEADYING = 0.02f;

    /// <summary>The inertia per kilogram of a body that is a speck, or has nothing solid.</summary>
    private const float LEAST_INERTIA = 1e-4f;

    /// <summary>The solid pieces of a rigid body.</summary>
    public List<ConvexPiece> SolidPieces { get; } = [];

    /// <summary>From the middle to the nearest side of the thinnest solid piece.</summary>
    public float HalfThickness { get; private set; }

    private bool HaveCollidersShifted()
    {
        foreach (var collider in Colliders)
        {
            if (collider.Placement != PlacementOf(collider.GameObject))
                return true;
        }

        return false;
    }

    // Built from local poses alone, so that moving the whole body leaves it the same to the last bit.
    private Pose PlacementOf(GameObject part) => part == GameObject
        ? Pose.Identity with { Scale = GameObject.Scale }
        : PlacementOf(part.Parent!).Apply(part.LocalPose);

    // Making every piece anew also drops the contacts and pairs that the old shape, layer or kind of body had.
    private void Reshape()
    {
        Solid.ClearShapes(MassInertiaUpdateMode.Preserve);
        SolidPieces.Clear();
        foreach (var collider in Colliders)
        {
            var placement = collider.Placement = PlacementOf(collider.GameObject);
            collider.Pieces.Clear();
            collider.Pieces.AddRange(collider.CreatePieces((placement with { Scale = Finite.Scale(placement.Scale) }).Matrix));
            World.Triggers.Update(collider);
            if (Rigidbody is not null && !collider.IsTrigger)
                SolidPieces.Add((ConvexPiece)collider.Pieces[0]);
        }

        if (Rigidbody is not null)
            Balance(Rigidbody);

        movedFrom = null;
        Place();
        Solid.AddShapes(Colliders.SelectMany(collider => collider.Pieces), MassInertiaUpdateMode.Preserve);
        Wake();
    }

    private void Balance(Rigidbody rigidbody)
    {
        centerOffset = rigidbody.CenterOfMass * GameObject.Scale ?? Weigh().Center;
        foreach (var piece in Colliders.SelectMany(collider => collider.Pieces).Cast<ConvexPiece>())
            piece.Translation = (Vector3)piece.Translation - centerOffset;

        var inertia = Weigh().InertiaPerKilogram;
        inertia += JSymmetricMatrix.Identity * (inertia.Trace() * STEADYING + LEAST_INERTIA);
        Solid.SetMassInertia(inertia * rigidbody.Mass, rigidbody.Mass, setAsInverse: false);
        HalfThickness = SolidPieces.Select(piece => piece.HalfThickness).DefaultIfEmpty().Min();
    }

    private (Vector3 Center, JSymmetricMatrix InertiaPerKilogram) Weigh()
    {
        var (moment, inertia, volume) = (Vector3.Zero, JSymmetricMatrix.Zero, 0f);
        foreach (var piece in SolidPieces)
        {
            piece.CalculateMassInertia(out var pieceInertia, out var center, out var pieceVolume);
            moment += (Vector3)center * pieceVolume;
            inertia += pieceInertia;
            volume += pieceVolume;
        }

        return volume > 0 ? (moment / volume, inertia * (1 / volume)) : default;
    }
}
