using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// The chosen blueprint beside the crafting grid: what it makes and what that costs, with the button that crafts it; or,
/// for one not found yet, only a hint to go and find it.
/// </summary>
public sealed class BlueprintDescriptionBlock : Component
{
    private IReadOnlyList<ResourceTypeSprite> resourceTypeSprites = [];

    public event Action<BlueprintModel>? CreateClicked;
    public event Action<BlueprintModel>? UnlockClicked;

    public required Button CreateButton { get; init; }
    public required Button UnlockButton { get; init; }

    /// <summary>The hint shown in place of the description for a blueprint that has not been found.</summary>
    public required Widget FindFirstGO { get; init; }

    public required Widget DescriptionBlock { get; init; }
    public required Widget CraftCostBlock { get; init; }
    public required Widget UnlockCostBlock { get; init; }
    public required Label ItemName { get; init; }
    public required IconValueElement UnlockCostElement { get; init; }

    /// <summary>One cost element for each kind of resource, in the order of the screen's list of kinds.</summary>
    public required IReadOnlyList<IconValueElement> ResourceElements { get; init; }

    public required Color RequiredResourceColor { get; init; }
    public required Color NotEnoughResourceColor { get; init; }

    public BlueprintModel? CurrentBlueprint { get; private set; }

    public void Initialize(IReadOnlyList<ResourceTypeSprite> sprites) => resourceTypeSprites = sprites;

    public void Setup(BlueprintModel blueprint)
    {
        CurrentBlueprint = blueprint;
        var state = blueprint.CurrentState;
        FindFirstGO.Active = state == BlueprintState.Hidden;
        DescriptionBlock.Active = state != BlueprintState.Hidden;
        var unlocked = state is BlueprintState.Craftable or BlueprintState.Uncraftable;
        CreateButton.Active = CraftCostBlock.Active = unlocked;
        CreateButton.Interactable = state == BlueprintState.Craftable;

        // Unlocking for emeralds is not offered; the price is filled in all the same.
        UnlockCostBlock.Active = UnlockButton.Active = false;
        UnlockCostElement.SetValue(blueprint.BlueprintSO.UnlockEmeraldsCost);
        ItemName.Term = blueprint.BlueprintSO.ItemSO?.TranslationID ?? "";
        UpdateResourcesCosts();
    }

    /// <summary>Shows the cost of each kind the blueprint asks for, in one colour that says whether it can be crafted.</summary>
    public void UpdateResourcesCosts()
    {
        if (CurrentBlueprint is not { } blueprint)
            return;

        var textColor = blueprint.CurrentState == BlueprintState.Craftable ? RequiredResourceColor : NotEnoughResourceColor;
        for (var i = 0; i < resourceTypeSprites.Count && i < ResourceElements.Count; i++)
        {
            var kind = resourceTypeSprites[i];
            var amount = blueprint.BlueprintSO.ResourcesValues
                .FirstOrDefault(resource => resource.ResourceType == kind.Type)?.Amount ?? 0;
            var element = ResourceElements[i];
            element.GameObject.Active = amount >= 1;
            if (amount >= 1)
                element.Setup(new IconValueElementModel(amount, kind.Sprite, kind.Color, textColor));
        }
    }

    public void Hide() => DescriptionBlock.Active = FindFirstGO.Active = false;

    protected override void OnCreate()
    {
        CreateButton.Clicked += () => Raise(CreateClicked);
        UnlockButton.Clicked += () => Raise(UnlockClicked);
    }

    private void Raise(Action<BlueprintModel>? clicked)
    {
        if (CurrentBlueprint is { } blueprint)
            clicked?.Invoke(blueprint);
    }
}
