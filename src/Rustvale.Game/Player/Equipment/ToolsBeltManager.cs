using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;

namespace Rustvale.Game.Player.Equipment;

/// <summary>
/// Turns the racks of the tools that the player keeps on them into slots of the tool belt, so that such a tool is taken
/// and put back without walking to its rack. The racks themselves leave the world.
/// </summary>
public sealed class ToolsBeltManager : Component
{
    private static readonly Color Equipped = Color.White;
    private static readonly Color Stowed = new(0.5f, 0.5f, 0.5f);

    private readonly List<Station> inventoryTools = [];
    private readonly List<ItemTypes> highlightedTools = [];

    public required PlayerEquipment PlayerEquipment { get; init; }

    /// <summary>The object of the yard whose bought counterpart is the hammer's rack.</summary>
    public Interactable? Hammer { get; init; }

    /// <summary>The belt's pictures. A tool without one shows its own model.</summary>
    public IReadOnlyList<ToolSprite> AllToolSprites { get; init; } = [];

    /// <summary>The tools whose slots stand out, until the tutorial has shown them.</summary>
    public List<ItemTypes> HighlightedTools { get => highlightedTools; init => highlightedTools = [.. value]; }

    /// <summary>The belt's racks, in the order they were added.</summary>
    public IReadOnlyList<Station> InventoryTools => inventoryTools;

    private static ToolsBeltPanel Panel => MainManager.Instance.UIManager.MainscreenPanel.ToolsBeltPanel;

    public void OnGameLoaded()
    {
        Panel.ToolClicked += OnToolClicked;

        if (Hammer?.SavableGameObject?.BuyableGameObject is { } bought)
        {
            bought.Active = true;
            AddToBelt(bought.Find<Interactable>());
        }

        foreach (var interactable in MainManager.Instance.InteractablesManager.ExistingInteractables)
            AddToBelt(interactable);
    }

    public void UpdateToolBelt()
    {
        List<ToolDisplay> displays = [];
        foreach (var station in inventoryTools)
        {
            var sprite = AllToolSprites.FirstOrDefault(each => each.ToolType == station.ItemType)
                ?? new ToolSprite(station.ItemType, App.Stage.Pictures.Of(station.Tool.Prototype.GameObject));
            var isInHand = PlayerEquipment.HasToolEquipped && PlayerEquipment.CurrentToolStation?.ItemType == station.ItemType;
            displays.Add(new ToolDisplay(highlightedTools.Contains(station.ItemType), isInHand ? Equipped : Stowed, sprite));
        }

        Panel.Initialize(displays);
    }

    /// <summary>Adds a rack whose tool stays with the player. Its object leaves the world.</summary>
    private void AddToBelt(Interactable? interactable)
    {
        if (interactable is not Station station
            || !station.HasInteractionType(InteractionTypes.Equip, considerLocked: false)
            || !station.Tool.Prototype.StaysInInventory
            || inventoryTools.Contains(station))
            return;

        inventoryTools.Add(station);
        station.GameObject.Active = false;
        UpdateToolBelt();
    }

    private void OnToolClicked(ItemTypes toolType)
    {
        var interactions = MainManager.Instance.InteractionsManager;
        if (inventoryTools.Find(each => each.ItemType == toolType) is not { } station || interactions.CurrentInteraction is not null)
            return;

        interactions.TryGetPossibleInteractions(station, out var possible);
        var chosen = possible.Contains(InteractionTypes.Equip) ? InteractionTypes.Equip
            : possible.Contains(InteractionTypes.Unequip) ? InteractionTypes.Unequip
            : InteractionTypes.None;
        if (chosen == InteractionTypes.None)
            return;

        interactions.ForceInteraction(chosen, station);
        UpdateToolBelt();
    }
}
