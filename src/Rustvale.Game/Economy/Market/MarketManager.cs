using System.Globalization;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Assembly;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Market;
using Rustvale.Game.World;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Economy.Market;

/// <summary>
/// The market: a stock of offers at drawn prices and a few hidden blueprints, drawn again each day, when the screen's
/// countdown runs out or when the player pays for it; and the four tabs' trades, which it prices, checks and pays for.
/// </summary>
public sealed class MarketManager : Component
{
    public const string BUYABLE_KEY_PREFIX = "Buyable_";
    public const string BUYABLE_BLUEPRINT_KEY_PREFIX = "BuyableBlueprint_";
    public const string NEXT_REROLL_DATE_PREF = "NextRerollDate";
    public const string NOT_ENOUGH_SPACE_TERM = "NotEnoughSpace";

    private float buyingHighMultiplier = 1.4f;
    private float buyingLowMultiplier = 0.7f;

    /// <summary>Whether this load has drawn the stock anew, so that nothing saved from before is brought back.</summary>
    private bool rerolledAtLoad;

    public event Action? MarketOpened;
    public event Action? MarketClosed;

    /// <summary>Raised once for each sale on the selling tab, with the sold thing's item id.</summary>
    public event Action<int>? ItemSold;

    public event Action<BlueprintModel>? BlueprintBought;

    public required SavableMarket SavableMarket { get; init; }

    /// <summary>The volume at the market's door, in which the player is offered the way in.</summary>
    public required ColliderDetector MarketEntrance { get; init; }

    public Color GoodPriceColor { get; init; } = new(0.5f, 0.85f, 0.4f);
    public Color AveragePriceColor { get; init; } = new(0.95f, 0.9f, 0.8f);
    public Color BadPriceColor { get; init; } = new(0.95f, 0.45f, 0.35f);
    public int EmeraldRefreshCost { get; init; } = 5;
    public int HoursToReroll { get; init; } = 24;

    /// <summary>How many offers one draw makes. An upgrade raises it.</summary>
    public int MaximumItemsToBuy { get; set; } = 15;

    public int MinimumTradeAmount { get; init; } = 10;

    public float BuyingHighMultiplier { get => buyingHighMultiplier; init => buyingHighMultiplier = value; }
    public float BuyingLowMultiplier { get => buyingLowMultiplier; init => buyingLowMultiplier = value; }

    /// <summary>What one resource given brings back of another. An upgrade raises it.</summary>
    public float TradeRatio { get; set; } = 0.5f;

    /// <summary>How many blueprints a draw offers, by weight.</summary>
    public IReadOnlyList<AmountAppearWeight> BlueprintsAmountWeights { get; init; } = [];

    /// <summary>The resources' icons for the trade tab; the crafting screen's, if the scene has one.</summary>
    public IReadOnlyList<ResourceTypeSprite> ResourceTypeSprites { get; set; } = [];

    public DateTime NextRerollDate { get => SavableMarket.NextRerollDate; set => SavableMarket.NextRerollDate = value; }
    public List<RolledItem> RolledItems { get => SavableMarket.RolledItems; set => SavableMarket.RolledItems = value; }

    public List<BlueprintModel> RolledBlueprints
    {
        get => SavableMarket.RolledBlueprints;
        set => SavableMarket.RolledBlueprints = value;
    }

    private static MainManager Main => MainManager.Instance;
    private static MarketPanel? Panel => Main.UIManager.MainscreenPanel.MarketPanel;
    private static TimeSpan Left(DateTime date) => date - PackedDate.Now;

    /// <summary>The effect of the upgrade for cheaper deals: the price factor's range, from two percentages.</summary>
    public void SetBuyingMultiplier(float value, float secondValue)
    {
        buyingHighMultiplier = secondValue / 100 + 1;
        buyingLowMultiplier = 1 - value / 100;
    }

    /// <summary>Hidden and to be found at the market. Judged when asked, since a gift or a task may have revealed it.</summary>
    public static bool IsMarketBuyableBlueprint(BlueprintModel blueprint) =>
        blueprint.CurrentState == BlueprintState.Hidden
        && blueprint.BlueprintSO.BlueprintGatherTypes.Contains(BlueprintGatherType.Market);

