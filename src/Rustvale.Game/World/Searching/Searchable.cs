using Rustvale.Engine.Audio;

namespace Rustvale.Game.World.Searching;

/// <summary>Something to rummage through: a bag or a heap that shrinks away as it is searched, and leaves finds behind.</summary>
public sealed class Searchable : Interactable
{
    /// <summary>Played where the thing lies when a search of it begins.</summary>
    public AudioClip? SearchAudioClip { get; init; }

    /// <summary>How long the thing takes to shrink away, and each find to grow.</summary>
    public float SearchDuration { get; init; } = 0.5f;

    public int MinFindables { get; init; } = 1;
    public int MaxFindables { get; init; } = 1;

    /// <summary>What may turn up, drawn by weight. The weights here are never changed by the upgrades.</summary>
    public IReadOnlyList<Findable> Findables { get; init; } = [];
}
