using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Achievements;

namespace Rustvale.Game.UI.Achievements;

/// <summary>The button of one group of achievements, named after the group, with how many of them are unlocked.</summary>
public sealed class AchievementCategoryButton : Component
{
    public event Action<AchievementCategoryModel>? AchievementCategoryClicked;

    /// <summary>Lit while its group is open.</summary>
    public required Toggle Button { get; init; }
    public required Label CategoryText { get; init; }

    /// <summary>How many of the group are unlocked, of how many.</summary>
    public Label? CountText { get; init; }

    public AchievementCategoryModel? AchievementCategoryModel { get; private set; }

    public void Initialize(AchievementCategoryModel model)
    {
        AchievementCategoryModel = model;
        CategoryText.Term = model.AchievementCategory.ToString();
        Refresh();
    }

    public void Refresh()
    {
        if (AchievementCategoryModel is { } model && CountText is { } count)
            count.Text = $"{model.AchievementsModels.Count(achievement => achievement.Unlocked)}/{model.AchievementsModels.Count}";
    }

    protected override void OnCreate() => Button.Clicked += () =>
    {
        if (AchievementCategoryModel is { } model)
            AchievementCategoryClicked?.Invoke(model);
    };
}
