using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Cart;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Economy.Wholesale;

/// <summary>
/// The wholesale buyer at the entrance by the shops: pushed in there, the cart's whole load can be sold in one go, each
/// thing for its item's own value, and for double after a video.
/// </summary>
public sealed class ShopsWholesaleManager : Component
{
    public const string NOT_ALL_SOLD_TERM = "NotAllSold";
    public const float INFO_DURATION = 3;

    private bool isSteering;

    /// <summary>Raised after every sale of a load.</summary>
    public event Action? WholesaledItems;

    /// <summary>The zone at the entrance, which is switched on only while the cart is pushed and wholesale is open.</summary>
    public required ColliderDetector WholesaleDetector { get; init; }

    public required CartManager CartManager { get; init; }

    /// <summary>Whether wholesale is open. The upgrade that opens it calls <see cref="UnlockWholesale"/> at every load.</summary>
    public bool IsBought { get; private set; }

    public void UnlockWholesale()
    {
        IsBought = true;
        if (isSteering)
            WholesaleDetector.GameObject.Active = true;
    }

    /// <summary>The templates of the cart's load, in the order it was stashed, whether they sell or not.</summary>
    public List<Interactable> CartTemplates() => [.. CartLoad().Select(entry => entry.Template)];

    /// <summary>What of the cart's load sells, and what that pays together.</summary>
    public (List<Interactable> Sellable, int Price) SellableLoad()
    {
        var sellable = CartTemplates().FindAll(Sells);
        return (sellable, (int)Math.Clamp(sellable.Sum(item => (long)item.GetValue()), int.MinValue, int.MaxValue));
    }

    public void OnSellAllClicked()
    {
        HideButtons();
        var load = CartLoad();
        var sellable = load.FindAll(entry => Sells(entry.Template));
        if (sellable.Count < load.Count)
        {
            MainManager.Instance.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
                App.Localiser.Translate(NOT_ALL_SOLD_TERM), MessageColors.Warning, INFO_DURATION);
        }

        MainManager.Instance.ShopManager.WholesaleItems([.. sellable.Select(entry => entry.Template)]);
        foreach (var (id, _) in sellable)
            CartManager.ClearItemFromCart(id);
        WholesaledItems?.Invoke();
    }

    /// <summary>Nothing is sold unless the video is watched to its end; then the one payment is doubled.</summary>
    public void OnDoubleSellAllClicked() => GlobalManagers.Get.AdsManager.ShowRewardedForDoubleCashEarn(OnSellAllClicked);

    /// <summary>Whether the object is the one being steered.</summary>
    public bool IsHeldObject(GameObject? gameObject) =>
        gameObject is not null
        && MainManager.Instance.InteractionsManager.CurrentInteraction?.Interactable?.GameObject == gameObject;

    protected override void OnStart()
    {
        var hub = MainManager.Instance.InteractionsManager;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionClosed += OnInteractionClosed;
        WholesaleDetector.ColliderDetected += OnShopsWholesaleEntranceTriggered;
        WholesaleDetector.OldColliderRemoved += _ => OnShopsWholesaleEntranceLeft();
        var panel = MainManager.Instance.UIManager.MainscreenPanel;
        panel.SellAllClicked += OnSellAllClicked;
        panel.DoubleSellAllClicked += OnDoubleSellAllClicked;
        WholesaleDetector.GameObject.Active = false;
    }

    // A stored thing counts with its item's own value, whatever was done to it since.
    private List<(int Id, Interactable Template)> CartLoad()
    {
        var items = MainManager.Instance.ItemsManager;
        List<(int, Interactable)> load = [];
        foreach (var id in CartManager.GetStackedItems())
        {
            if (items.GetItem(id)?.Prefab?.Prototype.Interactable is { } template)
                load.Add((id, template));
        }

        return load;
    }

    private static bool Sells(Interactable template) => template.HasInteractionType(InteractionTypes.Sell, considerLocked: false);

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Steer)
            return;

        isSteering = true;
        if (!IsBought)
            return;

        WholesaleDetector.GameObject.Active = true;
        if (WholesaleDetector.CollidingObjects.Any(IsHeldObject))
            Offer();
    }

    private void OnShopsWholesaleEntranceTriggered(GameObject gameObject)
    {
        if (isSteering && IsHeldObject(gameObject))
            Offer();
    }

    private void OnShopsWholesaleEntranceLeft()
    {
        if (!WholesaleDetector.CollidingObjects.Any(IsHeldObject))
            HideButtons();
    }

    private void OnInteractionClosed(InteractionTypes type)
    {
        if (type != InteractionTypes.Stop)
            return;

        isSteering = false;
        WholesaleDetector.GameObject.Active = false;
        HideButtons();
    }

    private void Offer()
    {
        var (sellable, price) = SellableLoad();
        if (sellable.Count == 0)
            return;

        var panel = MainManager.Instance.UIManager.MainscreenPanel;
        panel.TriggerSellAllButtonVisibility(true, price);
        if (GlobalManagers.Get.AdsManager.IsRewardedAdAvailable())
            panel.TriggerDoubleSellAllButtonVisibility(true, 2 * price);
    }

    private static void HideButtons()
    {
        var panel = MainManager.Instance.UIManager.MainscreenPanel;
        panel.TriggerSellAllButtonVisibility(false, 0);
        panel.TriggerDoubleSellAllButtonVisibility(false, 0);
    }
}
