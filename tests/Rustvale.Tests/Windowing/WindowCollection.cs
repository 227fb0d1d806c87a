namespace Rustvale.Tests.Windowing;

/// <summary>
/// Tests of the real window run alone, after the rest: a busy machine draws slowly, and a game whose frames are too
/// long runs behind the clock, so keys held for a time would carry the player less far.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Real window";
}
