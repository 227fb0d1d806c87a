using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World;

/// <summary>One entry of a weighted table of loot.</summary>
public sealed record Findable
{
    public bool IsValuable { get; init; }
    public required int Weight { get; init; }

    /// <summary>The item whose object appears when the entry is drawn.</summary>
    public ItemSO? FindablePrefab { get; init; }

    /// <summary>Builds a plain likeness, for where the entry is only shown.</summary>
    public Func<GameObject>? FindableGameobject { get; init; }
}
