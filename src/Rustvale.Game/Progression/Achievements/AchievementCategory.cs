namespace Rustvale.Game.Progression.Achievements;

/// <summary>The groups that the achievements page shows. The numbers are in saves.</summary>
public enum AchievementCategory
{
    None = 0,
    Items = 1,
    Machines = 2,
    Tools = 3,
}
