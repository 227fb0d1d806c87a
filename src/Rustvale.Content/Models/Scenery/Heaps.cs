using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The junk that is too much to shift: heaps, stacks of cars and walls of tyres.</summary>
public static class Heaps
{
    /// <summary>Height over radius. Any steeper, and a heap could not be climbed to fetch what was thrown on it.</summary>
    private const float STEEPNESS = .68f;

    /// <summary>How far the solid stands proud of the mound, to take in most of what lies on it.</summary>
    private const float CRUST = .2f;

    private const float CAR_WIDTH = 1.95f;

    /// <summary>A mound of small scrap, bristling with bigger things and crowned with a car.</summary>
    public static Structure Scrap(float radius, int seed)
    {
        var area = MathF.PI * radius * radius;
        var dice = new Random(seed);
        var car = Salvage.Car(dice.OneOf(Paints.Faded), dice).Scaled(.95f, 1.5f, .95f).Turned(x: -17, z: 10);
        Shape heap =
        [
            Mound(radius, seed).Painted(Color.Lerp(Finishes.Iron, Paints.Oxide, .45f), Surface.Scrap, wear: .25f),
            Strewn((int)(area * 1.7f), radius, seed, Salvage.Offcut, tumble: 24),
            Strewn((int)(area * .5f), radius, seed + 1, Salvage.Find, tumble: 16),
            radius > 4 ? car.Turned(y: dice.Between(0, 360)).At(0, Height(0, radius) - .25f, 0) : [],
            Shape.Scatter((int)(radius * 4), seed, weeds => Plants.Weed(weeds).At(0, 0, radius + .2f).Turned(y: weeds.Between(0, 360))),
        ];
        return new Structure("Scrap heap", heap.ToMesh()) { Hulls = [Crust(radius)] };
    }

    public static Structure Tyres(float radius, int seed)
    {
        var tyres = Strewn((int)(radius * radius * 6.5f), radius, seed, _ => Salvage.Tyre, tumble: 22);
        return new Structure("Tyre heap", (Mound(radius, seed).Unlit() + tyres).ToMesh()) { Hulls = [Crust(radius)] };
    }

    /// <summary>Stacks of crushed cars side by side along X, with so many cars in each.</summary>
    public static Structure CarStacks(int seed, params int[] heights)
    {
        var dice = new Random(seed);
        var paint = dice.Next(Paints.Faded.Count);
        var stacks = heights.Select((cars, stack) => Shape.Of(Enumerable.Range(0, cars).Select(Layer)).At(Across(stack), 0, 0));
        var boxes = heights.Select((cars, stack) => Structure.Block(CAR_WIDTH, cars * Salvage.CAR_HEIGHT, 4.3f, Across(stack)));
        return new Structure("Car stacks", Shape.Of(stacks).ToMesh()) { Boxes = [.. boxes] };

        float Across(int stack) => (stack - (heights.Length - 1) / 2f) * CAR_WIDTH;

        Shape Layer(int level) => Salvage.Car(Paints.Faded[(paint += dice.Next(1, 3)) % Paints.Faded.Count], dice)
            .Turned(dice.Between(-1.5f, 1.5f), dice.OneOf(0, 0, 180) + dice.Between(-4, 4), dice.Between(-3, 3))
            .At(0, level * (Salvage.CAR_HEIGHT - .02f), dice.Between(-.15f, .15f));
    }

    /// <summary>Columns of tyres in a row along X, with so many tyres in each. A few are whitewashed.</summary>
    public static Structure TyreWall(int seed, params int[] heights)
    {
        const float WIDTH = 2 * Salvage.TYRE_RADIUS;

        var dice = new Random(seed);
        var columns = heights.Select((tyres, column) => Shape.Of(Enumerable.Range(0, tyres).Select(Layer)).At(column * WIDTH, 0, 0));
        var boxes = heights.Select((tyres, column) => Structure.Block(WIDTH, tyres * Salvage.TYRE_HEIGHT, WIDTH, column * WIDTH));
        return new Structure("Tyre wall", Shape.Of(columns).ToMesh()) { Boxes = [.. boxes] };

        Shape Layer(int level) => (dice.Next(7) == 0 ? Salvage.Tyre.Painted(Palette.Cream, Surface.Rubber, .5f) : Salvage.Tyre)
            .Turned(y: dice.Between(0, 360)).At(dice.Between(-.04f, .04f), level * Salvage.TYRE_HEIGHT, dice.Between(-.06f, .06f));
    }

    private static float Height(float fromMiddle, float radius) => radius * STEEPNESS * (1 - MathF.Pow(fromMiddle / radius, 1.3f));

    private static (float Radius, float Y)[] Slope(float radius) =>
        [.. new[] { 1, .75f, .5f, .25f, 0 }.Select(share => (share * radius, Height(share * radius, radius)))];

    private static Shape Mound(float radius, int seed) =>
        Shape.Lathe(Slope(radius), sides: 12).Crumpled(radius * .04f, seed).At(0, -radius * .04f, 0);

    private static Vector3[] Crust(float radius) =>
    [
        .. Slope(radius + CRUST).SelectMany(ring =>
            Profile.Arc(0, 0, ring.Radius, 30, 360, steps: 11).Select(at => new Vector3(at.X, ring.Y, at.Y))),
    ];

    /// <summary>Lays things on the slope. A sunflower's spiral spreads them evenly, where chance would leave bald patches.</summary>
    private static Shape Strewn(int count, float radius, int seed, Func<Random, Shape> make, float tumble)
    {
        const float GOLDEN_ANGLE = 137.5f, SLOPE_DEGREES = 38;

        var dice = new Random(seed);
        return Shape.Of(Enumerable.Range(0, count).Select(i =>
        {
            var share = MathF.Sqrt((i + .5f) / count);
            var fromMiddle = share * (radius - .3f);
            return make(dice)
                .Turned(dice.Between(-tumble, tumble), dice.Between(0, 360), dice.Between(-tumble, tumble))
                .Turned(x: SLOPE_DEGREES * MathF.Min(1, share * 3))
                .At(0, Height(fromMiddle, radius) + dice.Between(-.1f, .1f), fromMiddle)
                .Turned(y: seed + i * GOLDEN_ANGLE + dice.Between(-6, 6));
        }));
    }
}
