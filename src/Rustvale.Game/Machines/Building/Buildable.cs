using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Building;

/// <summary>
/// Something on sale that can be built up from junk first: each part carried into its building area and attached fills a
/// slot and takes the part's value off the price, which never falls below nothing.
/// </summary>
public sealed class Buildable : Interactable
{
    private Interactable? attachablePart;

    /// <summary>A carried part that fits is in the building area.</summary>
    public event Action<Buildable, Interactable?>? PartCanBeAttached;

    /// <summary>The part on offer has left the area.</summary>
    public event Action<Buildable, Interactable?>? PartCantBeAttached;

    public required TriggerDetector BuildingArea { get; init; }

    public IReadOnlyList<AttachablePartSlot> AttachablePartSlots { get; init; } = [];

    /// <summary>A new list of the kind of each free slot, in slot order, so a kind is listed once for each free slot.</summary>
    public List<ItemTypes> AttachableItemTypes =>
        [.. AttachablePartSlots.Where(slot => !slot.IsOccupied).Select(slot => slot.AttachablePartType)];

    /// <summary>The part that is on offer for attaching, if any.</summary>
    public Interactable? AttachablePart => attachablePart;

    public override void InitializeSavableGameObjectData(SavableGameObjectData data)
    {
        base.InitializeSavableGameObjectData(data);
        data.Value = GetFullValue();
    }

    /// <summary>Shows again the parts of a buildable not yet bought, and its lowered price.</summary>
    public override void LoadValues(SavableGameObjectData data)
    {
        base.InitializeSavableGameObjectData(data);
        if (!data.Bought)
        {
            foreach (var part in data.AttachedObjects)
                LoadPart(part.ItemType);
        }

        SetValue(Math.Max(0, data.Value));
        TriggerObjectGhost();
    }

    /// <summary>Fills the first free slot of a saved part's kind. A part with no such slot left is passed over.</summary>
    public void LoadPart(ItemTypes itemType)
    {
        if (FreeSlot(itemType) is { } slot)
            slot.OccupySlot();
        else
            App.Log.Warning($"{GameObject.Name} has no free slot for a saved {itemType}, so it was left out.");
    }

    /// <summary>Whether the part on offer may still be attached: it is there, held, inside the area, and it fits.</summary>
    public bool CanAttach(Interactable? part) =>
        part is not null && part == attachablePart && part.IsAlive && !part.Destroyed && part.IsHeld
        && BuildingArea.ObjectsInside().Contains(part.GameObject) && FreeSlot(part.ItemType) is not null;

    /// <summary>Attaches the part on offer, if it still may be. The price drops by its value, down to nothing.</summary>
    public bool AttachPart()
    {
        if (!CanAttach(attachablePart) || attachablePart is not { } part || FreeSlot(part.ItemType) is not { } slot)
            return false;

        slot.OccupySlot();
        SetValue(Math.Max(0, GetFullValue() - part.GetValue()));
        SavableGameObjectData?.Value = GetFullValue();
        part.Destroyed = true;
        attachablePart = null;
        SavableGameObjectData?.AttachedObjects.Add(new(slot.AttachablePartType, Color.White, InteractionTypes.None));
        return true;
    }

    /// <summary>Offers a part that the player picks up inside the area.</summary>
    public void OnObjectPickedUp(Interactable interactable)
    {
        if (BuildingArea.ObjectsInside().Contains(interactable.GameObject) && AttachableItemTypes.Contains(interactable.ItemType))
            Offer(interactable);
    }

    protected override void OnStart()
    {
        base.OnStart();
        BuildingArea.TriggerEnter += OnEnter;
        BuildingArea.TriggerExit += OnExit;
    }

    private void OnEnter(GameObject thing)
    {
        if (thing.Find<Interactable>() is { IsHeld: true } part && AttachableItemTypes.Contains(part.ItemType))
            Offer(part);
    }

    private void OnExit(GameObject thing)
    {
        if (thing.Find<Interactable>() is not { IsHeld: true } part || part != attachablePart)
            return;

        attachablePart = null;
        PartCantBeAttached?.Invoke(this, null);
    }

    private void Offer(Interactable part)
    {
        attachablePart = part;
        PartCanBeAttached?.Invoke(this, part);
    }

    private AttachablePartSlot? FreeSlot(ItemTypes itemType) =>
        AttachablePartSlots.FirstOrDefault(slot => slot.AttachablePartType == itemType && !slot.IsOccupied);
}
