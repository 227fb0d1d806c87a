/*
 * Builds a garden chair, two tables and a desk, once each. A builder sets the main height as a
 * constant and measures the other parts from it, then models one leg or one side and gets the rest
 * by mirroring, repeating or ringing. Bends and splays are made while a part is still centred on
 * the origin, because their formulas use the part's own coordinates. Moving a part first would
 * change its form.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// What gardens, kitchens and offices have given up on. Each stands on its feet, its front towards +Z.
public static partial class JunkModels
{
    /// <summary>
    /// Has to stay above the properties: static initialisers in one file run in order, and the
    /// garden chair and table read this colour while they are built.
    /// </summary>
    private static readonly Color GardenWhite = Color.Lerp(Palette.Cream, Color.White, .4f);

    /// <summary>The stackable white chair of every garden and every café.</summary>
    public static Shape GardenChair { get; } = BuildGardenChair();

    /// <summary>A round garden table with a hole for the parasol.</summary>
    public static Shape GardenTable { get; } = BuildGardenTable();

    /// <summary>A farmhouse kitchen table on turned legs.</summary>
    public static Shape KitchenTable { get; } = BuildKitchenTable();

    /// <summary>An office desk: a chipboard top, three drawers on the left and a steel frame on the right.</summary>
    public static Shape Desk { get; } = BuildDesk();

    private static Shape BuildGardenChair()
    {
        const float SEAT = .42f;

        // The leg is warped while centred, with y from -.21 to .21. The factor is 0 at the top and
        // 1 at the bottom, so the top stays under the seat while the foot moves .06 outwards and
        // .05 forwards, to x = .25 and z = .22.
        var leg = Shape.Taper(.05f, SEAT, .05f, topWidth: .07f, topDepth: .07f)
            .Warped(point => point + new Vector3(.06f, 0, .05f) * (.5f - point.Y / SEAT))
            .At(.19f, SEAT / 2, .17f);
        var backLeg = Shape.Taper(.05f, SEAT, .05f, topWidth: .07f, topDepth: .07f)
            .Warped(point => point + new Vector3(.06f, 0, -.07f) * (.5f - point.Y / SEAT))
            .At(.19f, SEAT / 2, -.19f);
        // The bend grows with the square of the distance from the middle: nothing at x = 0, about
        // .058 backwards at the edge, x = .22. It comes before the tilt, while Z still points
        // straight through the back. The slots take the same tilt so that they lie along it.
        var back = Shape.Box(.44f, .36f, .03f, bevel: .012f)
            .Warped(point => point with { Z = point.Z - 1.2f * point.X * point.X })
            .Turned(x: -12).At(0, SEAT + .24f, -.22f);
        var slots = Shape.Panel(.04f, .2f).Repeated(4, x: .075f).Turned(x: -12).At(0, SEAT + .22f, -.2f);
        var arm = Shape.Bar(new(.22f, SEAT + .2f, -.2f), new(.22f, SEAT + .16f, .16f), .04f, .025f, bevel: .01f);
        // Ends .01 above the front end of the arm's centre line, so the post runs into the arm and
        // leaves no gap.
        var armPost = Shape.Bar(new(.215f, SEAT, .16f), new(.22f, SEAT + .17f, .16f), .035f, .03f, bevel: .01f);
        return
        [
            (Shape.Box(.46f, .035f, .42f, bevel: .015f).At(0, SEAT, -.01f) + (leg + backLeg + arm + armPost).MirroredX() + back)
                .Moulded(GardenWhite),
            slots.Unlit(),
        ];
    }

    private static Shape BuildGardenTable()
    {
        const float TOP = .7f;

        // Splayed like the chair's legs, but along X only: the foot moves from .3 to .4, still
        // inside the top's radius of .46. Ring then turns leg and splay together, so all four lean
        // outwards.
        var leg = Shape.Box(.055f, TOP, .055f, bevel: .014f)
            .Warped(point => point + new Vector3(.1f, 0, 0) * (.5f - point.Y / TOP)).At(.3f, TOP / 2, 0);
        var slat = Shape.Panel(.024f, .6f).Turned(x: -90);
        // The top's upper face stops at radius .05, and a dark funnel from that edge down to .03
        // makes the parasol hole. The painted strips lie .001 above the top.
        return
        [
            Shape.Lathe([(0, TOP - .035f), (.44f, TOP - .035f), (.46f, TOP - .01f), (.45f, TOP + .012f), (.05f, TOP + .012f)],
                sides: 16).Moulded(GardenWhite),
            Shape.Lathe([(.05f, TOP + .012f), (.03f, TOP - .035f)], sides: 8).Unlit(),
            (leg.Ring(4).Turned(y: 45) + Shape.Box(.5f, .03f, .03f).At(0, .2f, 0).Ring(2).Turned(y: 45)).Moulded(GardenWhite),
            slat.Repeated(6, x: .085f).At(0, TOP + .013f, 0).Painted(GardenWhite.Darker(.18f), Surface.Plastic).AsDetail(),
        ];
    }

    private static Shape BuildKitchenTable()
    {
        const float TOP = .76f;

        // The legs end at .73, while the planks' underside is at .725, so they reach slightly into
        // the wood. Mirroring in X and then in Z makes four of the one leg.
        var leg = Shape.Lathe(
        [
            (0, 0), (.03f, 0), (.03f, .14f), (.042f, .17f), (.032f, .24f), (.036f, TOP - .03f), (0, TOP - .03f),
        ], sides: 4).Turned(y: 45).At(.5f, 0, .3f);
        var apron = Shape.Box(1.02f, .1f, .025f).At(0, TOP - .08f, .33f);
        var sideApron = Shape.Box(.025f, .1f, .6f).At(.53f, TOP - .08f, 0);
        // Boards .26 deep at steps of .265 leave gaps of .005 and make a top .79 deep.
        var planks = Shape.Box(1.2f, .035f, .26f, bevel: .006f).Repeated(3, z: .265f).At(0, TOP - .0175f, 0);
        return
        [
            planks.Timber(darker: .1f),
            (leg.MirroredX().MirroredZ() + apron.MirroredZ() + sideApron.MirroredX()).Timber(darker: .3f),
            Shape.Box(.3f, .06f, .03f, bevel: .005f).At(0, TOP - .09f, .35f).Timber(darker: .2f).AsDetail(),
            Knob(.012f).At(0, TOP - .09f, .365f).AsDetail(),
        ];
    }

    private static Shape BuildDesk()
    {
        const float TOP = .74f, WIDTH = 1.2f, DEPTH = .62f;

        // Three drawers at steps of .21 have their centres at .19, .4 and .61, with .02 between
        // them. The handles use the same step and sit .05 above those centres, so both steps must
        // change together.
        var drawer = Shape.Box(.38f, .19f, .02f, bevel: .006f);
        var handle = Shape.Bar(new(-.05f, 0, 0), new(.05f, 0, 0), .012f, .012f);
        // Carries the -X end of the top, and the drawer cabinet carries the other. Both reach up
        // to TOP - .03, the underside of the top.
        var frame = Shape.Of(
            Shape.Box(.04f, TOP - .03f, .04f).Repeated(2, z: DEPTH - .08f).At(-WIDTH / 2 + .06f, (TOP - .03f) / 2, 0),
            Shape.Box(.04f, .04f, DEPTH - .08f).At(-WIDTH / 2 + .06f, .08f, 0),
            Shape.Box(WIDTH - .5f, .2f, .015f).At(-.05f, TOP - .2f, -DEPTH / 2 + .05f));
        return
        [
            Shape.Box(WIDTH, .03f, DEPTH, bevel: .008f).At(0, TOP - .015f, 0).Timber(darker: .35f),
            Shape.Box(.42f, TOP - .03f, DEPTH - .04f, bevel: .006f).At(WIDTH / 2 - .23f, (TOP - .03f) / 2, 0)
                .Enamelled(Palette.Steel.Lighter(.2f), wear: .3f).RustingUpTo(.3f),
            drawer.Repeated(3, y: .21f).At(WIDTH / 2 - .23f, .4f, DEPTH / 2 - .01f).Enamelled(Palette.Steel.Lighter(.3f), .25f),
            handle.Repeated(3, y: .21f).At(WIDTH / 2 - .23f, .45f, DEPTH / 2 + .006f).Chromed(),
            frame.Enamelled(Finishes.Iron, wear: .3f),
        ];
    }
}
