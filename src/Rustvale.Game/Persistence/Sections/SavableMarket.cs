using Rustvale.Game.Economy.Market;
using Rustvale.Game.Machines.Crafting;

namespace Rustvale.Game.Persistence.Sections;

/// <summary>
/// The market's stock: the offers and blueprints of the latest draw and when the next one is due. The lists live here as
/// models; the market manager rebuilds them from the loaded record, which knows items only by their ids.
/// </summary>
public sealed class SavableMarket() : SavableSection<SavableMarketData>("Market")
{
    public DateTime NextRerollDate { get; set; }

    public List<RolledItem> RolledItems { get; set; } = [];

    public List<BlueprintModel> RolledBlueprints { get; set; } = [];

    /// <summary>The record that was loaded, or null.</summary>
    public SavableMarketData? SavableMarketData { get; private set; }

    public override void Setup(SavableMarketData data)
    {
        base.Setup(data);
        SavableMarketData = data;
        NextRerollDate = PackedDate.Unpack(data.NextRerollDateBinary);
    }

    protected override SavableMarketData ToRecord() => new()
    {
        NextRerollDateBinary = PackedDate.Pack(NextRerollDate),
        BuyableItemsDatas = [.. RolledItems.Select(offer => new BuyableItemData(offer.ItemSO.Id, offer.Amount, offer.Price))],
        BlueprintDatas =
        [
            .. RolledBlueprints.Select(model => new BlueprintData(model.BlueprintSO.ItemSO?.Id ?? 0, model.CurrentState)),
        ],
    };
}

public sealed class SavableMarketData
{
    public long NextRerollDateBinary { get; set; }
    public List<BuyableItemData> BuyableItemsDatas { get; set; } = [];
    public List<BlueprintData> BlueprintDatas { get; set; } = [];
}

/// <summary>One saved offer: the item's id, the pieces left and the price of one.</summary>
public sealed class BuyableItemData(int id, int amount, int price)
{
    public BuyableItemData()
        : this(0, 0, 0)
    {
    }

    public int ID { get; set; } = id;
    public int Amount { get; set; } = amount;
    public int Price { get; set; } = price;
}
