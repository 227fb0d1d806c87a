using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>What lies flat on the ground: concrete, water and litter.</summary>
public static class Paving
{
    /// <summary>The height of a pad, low enough to step onto.</summary>
    public const float PAD_HEIGHT = .14f;

    private const float SLAB = 2.2f, JOINT = .03f, FOUNDATION = 1;

    private static readonly Shape Pebble = Shape.Lathe([(.09f, 0), (.06f, .05f), (0, .065f)], sides: 4).Crumpled(.02f).Flat();
    private static readonly Shape Shard = Shape.Polygon(new(-.1f, .01f, -.1f), new(-.07f, .03f, .13f), new(.09f, .01f, .08f), new(.1f, .02f, -.06f));
    private static readonly Shape Rod = Shape.Lathe([(.015f, -.25f), (.015f, .25f)], sides: 3).Turned(x: 90).At(0, .012f, 0);
    private static readonly Shape Washer = Shape.Lathe([(.08f, .005f), (.04f, .025f)], sides: 6);
    private static readonly Shape Can = Shape.Cylinder(.035f, .12f, sides: 5).Turned(x: 90).At(0, .03f, 0);

    /// <summary>Concrete slabs, with a painted kerb along the +Z edge.</summary>
    public static Structure Pad(float width, float depth)
    {
        const float KERB = .22f;

        var (columns, rows, stones) = ((int)MathF.Round(width / SLAB), (int)MathF.Round(depth / SLAB), (int)width);
        var (across, along) = (width / columns, (depth - KERB) / rows);
        var slabs = Shape.Box(across - JOINT, PAD_HEIGHT, along - JOINT).Repeated(columns, x: across).Repeated(rows, z: along);
        var kerb = Enumerable.Range(0, stones).Select(i => Shape.Box(width / stones - .01f, PAD_HEIGHT + .01f, KERB, bevel: .025f)
            .At((i + .5f) * width / stones - width / 2, 0, (depth - KERB) / 2)
            .Painted(i % 2 == 0 ? Palette.Cream.Darker(.1f) : Palette.Brick, Surface.Concrete, wear: .5f));
        Shape pad = [slabs.At(0, 0, -KERB / 2).Concrete(), Shape.Box(width - .1f, PAD_HEIGHT - .03f, depth - .1f).Concrete(.6f), .. kerb];
        return new Structure("Pad", pad.At(0, PAD_HEIGHT / 2, 0).ToMesh(grounded: false))
        {
            Boxes = [new(new(-width / 2, -FOUNDATION, -depth / 2), new(width / 2, PAD_HEIGHT, depth / 2))],
        };
    }

    /// <summary>Stones, offcuts and cans too small to pick up, with the odd clump of weeds, over a square of ground.</summary>
    public static Structure Litter(float size, int seed)
    {
        var litter = Shape.Scatter((int)(size * size * .3f), seed, dice => Bit(dice).Scaled(dice.Between(.6f, 1.4f))
            .Turned(y: dice.Between(0, 360)).At(dice.Between(-size, size) / 2, 0, dice.Between(-size, size) / 2));
        return new Structure("Litter", litter.ToMesh(grounded: false)) { CastsShadow = false };
    }

    private static Shape Bit(Random dice) => dice.Next(10) switch
    {
        < 3 => Pebble.Concrete(dice.Between(0, .3f)),
        < 5 => Shard.Enamelled(dice.OneOf(Paints.Oxide, Palette.Steel, Palette.Teal), wear: .5f),
        < 6 => Rod.Rusted(),
        < 7 => Washer.CastIron(),
        < 8 => Can.Enamelled(dice.OneOf(Paints.Faded), wear: .2f),
        _ => Plants.Weed(dice).Scaled(.6f),
    };
}
