using Rustvale.Game.World;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>The modal offer to sell a finished structure, which ends in one of its two callbacks.</summary>
public interface IStructureSaleOffer
{
    void OnSellingPossible(Interactable interactable, float multiplier, Action soldCallback, Action closeCallback);
}
