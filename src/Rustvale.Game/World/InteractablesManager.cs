using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Persistence;

namespace Rustvale.Game.World;

/// <summary>The registry of the scene's world objects, and the one place where objects are made during play.</summary>
public sealed class InteractablesManager : Component
{
    private List<Interactable> interactables = [];

    public required GameObject InteractablesParent { get; init; }

    /// <summary>A new list of the registered objects that are still in the world.</summary>
    public List<Interactable> ExistingInteractables =>
        interactables.FindAll(each => each.IsAlive && each.GameObject.IsActiveInScene && !each.Destroyed);

    /// <summary>A new list of the registered objects that still exist, hidden ones included.</summary>
    public List<Interactable> AllInteractables => interactables.FindAll(each => each.IsAlive);

    /// <summary>Takes in every object of the world, hidden ones included, in the order of the scene.</summary>
    public void OnGameLoaded() => interactables = [.. InteractablesParent.FindAll<Interactable>()];

    /// <summary>Whether something of this type that stands for sale has been bought.</summary>
    public bool ItemAlreadyBought(ItemTypes itemType) =>
        interactables.Any(each => each.ItemType == itemType && each.SavableGameObjectData is { Bought: true });

    /// <summary>Makes an object of the item at a place, under the given parent or else with the other world objects.</summary>
    public Interactable? Create(ItemSO itemSO, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        if (itemSO.Prefab is not { } template)
        {
            App.Log.Error($"The item {itemSO} has no template, so nothing was made of it.");
            return null;
        }

        var made = template.Instantiate(parent ?? InteractablesParent, position, rotation).Interactable;
        if (made is null)
        {
            App.Log.Error($"The template of {itemSO} makes no interactable.");
            return null;
        }

        OnInstantiation(made);
        return made;
    }

    /// <summary>As <see cref="Create(ItemSO, Vector3, Quaternion, GameObject)"/>, turned by Euler angles in degrees.</summary>
    public Interactable? Create(ItemSO itemSO, Vector3 position, Vector3 eulerAngles, GameObject? parent = null) =>
        Create(itemSO, position, Quaternion.Euler(eulerAngles), parent);

    /// <summary>
    /// Makes again an object that a store kept as a record, with its colour and renovation step and the list of its parts,
    /// which the caller makes. A record of an item that the catalogue no longer has makes nothing.
    /// </summary>
    public Interactable? Create(StashedObjectData record, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        if (Item(MainManager.Instance.ItemsManager.GetItem(record.ID), record.ID) is not { } item)
            return null;

        var made = Recreated(Create(item, position, rotation, parent), record.Color, record.LastRenovationStep);
        made?.SavableGameObject?.Data.AttachedObjects = [.. record.AttachedObjectDatas];
        RestoreRenovation(made);
        return made;
    }

    /// <summary>As the other, standing as the item's template stands.</summary>
    public Interactable? Create(StashedObjectData record, Vector3 position, GameObject? parent = null) =>
        Create(record, position, TemplateRotation(record.ID), parent);

    /// <summary>Makes again a part that was attached to a stored object.</summary>
    public Interactable? Create(AttachedObjectData record, Vector3 position, Quaternion rotation, GameObject? parent = null)
    {
        if (Item(MainManager.Instance.ItemsManager.GetItem(record.ItemType), record.ItemType) is not { } item)
            return null;

        var made = Recreated(Create(item, position, rotation, parent), record.Color, record.LastRenovationStep);
        RestoreRenovation(made);
        return made;
    }

    /// <summary>Registers an object that was made elsewhere, and has it saved.</summary>
    public void OnInstantiation(Interactable interactable)
    {
        interactables.Add(interactable);
        if (App.Registry.Find<MainManager>()?.SavableDataManager is { } saving)
            saving.OnInstantiation(interactable);
    }

    // A renewable made again from a record takes up its renovation where it was left, also where no garage is.
    private void RestoreRenovation(Interactable? made)
    {
        if (made is not Renewable renewable)
            return;

        if (App.Registry.Find<MainManager>()?.RenovationManager is { } renovation)
            renovation.LoadRenewable(renewable);
        else if ((renewable.SavableGameObjectData ?? renewable.SavableGameObject?.Data) is { LastRenovationStep: not InteractionTypes.None and var last })
            Garage.Renovation.RenovationManager.SkipDoneSteps(renewable, last);
    }

    private ItemSO? Item(ItemSO? found, object wanted)
    {
        if (found is null)
            App.Log.Warning($"No item {wanted} is known, so a stored one was left out.");
        return found;
    }

    private Quaternion TemplateRotation(int itemId) =>
        MainManager.Instance.ItemsManager.GetItem(itemId)?.Prefab?.Prototype.GameObject.LocalRotation ?? Quaternion.Identity;

    // A renovated object keeps its colour and step in its own record, from which the garage shows it as it was.
    private static Interactable? Recreated(Interactable? made, Color color, InteractionTypes lastRenovationStep)
    {
        if (made?.SavableGameObject is { } savable && lastRenovationStep != InteractionTypes.None)
        {
            savable.Data.RenovationColor = color;
            savable.Data.LastRenovationStep = lastRenovationStep;
        }

        return made;
    }
}
