using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;

namespace Rustvale.Content.Models;

/// <summary>A finished piece of scenery and the solids that stand for it. It never changes, so scenes can share it.</summary>
public sealed record Structure(string Name, Mesh? Mesh = null)
{
    public Pose Pose { get; init; } = Pose.Identity;
    public Texture? Texture { get; init; }
    public bool CastsShadow { get; init; } = true;
    public bool IsBackdrop { get; init; }

    /// <inheritdoc cref="MeshRenderer.DetailRadius"/>
    public float? DetailRadius { get; init; }

    public Layer Layer { get; init; } = Layer.Default;
    public IReadOnlyList<Bounds> Boxes { get; init; } = [];
    public IReadOnlyList<Vector3[]> Hulls { get; init; } = [];
    public IReadOnlyList<Structure> Parts { get; init; } = [];

    /// <summary>A box that stands on the ground.</summary>
    public static Bounds Block(float width, float height, float depth, float x = 0, float z = 0) =>
        new(new(x - width / 2, 0, z - depth / 2), new(x + width / 2, height, z + depth / 2));

    /// <summary>Makes the parts on all cores. Not for a static initialiser, whose lock they would wait for.</summary>
    public static Structure Gather(string name, params IEnumerable<Func<Structure>> parts) =>
        new(name) { Parts = [.. Task.WhenAll(parts.Select(Task.Run)).GetAwaiter().GetResult()] };

    public Structure At(float x, float z, float yaw = 0, float y = 0) =>
        this with { Pose = new Pose(new Vector3(x, y, z), Quaternion.Euler(0, yaw, 0), Vector3.One) };

    public GameObject Build()
    {
        var built = new GameObject(Name) { LocalPose = Pose, Layer = Layer };
        if (Mesh is not null)
        {
            built.Add(new MeshRenderer(Mesh, new MeshMaterial { Texture = Texture })
            {
                CastsShadow = CastsShadow,
                IsBackdrop = IsBackdrop,
                DetailRadius = DetailRadius,
            });
        }

        return built
            .With(Boxes.Select(BoxCollider.Around))
            .With(Hulls.Select(points => new HullCollider(points)))
            .With(Parts.Select(part => part.Build()));
    }
}
