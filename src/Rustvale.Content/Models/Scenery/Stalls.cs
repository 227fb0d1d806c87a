using Material.Icons;
using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>
/// Where the yard buys in bulk: the wholesale gateway that a loaded cart is pushed under, and the treasure stall whose
/// table takes the finds. Each stands on the origin with its front towards +Z.
/// </summary>
public static class Stalls
{
    public const float GATEWAY_WIDTH = 3.2f, GATEWAY_HEIGHT = 2.7f;
    public const float TABLE_WIDTH = 2.2f, TABLE_DEPTH = .9f, TABLE_HEIGHT = .86f;

    /// <summary>
    /// The room under and either side of the gateway that a cart is pushed into. It is deep enough for the whole cart and
    /// what sticks out in front of it, since a cart that is partly out counts as gone.
    /// </summary>
    public static Bounds GatewayZone { get; } =
        new(new(-GATEWAY_WIDTH / 2 + .2f, 0, -2.2f), new(GATEWAY_WIDTH / 2 - .2f, 1.6f, 2.2f));

    /// <summary>The room over the table top, where finds are laid out.</summary>
    public static Bounds TableTop { get; } =
        new(new(-TABLE_WIDTH / 2, TABLE_HEIGHT, -TABLE_DEPTH / 2), new(TABLE_WIDTH / 2, TABLE_HEIGHT + .7f, TABLE_DEPTH / 2));

    public static Structure Gateway()
    {
        const float HALF = GATEWAY_WIDTH / 2, POST = .16f;
        Shape frame =
        [
            Shape.Box(POST, GATEWAY_HEIGHT, POST, bevel: .02f).At(HALF, GATEWAY_HEIGHT / 2, 0).MirroredX()
                .Enamelled(Palette.SafetyYellow, wear: .35f).RustingUpTo(.8f),
            Shape.Box(GATEWAY_WIDTH + .3f, .18f, .2f, bevel: .02f).At(0, GATEWAY_HEIGHT, 0)
                .Enamelled(Palette.SafetyYellow, wear: .4f),
            Shape.Box(.34f, .08f, .34f).At(HALF, .04f, 0).MirroredX().CastIron(),

            // Black and yellow bands low on the posts, where carts knock them.
            Shape.Box(POST + .01f, .1f, POST + .01f).Repeated(3, y: .24f).At(HALF, .5f, 0).MirroredX().Painted(
                Palette.Tar, Engine.Rendering.Surface.PaintedMetal, wear: .3f),
            Shape.Bar(new(-HALF, GATEWAY_HEIGHT - .6f, 0), new(-HALF + .6f, GATEWAY_HEIGHT, 0), .06f, .06f)
                .MirroredX().CastIron(),
        ];

        var sign = new Sign("WHOLESALE", "WHOLE CARTS BOUGHT HERE") { Symbol = MaterialIconKind.Cart, Ink = Palette.Tar };
        return new Structure("Wholesale gateway", frame.ToMesh())
        {
            Boxes =
            [
                Structure.Block(POST, GATEWAY_HEIGHT, POST, x: HALF),
                Structure.Block(POST, GATEWAY_HEIGHT, POST, x: -HALF),
            ],
            Parts =
            [
                sign.On(Shape.Panel(2.6f, .62f), face => face.At(0, GATEWAY_HEIGHT + .42f, .02f)),
                sign.On(Shape.Panel(2.6f, .62f), face => face.Turned(y: 180).At(0, GATEWAY_HEIGHT + .42f, -.02f)),
            ],
        };
    }

    /// <summary>A trestle table under a striped awning, with a cash box and a sign that says what it buys.</summary>
    public static Structure TreasureStall()
    {
        const float HALF = TABLE_WIDTH / 2, AWNING = 2.3f;
        var legs = Shape.Bar(new(-.35f, 0, 0), new(0, TABLE_HEIGHT - .04f, 0), .05f, .05f)
            + Shape.Bar(new(.35f, 0, 0), new(0, TABLE_HEIGHT - .04f, 0), .05f, .05f);
        Shape stall =
        [
            Shape.Box(TABLE_WIDTH, .05f, TABLE_DEPTH, bevel: .015f).At(0, TABLE_HEIGHT - .025f, 0).Timber(),
            Shape.Box(TABLE_WIDTH - .1f, .04f, .08f).At(0, TABLE_HEIGHT - .07f, TABLE_DEPTH / 2 - .06f).MirroredZ().Timber(.12f),
            legs.Turned(y: 90).At(HALF - .2f, 0, 0).MirroredX().Timber(.2f),

            // A cloth over the front, and a cash box on the back corner.
            Shape.Box(TABLE_WIDTH - .05f, .4f, .02f).At(0, TABLE_HEIGHT - .24f, TABLE_DEPTH / 2 + .01f).Painted(
                Palette.Teal, Engine.Rendering.Surface.Fabric, wear: .3f),
            Shape.Box(.34f, .16f, .24f, bevel: .02f).At(HALF - .25f, TABLE_HEIGHT + .08f, -TABLE_DEPTH / 2 + .17f)
                .Enamelled(Palette.Brick.Darker(.1f), wear: .35f),
            Shape.Box(.1f, .02f, .03f).At(HALF - .25f, TABLE_HEIGHT + .17f, -TABLE_DEPTH / 2 + .06f).Chromed(),

            Shape.Rod(new(0, 0, 0), new(0, AWNING, 0), .03f, sides: 6).At(HALF + .05f, 0, TABLE_DEPTH / 2 + .15f)
                .MirroredX().CastIron(),
            Shape.Rod(new(0, 0, 0), new(0, AWNING + .35f, 0), .03f, sides: 6).At(HALF + .05f, 0, -TABLE_DEPTH / 2 - .1f)
                .MirroredX().CastIron(),
            Awning(TABLE_WIDTH + .4f, AWNING),
        ];

        var sign = new Sign("TREASURES", "LAY IT OUT. WE PAY FOR THE LOT.") { Symbol = MaterialIconKind.TreasureChest };
        return new Structure("Treasure stall", stall.ToMesh())
        {
            Boxes = [Structure.Block(TABLE_WIDTH, TABLE_HEIGHT, TABLE_DEPTH)],
            Parts = [sign.On(Shape.Panel(2.2f, .5f), face => face.At(0, AWNING + .62f, -TABLE_DEPTH / 2 - .08f))],
        };
    }

    // Alternate cream and brick stripes, sloping down to the front.
    private static Shape Awning(float width, float height)
    {
        const int STRIPES = 8;
        var stripe = width / STRIPES;
        var sheet = Shape.Of(Enumerable.Range(0, STRIPES).Select(i =>
            Shape.Box(stripe, .025f, 1.35f).At(-width / 2 + stripe * (i + .5f), 0, 0)
                .Painted(i % 2 == 0 ? Palette.Cream : Palette.Brick, Engine.Rendering.Surface.Fabric, wear: .35f)));
        var valance = Shape.Box(width, .16f, .02f).At(0, -.08f, .68f)
            .Painted(Palette.Brick, Engine.Rendering.Surface.Fabric, wear: .3f);
        return (sheet + valance).Turned(x: 14).At(0, height + .17f, -.05f);
    }
}
