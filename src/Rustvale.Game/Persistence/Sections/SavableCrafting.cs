using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The player's crafting resources and the blueprints with their states. The resources live here; the states are taken
/// from the kept record by the crafting manager, which builds the blueprints from the catalogue.
/// </summary>
public sealed class SavableCrafting() : SavableSection<SavableCraftingData>("Crafting")
{
    /// <summary>In the order the kinds were first added, which is the order they are saved and shown in.</summary>
    public OrderedDictionary<ResourceType, int> CurrentResources { get; set; } = [];

    public List<BlueprintModel> Blueprints { get; set; } = [];

    /// <summary>The record that was loaded, or null; the crafting manager reads the saved states from it.</summary>
    public SavableCraftingData? SavableCraftingData { get; private set; }

    /// <summary>Adds the saved amounts to those already here, so that nothing counted before the load is lost.</summary>
    public override void Setup(SavableCraftingData data)
    {
        base.Setup(data);
        SavableCraftingData = data;
        foreach (var resource in data.CollectedResources)
            CurrentResources[resource.ResourceType] = CurrentResources.GetValueOrDefault(resource.ResourceType) + resource.Amount;
    }

    protected override SavableCraftingData ToRecord() => new()
    {
        CollectedResources = [.. CurrentResources.Select(pair => new Resource(pair.Key, pair.Value))],
        BlueprintDatas = [.. Blueprints.Select(model => new BlueprintData(model.BlueprintSO.ItemSO?.Id ?? 0, model.CurrentState))],
    };
}

public sealed class SavableCraftingData
{
    public List<Resource> CollectedResources { get; set; } = [];
    public List<BlueprintData> BlueprintDatas { get; set; } = [];
}

/// <summary>The saved state of one blueprint, known by the id of the item it makes.</summary>
public sealed class BlueprintData(int itemID, BlueprintState blueprintState)
{
    public BlueprintData()
        : this(0, BlueprintState.None)
    {
    }

    public int ItemID { get; set; } = itemID;
    public BlueprintState BlueprintState { get; set; } = blueprintState;
}
