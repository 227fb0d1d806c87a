namespace Rustvale.Game.Progression.Achievements;

/// <summary>A group of achievements, in the order the page shows them.</summary>
public sealed class AchievementCategorySO
{
    public required AchievementCategory Category { get; init; }
    public required IReadOnlyList<AchievementSO> Achievements { get; init; }
}
