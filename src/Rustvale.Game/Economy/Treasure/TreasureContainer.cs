using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;

namespace Rustvale.Game.Economy.Treasure;

/// <summary>The treasure shop's counter, which lists what lies on it that could be sold.</summary>
public sealed class TreasureContainer : ItemsContainer
{
    public override bool MatchesContainer(Interactable? interactable) =>
        interactable is not null && interactable.HasInteractionType(InteractionTypes.Sell, considerLocked: false);
}
