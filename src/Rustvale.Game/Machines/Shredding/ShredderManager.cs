using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Economy;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Game.World.Deposits;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Machines.Shredding;

/// <summary>
/// Quotes what the shredder would make of what is brought to it, and shreds it for emeralds into crafting resources: a
/// carried thing is destroyed, a cart loses the records that were quoted. Nothing of it is saved.
/// </summary>
public sealed class ShredderManager : Component, IFrameStep
{
    private Interactable? shredTarget;

    /// <summary>Something is being shredded, and is about to be gone: the thing, or the cart whose load it is.</summary>
    public event Action<Interactable>? Shredding;

    public required Shredder Shredder { get; init; }

    /// <summary>The icon and colour of each kind of resource.</summary>
    public required IReadOnlyList<ResourceTypeSprite> ResourceTypeSprites { get; init; }

    public Color CurrentResourcesTextColor { get; init; }
    public Color ToGainResourcesTextColor { get; init; }

    /// <summary>What shredding one thing costs, whatever it yields.</summary>
    public int SingleShredCost { get; init; } = 10;

    /// <summary>The key that quotes the cart wherever it stands, in a development build.</summary>
    public Key DeveloperCartKey { get; init; } = Key.H;

    /// <summary>What the last quote was for.</summary>
    public Interactable? ShredTarget => shredTarget;

    private static MainManager Main => MainManager.Instance;
    private static ShredderPanel? Panel => Main.UIManager.MainscreenPanel.ShredderPanel;
    private static CraftingManager Crafting => Main.CraftingManager ?? throw new InvalidOperationException("No crafting here.");

    /// <summary>Lets carts into the input area. The upgrade that calls it does so again at every load.</summary>
    public void UnlockCartUnloading() => Shredder.UnlockCartUnloading();

    public void OnFrame()
    {
        if (!App.IsDevelopmentBuild || !App.Input.WasPressed(DeveloperCartKey))
            return;

        if (Main.InteractablesManager.ExistingInteractables.Find(each => each.ItemType == ItemTypes.Cart) is { } cart)
            OnCartScrapInsertionPossible(cart);
    }

    /// <summary>Quotes one thing, at the price of one shredding.</summary>
    public void OnScrapInsertionPossible(Interactable scrap)
    {
        if (!Shredder.IsShreddable(scrap) || scrap.ItemSO?.BlueprintSO is not { } blueprint)
            return;

        Show(new ShredModel(SingleShredCost, CurrentResourcesModels(), ToGain(blueprint.SummedResources)), scrap);
    }

    /// <summary>Quotes the shreddable part of a cart's load. A cart with nothing to shred gets no quote.</summary>
    public void OnCartScrapInsertionPossible(Interactable cart)
    {
        if (CartQuote(cart) is { } quote)
            Show(quote, cart);
    }

    /// <summary>
    /// The shreddable item of each record that shredding would take out of the cart, in the order they were stashed;
    /// with <paramref name="includeAttachedItems"/>, then the parts fitted to those records, which go with them. A part
    /// fitted to something that stays in the cart is not counted, nor one that has no blueprint.
    /// </summary>
    public List<ItemSO> GetShreddableCartItems(Interactable cart, bool includeAttachedItems)
    {
        var records = ShreddableRecords(cart);
        var items = records.ConvertAll(record => Main.ItemsManager.GetItem(record.ID)!);
        if (includeAttachedItems)
        {
            items.AddRange(records.SelectMany(record => record.AttachedObjectDatas)
                .Select(part => Main.ItemsManager.GetItem(part.ItemType))
                .OfType<ItemSO>()
                .Where(part => part.BlueprintSO is not null));
        }

        return items;
    }

