using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.Economy.Shops;

/// <summary>
/// Pays for what the player brings to the yard's bins, and charges for what went into the wrong one. It also pays for the
/// single finished piece that is offered for sale, and for a load sold all at once.
/// </summary>
public sealed class ShopManager : Component
{
    public const string WRONG_CONTAINER_TERM = "Wrong container";
    public const float INFO_DURATION = 3;

    // The parameters of the message about the wrong bin.
    private readonly TermParameters shopParams = new();

    /// <summary>Something that the player carried or threw was sold; false when it was charged for, in the wrong bin.</summary>
    public event Action<InteractableMaterials, bool>? HeldItemUtilized;

    /// <summary>One of the things in a load sold all at once.</summary>
    public event Action<InteractableMaterials, bool>? CartItemUtilized;

    /// <summary>A finished piece is offered for sale.</summary>
    public event Action<Interactable>? ItemCanBeSold;

    /// <summary>A piece on offer, or one of a load, was sold.</summary>
    public event Action<Interactable>? ItemSold;

    public required IReadOnlyList<ShopStation> ShopStations { get; init; }
    public required IReadOnlyList<MaterialShopStation> MaterialShopStations { get; init; }

    /// <summary>The finished piece on offer, if any.</summary>
    public Interactable? CurrentSellable { get; private set; }

    /// <summary>What a sale at a spot pays. A charge for the wrong material is the bare value, whatever the multiplier.</summary>
    public static int SpotPayment(int value, bool rightMaterial, float multiplier)
    {
        var amount = rightMaterial ? value : -value;
        return amount < 0 ? amount : (int)MathF.Round(amount * multiplier);
    }

    /// <summary>Sells one object that has come into a spot.</summary>
    public void OnJunkCanBeSold(
        Interactable interactable, InteractableMaterials requiredInteractableMaterial, Action onSuccess, float multiplier)
    {
        if (!interactable.IsAlive || interactable.Destroyed)
            return;

        var material = interactable.InteractableMaterial;
        var amount = SpotPayment(interactable.GetValue(), material == requiredInteractableMaterial, multiplier);
        if (amount < 0)
            ComplainOfWrongContainer(material, requiredInteractableMaterial, -amount);

        MainManager.Instance.CashManager.ChangeCashBy(amount);
        onSuccess();
        ClearStations(MaterialShopStations);

        // Raised once the object is gone, so that whoever carried it finds their hands empty.
        HeldItemUtilized?.Invoke(material, amount >= 0);
    }

    public void OnItemCanBeSold(Interactable interactable)
    {
        CurrentSellable = interactable;
        ItemCanBeSold?.Invoke(interactable);
    }

    /// <summary>Sells the piece on offer, for its value as it stands.</summary>
    public void SellItem()
    {
        if (CurrentSellable is not { } sold)
            return;

        MainManager.Instance.CashManager.ChangeCashBy(sold.GetValue());
        ItemSold?.Invoke(sold);
        HeldItemUtilized?.Invoke(sold.InteractableMaterial, true);
        ClearStations([]);
        CurrentSellable = null;
    }

    /// <summary>Pays for a whole load in one change, and then tells of each thing in it.</summary>
    public void WholesaleItems(IReadOnlyList<Interactable> interactables)
    {
        if (interactables.Count == 0)
            return;

        var total = interactables.Sum(item => (long)item.GetValue());
        MainManager.Instance.CashManager.ChangeCashBy((int)Math.Clamp(total, int.MinValue, int.MaxValue));
        foreach (var item in interactables)
        {
            ItemSold?.Invoke(item);
            CartItemUtilized?.Invoke(item.InteractableMaterial, true);
            ClearStations([]);
        }
    }

    protected override void OnStart()
    {
        foreach (var station in ShopStations)
            station.JunkCanBeSold += OnJunkCanBeSold;
        foreach (var container in MaterialShopStations)
            container.JunkCanBeSold += OnJunkCanBeSold;
        if (App.Registry.Find<MainManager>()?.UIManager.MainscreenPanel.SellingPanel is { } selling)
            selling.SellClicked += SellItem;
    }

    // Says what it cost and where the thing belongs, so that a newcomer who has not been shown the sorting learns it here.
    private void ComplainOfWrongContainer(InteractableMaterials material, InteractableMaterials expected, int cost)
    {
        shopParams.SetTerm("objectMaterial", material.ToString()).SetTerm("containerMaterial", expected.ToString())
            .Set("cost", cost);
        MainManager.Instance.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
            App.Localiser.Translate(WRONG_CONTAINER_TERM, shopParams), MessageColors.Error, INFO_DURATION);
        MainManager.Instance.AudioManager.PlayStandardSFX(SFXType.Error);
    }

    // Every shop station gives up what it still holds; the material containers only at a sale in a spot.
    private void ClearStations(IReadOnlyList<MaterialShopStation> containers)
    {
        foreach (var station in ShopStations)
            station.ClearStation();
        foreach (var container in containers)
            container.ClearStation();
    }
}
