using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Shops;

/// <summary>A container that takes only its own material, scrap too, and so never charges. Anything else stays in it.</summary>
public sealed class MaterialShopStation : SellingSpot
{
    public required InteractableMaterials AllowedMaterial { get; init; }

    // What it leaves lying is the player's still, and no sale elsewhere may sweep it away.
    protected override bool TakesAwayWhatItRefuses => false;

    protected override bool TryGetSaleMaterial(Interactable interactable, out InteractableMaterials material)
    {
        material = interactable.InteractableMaterial;
        return (interactable.HasInteractionType(InteractionTypes.Scrap, considerLocked: false)
                || interactable.HasInteractionType(InteractionTypes.Sell, considerLocked: false))
            && material == AllowedMaterial;
    }
}
