namespace Rustvale.Game.Persistence.Sections;

/// <summary>The prices of the cargo containers bought so far.</summary>
public sealed class SavableBuying() : SavableSection<SavableBuyingData>("Buying")
{
    public List<int> BoughtCargoValues => Data.BoughtCargoValues;
}

public sealed class SavableBuyingData
{
    public List<int> BoughtCargoValues { get; set; } = [];
}
