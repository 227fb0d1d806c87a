/*
 * Builds the travel map as one widget tree and hands back its MapPanel, wired to the widgets in
 * it. Places and Yard hold positions as shares of the chart, and both the pins and the drawn roads
 * are worked out from them, so a place moved there moves in both. Build makes the page with the
 * chart, then the four dialogs, and lays these over the page under one root. Each dialog method
 * adds to its window's GameObject a panel that holds the same widgets the window shows.
 * PriceDialog and Cards carry what pairs of dialogs have in common.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Travel;
using SkiaSharp;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the travel map: a drawn chart of the roads out of the yard with a pin for each place, and the dialogs that
/// unlock a place, choose or buy a car, and load its trunk.
/// </summary>
internal static class MapScreen
{
    /// <summary>
    /// The pins and the yard's label are placed by these two figures, while DrawChart goes by the
    /// size it is given. The artwork has to fill the chart for the roads to end under their pins.
    /// </summary>
    private const float CHART_WIDTH = 1040, CHART_HEIGHT = 540;
    private const int COLUMNS = 4, CAR_COLUMNS = 3;

    /// <summary>
    /// Ink, Rust and the rest are this chart's own colours, apart from those of the theme.
    /// </summary>
    private static readonly Color Paper = Color.Hex(0xE8DCC0), Ink = Color.Hex(0x5A4632), Road = Color.Hex(0xB89B72);
    private static readonly Color Field = Color.Hex(0xB9C27A), Water = Color.Hex(0x8FB3B0), Rust = Color.Hex(0xA4522B);

    // Where each place's pin stands on the chart, as shares of its width and height; the yard is at the bottom left. Its
    // road runs east from the yard for the share of the way that is its bend, then turns north, so that the long road to
    // the farm goes round the workplace's pin rather than under it.
    private static readonly (SceneType Scene, float X, float Y, MaterialIconKind Icon, float Bend)[] Places =
    [
        (SceneType.FranksWorkplace, .60f, .60f, MaterialIconKind.Factory, .5f),
        (SceneType.Home, .42f, .30f, MaterialIconKind.HomeVariant, .5f),
        (SceneType.BobsHouse, .82f, .18f, MaterialIconKind.Barn, 1),
    ];

    /// <summary>
    /// The start of each road, the fence and the yard's label are measured from this point, which
    /// on the chart of 1040 by 540 is (145.6, 432).
    /// </summary>
    private static readonly (float X, float Y) Yard = (.14f, .80f);

    /// <summary>
    /// A car's card: the car, its name, how much its boot holds, and a price tag while it is for sale. The tag lies over a
    /// key, which shows where there is no price because the car is the player's.
    /// </summary>
    private static readonly Template<DisplayedModelElement> CarCard = new(() =>
    {
        // The lambda runs through this whole block for each card it makes, so no two cards share a
        // label or a panel. The labels made here are kept in variables because the element at the
        // end has to hold them.
        var slots = new Label("CarCardSlots") { Name = "Card boot", Size = SMALL_TEXT, Weight = FontWeight.Bold, Wraps = false };
        var boot = new Panel
        {
            Anchor = Anchor.TopLeft,
            Margin = GAP / 2,
            Padding = (GAP, GAP / 4),
            Color = Well.WithAlpha(.75f),
            Radius = GAP,
            BlocksPointer = false,
            Children = [new Row { Spacing = GAP / 2, Children = [new Picture(new Sprite(MaterialIconKind.PackageVariant, MutedText)) { Size = 2.5f * GAP }, slots] }],
        };

        // The key takes no switch of its own: the price panel is listed after it in the tag and
        // covers it, so turning the price block off is enough to bring the key into view.
        var owned = new Panel
        {
            Name = "Card owned",
            Color = Well.WithAlpha(.75f),
            Radius = GAP,
            BlocksPointer = false,
            Children = [new Picture(new Sprite(MaterialIconKind.KeyVariant, Accent)) { Size = 3 * GAP, Anchor = Anchor.Centre }],
        };
        // Each price comes as a block and the amount within it. The element takes both, so that a
        // currency can be hidden together with its icon while the amount is set apart from that.
        var (cashBlock, cash) = CardPrice(Furniture.CashIcon, Cash);
        var (emeraldsBlock, emeralds) = CardPrice(Furniture.EmeraldIcon, Emerald);
        var price = new Panel
        {
            Name = "Card price",
            Color = Well,
            Radius = GAP,
            BlocksPointer = false,
            Children = [new Row { Anchor = Anchor.Centre, Spacing = 2 * GAP, Children = [cashBlock, emeraldsBlock] }],
        };
        // The tag's height of 4 GAP and its lower margin of GAP / 2 add up to the 4.5 GAP that the
        // picture keeps free at its foot. Change one and the other has to follow.
        var tag = new Widget { Anchor = Anchor.AlongBottom, Height = 4 * GAP, Margin = GAP / 2, Children = [owned, price] };
        var card = Furniture.Card("Car", boot, tag);
        // The car stands above its tag, rather than behind it.
        card.Picture.Margin = new Edges(Left: GAP, Top: GAP, Right: GAP, Bottom: 4.5f * GAP);

        // The element goes on the button's own GameObject, and its fields point at parts that
        // Furniture.Card made as well as those made above.
        return card.Button.GameObject.Add(new DisplayedCarElement
        {
            Button = card.Button,
            BackgroundImage = card.Background,
            InnerBackgroundImage = card.Plate,
            ModelImage = card.Picture,
            TitleLocalization = card.Title,
            Blende = card.Shade,
            SelectedColor = Furniture.SelectedCard,
            SlotsParam = slots,
            PriceBlock = price,
            CashBlock = cashBlock,
            EmeraldsBlock = emeraldsBlock,
            CashAmount = cash,
            EmeraldsAmount = emeralds,
        });
    });

    /// <summary>
    /// Makes the whole screen. The panels come back from their methods as components, so the root
    /// fetches each one's widget from its GameObject before it can take it as a child.
    /// </summary>
    public static MapPanel Build()
    {
        var close = Furniture.CloseButton();
        // This layer has the chart's size and position, so that a pin's margin from the top left
        // is also its place on the chart. The pins come from Places, and a new entry there gains
        // its pin here and its road in DrawChart.
        var pins = new Widget
        {
            Name = "Map areas",
            Width = CHART_WIDTH,
            Height = CHART_HEIGHT,
            Anchor = Anchor.Centre,
            Children = [.. Places.Select(place => Pin(place.Scene, place.X, place.Y, place.Icon).Button)],
        };
        // The drawing lies at the back, then the yard's label, then the pins, so neither the
        // drawing nor the label can cover a pin.
        var chart = new Panel
        {
            Name = "Chart",
            Width = CHART_WIDTH,
            Height = CHART_HEIGHT,
            Anchor = Anchor.Centre,
            Radius = RADIUS,
            Children = [new Artwork(DrawChart), YardLabel(), pins],
        };
        var page = Furniture.Page("Map", close, new Widget { Children = [chart] });

        // The four dialogs are built apart from the page and placed beside it under the root, not
        // inside the chart, so they are not held to the chart's bounds.
        var unlock = UnlockDialog();
        var selection = CarDialog();
        var purchase = PurchaseDialog();
        var travel = TravelDialog();
        // The purchase lies over the car selection that it opens from.
        var root = new Widget
        {
            Name = "Map",
            Children =
            [
                page, unlock.GameObject.Get<Widget>(), selection.GameObject.Get<Widget>(), purchase.GameObject.Get<Widget>(),
                travel.GameObject.Get<Widget>(),
            ],
        };
        // MapPanel is given the layer that holds the pins rather than a list of them; each
        // MapAreaElement sits on a pin's GameObject below that layer.
        return root.GameObject.Add(new MapPanel
        {
            AreaUnlockPanel = unlock,
            CarSelectionPanel = selection,
            CarPurchasePanel = purchase,
            AreaTravelPanel = travel,
            MapContainer = page,
            MapAreaElementsContainer = pins,
            CloseButton = close,
        });
    }

    /// <summary>
    /// Makes one place's button with its icon, lock, title and prices. The title and the amounts
    /// have no text yet; the MapAreaElement holds them, along with the scene that tells the pins
    /// apart.
    /// </summary>
    private static MapAreaElement Pin(SceneType scene, float x, float y, MaterialIconKind icon)
    {
        var title = new Label { Weight = FontWeight.Bold, Wraps = false, Color = Text, Align = TextAlign.Centre };
        var lockImage = new Picture(new Sprite(MaterialIconKind.Lock, Text)) { Size = ICON_SIZE };
        var (cashBlock, cash) = Price(Furniture.CashIcon, Cash);
        var (emeraldsBlock, emeralds) = Price(Furniture.EmeraldIcon, Emerald);
        // The radius is half the side, which makes the mark a circle, and the negative margins
        // push it one GAP out over the pin's corner. It lets the pointer through, so a click on it
        // still reaches the button.
        var tasks = new Panel
        {
            Name = "Tasks mark",
            Anchor = Anchor.TopRight,
            Width = 4 * GAP,
            Height = 4 * GAP,
            Radius = 2 * GAP,
            Margin = new Edges(Top: -GAP, Right: -GAP),
            Color = Accent,
            BlocksPointer = false,
            Children = [new Picture(new Sprite(MaterialIconKind.Exclamation, TextOnAccent)) { Size = ICON_SIZE, Anchor = Anchor.Centre }],
        };
        // The margins take off half of the pin's 210 by 120, which centres it on its point. Home
        // at (.42, .30) is the point (436.8, 162), so its pin starts at 331.8 from the left and
        // 102 from the top. A new size needs new halves here.
        var button = new Button
        {
            Name = scene + " pin",
            Anchor = Anchor.TopLeft,
            Width = 210,
            Height = 120,
            Margin = new Edges(Left: x * CHART_WIDTH - 105, Top: y * CHART_HEIGHT - 60),
            Look = ButtonLook.Card,
        };
        // The mark is passed after the column and so lies over it.
        button.GameObject.With(new Column
        {
            Anchor = Anchor.Centre,
            Spacing = GAP / 2,
            Children =
            [
                new Row { Spacing = GAP, Children = [new Picture(new Sprite(icon, Accent)) { Size = 2 * ICON_SIZE }, lockImage] },
                title,
                new Row { Spacing = 2 * GAP, Children = [cashBlock, emeraldsBlock] },
            ],
        }.GameObject, tasks.GameObject);
        return button.GameObject.Add(new MapAreaElement
        {
            SceneType = scene,
            Button = button,
            Title = title,
            LockImage = lockImage,
            CashBlock = cashBlock,
            CashAmount = cash,
            EmeraldsBlock = emeraldsBlock,
            EmeraldsAmount = emeralds,
            TasksIndicator = tasks,
        });
    }

    /// <summary>
    /// Half of the width of 120 comes off to centre the label under the yard. The fence reaches 26
    /// below the yard's point, so a drop of 28 leaves 2 units between them.
    /// </summary>
    private static Label YardLabel() => new("MapYard")
    {
        Anchor = Anchor.TopLeft,
        Margin = new Edges(Left: Yard.X * CHART_WIDTH - 60, Top: Yard.Y * CHART_HEIGHT + 28),
        Width = 120,
        Align = TextAlign.Centre,
        Weight = FontWeight.Bold,
        Color = Ink,
        Wraps = false,
    };

    /// <summary>
    /// Hands back the row for the layout together with the label inside it, because the panels need
    /// to reach both. The label starts without text.
    /// </summary>
    private static (Row Block, Label Amount) Price(Sprite icon, Color colour)
    {
        var amount = new Label { Weight = FontWeight.Bold, Color = colour, Wraps = false };
        return (new Row { Spacing = GAP / 2, Children = [new Picture(icon) { Size = ICON_SIZE }, amount] }, amount);
    }

    /// <summary>
    /// The same pair as Price gives, with smaller text and a smaller icon to suit the low tag on a
    /// car's card.
    /// </summary>
    private static (Row Block, Label Amount) CardPrice(Sprite icon, Color colour)
    {
        var amount = new Label { Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = colour, Wraps = false };
        return (new Row { Spacing = GAP / 2, Children = [new Picture(icon) { Size = 2.5f * GAP }, amount] }, amount);
    }

    /// <summary>
    /// The button and the description are made here, not in PriceDialog, since they differ between
    /// the two dialogs and the panel has to hold them.
    /// </summary>
    private static AreaUnlockPanel UnlockDialog()
    {
        var buy = new Button("UnlockArea") { Name = "Unlock area", Icon = MaterialIconKind.LockOpenVariant, Look = ButtonLook.Primary };
        var description = new Label("UnlockAreaDescription") { Name = "Unlock description" };
        var (window, close, cash, emeralds) = PriceDialog("UnlockAreaTitle", "Area unlock", description, buy);
        return window.GameObject.Add(new AreaUnlockPanel
        {
            BuyButton = buy,
            CloseButton = close,
            CashBlock = cash.Block,
            CashAmount = cash.Amount,
            EmeraldsBlock = emeralds.Block,
            EmeraldsAmount = emeralds.Amount,
            Description = description,
        });
    }

    // Unlocking an area and buying a car ask alike: what it is, its price in cash and emeralds, and one button to agree.
    private static (Modal Window, Button Close, (Row Block, Label Amount) Cash, (Row Block, Label Amount) Emeralds) PriceDialog(
        string titleTerm, string name, Label description, Button agree)
    {
        // The close button and both prices are made afresh for each dialog and returned with the
        // window, as the caller has no other way to reach them when it fills in its panel.
        var close = Furniture.CloseButton();
        var cash = Price(Furniture.CashIcon, Cash);
        var emeralds = Price(Furniture.EmeraldIcon, Emerald);
        var content = new Column
        {
            Spacing = 2 * GAP,
            Children = [description, new Row { Spacing = 3 * GAP, Children = [cash.Block, emeralds.Block] }, Furniture.Buttons(agree)],
        };
        var window = Furniture.Window(titleTerm, close, content, 520);
        // Furniture.Window is given the title's term but no name, so the name is set afterwards.
        window.Name = name;
        return (window, close, cash, emeralds);
    }

    /// <summary>
    /// The player picks one car here. The cards come from CarCard, and the button below the list
    /// confirms the choice.
    /// </summary>
    private static CarSelectionPanel CarDialog()
    {
        var close = Furniture.CloseButton();
        var select = new Button("SelectCar") { Name = "Select car", Icon = MaterialIconKind.CarSide, Look = ButtonLook.Primary };
        var title = new Label("CarSelectionTitle") { Name = "Car selection title", Weight = FontWeight.Bold, Size = TITLE_TEXT * .8f };
        var capacity = new Label("TrunkCapacity") { Name = "Trunk capacity", Color = MutedText };
        var (grid, cards) = Cards(CarCard, CAR_COLUMNS, multiple: false);
        var none = new Label("NoCars") { Anchor = Anchor.Centre, MaxWidth = 420, Align = TextAlign.Centre, Color = MutedText };
        // The grid and the note share one space, with the note in front. That space grows, so it
        // takes the height left over by the title, the capacity and the button.
        var room = new Widget { Grow = 1, Children = [grid, none] };
        var content = new Column { Spacing = 2 * GAP, Children = [title, room, capacity, Furniture.Buttons(select)] };
        var window = Furniture.Dialog(close, content, 860, 480);
        window.Name = "Car selection";
        return window.GameObject.Add(new CarSelectionPanel
        {
            SelectButton = select,
            CloseButton = close,
            CarSelectionParam = title,
            TrunkCapacityParam = capacity,
            ModelsDisplayingPanel = cards,
            EmptyNote = none,
        });
    }

    /// <summary>
    /// Differs from UnlockDialog in its terms, its icon and the type of panel. CarToPurchaseParams
    /// is the description label, the one that PriceDialog puts above the prices.
    /// </summary>
    private static CarPurchasePanel PurchaseDialog()
    {
        var buy = new Button("BuyCar") { Name = "Buy car", Icon = MaterialIconKind.Cart, Look = ButtonLook.Primary };
        var description = new Label("BuyCarDescription") { Name = "Car to buy" };
        var (window, close, cash, emeralds) = PriceDialog("BuyCarTitle", "Car purchase", description, buy);
        return window.GameObject.Add(new CarPurchasePanel
        {
            BuyButton = buy,
            CloseButton = close,
            CashBlock = cash.Block,
            CashAmount = cash.Amount,
            EmeraldsBlock = emeralds.Block,
            EmeraldsAmount = emeralds.Amount,
            CarToPurchaseParams = description,
        });
    }

    /// <summary>
    /// Built like CarDialog, but with the warehouse's own cards in four columns. Several can be
    /// chosen at once, since a trunk is loaded with more than one thing.
    /// </summary>
    private static AreaTravelPanel TravelDialog()
    {
        var close = Furniture.CloseButton();
        var travel = new Button("SetOff") { Name = "Set off", Icon = MaterialIconKind.RoadVariant, Look = ButtonLook.Primary };
        var title = new Label("TravelTitle") { Name = "Travel title", Weight = FontWeight.Bold, Size = TITLE_TEXT * .8f };
        var capacity = new Label("TrunkLoad") { Name = "Trunk load", Color = MutedText };
        var note = Furniture.Note("TrunkHint");
        var (grid, cards) = Cards(WarehouseScreen.Card, COLUMNS, multiple: true);
        var empty = new Label("TrunkNothingStored")
        {
            Name = "Nothing stored",
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // As in the car dialog, the note for an empty store lies in front of the grid, and the
        // panel holds it as EmptyNote.
        var list = new Widget { Grow = 1, Children = [grid, empty] };
        var content = new Column { Spacing = 2 * GAP, Children = [title, note, list, capacity, Furniture.Buttons(travel)] };
        var window = Furniture.Dialog(close, content, 860, 620);
        window.Name = "Area travel";
        return window.GameObject.Add(new AreaTravelPanel
        {
            TravelButton = travel,
            CloseButton = close,
            AreaToTravelToParams = title,
            TrunkCapacityParams = capacity,
            ModelsDisplayingPanel = cards,
            EmptyNote = empty,
        });
    }

    /// <summary>
    /// Sets up a scrolling grid with no cards in it. The ModelsDisplayingPanel gets the template to
    /// make cards from and the grid to put them in, and sits on the scroll view's GameObject. The
    /// scroll view is returned for the layout and the panel for the dialog's own component.
    /// </summary>
    private static (ScrollView Scroll, ModelsDisplayingPanel Cards) Cards(Template<DisplayedModelElement> card, int columns, bool multiple)
    {
        var grid = new Grid { Name = "Cards", Columns = columns, Spacing = 2 * GAP };
        var scroll = new ScrollView { Grow = 1, Children = [grid] };
        var cards = scroll.GameObject.Add(new ModelsDisplayingPanel
        {
            DisplayedModelElementPrefab = card,
            DisplayedModelElementsContainer = grid,
            AllowMultipleSelection = multiple,
        });
        return (scroll, cards);
    }

    // Paper with fields, a river, woods and the roads from the yard to each place, in the yard's palette.
    private static void DrawChart(SKCanvas canvas, SKSize size)
    {
        // Land and roads are given as shares of the size and turned into canvas units by At. Pen
        // widths, trees and the yard's fittings stay in plain units and do not grow with the
        // chart.
        var (w, h) = (size.Width, size.Height);
        SKPoint At(float x, float y) => new(x * w, y * h);

        using (var paper = Sketch.Shaded(0, h, Paper.Lighter(.04f), Paper.Darker(.08f)))
            canvas.DrawRect(0, 0, w, h, paper);
        // A fixed seed, so that the woods stand in the same places at each redraw.
        var dice = new Random(11);
        using (var field = Sketch.Brush(Field.WithAlpha(.55f)))
        {
            // The four numbers are the left, the top, the width and the height of a field, as
            // shares of the chart.
            foreach (var (x, y, fw, fh) in new[] { (.55f, .05f, .18f, .2f), (.88f, .35f, .1f, .22f), (.2f, .1f, .14f, .16f), (.6f, .82f, .2f, .14f) })
                canvas.DrawRoundRect(x * w, y * h, fw * w, fh * h, 6, 6, field);
        }

        using (var river = Sketch.Pen(Water, 14))
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(At(0, .45f));
            // The two curves meet at (.5, .5). The control points on either side, (.3, .62) and
            // (.65, .42), lie nearly on one line through it, so the river shows no kink there.
            builder.CubicTo(At(.2f, .38f), At(.3f, .62f), At(.5f, .5f));
            builder.CubicTo(At(.65f, .42f), At(.8f, .5f), At(1, .36f));
            using var path = builder.Detach();
            canvas.DrawPath(path, river);
        }

        using (var tree = Sketch.Brush(Color.Hex(0x6F7F3A)))
        {
            for (var i = 0; i < 70; i++)
            {
                // Trees stay out of the band from .37 to .53 of the height, through which the
                // river runs, and out of the yard's corner. A rejected spot uses two rolls and a
                // planted tree three, so a change to this test also moves the trees that come
                // after. There can be at most 70.
                var (x, y) = (dice.NextSingle(), dice.NextSingle());
                if (Math.Abs(y - .45f) < .08f || (x < .3f && y > .65f))
                    continue;
                canvas.DrawCircle(x * w, y * h, 5 + dice.NextSingle() * 5, tree);
            }
        }

        // A road is stroked twice along the same path: the dark 16 leaves a rim of 3.5 on either
        // side of the light 9. The roads come after the trees and cover those in their way.
        using var road = Sketch.Pen(Road.Darker(.15f), 16);
        using var roadInside = Sketch.Pen(Road.Lighter(.25f), 9);
        foreach (var place in Places)
        {
            using var builder = new SKPathBuilder();
            var (from, to) = (At(Yard.X, Yard.Y), At(place.X, place.Y));
            // The first control point lies level with the yard and the second straight below the
            // pin, so the road leaves eastwards and arrives going north. With a bend of 1 both
            // fall on the corner (852.8, 432) for the farm. With .5 the workplace's are (384.8,
            // 432) and (624, 388.8).
            builder.MoveTo(from);
            builder.CubicTo(
                new SKPoint(from.X + (to.X - from.X) * place.Bend, from.Y),
                new SKPoint(to.X, from.Y + (to.Y - from.Y) * (1 - place.Bend) * .8f),
                to);
            using var path = builder.Detach();
            canvas.DrawPath(path, road);
            canvas.DrawPath(path, roadInside);
        }

        // The yard: its fence and a few heaps, with a rusty gate.
        using (var fence = Sketch.Pen(Ink, 3))
        using (var heap = Sketch.Brush(Rust.WithAlpha(.8f)))
        {
            // The fence comes after the roads and so stands over the point where they all begin.
            var (x, y) = (Yard.X * w, Yard.Y * h);
            canvas.DrawRect(x - 40, y - 30, 80, 56, fence);
            canvas.DrawCircle(x - 18, y - 8, 9, heap);
            canvas.DrawCircle(x + 14, y + 6, 11, heap);
            canvas.DrawCircle(x + 4, y - 14, 6, heap);
        }

        using var frame = Sketch.Pen(Ink.WithAlpha(.6f), 4);
        canvas.DrawRect(4, 4, w - 8, h - 8, frame);
        using var rose = Sketch.Pen(Ink, 2);
        // The compass stands 60 units in from the right and the bottom. Its arms are 34 long and
        // the arrow's tip is at 40, so the arrow reaches past the line beneath it.
        var (cx, cy) = (w - 60, h - 60);
        canvas.DrawLine(cx, cy - 34, cx, cy + 34, rose);
        canvas.DrawLine(cx - 34, cy, cx + 34, cy, rose);
        using var north = Sketch.Brush(Ink);
        using var arrow = Sketch.Polygon(new(cx, cy - 40), new(cx - 8, cy - 20), new(cx + 8, cy - 20));
        canvas.DrawPath(arrow, north);
    }
}
