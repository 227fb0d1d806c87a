using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Progression.Tutorial;

namespace Rustvale.Content.Scenes;

/// <summary>
/// The marks that say "here" in every scene: a glowing ring on the ground with a gem spinning over it, and a larger gem
/// alone over a building. The yard puts them where a task sends the player; a place driven to puts them at its errands'
/// spots and its way out.
/// </summary>
internal static class GroundMarks
{
    private const float RING_RADIUS = 1.6f;

    /// <summary>Over the roofs of the sheds and the tops of the container stacks of the places driven to.</summary>
    private const float FAR_HEIGHT = 5.5f;

    /// <summary>A reached place dims to a quiet cream; the target glows in the yellow of what can be worked.</summary>
    public static readonly MeshMaterial Standard = new() { Tint = Palette.Cream.WithAlpha(.4f) };

    public static readonly MeshMaterial Target = new() { Tint = Palette.SafetyYellow.WithAlpha(.85f) };

    private static readonly Lazy<Mesh> RingMesh = new(() => RingShape().ToMesh(grounded: false));
    private static readonly Lazy<Mesh> GemMesh = new(() => Gem(.42f).ToMesh(grounded: false));
    private static readonly Lazy<Mesh> BigGemMesh = new(() => Gem(.8f).ToMesh(grounded: false));

    /// <summary>The glowing ring of a given radius and the gem spinning over it.</summary>
    public static GameObject[] Ring(float radius)
    {
        var scale = radius / RING_RADIUS;
        var gem = new GameObject("Pointer")
            .With(new MeshRenderer(GemMesh.Value, Target) { CastsShadow = false })
            .With(new VisualPointer { Offset = new(0, 2.4f, 0), BottomYPosition = 0, TopYPosition = .35f });
        var ring = new GameObject("Ring") { LocalScale = new(scale, 1, scale) }
            .With(new MeshRenderer(RingMesh.Value, Target) { CastsShadow = false });
        return [ring, gem];
    }

    /// <summary>
    /// The ring with the larger gem high over it, for a place driven to: seen from the car across a lot, over the sheds
    /// and stacks that would hide a gem at head height.
    /// </summary>
    public static GameObject[] FarRing(float radius) => [Ring(radius)[0], Beacon(FAR_HEIGHT)];

    /// <summary>The larger gem alone, bobbing at a height over the ground, for a building that the player goes into.</summary>
    public static GameObject Beacon(float height) => new GameObject("Pointer")
        .With(new MeshRenderer(BigGemMesh.Value, Target) { CastsShadow = false })
        .With(new VisualPointer { Offset = new(0, height, 0), BottomYPosition = 0, TopYPosition = .5f });

    /// <summary>A band of glowing segments with four chevrons pointing in, so the ring reads as "here" from any side.</summary>
    private static Shape RingShape()
    {
        const int SEGMENTS = 28;
        var arc = 2 * MathF.PI * RING_RADIUS / SEGMENTS;
        var band = Shape.Box(arc * .78f, .04f, .16f).At(0, .02f, RING_RADIUS).Ring(SEGMENTS);
        var chevron = Shape.Extrude([(-.28f, 0), (0, -.26f), (.28f, 0), (0, -.12f)], .03f)
            .Turned(x: 90).At(0, .03f, RING_RADIUS - .3f).Ring(4);
        return (band + chevron).Painted(Color.White, Surface.Glow);
    }

    /// <summary>
    /// A cube that the pointer stands on its corner and spins, which reads as a gem from afar. Its faces take the light,
    /// so that it shows its facets as it turns; a glowing one would be a flat patch of colour.
    /// </summary>
    private static Shape Gem(float size) =>
        Shape.Box(size, size, size, bevel: size * .12f).Painted(Color.White, Surface.Plastic);
}
