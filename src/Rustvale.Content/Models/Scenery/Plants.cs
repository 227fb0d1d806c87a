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

    private static readonly Shape[] Crowns = [.. Enumerable.Range(0, 5).Select(seed => Shape.Blob(1, seed, sides: 6))];

    private static readonly Shape Trunk = Shape.Lathe([(.3f, -.3f), (.14f, 4)], sides: 5).Driftwood();

    private static readonly Shape Gem = Shape.Lathe([(.55f, -.1f), (1, .75f), (.62f, 1.55f), (0, 1.85f)], sides: 4).Smooth(89);

    public static Shape Weed(Random dice) => dice.OneOf(Tufts).Scaled(dice.Between(.6f, 1.3f)).Turned(y: dice.Between(0, 360));

    /// <summary>Weeds that thin out from the middle of a patch.</summary>
    public static Shape Weeds(int count, float radius, int seed) =>
        Shape.Scatter(count, seed, dice => Weed(dice).At(0, 0, dice.Between(0, radius)).Turned(y: dice.Between(0, 360)));

    public static Shape Bush(Random dice) =>
        Leafy(dice.OneOf(Crowns).Scaled(1.4f, 1, 1.2f).At(0, .6f, 0) + dice.OneOf(Crowns).Scaled(.8f).At(1.2f, .4f, .3f), dice)
            .Turned(y: dice.Between(0, 360));

    /// <summary>A broad tree, some eight metres tall.</summary>
    public static Shape Oak(Random dice)
    {
        var boughs = Enumerable.Range(0, 4).Select(i => dice.OneOf(Crowns).Scaled(dice.Between(1.5f, 2))
            .At(0, dice.Between(4, 5.3f), dice.Between(1.3f, 1.9f)).Turned(y: i * 90 + dice.Between(0, 50)));
        return Trunk + Leafy(Shape.Of(boughs) + dice.OneOf(Crowns).Scaled(2.1f).At(0, 6.4f, 0), dice);
    }

    public static Shape Poplar(Random dice) => Trunk + Leafy(
        dice.OneOf(Crowns).Scaled(1.5f, 3.4f, 1.5f).At(0, 5, 0) + dice.OneOf(Crowns).Scaled(1.1f, 3.2f, 1.1f).At(.1f, 8.2f, 0), dice);

    /// <summary>A tree for the hills, where it is a few pixels tall.</summary>
    public static Shape FarTree(Random dice) =>
        Gem.Scaled(dice.Between(3, 5), dice.Between(3, 4.6f), dice.Between(3, 5)).Turned(y: dice.Between(0, 90))
            .Painted(Paints.Leaf.Darker(dice.Between(.1f, .35f)), Surface.Foliage);

    private static Shape Leafy(Shape crown, Random dice)
    {
        var green = Color.Lerp(Paints.Leaf, dice.OneOf(Palette.Weed, Palette.Weed, Paints.Ochre), dice.Between(0, .6f));
        var (low, high) = (crown.Bounds.Min.Y, crown.Bounds.Max.Y);
        return crown.Painted(at => Color.Lerp(green.Darker(.35f), green, (at.Y - low) / (high - low) * 1.4f), Surface.Foliage, .2f);
    }

    private static Shape Tuft(int seed, Color tip) => Shape.Scatter(7, seed, dice =>
            Shape.Polygon(new(-.028f, 0, 0), new(.028f, 0, 0), new(0, dice.Between(.22f, .48f), 0))
                .Turned(x: dice.Between(8, 40)).At(0, 0, dice.Between(0, .09f)).Turned(y: dice.Between(0, 360)))
        .TwoSided().Painted(at => Color.Lerp(Palette.Weed, tip.Lighter(.2f), at.Y * 3), Surface.Plain).AsDetail();

    private static Shape Flowers(Color petals) => Shape.Scatter(3, seed: 1, dice =>
        Shape.Of(
                Shape.Polygon(new(-.012f, 0, 0), new(.012f, 0, 0), new(0, .5f, 0)).TwoSided().Painted(Palette.Weed, Surface.Plain),
                Shape.Lathe([(.04f, .46f), (0, .49f)], sides: 5).Painted(petals, Surface.Plain))
            .Scaled(dice.Between(.7f, 1.1f)).Turned(x: dice.Between(5, 22), y: dice.Between(0, 360))).AsDetail();
}
