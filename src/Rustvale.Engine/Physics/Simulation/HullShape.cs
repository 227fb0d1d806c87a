/*
 * Wraps points in a convex form for the solver. The constructor refuses points that are not
 * finite, drops duplicates, thins out a large set and has Wrap derive the support map and mass
 * figures, with a second round on thickened points if the first hull is flat. The overrides then
 * only read what was stored.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Physics.Simulation;

/// <summary>The convex hull of some points. Points that lie in a plane make a thin sheet.</summary>
internal sealed class HullShape : RigidBodyShape
{
    private const int DETAIL = 3;
    private const int FEW_CORNERS = 64;
    private const float FLAT_VOLUME = 1e-6f;
    private const float SHEET = 0.01f;

    // Neither a mesh nor a hull ever changes, so all the barrels of every application can share one.
    private static readonly ConditionalWeakTable<Mesh, HullShape> OfMeshes = [];

    private readonly JBoundingBox bounds;
    private VertexSupportMap corners;
    private JSymmetricMatrix inertia;
    private JVector center;
    private float volume;

    public HullShape(IEnumerable<Vector3> points)
    {
        var outline = points.Distinct().Select(point => (JVector)Finite.Require(point)).ToList();
        if (outline.Count == 0)
            throw new ArgumentException("A hull needs at least one point.", nameof(points));
        if (outline.Count > FEW_CORNERS)
            outline = ShapeHelper.SampleHull(outline, DETAIL);

        Wrap(outline);
        // A level 1 by 1 square has no volume, so its 4 corners become 16 and it gains about 0.01
        // of thickness. Reassigning the outline here makes the bounds below cover the thickened
        // points too.
        if (volume < FLAT_VOLUME)
            Wrap(outline = [.. outline.SelectMany(Thicken)]);
        bounds = JBoundingBox.CreateFromPoints(outline);
    }

    public static HullShape Of(Mesh mesh) =>
        OfMeshes.GetValue(mesh, key => new HullShape(key.Vertices.ToArray().Select(vertex => vertex.Position)));

    public override void SupportMap(in JVector direction, out JVector result) => corners.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = center;

    /// <summary>
    /// The mass is the volume, as at a density of one.
    /// </summary>
    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        (inertia, com, mass) = (this.inertia, center, volume);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        // Turning the box instead of the corners costs the same for any hull. The result may be
        // roomier than the hull needs, but not tighter.
        var turned = JBoundingBox.CreateTransformed(bounds, JMatrix.CreateFromQuaternion(orientation));
        box = new JBoundingBox(turned.Min + position, turned.Max + position);
    }

    /// <summary>
    /// Whichever way the plane tilts, at least one of the three axes leads out of it.
    /// </summary>
    private static JVector[] Thicken(JVector point) =>
        [point, point + JVector.UnitX * SHEET, point + JVector.UnitY * SHEET, point + JVector.UnitZ * SHEET];

    private void Wrap(List<JVector> outline)
    {
        corners = new VertexSupportMap(outline);
        try
        {
            ShapeHelper.CalculateMassInertia(corners, out inertia, out center, out volume, DETAIL);
        }
        catch (InvalidOperationException)
        {
            // The library's way of saying that the points lie in a plane.
            volume = 0;
        }
    }
}
