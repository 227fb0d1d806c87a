using System.Globalization;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Progression.Achievements;

/// <summary>
/// The collection of things the player has dealt with: an achievement unlocks the first time any interaction starts on
/// a saved object of its item, and stays unlocked in the save.
/// </summary>
public sealed class AchievementsManager : Component
{
    /// <summary>How an older game kept an achievement: this, its type and its item's term, joined by underscores.</summary>
    public const string ACHIEVEMENT_PREF_PREFIX = "Achieved";

    private bool subscribed;

    public required SavableAchievements SavableAchievements { get; init; }

    /// <summary>The groups, in the order of their buttons; within each, the first achievement of an item is the one it unlocks.</summary>
    public IReadOnlyList<AchievementCategorySO> AchievementCategoriesSO { get; init; } = [];

    public List<AchievementCategoryModel> AchievementCategoryModels
    {
        get => SavableAchievements.AchievementCategoryModels;
        set => SavableAchievements.AchievementCategoryModels = value;
    }

    /// <summary>The load step: the models from the groups, their flags from the save or an older game's keys, and the page.</summary>
    public void OnGameLoaded()
    {
        AchievementCategoryModels = [.. AchievementCategoriesSO.Select(category => new AchievementCategoryModel(category))];
        if (SavableAchievements.Loaded)
        {
            foreach (var record in SavableAchievements.AchievementCategoryDatas)
            {
                if (AchievementCategoryModels.FirstOrDefault(model => model.AchievementCategory == record.AchievementCategory) is { } model)
                    model.LoadData(record);
            }
        }
        else
        {
            var preferences = App.Preferences;
            foreach (var achievement in AchievementCategoryModels.SelectMany(model => model.AchievementsModels))
                achievement.Unlocked = preferences.Has(OlderKey(achievement));
        }

        var main = MainManager.Instance;
        main.UIManager.MainscreenPanel.AchievementsPanel?.Setup(AchievementCategoryModels);
        if (!subscribed)
            main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        subscribed = true;
    }

    public static string OlderKey(AchievementModel achievement) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}",
        ACHIEVEMENT_PREF_PREFIX, achievement.AchievementSO.AchievementType, achievement.AchievementItemSO.TranslationID);

    // What kind of interaction it is does not matter: carrying a thing counts as much as selling it.
    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (interactable is not { SavableGameObject.ItemSO: { } item })
            return;

        var achievement = AchievementCategoryModels.SelectMany(model => model.AchievementsModels)
            .FirstOrDefault(model => model.AchievementItemSO == item);
        if (achievement is null)
            return;

        achievement.Unlocked = true;
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }
}
