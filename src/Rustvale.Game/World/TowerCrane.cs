namespace Rustvale.Game.World;

/// <summary>The cabin by which the player enters the crane.</summary>
public sealed class TowerCrane : Interactable;
