/*
 * Checks when routines run, wait and end. The tests share a probe that owns the routines and a
 * list to which NoteFrame adds the current frame number, so the list shows both how often a
 * routine passed and in which frames. The test class is created anew for each case, so the list
 * starts empty and the frame count at 0.
 */
using Rustvale.Engine.Routines;
using Rustvale.Engine.Storage;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly Probe owner;
    private readonly List<long> frames = [];

    public RoutineTests() => owner = test.Add(new Probe("owner", []));

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_routine_runs_at_once_nests_and_waits_in_game_time()
    {
        test.App.Time.Scale = 0.5f;
        owner.StartRoutine(Outer());
        Assert.Equal([0], frames);

        // Frame 0 is noted inside StartRoutine. Seconds(0) still waits one frame, so Inner starts
        // in frame 1. Its half second of game time takes a full second at half speed, 60 frames,
        // up to frame 61, where Outer resumes in the same frame. The last wait ends at frame 70.
        test.Tick(100);
        Assert.Equal([0, 1, 61, 61, 70], frames);

        IEnumerable<Wait> Outer()
        {
            NoteFrame();
            yield return Wait.Seconds(0);
            yield return Wait.For(Inner());
            NoteFrame();
            yield return Wait.Until(() => test.App.Time.Frame >= 70);
            NoteFrame();
        }

        IEnumerable<Wait> Inner()
        {
            NoteFrame();
            yield return Wait.Seconds(0.5f);
            NoteFrame();
        }
    }

    /// <summary>
    /// Three passes come before the action: one at the start and one in each of two ticks.
    /// Disabling lets both later ticks pass, giving 5, while a brief deactivation ends the routine
    /// at 3. Destruction waits for the end of the frame, so a fourth pass still comes.
    /// </summary>
    [Theory]
    [InlineData("disable", 5)]
    [InlineData("deactivate and reactivate", 3)]
    [InlineData("destroy", 4)]
    [InlineData("stop from inside", 4)]
    public void A_routine_ends_with_its_object_or_when_stopped(string action, int expectedPasses)
    {
        // Declared before the start because Forever captures it and makes its first pass before
        // StartRoutine has returned a value.
        Routine? routine = null;
        routine = owner.StartRoutine(Forever());
        test.Tick(2);

        owner.Enabled = action != "disable";
        owner.GameObject.Active = action != "deactivate and reactivate";
        owner.GameObject.Active = true;
        if (action == "destroy")
            owner.GameObject.Destroy();
        test.Tick(2);

        Assert.Equal((expectedPasses, action == "disable"), (frames.Count, routine.IsRunning));

        IEnumerable<Wait> Forever()
        {
            while (true)
            {
                NoteFrame();
                if (action == "stop from inside" && frames.Count == 4)
                    routine?.Stop();
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        var failing = owner.StartRoutine(Steps(() => throw new InvalidOperationException()));
        owner.StartRoutine(Steps(NoteFrame));

        // Both routines resume in frame 1, the failing one having started first. A single entry in
        // the list shows that the other still got its turn.
        test.App.Tick(0);

        Assert.Equal([1], frames);
        Assert.False(failing.IsRunning);
        Assert.Single(test.Log.Messages(LogLevel.Exception));
        test.Log.Clear();

        static IEnumerable<Wait> Steps(Action next)
        {
            yield return Wait.NextFrame;
            next();
            yield return Wait.NextFrame;
        }
    }

    private void NoteFrame() => frames.Add(test.App.Time.Frame);
}
