/*
 * Builds the market window with its four tab bodies and hands back a MarketPanel wired to their
 * widgets. Buying, Selling and Blueprints share one shape, put together from Grid, EmptyNote, Side
 * and TabBody: a scrolling grid of cards beside a block for the chosen one. Trade has its own
 * layout of resource toggles and a slider. Each of these four methods returns the component it has
 * added to its tab's GameObject, through which Build finds the widget to show. The four bodies
 * start inactive, so a freshly built window shows the NoTabChosen note.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Market;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the market: the button at its door, and its window with a tab for buying, selling, blueprints and trade,
/// each a grid of priced cards beside the chosen one, or the trade's two rows of resources and its slider.
/// </summary>
internal static class MarketScreen
{
    /// <summary>
    /// The three card grids share this count, so their cards come out alike from tab to tab.
    /// </summary>
    private const int COLUMNS = 5;
    /// <summary>
    /// The width of the block beside the grid. It is fixed, while the grid grows into the rest of
    /// the row.
    /// </summary>
    private const float SIDE_WIDTH = 34 * GAP;

    /// <summary>One offer's card: the thing on a light plate, its name with the count, and the price of one piece.</summary>
    private static readonly Template<DisplayedModelElement> Card = new(() =>
    {
        // One card serves both currencies. It starts with the cash icon, and the element below is
        // given both icons and the emerald colour, so that it can turn this same icon and label to
        // either.
        var priceIcon = new Picture(Furniture.CashIcon) { Size = 2.5f * GAP };
        var price = new Label { Name = "Card price", Size = SMALL_TEXT, Weight = FontWeight.Bold, Wraps = false };
        var chip = new Panel
        {
            Anchor = Anchor.TopRight,
            Margin = GAP / 2,
            Padding = (GAP, GAP / 4),
            Color = Well.WithAlpha(0.75f),
            Radius = GAP,
            BlocksPointer = false,
            Children = [new Row { Spacing = GAP / 2, Children = [priceIcon, price] }],
        };
        // The chip is handed to Furniture.Card, which lays it on the card. It lets the pointer
        // through, so a click on the price still chooses the card.
        var card = Furniture.Card("Market card", chip);

        return card.Button.GameObject.Add(new DisplayedMarketElement
        {
            Button = card.Button,
            BackgroundImage = card.Background,
            InnerBackgroundImage = card.Plate,
            ModelImage = card.Picture,
            TitleLocalization = card.Title,
            Blende = card.Shade,
            SelectedColor = Furniture.SelectedCard,
            PriceText = price,
            PriceIcon = priceIcon,
            CashIcon = Furniture.CashIcon,
            EmeraldIcon = Furniture.EmeraldIcon,
            EmeraldPriceColor = Emerald,
        });
    });

    /// <summary>
    /// Makes the whole screen. The header, the tab bodies and the note are made first, since both
    /// the window's layout and the MarketPanel at the end refer to them.
    /// </summary>
    public static MarketPanel Build()
    {
        // The button starts hidden and goes into no Children list here, so MarketPanel.EnterButton
        // is how other code gets hold of it to place and show it. Its radius is half its height,
        // which rounds the ends fully.
        var enter = new Button("EnterMarket")
        {
            Name = "Enter market",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 26 * GAP),
            Width = 26 * GAP,
            Height = 7 * GAP,
            Radius = 7 * GAP / 2,
            Look = ButtonLook.Primary,
            Icon = MaterialIconKind.Storefront,
            Children = [Furniture.KeyBadge("FKey")],
        };
        var close = Furniture.CloseButton();
        var buyingTab = Tab("MarketBuying", MaterialIconKind.Cart);
        var sellingTab = Tab("MarketSelling", MaterialIconKind.CashMultiple);
        // This tab and the trade's are switched off straight after they are made, so the header
        // opens with buying and selling until something sets the other two active.
        var blueprintsTab = Tab("MarketBlueprints", MaterialIconKind.FileDocumentOutline);
        var tradeTab = Tab("MarketTrade", MaterialIconKind.SwapHorizontal);
        (blueprintsTab.Active, tradeTab.Active) = (false, false);
        var cash = new Label { Name = "Market cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Market emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        // The spacer pushes the balances to the right end. The empty widget of one GAP has the
        // row's spacing on both sides of it, so cash and emeralds stand 3 GAP apart, while an icon
        // and its figure are one GAP apart.
        var header = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = GAP,
            Children =
            [
                buyingTab, sellingTab, blueprintsTab, tradeTab, Furniture.Spacer(),
                new Picture(Furniture.CashIcon), cash, new Widget { Width = GAP }, new Picture(Furniture.EmeraldIcon), emeralds,
            ],
        };

        var buying = Buying();
        var selling = Selling();
        var blueprints = Blueprints();
        var trade = Trade();
        // This note shares its space with the four tab bodies and is the one child there that
        // starts active. The panel receives it as NoTabChosen and has to hide it when a body is
        // shown, or the two would overlap.
        var noTab = new Column
        {
            Name = "No market tab",
            Anchor = Anchor.Centre,
            MaxWidth = 520,
            Spacing = 2 * GAP,
            Children =
            [
                new Picture(new Sprite(MaterialIconKind.Storefront, MutedText)) { Size = 10 * GAP, Anchor = Anchor.Top },
                new Label("MarketPickTab") { Align = TextAlign.Centre, Color = MutedText },
            ],
        };
        // The builders return components, so the widget is looked up on each one's GameObject. The
        // ! holds because each of the four adds its component to the GameObject of a widget; a
        // builder that put it elsewhere would leave a null in this list.
        var tabs = new Widget
        {
            Grow = 1,
            Children = [noTab, buying.GameObject.Find<Widget>()!, selling.GameObject.Find<Widget>()!,
                blueprints.GameObject.Find<Widget>()!, trade.GameObject.Find<Widget>()!],
        };
        var window = Furniture.Page("Market", close, new Column { Spacing = 2 * GAP, Children = [header, tabs] });
        // The door's button is not in the window's layer: the display lays it under every page and dialog, so that an
        // open one covers it and takes its clicks.
        var root = new Widget { Name = "Market", Children = [window] };
        // PanelContainer is the page alone, without the root, so hiding the page leaves the object
        // that carries this component active.
        return root.GameObject.Add(new MarketPanel
        {
            EnterButton = enter,
            ExitButton = close,
            BuyingCategoryButton = buyingTab,
            SellingCategoryButton = sellingTab,
            BlueprintsCategoryButton = blueprintsTab,
            TradeCategoryButton = tradeTab,
            CashText = cash,
            EmeraldsText = emeralds,
            BuyingPanel = buying,
            SellingPanel = selling,
            BlueprintsPanel = blueprints,
            TradePanel = trade,
            PanelContainer = window,
            NoTabChosen = noTab,
        });
    }

    /// <summary>
    /// The term doubles as the toggle's name, so terms must differ for the tabs to be told apart by
    /// name. The toggles are put in no ToggleGroup here.
    /// </summary>
    private static Toggle Tab(string term, MaterialIconKind icon) =>
        new(term) { Name = term, Icon = icon, Padding = (2 * GAP, 0) };

    /// <summary>
    /// Sets out the offers, the chosen one's details and the restock controls. The same widgets go
    /// both into the layout and into the panel's fields.
    /// </summary>
    private static MarketBuyingPanel Buying()
    {
        // Grid returns the same scroll view that it gives through its out parameter, so the result
        // can be dropped.
        Grid("Offers", out var cards, out var scroll);
        var empty = EmptyNote("MarketSoldOut");
        var (side, info, column, hint, title, price) = Side("MarketBuyHint", "MarketBuyNote");
        var buy = new Button("MarketBuy")
        {
            Name = "Buy offer",
            Icon = MaterialIconKind.CartArrowDown,
            Look = ButtonLook.Primary,
        };
        // The column that Side returns ends in a spacer, so a button added now drops to the foot
        // of the block.
        column.Add(buy);
        var capacity = new Label("MarketWarehouseCapacity") { Name = "Market capacity", Color = MutedText, Wraps = false };
        var (restock, timer, refresh, emeraldRefresh) = Restock();
        var top = new Row { Height = CONTROL_HEIGHT, Spacing = 2 * GAP, Children = [capacity, Furniture.Spacer(), restock] };
        // The note lies in front of the grid in the same space, so it appears where the cards
        // would be. It starts hidden, as EmptyNote makes it.
        var tab = TabBody("Buying tab", top, new Widget { Grow = 1, Children = [scroll, empty] }, side);
        // The cost in emeralds has no label of its own: EmeraldsRefreshCostText is the label of
        // the refresh button itself, so setting the cost changes what the button reads.
        return tab.GameObject.Add(new MarketBuyingPanel
        {
            ModelsDisplayingPanel = cards,
            SelectedElementInfoContainer = info,
            SelectedElementTitle = title,
            SelectedElementPrice = price,
            WarehouseCapacityParams = capacity,
            EmptyNote = empty,
            SelectionHint = hint,
            BuyButton = buy,
            RefreshButton = refresh,
            EmeraldRefreshButton = emeraldRefresh,
            EmeraldsRefreshCostText = emeraldRefresh.Label,
            TimerParam = timer,
        });
    }

    /// <summary>
    /// Follows Buying step by step, but without the restock controls, as the cards here are the
    /// player's own goods and are not drawn anew.
    /// </summary>
    private static MarketSellingPanel Selling()
    {
        Grid("Stock to sell", out var cards, out var scroll);
        var empty = EmptyNote("MarketNothingToSell");
        var (side, info, column, hint, title, price) = Side("MarketSellHint", "MarketSellNote");
        var sell = new Button("MarketSell") { Name = "Sell stock", Icon = MaterialIconKind.CashPlus, Look = ButtonLook.Primary };
        column.Add(sell);
        var capacity = new Label("MarketWarehouseCapacity") { Name = "Market capacity", Color = MutedText, Wraps = false };
        // The spacer sends the note about prices to the right, to the place that the restock
        // controls take in the other two card tabs.
        var top = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = 2 * GAP,
            Children = [capacity, Furniture.Spacer(), Furniture.Note("MarketSellPrices")],
        };
        var tab = TabBody("Selling tab", top, new Widget { Grow = 1, Children = [scroll, empty] }, side);
        return tab.GameObject.Add(new MarketSellingPanel
        {
            ModelsDisplayingPanel = cards,
            SelectedElementInfoContainer = info,
            SelectedElementTitle = title,
            SelectedElementPrice = price,
            WarehouseCapacityParams = capacity,
            EmptyNote = empty,
            SelectionHint = hint,
            SellButton = sell,
        });
    }

    /// <summary>
    /// Follows Buying, restock controls included, with the number of blueprints not found in place
    /// of the warehouse's capacity.
    /// </summary>
    private static MarketBlueprintsPanel Blueprints()
    {
        Grid("Blueprints on offer", out var cards, out var scroll);
        var none = EmptyNote("MarketNoBlueprints");
        // Blueprints are priced in emeralds, so Side is given that icon and colour instead of
        // falling back on cash.
        var (side, info, column, hint, title, price) =
            Side("MarketBlueprintHint", "MarketBlueprintNote", Furniture.EmeraldIcon, Emerald);
        var buy = new Button("MarketBuyBlueprint")
        {
            Name = "Buy blueprint",
            Icon = MaterialIconKind.FileDocumentCheckOutline,
            Look = ButtonLook.Primary,
        };
        column.Add(buy);
        var notFound = new Label("MarketBlueprintsNotFound") { Name = "Blueprints not found", Color = MutedText, Wraps = false };
        var (restock, timer, refresh, emeraldRefresh) = Restock();
        var top = new Row { Height = CONTROL_HEIGHT, Spacing = 2 * GAP, Children = [notFound, Furniture.Spacer(), restock] };
        var tab = TabBody("Blueprints tab", top, new Widget { Grow = 1, Children = [scroll, none] }, side);
        return tab.GameObject.Add(new MarketBlueprintsPanel
        {
            BuyButton = buy,
            RefreshButton = refresh,
            EmeraldRefreshButton = emeraldRefresh,
            ModelsDisplayingPanel = cards,
            SelectedElementInfoContainer = info,
            SelectedElementTitle = title,
            SelectedElementPrice = price,
            NoBlueprintsRolledText = none,
            AmountOfNotFoundBlueprintsText = notFound,
            TimerParam = timer,
            EmeraldsRefreshCostText = emeraldRefresh.Label,
            SelectionHint = hint,
        });
    }

    /// <summary>
    /// The trade: what is held along the top, a row of resources to give and one to get, and the slider of packets with
    /// what goes and what comes back.
    /// </summary>
    private static MarketTradePanel Trade()
    {
        // The list is needed because held is walked twice, once for the slots and once for the
        // elements. Without ToList the second walk would build new widgets, and the panel would
        // write its figures into ones that are not on the screen. The same goes for give and get
        // below.
        var held = ResourceIcons.All.Select(look => IconValue(look)).ToList();
        var heldRow = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = 3 * GAP,
            Children = [Furniture.Note("MarketTradeHeld"), .. held.Select(each => each.Slot)],
        };
        // Each side has its own group, so a choice on one leaves the other alone. It also means
        // that the same resource can be chosen on both sides, the case that the "MarketTradeSame"
        // label is for.
        var giveGroup = new ToggleGroup();
        var getGroup = new ToggleGroup();
        // The give side starts on the first resource and the get side on the second, so that the
        // trade opens on two different ones. This takes at least two entries in ResourceIcons.All;
        // with one, nothing would be lit on the get side.
        var give = ResourceIcons.All.Select((look, i) => Choice(look, giveGroup, on: i == 0)).ToList();
        var get = ResourceIcons.All.Select((look, i) => Choice(look, getGroup, on: i == 1)).ToList();
        var giveTitle = new Label { Name = "To give", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Wraps = false };
        var getTitle = new Label { Name = "To get", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Wraps = false };
        var giveAmount = new Label { Name = "Give amount", Size = TITLE_TEXT, Weight = FontWeight.Bold, Wraps = false };
        var getAmount = new Label
        {
            Name = "Get amount",
            Size = TITLE_TEXT,
            Weight = FontWeight.Bold,
            Color = Cash,
            Wraps = false,
        };
        // The slider counts packets and moves in whole steps. No range is set here, so its limits
        // are left to the panel that holds it.
        var slider = new Slider { Name = "Trade packets", WholeNumbers = true, Grow = 1 };
        var exchange = new Button("MarketExchange")
        {
            Name = "Exchange",
            Icon = MaterialIconKind.SwapHorizontalBold,
            Look = ButtonLook.Primary,
            Width = 30 * GAP,
        };
        // What the give figure reads as, since it pairs what goes with what is held.
        var giveCaption = new Label("MarketTradeGiveOfHeld") { Name = "Give caption", Size = SMALL_TEXT, Color = MutedText, Wraps = false };
        // The give side pairs its figure with a caption, while the get side passes null and shows
        // the figure alone.
        var giveSide = Side("MarketTradeGive", give.Select(each => each.Toggle), giveTitle, giveAmount, giveCaption);
        var getSide = Side("MarketTradeGet", get.Select(each => each.Toggle), getTitle, getAmount, null);
        var rate = Furniture.Note("MarketTradeRate");
        var arrow = new Picture(new Sprite(MaterialIconKind.ArrowRightBold, Accent)) { Size = 6 * GAP, Anchor = Anchor.Centre };
        var block = new Column
        {
            Name = "Exchange block",
            Spacing = 2 * GAP,
            Children =
            [
                new Row { Spacing = 2 * GAP, Children = [Furniture.Note("MarketTradePackets"), slider] },
                new Row { Children = [rate, Furniture.Spacer(), exchange] },
            ],
        };
        // The label and the exchange block are stacked in one card, with the block showing at
        // first. The panel holds both, so that it can show one in place of the other.
        var impossible = new Label("MarketTradeSame")
        {
            Name = "Same resource",
            Active = false,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // Theme has to be written out, since the plain name Card means this class's template here
        // and not the theme's colour.
        var card = new Panel
        {
            Color = Theme.Card,
            Padding = 3 * GAP,
            Children = [new Column { Spacing = 2 * GAP, Children = [block, impossible] }],
        };
        // The arrow's strip has a fixed width and the two sides both grow, so they share the rest
        // of the row and the arrow stays between them.
        var between = new Widget { Width = 6 * GAP, Children = [arrow] };
        var sides = new Row { Spacing = 3 * GAP, Children = [giveSide, between, getSide] };
        // This tab does not go through TabBody, so it must start itself inactive like the others.
        // The spacer at the end takes up the spare height and keeps the rows at the top.
        var tab = new Column
        {
            Name = "Trade tab",
            Active = false,
            Spacing = 2 * GAP,
            Children = [heldRow, sides, card, Furniture.Spacer()],
        };
        // The three lists follow the order of ResourceIcons.All. The toggles carry their
        // resource's type, but IconValue puts none on its elements, so a held figure is matched to
        // its resource by its place in the list.
        return tab.GameObject.Add(new MarketTradePanel
        {
            ExchangeButton = exchange,
            ExchangeBlock = block,
            ImpossibleExchangeText = impossible,
            ToGiveResourceTitle = giveTitle,
            ToGetResourceTitle = getTitle,
            ResourceTradeSlider = slider,
            ToGiveAmountText = giveAmount,
            ToGetAmountText = getAmount,
            ResourceElements = [.. held.Select(each => each.Element)],
            ToGiveResourceToggles = [.. give.Select(each => each.Resource)],
            ToGetResourceToggles = [.. get.Select(each => each.Resource)],
            RateNote = rate,
        });

        // Inside Trade this local function hides the class's own method of the same name, so the
        // calls to Side above come here.
        static Panel Side(string term, IEnumerable<Toggle> toggles, Label title, Label amount, Label? caption)
        {
            Widget figure = caption is null ? amount : new Row { Spacing = 2 * GAP, Children = [caption, amount] };
            // The toggles all get the same Grow, so they share the row's width equally however
            // many resources there are.
            var choices = new Row { Spacing = GAP, Children = toggles };
            foreach (var toggle in choices.Children)
                toggle.Grow = 1;
            return new Panel
            {
                Grow = 1,
                Color = Theme.Card,
                Padding = 2 * GAP,
                Children =
                [
                    new Column
                    {
                        Spacing = 2 * GAP,
                        Children = [Furniture.Heading(term), choices, new Row { Children = [title, Furniture.Spacer(), figure] }],
                    },
                ],
            };
        }
    }

    /// <summary>
    /// Pairs a toggle for the layout with the ResourceToggle that ties it to its resource. The
    /// second is added to the first's GameObject, so the two live and go together.
    /// </summary>
    private static (Toggle Toggle, ResourceToggle Resource) Choice(ResourceTypeSprite look, ToggleGroup group, bool on)
    {
        // The name is under the row, in the side's title; on a lit toggle a coloured name would not read.
        var toggle = new Toggle
        {
            Name = $"{look.Type} choice",
            Icon = look.Sprite?.Icon is { } icon ? new Sprite(icon, look.Color) : look.Sprite,
            Group = group,
        };
        // The toggle already has its group when its state is set, and gets its ResourceToggle
        // afterwards, so that component finds the starting choice in place.
        toggle.SetSilently(on);
        return (toggle, toggle.GameObject.Add(new ResourceToggle { ResourceType = look.Type, Toggle = toggle }));
    }

    /// <summary>
    /// The panel writes through the element, while the slot is what the row shows. The least width
    /// of 4 GAP keeps the neighbours from shifting when a short figure gains or loses a digit.
    /// </summary>
    private static (Row Slot, IconValueElement Element) IconValue(ResourceTypeSprite look)
    {
        var icon = new Picture(MaterialIconKind.Circle) { Size = ICON_SIZE };
        var value = new Label { Name = $"Held {look.Type}", Weight = FontWeight.Bold, Wraps = false, MinWidth = 4 * GAP };
        var slot = new Row { Spacing = GAP / 2, Children = [icon, value] };
        return (slot, slot.GameObject.Add(new IconValueElement { Icon = icon, ValueText = value }));
    }

    /// <summary>The countdown to the next draw, and a video or emeralds to have it now.</summary>
    private static (Row Row, Label Timer, Button Refresh, Button EmeraldRefresh) Restock()
    {
        // Buying and Blueprints each call this and so have a timer and buttons of their own; a
        // change to one tab's timer does not show in the other. The row goes into the layout and
        // the three parts go to the panel.
        var timer = new Label("MarketRestockIn") { Name = "Market timer", Color = MutedText, Wraps = false };
        var refresh = new Button("MarketRestock")
        {
            Name = "Restock for a video",
            Icon = MaterialIconKind.PlayBoxOutline,
            Look = ButtonLook.Secondary,
            Padding = (2 * GAP, 0),
        };
        // The button's text is a bare figure, so it is set through Text and not as a term. The
        // colour belongs to the label inside the button, which exists once the button is made,
        // hence the separate line below.
        var emeraldRefresh = new Button
        {
            Name = "Restock for emeralds",
            Icon = Furniture.EmeraldIcon,
            Look = ButtonLook.Secondary,
            Padding = (2 * GAP, 0),
            Text = "0",
        };
        emeraldRefresh.Label.Color = Emerald;
        return (new Row { Spacing = 2 * GAP, Children = [timer, refresh, emeraldRefresh] }, timer, refresh, emeraldRefresh);
    }

    /// <summary>
    /// Makes an empty grid in a scroll view and a panel that fills it from Card. The panel must be
    /// added to the scroll view's GameObject as well as handed out, or it would belong to nothing
    /// on the screen. Multiple selection is left as the panel has it by default.
    /// </summary>
    private static Widget Grid(string name, out ModelsDisplayingPanel cards, out ScrollView scroll)
    {
        var grid = new Grid { Name = name, Columns = COLUMNS, Spacing = 2 * GAP };
        scroll = new ScrollView { Children = [grid] };
        cards = new ModelsDisplayingPanel { DisplayedModelElementPrefab = Card, DisplayedModelElementsContainer = grid };
        scroll.GameObject.Add(cards);
        return scroll;
    }

    /// <summary>
    /// The term serves as the name too. The note starts hidden, so an empty grid says nothing until
    /// the panel turns the note on.
    /// </summary>
    private static Label EmptyNote(string term) => new(term)
    {
        Name = term,
        Active = false,
        Anchor = Anchor.Centre,
        MaxWidth = 420,
        Align = TextAlign.Centre,
        Color = MutedText,
    };

    /// <summary>
    /// The chosen card's block, with its title, price and a note, to whose column the tab adds its button; and the hint
    /// that stands in for it while nothing is chosen.
    /// </summary>
    private static (Widget Side, Panel Info, Column Column, Widget Hint, Label Title, Label Price) Side(
        string hintTerm, string noteTerm, Sprite? currency = null, Color? priceColor = null)
    {
        var title = new Label { Name = "Chosen offer", Weight = FontWeight.Bold, Size = TITLE_TEXT * 0.8f };
        var price = new Label { Name = "Chosen price", Weight = FontWeight.Bold, Size = TITLE_TEXT, Wraps = false };
        // The price keeps the label's own colour unless one is passed, and a missing currency
        // means the cash icon. Buying and Selling rely on both of these defaults.
        if (priceColor is { } colour)
            price.Color = colour;
        var icon = new Picture(currency ?? Furniture.CashIcon) { Size = 4 * GAP };
        var priceRow = new Row { Spacing = GAP, Children = [icon, price] };
        // The spacer has to stay last: the callers add their button after it, which is what holds
        // the button at the foot.
        var column = new Column { Spacing = 2 * GAP, Children = [title, priceRow, Furniture.Note(noteTerm), Furniture.Spacer()] };
        // The block and the hint fill the same space and neither is switched off here, so the
        // panel, which holds both, has to show one at a time.
        var info = new Panel { Name = "Chosen offer info", Color = Theme.Card, Padding = 2 * GAP, Children = [column] };
        var hint = new Panel
        {
            Name = "Choose a card",
            Color = Theme.Card.WithAlpha(0.5f),
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    // The icon and the text are centred as one group, so they stay in the middle
                    // of the block whatever height the window gives it.
                    Anchor = Anchor.Centre,
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Picture(new Sprite(MaterialIconKind.GestureTap, MutedText)) { Size = 8 * GAP, Anchor = Anchor.Top },
                        new Label(hintTerm) { Align = TextAlign.Centre, Color = MutedText },
                    ],
                },
            ],
        };
        // The outer widget carries the fixed width, so the side stays as wide whether it shows the
        // block or the hint, and the cards do not move when one is chosen.
        return (new Widget { Width = SIDE_WIDTH, Children = [info, hint] }, info, column, hint, title, price);
    }

    /// <summary>
    /// The body starts inactive and waits for its tab to be chosen. The callers set Grow on the
    /// widget they pass as grid, which lets it take the width that the fixed side leaves over.
    /// </summary>
    private static Column TabBody(string name, Widget top, Widget grid, Widget side) => new()
    {
        Name = name,
        Active = false,
        Spacing = GAP,
        Children = [top, new Row { Grow = 1, Spacing = 2 * GAP, Children = [grid, side] }],
    };
}
