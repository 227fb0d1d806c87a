namespace Rustvale.Game.Player.Equipment;

/// <summary>Where the hands hold a tool once they have picked it up.</summary>
public enum HoldingHand
{
    /// <summary>On the equipment itself, in neither hand.</summary>
    None = 0,
    Right = 1,
    Left = 2,
    Both = 3,
}
