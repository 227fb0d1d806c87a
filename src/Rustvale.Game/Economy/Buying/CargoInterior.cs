using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Buying;

/// <summary>One way of filling a cargo container: the loose things in it, placed from the middle of its floor.</summary>
public sealed record CargoInterior
{
    /// <summary>How often this filling is drawn against the others of its price.</summary>
    public int Weight { get; init; } = 1;

    /// <summary>Each thing, where it lies in the container's own frame, and turned about the upright by degrees.</summary>
    public required IReadOnlyList<(ItemSO Item, Vector3 Position, float Yaw)> Items { get; init; }
}
