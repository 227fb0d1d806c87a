using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Progression.Achievements;

/// <summary>A group of achievement models, one for each achievement of its asset, in the asset's order.</summary>
public sealed class AchievementCategoryModel(AchievementCategorySO categorySO)
{
    public AchievementCategory AchievementCategory { get; } = categorySO.Category;

    public IReadOnlyList<AchievementModel> AchievementsModels { get; } =
        [.. categorySO.Achievements.Select(achievement => new AchievementModel(achievement))];

    /// <summary>
    /// Takes the saved flags. A record goes to the first achievement of its item, so a second one of the same item in the
    /// group keeps its own state; records of items the group no longer has are passed over.
    /// </summary>
    public void LoadData(AchievementCategoryData data)
    {
        foreach (var record in data.AchievementDatas)
        {
            if (AchievementsModels.FirstOrDefault(model => model.AchievementItemSO.Id == record.ItemId) is { } model)
                model.LoadData(record);
        }
    }
}
