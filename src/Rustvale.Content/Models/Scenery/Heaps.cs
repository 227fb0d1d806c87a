using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The junk that is too much to shift: heaps, stacks of cars and walls of tyres.</summary>
public static class Heaps
{
    /// <summary>Height over radius. Any steeper, and a heap could not be climbed to fetch what was thrown on it.</summary>
    private const float STEEPNESS = .72f;

    /// <summary>How far the solid stands proud of the mound, to take in most of what lies on it.</summary>
    private const float CRUST = .2f;

    /// <summary>
    /// A mound of small scrap, bristling with bigger things. It reaches about half a metre beyond its radius. One that is
    /// only seen from afar can be strewn more <paramref name="thinly"/>, down to none, since its crust looks like scrap too.
    /// </summary>
    public static Structure Scrap(float radius, int seed, float thinly = 0)
    {
        var area = MathF.PI * radius * radius * (1 - thinly);
        Shape heap =
        [
            Mound(radius, seed).Painted(Color.Lerp(Finishes.Iron, Paints.Ochre, .3f), Surface.Scrap, wear: .3f),
            Strewn((int)(area * 1.5f), radius, seed, Salvage.Offcut, tumble: 24),
            Strewn((int)(area * .4f), radius, seed + 1, Salvage.Find, tumble: 16),
        ];
        return new Structure("Scrap heap", heap.ToMesh()) { Hulls = [Crust(radius)], DetailRadius = 1 };
    }

    /// <summary>A scrap heap with a car stranded on its summit, facing +Z.</summary>
    public static Structure Crowned(float radius, int seed, Color paint, float thinly = 0)
    {
        var car = CrushedCar.Painted(paint, new Random(seed)).Scaled(.9f, 1.65f, .9f);
        var summit = new Pose(new(0, Height(0, radius) - .1f, 0), Quaternion.Euler(-14, 0, 6), Vector3.One);
        var crown = new Structure("Car", (car + Salvage.RoadSign.Turned(y: 105).At(-.4f, -.1f, -2.1f)).ToMesh(grounded: false))
        {
            Pose = summit,
            Boxes = [Structure.Block(1.6f, 1, 3.7f)],
        };
        return Scrap(radius, seed, thinly) with { Parts = [crown] };
    }

    public static Structure Tyres(float radius, int seed)
    {
        var tyres = Strewn((int)(radius * radius * 6.5f), radius, seed, _ => Salvage.Tyre, tumble: 22);
        var heap = Mound(radius - .15f, seed).Painted(Palette.Tar.Lighter(.05f), Surface.Scrap) + tyres;
        return new Structure("Tyre heap", heap.ToMesh()) { Hulls = [Crust(radius)], DetailRadius = .7f };
    }

    /// <summary>Crushed cars lying along Z, one in each colour from the bottom up.</summary>
    public static Structure CarStack(int seed, params Color[] paints)
    {
        var dice = new Random(seed);
        var stack = Shape.Of(paints.Select((paint, level) =>
            CrushedCar.Painted(paint, dice)
                .Turned(dice.Between(-2.5f, 2.5f), dice.OneOf(0, 180) + dice.Between(-5, 5), dice.Between(-3, 3))
                .At(0, level * (CrushedCar.HEIGHT - .04f), dice.Between(-.2f, .2f))));
        return new Structure("Car stack", stack.ToMesh())
        {
            Boxes = [Structure.Block(1.95f, paints.Length * CrushedCar.HEIGHT, 4.4f)],
            DetailRadius = 1.4f,
        };
    }

    /// <summary>Columns of tyres in a row along X, with so many tyres in each. A few are whitewashed.</summary>
    public static Structure TyreWall(int seed, params int[] heights)
    {
        const float WIDTH = 2 * Salvage.TYRE_RADIUS;

        var dice = new Random(seed);
        var columns = heights.Select((tyres, column) =>
            Shape.Of(Enumerable.Range(0, tyres).Select(Layer)).At(column * WIDTH, 0, 0));
        var boxes = heights.Select((tyres, column) => Structure.Block(WIDTH, tyres * Salvage.TYRE_HEIGHT, WIDTH, column * WIDTH));
        return new Structure("Tyre wall", Shape.Of(columns).ToMesh()) { Boxes = [.. boxes], DetailRadius = .7f };

        Shape Layer(int level) => (dice.Next(7) == 0 ? Salvage.Tyre.Painted(Palette.Cream, Surface.Rubber, .5f) : Salvage.Tyre)
            .Turned(y: dice.Between(0, 360))
            .At(dice.Between(-.04f, .04f), level * Salvage.TYRE_HEIGHT, dice.Between(-.06f, .06f));
    }

    private static float Height(float fromMiddle, float radius) =>
        radius * STEEPNESS * (1 - MathF.Pow(fromMiddle / radius, 1.25f));

    private static (float Radius, float Y)[] Slope(float radius) =>
        [.. new[] { 1, .75f, .5f, .25f, 0 }.Select(share => (share * radius, Height(share * radius, radius)))];

    private static Shape Mound(float radius, int seed) =>
        Shape.Lathe(Slope(radius), sides: 12).Crumpled(radius * .04f, seed).At(0, -radius * .04f, 0);

    private static Vector3[] Crust(float radius) =>
    [
        .. Slope(radius + CRUST).SelectMany(ring =>
            Profile.Arc(0, 0, ring.Radius, 30, 360, steps: 11).Select(at => new Vector3(at.X, ring.Y, at.Y))),
    ];

    /// <summary>Lays things on the slope. A sunflower's spiral covers it, where chance would leave bald patches.</summary>
    private static Shape Strewn(int count, float radius, int seed, Func<Random, Shape> make, float tumble)
    {
        const float GOLDEN_ANGLE = 137.5f, SLOPE_DEGREES = 38;

        var dice = new Random(seed);
        return Shape.Of(Enumerable.Range(0, count).Select(i =>
        {
            var share = MathF.Sqrt((i + .5f) / count);
            var fromMiddle = share * (radius - .25f);
            return make(dice)
                .Turned(dice.Between(-tumble, tumble), dice.Between(0, 360), dice.Between(-tumble, tumble))
                .Turned(x: SLOPE_DEGREES * MathF.Min(1, share * 3))
                .At(0, Height(fromMiddle, radius) + dice.Between(-.1f, .1f), fromMiddle)
                .Turned(y: seed + i * GOLDEN_ANGLE + dice.Between(-6, 6));
        }));
    }
}
