namespace Rustvale.Game.Progression.Achievements;

/// <summary>
/// What an achievement was once meant to take. Any interaction unlocks one now; the name lives on only in the keys of
/// older games.
/// </summary>
public enum AchievementType
{
    None = 0,
    Interact = 1,
    Buy = 2,
    Sell = 3,
    Upgrade = 4,
    Stash = 5,
    Renovate = 6,
}