    /// <summary>The load step, after the wallet's.</summary>
    public void OnGameLoaded()
    {
        if (Main.InteractablesManager.ItemAlreadyBought(ItemTypes.ShredderStation))
            UnlockShredderTabs();

        rerolledAtLoad = false;
        InitializeBuyingMarket();
        InitializeBlueprintsMarket();
    }

    public void InitializeBuyingMarket()
    {
        if (RerollIfDue())
            return;

        if (RolledItems.Count > 0)
            return;

        if (SavableMarket.SavableMarketData is { } saved)
        {
            foreach (var data in saved.BuyableItemsDatas)
            {
                if (Main.ItemsManager.GetItem(data.ID) is not { } item)
                {
                    App.Log.Warning($"The market offered item {data.ID}, which this game does not know; the offer is left out.");
                    continue;
                }

                AddOffer(item, data.Amount, data.Price);
            }

            return;
        }

        foreach (var item in Main.ItemsManager.ItemsSO.Where(item => item.BuyableOnMarket).OrderBy(item => item.Id))
        {
            var key = string.Format(CultureInfo.InvariantCulture, "{0}{1}", BUYABLE_KEY_PREFIX, item.Id);
            if (!App.Preferences.Has(key))
                continue;

            var numbers = App.Preferences.GetString(key).Split('_');
            for (var i = 0; i + 1 < numbers.Length; i += 2)
            {
                if (int.TryParse(numbers[i], CultureInfo.InvariantCulture, out var amount)
                    && int.TryParse(numbers[i + 1], CultureInfo.InvariantCulture, out var price))
                    RolledItems.Add(new RolledItem(item, amount, price));
            }
        }
    }

    public void InitializeBlueprintsMarket()
    {
        // A draw made by this load stands even when it offered no blueprint: what was offered before has expired.
        if (rerolledAtLoad || RerollIfDue() || RolledBlueprints.Count > 0)
            return;

        var crafting = Main.CraftingManager?.Blueprints ?? [];
        if (SavableMarket.SavableMarketData is { } saved)
        {
            foreach (var data in saved.BlueprintDatas)
            {
                if (crafting.Find(model => model.BlueprintSO.ItemSO?.Id == data.ItemID) is { } blueprint)
                    RolledBlueprints.Add(blueprint);
            }

            return;
        }

        foreach (var blueprint in crafting.Where(IsMarketBuyableBlueprint))
        {
            var id = blueprint.BlueprintSO.ItemSO?.Id;
            var key = string.Format(CultureInfo.InvariantCulture, "{0}{1}", BUYABLE_BLUEPRINT_KEY_PREFIX, id);
            if (App.Preferences.Has(key))
                RolledBlueprints.Add(blueprint);
        }
    }

