using System.Collections.Concurrent;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.World;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Content.Items.Renovation;

/// <summary>
/// Turns a model into what a renewable is made of: the model laid flat on a texture of its own, that texture painted with
/// the old thing's grime, and the steps that make it new, each with a target that a player can reach from outside.
/// The costly part is worked out once, when the first object is built; each object then gets a copy of the texture.
/// </summary>
public sealed class RenewableRecipe
{
    /// <summary>The side of the texture, in texels: fine enough for grime, small enough to keep one for every object.</summary>
    public const int TEXTURE_SIZE = 256;

    /// <summary>The share of the reachable surface that a step asks to be covered: nearly all that shows, but no hunting.</summary>
    public const float SHARE_REQUIRED = .75f;

    /// <summary>The time a step should take a player who works steadily, in seconds.</summary>
    public const float SECONDS_A_STEP = 1.5f;

    /// <summary>The painter's dabs a second.</summary>
    public const float DABS_A_SECOND = 10;

    // Reachability is read every so many texels, for the surface to work and what the brush covers.
    private const int STRIDE = 4;

    // Every recipe that has been written down, so that all can be worked out ahead of the yard.
    private static readonly ConcurrentQueue<RenewableRecipe> Written = new();

    private readonly Func<Mesh> model;
    private readonly Grime grime;
    private readonly List<(InteractionTypes Type, Color Color)> order = [];
    private readonly Lazy<Worked> worked;

    private RenewableRecipe(Func<Mesh> model, Grime grime)
    {
        this.model = model;
        this.grime = grime;
        worked = new Lazy<Worked>(Work);
        Written.Enqueue(this);
    }

    /// <summary>
    /// Works out the texture, steps and targets of every recipe written so far, on all cores. Each takes a while, and the
    /// yard would otherwise wait for them one by one as it builds its first renewable of each kind.
    /// </summary>
    public static void WorkOutAll() => Parallel.ForEach(Written, recipe => _ = recipe.worked.Value);

    /// <summary>The model as it will show, laid flat on its texture, with its colours in the texture instead.</summary>
    public Mesh Mesh => worked.Value.Mesh;

    /// <summary>The old look. It is shared: objects paint on copies of it.</summary>
    public Texture Dirty => worked.Value.Dirty;

    public IReadOnlyList<RenovationStep> Steps => worked.Value.Steps;

    /// <summary>The brush's scale that makes each step take about <see cref="SECONDS_A_STEP"/>.</summary>
    public float BrushScale => worked.Value.BrushScale;

    /// <summary>
    /// The sampled texels, counted from the bottom left, that lie on faces a player can reach. The target also counts
    /// those that a dab on such a face covers, though they lie on another face or between faces.
    /// </summary>
    public IReadOnlyList<ReachableSample> Reachable => worked.Value.Reachable;

    /// <summary>How many metres of the model the side of the texture spans.</summary>
    public float Extent => worked.Value.Extent;

    public static RenewableRecipe Of(Shape model, Grime grime) => new(() => model.ToMesh(grounded: false), grime);

    public static RenewableRecipe Of(Mesh model, Grime grime) => new(() => model, grime);

    /// <summary>The wash, which leaves the colour of clean material.</summary>
    public RenewableRecipe Washed(Color clean) => Then(Wash, clean);

    /// <summary>The grinding, which leaves the bare material.</summary>
    public RenewableRecipe Ground(Color bare) => Then(Grind, bare);

    /// <summary>The coat of paint, in the colour it has unless the player picks another.</summary>
    public RenewableRecipe Painted(Color coat) => Then(Paint, coat);

    /// <summary>
    /// Puts the renderer and the canvas on a new object and gives the canvas back for the object's
    /// <see cref="Renewable"/>. They show the dirty texture that every untouched one shares, until the first dab.
    /// </summary>
    public PaintCanvas Dress(GameObject gameObject)
    {
        var material = new MeshMaterial { Texture = Dirty };
        var canvas = new PaintCanvas { Texture = Dirty, Material = material, Shared = true };
        gameObject.With(new MeshRenderer(Mesh, material), canvas);
        return canvas;
    }

    private RenewableRecipe Then(InteractionTypes type, Color color)
    {
        if (order.Any(step => step.Type == type))
            throw new InvalidOperationException($"A thing is renewed with one {type} step at most.");

        var exact = new Color(Byte(color.R) / 255f, Byte(color.G) / 255f, Byte(color.B) / 255f);
        if (order.Any(step => TexelSampling.AreSimilar(step.Color, exact)))
            throw new InvalidOperationException($"The {type} step needs a colour of its own.");

        order.Add((type, exact));
        return this;
    }

