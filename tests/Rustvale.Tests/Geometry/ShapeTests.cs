/*
 * Checks the meshes that Shape builds by measuring their triangles. The solids named in Solids
 * feed one theory on volume, closed edges and normals, and the concave outline serves again in the
 * unwrapping test. Grain, occlusion and the distant mesh are tested on shapes built on the spot.
 * Triangles cuts a mesh's index list into corner triples and Facing derives a direction from such
 * a triple, so the checks rest on the order of the indices.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Tests.Geometry;

public sealed class ShapeTests
{
    /// <summary>
    /// The outline spans 3 by 2 less a notch of 1 by 1, an area of 5, so a depth of 2 gives the
    /// volume of 10. It must stay above Solids, because static initialisers run in the order of the
    /// text.
    /// </summary>
    private static readonly (float, float)[] Arch = [(0, 0), (1, 0), (1, 1), (2, 1), (2, 0), (3, 0), (3, 2), (1.5f, 2), (0, 2)];

    /// <summary>
    /// The volumes come from geometry. The taper, for example, has end areas 4 and 1 and a middle
    /// one of 2.25, so 3 / 6 * (4 + 4 * 2.25 + 1) = 7.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Shape.Box(1, 2, 3), 6),
        ["bevelled box"] = (Shape.Box(1, 2, 3, bevel: .05f), 5.97f),
        ["mirrored box"] = (Shape.Box(1, 2, 3).Turned(y: 30).At(4, 0, 0).MirroredX(), 12),
        ["taper"] = (Shape.Taper(2, 3, 2, topWidth: 1, topDepth: 1), 7),
        ["cylinder"] = (Shape.Cylinder(1, 2, sides: 48, bevel: .02f), MathF.Tau),
        ["sphere"] = (Shape.Sphere(1, sides: 48), MathF.PI * 4 / 3),
        ["concave outline"] = (Shape.Extrude(Arch, 2), 10),
        ["concave outline drawn backwards"] = (Shape.Extrude([.. Arch.Reverse()], 2, bevel: .03f), 10),
        ["bent tube"] = (Shape.Tube([new(0, 0, 0), new(0, 5, 0), new(5, 5, 0), new(5, 5, 5)], .2f, 48, bend: .3f), 1.86f),
        ["loft"] = (Shape.Loft([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], [new(0, 0, 2), new(0, 1, 2), new(1, 0, 2)]), 1),
        ["dented mirror image"] = (Shape.Box(2, 2, 2, .01f).Scaled(-1, 1, 1).Crumpled(.002f), 8),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var (shape, volume) = Solids[name];
        var mesh = shape.ToMesh();

        // Each triangle spans a signed tetrahedron with the origin, and over a closed surface
        // these add up to the volume. A solid turned inside out would give a negative sum.
        Assert.InRange(Triangles(mesh).Sum(t => Vector3.Dot(t[0].Position, Facing(t)) / 6), volume * .98f, volume * 1.02f);
        foreach (var triangles in new[] { mesh, mesh.Distant ?? mesh }.Select(Triangles))
        {
            var edges = triangles.SelectMany(t => t.Select((corner, i) => (corner.Position, t[(i + 1) % 3].Position))).ToList();
            // Where the surface is closed, an edge (a, b) of one triangle is met by (b, a) of its
            // neighbour, so reversing the edges gives the same set. A hole leaves an edge without
            // its partner.
            Assert.Equal(edges.ToHashSet(), edges.Select(edge => (edge.Item2, edge.Item1)).ToHashSet());
            Assert.All(triangles, t => Assert.All(t, corner => Assert.True(Vector3.Dot(corner.Normal, Facing(t)) > 0)));
        }
    }

    [Fact]
    public void Wood_grain_follows_a_plank_however_it_is_turned()
    {
        var plank = Shape.Box(2, .1f, .2f).Painted(Color.White, Surface.Wood).Turned(y: 90).ToMesh();

        var top = plank.Vertices.ToArray().Where(vertex => vertex.Normal.Y > .9f).ToList();

        Assert.Equal(2, top.Max(vertex => vertex.Grain.Y) - top.Min(vertex => vertex.Grain.Y), .001f);
        Assert.Equal(.2f, top.Max(vertex => vertex.Grain.X) - top.Min(vertex => vertex.Grain.X), .001f);
    }

    [Fact]
    public void Corners_darken_under_an_overhang_and_at_the_ground_but_not_in_the_open()
    {
        var table = (Shape.Box(.2f, 1, .2f).At(0, .5f, 0) + Shape.Box(2, .1f, 2).At(0, 1.1f, 0)).ToMesh().Vertices.ToArray();

        // Average throws when no vertex matches, so a wrong height fails the test instead of
        // passing unnoticed.
        float ShadeAt(float height) =>
            table.Where(v => MathF.Abs(v.Position.Y - height) < .01f && v.Normal.X > .9f).Average(v => v.Occlusion);

        Assert.True(ShadeAt(0) > .2f);
        Assert.True(ShadeAt(1) > .1f);
        Assert.Equal(0, ShadeAt(1.15f));
    }

    [Fact]
    public void The_distant_stand_in_drops_bevels_and_trinkets_but_no_plank_of_a_row()
    {
        var fence = Shape.Box(.2f, 2, .05f, bevel: .01f).Repeated(30, x: .25f) + Shape.Sphere(.02f).Repeated(30, x: .25f);

        // Thirty planks of twelve triangles make 360, which leaves none for bevels or spheres.
        Assert.Equal(30 * 12, fence.ToMesh().Distant!.TriangleCount);
    }

    [Fact]
    public void No_texel_of_an_unwrapped_mesh_belongs_to_two_faces()
    {
        var mesh = Shape.Of(Solids["concave outline"].Shape, Shape.Sphere(1), Shape.Box(1, 1, 1, .1f).Repeated(2, x: 2)).ToMesh();
        var triangles = Triangles(mesh.Unwrapped());
        var dice = new Random(1);

        // A point lies in a triangle when it is on the same side of its three edges, whichever way
        // the triangle winds. The fixed seed repeats the same 2000 points on each run.
        var owners = Enumerable.Range(0, 2000)
            .Select(_ => new Vector2(dice.NextSingle(), dice.NextSingle()))
            .Select(uv => triangles.Count(t => Side(t[0], t[1], uv) == Side(t[1], t[2], uv)
                && Side(t[0], t[1], uv) == Side(t[2], t[0], uv)))
            .ToList();

        Assert.Equal(Triangles(mesh).Sum(t => Facing(t).Length()), triangles.Sum(t => Facing(t).Length()), .001f);
        Assert.All(triangles.SelectMany(t => t), corner => Assert.True(corner.Uv is { X: > 0 and < 1, Y: > 0 and < 1 }));
        Assert.Equal(1, owners.Max());
        // With no point counted twice, the average is the share of the texture that is covered.
        Assert.True(owners.Average() > .35, "Most of the texture is wasted.");

        static bool Side(Vertex from, Vertex to, Vector2 uv) => Vector2.Cross(to.Uv - from.Uv, uv - from.Uv) > 0;
    }

    private static List<Vertex[]> Triangles(Mesh mesh) => [.. mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3)];

    /// <summary>
    /// Left at full length, which is twice the triangle's area; the volume and area sums depend on
    /// that.
    /// </summary>
    private static Vector3 Facing(Vertex[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);
}
