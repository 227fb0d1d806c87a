/*
 * Runs an animator through a small press machine, frame by frame, and checks when it changes
 * state, which events it raises and what pose it leaves on the objects. The clips and the
 * controller are static and shared by the tests, while the app, the objects, the animator and the
 * list of events are new for each test, because xUnit builds a new instance every time. A test
 * sets triggers or switches, lets time pass through the test app, and then reads the ram, the
 * sparks or the state. The expected numbers all start from the ram's rest at y = 2.
 */
using Rustvale.Engine.Animation;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private static readonly Vector3 RamAtRest = new(0, 2, 0);

    private static readonly AnimationClip Idle = new("Idle");

    /// <summary>
    /// One turn takes 0.2 seconds, so the ram stands at 324 degrees after 0.18. Tick is declared
    /// last but comes first in time, which shows that events go by their times and not by the order
    /// of these calls.
    /// </summary>
    private static readonly AnimationClip Working = new AnimationClip("Working", 0.2f, loops: true)
        .Turning("Ram", y: Curve.Linear((0, 0), (0.2f, 360)))
        .Raising("Tock", at: 0.15f)
        .Raising("Tick", at: 0);

    /// <summary>
    /// The y curve is an offset from the rest pose: half way through, 2 - 0.5 gives y = 1.5. An
    /// event without a time comes at the clip's end, so Pressed follows Touched.
    /// </summary>
    private static readonly AnimationClip Pressing = new AnimationClip("Pressing", 1)
        .Moving("Ram", y: Curve.Linear((0, 0), (1, -1)))
        .Scaling("Ram", x: Curve.Linear((0, 1), (1, 2)))
        .Showing("Sparks", from: 0.4f, until: 0.6f)
        .Raising("Touched", at: 0.25f)
        .Raising("Pressed");

    /// <summary>
    /// Pressing does not loop and has no way out but Reset and Abort, so without them the ram stays
    /// in the clip's last pose, at y = 1.
    /// </summary>
    private static readonly AnimatorController Press = new(
        Idle,
        Idle.To(Working).On("Work"),
        Working.To(Pressing).On("Press"),
        Working.To(Idle).When("Jammed").After(0.1f),
        Pressing.To(Idle).On("Reset").AtEnd().Fading(0.5f),
        Transition.FromAnyTo(Idle).On("Abort").Fading(0.5f));

    private readonly TestApp test = new();
    private readonly GameObject ram = new("Ram") { LocalPosition = RamAtRest };
    private readonly GameObject sparks = new("Sparks");
    private readonly Animator animator = new(Press);
    private readonly List<string> events = [];

    public AnimatorTests()
    {
        // These handlers are added before those of any test, so a test's own handler finds its
        // event already in the list.
        foreach (var name in Press.Events)
            animator.On(name, () => events.Add(name));
        // The clips find their targets by the names Ram and Sparks, so both must hang below the
        // object that carries the animator.
        test.Root.Add(new GameObject("Press").With(ram.With(sparks)).With(animator));
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Two_triggers_in_one_frame_are_both_taken_but_not_inside_the_call()
    {
        StartPressing();
        // Setting a trigger only records it. Tick, which Working raises at 0, must wait for the
        // next frame.
        Assert.Empty(events);

        test.RunFor(0.5f);
        Near.Equal(new Vector3(0, 1.5f, 0), ram.LocalPosition);
        Near.Equal(new Vector3(1.5f, 1, 1), ram.LocalScale);
        Assert.True(sparks.Active);

        test.RunFor(2);
        // Tock is missing because Working is left at once, long before its 0.15 seconds.
        Assert.Equal(["Tick", "Touched", "Pressed"], events);
        Near.Equal(new Vector3(0, 1, 0), ram.LocalPosition);
        Assert.False(sparks.Active);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_and_is_used_once()
    {
        // Idle has no transition on Reset, so the trigger stays set until Pressing can use it.
        animator.SetTrigger("Reset");
        test.RunFor(1);
        StartPressing();
        test.RunFor(0.9f);
        // Reset is already set, but its transition also waits for the end of the clip at 1 second.
        Assert.Same(Pressing, animator.State);

        // This reaches 1.25 seconds. The fade began at 1 and lasts 0.5, so it is half done, and y
        // is midway between 1 and 2.
        test.RunFor(0.35f);
        Near.Equal(new Vector3(0, 1.5f, 0), ram.LocalPosition);

        // The press runs past its end again, but Reset was used up by the first one, so nothing
        // leads back to Idle.
        StartPressing();
        test.RunFor(3);
        Assert.Same(Pressing, animator.State);
    }

    [Fact]
    public void A_long_frame_skips_no_event_and_each_sees_the_pose_of_its_moment()
    {
        Vector3 touchedAt = default;
        animator.On("Touched", () => touchedAt = ram.LocalPosition);
        animator.On("Tock", () =>
        {
            // The fourth event is the second Tock, at 0.35 seconds. The trigger set here must be
            // taken within the same long frame for the press to follow.
            if (events.Count == 4)
                animator.SetTrigger("Press");
        });
        animator.SetTrigger("Work");
        test.App.Time.Scale = 20;
        // At twenty times the speed this one frame covers 2 seconds. The press starts at 0.35 and
        // ends at 1.35, so all of it fits.
        test.Tick(seconds: 0.1f);

        Assert.Equal(["Tick", "Tock", "Tick", "Tock", "Touched", "Pressed"], events);
        Near.Equal(new Vector3(0, 1.75f, 0), touchedAt);
    }

    [Fact]
    public void A_loop_is_left_only_at_its_exit_time()
    {
        animator.SetTrigger("Work");
        test.Tick(seconds: 0.06f, frames: 2);
        animator.SetSwitch("Jammed", true);
        // The switch went on at 0.12, after the first exit time of 0.1. The clock now reads 0.28,
        // and the next exit time is 0.1 into the second turn, at 0.3.
        test.Tick(seconds: 0.08f, frames: 2);
        Assert.Same(Working, animator.State);

        // The clock passes from 0.28 to 0.31, across the exit time.
        test.Tick(seconds: 0.03f);
        Assert.Same(Idle, animator.State);
    }

    [Fact]
    public void A_fade_turns_the_short_way_home()
    {
        animator.SetTrigger("Work");
        test.Tick(seconds: 0.09f, frames: 2);
        animator.SetTrigger("Abort");
        test.RunFor(0.25f);

        // The fade starts at 324 degrees, which is -36, and is half done. The long way round would
        // give 162.
        Near.Equal(new Vector3(0, -18, 0), ram.LocalEulerAngles, within: 0.1f);
    }

    [Fact]
    public void A_disabled_animator_holds_its_place_and_goes_on_from_there()
    {
        // The handler switches the animator off in the middle of its own update, 0.25 seconds into
        // the press, where y is 1.75.
        animator.On("Touched", () => animator.Enabled = false);
        StartPressing();
        test.RunFor(2);
        Near.Equal(new Vector3(0, 1.75f, 0), ram.LocalPosition);

        animator.Enabled = true;
        test.RunFor(0.25f);
        Near.Equal(new Vector3(0, 1.5f, 0), ram.LocalPosition);
    }

    [Fact]
    public void A_bob_leaves_the_pitch_alone_and_follows_a_camera_that_is_put_elsewhere()
    {
        var bob = new AnimationClip("Bob", 1, loops: true).Moving(AnimationClip.SELF, y: Curve.Linear((0, 0), (1, 1)));
        var walk = new AnimatorController(Idle, Idle.To(bob).When("Walking"), bob.To(Idle).Unless("Walking").Fading(0.2f));
        var bobbing = test.Add(new Animator(walk));
        var camera = bobbing.GameObject.At(0, 1, 0);
        bobbing.SetSwitch("Walking", true);
        for (var frame = 0; frame < 30; frame++)
        {
            // The clip drives only the position, so 30 turns of one degree must add up to 30,
            // untouched by the animator.
            camera.RotateLocally(Vector3.Right, 1);
            test.Tick();
        }

        Near.Equal(new Vector3(30, 0, 0), camera.LocalEulerAngles);
        Near.Equal(new Vector3(0, 1.5f, 0), camera.LocalPosition);

        bobbing.SetSwitch("Walking", false);
        // The camera is moved while the bob still has an offset on it. Once the fade is over, the
        // position must be exactly the new one, with nothing of the old place or the bob left.
        camera.LocalPosition = new Vector3(5, 5, 5);
        test.RunFor(1);
        Assert.Equal(new Vector3(5, 5, 5), camera.LocalPosition);
    }

    [Fact]
    public void A_resting_animator_touches_nothing_and_a_looping_one_allocates_nothing()
    {
        StartPressing();
        test.RunFor(2);
        // The press has ended by now, so a write by the animator would show as a change to this
        // value.
        ram.LocalPosition = Vector3.One;
        var looping = test.Add(new Animator(new(new AnimationClip("Sway", 0.1f, loops: true)
            .Turning(AnimationClip.SELF, z: Curve.Steady).Raising("Swayed"))));
        var sways = 0;
        looping.On("Swayed", () => sways++);
        test.RunFor(0.55f);
        // The event comes at the end of each 0.1 second loop, so 0.55 seconds hold five of them.
        Assert.Equal(5, sways);

        // The allocation count may run its second of frames more than once; each run sways ten times.
        Assert.Equal(0, Allocations.During(test, frames: 60));
        Assert.True(sways > 5 && (sways - 5) % 10 == 0, $"{sways} sways");
        Assert.Equal(Vector3.One, ram.LocalPosition);
    }

    [Fact]
    public void States_that_hand_over_in_a_circle_do_not_hang_the_frame()
    {
        // Neither clip has a length, so each is at its end as soon as it starts, and the two could
        // change places for ever within one frame.
        var other = new AnimationClip("Other").Raising("Round");
        var rounds = 0;
        test.Add(new Animator(new(Idle, Idle.To(other).AtEnd(), other.To(Idle).AtEnd()))).On("Round", () => rounds++);
        test.Tick();

        Assert.InRange(rounds, 1, 20);
    }

    [Fact]
    public void Slips_in_names_and_times_are_refused()
    {
        // Jammed is a switch and Work a trigger, and neither passes for the other. No clip raises
        // Crushed. The times 1.1 and 1 lie beyond the ends of their clips, which last 1 and 0.2
        // seconds.
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("Jammed"));
        Assert.Throws<ArgumentException>(() => animator.SetSwitch("Work", true));
        Assert.Throws<ArgumentException>(() => animator.On("Crushed", () => { }));
        Assert.Throws<ArgumentException>(() => Pressing.Raising("Late", at: 1.1f));
        Assert.Throws<ArgumentException>(() => Working.To(Idle).After(1));
        Assert.Throws<ArgumentException>(() => new AnimatorController(Idle, Working.To(Idle)));
    }

    private void StartPressing()
    {
        // Press is set first on purpose: Idle does not take it, so it must wait until Work has led
        // to Working.
        animator.SetTrigger("Press");
        animator.SetTrigger("Work");
    }
}
