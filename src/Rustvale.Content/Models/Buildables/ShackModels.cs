using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>
/// A lean-to knocked together from the yard's own junk: a timber frame and counter, pallets for its back wall, roofing
/// sheets on top, and two drums under the counter. Each of the junk pieces is a part that the player can bring.
/// </summary>
public static class ShackModels
{
    public const float WIDTH = 2.6f, DEPTH = 1.3f, FRONT_HEIGHT = 2.1f, BACK_HEIGHT = 1.75f;

    /// <summary>The slope of the roof, front higher than back, in degrees.</summary>
    public static readonly float RoofPitch = float.RadiansToDegrees(MathF.Atan((FRONT_HEIGHT - BACK_HEIGHT) / DEPTH));

    /// <summary>Where the shack's name is painted once it stands: on the board over the counter, facing out.</summary>
    public static readonly Vector3 SignPlace = new(0, FRONT_HEIGHT - .3f, DEPTH / 2 + .08f);

    /// <summary>The timber frame, the counter and the board over it, without any of the junk parts.</summary>
    public static Shape Frame { get; } = BuildFrame();

    /// <summary>Where each part sits on the frame, and how it is turned, in the shack's own space.</summary>
    public static IReadOnlyList<(Vector3 At, Vector3 Turn)> PalletPlaces { get; } =
        [.. new[] { -.82f, 0, .82f }.Select(x => (new Vector3(x, .62f, -DEPTH / 2 + .02f), new Vector3(-90, 0, 0)))];

    public static IReadOnlyList<(Vector3 At, Vector3 Turn)> SheetPlaces { get; } =
    [
        .. new[] { -.84f, 0, .84f }.Select(x =>
            (new Vector3(x, (FRONT_HEIGHT + BACK_HEIGHT) / 2 + .05f, 0), new Vector3(-RoofPitch, x * 3, 0))),
    ];

    public static IReadOnlyList<(Vector3 At, Vector3 Turn)> DrumPlaces { get; } =
        [(new Vector3(-.8f, 0, .3f), new Vector3(0, 20, 0)), (new Vector3(.8f, 0, .3f), new Vector3(0, 200, 0))];

    private static Shape BuildFrame()
    {
        const float POST = .09f;

        var frontPost = Shape.Box(POST, FRONT_HEIGHT, POST, bevel: .01f).At(0, FRONT_HEIGHT / 2, DEPTH / 2);
        var backPost = Shape.Box(POST, BACK_HEIGHT, POST, bevel: .01f).At(0, BACK_HEIGHT / 2, -DEPTH / 2);
        var posts = (frontPost + backPost).At(WIDTH / 2, 0, 0).MirroredX();
        var frontBeam = Shape.Box(WIDTH + .2f, POST, POST, bevel: .01f).At(0, FRONT_HEIGHT - POST / 2, DEPTH / 2);
        var backBeam = Shape.Box(WIDTH + .2f, POST, POST, bevel: .01f).At(0, BACK_HEIGHT - POST / 2, -DEPTH / 2);
        var rafter = Shape.Bar(
            new Vector3(0, BACK_HEIGHT, -DEPTH / 2 - .05f), new Vector3(0, FRONT_HEIGHT, DEPTH / 2 + .05f), .07f, .06f);
        var brace = Shape.Bar(new Vector3(0, .1f, -DEPTH / 2), new Vector3(0, 1.2f, DEPTH / 2), .06f, .04f)
            .At(WIDTH / 2, 0, 0).MirroredX();
        var counter = Shape.Box(WIDTH - .2f, .05f, .55f, bevel: .01f).At(0, .93f, .33f);
        var board = Shape.Box(1.1f, .32f, .03f, bevel: .008f).At(0, FRONT_HEIGHT - .3f, DEPTH / 2 + .06f);
        return
        [
            (posts + frontBeam + backBeam + rafter.Repeated(3, x: 1.25f) + brace).Timber(),
            counter.Timber(darker: .15f),
            board.Enamelled(Palette.Teal, wear: .45f),
        ];
    }
}
