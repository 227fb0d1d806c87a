using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;

namespace Rustvale.Game.UI.Upgrades;

/// <summary>The button of one pack of upgrades, named after its category.</summary>
public sealed class UpgradeSetsCategoryButton : Component
{
    public event Action<UpgradeSetsPackModel>? SetsCategoryClicked;

    public required Button Button { get; init; }
    public required Label CategoryText { get; init; }

    /// <summary>What the highlight of an upgrade that a task asks for tints.</summary>
    public required Graphic Image { get; init; }

    /// <summary>The picture of each category; one that is not listed keeps the button's own.</summary>
    public IReadOnlyDictionary<UpgradeSetsCategory, Sprite> CategorySprites { get; init; } =
        new Dictionary<UpgradeSetsCategory, Sprite>();

    public UpgradeSetsPackModel? UpgradeSetsPack { get; private set; }

    public void Initialize(UpgradeSetsPackModel upgradeSetsPack)
    {
        UpgradeSetsPack = upgradeSetsPack;
        CategoryText.Term = upgradeSetsPack.UpgradeSetsCategory.ToString();
        if (CategorySprites.TryGetValue(upgradeSetsPack.UpgradeSetsCategory, out var sprite) && Image is Picture picture)
            picture.Sprite = sprite;
    }

    protected override void OnCreate() => Button.Clicked += () =>
    {
        if (UpgradeSetsPack is { } pack)
            SetsCategoryClicked?.Invoke(pack);
    };
}
