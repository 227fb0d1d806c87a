/*
 * Keeps two integer balances directly in the section's record, so a setter changes what the next
 * save holds. A progress reset removes this section.
 */
namespace Rustvale.Game.Persistence.Sections;

/// <summary>What the wallet holds.</summary>
public sealed class SavableCurrencies() : SavableSection<SavableCurrenciesData>("Currencies")
{
    public int CurrentCash { get => Data.CurrentCash; set => Data.CurrentCash = value; }
    public int CurrentEmeralds { get => Data.CurrentEmeralds; set => Data.CurrentEmeralds = value; }
}

public sealed class SavableCurrenciesData
{
    public int CurrentCash { get; set; }
    public int CurrentEmeralds { get; set; }
}
