/*
 * Makes five views of each driving area by building its scenery, sun and finds straight into the
 * studio, with no bot and no game played. Place names the views and picks the viewpoints, Look
 * sets a driver's eye at a spot, and both the seat views and the one from above go through Build
 * first.
 */
using Rustvale.Content.Scenes;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Tools.Gallery;

/// <summary>The places to drive to, as their scenery and finds stand: from the driver's seat along the road, and from above.</summary>
internal static class AreaViews
{
    private const float SEAT_HEIGHT = 1.4f;

    public static IEnumerable<View> All =>
    [
        .. Place("franks", FranksWorkplace.Place, FranksWorkplace.Ring),
        .. Place("home", Home.Place, Home.Street),
        .. Place("bobs", BobsHouse.Place, BobsHouse.Track),
    ];

    private static IEnumerable<View> Place(string name, DrivingArea area, Route road) =>
    [
        new($"area-{name}-start", studio => Look(studio, area, area.CarSpawn, ahead: 0)),
        new($"area-{name}-road", studio => Look(studio, area, road.At(road.Length * .35f), ahead: 0)),
        new($"area-{name}-far", studio => Look(studio, area, road.At(road.Length * .7f), ahead: 0)),
        new($"area-{name}-exit", studio => Look(studio, area, area.Exit.Offset(0, -22), ahead: 22)),
        new($"area-{name}-above", studio =>
        {
            Build(studio, area);
            // For a size of 200 the eye is at (-30, 110, -30) and looks at (100, 0, 100). The
            // corner at (200, 0, 200) is then about 343 away, well within the far plane of 600.
            var camera = studio.Look(new(-area.Size * .15f, area.Size * .55f, -area.Size * .15f), new(area.Size * .5f, 0, area.Size * .5f), fieldOfView: 55);
            camera.FarPlane = area.Size * 3;
        }),
    ];

    private static void Look(Studio studio, DrivingArea area, Spot seat, float ahead)
    {
        Build(studio, area);
        var eye = seat.Position + Vector3.Up * SEAT_HEIGHT;
        // A positive ahead only switches the target to the exit, and its amount is not used.
        // Otherwise the gaze falls 0.8 over 12 along the seat's own heading, a little under four
        // degrees.
        var at = ahead > 0 ? area.Exit.Position + Vector3.Up : eye + seat.Rotation * new Vector3(0, -.8f, 12);
        studio.Look(eye, at);
    }

    private static void Build(Studio studio, DrivingArea area) => studio.Root.Add(area.Scenery().Build())
        .With(Sun.LateAfternoon(58))
        .With(area.Finds.Select(find => find.Build().GameObject));
}
