using Rustvale.Engine.Geometry;

namespace Rustvale.Content.Models;

/// <summary>
/// The unpainted panels of the Dunmarrow 1600, a four-door saloon of the seventies, each where it belongs on a car that
/// stands on the origin and faces +Z. Those that come in pairs are the right-hand ones.
/// </summary>
internal static class SaloonBody
{
    public const float NOSE = 2.05f, TAIL = -2.15f;
    public const float FRONT_AXLE = 1.32f, REAR_AXLE = -1.22f, AXLE_HEIGHT = .31f;
    public const float SCUTTLE = .84f;

    private const float ARCH_RADIUS = .39f, SILL = .25f, WAIST = .75f, ROOF = 1.36f;
    private const float BAY = .6f, DOOR_LINING = .72f;

    private static readonly float[] Axles = [REAR_AXLE, FRONT_AXLE];

    public static Shape FrontWing { get; } = Flank(SCUTTLE, NOSE, BAY) + ArchLip(FRONT_AXLE);
    public static Shape FrontDoor { get; } = Flank(-.12f, SCUTTLE - .015f, DOOR_LINING);
    public static Shape RearDoor { get; } = Flank(-.78f, -.135f, DOOR_LINING);
    public static Shape RearWing { get; } = Flank(TAIL, -.795f, BAY) + ArchLip(REAR_AXLE);

    /// <summary>Has its hinge at the origin, so that it can be turned open before it is placed.</summary>
    public static Shape Bonnet { get; } = Deck(SCUTTLE + .1f, NOSE + .01f, BAY - .012f, Shoulder).At(-BonnetHinge);

    public static Vector3 BonnetHinge => new(0, Shoulder(SCUTTLE), SCUTTLE + .1f);

    public static Shape Roof { get; } = Deck(-1.04f, .33f, .65f, z => ROOF - .07f * (z + .35f) * (z + .35f), thickness: .05f);

    public static Shape Pillars { get; } =
    [
        Shape.Bar(new(.74f, .87f, .8f), new(.61f, 1.32f, .28f), .06f, .06f, bevel: .012f),
        Shape.Loft(Slice(.77f, .88f, -.17f, -.08f), Slice(.62f, 1.34f, -.2f, -.13f)),
        Shape.Loft(Slice(.76f, .86f, -1.48f, -.98f), Slice(.62f, 1.32f, -1.03f, -.78f)),
    ];

    /// <summary>What spans the car between its sides: the boot, the scuttle and the panels at both ends.</summary>
    public static Shape Ends { get; } = BootLid + EndPanels;

    public static Shape BootLid => Deck(TAIL - .01f, -1.42f, BAY - .012f, Shoulder);

    /// <summary>The ends without the boot's lid: the scuttle and the panels under the lamps.</summary>
    public static Shape EndPanels =>
    [
        Deck(.72f, SCUTTLE + .085f, DOOR_LINING, z => Shoulder(z) + .006f),
        Shape.Box(2 * BAY + .02f, .46f, .08f).At(0, .6f, TAIL + .045f),
        Shape.Box(2 * BAY + .02f, .2f, .08f).At(0, .44f, NOSE - .045f),
    ];

    /// <summary>A right-hand door between two points along the car, for bodies with other doors than the saloon's.</summary>
    public static Shape Door(float from, float to) => Flank(from, to, DOOR_LINING);

    /// <summary>The right-hand flank from the tail to a point, over the rear arch.</summary>
    public static Shape RearQuarter(float to) => Flank(TAIL, to, BAY) + ArchLip(REAR_AXLE);

    /// <summary>All below the windows as one block, which is enough from afar.</summary>
    public static Shape Silhouette { get; } = Shape.Loft(
    [
        .. Axles.SelectMany(axle => new[] { -1, -.5f, .5f, 1 }.Select(step => axle + step * ARCH_RADIUS))
            .Concat([TAIL, -.3f, .3f, NOSE]).Order()
            .Select(z => new Vector3[] { new(.82f, Hem(z), z), new(.82f, .88f, z), new(-.82f, .88f, z), new(-.82f, Hem(z), z) }),
    ]);

    /// <summary>The height of the top of the wings and doors, which falls away to both ends.</summary>
    private static float Shoulder(float z) => .91f - .018f * z * z;

    private static float HalfWidth(float y, float z) =>
        .84f - .4f * (y - .66f) * (y - .66f) - .1f * MathF.Pow(MathF.Max(0, MathF.Abs(z) - 1.5f), 2);

    /// <summary>The height of the lower edge: the sill, over the arches, and rising beyond them.</summary>
    private static float Hem(float z)
    {
        var fromAxle = Axles.Min(axle => MathF.Abs(z - axle));
        return fromAxle < ARCH_RADIUS - .001f
            ? AXLE_HEIGHT + MathF.Sqrt(ARCH_RADIUS * ARCH_RADIUS - fromAxle * fromAxle)
            : SILL + .22f * MathF.Max(0, MathF.Abs(z) - 1.6f);
    }

    private static Shape Flank(float from, float to, float inner)
    {
        var stations = Axles.SelectMany(axle => Arch(axle).Select(point => point.X)).Concat([-1.9f, -.45f, .2f, .5f, 1.9f]);
        return Shape.Loft([.. stations.Where(z => z > from && z < to).Append(from).Append(to).Order().Select(Section)]);

        Vector3[] Section(float z) =>
        [
            new(inner, Hem(z), z), Outside(Hem(z), z), Outside((Hem(z) + WAIST) / 2, z), Outside(WAIST, z),
            Outside(Shoulder(z) - .03f, z) - new Vector3(.02f, 0, 0), Outside(Shoulder(z), z) - new Vector3(.055f, 0, 0),
            new(inner, Shoulder(z), z),
        ];
    }

    private static Vector3 Outside(float y, float z) => new(HalfWidth(y, z), y, z);

    private static (float X, float Y)[] Arch(float axle) => Profile.Arc(axle, AXLE_HEIGHT, ARCH_RADIUS, 0, 180, steps: 8);

    private static Shape ArchLip(float axle) =>
        Shape.Tube([.. Arch(axle).Select(at => Outside(at.Y, at.X))], .028f, sides: 4).AsDetail();

    /// <summary>A gently crowned panel across the car.</summary>
    private static Shape Deck(float from, float to, float halfWidth, Func<float, float> height, float thickness = .03f)
    {
        var steps = (int)((to - from) / .3f) + 1;
        return Shape.Loft([.. Enumerable.Range(0, steps + 1).Select(step => Section(float.Lerp(from, to, (float)step / steps)))]);

        Vector3[] Section(float z) =>
        [
            .. new[] { -1, -.85f, -.4f, 0, .4f, .85f, 1 }.Select(u => new Vector3(u * halfWidth, height(z) + Crown(u), z)),
            new(halfWidth, height(z) - thickness, z), new(-halfWidth, height(z) - thickness, z),
        ];

        float Crown(float across) => thickness * (1 - MathF.Pow(across, 4));
    }

    private static Vector3[] Slice(float x, float y, float back, float front) =>
        [new(x - .03f, y, back), new(x + .025f, y, back + .02f), new(x + .025f, y, front), new(x - .03f, y, front)];
}
