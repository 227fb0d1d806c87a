using Rustvale.Game.Economy.Respawn;
using Rustvale.Game.World;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>How the places to drive to write down what lies about in them and where more of it may turn up.</summary>
internal static class AreaFinds
{
    public static Findable Find(ItemSO item, int weight) => new() { Weight = weight, FindablePrefab = item };

    /// <summary>Open ground between two corners, a little above it so that what turns up there drops.</summary>
    public static Area Between(float west, float south, float east, float north) =>
        new(new((west + east) / 2, 0, (south + north) / 2), new(west, .6f, south), new(east, 1.1f, north));
}
