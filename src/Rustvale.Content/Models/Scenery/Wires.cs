/*
 * Builds lamp posts joined by pairs of sagging wires, and strings of pennants, as structures to
 * place in a scene. Wires and bunting both take their curve from Hanging, which Slack samples to
 * make a tube. LampPosts places the posts first, because each span reads the finished poses of two
 * neighbours to find where its wires attach.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>Poles, and what hangs between them.</summary>
public static class Wires
{
    /// <summary>
    /// CROSS_ARM is the height where the wires attach; the timber arm itself is centred .15 lower,
    /// at 5.85.
    /// </summary>
    private const float POLE_HEIGHT = 6.4f, CROSS_ARM = 6, BUNTING_HEIGHT = 5.5f, FLAG_STEP = .62f;

    private static readonly Color[] FlagColors = [Palette.Brick, Palette.Cream, Palette.Teal, Finishes.Orange];

    /// <summary>
    /// Modelled with the lamp towards +Z, so a post's yaw aims it. The bracket ends at 5.45, inside
    /// the shade, which spans 5.17 to 5.47.
    /// </summary>
    private static readonly Shape Pole =
    [
        Shape.Cone(.14f, POLE_HEIGHT, sides: 6, topRadius: .1f).Grounded().Driftwood(),
        Shape.Box(1.2f, .09f, .09f).At(0, CROSS_ARM - .15f, .1f).Driftwood(),
        Shape.Lathe([(.06f, 0), (.035f, .12f), (0, .14f)], sides: 5).Repeated(2, x: 1).At(0, CROSS_ARM - .11f, .1f)
            .Moulded(Palette.Cream),
        Shape.Tube([new(0, 4.9f, 0), new(0, 5.5f, .6f), new(0, 5.45f, 1.25f)], .03f, sides: 4).CastIron(),
        Shape.Lathe([(.32f, 0), (.1f, .17f), (.07f, .3f), (0, .3f)], sides: 8).At(0, 5.17f, 1.25f).Enamelled(Palette.Teal, .25f),
        Shape.Lathe([(0, .03f), (.32f, 0)], sides: 8).At(0, 5.17f, 1.25f).Enamelled(Finishes.Enamel, wear: 0),
        Shape.Lathe([(0, -.1f), (.09f, -.05f), (.08f, .04f)], sides: 6).At(0, 5.17f, 1.25f).Painted(Palette.Cream, Surface.Glow),
        Shape.Box(.26f, .36f, .14f).At(0, 1.5f, .17f).Enamelled(Palette.Steel, wear: .2f),
    ];

    /// <summary>
    /// A tube through steps + 1 points, both ends included; steps must be above zero, as it divides
    /// the share.
    /// </summary>
    public static Shape Slack(Vector3 from, Vector3 to, float sag, int steps = 6, float radius = .012f) =>
        Shape.Tube([.. Enumerable.Range(0, steps + 1).Select(i => Hanging(from, to, sag, (float)i / steps))], radius, sides: 3)
            .Painted(Palette.Tar, Surface.Plain);

    /// <summary>Lamp posts, each with its lamp towards its yaw and wired to the next.</summary>
    public static Structure LampPosts(params (float X, float Z, float Yaw)[] places)
    {
        var post = new Structure("Lamp post", Pole.ToMesh()) { Boxes = [Structure.Block(.26f, POLE_HEIGHT, .26f)] };
        var posts = places.Select(place => post.At(place.X, place.Z, place.Yaw)).ToList();
        // Zip pairs each post with the one after it, so four posts get three spans and a single
        // post none.
        return new Structure("Lamp posts") { Parts = [.. posts, .. posts.Zip(posts.Skip(1), Span)] };

        static Structure Span(Structure from, Structure to)
        {
            // Lamps that face apart would cross their wires.
            var twist = MathF.Sign(Vector3.Dot(from.Pose.Rotation * Vector3.Right, to.Pose.Rotation * Vector3.Right) + .01f);
            // With yaws 0 and 180 the dot product is -1 and twist is -1, so the wire from -.5 ends
            // at +.5. The added .01 makes posts at right angles count as +1; a zero would bring
            // both wires together at the pole.
            Shape Wire(float x) => Slack(Insulator(from, x), Insulator(to, x * twist), sag: .6f);
            return new Structure("Wires", (Wire(-.5f) + Wire(.5f)).ToMesh(grounded: false)) { CastsShadow = false };
        }

        static Vector3 Insulator(Structure post, float x) => post.Pose.Apply(new Vector3(x, CROSS_ARM, .1f));
    }

    /// <summary>A string of pennants between two lamp posts.</summary>
    public static Structure Bunting((float X, float Z, float Yaw) first, (float X, float Z, float Yaw) second)
    {
        const float SAG = .6f;

        Vector3 from = new(first.X, BUNTING_HEIGHT, first.Z), to = new(second.X, BUNTING_HEIGHT, second.Z);
        var count = (int)(Vector3.Distance(from, to) / FLAG_STEP);
        // Leaves the string bare near both posts: 10 apart gives a count of 16 and flags 1 to 14.
        // Range rejects a negative count, so the posts must stand at least two flag steps apart.
        var flags = Enumerable.Range(1, count - 2).Select(i =>
        {
            // Each flag takes 55% of its step, and using the string's own SAG keeps its top
            // corners on the curve.
            Vector3 left = Hanging(from, to, SAG, (float)i / count), right = Hanging(from, to, SAG, (i + .55f) / count);
            var tip = (left + right) / 2 + Vector3.Down * .4f + Dice.At(left) * .07f;
            return Shape.Polygon(left, right, tip).TwoSided().Painted(FlagColors[i % FlagColors.Length], Surface.Fabric);
        });
        return new Structure("Bunting", (Shape.Of(flags) + Slack(from, to, SAG, steps: 10)).ToMesh(grounded: false));
    }

    /// <summary>
    /// A parabola: the drop is zero at shares 0 and 1, and the factor 4 makes it exactly sag at .5.
    /// </summary>
    private static Vector3 Hanging(Vector3 from, Vector3 to, float sag, float share) =>
        Vector3.Lerp(from, to, share) + Vector3.Down * (sag * 4 * share * (1 - share));
}
