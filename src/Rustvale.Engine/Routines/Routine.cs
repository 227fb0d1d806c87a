using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Routines;

/// <summary>Work that a component spreads over frames by yielding a <see cref="Wait"/> between its steps.</summary>
public sealed class Routine
{
    // Frame times are single precision, so sixty sixtieths can fall just short of a second.
    private const double TIME_SLACK = 1e-5;

    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly Component owner;
    private readonly GameTime time;
    private readonly int deactivationsAtStart;
    private bool ended;
    private (long Frame, double Time, Func<bool>? Condition) waitingPast;

    internal Routine(Component owner, GameTime time, IEnumerable<Wait> steps)
    {
        (this.owner, this.time) = (owner, time);
        deactivationsAtStart = owner.GameObject.Deactivations;
        ended = !owner.GameObject.IsActiveInScene;
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !ended && !owner.IsDestroyed && owner.GameObject.Deactivations == deactivationsAtStart;

    /// <summary>Ends the routine. Called from inside, the routine still runs up to its next wait.</summary>
    public void Stop() => ended = true;

    internal void ResumeIfDue()
    {
        if (IsRunning && time.Frame > waitingPast.Frame && time.Now + TIME_SLACK >= waitingPast.Time)
            RunToNextWait();
    }

    internal void RunToNextWait()
    {
        try
        {
            if (waitingPast.Condition?.Invoke() != false)
                Advance();
        }
        catch
        {
            ended = true;
            throw;
        }
    }

    private void Advance()
    {
        while (IsRunning && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop();
            }
            else if (call.Current.Inner is { } inner)
            {
                calls.Push(inner.GetEnumerator());
            }
            else
            {
                waitingPast = (time.Frame, time.Now + call.Current.Duration, call.Current.Condition);
                return;
            }
        }

        ended = true;
    }
}