    /// <summary>Draws the offers and the blueprints anew, and moves the next draw a day on.</summary>
    public void RerollMarketObjects()
    {
        NextRerollDate = PackedDate.Now.AddHours(HoursToReroll);
        var random = App.Random;
        List<ItemSO> pool = [.. Main.ItemsManager.ItemsSO.Where(item => item.BuyableOnMarket).OrderBy(item => item.Id)];
        var total = pool.Sum(item => (long)item.MarketAppearingChance);

        RolledItems.Clear();
        for (var i = 0; i < MaximumItemsToBuy && total > 0; i++)
        {
            if (DrawIndex(pool, item => item.MarketAppearingChance, random.NextInt64(total)) is not { } drawn)
                continue;

            var item = pool[drawn];
            var pieces = random.Next(Math.Max(1, item.MaximumMarketPieces)) + 1;
            var factor = buyingLowMultiplier + random.NextSingle() * (buyingHighMultiplier - buyingLowMultiplier);
            AddOffer(item, pieces, OfferPrice(TemplateValue(item), factor));
        }

        RolledBlueprints.Clear();
        var weights = BlueprintsAmountWeights;
        var weightsTotal = weights.Sum(entry => (long)entry.Weight);
        var count = weightsTotal > 0 && DrawIndex(weights, entry => entry.Weight, random.NextInt64(weightsTotal)) is { } at
            ? weights[at].Amount
            : 0;
        RolledBlueprints = RollRandomBlueprints(count);
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Up to so many distinct blueprints to be found at the market, drawn by weight, in the order drawn.</summary>
    public List<BlueprintModel> RollRandomBlueprints(int amount)
    {
        List<BlueprintModel> pool = [.. (Main.CraftingManager?.Blueprints ?? []).Where(IsMarketBuyableBlueprint)];
        List<BlueprintModel> drawn = [];
        for (var i = 0; i < amount && pool.Count > 0; i++)
        {
            var total = pool.Sum(model => (long)model.BlueprintSO.MarketWeight);
            if (total <= 0 || DrawIndex(pool, model => model.BlueprintSO.MarketWeight, App.Random.NextInt64(total)) is not { } at)
                continue;

            drawn.Add(pool[at]);
            pool.RemoveAt(at);
        }

        return drawn;
    }

    /// <summary>
    /// The entry that a draw of r falls on: the first whose running sum of weights is above r, so that an entry of
    /// weight 0 is never drawn. Null when r lies past them all.
    /// </summary>
    public static int? DrawIndex<T>(IReadOnlyList<T> entries, Func<T, int> weight, long r)
    {
        long sum = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            sum += weight(entries[i]);
            if (r < sum)
                return i;
        }

        return null;
    }

    /// <summary>What one piece costs at a price factor: the factor times the value in single precision, halves to even.</summary>
    public static int OfferPrice(int value, float factor) =>
        Whole.HalfToEven(factor * value);

    /// <summary>The market screen's countdown ran out, or a refresh was paid for: a new draw, shown at once.</summary>
    public void OnTimerEnded()
    {
        RerollMarketObjects();
        UpdateBuyingPanel();
        UpdateBlueprintsPanel();
    }

    public void OnMarketCategoryOpened(MarketCategory category)
    {
        switch (category)
        {
            case MarketCategory.Selling:
                InitializeSellingMarket();
                break;
            case MarketCategory.Buying:
                UpdateBuyingPanel();
                break;
            case MarketCategory.Blueprints:
                UpdateBlueprintsPanel();
                break;
            case MarketCategory.Trade:
                UpdateTradePanel();
                break;
        }
    }

    /// <summary>One card for each kind of stored object, at what the market pays for it, in the order of their names.</summary>
    public void InitializeSellingMarket()
    {
        if (Panel is not { } panel || Main.WarehouseManager is not { } warehouse)
            return;

        List<UIItemModel> cards = [];
        foreach (var record in warehouse.DistinctStashedObjects())
        {
            if (Main.ItemsManager.GetItem(record.ID) is not { } item)
                continue;

            List<ItemSO> parts =
                [.. record.AttachedObjectDatas.Select(part => Main.ItemsManager.GetItem(part.ItemType)).OfType<ItemSO>()];
            var picture = item.MiniatureOf(record.Color, record.LastRenovationStep) is { } texture ? new Sprite(texture) : null;
            cards.Add(new UIMarketModel(SellingPrice(record), 0, GoodPriceColor, item, record, parts, picture, Color.White,
                item.TranslationID, warehouse.GetStashedObjectsAmount(record), true, false));
        }

        panel.InitializeMarketSellingPanel(ByTitle(cards), warehouse.StackedItemsAmount, warehouse.MaxCapacity);
    }

