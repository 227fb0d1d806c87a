using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>
/// A squat gas-fired crucible furnace on a steel plinth. Bales go up a feed chute at its front and drop into the melt;
/// the steel pours from a spout on its right into an ingot mould, and the ingot slides down a roller chute to a tray at
/// the front. A flue rises at the back. It faces +Z.
/// </summary>
public static class MeltingPotModels
{
    public const float SHELL_RADIUS = .9f, TOP = 1.25f, PLINTH = .3f, WIDTH = 3.4f, DEPTH = 3.2f;

    /// <summary>Where the melt's surface lies, inside the crucible's rim.</summary>
    public const float MELT_LEVEL = TOP + .03f;

    public static readonly Vector3 SpoutLip = new(SHELL_RADIUS + .32f, TOP - .04f, 0);
    public static readonly Vector3 Mould = new(1.55f, .62f, .05f);
    public static readonly Vector3 ChuteTop = new(1.55f, .56f, .55f);
    public static readonly Vector3 Tray = new(1.55f, .06f, 1.75f);

    // The waypoints by which a bale goes in: onto the chute's lip, over the rim, and down into the melt.
    public static readonly Vector3 FeedLip = new(0, 1.05f, 1.75f);
    public static readonly Vector3 OverRim = new(0, 1.75f, .35f);
    public static readonly Vector3 IntoMelt = new(0, MELT_LEVEL - .45f, 0);

    /// <summary>Everything that stays still.</summary>
    public static Shape Body { get; } = BuildBody();

    /// <summary>
    /// The surface of the melt and the spy holes in the shell that show its heat from the lane, white so that their tint
    /// gives them the colour of that heat.
    /// </summary>
    public static Shape Melt { get; } = Shape.Of(
        Shape.Cylinder(.57f, .04f, sides: 16).At(0, MELT_LEVEL, 0),
        Shape.Cylinder(.07f, .03f, sides: 10).Turned(x: 90).At(0, .95f, SHELL_RADIUS + .015f).Turned(y: -35),
        Shape.Cylinder(.07f, .03f, sides: 10).Turned(x: 90).At(0, .95f, SHELL_RADIUS + .015f).Turned(y: 35),
        Shape.Box(.5f, .05f, .03f).At(0, .5f, SHELL_RADIUS + .01f))
        .Painted(Color.White, Surface.Glow);

    /// <summary>The steel filling the mould as it is poured.</summary>
    public static Shape Filling { get; } =
        Shape.Box(.56f, .03f, .32f).At(Mould.X, Mould.Y + .01f, Mould.Z).Painted(Color.White, Surface.Glow);

    /// <summary>The stream of steel from the spout into the mould.</summary>
    public static Shape Stream { get; } = Shape.Tube(
        [SpoutLip + new Vector3(.04f, 0, 0), SpoutLip + new Vector3(.2f, -.1f, 0), Mould + new Vector3(0, .12f, 0)],
        .045f, sides: 6, bend: .1f).Painted(Color.White, Surface.Glow);

    /// <summary>The glow of the burner's port at the foot of the shell.</summary>
    public static Shape BurnerFlame { get; } =
        Shape.Cone(.13f, .3f, sides: 8, topRadius: .02f).Turned(x: 90).At(-.62f, .55f, .95f).Painted(Color.White, Surface.Glow);

