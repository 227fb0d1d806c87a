using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Progression.Achievements;

/// <summary>One achievement: the item that the player unlocks it with, by doing anything at all with one.</summary>
public sealed class AchievementSO
{
    private Lazy<GameObject>? likeness;

    public AchievementType AchievementType { get; init; } = AchievementType.Interact;
    public required ItemSO ItemSO { get; init; }

    /// <summary>
    /// Builds what the page shows for an item that has no template to take its picture from, such as a machine that
    /// stands in the yard. It is built once, and never enters a scene.
    /// </summary>
    public Func<GameObject>? Likeness
    {
        get;
        init
        {
            field = value;
            likeness = value is null ? null : new Lazy<GameObject>(value);
        }
    }

    public GameObject? LikenessModel => likeness?.Value;

    public override string ToString() => $"{AchievementType} {ItemSO.TranslationID}";
}