    /// <summary>
    /// What the market pays for one stored object: its value and its parts', a renewable's fully renewed pieces counting
    /// double, and a structure with every connection filled raised by the workshop's factor.
    /// </summary>
    public int SellingPrice(StashedObjectData record)
    {
        if (Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.Interactable is not { } template)
            return 0;

        var renewable = template.HasInteractionType(InteractionTypes.Renew, false);
        long price = template.GetValue() * (FullyRenewed(template, record.LastRenovationStep, renewable) ? 2L : 1L);
        foreach (var attached in record.AttachedObjectDatas)
        {
            if (Main.ItemsManager.GetItem(attached.ItemType)?.Prefab?.Prototype.Interactable is not { } part)
                continue;

            var doubled = renewable && part.HasInteractionType(InteractionTypes.Renew, false)
                && FullyRenewed(part, attached.LastRenovationStep, true);
            price += doubled ? 2L * part.GetValue() : part.GetValue();
        }

        if (template.ComplexPart is { ComplexPartType: ComplexPartType.Base } complex
            && complex.Connections.Count == record.AttachedObjectDatas.Count)
        {
            var multiplier = Main.WorkshopManager?.AllPartsConnectedMultiplier ?? WorkshopManager.DEFAULT_MULTIPLIER;
            return Whole.HalfToEven(price * multiplier);
        }

        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    /// <summary>The offers with pieces left, one card for each thing at each price, in the order of their names.</summary>
    public void UpdateBuyingPanel()
    {
        if (Panel is not { } panel || Main.WarehouseManager is not { } warehouse)
            return;

        List<UIMarketModel> cards = [];
        foreach (var offer in RolledItems.Where(offer => offer.Amount > 0))
        {
            var value = TemplateValue(offer.ItemSO);
            var colour = offer.Price < value ? GoodPriceColor : offer.Price > value ? BadPriceColor : AveragePriceColor;
            var record = new StashedObjectData(offer.ItemSO.Id, Color.White, InteractionTypes.None, []);
            var picture = offer.ItemSO.MiniatureSprite is { } texture ? new Sprite(texture) : null;
            var card = new UIMarketModel(offer.Price, 0, colour, offer.ItemSO, record, null, picture, Color.White,
                offer.ItemSO.TranslationID, offer.Amount, true, false);
            if (cards.Find(each => each.IsSame(card)) is { } same)
                same.Amount += card.Amount;
            else
                cards.Add(card);
        }

        panel.InitializeMarketBuyingPanel(ByTitle(cards), warehouse.StackedItemsAmount, warehouse.MaxCapacity,
            Left(NextRerollDate), EmeraldRefreshCost);
    }

    /// <summary>
    /// The blueprints on offer that are still hidden: one found elsewhere since the draw is no longer sold. The count of
    /// those still to be found includes the ones on offer.
    /// </summary>
    public void UpdateBlueprintsPanel()
    {
        if (Panel is not { } panel)
            return;

        List<UIItemModel> cards = [];
        foreach (var blueprint in RolledBlueprints.Where(IsMarketBuyableBlueprint))
        {
            var item = blueprint.BlueprintSO.ItemSO;
            var picture = item?.MiniatureSprite is { } texture ? new Sprite(texture) : null;
            cards.Add(new UIBlueprintModel(blueprint, picture, Color.White, item?.TranslationID ?? "", false));
        }

        var notFound = (Main.CraftingManager?.Blueprints ?? []).Count(IsMarketBuyableBlueprint);
        panel.InitializeMarketBlueprintsPanel(ByTitle(cards), notFound, Left(NextRerollDate), EmeraldRefreshCost);
    }

    public void UpdateTradePanel()
    {
        if (Panel is not { } panel || Main.CraftingManager is not { } crafting)
            return;

        List<ResourceElementModel> models = [];
        foreach (var (type, amount) in crafting.CurrentResources)
        {
            var look = ResourceTypeSprites.FirstOrDefault(each => each.Type == type);
            models.Add(new ResourceElementModel(type, new IconValueElementModel(amount, look.Sprite, look.Color, Color.Clear)));
        }

        panel.InitializeMarketTradePanel(new MarketTradeModel(TradeRatio, MinimumTradeAmount, models));
    }

    /// <summary>Sells so many stored objects equal to this one, at the price of one each.</summary>
    public void OnSellObjectsRequest(StashedObjectData record, int amount, int piecePrice)
    {
        if (Main.WarehouseManager is not { } warehouse)
            return;

        // Only what is still stored is paid for, so that a card which outlived its stock sells nothing.
        var sold = Math.Min(amount, warehouse.GetStashedObjectsAmount(record));
        if (sold <= 0)
        {
            InitializeSellingMarket();
            return;
        }

        warehouse.RemoveFromWarehouse(record, sold);
        Main.CashManager.ChangeCashBy(Total(sold, piecePrice));
        InitializeSellingMarket();
        ItemSold?.Invoke(record.ID);
    }

    /// <summary>
    /// Buys so many pieces of an offer into the warehouse, if there is room and the cash. The pieces come off the offers of
    /// that thing at that price that have some left, and no more can be bought than they hold.
    /// </summary>
    public void OnBuyObjectsRequest(ItemSO item, int amount, int piecePrice)
    {
        List<RolledItem> offers =
            [.. RolledItems.Where(offer => offer.ItemSO == item && offer.Price == piecePrice && offer.Amount > 0)];
        if (Main.WarehouseManager is not { } warehouse || amount <= 0 || offers.Sum(offer => (long)offer.Amount) < amount)
        {
            UpdateBuyingPanel();
            return;
        }

        if (warehouse.SlotsLeft < amount)
        {
            Refusal.Tell(NOT_ENOUGH_SPACE_TERM);
            return;
        }

        var cost = (long)amount * piecePrice;
        if (Main.CashManager.CurrentCash < cost)
        {
            Refusal.NotEnoughMoney();
            return;
        }

        Main.CashManager.ChangeCashBy(-Total(amount, piecePrice));
        warehouse.StashInWarehouse(new StashedObjectData(item.Id, Color.White, InteractionTypes.None, []), amount);
        var left = amount;
        foreach (var offer in offers)
        {
            var taken = Math.Min(left, offer.Amount);
            (offer.Amount, left) = (offer.Amount - taken, left - taken);
        }

        UpdateBuyingPanel();
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Buys an offered blueprint for emeralds; the crafting manager reveals it. One revealed since is refused.</summary>
    public void OnBuyBlueprintRequest(BlueprintModel blueprint)
    {
        if (!IsMarketBuyableBlueprint(blueprint) || !RolledBlueprints.Contains(blueprint))
        {
            UpdateBlueprintsPanel();
            return;
        }

        var cost = blueprint.BlueprintSO.MarketBuyEmeraldCost;
        if (Main.CashManager.CurrentEmeralds < cost)
        {
            Main.UIManager.MainscreenPanel.IndicateAdButton();
            Refusal.NotEnoughEmeralds();
            return;
        }

        Main.CashManager.ChangeEmeraldsBy(-cost);
        RolledBlueprints.Remove(blueprint);
        BlueprintBought?.Invoke(blueprint);
        UpdateBlueprintsPanel();
        Main.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Gives so much of one resource for the traded share of it in another.</summary>
    public void OnExchangeRequested(ResourceType toGive, ResourceType toGet, int value)
    {
        // Never more than is held, so that a stale request cannot conjure resources out of a debt.
        if (Main.CraftingManager is not { } crafting || toGive == toGet || value <= 0
            || crafting.CurrentResources.GetValueOrDefault(toGive) < value)
            return;

        crafting.ChangeResourceAmountBy(toGive, -value);
        crafting.ChangeResourceAmountBy(toGet, MarketTradeModel.Returned(TradeRatio, value));
        UpdateTradePanel();
    }

    /// <summary>A video buys a new draw.</summary>
    public void OnRefreshMarketRequest() => GlobalManagers.Get.AdsManager.ShowRewardedForMarketRefresh(OnTimerEnded);

    public void OnEmeraldRefreshMarketRequest()
    {
        if (Main.CashManager.CurrentEmeralds < EmeraldRefreshCost)
        {
            Refusal.NotEnoughEmeralds();
            return;
        }

        Main.CashManager.ChangeEmeraldsBy(-EmeraldRefreshCost);
        OnTimerEnded();
    }

    public void OnPlayerTriggersEntrance() => Main.UIManager.MainscreenPanel.TriggerEnterMarketButtonVisibility(true);

    public void OnPlayerLeftEntrance()
    {
        if (!MarketEntrance.CollidingObjects.Any(thing => thing.IsAlive))
            Main.UIManager.MainscreenPanel.TriggerEnterMarketButtonVisibility(false);
    }

    protected override void OnStart()
    {
        var main = Main;
        var ui = main.UIManager;
        ui.MarketOpened += OnMarketOpened;
        ui.MarketClosed += () => MarketClosed?.Invoke();
        ui.MarketCategoryOpened += OnMarketCategoryOpened;
        ui.MarketSellObjectsRequest += OnSellObjectsRequest;
        ui.MarketBuyObjectsRequest += OnBuyObjectsRequest;
        ui.MarketBuyBlueprintRequest += OnBuyBlueprintRequest;
        ui.RefreshMarketRequest += OnRefreshMarketRequest;
        ui.EmeraldRefreshMarketRequest += OnEmeraldRefreshMarketRequest;
        ui.TimerEnded += OnTimerEnded;
        Panel?.ExchangeRequested += OnExchangeRequested;
        main.CashManager.CashAmountChanged += cash => Panel?.UpdateCashText(cash);
        main.CashManager.EmeraldsAmountChanged += emeralds => Panel?.UpdateEmeraldsText(emeralds);
        main.BuyingManager?.ObjectBought += bought =>
        {
            if (bought.ItemType == ItemTypes.ShredderStation)
                UnlockShredderTabs();
        };
        MarketEntrance.ColliderDetected += _ => OnPlayerTriggersEntrance();
        MarketEntrance.OldColliderRemoved += _ => OnPlayerLeftEntrance();
        if (ResourceTypeSprites.Count == 0 && ui.MainscreenPanel.CraftingPanel is { } craftingScreen)
            ResourceTypeSprites = craftingScreen.ResourceTypeSprites;
    }

    private static int TemplateValue(ItemSO item) => item.Prefab?.Prototype.Interactable?.GetValue() ?? 0;

    private static bool FullyRenewed(Interactable template, InteractionTypes lastStep, bool renewable) =>
        renewable && template is Renewable { RenovationSteps.Count: > 0 } renewed
        && renewed.GetLastStep().InteractionType == lastStep;

    // So many pieces at one price, cut to the range of the wallet instead of wrapping round.
    private static int Total(int amount, int piecePrice) =>
        (int)Math.Clamp((long)amount * piecePrice, int.MinValue, int.MaxValue);

    // A stable sort, so that equal names keep their order.
    private List<UIItemModel> ByTitle(IEnumerable<UIItemModel> cards) =>
        [.. cards.OrderBy(card => App.Localiser.Translate(card.TitleTerm), TextOrder.Instance)];

    // The wallet's counters on the screen start from what it holds, and follow it from then on.
    private void OnMarketOpened()
    {
        var wallet = Main.CashManager;
        Panel?.UpdateCashText(wallet.CurrentCash);
        Panel?.UpdateEmeraldsText(wallet.CurrentEmeralds);
        MarketOpened?.Invoke();
    }

    private bool RerollIfDue()
    {
        if (!SavableMarket.Loaded)
        {
            if (!App.Preferences.Has(NEXT_REROLL_DATE_PREF))
            {
                Reroll();
                return true;
            }

            var text = App.Preferences.GetString(NEXT_REROLL_DATE_PREF);
            NextRerollDate = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var packed)
                ? PackedDate.Unpack(packed)
                : DateTime.MinValue;
        }

        if (NextRerollDate < PackedDate.Now)
        {
            Reroll();
            return true;
        }

        return false;
    }

    private void Reroll()
    {
        RerollMarketObjects();
        rerolledAtLoad = true;
    }

    private void AddOffer(ItemSO item, int pieces, int price)
    {
        if (RolledItems.Find(offer => offer.ItemSO == item && offer.Price == price) is { } same)
            same.Amount = (int)Math.Min(int.MaxValue, (long)same.Amount + pieces);
        else
            RolledItems.Add(new RolledItem(item, pieces, price));
    }

    private void UnlockShredderTabs()
    {
        Panel?.UnlockBlueprintsTab();
        Panel?.UnlockTradeTab();
    }
}
