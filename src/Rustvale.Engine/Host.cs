using Rustvale.Engine.Storage;

namespace Rustvale.Engine;

/// <summary>The outside world as an application sees it: this computer when playing, stand-ins when testing.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }

    /// <summary>The persistent data folder.</summary>
    public required IFileStore Files { get; init; }

    public required ILog Log { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>Finishes background work before going on, so that a run repeats frame for frame.</summary>
    public bool WaitsForBackgroundWork { get; init; }

    /// <summary>
    /// Collects what a scene's loading left behind as soon as it is done: right for a process that holds one game, and
    /// not for a run of many side by side, which a full collection would hold up all at once.
    /// </summary>
    public bool CollectsAfterLoading { get; init; }

    /// <summary>Gives back to the system what was freed outside the collector's heap, after that collection.</summary>
    public Action? TrimNativeMemory { get; init; }
}
