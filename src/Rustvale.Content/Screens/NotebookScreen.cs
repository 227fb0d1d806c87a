/*
 * Builds the widgets of a two-tab page and hands them to the components that run it; no game state
 * is read here. Build is the way in: it makes the header, gets one tab from Workers and the other
 * from DailyOrdersScreen.Build, wraps both in a page and adds a NotebookPanel holding the
 * references. Workers in turn calls WorkerCard, and the blinkers made down there come back up as
 * out parameters, because NotebookPanel is what keeps them. Rows for the workers list come from
 * the WorkerRow template, passed on to WorkersPanel. A button must have its Name before it goes to
 * Blinker, which builds the glow's name from it.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Notebook;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the notebook: its tab buttons and the wallet along the top; on the workers tab the kinds of worker, the
/// chosen one's card, and the earnings store with its collect and enlarge buttons; on the daily-orders tab who orders
/// what, the reward, the time left and the ladder of combos.
/// </summary>
internal static class NotebookScreen
{
    /// <summary>
    /// Both widths are fixed, so the workers list gets the rest of the tab: the window's inner
    /// width less 40 + 34 gaps for these columns and 2 × 2 gaps of spacing, 78 gaps in all.
    /// </summary>
    private const float CARD_WIDTH = 40 * GAP;
    private const float EARNINGS_WIDTH = 34 * GAP;
    private const float PORTRAIT = 8 * GAP;

    /// <summary>
    /// Row is also the name of a widget type. "Look = Row" reads this field, while "new Row" makes
    /// the widget, since C# looks only for types after new.
    /// </summary>
    private static readonly ButtonLook Row = ButtonLook.Card;
    /// <summary>
    /// Static fields are set in the order they are written, so both looks stand before WorkerRow,
    /// whose lambda reads them.
    /// </summary>
    private static readonly ButtonLook ChosenRow = new(Accent.Darker(0.5f), Text, Lip: 0);

    /// <summary>One kind of worker: its portrait on a dark disc, its name and line, and how many of the most are hired.</summary>
    private static readonly Template<WorkerElement> WorkerRow = new(() =>
    {
        // The lambda makes new widgets on each run, so rows share nothing but the two looks.
        // Portrait returns a pair: the plate goes into the layout, and the portrait goes to the
        // component as the picture to fill.
        var (plate, portrait) = Furniture.Portrait(PORTRAIT, "Worker portrait", .66f);
        var name = new Label { Name = "Worker name", Weight = FontWeight.Bold, Wraps = false };
        var description = new Label { Name = "Worker description", Size = SMALL_TEXT, Color = MutedText };
        var amount = new Label { Name = "Worker amount", Weight = FontWeight.Bold, Color = Cash, Wraps = false, Align = TextAlign.Right };
        // The height is the portrait plus the padding above and below it: 8 + 2 = 10 gaps, which
        // leaves exactly 8 for the plate.
        var button = new Button
        {
            Name = "Worker",
            Look = Row,
            Height = PORTRAIT + 2 * GAP,
            Padding = GAP,
            Children =
            [
                new Row
                {
                    // The middle column grows, which pushes the amount to the right edge and gives
                    // the description the width that is left to wrap in.
                    Spacing = 2 * GAP,
                    Children = [plate, new Column { Grow = 1, Spacing = GAP / 2, Children = [name, description] }, amount],
                },
            ],
        };
        // Added after the button has its children, so the glow becomes its last child and lies
        // over the row's contents. Its name comes out as "Worker glow".
        var blinker = Blinker(button);
        return button.GameObject.Add(new WorkerElement
        {
            ImageBlinker = blinker,
            Button = button,
            WorkerIcon = portrait,
            WorkerName = name,
            WorkerDescription = description,
            WorkerAmount = amount,
            SelectedLook = ChosenRow,
        });
    });

    /// <summary>The page lies under the message line, which tells of refusals, and puts the aim's description away.</summary>
    public static NotebookPanel Build(Widget aimDescription)
    {
        var close = Furniture.CloseButton();
        // Both tabs start in the secondary look. The primary one is given to NotebookPanel as
        // ChosenTabLook, so a change of the resting look here has to stay distinct from that.
        var workersTab = new Button("WorkersTab") { Name = "Workers tab", Icon = MaterialIconKind.AccountGroup, Look = ButtonLook.Secondary };
        var ordersTab = new Button("DailyOrdersTab")
        {
            Name = "Daily orders tab",
            Icon = MaterialIconKind.ClipboardTextClock,
            Look = ButtonLook.Secondary,
        };
        // Made without text; the amounts are written through the references that NotebookPanel
        // gets below.
        var cash = new Label { Name = "Notebook cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Notebook emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        var header = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = GAP,
            Children =
            [
                workersTab, ordersTab, Furniture.Spacer(),
                new Picture(Furniture.CashIcon), cash, new Widget { Width = GAP }, new Picture(Furniture.EmeraldIcon), emeralds,
            ],
        };
        var noTab = new Label("NotebookPickTab")
        {
            Name = "No tab chosen",
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // The blinkers belong to buttons nested deep in the workers tab. They are passed out here
        // because NotebookPanel, not WorkersPanel, holds them.
        var workers = Workers(out var hireBlinker, out var enlargeBlinker);
        var orders = DailyOrdersScreen.Build();
        // The note and both tabs share one space instead of being stacked in a column. The workers
        // tab starts inactive, so the note is not covered by it before a tab is picked.
        var body = new Widget { Grow = 1, Children = [noTab, workers.Widget, orders.Widget] };
        var window = Furniture.Page("Notebook", close, new Column { Spacing = 2 * GAP, Children = [header, body] });

        // The component sits on the page's own game object, so the returned panel and the window
        // belong together. A widget added above is out of the panel's reach until it is also
        // assigned here.
        return window.GameObject.Add(new NotebookPanel
        {
            CloseButton = close,
            WorkersCategoryButton = workersTab,
            DailyOrdersCategoryButton = ordersTab,
            OrdersPanelBackground = window,
            NoTabNote = noTab,
            ChosenTabLook = ButtonLook.Primary,
            CashText = cash,
            EmeraldsText = emeralds,
            WorkersPanel = workers,
            DailyOrdersPanel = orders,
            WorkersCategoryButtonBlinker = Blinker(workersTab),
            DailyOrdersCategoryButtonBlinker = Blinker(ordersTab),
            HireButtonBlinker = hireBlinker,
            UpgradeCapacityButtonBlinker = enlargeBlinker,
            CoveredWhileOpen = aimDescription,
        });
    }

    /// <summary>
    /// A glow over a button that the blinker fades in and out in the colour of the main action, clear while it is off.
    /// </summary>
    public static ImageBlinker Blinker(Widget button)
    {
        // The glow covers the button, so it must not block the pointer, or presses would stop at
        // it. Its fill and border both start with alpha 0, which keeps it unseen until the blinker
        // colours it.
        var glow = button.Add(new Panel
        {
            Name = button.Name + " glow",
            Color = Accent.WithAlpha(0),
            Border = Accent.WithAlpha(0),
            BlocksPointer = false,
        });
        // Start and end are the same hue with alpha 0 and 0.4, so only the opacity swings and the
        // caption beneath stays readable at the peak.
        return glow.GameObject.Add(new ImageBlinker
        {
            Image = glow,
            StartColor = Accent.WithAlpha(0),
            EndColor = Accent.WithAlpha(0.4f),
            BlinkCycleDuration = 0.7f,
        });
    }

    private static WorkersPanel Workers(out ImageBlinker hireBlinker, out ImageBlinker enlargeBlinker)
    {
        // The list starts empty. It goes to WorkersPanel as the container, together with WorkerRow
        // as the template for what goes in it.
        var list = new Column { Name = "Workers list", Spacing = GAP };
        var scroll = new ScrollView { Grow = 1, Children = [list] };
        var card = WorkerCard(out hireBlinker);
        // The note is made in WorkerCard but gets its parent only here, beside the card and not
        // inside it, so hiding the card does not hide the note. The fixed width keeps the list
        // from changing size when the card comes or goes.
        var cardRoom = new Widget { Width = CARD_WIDTH, Children = [card.EmptyNote, card.Widget] };

        var collected = new Label { Name = "Collected cash", Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var perHour = new Label { Name = "Cash per hour", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        // Collect takes what its neighbour leaves: 34 gaps less 2 × 2 of padding is 30, less 13
        // for the doubled button and 1 of spacing gives 16.
        var collect = new Button("CollectEarnings") { Name = "Collect", Grow = 1, Look = ButtonLook.Primary };
        var doubled = new Button("CollectDouble")
        {
            Name = "Collect double",
            Width = 13 * GAP,
            Icon = MaterialIconKind.PlayBoxOutline,
            Look = ButtonLook.Secondary,
        };
        // The caption is a label the button makes for itself, so it can be recoloured only once
        // the button exists.
        doubled.Label.Color = Cash;
        var level = new Label("StoreLevel") { Name = "Store level", Weight = FontWeight.Bold };
        var next = new Label("StoreNext") { Name = "Store next", Size = SMALL_TEXT, Color = MutedText };
        // Starts hidden, while the line on the next size starts shown. WorkersPanel gets both, as
        // MaxCapacityParam and CapacityUpgradeParam.
        var largest = new Label("StoreLargest") { Name = "Store largest", Active = false, Size = SMALL_TEXT, Color = MutedText };
        var enlargeCost = new Label { Name = "Enlarge cost", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var enlarge = PricedButton("EnlargeStore", MaterialIconKind.ArrowExpandAll, ButtonLook.Secondary, PriceTag(enlargeCost));
        enlarge.Name = "Enlarge store";
        // Must follow the naming above: PricedButton sets no Name, and Blinker reads it at once to
        // make "Enlarge store glow".
        enlargeBlinker = Blinker(enlarge);
        var earnings = new Panel
        {
            Name = "Earnings",
            Width = EARNINGS_WIDTH,
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    // The spacer takes up the spare height, so collecting and enlarging stay at
                    // the foot of the panel however long the note above runs.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        Furniture.Heading("EarningsTitle"),
                        new Row { Spacing = GAP, Height = 5 * GAP, Children = [new Picture(Furniture.CashIcon) { Size = 4 * GAP }, collected] },
                        new Row { Spacing = GAP / 2, Children = [perHour, new Label("PerHour") { Color = MutedText, Wraps = false }] },
                        Furniture.Note("EarningsNote"),
                        Furniture.Spacer(),
                        new Row { Spacing = GAP, Children = [collect, doubled] },
                        Furniture.Rule(),
                        level, next, largest, enlarge,
                    ],
                },
            ],
        };

        // Only the scroll view grows; the other two columns keep their widths. The row starts
        // inactive, and the WorkersPanel added to it is what Build reaches it through.
        var tab = new Row { Name = "Workers category", Active = false, Spacing = 2 * GAP, Children = [scroll, cardRoom, earnings] };
        return tab.GameObject.Add(new WorkersPanel
        {
            CollectButton = collect,
            Collect2XButton = doubled,
            UpgradeCapacityButton = enlarge,
            WorkersElementsContainer = list,
            WorkerDescriptionPanel = card,
            WorkerElementPrefab = WorkerRow,
            CapacityLevelParam = level,
            CapacityUpgradeParam = next,
            MaxCapacityParam = largest,
            CollectedCashText = collected,
            UpgradeCapacityCostText = enlargeCost,
            CashPerHourText = perHour,
        });
    }

    /// <summary>The chosen worker: a large portrait, how many at which level, what they make, and hire and upgrade.</summary>
    private static WorkerDescriptionPanel WorkerCard(out ImageBlinker hireBlinker)
    {
        var (plate, portrait) = Furniture.Portrait(14 * GAP, "Worker portrait", .66f);
        // The plate is centred inside a plain widget 14 gaps high, as tall as itself. That widget
        // is what the column lays out, so the portrait sits midway across the card's width.
        plate.Anchor = Anchor.Centre;
        var title = new Label { Name = "Worker title", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Align = TextAlign.Centre };
        var income = new Label("WorkerIncome") { Name = "Worker income", Align = TextAlign.Centre };
        var step = new Label("WorkerStep") { Name = "Worker step", Size = SMALL_TEXT, Color = MutedText, Align = TextAlign.Centre };
        // The label's colour must suit the button under it: the hire button is filled with the
        // main action's look, so its price uses TextOnAccent, and its tag is made with onAccent so
        // that the cash sign matches.
        var hireCost = new Label { Name = "Hire cost", Weight = FontWeight.Bold, Color = TextOnAccent, Wraps = false };
        var upgradeCost = new Label { Name = "Upgrade cost", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        // The tags are kept in variables because the component takes the whole row as well as the
        // label inside it, so sign and amount can be handled as one.
        var hireTag = PriceTag(hireCost, onAccent: true);
        var upgradeTag = PriceTag(upgradeCost);
        var hire = PricedButton("HireWorker", MaterialIconKind.AccountPlus, ButtonLook.Primary, hireTag);
        var upgrade = PricedButton("UpgradeWorker", MaterialIconKind.ChevronDoubleUp, ButtonLook.Secondary, upgradeTag);
        (hire.Name, upgrade.Name) = ("Hire", "Upgrade worker");
        // Both names are set just above, before this call, so the glow is called "Hire glow".
        hireBlinker = Blinker(hire);
        var card = new Panel
        {
            Name = "Worker card",
            Active = false,
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Widget { Height = 14 * GAP, Children = [plate] }, title, income, step, Furniture.Spacer(), hire, upgrade,
                    ],
                },
            ],
        };
        // Not added to the card. It leaves through EmptyNote, and the caller must give it a parent
        // or it has no place on the page.
        var empty = new Label("WorkerPickOne")
        {
            Name = "No worker chosen",
            Anchor = Anchor.Centre,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // FirstHireTerm is a text key, not a widget, unlike the other values given here.
        return card.GameObject.Add(new WorkerDescriptionPanel
        {
            HireButton = hire,
            UpgradeButton = upgrade,
            HireCostTitle = hireTag,
            UpgradeCostTitle = upgradeTag,
            HireCostText = hireCost,
            UpgradeCostText = upgradeCost,
            WorkerIcon = portrait,
            WorkerAmountTitle = title,
            WorkerIncomeDescription = income,
            ProductionStepParam = step,
            FirstHireTerm = "WorkerFirstHire",
            EmptyNote = empty,
        });
    }

    /// <summary>A button whose caption sits on the left, leaving the right end to its price.</summary>
    private static Button PricedButton(string term, MaterialIconKind icon, ButtonLook look, Row price) => new(term)
    {
        Icon = icon,
        Look = look,
        CaptionAnchor = Anchor.Left,
        Padding = new Edges(Left: 2 * GAP),
        Children = [price],
    };

    /// <summary>A price at the right end of a button, with the cash sign before it.</summary>
    public static Row PriceTag(Label cost, bool onAccent = false) => new()
    {
        Anchor = Anchor.Right,
        Margin = new Edges(Right: 2 * GAP),
        Spacing = GAP / 2,
        Children = [new Picture(onAccent ? new Sprite(MaterialIconKind.CashMultiple, TextOnAccent) : Furniture.CashIcon), cost],
    };
}
