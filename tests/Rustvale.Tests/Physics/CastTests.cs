/*
 * Checks what ray and sphere casts report: the collider, distance, normal, point and texture
 * coordinate, and which layers and triggers count. Each test sets up a few shapes in front of the
 * origin and casts forward along Z. Most tests cast without running a step first, so the answers
 * must come from where the objects stand at that moment.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.Physics;

public sealed class CastTests : IDisposable
{
    private readonly TestApp test = new();

    private PhysicsWorld Physics => test.App.Physics;

    /// <summary>A level square that faces up, with U along X and V along Z.</summary>
    public static Mesh Square(float side)
    {
        // Each corner's place follows from its coordinate: with side 1, (0, 1) lies at X -0.5 and
        // Z 0.5. A test can thus work out the expected coordinate from the point that is hit.
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var corners = uvs.Select(uv => new Vertex(new Vector3(uv.X - 0.5f, 0, uv.Y - 0.5f) * side, Vector3.Up) { Uv = uv });
        return new Mesh([.. corners], [0, 1, 2, 0, 2, 3]);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_ray_names_the_child_it_hits_where_that_stands_now()
    {
        var body = test.Put(Crate(), 0, 0, 9);
        // Turned by 90 degrees about Z, the box has its long side along X.
        var child = body.GameObject.Add(new GameObject("Handle").At(1, 0, 0))
            .Add(new BoxCollider { Size = new(0.2f, 1, 0.2f), Rotation = Quaternion.Euler(0, 0, 90) });
        test.Step();

        // No step follows, so the cast must not rely on the pose of the last one. Doubled and
        // turned, the handle sits 2 in front of the body, at Z 3, and reaches 1 towards the ray,
        // which gives the distance of 2. The crate itself begins at 4.4, out of range.
        body.GameObject.LocalPose = new Pose(new(0, 0, 5), Quaternion.Euler(0, 90, 0), new(2));
        var hit = Physics.CastRay(new Ray(Vector3.Zero, Vector3.Forward), 3)!.Value;

        Assert.Equal((child, body), (hit.Collider, hit.Collider.Rigidbody));
        Assert.Equal(2, hit.Distance, 0.001f);
        AssertNear(-Vector3.Forward, hit.Normal);
        Assert.Null(Physics.CastRay(new Ray(Vector3.Zero, Vector3.Forward), 1.9f));
    }

    [Fact]
    public void Casts_hit_triggers_and_pass_over_what_they_start_in_or_their_layers_leave_out()
    {
        test.Slab(Vector3.Zero, Vector3.One);
        Collider ignored = test.Slab(new(0, 0, 2), Vector3.One), trigger = test.Slab(new(0, 0, 4), Vector3.One);
        Collider wall = test.Slab(new(0, 0, 6), Vector3.One);
        (ignored.GameObject.Layer, trigger.IsTrigger, wall.GameObject.Layer) = (Layer.IgnoreRaycast, true, new Layer(8));
        // Starts in the middle of the first slab, which must therefore not be hit in any case.
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        (LayerMask?, Collider)[] cases = [(null, trigger), (LayerMask.All, ignored), (new Layer(8), wall)];

        foreach (var (layers, expected) in cases)
        {
            Assert.Equal(expected, Physics.CastRay(ray, 10, layers)?.Collider);
            Assert.Equal(expected, Physics.CastSphere(ray, 0.3f, 10, layers)?.Collider);
        }

        var hit = Physics.CastSphere(ray, 0.3f, 10)!.Value;
        // The trigger's face is at 3.5, and the sphere's middle stops its radius of 0.3 before
        // that.
        Assert.Equal(3.2f, hit.Distance, 0.01f);
        AssertNear(new(0, 0, 3.5f), hit.Point);
        AssertNear(-Vector3.Forward, hit.Normal);
        // The sphere spans Z 2 to 4 and also touches the ignored slab, which ends at 2.5 but is
        // left out by its layer.
        Assert.Equal([trigger], Physics.Overlapping(new(0, 0, 3), 1));
    }

    [Theory]
    [InlineData(false, 2, 0.75f)]
    [InlineData(false, -2, 0.25f)]
    [InlineData(true, 2, 0.75f)]
    public void A_ray_tells_the_texture_coordinate_on_a_mesh(bool onRigidbody, float stretch, float u)
    {
        var panel = test.Root.Add(new GameObject("Panel"));
        // Turns the square's upper side towards the ray. X 0.5 on a panel stretched by 2 is 0.25
        // from the middle, so U is 0.75; a stretch of -2 mirrors it to 0.25 and must not make the
        // panel miss the ray.
        panel.LocalPose = new Pose(new(0, 0, 3), Quaternion.Euler(-90, 0, 0), new(stretch, 1, 1));
        if (onRigidbody)
            panel.Add(new Rigidbody { IsKinematic = true });
        panel.Add(new MeshCollider(Square(side: 1)));

        var hit = Physics.CastRay(new Ray(new(0.5f, -0.4f, 0), Vector3.Forward), 10)!.Value;

        Assert.Equal(3, hit.Distance, 0.001f);
        AssertNear(new(u, 0.1f, 0), new(hit.Uv, 0), 0.001f);
    }
}
