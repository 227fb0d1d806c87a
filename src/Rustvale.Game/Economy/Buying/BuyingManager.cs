using System.Globalization;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Economy.Buying;

/// <summary>
/// Sells the player what stands in the yard as a ghost, which the real thing then replaces for good, and the cargo
/// containers, which it fills with loot at every purchase.
/// </summary>
public sealed class BuyingManager : Component
{
    /// <summary>The start of an older preference that told of a container price bought before; the price follows it.</summary>
    public const string FIRST_CARGO_PREF = "FirstCargo";

    public const string ARE_YOU_SURE_TERM = "AreYouSure";

    private const string ITEM_NAME_PARAM = "itemName";
    private const string PRICE_PARAM = "price";

    private readonly TermParameters buyingParams = new();

    /// <summary>After every purchase.</summary>
    public event Action<Interactable>? ObjectBought;

    public event Action<Interactable>? CargoBought;

    /// <summary>After the purchase of anything but a cargo container, before it takes the ghost's place.</summary>
    public event Action<Interactable>? StationBought;

    public required SavableBuying SavableBuying { get; init; }

    public required AreYouSurePanel AreYouSurePanel { get; init; }

    public IReadOnlyList<CargoTypeInteriors> CargoTypeInteriors { get; init; } = [];

    /// <summary>The base prices of the containers bought at least once, in the order of their first purchase.</summary>
    public List<int> BoughtCargoValues => SavableBuying.BoughtCargoValues;

    private static IEnumerable<Cargo> ExistingCargos =>
        MainManager.Instance.InteractablesManager.ExistingInteractables.OfType<Cargo>();

    public void OnGameLoaded()
    {
        if (!SavableBuying.Loaded)
        {
            foreach (var cargo in ExistingCargos)
            {
                var key = string.Format(CultureInfo.InvariantCulture, "{0}{1}", FIRST_CARGO_PREF, cargo.BaseValue);
                if (App.Preferences.Has(key) && !BoughtCargoValues.Contains(cargo.BaseValue))
                    BoughtCargoValues.Add(cargo.BaseValue);
            }
        }

        MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;
    }

    public bool AnyCargoWasBought() => BoughtCargoValues.Count > 0;

    /// <summary>Every container's price becomes its base price times the factor, halves rounding to even.</summary>
    public void SetAllCargoContainerValues(float value)
    {
        foreach (var cargo in ExistingCargos)
            cargo.SetValue((int)MathF.Round(cargo.BaseValue * value));
    }

    /// <summary>Applies to doors opened from now on; those open now keep their time.</summary>
    public void SetAllCargoContainerClosingTimes(int value)
    {
        foreach (var cargo in ExistingCargos)
            cargo.ClosesAfter = value;
    }

    /// <summary>Draws by weight. The first entry also takes a draw of 0, as in every table of the game.</summary>
    public CargoInterior? RollRandomFindable(IReadOnlyList<CargoInterior> findables) =>
        WeightedDraw.Pick(findables, each => each.Weight, App.Random);

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Buy || interaction is null || interactable is null)
            return;

        if (MainManager.Instance.CashManager.CurrentCash < interactable.GetValue())
        {
            OnPurchaseFailed(interaction);
            return;
        }

        buyingParams.SetTerm(ITEM_NAME_PARAM, interactable.ItemSO?.TranslationID ?? interactable.ItemType.ToString());
        buyingParams.Set(PRICE_PARAM, interactable.GetValue());
        AreYouSurePanel.Show(new AreYouSurePanelSettings
        {
            DescriptionText = App.Localiser.Translate(ARE_YOU_SURE_TERM, buyingParams),
            LeftButtonText = App.Localiser.Translate("No"),
            RightButtonText = App.Localiser.Translate("Yes"),
            CloseButtonCallback = interaction.FinishInteraction,
            LeftButtonCallback = interaction.FinishInteraction,
            RightButtonCallback = () => OnPurchaseConfirmed(interaction, interactable),
        });
    }

    // The dialog may have stood open while the balance changed, or the thing been bought by another way meanwhile.
    private void OnPurchaseConfirmed(Interaction interaction, Interactable interactable)
    {
        if (!interactable.IsAlive || !interactable.HasInteractionType(InteractionTypes.Buy, considerLocked: false))
            interaction.FinishInteraction();
        else if (MainManager.Instance.CashManager.CurrentCash < interactable.GetValue())
            OnPurchaseFailed(interaction);
        else
            OnPurchaseSuceeded(interaction, interactable);
    }

    private static void OnPurchaseFailed(Interaction interaction)
    {
        Refusal.NotEnoughMoney();
        interaction.FinishInteraction();
    }

    private void OnPurchaseSuceeded(Interaction interaction, Interactable interactable)
    {
        if (interactable is Cargo cargo)
            OnCargoBought(interaction, cargo);
        else
            OnStationBought(interaction, interactable);

        ObjectBought?.Invoke(interactable);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    private void OnStationBought(Interaction interaction, Interactable station)
    {
        StationBought?.Invoke(station);
        MainManager.Instance.CashManager.ChangeCashBy(-station.GetValue());
        station.SavableGameObjectData?.Bought = true;
        station.TriggerObjectGhost();
        interaction.FinishInteraction();
    }

    private void OnCargoBought(Interaction interaction, Cargo cargo)
    {
        MainManager.Instance.CashManager.ChangeCashBy(-cargo.GetValue());
        CargoBought?.Invoke(cargo);
        cargo.SavableGameObjectData?.Bought = true;
        if (CargoTypeInteriors.FirstOrDefault(each => each.CargoCost == cargo.BaseValue) is { } interiors)
        {
            var interior = RollRandomFindable(interiors.SpawnableInteriors);
            if (!BoughtCargoValues.Contains(cargo.BaseValue))
            {
                BoughtCargoValues.Add(cargo.BaseValue);
                interior = interiors.FirstInterior;
            }

            Fill(cargo, interior);
        }
        else
        {
            App.Log.Error($"No interiors serve a container of price {cargo.BaseValue}, so it opens empty.");
        }

        cargo.OpenDoors();
        interaction.FinishInteraction();
    }

    private static void Fill(Cargo cargo, CargoInterior? interior)
    {
        var pose = cargo.GameObject;
        foreach (var (item, position, yaw) in interior?.Items ?? [])
        {
            MainManager.Instance.InteractablesManager.Create(
                item, pose.Position + pose.Rotation * position, pose.Rotation * Quaternion.Euler(0, yaw, 0));
        }
    }
}
