using Rustvale.Game.Progression.Achievements;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// Which achievements are unlocked. They live in models, which the achievements manager builds at load from the editor's
/// groups and the records kept here, and which are saved as records again.
/// </summary>
public sealed class SavableAchievements() : SavableSection<SavableAchievementsData>("Achievements")
{
    public List<AchievementCategoryModel> AchievementCategoryModels { get; set; } = [];

    /// <summary>The records that were loaded; empty while nothing was.</summary>
    public IReadOnlyList<AchievementCategoryData> AchievementCategoryDatas => Data.AchievementCategoryDatas;

    // Until the manager has built its models, what was loaded is kept as it came.
    protected override SavableAchievementsData ToRecord() => AchievementCategoryModels.Count == 0
        ? Data
        : new() { AchievementCategoryDatas = [.. AchievementCategoryModels.Select(model => new AchievementCategoryData(model))] };
}

public sealed class SavableAchievementsData
{
    public List<AchievementCategoryData> AchievementCategoryDatas { get; set; } = [];
}

public sealed class AchievementCategoryData
{
    public AchievementCategoryData()
    {
    }

    public AchievementCategoryData(AchievementCategoryModel model) =>
        (AchievementCategory, AchievementDatas) =
        (model.AchievementCategory, [.. model.AchievementsModels.Select(achievement => new AchievementData(achievement))]);

    public AchievementCategory AchievementCategory { get; set; }
    public List<AchievementData> AchievementDatas { get; set; } = [];
}

/// <summary>One achievement, known by its item's id.</summary>
public sealed class AchievementData
{
    public AchievementData()
    {
    }

    public AchievementData(AchievementModel model) => (ItemId, Unlocked) = (model.AchievementItemSO.Id, model.Unlocked);

    public int ItemId { get; set; }
    public bool Unlocked { get; set; }
}
