using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Achievements;

/// <summary>An achievement as it stands in one scene: locked until its item is first dealt with, and never locked again.</summary>
public sealed class AchievementModel(AchievementSO achievementSO)
{
    public bool Unlocked { get; set; }
    public AchievementSO AchievementSO { get; } = achievementSO;
    public ItemSO AchievementItemSO { get; } = achievementSO.ItemSO;

    public void LoadData(AchievementData data) => Unlocked = data.Unlocked;

    public override string ToString() => $"{AchievementItemSO.TranslationID} ({(Unlocked ? "unlocked" : "locked")})";
}
