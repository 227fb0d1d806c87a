using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;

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

    /// <summary>Registers an object that was made elsewhere, and has it saved.</summary>
    public void OnInstantiation(Interactable interactable)
    {
        interactables.Add(interactable);
        if (App.Registry.Find<MainManager>()?.SavableDataManager is { } saving)
            saving.OnInstantiation(interactable);
    }
}
