using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The pieces that screens are put together from, so that they all look alike.</summary>
public static class Furniture
{
    public static readonly Sprite CashIcon = new(MaterialIconKind.CashMultiple, Cash);
    public static readonly Sprite EmeraldIcon = new(MaterialIconKind.DiamondStone, Emerald);

    /// <summary>The colour of a chosen card in a grid of things.</summary>
    public static readonly Color SelectedCard = Accent.Darker(0.5f);

    /// <summary>
    /// A card of a thing in a grid: its picture on a light plate, with the marks laid over that, and its name under it.
    /// The shade dims the card when it is not to be had.
    /// </summary>
    public static ThingCard Card(string name, params Widget[] marks)
    {
        var background = new Panel { Name = "Card background", Color = Theme.Card, BlocksPointer = false };
        var plate = new Panel { Name = "Card plate", Color = Color.White, Opacity = 0.07f, BlocksPointer = false };
        var picture = new Picture { Name = "Card picture", Margin = GAP };
        var title = new Label
        {
            Name = "Card title",
            Size = SMALL_TEXT,
            Weight = FontWeight.Bold,
            Align = TextAlign.Centre,
            Height = 5 * GAP,
        };
        var shade = new Panel { Name = "Card shade", Active = false, Color = Glass, BlocksPointer = false };
        var face = new Widget { Grow = 1, Children = [plate, picture, .. marks] };
        var button = new Button
        {
            Name = name,
            Look = ButtonLook.Bare,
            Height = null,
            Padding = GAP,
            Children = [background, new Column { Spacing = GAP / 2, Children = [face, title] }, shade],
        };
        return new ThingCard(button, background, plate, picture, title, shade);
    }

    public static Label Title(string term) => new(term) { Size = TITLE_TEXT, Weight = FontWeight.Bold, Wraps = false };

    /// <summary>
    /// A window over the whole display, less a margin, so that wider windows get larger cards rather than empty sides, under
    /// the title term that is its name and "Title". Its backdrop hides the yard, which is not drawn while the page is up.
    /// </summary>
    public static Modal Page(string name, Button close, Widget content)
    {
        var title = Title(name + "Title");
        (title.Height, title.Margin, content.Grow) = (CONTROL_HEIGHT, new Edges(Right: CONTROL_HEIGHT), 1);
        var plate = new Panel
        {
            Margin = (5 * GAP, GAP),
            Padding = 3 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.Lighter(0.015f),
            BottomColor = Charcoal.Darker(0.12f),
            Border = Hairline,
            Shadow = 4 * GAP,
            Children = [new Column { Spacing = 2 * GAP, Children = [title, content] }, close],
        };

        var modal = new Modal { Name = name + " page", Active = false, Padding = 3 * GAP, Backdrop = Well, Children = [plate] };
        modal.Escaped += close.Click;
        return modal;
    }

    public static Label Heading(string term) => new(term) { Weight = FontWeight.Bold, Color = Accent };

    /// <summary>A quiet remark, such as why a list is empty.</summary>
    public static Label Note(string term) => new(term) { Size = SMALL_TEXT, Color = MutedText };

    /// <summary>The key that works a button, on a dark badge at the button's left end.</summary>
    public static Panel KeyBadge(string keyTerm) => new()
    {
        Anchor = Anchor.Left,
        Margin = new Edges(Left: GAP),
        Padding = (GAP, GAP / 4),
        MinWidth = 3 * GAP,
        Color = Well.WithAlpha(0.55f),
        Radius = GAP / 2,
        BlocksPointer = false,
        Children =
        [
            new Label(keyTerm) { Size = SMALL_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre, Wraps = false },
        ],
    };

    public static Panel Rule() => new() { Height = 2, Radius = 0, Color = Hairline };

    /// <summary>Takes up what room is left in a row or column.</summary>
    public static Widget Spacer() => new() { Grow = 1 };

    public static Button CloseButton() => new()
    {
        Name = "Close",
        Icon = MaterialIconKind.Close,
        Look = ButtonLook.Bare,
        Anchor = Anchor.TopRight,
    };

    /// <summary>A card with a caption on the left and its controls on the right.</summary>
    public static Panel Setting(string term, params IEnumerable<Widget> controls) => new()
    {
        Padding = (2 * GAP, GAP / 2),
        Children = [new Row { Height = CONTROL_HEIGHT, Children = [new Label(term) { Grow = 1 }, .. controls] }],
    };

    /// <summary>A row of equally wide buttons, for the foot of a window.</summary>
    public static Row Buttons(params IEnumerable<Button> buttons)
    {
        var row = new Row { Spacing = 2 * GAP, Children = buttons };
        foreach (var button in row.Children)
            button.Grow = 1;
        return row;
    }

    /// <summary>A <see cref="Dialog"/> with a title, as tall as its content unless a height is given.</summary>
    public static Modal Window(string titleTerm, Button? close, Widget content, float width, float? height = null)
    {
        var title = Title(titleTerm);
        (title.Height, title.Margin, content.Grow) = (CONTROL_HEIGHT, new Edges(Right: CONTROL_HEIGHT), 1);
        return Dialog(close, new Column { Spacing = 2 * GAP, Children = [title, content] }, width, height);
    }

    /// <summary>A plate in the middle of a dimmed backdrop, hidden to begin with. Esc clicks its close button.</summary>
    public static Modal Dialog(Button? close, Widget content, float width, float? height = null)
    {
        var plate = new Panel
        {
            Anchor = Anchor.Centre,
            Width = width,
            Height = height,
            Padding = 3 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.Lighter(0.015f),
            BottomColor = Charcoal.Darker(0.12f),
            Border = Hairline,
            Shadow = 4 * GAP,
            Children = close is null ? [content] : [content, close],
        };

        var modal = new Modal { Active = false, Padding = 3 * GAP, Children = [plate] };
        modal.Escaped += () => close?.Click();
        return modal;
    }

    /// <summary>A round plate with a portrait in it, which fills the given share of the plate.</summary>
    public static (Panel Plate, Picture Portrait) Portrait(float size, string name, float fill)
    {
        var portrait = new Picture { Name = name, Anchor = Anchor.Centre, Size = size * fill };
        var plate = new Panel
        {
            Width = size,
            Height = size,
            Radius = size / 2,
            Color = Well,
            Border = Hairline,
            BlocksPointer = false,
            Children = [portrait],
        };
        return (plate, portrait);
    }
}

/// <summary>The parts of a card that its element fills in.</summary>
public sealed record ThingCard(Button Button, Panel Background, Panel Plate, Picture Picture, Label Title, Panel Shade);
