/*
 * Checks the order in which objects and components are created, enabled, started, stepped and
 * destroyed, and how scenes replace one another. Probes write their name and step into the shared
 * list, and TakeSteps returns that list as one string and empties it, so an assertion sees only
 * what happened since the last one. The order of ticks and TakeSteps calls is therefore part of
 * each test. The scene tests build a second app with a scene to load, whose probes write to the
 * same list.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Storage;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly List<string> steps = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void Everything_is_created_before_anything_starts_and_starts_before_it_steps()
    {
        test.Root.Add(Probed("a").With(Probed("b")));
        Assert.Equal("a create, b create, a enable, b enable", TakeSteps());

        // Physics advances in steps of 0.02 seconds, so 0.021 holds just one. A tick of 0 still
        // runs a frame but no physics step, as other tests here use.
        test.Tick(seconds: 0.021f);
        Assert.Equal("a start, b start, a physics, b physics, a frame, b frame, a late, b late", TakeSteps());
    }

    [Fact]
    public void An_inactive_object_is_created_at_its_first_activation_and_switches_cascade_at_once()
    {
        var parent = test.Root.Add(new GameObject("parent") { Active = false }.With(Probed("child")));
        test.Tick();
        Assert.Empty(steps);

        // Creation and enabling happen within the assignment, not at the next tick. The object is
        // off again before that tick, so its start is still owed.
        parent.Active = true;
        parent.Active = false;
        test.Tick();
        Assert.Equal("child create, child enable, child disable", TakeSteps());

        parent.Active = true;
        // Creation is not repeated at the second activation, and the start that was owed comes
        // now, ahead of the first frame.
        test.Tick(seconds: 0);
        Assert.Equal("child enable, child start, child frame, child late", TakeSteps());
    }

    [Fact]
    public void An_object_that_hides_itself_at_creation_leaves_its_children_uncreated()
    {
        var parent = Probed("parent").With(Probed("child"));
        // During is called as the parent notes its creation, so the object goes inactive before
        // its children are reached and before it would be enabled itself.
        parent.Get<Probe>().During = _ => parent.Active = false;

        test.Root.Add(parent);
        test.Tick();

        Assert.Equal("parent create", TakeSteps());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var child = Probed("child");
        var parent = test.Root.Add(new GameObject("parent").At(1, 2, 3).With(child));
        test.Tick();
        steps.Clear();

        parent.Destroy();
        // A second call in the same frame must change nothing: the child's destroy step appears
        // once below.
        parent.Destroy();
        Assert.True(child.IsAlive);

        test.Tick(seconds: 0);
        Assert.Equal("child frame, child late, child disable, child destroy", TakeSteps());
        Assert.False(child.IsAlive || child.Get<Probe>().IsAlive);
        // The place remains readable after destruction, and still includes the offset that came
        // from the parent.
        Assert.Equal(new Vector3(1, 2, 3), child.Position);
        Assert.Empty(test.Root.Children);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_stops_nobody_else()
    {
        test.Root.Add(Probed("a").With(Probed("b")));
        // A conditional that throws fits in an expression, and the discard gives its value
        // somewhere to go. The probe notes a step before calling During, so the failing frame is
        // still in the list.
        test.Root.FindAll<Probe>().First().During = step => _ = step == "frame" ? throw new InvalidOperationException("Oops") : 0;

        test.App.Tick(0);

        Assert.EndsWith("a frame, b frame, a late, b late", TakeSteps());
        Assert.Contains("Oops", Assert.Single(test.Log.Messages(LogLevel.Exception)));
        Assert.Throws<InvalidOperationException>(test.Log.ThrowIfFaulted);
        test.Log.Clear();
    }

    /// <summary>
    /// Ten frames of 0.05 make 0.5 seconds, or 25 steps of 0.02; at half speed 0.25 seconds hold 12
    /// whole steps. Frames of 30 seconds give only 50 steps in all, 5 a frame, so a frame counts
    /// for at most 0.1 seconds. A frame time that is not a number counts as none.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05f, 25)]
    [InlineData(0.5f, 0.05f, 12)]
    [InlineData(0, 0.05f, 0)]
    [InlineData(1, 30, 50)]
    [InlineData(1, float.NaN, 0)]
    public void Physics_steps_follow_scaled_and_clamped_time(float scale, float frameSeconds, int expectedSteps)
    {
        test.App.Time.Scale = scale;
        for (var i = 0; i < 10; i++)
            test.App.Tick(frameSeconds);

        Assert.Equal(expectedSteps, test.App.Time.PhysicsSteps);
    }

    [Fact]
    public void A_template_is_read_without_coming_to_life_and_instantiated_in_place()
    {
        var template =
            new Template<Probe>(() => new GameObject("copy") { LocalScale = new Vector3(2) }.Add(new Probe("copy", steps)));
        // Reading the prototype builds the object so that its values can be inspected, but it
        // belongs to no scene, so its probe notes no step.
        Assert.Equal(new Vector3(2), template.Prototype.GameObject.Scale);
        Assert.Empty(steps);

        var parent = test.Root.Add(new GameObject("parent") { LocalScale = new Vector3(4) }.At(5, 0, 0, yaw: 90));
        // The place given is in world space, whatever the parent's position, turn and scale. The
        // copy's scale also stays at 2 and does not become 4 × 2 = 8.
        var copy = template.Instantiate(parent, new Vector3(1, 2, 3), Quaternion.Identity).GameObject;

        Assert.Equal("copy create, copy enable", TakeSteps());
        Near.Equal(new Vector3(1, 2, 3), copy.Position);
        Near.Equal(new Vector3(2), copy.Scale);
    }

    [Fact]
    public void A_load_holds_at_nine_tenths_while_the_old_scene_runs_and_kept_objects_outlive_it()
    {
        using var game = new TestApp(files: null, new SceneDefinition("Next", () => Probed("new")));
        game.Root.Add(Probed("old"));
        var kept = game.Root.Add(new GameObject("kept"));
        game.App.Scenes.KeepAcrossScenes(kept);

        var load = game.App.Scenes.Load("Next");
        load.AllowActivation = false;
        // Five frames let the load get as far as it can without permission; the steps they leave
        // are thrown away so that the next frame can be read alone.
        game.Tick(5);
        steps.Clear();
        game.Tick(seconds: 0);
        Assert.Equal((0.9f, false, "old frame, old late"), (load.Progress, load.IsDone, TakeSteps()));

        load.AllowActivation = true;
        // The whole exchange fits in one tick: the old scene goes before the new one is created,
        // and the new one has its first frame at once.
        game.Tick(seconds: 0);
        Assert.Equal("old disable, old destroy, new create, new enable, new start, new frame, new late", TakeSteps());
        Assert.Equal((1, true, "Next"), (load.Progress, load.IsDone, game.App.Scenes.Active.Name));
        Assert.True(kept.IsActiveInScene);
    }

    [Fact]
    public void A_prepared_scene_is_built_once_and_waits_for_its_load_to_let_it_in()
    {
        var builds = 0;
        using var game = new TestApp(files: null, new SceneDefinition("Next", () =>
        {
            builds++;
            return Probed("new");
        }));
        game.Root.Add(Probed("old"));

        game.App.Scenes.Prepare("Next");
        game.Tick(5);
        Assert.Equal("", game.App.Scenes.Active.Name);

        var load = game.App.Scenes.Load("Next");
        // The load finds the prepared scene and is ready without a tick. The count of 1 below
        // shows that the scene was not built a second time.
        Assert.Equal(SceneLoad.READY, load.Progress);
        load.AllowActivation = true;
        game.Tick(seconds: 0);
        Assert.Equal((1, "Next"), (builds, game.App.Scenes.Active.Name));
    }

    private GameObject Probed(string name) => new GameObject(name).With(new Probe(name, steps));

    /// <summary>
    /// Empties the list as it reads it, so calling it twice in a row gives nothing the second time.
    /// </summary>
    private string TakeSteps()
    {
        var taken = string.Join(", ", steps);
        steps.Clear();
        return taken;
    }
}
