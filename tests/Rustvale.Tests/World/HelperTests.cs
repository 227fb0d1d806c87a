/*
 * Checks three small scene helpers, a follower, a blinker and a billboard, each in a bare test
 * scene without the game. Every test advances time by hand with Tick or RunFor and compares
 * positions, directions or alpha with values worked out beforehand.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Helpers;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Physics.Props;

namespace Rustvale.Tests.World;

public sealed class HelperTests : IDisposable
{
    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_follower_closes_its_share_of_the_way_to_a_point_in_front_of_the_target_and_turns_to_it()
    {
        var target = test.Root.Add(new GameObject("Target").At(0, 0, 10, yaw: 90));
        // The target is turned by 90 degrees, so the offset's 2 in Z falls along world X and the
        // resting place is (2, 1, 10). The 7 in X has no effect. After two frames the follower is
        // half way there, at (1, 0.5, 5).
        var follower = test.Add(new SmoothFollow { TranslateSpeed = 25, RotationSpeed = 50, PositionOffset = new(7, 1, 2) });
        follower.SetTarget(target);

        test.Tick(frames: 2);
        Near.Equal(new Vector3(1, 0.5f, 5), follower.GameObject.Position);

        test.RunFor(1);
        Near.Equal(new Vector3(2, 1, 10), follower.GameObject.Position);
        Near.Equal(Vector3.Normalize(new Vector3(-2, -1, 0)), follower.GameObject.Forward);
    }

    /// <summary>
    /// The wall is 0.2 thick around X 1.5, so its near face is at 1.4 and the follower stops 0.3
    /// before it, at 1.1. A trigger or a loose crate in the same place lets it go the full 3.
    /// </summary>
    [Theory]
    [InlineData("wall", 1.1f)]
    [InlineData("trigger", 3)]
    [InlineData("loose crate", 3)]
    public void A_follower_that_keeps_its_target_in_sight_stops_short_of_a_wall_between_them_and_of_nothing_else(string between, float x)
    {
        test.Ground();
        if (between == "loose crate")
            test.Put(Crate(side: 3), 1.5f, 1.5f, 10);
        else
            test.Slab(new(1.5f, 1, 10), new(.2f, 4, 4)).IsTrigger = between == "trigger";
        var target = test.Root.Add(new GameObject("Target").At(0, 0, 10, yaw: 90));
        var follower = test.Add(new SmoothFollow { TranslateSpeed = 25, PositionOffset = new(0, 1, 3), KeepsInSight = true });
        follower.SetTarget(target);

        test.RunFor(.5f);
        Assert.Equal(x, follower.GameObject.Position.X, .1f);
    }

    [Fact]
    public void A_blinker_shows_its_mesh_while_enabled_and_starts_each_time_from_where_its_last_cycle_left_it()
    {
        // The mesh object starts inactive, so it can only be seen active below because the blinker
        // turned it on.
        var mesh = test.Root.Add(new GameObject("Ghost") { Active = false }).Add(new MeshRenderer(new Mesh([], [])));
        var blinker = test.Add(new Blinker { MeshRenderer = mesh, BlinkCycleDuration = 1 });

        test.RunFor(0.5f);
        Assert.True(mesh.GameObject.Active);
        Assert.Equal(0.5f, mesh.Material.Tint.A, 0.05f);

        // After 1.5 seconds the second cycle is half done and runs from 1 down to 0, which is the
        // pair read once the blinker is disabled.
        test.RunFor(1);
        Assert.Equal(0.5f, mesh.Material.Tint.A, 0.05f);
        blinker.Enabled = false;
        Assert.False(mesh.GameObject.Active);
        Assert.Equal((1f, 0f), (blinker.StartAlpha, blinker.EndAlpha));

        blinker.Enabled = true;
        // The new cycle starts at 1 again and has fallen to 0.75 after a quarter of a second. Had
        // it resumed half way, it would be at 0.25.
        test.RunFor(0.25f);
        Assert.Equal(0.75f, mesh.Material.Tint.A, 0.05f);
    }

    [Fact]
    public void A_billboard_faces_the_camera_wherever_it_goes()
    {
        var camera = test.Root.Add(new GameObject("Camera").At(0, 0, -5)).Add(new Camera());
        var sign = test.Add(new Billboard { ApplyLocalOffset = true, LocalOffset = new(0, 2, 0) });

        test.Tick();
        // The camera moves level with the raised sign, so the expected direction is plain X. The
        // sign still being at height 2 after two ticks shows that the offset is not added again
        // each frame.
        camera.GameObject.Position = new Vector3(5, 2, 0);
        test.Tick();

        Assert.Equal(new Vector3(0, 2, 0), sign.GameObject.Position);
        Near.Equal(Vector3.UnitX, sign.GameObject.Forward);
    }
}
