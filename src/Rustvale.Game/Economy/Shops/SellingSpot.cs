using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Shops;

/// <summary>
/// A trigger volume that buys what is dropped or thrown into it. It remembers the last thing to come in, sold or not, and
/// the next sale anywhere takes that away unpaid: the bins are emptied as a whole.
/// </summary>
public abstract class SellingSpot : Component, ITriggerListener
{
    public const string INTERACTABLE_TAG = "Interactable";

    private Interactable? sellableInteractable;

    /// <summary>An object can be sold here: the material it is paid as, what clears the spot, and its multiplier.</summary>
    public event Action<Interactable, InteractableMaterials, Action, float>? JunkCanBeSold;

    public float SellMultiplier { get; init; } = 1;

    public void OnEntered(Collider other)
    {
        if (other.GameObject.Tag != INTERACTABLE_TAG || other.GameObject.FindAbove<Interactable>() is not { } interactable)
            return;

        var sellable = TryGetSaleMaterial(interactable, out var material);
        if (sellable || TakesAwayWhatItRefuses)
            sellableInteractable = interactable;
        if (sellable)
            JunkCanBeSold?.Invoke(interactable, material, ClearStation, SellMultiplier);
    }

    // What has left is no longer this spot's to take away.
    public void OnLeft(Collider other)
    {
        if (sellableInteractable is not null && other.GameObject.FindAbove<Interactable>() == sellableInteractable)
            sellableInteractable = null;
    }

    /// <summary>Destroys what the spot still remembers, and forgets it.</summary>
    public void ClearStation()
    {
        if (sellableInteractable is not { } remembered)
            return;

        sellableInteractable = null;
        if (remembered.IsAlive)
            remembered.Destroyed = true;
    }

    /// <summary>Whether what the spot does not buy goes too when it is emptied, as a bin's contents do.</summary>
    protected virtual bool TakesAwayWhatItRefuses => true;

    /// <summary>Whether the spot takes the object, and as which material it is paid for.</summary>
    protected abstract bool TryGetSaleMaterial(Interactable interactable, out InteractableMaterials material);
}
