/*
 * Tests the yard corner as a physical place: its junk rests and falls, its heap can be climbed,
 * its fence holds, and no pit traps the player. The constructor puts the scenery into a fresh
 * TestApp for each test, and tests that need the loose things add them through AddJunk. Walk
 * drives a player through the running simulation, while the fence and pit tests only cast rays and
 * spheres at it.
 */
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Physics;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Scenes;

public sealed class YardCornerTests : IDisposable
{
    /// <summary>
    /// FloorAt sweeps a sphere of this radius, whose centre stays one radius above the ground it
    /// meets: from height 9 a fall of 8.65 means a floor at 0.
    /// </summary>
    private const float PLAYER_RADIUS = .35f;

    private readonly TestApp test = new();

    public YardCornerTests() => test.Root.Add(YardCorner.Scenery());

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_loose_junk_stays_where_it_was_put_when_it_is_woken()
    {
        var junk = AddJunk();
        test.Tick(5);
        foreach (var thing in junk)
            thing.Get<Rigidbody>().AddVelocity(Vector3.Down * .05f);
        test.Tick(2);
        // Had the nudge left anything asleep, standing still afterwards would prove nothing about
        // it.
        Assert.DoesNotContain(junk, thing => thing.Get<Rigidbody>().IsAsleep);

        test.RunFor(seconds: 6);

        // The pairs rely on AddJunk building the things in the order of AllLooseThings.
        Assert.All(YardCorner.AllLooseThings.Zip(junk), pair =>
            Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second.Position), 0, .02f));
    }

    [Fact]
    public void Walking_straight_on_from_the_start_brings_the_pile_down()
    {
        var junk = AddJunk();
        var (start, yaw) = YardCorner.PlayerStart;

        Walk(start, Quaternion.Euler(0, yaw, 0) * Vector3.Forward, seconds: 3);
        test.RunFor(seconds: 2);

        var fallen = YardCorner.AllLooseThings.Zip(junk).Count(pair => pair.Second.Position.Y < pair.First.Position.Y - .3f);
        Assert.True(fallen >= 3, $"Only {fallen} things fell.");
    }

    [Fact]
    public void The_big_heap_can_be_climbed_to_fetch_what_was_thrown_on_it()
    {
        // At 4 units a second this covers at most about 10 units on the level.
        var player = Walk(new Vector3(19, 0, 18), Vector3.Forward, seconds: 2.5f);

        Assert.InRange(player.Position.Y, 4, 7);
    }

    [Fact]
    public void Nothing_gets_through_or_over_the_fence()
    {
        var middle = new Vector3(YardCorner.SIZE / 2, 0, YardCorner.SIZE / 2);
        foreach (var height in new[] { .2f, 2.5f, 8, 40 })
        {
            for (var yaw = 0f; yaw < 360; yaw += .5f)
            {
                var ray = new Ray(middle with { Y = height }, Quaternion.Euler(0, yaw, 0) * Vector3.Forward);
                // A ray that hits nothing gives null, which fails the pattern below just as a hit
                // outside the yard does.
                var reached = test.App.Physics.CastRay(ray, 100, LayerMask.All)?.Point;
                Assert.True(reached is { X: > 0 and < YardCorner.SIZE, Z: > 0 and < YardCorner.SIZE }, $"{ray} got out.");
            }
        }
    }

    [Fact]
    public void There_is_a_way_back_to_the_start_from_wherever_the_player_can_drop()
    {
        const float CELL = .2f, JUMP = .8f;

        // With n cells across, the indices run from 3 to n - 3, which keeps the samples about .6
        // inside each edge.
        var steps = Enumerable.Range(3, (int)(YardCorner.SIZE / CELL) - 5).ToList();
        var stranded = steps.SelectMany(x => steps.Select(z => (X: x, Z: z)))
            .ToDictionary(cell => cell, cell => FloorAt(cell.X * CELL, cell.Z * CELL));

        var start = ((int)(YardCorner.PlayerStart.Position.X / CELL), (int)(YardCorner.PlayerStart.Position.Z / CELL));
        // The search runs backwards from the start: a neighbour joins when the player could get
        // from it to here, climbing less than JUMP but dropping any height. From a floor of .5 a
        // ledge at 1.2 is in reach, from .3 it is not.
        var safe = new Queue<((int X, int Z) Cell, float Floor)>([(start, 0)]);
        while (safe.TryDequeue(out var here))
        {
            var (x, z) = here.Cell;
            foreach (var next in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                // Remove comes last, so a cell too deep for this neighbour stays available to its
                // others, and one that is taken cannot be queued twice.
                if (stranded.TryGetValue(next, out var floor) && floor + JUMP > here.Floor && stranded.Remove(next))
                    safe.Enqueue((next, floor));
            }
        }

        Assert.Empty(stranded.Select(pit => new Vector3(pit.Key.X * CELL, pit.Value, pit.Key.Z * CELL)));
    }

    [Theory]
    [InlineData(false, 38_000)]
    [InlineData(true, 12_000)]
    public void The_scenery_leaves_triangles_over_for_the_junk(bool isBackdrop, int most)
    {
        var renderers = test.Root.FindAll<MeshRenderer>().Where(renderer => renderer.IsBackdrop == isBackdrop);

        // The lower bound of 1 keeps the test from passing when no renderer matches the flag.
        Assert.InRange(renderers.Sum(renderer => renderer.Mesh.TriangleCount), 1, most);
    }

    private List<GameObject> AddJunk() => [.. YardCorner.AllLooseThings.Select(item => test.Root.Add(item.Build().GameObject))];

    /// <summary>Where feet come to rest when dropped from under the water tower's tank.</summary>
    private float FloorAt(float x, float z) =>
        9 - PLAYER_RADIUS - test.App.Physics.CastSphere(new Ray(new(x, 9, z), Vector3.Down), PLAYER_RADIUS, 10)!.Value.Distance;

    private GameObject Walk(Vector3 feet, Vector3 direction, float seconds)
    {
        var player = WalkerTests.Player();
        test.Root.Add(player.GameObject.At(feet.X, feet.Y + 1, feet.Z));
        for (var time = 0f; time < seconds; time += TestApp.FRAME)
        {
            // The level speed is set anew each frame, but the vertical speed is carried over so
            // that falling and climbing stay with the physics.
            player.Velocity = (direction * 4) with { Y = player.Velocity.Y };
            test.Tick();
        }

        return player.GameObject;
    }
}
