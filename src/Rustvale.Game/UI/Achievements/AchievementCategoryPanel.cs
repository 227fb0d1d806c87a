using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Achievements;

namespace Rustvale.Game.UI.Achievements;

/// <summary>The list of one group: its title and an element for each achievement, built afresh each time it opens.</summary>
public sealed class AchievementCategoryPanel : Component
{
    private readonly List<AchievementElement> achievements = [];

    public required Label AchievementCategoryTitle { get; init; }
    public required Template<AchievementElement> AchievementPrefab { get; init; }
    public required Widget AchievementsParent { get; init; }

    /// <summary>Said in a group that has no achievements.</summary>
    public Widget? EmptyNote { get; init; }

    public IReadOnlyList<AchievementElement> Achievements => achievements;

    public void Initialize(AchievementCategoryModel model)
    {
        ClearCurrentAchievements();
        AchievementCategoryTitle.Term = model.AchievementCategory.ToString();
        foreach (var achievement in model.AchievementsModels)
        {
            var element = AchievementPrefab.Instantiate(AchievementsParent.GameObject);
            element.Initialize(achievement);
            achievements.Add(element);
        }

        EmptyNote?.Active = achievements.Count == 0;
    }

    public void ClearCurrentAchievements()
    {
        foreach (var element in achievements)
            element.GameObject.Destroy();
        achievements.Clear();
    }

    /// <summary>Hides the list, which lets go of its elements.</summary>
    public void Hide()
    {
        GameObject.Active = false;
        ClearCurrentAchievements();
    }
}