    /// <summary>
    /// The Shred button: pays and shreds by the quote on show. A cart whose load changed since is quoted again instead,
    /// so that nothing is paid for or taken out on a quote that no longer holds.
    /// </summary>
    public void OnShreddingRequested(ShredModel shredModel)
    {
        if (shredTarget is not { } target || !target.IsAlive || target.Destroyed || !target.GameObject.IsActiveInScene)
            return;

        var isCart = target.ItemType == ItemTypes.Cart;
        if (isCart && CartQuote(target) is var fresh && (fresh is null || !fresh.QuotesAlike(shredModel)))
        {
            if (fresh is not null)
                Show(fresh, target);
            return;
        }

        if (Main.CashManager.CurrentEmeralds < shredModel.ShredCost)
        {
            Refusal.NotEnoughEmeralds();
            return;
        }

        foreach (var gained in shredModel.ToGainResourcesModels)
            Crafting.ChangeResourceAmountBy(gained.ResourceType, gained.IconValueElementModel.Value);
        Main.CashManager.ChangeEmeraldsBy(-shredModel.ShredCost);
        Shredding?.Invoke(target);
        if (isCart)
        {
            foreach (var record in ShreddableRecords(target))
                Main.CartManager?.ClearItemFromCart(record);
        }
        else
        {
            target.Destroyed = true;
            Main.InteractionsManager.ClearInteractionIfAny();
        }
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move && interactable is not null)
            Shredder.HandleObjectPickup(interactable);
    }

    public void OnScrapInsertionImpossible() => Panel?.Hide();

    protected override void OnStart()
    {
        Shredder.ScrapInsertionPossible += OnScrapInsertionPossible;
        Shredder.CartScrapInsertionPossible += OnCartScrapInsertionPossible;
        Shredder.ScrapInsertionImpossible += OnScrapInsertionImpossible;
        Main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        Main.InteractionsManager.InteractionClosed += _ => OnScrapInsertionImpossible();
        Panel?.ShredClicked += OnShreddingRequested;
    }

    private ShredModel? CartQuote(Interactable cart)
    {
        var items = GetShreddableCartItems(cart, includeAttachedItems: true);
        if (items.Count == 0)
            return null;

        var yields = BlueprintSO.Sum(items.SelectMany(item => item.BlueprintSO!.ResourcesValues));
        return new ShredModel(items.Count * SingleShredCost, CurrentResourcesModels(), ToGain(yields));
    }

    private void Show(ShredModel quote, Interactable target)
    {
        if (shredTarget is Deposit before && before != target)
            before.StackChanged -= OnCartChanged;
        if (target is Deposit cart && shredTarget != target)
            cart.StackChanged += OnCartChanged;

        shredTarget = target;
        Panel?.Setup(quote);
    }

    // What the player adds to or takes from the cart while its quote is on show changes the quote there and then.
    private void OnCartChanged()
    {
        if (Panel is not { IsShown: true } panel || shredTarget is not { } cart)
            return;

        if (CartQuote(cart) is { } quote)
            panel.Setup(quote);
        else
            panel.Hide();
    }

    private static List<StashedObjectData> ShreddableRecords(Interactable cart) =>
        cart.SavableGameObjectData?.StashedObjects.FindAll(record =>
            Main.ItemsManager.GetItem(record.ID) is { BlueprintSO: not null } item
            && item.Prefab?.Prototype.Interactable is { } template && Shredder.IsShreddable(template)) ?? [];

    private List<ResourceElementModel> CurrentResourcesModels() =>
        [.. Crafting.CurrentResources.Select(pair => Element(pair.Key, pair.Value, CurrentResourcesTextColor))];

    private List<ResourceElementModel> ToGain(IEnumerable<Resource> resources) =>
        [.. resources.Select(resource => Element(resource.ResourceType, resource.Amount, ToGainResourcesTextColor))];

    private ResourceElementModel Element(ResourceType type, int amount, Color textColor)
    {
        var look = ResourceTypeSprites.FirstOrDefault(each => each.Type == type);
        return new ResourceElementModel(type, new IconValueElementModel(amount, look.Sprite, look.Color, textColor));
    }
}
