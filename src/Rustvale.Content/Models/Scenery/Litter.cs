/*
 * Makes small shapes around the origin from pieces built once and shared, with the caller's dice
 * choosing finish, size and kind. GroundPainter strews them, adding its own scale, turn and
 * position.
 */
using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>What lies on the ground and is too small or too flat to pick up.</summary>
internal static class Litter
{
    private static readonly Shape Stone = Shape.Lathe([(.06f, 0), (0, .04f)], sides: 5).Crumpled(.014f).Smooth();

    private static readonly Shape Shard =
        Shape.Polygon(new(-.1f, .005f, -.1f), new(-.07f, .025f, .13f), new(.09f, .005f, .08f), new(.1f, .02f, -.06f));

    private static readonly Shape Wire = Shape.Rod(new(0, .012f, -.25f), new(0, .012f, .25f), .014f).Rusted();
    private static readonly Shape Washer = Shape.Lathe([(.08f, .005f), (.04f, .025f)], sides: 6).CastIron();
    private static readonly Shape Can = Shape.Cylinder(.035f, .12f, sides: 5).Turned(x: 90).At(0, .03f, 0);

    public static Shape Pebble(Random dice) => Stone.Concrete(darker: dice.Between(0, .25f));

    /// <summary>
    /// Of eight equal rolls, four give a shard, two a wire, one a washer and one a can. Only shards
    /// and cans roll again for their looks.
    /// </summary>
    public static Shape Scrap(Random dice) => dice.Next(8) switch
    {
        < 4 => Shard.Scaled(dice.Between(.7f, 2)).Enamelled(dice.OneOf(Paints.Oxide, Finishes.Iron, Palette.Steel), wear: .45f),
        < 6 => Wire,
        < 7 => Washer,
        _ => Can.Enamelled(dice.OneOf(Paints.Faded), wear: .2f),
    };
}
