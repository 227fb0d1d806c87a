/*
 * Turns sizes, profiles, outlines and paths into skins of polygons. Each method works out rings or
 * rows of points and hands them to a SkinBuilder, which merges equal points and drops polygons
 * left with fewer than three corners, so zero bevels and zero radii need no special case here. The
 * order of corners decides which way a face looks, so rings must keep their direction from band to
 * band and into the caps.
 */
namespace Rustvale.Engine.Geometry;

/// <summary>Works out the polygons of the solids that shapes start from.</summary>
internal static class Skins
{
    private const float GENTLE_DEGREES = 35;

    public static Skin Box(Vector3 half, float bevel)
    {
        // Capping the bevel at .9 of the smallest half size keeps every side of the inner box
        // above zero.
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * .9f);
        var inner = half - new Vector3(bevel);
        var skin = new SkinBuilder();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<int>)[1, -1])
            {
                // With u × v = n, the corners below run the right way round on all six sides.
                Vector3 n = axes[axis] * sign, u = axes[(axis + 1) % 3] * sign, v = axes[(axis + 2) % 3];
                skin.Add([On(n, -u - v), On(n, u - v), On(n, u + v), On(n, v - u)]);
                // Each side adds the edges it shares with the next axis only, so the three axes
                // and two signs make all twelve edges once. Without a bevel the corners coincide
                // in pairs and the builder drops the quad.
                skin.Add([On(n, u + v), On(n, u - v), On(u, n - v), On(u, n + v)], isEdge: true);
                skin.Add([On(n, -u - v), On(n, v - u), On(-u, n + v), On(-u, n - v)], isEdge: true);
                // The two X sides touch all eight corners between them, so the other axes would
                // only repeat these triangles.
                if (axis > 0)
                    continue;
                foreach (var (a, b) in (ReadOnlySpan<(Vector3, Vector3)>)[(u, v), (v, -u), (-u, -v), (-v, u)])
                    skin.Add([On(n, a + b), On(a, n + b), On(b, n + a)], isEdge: true);
            }
        }

        return skin.ToSkin();

        Vector3 On(Vector3 side, Vector3 corner) => side * half + corner * inner;
    }

    public static Skin Lathe(IReadOnlyList<(float Radius, float Y)> profile, int sides)
    {
        // AddBand joins the last corner back to the first, so the ring must not repeat its
        // starting point.
        var spokes = Profile.Arc(0, 0, 1, 0, 360, sides)[..sides];
        // Laying the spoke's Y along X and its X along Z makes the rings turn so that a wall
        // walked upwards faces out.
        var rings = profile.Select(at => Array.ConvertAll(spokes, to => new Vector3(to.Y * at.Radius, at.Y, to.X * at.Radius)))
            .ToArray();
        var widest = profile.Max(point => point.Radius);
        var skin = new SkinBuilder();
        for (var i = 1; i < profile.Count; i++)
        {
            float bottom = profile[i - 1].Y, rise = profile[i].Y - bottom, spread = profile[i].Radius - profile[i - 1].Radius;
            // A short band counts as a bevel: at radius 1, a bevel of .05 slants over .07, which
            // is under 1 / 8, and becomes an edge.
            var isNarrow = float.Hypot(rise, spread) < widest / 8;

            // The grain wraps around a wall, and lies straight across a lid.
            skin.AddBand(rings[i - 1], rings[i], isNarrow, MathF.Abs(rise) < MathF.Abs(spread)
                ? null
                : (ring, corner) => new Vector2(MathF.Tau * widest * corner / sides, bottom + rise * ring));
        }

        return skin.ToSkin(RoundingDegrees(sides));
    }

    public static Skin Extrusion(IReadOnlyList<(float X, float Y)> outline, float depth, float bevel)
    {
        var rim = outline.Where((point, i) => point != outline[(i + 1) % outline.Count])
            .Select(point => new Vector3(point.X, point.Y, 0)).ToArray();
        // The sum is twice the signed area. Reversing a negative one lets callers give the outline
        // either way round, and Inwards relies on the result.
        if (rim.Select((point, i) => Vector3.Cross(point, rim[(i + 1) % rim.Length]).Z).Sum() < 0)
            Array.Reverse(rim);

        var inset = rim.Select((point, i) => point + Inwards(rim, i) * bevel).ToArray();
        Vector3[] back = At(inset, -depth / 2), backRim = At(rim, bevel - depth / 2);
        Vector3[] front = At(inset, depth / 2), frontRim = At(rim, depth / 2 - bevel);
        var skin = new SkinBuilder();
        skin.AddBand(back, backRim, isEdge: true);
        skin.AddBand(backRim, frontRim);
        skin.AddBand(frontRim, front, isEdge: true);
        return skin.AddCaps(back, front).ToSkin(GENTLE_DEGREES);

        static Vector3[] At(Vector3[] ring, float z) => Array.ConvertAll(ring, point => point with { Z = z });
    }

    public static Skin Tube(IReadOnlyList<Vector3> path, float radius, int sides)
    {
        var spokes = Profile.Arc(0, 0, radius, 180f / sides, 360 + 180f / sides, sides)[..sides];
        var heading = (path[1] - path[0]).Normalized;
        var first = Array.ConvertAll(spokes, spoke => path[0] + Quaternion.Facing(heading) * new Vector3(spoke.X, spoke.Y, 0));
        var skin = new SkinBuilder();
        var ring = first;
        var travelled = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            // Sliding the ring along to the plane that halves the corner keeps the tube from twisting or thinning.
            var joint = path[i];
            var onward = i + 1 < path.Count ? (path[i + 1] - joint).Normalized : heading;
            var mitre = heading + onward;
            // Each corner slides along the heading until it meets the mitre plane through the
            // joint. At a right angle, a corner on the inside of the bend stops one radius short
            // and one on the outside goes one radius further.
            var next = Array.ConvertAll(ring, at => at + heading * Vector3.Dot(joint - at, mitre) / Vector3.Dot(heading, mitre));
            var length = Vector3.Distance(path[i - 1], joint);
            // AddBand calls this function before it returns, so it still reads the old value of
            // travelled. Carrying that length on keeps the grain from restarting at each joint.
            skin.AddBand(ring, next, grainAt: (end, corner) =>
                new Vector2(MathF.Tau * radius * corner / sides, travelled + length * end));
            (ring, heading, travelled) = (next, onward, travelled + length);
        }

        return skin.AddCaps(first, ring).ToSkin(RoundingDegrees(sides));
    }

    public static Skin Loft(IReadOnlyList<Vector3[]> sections)
    {
        var skin = new SkinBuilder();
        for (var i = 1; i < sections.Count; i++)
            skin.AddBand(sections[i - 1], sections[i]);
        // The sections may run in either direction, since Outward flips the closed skin if it came
        // out inside out.
        return skin.AddCaps(sections[0], sections[^1]).ToSkin(GENTLE_DEGREES).Outward();
    }

    public static Skin Sheet(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        var skin = new SkinBuilder();
        var near = Row(0);
        for (var row = 1; row <= rows; row++)
        {
            var far = Row(row);
            for (var i = 0; i < columns; i++)
                skin.Add([near[i], far[i], far[i + 1], near[i + 1]]);
            // Passing the row on means pointAt is asked only once for each grid point.
            near = far;
        }

        return skin.ToSkin(smoothDegrees: 80);

        Vector3[] Row(int row) =>
            [.. Enumerable.Range(0, columns + 1).Select(i => pointAt((float)i / columns, (float)row / rows))];
    }

    // Four sides or fewer are meant as corners; more stand for a circle.
    private static float RoundingDegrees(int sides) => sides <= 4 ? GENTLE_DEGREES : MathF.Max(GENTLE_DEGREES, 360f / sides + 5);

    /// <summary>How a corner of an outline moves when both of its sides move in by one.</summary>
    private static Vector3 Inwards(Vector3[] rim, int i)
    {
        var before = Vector3.Cross(Vector3.UnitZ, rim[i] - rim[(i + rim.Length - 1) % rim.Length]).Normalized;
        var after = Vector3.Cross(Vector3.UnitZ, rim[(i + 1) % rim.Length] - rim[i]).Normalized;
        // A square corner moves by (1, 1), and a point on a straight side by just one. The floor
        // of .3 keeps a sharp corner from shooting off, at the cost of a narrower inset there.
        return (before + after) / MathF.Max(.3f, 1 + Vector3.Dot(before, after));
    }
}
