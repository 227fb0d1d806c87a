using System.Runtime.InteropServices;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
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

    /// <summary>The share of the reachable samples that a step asks for: nearly all that shows, but no hunting.</summary>
    public const float SHARE_REQUIRED = .9f;

    /// <summary>The time a step should take a player who works steadily, in seconds.</summary>
    public const float SECONDS_A_STEP = 15;

    /// <summary>The painter's dabs a second.</summary>
    public const float DABS_A_SECOND = 10;

    private readonly Lazy<Mesh> model;
    private readonly Grime grime;
    private readonly List<(InteractionTypes Type, Color Color)> order = [];
    private readonly Lazy<Worked> worked;

    private RenewableRecipe(Func<Mesh> model, Grime grime)
    {
        this.model = new Lazy<Mesh>(model);
        this.grime = grime;
        worked = new Lazy<Worked>(Work);
    }

    /// <summary>The model as it will show, laid flat on its texture, with its colours in the texture instead.</summary>
    public Mesh Mesh => worked.Value.Mesh;

    /// <summary>The old look. It is shared: objects paint on copies of it.</summary>
    public Texture Dirty => worked.Value.Dirty;

    public IReadOnlyList<RenovationStep> Steps => worked.Value.Steps;

    /// <summary>The brush's scale that makes each step take about <see cref="SECONDS_A_STEP"/>.</summary>
    public float BrushScale => worked.Value.BrushScale;

    /// <summary>The sampled texels, counted from the bottom left, that lie on faces a player can reach.</summary>
    public IReadOnlyList<ReachableSample> Reachable => worked.Value.Reachable;

    /// <summary>How many metres of the model the side of the texture spans.</summary>
    public float Extent => worked.Value.Layout.Extent;

    public static RenewableRecipe Of(Shape model, Grime grime) => new(() => model.ToMesh(grounded: false), grime);

    public static RenewableRecipe Of(Mesh model, Grime grime) => new(() => model, grime);

    /// <summary>The wash, which leaves the colour of clean material.</summary>
    public RenewableRecipe Washed(Color clean) => Then(Wash, clean);

    /// <summary>The grinding, which leaves the bare material.</summary>
    public RenewableRecipe Ground(Color bare) => Then(Grind, bare);

    /// <summary>The coat of paint, in the colour it has unless the player picks another.</summary>
    public RenewableRecipe Painted(Color coat) => Then(Paint, coat);

    /// <summary>A texture of the object's own, with the old look on it.</summary>
    public Texture NewTexture()
    {
        var copy = new Texture(TEXTURE_SIZE, TEXTURE_SIZE);
        var pixels = Dirty.Bitmap.GetPixelSpan().ToArray();
        return copy.Paint(_ => Marshal.Copy(pixels, 0, copy.Bitmap.GetPixels(), pixels.Length));
    }

    /// <summary>
    /// Puts the renderer and the canvas on a new object, which share a texture of their own, and gives the canvas back
    /// for the object's <see cref="Renewable"/>.
    /// </summary>
    public PaintCanvas Dress(GameObject gameObject)
    {
        var texture = NewTexture();
        var canvas = new PaintCanvas { Texture = texture };
        gameObject.With(new MeshRenderer(Mesh, new MeshMaterial { Texture = texture }), canvas);
        return canvas;
    }

    /// <summary>The solid that rays meet on the very faces of the model, which painting by texture coordinate needs.</summary>
    public MeshCollider NewMeshCollider() => new(Mesh);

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

        var layout = new CanvasLayout(UvLayout.Lay(model.Value), TEXTURE_SIZE);
        var dirty = GrimePainter.Paint(layout, grime, [.. order.Select(step => step.Color)]);

        var reach = new Reach(layout.Mesh);
        List<ReachableSample> reachable = [];
        foreach (var (x, y) in TexelSampling.Grid(TEXTURE_SIZE, TEXTURE_SIZE))
        {
            if (!layout.IsOnFace(x, y))
                continue;

            var texel = layout.At(x, y);
            if (reach.CanReach(texel.Position, texel.Normal, texel.Triangle))
                reachable.Add(new ReachableSample(x, y, layout.UvOf(x, y), texel.Position, texel.Normal));
        }

        var required = Math.Max(1, (int)MathF.Floor(reachable.Count * SHARE_REQUIRED));
        return new Worked(layout, Neutral(layout.Mesh), dirty, [.. order.Select(step => new RenovationStep(step.Color, step.Type, required))],
            BrushFor(layout, reachable.Count), reachable);
    }

    // A steady player lays a stroke a brush wide and moves on about a radius a dab, so each dab adds some two radii
    // squared; the brush is sized for the reachable surface to take the set time.
    private static float BrushFor(CanvasLayout layout, int reachable)
    {
        var spacing = layout.Extent * (TEXTURE_SIZE / TexelSampling.COLUMNS) / TEXTURE_SIZE;
        var area = reachable * spacing * spacing * SHARE_REQUIRED;
        var radius = MathF.Sqrt(area / (2 * DABS_A_SECOND * SECONDS_A_STEP));
        return Math.Clamp(radius / layout.Extent, .015f, .2f);
    }

    // The texture carries the colour and the wear now; the corners keep their surface for its grain and their shade.
    private static Mesh Neutral(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        for (var index = 0; index < vertices.Length; index++)
            vertices[index] = vertices[index] with { Color = Color.White, Wear = 0 };
        return new Mesh(vertices, mesh.Indices.ToArray());
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    private sealed record Worked(
        CanvasLayout Layout, Mesh Mesh, Texture Dirty, RenovationStep[] Steps, float BrushScale, IReadOnlyList<ReachableSample> Reachable);
}

/// <summary>A sampled texel on a face that a player can reach, and where that is on the model.</summary>
public readonly record struct ReachableSample(int X, int Y, Vector2 Uv, Vector3 Position, Vector3 Normal);
