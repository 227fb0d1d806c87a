using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Achievements;

namespace Rustvale.Game.UI.Achievements;

/// <summary>
/// The achievements page: a button for each group, and the chosen group's achievements under them. A second click on the
/// open group closes it again. The page only reads the models that the achievements manager hands it.
/// </summary>
public sealed class AchievementsPanel : Component
{
    private readonly List<AchievementCategoryButton> achievementCategoryButtons = [];

    public event Action? AchievementsOpened;
    public event Action? AchievementsClosed;

    public required Button CloseButton { get; init; }

    /// <summary>The page itself, which shows and hides.</summary>
    public required Widget AchievementsPanelBackground { get; init; }

    public required Template<AchievementCategoryButton> AchievementCategoryButtonPrefab { get; init; }
    public required AchievementCategoryPanel AchievementCategoryPanel { get; init; }
    public required Widget AchievementCategoryButtonsParent { get; init; }

    /// <summary>Said while no group is open.</summary>
    public Widget? NoCategoryNote { get; init; }

    public IReadOnlyList<AchievementCategoryButton> AchievementCategoryButtons => achievementCategoryButtons;

    public AchievementCategoryModel? SelectedAchievementCategoryModel { get; private set; }

    public bool IsOpen => AchievementsPanelBackground.Active;

    /// <summary>Adds a button for each group, in order. A scene runs it once, at load.</summary>
    public void Setup(IReadOnlyList<AchievementCategoryModel> achievementCategories)
    {
        foreach (var model in achievementCategories)
        {
            var button = AchievementCategoryButtonPrefab.Instantiate(AchievementCategoryButtonsParent.GameObject);
            button.Initialize(model);
            button.AchievementCategoryClicked += OnAchievementCategoryClicked;
            achievementCategoryButtons.Add(button);
        }
    }

    public void Open()
    {
        AchievementsPanelBackground.Active = true;
        SelectedAchievementCategoryModel = null;
        foreach (var button in achievementCategoryButtons)
            button.Refresh();
        ShowSelection();
        AchievementsOpened?.Invoke();
    }

    public void Close()
    {
        AchievementCategoryPanel.Hide();
        SelectedAchievementCategoryModel = null;
        AchievementsPanelBackground.Active = false;
        AchievementsClosed?.Invoke();
    }

    /// <summary>Opens the group's list, built afresh, or closes it when it is the one open.</summary>
    public void OnAchievementCategoryClicked(AchievementCategoryModel model)
    {
        if (SelectedAchievementCategoryModel == model)
        {
            AchievementCategoryPanel.Hide();
            SelectedAchievementCategoryModel = null;
        }
        else
        {
            AchievementCategoryPanel.Initialize(model);
            AchievementCategoryPanel.GameObject.Active = true;
            SelectedAchievementCategoryModel = model;
        }

        ShowSelection();
    }

    protected override void OnCreate() => CloseButton.Clicked += Close;

    private void ShowSelection()
    {
        if (!AchievementCategoryPanel.GameObject.Active)
            SelectedAchievementCategoryModel = null;
        foreach (var button in achievementCategoryButtons)
            button.Button.IsOn = button.AchievementCategoryModel == SelectedAchievementCategoryModel;
        NoCategoryNote?.Active = SelectedAchievementCategoryModel is null;
    }
}
