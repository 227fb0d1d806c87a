using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Economy.Treasure;

/// <summary>
/// Buys everything sellable that lies in the treasure shop when the player uses it: the offer goes to the shop's prompt,
/// and the sale pays the summed value in one change.
/// </summary>
public sealed class TreasureShopManager : Component
{
    private Interaction? currentInteraction;

    // What was offered, so that what has been taken away or destroyed since is not paid for.
    private List<Interactable> offered = [];

    /// <summary>The shop has something to buy; the action completes the sale.</summary>
    public event Action<IReadOnlyList<Interactable>, Action>? ItemsCanBeSold;

    /// <summary>Raised once for each object sold.</summary>
    public event Action? TreasureSold;

    public required Shop TreasureShop { get; init; }

    public bool IsInteracting => currentInteraction is not null;

    public void OnSellClicked()
    {
        if (currentInteraction is null)
            return;

        // Only what is still on the counter counts: a thing carried off or destroyed meanwhile is not paid for.
        var items = TreasureShop.GetItemsToSell().Where(offered.Contains).ToList();
        var sum = items.Sum(item => (long)item.GetValue());
        foreach (var _ in items)
            TreasureSold?.Invoke();
        if (items.Count > 0)
            MainManager.Instance.CashManager.ChangeCashBy((int)Math.Clamp(sum, int.MinValue, int.MaxValue));
        foreach (var item in items)
            item.Destroyed = true;
        FinishInteraction();
    }

    /// <summary>Ends the running use of the shop, as a sale or a dismissal of its prompt does.</summary>
    public void FinishInteraction()
    {
        var interaction = currentInteraction;
        currentInteraction = null;
        offered = [];
        interaction?.FinishInteraction();
    }

    protected override void OnStart()
    {
        MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;

        // The prompt is the one way to answer the offer: selling pays, and putting it aside ends the visit.
        if (MainManager.Instance.UIManager.MainscreenPanel.TreasureShopPanel is { } prompt)
        {
            ItemsCanBeSold += prompt.OnSellingPossible;
            prompt.Dismissed += FinishInteraction;
        }
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Interact || interactable != TreasureShop || interaction is null)
            return;

        currentInteraction = interaction;
        var items = TreasureShop.GetItemsToSell();
        if (items.Count == 0)
        {
            FinishInteraction();
            return;
        }

        offered = [.. items];
        ItemsCanBeSold?.Invoke(offered, OnSellClicked);
    }
}
