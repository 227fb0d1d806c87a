using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

// Heaps that somebody tipped and nobody sorted, to be rummaged through where they lie. They are made of the other
// models, so they are made on first use, after those.
public static partial class JunkModels
{
    /// <summary>Bin bags piled on a mound of litter, with a box and a split sack on top.</summary>
    public static Shape TrashStack => field ??= BuildTrashStack();

    /// <summary>Pipes, sheets and a girder tangled on a mound of rusty turnings.</summary>
    public static Shape MetalPile => field ??= BuildMetalPile();

    private static Shape BuildTrashStack()
    {
        var mound = Shape.Sphere(.85f, sides: 9).Scaled(1, .42f, .8f)
            .Warped(point => point with { Y = MathF.Max(point.Y, 0) })
            .Crumpled(.08f, seed: 4)
            .Painted(Color.Lerp(Palette.Dust, Palette.Tar, .45f), Surface.Scrap, wear: .4f);
        Shape[] bags =
        [
            TrashBag.Scaled(1.1f).Turned(z: 8).At(-.35f, .16f, .12f),
            TrashBag.Turned(x: -14, y: 70).At(.38f, .1f, -.05f),
            TrashBag.Scaled(.9f).Turned(x: 75, y: 20).At(.05f, .5f, -.3f),
            TrashBag.Scaled(.95f, .85f, .95f).Turned(y: 200, z: -12).At(.1f, .28f, .42f),
            TrashBag.Scaled(.8f).Turned(z: 70).At(-.62f, .05f, -.38f),
        ];
        var paler = TrashBag.Scaled(.85f).Turned(y: 40, z: -20).At(.55f, .32f, .38f).Painted(
            Palette.Cream.Darker(.18f), Surface.Plastic, wear: .15f);
        Shape heap =
        [
            mound,
            .. bags,
            paler,
            CardboardBox.Scaled(.8f).Turned(x: 12, y: 35).At(-.15f, .62f, .18f),
            PizzaBoxes.Turned(y: 80, z: 6).At(.42f, .62f, -.28f),
            ColaBottle.Turned(z: 90).At(-.75f, .06f, .35f),
        ];
        return heap.Grounded();
    }

    private static Shape BuildMetalPile()
    {
        var mound = Shape.Sphere(.95f, sides: 9).Scaled(1, .35f, .75f)
            .Warped(point => point with { Y = MathF.Max(point.Y, 0) })
            .Crumpled(.07f, seed: 11)
            .Painted(Color.Lerp(Palette.Steel, Palette.Rust, .55f).Darker(.3f), Surface.Scrap, wear: .6f);
        Shape heap =
        [
            mound,
            MetalSheet.Turned(x: -18, y: 25).At(-.3f, .22f, .1f),
            MetalSheet.Scaled(.9f).Turned(x: 10, y: 150, z: 14).At(.35f, .28f, -.15f),
            Pipe.Turned(x: -12, y: 62).At(-.1f, .28f, -.2f),
            Pipe.Scaled(.8f).Turned(y: -35, z: 18).At(.25f, .36f, .3f),
            Beam.Scaled(.8f).Turned(x: 8, y: 100, z: -10).At(.15f, .22f, .15f),
            Channel.Scaled(.6f).Turned(x: -25, y: 10).At(-.55f, .12f, -.1f),
            Radiator.Scaled(.7f).Turned(x: -70, y: 205).At(.1f, .5f, -.35f),
        ];
        return heap.Grounded();
    }
}
