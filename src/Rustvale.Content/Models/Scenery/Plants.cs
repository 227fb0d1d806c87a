/*
 * Makes plants by picking from a small stock of shapes built once and varying the picks with dice.
 * The stock is shared, and the methods scale, turn and place what they draw from it. Bushes and
 * near trees join their crowns first and then pass them to Leafy, which shades by height over the
 * whole crown. The draws come from the caller's dice or a seed, so the same sequence gives the
 * same plant.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>What grows in and around the yard. Each plant stands on the origin.</summary>
public static class Plants
{
    private static readonly Shape[] Tufts =
    [
        Tuft(1, Palette.Weed), Tuft(2, Palette.Weed), Tuft(3, Paints.Straw), Tuft(4, Paints.Leaf),
        Tuft(5, Palette.Weed) + Flowers(Palette.Cream), Tuft(6, Paints.Straw).Scaled(1, 1.5f, 1),
    ];

    private static readonly Shape[] Crowns =
        [.. Enumerable.Range(0, 6).Select(seed => Shape.Blob(1, seed).Turned(x: 50 + 17 * seed, y: 70 * seed))];

    /// <summary>
    /// The foot starts .3 below the origin, to leave no gap on uneven ground, and the top ends at
    /// 4, among the lowest crowns.
    /// </summary>
    private static readonly Shape Trunk = Shape.Lathe([(.36f, -.3f), (.16f, 4)], sides: 5).Driftwood();

    private static readonly Shape FarCrown = Shape.Lathe([(.85f, -.2f), (.95f, 1.05f), (0, 1.75f)], sides: 5).Smooth(89);

    public static Shape Weed(Random dice) => dice.OneOf(Tufts).Scaled(dice.Between(.6f, 1.1f)).Turned(y: dice.Between(0, 360));

    /// <summary>Weeds that thin out from the middle of a patch.</summary>
    public static Shape Weeds(int count, float radius, int seed) =>
        Shape.Scatter(count, seed, dice => Weed(dice).At(0, 0, dice.Between(0, radius)).Turned(y: dice.Between(0, 360)));

    public static Shape Bush(Random dice) =>
        Leafy(dice.OneOf(Crowns).Scaled(1.4f, 1, 1.2f).At(0, .6f, 0) + dice.OneOf(Crowns).Scaled(.8f).At(1.2f, .4f, .3f), dice);

    /// <summary>A broad tree, some seven metres tall.</summary>
    public static Shape Oak(Random dice)
    {
        return Trunk + Leafy(Boughs(count: 4, reach: 1.9f, height: 3.9f) + Boughs(count: 2, reach: .9f, height: 5.6f), dice);

        // Each crown is pushed out along Z and then turned about the trunk. With four boughs the
        // turns start at 0, 90, 180 and 270 degrees and gain up to 40, so the spread stays even
        // but not regular.
        Shape Boughs(int count, float reach, float height) => Shape.Of(Enumerable.Range(0, count).Select(i =>
            dice.OneOf(Crowns).Scaled(dice.Between(1.5f, 2)).Scaled(1, .85f, 1)
                .At(0, height + dice.Between(-.4f, .4f), reach).Turned(y: 360f * i / count + dice.Between(0, 40))));
    }

    public static Shape Poplar(Random dice)
    {
        return Trunk + Leafy([Bough(1.6f, height: 4), Bough(1.4f, height: 6.4f), Bough(.95f, height: 8.7f)], dice);

        Shape Bough(float radius, float height) =>
            dice.OneOf(Crowns).Scaled(radius, radius * 1.7f, radius).At(dice.Between(-.25f, .25f), height, 0);
    }

    /// <summary>A tree for the hills, where it is a few pixels tall.</summary>
    public static Shape FarTree(Random dice) =>
        FarCrown.Scaled(dice.Between(2.6f, 4.4f)).Turned(y: dice.Between(0, 90))
            .Painted(Paints.Leaf.Darker(dice.Between(.1f, .35f)), Surface.Foliage);

    private static Shape Leafy(Shape crown, Random dice)
    {
        var green = Color.Lerp(Paints.Leaf, Palette.Weed, dice.NextSingle());
        var bounds = crown.Bounds;
        // A point halfway up the crown gets .5 and so the middle shade. The crown must have some
        // height, as it is the divisor.
        return crown.Painted(
            at => Color.Lerp(green.Darker(.25f), green.Lighter(.08f), (at.Y - bounds.Min.Y) / bounds.Size.Y), Surface.Foliage);
    }

    /// <summary>
    /// Each blade is leant and moved along Z before its turn about Y, so the blades fan out from
    /// the middle. The tip colour is reached at a height of a third.
    /// </summary>
    private static Shape Tuft(int seed, Color tip) => Shape.Scatter(5, seed, dice =>
            Shape.Polygon(new(-.035f, 0, 0), new(.035f, 0, 0), new(0, dice.Between(.22f, .48f), 0))
                .Turned(x: dice.Between(8, 40)).At(0, 0, dice.Between(0, .09f)).Turned(y: dice.Between(0, 360)))
        .TwoSided().Painted(at => Color.Lerp(Palette.Weed, tip.Lighter(.08f), at.Y * 3), Surface.Plain).AsDetail();

    private static Shape Flowers(Color petals) => Shape.Scatter(2, seed: 1, dice =>
        Shape.Of(
                Shape.Polygon(new(-.012f, 0, 0), new(.012f, 0, 0), new(0, .5f, 0))
                    .TwoSided().Painted(Palette.Weed, Surface.Plain),
                Shape.Lathe([(.04f, .46f), (0, .49f)], sides: 4).Painted(petals, Surface.Plain))
            .Scaled(dice.Between(.7f, 1.1f)).Turned(x: dice.Between(5, 22), y: dice.Between(0, 360))).AsDetail();
}
