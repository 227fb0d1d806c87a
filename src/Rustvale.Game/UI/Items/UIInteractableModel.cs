using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Items;

/// <summary>The card of an object that a store keeps as a record, with the items of its attached parts.</summary>
public class UIInteractableModel(
    ItemSO itemSO,
    StashedObjectData stashedObjectData,
    IReadOnlyList<ItemSO>? attachedItemsSOs,
    Sprite? modelSprite,
    Color innerBackgroundColor,
    string titleTerm,
    int amount,
    bool showAmount,
    bool showBlende) : UIItemModel(modelSprite, innerBackgroundColor, titleTerm, amount, showAmount, showBlende)
{
    private readonly StashedObjectData stashedObjectData = Copy(stashedObjectData);

    public ItemSO ItemSO { get; } = itemSO;

    /// <summary>A copy each time, so that whoever takes it may keep or change it without touching the card.</summary>
    public StashedObjectData StashedObjectData => Copy(stashedObjectData);

    /// <summary>The items of the attached parts in the record's order, or null for a card that does not list them.</summary>
    public IReadOnlyList<ItemSO>? AttachedItemsSOs { get; } = attachedItemsSOs;

    public override bool IsSame(UIItemModel uiItemModel) =>
        uiItemModel is UIInteractableModel other && stashedObjectData.Equals(other.stashedObjectData);

    internal static StashedObjectData Copy(StashedObjectData record) =>
        record with { AttachedObjectDatas = [.. record.AttachedObjectDatas] };
}
