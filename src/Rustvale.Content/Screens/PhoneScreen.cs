/*
 * Builds a full-screen page with a drawn handset and a task card beside it, and separately the
 * button that goes with it. Build makes the handset from nested panels, calls Card for the card
 * and its component, places both in a modal and adds a PhonePanel that holds the references. It
 * returns the panel and the button as a pair, leaving the button for the caller to place. The task
 * rows come from the Row template, which goes to PhonePanel with the empty list. Blinker is apart
 * from this path and is called with a button that already exists.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Travel;
using static Rustvale.Engine.Widgets.Theme;
using TaskStatus = Rustvale.Game.Progression.Tasks.TaskStatus;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the phone: a handset held up in the middle of the screen, whose screen lists the travel tasks, with the
/// chosen task's card beside it. The display's phone button, hidden until the gate is bought, opens it.
/// </summary>
internal static class PhoneScreen
{
    /// <summary>
    /// These are plain sizes, not multiples of GAP. Handset and card side by side take 400 + 440 =
    /// 840 plus the 4 gaps between them, and the page's padding comes on top.
    /// </summary>
    private const float PHONE_WIDTH = 400, PHONE_HEIGHT = 640, CARD_WIDTH = 440;
    private const float CARD_PORTRAIT = 10 * GAP;

    private static readonly Color Offered = Color.Hex(0x3F7F7A), ToDo = Color.Hex(0x524943), Ready = Color.Hex(0x4E7A2E);

    /// <summary>
    /// This field shares its name with the Row widget: "new Row" below makes the widget, while the
    /// bare name passed to PhonePanel is this template.
    /// </summary>
    private static readonly Template<TravelTaskButton> Row = new(() =>
    {
        // The button's own look is bare, so the row's colour comes from this panel. It stands
        // first among the children to lie behind icon and title, and lets the pointer through so
        // that presses reach the button.
        var background = new Panel { Name = "Travel task colour", Radius = RADIUS, BlocksPointer = false };
        var title = new Label { Name = "Travel task title", Weight = FontWeight.Bold, Grow = 1 };
        var button = new Button
        {
            Name = "Travel task",
            Look = ButtonLook.Bare,
            Height = 8 * GAP,
            Children =
            [
                background,
                new Row
                {
                    Padding = (2 * GAP, GAP),
                    Spacing = GAP,
                    Children = [new Picture(new Sprite(MaterialIconKind.MapMarker, Text)) { Size = ICON_SIZE }, title],
                },
            ],
        };
        // Background is handed over beside the title, so a row can be recoloured by status without
        // being rebuilt.
        return button.GameObject.Add(new TravelTaskButton { Button = button, Background = background, TaskTitle = title });
    });

    public static (PhonePanel Page, Button Button) Build()
    {
        var close = Furniture.CloseButton();
        var cash = new Label { Name = "Phone cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Phone emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        var status = new Row
        {
            Height = 4 * GAP,
            Spacing = GAP / 2,
            Children =
            [
                new Label("PhoneTitle") { Weight = FontWeight.Bold, Size = SMALL_TEXT, Wraps = false }, Furniture.Spacer(),
                new Picture(Furniture.CashIcon) { Size = ICON_SIZE }, cash, new Widget { Width = GAP },
                new Picture(Furniture.EmeraldIcon) { Size = ICON_SIZE }, emeralds,
            ],
        };
        // Starts empty and is passed on together with the row template. It sits in a scroll view,
        // so a long list does not stretch the handset.
        var list = new Column { Name = "Travel tasks", Spacing = GAP };
        // The width is what the screen has inside: 400 less 2 gaps on each side for the handset's
        // padding and 2 on each side for the screen's, 8 gaps in all. A change to either padding
        // must be carried over here.
        var empty = new Label("PhoneEmpty")
        {
            Name = "No travel tasks",
            Anchor = Anchor.Centre,
            Align = TextAlign.Centre,
            Color = MutedText,
            MaxWidth = PHONE_WIDTH - 8 * GAP,
        };
        // The note is a sibling of the column, not an item in it, so it is centred on the whole
        // screen and takes no room from the list.
        var screen = new Panel
        {
            Name = "Phone screen",
            Grow = 1,
            Radius = RADIUS,
            Color = Color.Hex(0x1E2A2C),
            Padding = 2 * GAP,
            Children = [new Column { Spacing = 2 * GAP, Children = [status, Furniture.Rule(), new ScrollView { Grow = 1, Children = [list] }] }, empty],
        };
        // The padding leaves 6 gaps of casing above and below the screen, and negative margins
        // move the two small panels into it. The slit, 1 gap high and raised by 3.5, spans 2.5 to
        // 3.5 gaps above the screen, midway in the casing. The round one is 5 gaps across with
        // half that as radius, and lowered by 5 it ends 1 gap short of the edge.
        var handset = new Panel
        {
            Name = "Phone",
            Width = PHONE_WIDTH,
            Height = PHONE_HEIGHT,
            Radius = 5 * GAP,
            Padding = (2 * GAP, 6 * GAP),
            Color = Color.Hex(0x2B2A2E),
            BottomColor = Color.Hex(0x161518),
            Border = Text.WithAlpha(.25f),
            Shadow = 4 * GAP,
            Children =
            [
                screen,
                new Panel
                {
                    Anchor = Anchor.Top, Width = 12 * GAP, Height = GAP, Radius = GAP / 2, Margin = new Edges(Top: -3.5f * GAP),
                    Color = Well, BlocksPointer = false,
                },
                new Panel
                {
                    Anchor = Anchor.Bottom, Width = 5 * GAP, Height = 5 * GAP, Radius = 2.5f * GAP, Margin = new Edges(Bottom: -5 * GAP),
                    Color = Well, Border = Text.WithAlpha(.2f), BlocksPointer = false,
                },
            ],
        };
        var card = Card();
        // The card hangs from the top of the room beside the handset, as tall as what it says.
        card.Card.Anchor = Anchor.Top;
        // Keeps the card's room at a fixed size even while the card is inactive, so the centred
        // pair does not shift when a task is chosen.
        var beside = new Widget { Width = CARD_WIDTH, Height = PHONE_HEIGHT, Children = [card.Card] };
        var both = new Row { Anchor = Anchor.Centre, Spacing = 4 * GAP, Children = [handset, beside] };
        var page = new Modal { Name = "Phone page", Active = false, Padding = 3 * GAP, Backdrop = Well, Children = [both, close] };
        // Escape goes through the close button's own click, so both ways out run the same
        // handlers.
        page.Escaped += close.Click;
        // The component lives on the modal's game object, and the modal is also its background. A
        // status missing from the colour pairs has no colour given for it here.
        var phone = page.GameObject.Add(new PhonePanel
        {
            CloseButton = close,
            PhonePanelBackground = page,
            CashText = cash,
            EmeraldsText = emeralds,
            TravelTasksElementsContainer = list,
            TravelTaskButtonPrefab = Row,
            TravelTaskDescriptionPanel = card,
            TaskStatusBackgroundColors = [(TaskStatus.Available, Offered), (TaskStatus.ToDo, ToDo), (TaskStatus.ReadyToClaim, Ready)],
            EmptyNote = empty,
        });

        // Has no parent yet and no click handler; it is returned inactive beside the panel for the
        // caller to put in place.
        var open = new Button("PhoneButton")
        {
            Name = "Phone button",
            Active = false,
            Icon = MaterialIconKind.Cellphone,
            Look = ButtonLook.Glass,
        };
        return (phone, open);
    }

    /// <summary>
    /// Blinks the button's own picture towards the cash colour. Unlike NotebookScreen.Blinker it
    /// adds no glow, so the button gets no extra child.
    /// </summary>
    public static ImageBlinker Blinker(Button button) =>
        button.GameObject.Add(new ImageBlinker { Image = button.Picture, EndColor = Cash, BlinkCycleDuration = .5f });

    private static TravelTaskDescriptionPanel Card()
    {
        var (plate, portrait) = Furniture.Portrait(CARD_PORTRAIT, "Travel task giver", .8f);
        var giver = new Label("TaskGiverName") { Name = "Travel task giver name", Size = SMALL_TEXT, Color = MutedText };
        var title = new Label { Name = "Travel task card title", Weight = FontWeight.Bold, Size = TITLE_TEXT * .8f };
        var objective = new Label { Name = "Travel task objective", Weight = FontWeight.Bold, Color = Accent };
        var description = new Label { Name = "Travel task description" };
        var cashText = new Label { Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeraldsText = new Label { Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        // Each reward's icon and amount share a row that the component gets as a block, so a
        // currency can be hidden whole, without leaving its icon behind.
        var cashBlock = new Row { Spacing = GAP / 2, Children = [new Picture(Furniture.CashIcon) { Size = ICON_SIZE }, cashText] };
        var emeraldsBlock = new Row { Spacing = GAP / 2, Children = [new Picture(Furniture.EmeraldIcon) { Size = ICON_SIZE }, emeraldsText] };
        // These two and the note below all grow, so whichever is shown alone fills the row.
        var accept = new Button("AcceptTravelTask") { Name = "Accept travel task", Icon = MaterialIconKind.Check, Look = ButtonLook.Primary, Grow = 1 };
        var claim = new Button("ClaimTask") { Name = "Claim travel task", Icon = MaterialIconKind.Gift, Look = ButtonLook.Primary, Grow = 1 };
        var underway = new Label("TravelTaskUnderway") { Name = "Travel task underway", Active = false, Color = MutedText, Grow = 1 };
        // Has a width but no height, so it is sized by its text. The width equals that of the room
        // Build makes for it; the two share CARD_WIDTH and must stay equal.
        var card = new Panel
        {
            Name = "Travel task card",
            Active = false,
            Width = CARD_WIDTH,
            Padding = 3 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.Lighter(.015f),
            Border = Hairline,
            Shadow = 4 * GAP,
            Children =
            [
                new Column
                {
                    // Title and giver wrap in what the portrait leaves: 440 less 6 gaps of
                    // padding, 10 of portrait and 2 of spacing, so 440 less 18 gaps.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Row { Spacing = 2 * GAP, Children = [plate, new Column { Grow = 1, Spacing = GAP / 2, Children = [title, giver] }] },
                        objective, description,
                        new Row { Spacing = 3 * GAP, Children = [new Label("TaskReward") { Color = MutedText, Wraps = false }, cashBlock, emeraldsBlock] },
                        // One of the three at a time, by the task's state: taking it, claiming it, or where to go for it.
                        new Row { Spacing = 2 * GAP, Children = [accept, claim, underway] },
                    ],
                },
            ],
        };
        // The component keeps the panel itself as Card, which Build uses to anchor it and place it
        // beside the handset.
        return card.GameObject.Add(new TravelTaskDescriptionPanel
        {
            Card = card,
            AcceptButton = accept,
            ClaimButton = claim,
            CashAmountBlock = cashBlock,
            EmeraldsAmountBlock = emeraldsBlock,
            TaskGiverImage = portrait,
            TaskTitle = title,
            TaskDescription = description,
            TaskFormatTitle = objective,
            TaskGiverParams = giver,
            CashAmountText = cashText,
            EmeraldsAmountText = emeraldsText,
            UnderwayNote = underway,
        });
    }
}
