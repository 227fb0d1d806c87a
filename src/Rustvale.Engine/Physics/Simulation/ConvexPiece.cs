using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>A collider's form, scaled, turned and put in its place within a body.</summary>
internal sealed class ConvexPiece : TransformedShape
{
    private readonly Matrix4x4 toForm;

    public ConvexPiece(Collider collider, RigidBodyShape form, Matrix4x4 toBody)
        : base(form, toBody.Translation, JMatrix.FromColumns(toBody.X.AsVector3(), toBody.Y.AsVector3(), toBody.Z.AsVector3()))
    {
        (Owner, IsSolid) = (collider, !collider.IsTrigger);
        Matrix4x4.Invert(toBody with { Translation = Vector3.Zero }, out toForm);

        form.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
        var half = (Vector3)(box.Max - box.Min) / 2 * new Vector3(toBody.X.Length(), toBody.Y.Length(), toBody.Z.Length());
        HalfThickness = Math.Min(half.X, Math.Min(half.Y, half.Z));
    }

    public Collider Owner { get; }

    /// <summary>As the collider was when the piece was made: one just turned into a trigger may still bear things.</summary>
    public bool IsSolid { get; }

    /// <summary>From the middle to the nearest side.</summary>
    public float HalfThickness { get; }

    // The form's own test is exact where the general one only closes in on the surface.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var from = Vector3.TransformNormal(origin - Translation, toForm);
        var along = Vector3.TransformNormal(direction, toForm);

        bool isHit;
        if (Owner is MeshCollider { Mesh: var mesh })
        {
            var hit = MeshHit.Find(mesh, from, along);
            (isHit, normal, lambda) = (hit is not null, hit?.Normal ?? default, hit?.Distance ?? 0);
        }
        else
        {
            isHit = OriginalShape.LocalRayCast(from, along, out normal, out lambda);
        }

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toForm)).Normalized;
        return isHit;
    }
}
