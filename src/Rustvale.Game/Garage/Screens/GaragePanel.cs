using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Screens;

/// <summary>
/// The garage's menu: leave, the warehouse, the notebook, the choosers of what to renovate and what to assemble, and
/// crafting once the shredder is bought. It only tells what the player chose.
/// </summary>
public sealed class GaragePanel : Component
{
    public event Action? ExitClicked;
    public event Action? WarehouseClicked;
    public event Action? NotebookClicked;
    public event Action? CraftClicked;
    public event Action<StashedObjectData>? RenewableObjectSelected;
    public event Action<StashedObjectData>? AssemblableObjectSelected;

    public required Button ExitButton { get; init; }
    public required Button WarehouseButton { get; init; }
    public required Button NotebookButton { get; init; }
    public required Button RenovateButton { get; init; }
    public required Button AssembleButton { get; init; }

    /// <summary>Hidden until the shredder is bought, since it is what crafting's resources come from.</summary>
    public required Button CraftButton { get; init; }

    public required StashedObjectSelectionPanel RenovationObjectSelectionPanel { get; init; }
    public required AssemblyObjectSelectionPanel AssemblyObjectSelectionPanel { get; init; }

    /// <summary>The menu itself, which the choosers lie over.</summary>
    public required Widget Menu { get; init; }

    public IReadOnlyList<UIItemModel> RenewableItems { get; private set; } = [];
    public IReadOnlyList<UIItemModel> AssemblableItems { get; private set; } = [];
    public IReadOnlyList<ItemSO> StashedItems { get; private set; } = [];

    public bool IsShown => Menu.Active;

    public void Initialize(
        IReadOnlyList<UIItemModel> renewableItems,
        IReadOnlyList<UIItemModel> assemblableItems,
        IReadOnlyList<ItemSO> stashedItems)
    {
        (RenewableItems, AssemblableItems, StashedItems) = (renewableItems, assemblableItems, stashedItems);

        // A chooser left open shows what is stored now.
        if (RenovationObjectSelectionPanel.IsShown)
            RenovationObjectSelectionPanel.Initialize(renewableItems);
        if (AssemblyObjectSelectionPanel.IsShown)
            AssemblyObjectSelectionPanel.Initialize(assemblableItems, stashedItems);
        Menu.Active = true;
    }

    public void UnlockCraftingTab() => CraftButton.Active = true;

    public void UnlockNotebookButton() => NotebookButton.Active = true;

    /// <summary>
    /// Backs out one level, as Esc does: an open chooser closes, else the menu leaves the garage as its own button does.
    /// Says whether there was anything to back out of.
    /// </summary>
    public bool Back() =>
        RenovationObjectSelectionPanel.CloseButton.TryClick() || AssemblyObjectSelectionPanel.CloseButton.TryClick()
        || ExitButton.TryClick();

    public void Hide()
    {
        Menu.Active = false;
        RenovationObjectSelectionPanel.Hide();
        AssemblyObjectSelectionPanel.Hide();
    }

    protected override void OnCreate()
    {
        ExitButton.Clicked += () =>
        {
            Hide();
            ExitClicked?.Invoke();
        };
        WarehouseButton.Clicked += () => WarehouseClicked?.Invoke();
        NotebookButton.Clicked += () => NotebookClicked?.Invoke();
        CraftButton.Clicked += () => CraftClicked?.Invoke();
        RenovateButton.Clicked += () => RenovationObjectSelectionPanel.Initialize(RenewableItems);
        AssembleButton.Clicked += () => AssemblyObjectSelectionPanel.Initialize(AssemblableItems, StashedItems);
        RenovationObjectSelectionPanel.StashedObjectSelected += record =>
        {
            Hide();
            RenewableObjectSelected?.Invoke(record);
        };
        AssemblyObjectSelectionPanel.StashedObjectSelected += record =>
        {
            Hide();
            AssemblableObjectSelected?.Invoke(record);
        };
    }
}
