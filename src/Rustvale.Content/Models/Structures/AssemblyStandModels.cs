using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The assembly stand: a steel turntable low on the floor, with its control post at the back.</summary>
public static class AssemblyStandModels
{
    public const float RADIUS = 1.7f, TOP = .16f;

    public static Shape Turntable { get; } = BuildTurntable();

    /// <summary>The band round the deck's edge that lights up when a base is carried to the stand.</summary>
    public static Shape Rim { get; } = Shape.Lathe([(RADIUS - .02f, TOP + .004f), (RADIUS - .12f, TOP + .004f)], sides: 32)
        .Painted(Palette.SafetyYellow, Surface.Plain);

    /// <summary>A flat ring where a base goes, for the ghost of an empty stand.</summary>
    public static Shape Mark { get; } = Shape.Lathe([(.5f, 0), (.56f, 0), (.56f, .006f), (.5f, .006f)], sides: 24)
        .Painted(Color.White, Surface.Plain);

    private static Shape BuildTurntable()
    {
        var deck = Shape.Lathe(
            [(RADIUS - .06f, 0), (RADIUS, .03f), (RADIUS, TOP - .02f), (RADIUS - .02f, TOP), (0, TOP)], sides: 32);
        var plates = Shape.Box(2 * RADIUS - .3f, .006f, .02f).Repeated(9, z: .3f).At(0, TOP + .003f, 0);
        var post = Shape.Box(.22f, 1.05f, .16f, bevel: .02f).At(0, .525f, 0);
        var head = Shape.Box(.3f, .22f, .12f, bevel: .03f).Turned(x: -20).At(0, 1.1f, .02f);
        var button = Shape.Cylinder(.035f, .03f, sides: 10, bevel: .008f).Turned(x: 70).At(.07f, 1.13f, .09f);
        return
        [
            deck.Painted(Palette.Steel.Darker(.25f), Surface.BareMetal, wear: .12f),
            plates.Painted(Palette.Steel, Surface.BareMetal, wear: .5f).AsDetail(),
            Shape.Cylinder(.25f, .012f, sides: 16).At(0, TOP + .006f, 0).CastIron(),
            (post + head).Enamelled(Palette.SafetyYellow, wear: .4f).At(0, 0, -RADIUS - .35f),
            button.Moulded(Palette.Brick).At(0, 0, -RADIUS - .35f),
            button.Moulded(Palette.Weed).At(-.14f, 0, -RADIUS - .35f),
            Shape.Tube([new(0, .05f, -RADIUS - .3f), new(0, .02f, -RADIUS - .1f), new(0, .02f, -RADIUS + .2f)], .025f, sides: 5)
                .Rubber(),
        ];
    }
}
