using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World;

/// <summary>The layers that the game names. The engine keeps those below 8 for itself.</summary>
public static class GameLayers
{
    /// <summary>What the player carries, which neither the aim nor the player's body should meet.</summary>
    public static readonly Layer Moving = new(8);
}
