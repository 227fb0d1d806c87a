/*
 * Builds the scenery of each driving area and probes it with physics rays, to show that cars,
 * finds and errands have open ground and that nothing can leave. Built makes the app and hands
 * back the area. AssertOpenGround is the shared probe, casting a ray straight down at a point. The
 * other checks work on the area's own data, such as spawn areas and random finds, and on the
 * triangle counts of the built scenery.
 */
using Rustvale.Content.Scenes;
using Rustvale.Content.Scenes.Driving;
using Rustvale.Content.Tasks;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Scenes;

/// <summary>
/// Each place to drive to, built as its scene builds it: a car can stand and drive wherever it is meant to, and cannot
/// leave; what lies about, and what turns up, is sound.
/// </summary>
public sealed class DrivingAreasTests
{
    /// <summary>Half a car's footprint, which must find level ground under each corner where a car is put or parked.</summary>
    private const float HALF_WIDTH = 1.1f, HALF_LENGTH = 2.4f;

    /// <summary>
    /// How far, up or down, the ground may be from height 0 and still pass as level.
    /// </summary>
    private const float LEVEL = .03f;

    /// <summary>The widest ring that marks an errand's spot.</summary>
    private const float RING_CLEARANCE = 3;

    public static TheoryData<SceneType> Places => [.. DrivingAreas.All.Select(area => area.Scene)];

    /// <summary>
    /// The road test looks its scene up here, so an area added to DrivingAreas.All needs an entry
    /// too, or that lookup throws.
    /// </summary>
    private static readonly Dictionary<SceneType, IReadOnlyList<Route>> Roads = new()
    {
        [SceneType.FranksWorkplace] = FranksWorkplace.Roads,
        [SceneType.Home] = Home.Roads,
        [SceneType.BobsHouse] = BobsHouse.Roads,
    };

