using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Shops;

/// <summary>
/// A bin that buys anything for sale and expects one material. Whatever else lands in it is taken too, but charged for.
/// </summary>
public sealed class ShopStation : SellingSpot
{
    public required InteractableMaterials RequiredInteractableMaterial { get; init; }

    protected override bool TryGetSaleMaterial(Interactable interactable, out InteractableMaterials material)
    {
        material = RequiredInteractableMaterial;
        return interactable.HasInteractionType(InteractionTypes.Sell, considerLocked: false);
    }
}
