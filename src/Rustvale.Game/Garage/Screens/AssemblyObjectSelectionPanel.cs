using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// The chooser of a structure base, which lists beside the grid the parts the chosen base takes and how many of each are
/// stored, so that the player sees what is missing before mounting it.
/// </summary>
public sealed class AssemblyObjectSelectionPanel : StashedObjectSelectionPanel
{
    public required AssemblyRequirementsPanel AssemblyRequirementsPanel { get; init; }

    /// <summary>The item of every stored object, once for each one stored.</summary>
    public IReadOnlyList<ItemSO> StashedItems { get; private set; } = [];

    public void Initialize(IReadOnlyList<UIItemModel> uiItemModels, IReadOnlyList<ItemSO> stashedItems)
    {
        // Stored first, so that a selection that survives the refill counts what is stored now.
        StashedItems = stashedItems;
        Initialize(uiItemModels);
        UpdateRequirementsPanel(ModelsDisplayingPanel.SelectedElement);
    }

    public void UpdateRequirementsPanel(DisplayedModelElement? selectedElement)
    {
        List<RequirementModel> requirements = [];
        if (selectedElement?.UIItemModel is UIInteractableModel model
            && model.ItemSO.Prefab?.Prototype.GameObject.Find<ComplexPart>() is { ComplexPartType: ComplexPartType.Base } complex)
        {
            foreach (var group in complex.Connections.GroupBy(connection => connection.ConnectableItemType))
            {
                var part = group.FirstOrDefault(each => each.ConnectableItemPrefab.Prototype.ItemType == group.Key);
                var item = ItemOf(part?.ConnectableItemPrefab.Prototype ?? group.First().ConnectableItemPrefab.Prototype);
                var stored = item is null ? 0 : StashedItems.Count(each => each == item);
                requirements.Add(new RequirementModel(item?.TranslationID ?? group.Key.ToString(), stored, group.Count()));
            }
        }

        AssemblyRequirementsPanel.Initialize(requirements);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SelectedElementChanged += UpdateRequirementsPanel;
    }

    private static ItemSO? ItemOf(Interactable part) =>
        part.ItemSO ?? MainManager.Instance.ItemsManager.GetItem(part.ItemType);
}
