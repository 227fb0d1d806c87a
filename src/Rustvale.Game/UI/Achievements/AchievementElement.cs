using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Progression.Achievements;

namespace Rustvale.Game.UI.Achievements;

/// <summary>One achievement: its item's picture, in full colour and named once unlocked, dark and nameless while locked.</summary>
public sealed class AchievementElement : Component
{
    public Color InactiveColor { get; init; } = new(0.08f, 0.08f, 0.09f, 0.9f);
    public required Picture Image { get; init; }
    public required Label Title { get; init; }

    /// <summary>Shown while locked, such as a padlock and a word in place of the name.</summary>
    public IReadOnlyList<Widget> LockedMarks { get; init; } = [];

    public AchievementModel? AchievementModel { get; private set; }

    public void Initialize(AchievementModel model)
    {
        AchievementModel = model;
        RefreshElement();
    }

    public void RefreshElement()
    {
        if (AchievementModel is not { } model)
            return;

        var item = model.AchievementItemSO;
        Title.Term = item.TranslationID;
        var picture = item.MiniatureSprite
            ?? (model.AchievementSO.LikenessModel is { } likeness ? App.Stage.Pictures.Of(likeness) : null);
        Image.Sprite = picture is null ? null : new Sprite(picture);
        Image.Color = model.Unlocked ? Color.White : InactiveColor;
        Title.Active = model.Unlocked;
        foreach (var mark in LockedMarks)
            mark.Active = !model.Unlocked;
    }
}