    private static Shape BuildBody()
    {
        var plinth = Shape.Of(
            Shape.Box(2.5f, PLINTH, 2.5f, bevel: .03f).At(0, PLINTH / 2, -.1f).Enamelled(Palette.Steel, wear: .3f)
                .RustingUpTo(.3f),
            Shape.Box(.12f, .12f, 2.5f).At(1.19f, PLINTH + .06f, -.1f).MirroredX().CastIron());

        // The shell: steel bands over brick-lined walls, with a thick rim of firebrick round the crucible's mouth.
        var shell = Shape.Lathe(
            [(0, PLINTH), (SHELL_RADIUS, PLINTH), (SHELL_RADIUS, TOP - .1f), (SHELL_RADIUS - .05f, TOP), (0, TOP)], sides: 18)
            .Enamelled(Palette.Teal, wear: .3f).RustingUpTo(.6f)
            .Weathered(point => point.Y > TOP - .3f ? .2f : 0);
        var bands = Shape.Of(new[] { PLINTH + .12f, .78f, TOP - .16f }
            .Select(y => Shape.Cylinder(SHELL_RADIUS + .03f, .07f, sides: 18).At(0, y, 0))).CastIron();
        var rim = Shape.Lathe([(.58f, TOP - .02f), (.78f, TOP - .02f), (.78f, TOP + .08f), (.58f, TOP + .08f)], sides: 18)
            .Painted(Palette.Brick.Darker(.25f), Surface.Brick, wear: .6f);
        var well = Shape.Cylinder(.58f, .1f, sides: 16).At(0, MELT_LEVEL - .06f, 0).Unlit();
        var rivets = Shape.Box(.05f, .05f, .03f).At(0, .78f, SHELL_RADIUS + .045f).Ring(16).CastIron();

        // The spout: a trough out of the rim on the right, scorched where the steel runs.
        var spout = Shape.Extrude([(-.09f, 0), (.09f, 0), (.12f, .12f), (.07f, .12f), (0, .04f), (-.07f, .12f), (-.12f, .12f)],
                .5f)
            .Turned(y: 90).At(SHELL_RADIUS + .07f, TOP - .14f, 0).CastIron().Weathered(.35f);

        // The feed chute: a steel trough from a lip at the front up to the rim, on two legs.
        var chute = Shape.Of(
                Shape.Box(.72f, .05f, 1.5f).At(0, 0, 0),
                Shape.Box(.05f, .2f, 1.5f).At(.36f, .1f, 0).MirroredX())
            .Turned(x: -16).At(0, 1.12f, 1.28f).Enamelled(Palette.Steel, wear: .35f);
        var chuteLegs = Shape.Box(.07f, 1f, .07f).At(.34f, .5f, 1.85f).MirroredX().CastIron();

        var mould = Shape.Of(
            Shape.Box(.66f, .08f, .42f).At(Mould.X, Mould.Y - .04f, Mould.Z),
            Shape.Box(.66f, .12f, .05f).At(Mould.X, Mould.Y + .02f, Mould.Z + .19f).MirroredZ(Mould.Z),
            Shape.Box(.05f, .12f, .42f).At(Mould.X + .31f, Mould.Y + .02f, Mould.Z).MirroredX(Mould.X)).CastIron();
        var mouldStand = Shape.Box(.5f, Mould.Y - .08f, .36f).At(Mould.X, (Mould.Y - .08f) / 2, Mould.Z)
            .Enamelled(Palette.Steel, wear: .35f);
        var rollers = RollerChute(ChuteTop - new Vector3(0, .08f, 0), Tray + new Vector3(0, .05f, -.2f));
        var tray = Shape.Of(
            Shape.Box(.8f, .03f, .7f).At(Tray.X, .015f, Tray.Z),
            Shape.Box(.8f, .12f, .04f).At(Tray.X, .06f, Tray.Z + .35f),
            Shape.Box(.04f, .12f, .7f).At(Tray.X + .4f, .06f, Tray.Z).MirroredX(Tray.X)).CastIron();

        // Gas: the burner's pipe into the foot of the shell, its valve, and two bottles chained to the plinth.
        var burner = Shape.Of(
            Shape.Tube([new(-1.5f, .55f, -.9f), new(-1.1f, .55f, -.9f), new(-.9f, .55f, .55f), new(-.68f, .55f, .72f)], .06f,
                sides: 8, bend: .2f).CastIron(),
            Shape.Cylinder(.14f, .22f, sides: 10).Turned(x: 90).At(-.72f, .55f, .78f).Enamelled(Palette.Brick, wear: .5f),
            Shape.Cylinder(.09f, .06f, sides: 8).Turned(z: 90).At(-1.3f, .68f, -.9f).Enamelled(Palette.Brick));
        var bottle = Shape.Lathe([(0, 0), (.17f, 0), (.17f, 1.05f), (.12f, 1.2f), (.05f, 1.22f), (.05f, 1.3f), (0, 1.3f)],
            sides: 12).Enamelled(Palette.Brick, wear: .3f).RustingUpTo(.3f);
        var bottles = Shape.Of(bottle.At(-1.55f, 0, -1.05f), bottle.At(-1.55f, 0, -.65f),
            Shape.Box(.04f, .04f, .8f).At(-1.38f, .9f, -.85f).CastIron());

        // The flue: a hood off the back of the rim and a stack with a rain cap.
        var flue = Shape.Of(
            Shape.Tube([new(0, TOP + .05f, -.7f), new(0, TOP + .35f, -1.05f), new(0, 3.4f, -1.1f)], .16f, sides: 10,
                bend: .25f).Painted(Finishes.Iron, Surface.BareMetal, wear: .35f),
            Shape.Cone(.32f, .18f, sides: 10).At(0, 3.55f, -1.1f).CastIron(),
            Shape.Box(.05f, .3f, .05f).At(.2f, 3.38f, -1.1f).MirroredX().CastIron());

        // A dial on a post at the front corner, so the heat reads from across the lane.
        var gauge = Shape.Of(
            Shape.Box(.06f, 1.25f, .06f).At(-1.05f, .62f, 1.05f).CastIron(),
            Shape.Cylinder(.14f, .06f, sides: 14).Turned(x: 90).At(-1.05f, 1.3f, 1.07f).Chromed(),
            Shape.Cylinder(.12f, .01f, sides: 14).Turned(x: 90).At(-1.05f, 1.3f, 1.105f).Painted(Palette.Cream, Surface.Plain),
            Shape.Box(.012f, .1f, .01f).Turned(z: -40).At(-1.02f, 1.33f, 1.115f).Painted(Palette.Brick, Surface.Plain));

        return Shape.Of(plinth, shell, bands, rim, well, rivets, spout, chute, chuteLegs, mould, mouldStand, rollers, tray,
            burner, bottles, flue, gauge);
    }

    /// <summary>Two rails with rollers between them, falling from the mould to the tray.</summary>
    private static Shape RollerChute(Vector3 top, Vector3 bottom)
    {
        var rails = (Shape.Bar(top + new Vector3(.22f, 0, 0), bottom + new Vector3(.22f, 0, 0), .05f, .12f)
            + Shape.Bar(top - new Vector3(.22f, 0, 0), bottom - new Vector3(.22f, 0, 0), .05f, .12f)).CastIron();
        var rollers = Shape.Of(Enumerable.Range(1, 7).Select(i =>
            Shape.Cylinder(.035f, .42f, sides: 8).Turned(z: 90).At(Vector3.Lerp(top, bottom, i / 8f)))).Chromed();
        var legs = Shape.Box(.05f, top.Y, .05f).At(top.X + .22f, top.Y / 2, top.Z + .1f).MirroredX(top.X).CastIron();
        return Shape.Of(rails, rollers, legs);
    }

    extension(Shape shape)
    {
        /// <summary>The shape and its mirror image across an upright plane at <paramref name="x"/>.</summary>
        private Shape MirroredX(float x) => shape + shape.At(-x, 0, 0).Scaled(-1, 1, 1).At(x, 0, 0);

        private Shape MirroredZ(float z) => shape + shape.At(0, 0, -z).Scaled(1, 1, -1).At(0, 0, z);
    }
}
