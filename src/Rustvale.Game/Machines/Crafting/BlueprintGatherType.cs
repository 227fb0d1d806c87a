namespace Rustvale.Game.Machines.Crafting;

/// <summary>Where a hidden blueprint can turn up.</summary>
public enum BlueprintGatherType
{
    None = 0,
    Task = 1,
    DailyReward = 2,
    Market = 3,
    Shop = 4,
    Interaction = 5,
}
