namespace Rustvale.Tests.Support;

/// <summary>Counts the garbage that frames make.</summary>
public static class Allocations
{
    public static long During(TestApp test, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
            test.App.Tick(TestApp.FRAME);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
