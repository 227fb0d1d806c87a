namespace Rustvale.Game.Player;

/// <summary>Where a pointer is in its life on the look pad.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
