using Rustvale.Game.UI.Items;

namespace Rustvale.Game.Machines.Shredding;

/// <summary>A quote at the shredder: the emeralds it costs, what the player has now and what shredding adds.</summary>
public sealed record ShredModel(
    int ShredCost, List<ResourceElementModel> CurrentResourcesModels, List<ResourceElementModel> ToGainResourcesModels)
{
    /// <summary>Whether the two quotes ask the same price for the same yield, whatever the player holds meanwhile.</summary>
    public bool QuotesAlike(ShredModel other) =>
        ShredCost == other.ShredCost
        && ToGainResourcesModels.Select(Amount).SequenceEqual(other.ToGainResourcesModels.Select(Amount));

    private static (Crafting.ResourceType, int) Amount(ResourceElementModel model) =>
        (model.ResourceType, model.IconValueElementModel.Value);
}
