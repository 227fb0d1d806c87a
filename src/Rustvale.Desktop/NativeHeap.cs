using System.Runtime.InteropServices;

namespace Rustvale.Desktop;

/// <summary>
/// The C library's heap, where the graphics driver, Skia and the physics keep their memory. Freed memory stays with the
/// program until the heap is trimmed, which the C library does only at the top of its main heap.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives every free page of the C heap back to the system, where the C library can; elsewhere it does nothing.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the call, which keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
