using System.Globalization;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// The crafting screen: the resources at hand, how many blueprints are in each state, the grid of blueprints, and the
/// chosen one's costs. It holds no rules: the crafting manager fills it and acts on its buttons.
/// </summary>
public sealed class CraftingPanel : Component
{
    public event Action<BlueprintModel>? CreateClicked;
    public event Action<BlueprintModel>? UnlockClicked;
    public event Action? PanelClosed;

    public required BlueprintDescriptionBlock BlueprintDescriptionBlock { get; init; }
    public required Button CloseButton { get; init; }
    public required ModelsDisplayingPanel BlueprintsDisplayingPanel { get; init; }
    public required Label CashText { get; init; }
    public required Label EmeraldsText { get; init; }

    /// <summary>The screen itself, shown by <see cref="Initialize"/> and hidden by its close button.</summary>
    public required Widget Window { get; init; }

    /// <summary>One element for each kind of <see cref="ResourceTypeSprites"/>, in that order.</summary>
    public required IReadOnlyList<IconValueElement> ResourceElements { get; init; }

    /// <summary>One element for each state of <see cref="BlueprintStateIconsSprites"/>, in that order.</summary>
    public required IReadOnlyList<IconValueElement> BlueprintIconsElements { get; init; }

    public required IReadOnlyList<ResourceTypeSprite> ResourceTypeSprites { get; init; }

    /// <summary>The pictures that stand in for an item's own on the cards of blueprints in a state.</summary>
    public IReadOnlyList<BlueprintStateSprite> BlueprintStateSprites { get; init; } = [];

    public required IReadOnlyList<BlueprintStateSprite> BlueprintStateIconsSprites { get; init; }

    /// <summary>A colour for every state that a blueprint can be shown in.</summary>
    public required IReadOnlyList<BlueprintStateColor> BlueprintStateColors { get; init; }

    public required Color CurrentResourcesTextColor { get; init; }

    public IReadOnlyDictionary<ResourceType, int> CurrentResources { get; private set; } = new Dictionary<ResourceType, int>();

    /// <summary>The blueprints as the grid shows them, ordered by state.</summary>
    public IReadOnlyList<BlueprintModel> Blueprints { get; private set; } = [];

    public bool IsShown => Window.Active;

    public void Initialize(IReadOnlyDictionary<ResourceType, int> currentResources, IReadOnlyList<BlueprintModel> blueprints)
    {
        (CurrentResources, Blueprints) = (currentResources, blueprints);
        UpdateResourcesBar();
        UpdateBlueprintsIconsBar();
        UpdateBlueprintsList();
        Window.Active = true;
    }

    public void UpdateResourcesBar()
    {
        for (var i = 0; i < ResourceTypeSprites.Count && i < ResourceElements.Count; i++)
        {
            var kind = ResourceTypeSprites[i];
            ResourceElements[i].Setup(new IconValueElementModel(
                CurrentResources.GetValueOrDefault(kind.Type), kind.Sprite, kind.Color, CurrentResourcesTextColor));
        }
    }

    public void UpdateBlueprintsIconsBar()
    {
        for (var i = 0; i < BlueprintStateIconsSprites.Count && i < BlueprintIconsElements.Count; i++)
        {
            var (state, sprite) = BlueprintStateIconsSprites[i];
            var count = Blueprints.Count(blueprint => blueprint.CurrentState == state);
            BlueprintIconsElements[i].Setup(new IconValueElementModel(count, sprite, default, default));
        }
    }

    public void UpdateBlueprintsList()
    {
        Blueprints = [.. Blueprints.OrderBy(blueprint => blueprint.CurrentState)];
        List<UIItemModel> cards = [];
        foreach (var blueprint in Blueprints)
        {
            var state = blueprint.CurrentState;
            var item = blueprint.BlueprintSO.ItemSO;
            var picture = BlueprintStateSprites.FirstOrDefault(each => each.State == state).Sprite
                ?? (item?.MiniatureSprite is { } miniature ? new Sprite(miniature) : null);
            var term = state == BlueprintState.Hidden ? "StillNotFound" : item?.TranslationID ?? "";
            var plate = BlueprintStateColors.FirstOrDefault(each => each.State == state).Color;
            var shaded = state is BlueprintState.Hidden or BlueprintState.Uncraftable;
            cards.Add(new UIBlueprintModel(blueprint, picture, plate, term, shaded));
        }

        BlueprintsDisplayingPanel.InitializeElements(cards);
    }

    public void UpdateCashText(int value) => CashText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void UpdateEmeraldsText(int value) => EmeraldsText.Text = value.ToString(CultureInfo.InvariantCulture);

    public void OnSelectedBlueprintChanged(DisplayedModelElement? element)
    {
        if (element?.UIItemModel is UIBlueprintModel model)
            BlueprintDescriptionBlock.Setup(model.BlueprintModel);
        else
            BlueprintDescriptionBlock.Hide();
    }

    public void Close()
    {
        Window.Active = false;
        PanelClosed?.Invoke();
    }

    protected override void OnCreate()
    {
        BlueprintDescriptionBlock.Initialize(ResourceTypeSprites);
        CloseButton.Clicked += Close;
        BlueprintDescriptionBlock.CreateClicked += blueprint => CreateClicked?.Invoke(blueprint);
        BlueprintDescriptionBlock.UnlockClicked += blueprint => UnlockClicked?.Invoke(blueprint);
        BlueprintsDisplayingPanel.SelectedElementChanged += OnSelectedBlueprintChanged;
    }
}