    [Fact]
    public void There_is_one_place_for_each_driving_scene_and_each_is_a_few_minutes_of_road()
    {
        // The order counts as well as the content, since the two sequences are compared item by
        // item.
        Assert.Equal([SceneType.FranksWorkplace, SceneType.Home, SceneType.BobsHouse], DrivingAreas.All.Select(area => area.Scene));
        Assert.All(DrivingAreas.All, area => Assert.Same(area, DrivingAreas.For(area.Scene)));
        Assert.Throws<ArgumentException>(() => DrivingAreas.For(SceneType.Game));
        Assert.All(Roads, roads => Assert.True(roads.Value.Sum(road => road.Length) is > 400 and < 2000, $"{roads.Key}: {roads.Value.Sum(road => road.Length)} m"));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_car_starts_leaves_and_delivers_on_level_open_ground_inside_the_bounds(SceneType scene)
    {
        using var test = Built(scene, out var area);
        var deliveries = TravelTasks.All.Where(task => task.SceneType == scene)
            .Select(task => new Spot(task.SpawnPosition.X, task.SpawnPosition.Z, 0)).ToList();
        // Without this, a scene that no travel task uses would pass with no delivery spot checked.
        Assert.NotEmpty(deliveries);

        // The exit is a box given by its centre and full size, so half the size goes to either
        // side.
        var exit = new Bounds(area.Exit.Position - area.ExitSize / 2, area.Exit.Position + area.ExitSize / 2);
        Assert.True(exit.Min.X > 0 && exit.Min.Z > 0 && exit.Max.X < area.Size && exit.Max.Z < area.Size, $"The exit {exit} reaches out.");
        foreach (var (what, spot) in new[] { ("spawn", area.CarSpawn), ("exit", area.Exit) }.Concat(deliveries.Select(spot => ("delivery", spot))))
        {
            // The exit may lie nearer the edge than 5, because its whole box has just been checked
            // against the bounds. The spawn and the deliveries are single points and need the
            // margin.
            Assert.True(what == "exit" || (spot.X > 5 && spot.X < area.Size - 5 && spot.Z > 5 && spot.Z < area.Size - 5),
                $"The {what} at {spot} lies at the edge.");
            // The middle and the four corners of a car's footprint are probed, turned with the
            // spot by Offset. Something small between these five points would go unnoticed.
            foreach (var (right, ahead) in new[] { (0f, 0f), (-HALF_WIDTH, -HALF_LENGTH), (HALF_WIDTH, -HALF_LENGTH), (-HALF_WIDTH, HALF_LENGTH), (HALF_WIDTH, HALF_LENGTH) })
                AssertOpenGround(test, spot.Offset(right, ahead).Position, $"the {what} at {spot}");
        }

        // Half the length of the box's diagonal reaches its farthest corner, so the test holds
        // from whichever side the car stands. An exit of 6 by 0 by 8 would need more than 5 + 2.4
        // = 7.4 between the two.
        Assert.True(Vector3.Distance(area.CarSpawn.Position, area.Exit.Position) > area.ExitSize.Length() / 2 + HALF_LENGTH,
            "The car would start in the exit.");
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_road_is_clear_ground_and_nothing_driven_or_thrown_gets_out(SceneType scene)
    {
        using var test = Built(scene, out var area);
        // Only the listed points of a route are probed, not the stretches between them.
        foreach (var road in Roads[scene])
        {
            foreach (var point in road.Points)
                AssertOpenGround(test, new Vector3(point.X, 0, point.Y), $"the road at {point}");
        }

        var middle = area.CarSpawn.Position;
        // Rays go out at three heights and in 360 directions, one degree apart, so 1,080 from the
        // car's spawn. The lowest would slip under a barrier that leaves a gap at the bottom, the
        // highest over one that is too low.
        foreach (var height in new[] { .4f, 1.5f, 6 })
        {
            for (var yaw = 0f; yaw < 360; yaw += 1)
            {
                var ray = new Ray(middle with { Y = height }, Quaternion.Euler(0, yaw, 0) * Vector3.Forward);
                // Three times the area's size is more than its diagonal, so the ray can cross the
                // whole place. A miss gives null, which fails the pattern below just as a hit too
                // far out does.
                var reached = test.App.Physics.CastRay(ray, 3 * area.Size, LayerMask.All)?.Point;
                // The barrier may stand up to 4 outside the area's square.
                Assert.True(reached is { } point && point.X > -4 && point.X < area.Size + 4 && point.Z > -4 && point.Z < area.Size + 4,
                    $"{ray} got out.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_finds_lie_on_open_ground_and_the_pool_always_has_something_to_draw(SceneType scene)
    {
        using var test = Built(scene, out var area);
        Assert.InRange(area.Finds.Count, 10, 60);
        // Finds at .05 or higher are left out, since they may rest on something, which the probe
        // would report as an obstacle.
        foreach (var find in area.Finds.Where(find => find.Position.Y < .05f))
            AssertOpenGround(test, find.Position, $"{find.Item} at {find.Position}");

        foreach (var spawn in area.SpawnAreas)
        {
            Assert.True(spawn.StartAreaPoint.X > 0 && spawn.EndAreaPoint.X < area.Size && spawn.StartAreaPoint.Z > 0 && spawn.EndAreaPoint.Z < area.Size,
                $"{spawn} reaches out of the place.");
            // Only the middle of a spawn area is probed, so things may stand elsewhere in it.
            AssertOpenGround(test, spawn.AreaPivot with { Y = 0 }, $"the spawn area at {spawn.AreaPivot}");
        }

        // What turns up at random keeps out of the errands' rings, where it would pass for part of the errand.
        foreach (var task in TravelTasks.All.Where(task => task.SceneType == scene))
        {
            // The errand's spot can shift by its randomization, so the wider of the two shifts is
            // added to the ring. A shift of 2 by 1 gives a reach of 3 + 2 = 5.
            var (at, reach) = (task.SpawnPosition, RING_CLEARANCE + MathF.Max(task.SpawnRandomization.X, task.SpawnRandomization.Z));
            // Growing the area's rectangle by the reach on all four sides and testing for one
            // point is the same as keeping a square around the errand clear of the area.
            Assert.All(area.SpawnAreas, spawn => Assert.False(
                at.X > spawn.StartAreaPoint.X - reach && at.X < spawn.EndAreaPoint.X + reach
                && at.Z > spawn.StartAreaPoint.Z - reach && at.Z < spawn.EndAreaPoint.Z + reach,
                $"{spawn} reaches into the ring of {task.ID}."));
        }

        // Finds that an open task asks for are left out of the draw; whatever the tasks of this place ask for, one remains.
        var asked = TravelTasks.All.Where(task => task.SceneType == scene).SelectMany(task => task.ItemTypesList).ToHashSet();
        // A weight of zero is allowed here and just means that the find is not drawn. This check
        // also has to come before the next one, which reads the prefab without a null test.
        Assert.All(area.RandomFinds, find => Assert.True(find.Weight >= 0 && find.FindablePrefab?.Prefab is not null, $"{find} cannot be drawn."));
        // This is the worst case, with all the tasks of the place open at once: a find must remain
        // that has a positive weight and an item none of them asks for.
        Assert.Contains(area.RandomFinds, find => find.Weight > 0 && !asked.Contains(find.FindablePrefab!.Prefab!.Prototype.Interactable!.ItemType));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_scenery_keeps_within_the_budget_of_a_frame(SceneType scene)
    {
        // More than the yard's scenery, since a place holds a tenth of the yard's loose things.
        using var test = Built(scene, out _);
        var renderers = test.Root.FindAll<MeshRenderer>().ToList();

        // Backdrop and near scenery have separate budgets. The lower limit of 1 catches scenery
        // that was not built at all, which would otherwise meet any budget.
        Assert.InRange(renderers.Where(renderer => !renderer.IsBackdrop).Sum(renderer => renderer.Mesh.TriangleCount), 1, 56_000);
        Assert.InRange(renderers.Where(renderer => renderer.IsBackdrop).Sum(renderer => renderer.Mesh.TriangleCount), 1, 14_000);
        Assert.InRange(renderers.Count, 1, 250);
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it. The area is looked up first, so a
    /// scene without one throws before there is an app to dispose.
    /// </summary>
    private static TestApp Built(SceneType scene, out DrivingArea area)
    {
        area = DrivingAreas.For(scene);
        var test = new TestApp();
        test.Root.Add(area.Scenery().Build());
        // The downward probes rely on the ground, so its absence is reported here and not as a
        // blocked spot.
        Assert.NotNull(test.Root.FindObject("Ground"));
        return test;
    }

    /// <summary>Nothing stands at a point, and the ground under it is level with the rest.</summary>
    private static void AssertOpenGround(TestApp test, Vector3 at, string what)
    {
        // The ray starts at height 12 and ends at -8, and its first hit decides. A kerb at .1
        // fails against .03, and so does a hole, where nothing is hit and the message has no name.
        // What hangs wholly above 12 is not seen.
        var hit = test.App.Physics.CastRay(new Ray(at with { Y = 12 }, Vector3.Down), 20);
        Assert.True(hit is { } ground && MathF.Abs(ground.Point.Y) < LEVEL, $"Something stands on {what}: {hit?.GameObject.Name}.");
    }
}