    private Worked Work()
    {
        if (order.Count == 0)
            throw new InvalidOperationException("A renewable needs at least one step.");

        // The model and the texel tables are a megabyte or so a kind, needed only here: what is kept is worked out from them.
        var layout = new CanvasLayout(UvLayout.Lay(model()), TEXTURE_SIZE);
        var dirty = GrimePainter.Paint(layout, grime, [.. order.Select(step => step.Color)]);

        // Where a player can reach, read every few texels: that is the surface to work.
        var reach = new Reach(layout.Mesh);
        List<(int X, int Y)> worked = [];
        for (var y = STRIDE / 2; y < TEXTURE_SIZE; y += STRIDE)
            for (var x = STRIDE / 2; x < TEXTURE_SIZE; x += STRIDE)
                if (CanReach(layout, reach, x, y))
                    worked.Add((x, y));

        List<ReachableSample> reachable = [];
        foreach (var (x, y) in TexelSampling.Grid(TEXTURE_SIZE, TEXTURE_SIZE))
        {
            if (!CanReach(layout, reach, x, y))
                continue;

            var texel = layout.At(x, y);
            reachable.Add(new ReachableSample(x, y, layout.UvOf(x, y), texel.Position, texel.Normal));
        }

        var brushScale = BrushFor(layout, worked.Count);
        var required = Required(worked, brushScale * TEXTURE_SIZE);
        RenovationStep[] steps = [.. order.Select(step => new RenovationStep(step.Color, step.Type, required))];
        return new Worked(Neutral(layout.Mesh), dirty, steps, brushScale, reachable, layout.Extent);
    }

    // Dabs all over the surface to work, in no order, until the share of it is covered: the samples that show the colour
    // then are the target. Dabs spill over onto neighbouring faces and between them, and so does the count.
    private static int Required(List<(int X, int Y)> worked, float radius)
    {
        var painted = new bool[TEXTURE_SIZE * TEXTURE_SIZE];
        var (covered, reach) = (0, (int)MathF.Ceiling(radius));
        foreach (var (x, y) in worked.OrderBy(point => Scatter(point.X, point.Y)))
        {
            if (covered >= worked.Count * SHARE_REQUIRED)
                break;
            if (painted[y * TEXTURE_SIZE + x])
                continue;

            for (var dy = -reach; dy <= reach; dy++)
                for (var dx = -reach; dx <= reach; dx++)
                    if (dx * dx + dy * dy <= radius * radius && x + dx is >= 0 and < TEXTURE_SIZE
                        && y + dy is >= 0 and < TEXTURE_SIZE)
                        painted[(y + dy) * TEXTURE_SIZE + x + dx] = true;
            covered = worked.Count(point => painted[point.Y * TEXTURE_SIZE + point.X]);
        }

        var count = TexelSampling.Grid(TEXTURE_SIZE, TEXTURE_SIZE).Count(sample => painted[sample.Y * TEXTURE_SIZE + sample.X]);
        return Math.Max(1, count);
    }

    private static uint Scatter(int x, int y) => unchecked(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) * 2654435761u;

    private static bool CanReach(CanvasLayout layout, Reach reach, int x, int y)
    {
        if (!layout.IsOnFace(x, y))
            return false;

        var texel = layout.At(x, y);
        return !IsGap(texel.Surface, texel.Color) && reach.CanReach(texel.Position, texel.Normal, texel.Triangle);
    }

    // A steady player lays a stroke a brush wide and moves on about a radius a dab, so each dab adds some two radii
    // squared; the brush is sized for the reachable surface to take the set time.
    private static float BrushFor(CanvasLayout layout, int worked)
    {
        var spacing = layout.Extent * STRIDE / TEXTURE_SIZE;
        var area = worked * spacing * spacing * SHARE_REQUIRED;
        var radius = MathF.Sqrt(area / (2 * DABS_A_SECOND * SECONDS_A_STEP));
        return Math.Clamp(radius / layout.Extent, .015f, .2f);
    }

    // The texture carries the colour and the wear now; the corners keep their surface for its grain and their shade.
    // Gaps and holes keep their darkness, so that paint only tints them.
    private static Mesh Neutral(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        for (var index = 0; index < vertices.Length; index++)
            if (!IsGap(vertices[index].Surface, vertices[index].Color))
                vertices[index] = vertices[index] with { Color = Color.White, Wear = 0 };
        return new Mesh(vertices, mesh.Indices.ToArray());
    }

    /// <summary>A dark face without a surface of its own is a gap or a hole, not something to clean.</summary>
    internal static bool IsGap(Surface surface, Color color) =>
        surface == Surface.Plain && .3f * color.R + .59f * color.G + .11f * color.B < .25f;

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    private sealed record Worked(
        Mesh Mesh, Texture Dirty, RenovationStep[] Steps, float BrushScale, IReadOnlyList<ReachableSample> Reachable, float Extent);
}

/// <summary>A sampled texel on a face that a player can reach, and where that is on the model.</summary>
public readonly record struct ReachableSample(int X, int Y, Vector2 Uv, Vector3 Position, Vector3 Normal);
