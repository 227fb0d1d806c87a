namespace Rustvale.Tests.Support;

/// <summary>Counts the garbage that frames make.</summary>
public static class Allocations
{
    private const int TRIES = 3;

    /// <summary>
    /// The least garbage that a run of frames makes in a few runs. Now and then the runtime itself allocates on this thread,
    /// when it compiles a hot method anew on a busy machine; a frame that allocates does so every time.
    /// </summary>
    public static long During(TestApp test, int frames) => Least(() =>
    {
        for (var frame = 0; frame < frames; frame++)
            test.App.Tick(TestApp.FRAME);
    });

    /// <summary>The least garbage that the work makes in a few runs.</summary>
    public static long Least(Action work)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < TRIES && least > 0; attempt++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
