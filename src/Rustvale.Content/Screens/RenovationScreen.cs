/*
 * Assembles the widget trees for two panels and hands each panel component references to the
 * widgets it works with; no prices, step names or click handlers are set here. Build makes the
 * display used during the work, and SaleOffer makes the separate window for selling. The two share
 * no widgets. Build also reads a hue and shade texture that is painted once, on first use, and
 * then serves every later call. In both methods the widgets come first, then their container, and
 * last the component, which is added to the container's game object and returned.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage;
using Rustvale.Game.Garage.Renovation;
using Rustvale.Game.UI;
using SkiaSharp;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The garage's display while renovating, down the right edge so that the object stays in the middle: the step and its
/// progress, the value, the colour field while painting, and the buttons to leave and to sell. Also the sale offer.
/// </summary>
internal static class RenovationScreen
{
    // The field's texels are as wide as its widget, three to two, so that the picture fills it and the knob lies on it.
    private const int FIELD_WIDTH = 96, FIELD_HEIGHT = 64;

    /// <summary>Hues across, and from pale at the top through full to dark at the bottom.</summary>
    private static readonly Lazy<Texture> ColorField = new(() => new Texture(FIELD_WIDTH, FIELD_HEIGHT).Paint(canvas =>
    {
        // Rows divide by one less than the height, so shade runs from exactly 0 in the first row
        // to exactly 1 in the last.
        for (var row = 0; row < FIELD_HEIGHT; row++)
        {
            for (var column = 0; column < FIELD_WIDTH; column++)
            {
                // Columns divide by the full width, so the hue stops at 356.25 in column 95. A hue
                // of 360 would be the same red as column 0 again.
                var hue = 360f * column / FIELD_WIDTH;
                var shade = (float)row / (FIELD_HEIGHT - 1);
                // The upper half raises saturation at full value, and the lower half keeps full
                // saturation and lowers value. Row 0 is white in every column, row 16 has a
                // saturation of about 51, and row 48 a value of about 58. The factor 1.6 ends the
                // last row at a value of 20, so the hues stay distinct there instead of all
                // meeting in black.
                var (saturation, value) = shade < .5f ? (shade * 2 * 100, 100f) : (100f, (1 - (shade - .5f) * 1.6f) * 100);
                canvas.DrawPoint(column, row, SKColor.FromHsv(hue, saturation, value));
            }
        }
    }));

    public static RenovationPanel Build()
    {
        var stepName = new Label { Name = "Renovation step", Size = TITLE_TEXT, Weight = FontWeight.Bold, Wraps = false };
        var progress = new Bar { Name = "Renovation progress", Width = 30 * GAP };
        var progressBlock = new Column { Name = "Renovation progress block", Spacing = GAP, Children = [stepName, progress] };

        var value = new Label
        {
            Name = "Renovation value",
            Size = TITLE_TEXT,
            Weight = FontWeight.Bold,
            Color = Cash,
            Wraps = false,
        };
        var valueBlock = new Row
        {
            Name = "Renovation value block",
            Spacing = GAP,
            Children = [new Picture(Furniture.CashIcon) { Size = ICON_SIZE }, value],
        };

        // The radius is half of the side, which makes the knob a circle.
        var knob = new Panel
        {
            Name = "Colour knob",
            Anchor = Anchor.Centre,
            Width = 3 * GAP,
            Height = 3 * GAP,
            Radius = 1.5f * GAP,
            Color = Color.White,
            BlocksPointer = false,
        };
        // The picture and the knob let the pointer through, so that presses reach the area around
        // them. The knob comes after the picture to lie over it.
        var field = new PointerArea
        {
            Name = "Colour field",
            Width = 30 * GAP,
            Height = 20 * GAP,
            Children = [new Picture(ColorField.Value) { BlocksPointer = false }, knob],
        };
        // The picker gets the very texture that the picture shows, so a colour looked up in it
        // matches what is on screen.
        var picker = field.GameObject.Add(
            new ColorPicker { HsvImage = field, PickedColorKnob = knob, HsvTexture = ColorField.Value });
        var paintingBlock = new Column
        {
            Name = "Painting block",
            Spacing = GAP,
            Children = [Furniture.Heading("PickPaintColor"), field],
        };

        var close = new Button("LeaveStand")
        {
            Name = "Leave stand",
            Icon = MaterialIconKind.ArrowULeftTop,
            Look = ButtonLook.Glass,
        };
        var sell = new Button("SellRenewable")
        {
            Name = "Sell renewable",
            Icon = MaterialIconKind.CashMultiple,
            Look = ButtonLook.Primary,
        };
        var card = new Panel
        {
            Name = "Renovation",
            Anchor = Anchor.TopRight,
            Margin = new Edges(Top: 10 * GAP, Right: 2 * GAP),
            Color = Glass,
            Padding = 2 * GAP,
            Children =
            [
                new Column { Spacing = 2 * GAP, Children = [progressBlock, valueBlock, paintingBlock, sell, close] },
            ],
        };

        // The component sits on this root and gets the card as a separate reference, so the card
        // can be hidden while the object that carries the component stays active.
        var root = new Widget { Name = "Renovation display", Children = [card] };
        // Whole blocks are passed along with the widgets inside them, so that a heading or an icon
        // can be hidden together with the thing it describes.
        var panel = root.GameObject.Add(new RenovationPanel
        {
            Card = card,
            CloseButton = close,
            SellButton = sell,
            ColorPicker = picker,
            PaintingPanel = paintingBlock,
            RenovationProgressPanel = progressBlock,
            ValueBlock = valueBlock,
            RenovationProgressSlider = progress,
            RenovationStepNameText = stepName,
            ValueText = value,
        });
        return panel;
    }

    /// <summary>The offer for a finished piece, with the doubled price for a video beside the plain sale.</summary>
    public static SellingPanel SaleOffer()
    {
        // The two price labels and the description are given no text here; the panel receives them
        // below to fill in.
        var cost = new Label { Name = "Sale price", Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var doubled = new Label { Name = "Doubled price", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var sell = new Button("SellIt") { Name = "Sell", Icon = MaterialIconKind.CashMultiple, Look = ButtonLook.Primary };
        var watch = new Button("SellForDouble")
        {
            Name = "Sell for double",
            Icon = MaterialIconKind.PlayBoxOutline,
            Look = ButtonLook.Glass,
        };
        var description = new Label { Name = "Sale text" };
        var close = Furniture.CloseButton();
        var price = new Row { Spacing = GAP, Children = [new Picture(Furniture.CashIcon) { Size = ICON_SIZE }, cost] };
        // The plain price has a row of its own above the buttons, while the doubled one follows
        // the button that it belongs to.
        var content = new Column
        {
            Spacing = 2 * GAP,
            Children = [description, price, new Row { Spacing = 2 * GAP, Children = [sell, watch, doubled] }],
        };
        var window = Furniture.Window("SaleOfferTitle", close, content, width: 520);
        window.Name = "Sale offer";
        return window.GameObject.Add(new SellingPanel
        {
            CloseButton = close,
            SellButton = sell,
            WatchAdButton = watch,
            DescriptionText = description,
            CostText = cost,
            WatchAdCostText = doubled,
        });
    }
}
