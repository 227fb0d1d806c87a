/*
 * Builds the warehouse's widgets and wires them to the components that run it. Build puts the door
 * prompt from StashPrompt, the enter button and the page's window side by side under one root, and
 * takes the page's contents from StoredObjects. The stored objects are not made here: a grid
 * starts empty and is handed over with the Card template, which in turn carries Attachment for an
 * object's parts. The WarehousePanel that Build returns sits on the root, so placing its object
 * places the whole warehouse.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Items;
using Rustvale.Game.UI.Warehouse;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the warehouse: its page of stored objects, and the prompt at its door that puts things in.</summary>
internal static class WarehouseScreen
{
    private const int COLUMNS = 4;
    /// <summary>
    /// Used twice in StashPrompt, as the button's left padding and to pull the key cap back into
    /// that padding, so both move together when it changes.
    /// </summary>
    private const float KEY_ROOM = 4 * GAP;
    private const float INFO_WIDTH = 34 * GAP;

    /// <summary>
    /// Declared before Card, which reads it. Static fields are filled from top to bottom, so in
    /// this order it is set however early Card's function runs.
    /// </summary>
    private static readonly Template<AttachedItemElement> Attachment = new(() =>
    {
        // With a padding of a quarter GAP on each side, a chip comes to 3.5 GAP across.
        var picture = new Picture { Size = 3 * GAP };
        var chip = new Panel
        {
            Color = Well.WithAlpha(0.7f),
            Radius = GAP / 2,
            Padding = GAP / 4,
            BlocksPointer = false,
            Children = [picture],
        };
        return chip.GameObject.Add(new AttachedItemElement { MiniatureImage = picture });
    });

    /// <summary>One stored object's card: its picture on a light plate, its colour and parts, and its name with the count.</summary>
    public static readonly Template<DisplayedModelElement> Card = new(() =>
    {
        // A radius of half the side turns this square of 2 GAP into a round dot. Its fill is not
        // set here, as it depends on the stored object.
        var colour = new Panel
        {
            Name = "Card colour",
            Anchor = Anchor.TopRight,
            Width = 2 * GAP,
            Height = 2 * GAP,
            Radius = GAP,
            Margin = GAP,
            Border = Text.WithAlpha(0.5f),
            BlocksPointer = false,
        };
        // Empty until copies of Attachment are put in, one GAP / 2 apart, in the corner opposite
        // the colour dot.
        var parts = new Row { Name = "Card parts", Anchor = Anchor.BottomLeft, Spacing = GAP / 2, Margin = GAP / 2 };
        var card = Furniture.Card("Stored object", colour, parts);

        // The colour dot is passed as both container and image, so hiding the one hides the other.
        // The template is typed by DisplayedModelElement, so its users see this component through
        // that type.
        return card.Button.GameObject.Add(new DisplayedInteractableElement
        {
            Button = card.Button,
            BackgroundImage = card.Background,
            InnerBackgroundImage = card.Plate,
            ModelImage = card.Picture,
            TitleLocalization = card.Title,
            Blende = card.Shade,
            SelectedColor = Furniture.SelectedCard,
            ModelColorContainer = colour,
            ModelColorImage = colour,
            AttachmentsContainer = parts,
            AttachmentPrefab = Attachment,
        });
    });

    public static WarehousePanel Build()
    {
        // The prompt and the enter button both start hidden. They are siblings of the window under
        // the root, so they can be shown while the page is closed.
        var stashIn = StashPrompt();
        var enter = new Button("EnterWarehouse") { Name = "Enter warehouse", Active = false, Icon = MaterialIconKind.Warehouse };
        var close = Furniture.CloseButton();
        var category = new Button("StashedObjects") { Icon = MaterialIconKind.Warehouse, Look = ButtonLook.Card };
        var cash = new Label { Name = "Warehouse cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Warehouse emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        // The spacer takes the free width, which keeps the category button on the left and the
        // money on the right.
        var header = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = GAP,
            Children =
            [
                category, Furniture.Spacer(),
                new Picture(Furniture.CashIcon), cash, new Widget { Width = GAP }, new Picture(Furniture.EmeraldIcon), emeralds,
            ],
        };
        var stored = StoredObjects();
        var window = Furniture.Page("Warehouse", close, new Column { Spacing = 2 * GAP, Children = [header, stored.Widget] });
        var root = new Widget { Name = "Warehouse", Children = [stashIn, enter, window] };
        return root.GameObject.Add(new WarehousePanel
        {
            EnterButton = enter,
            ExitButton = close,
            StashInButton = stashIn,
            StashedObjectsButton = category,
            PanelContainer = window,
            CashText = cash,
            EmeraldsText = emeralds,
            StashedObjectsDescriptionPanel = stored,
        });
    }

    /// <summary>The stored objects: how full the warehouse is, the cards, and the chosen one with its take-out button.</summary>
    private static StashedObjectsDescriptionPanel StoredObjects()
    {
        var capacity = new Label("WarehouseCapacity") { Name = "Warehouse capacity", Color = MutedText };
        var grid = new Grid { Name = "Stored objects", Columns = COLUMNS, Spacing = 2 * GAP };
        var scroll = new ScrollView { Children = [grid] };
        var empty = new Label("WarehouseEmpty")
        {
            Name = "Warehouse empty",
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // This component sits on the scroll view but fills the grid inside it. It is also passed
        // to the outer component below, so both work on the same cards.
        var cards = new ModelsDisplayingPanel { DisplayedModelElementPrefab = Card, DisplayedModelElementsContainer = grid };
        scroll.GameObject.Add(cards);

        var title = new Label { Name = "Chosen object", Weight = FontWeight.Bold, Size = TITLE_TEXT * 0.8f };
        var takeOut = new Button("TakeOut") { Name = "Take out", Icon = MaterialIconKind.ArchiveArrowUp, Look = ButtonLook.Primary };
        // Theme.Card has to be written in full, since plain Card means the card template in this
        // class.
        var info = new Panel
        {
            Name = "Chosen object info",
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    Spacing = 2 * GAP,
                    Children = [title, Furniture.Note("TakeOutNote"), Furniture.Spacer(), takeOut],
                },
            ],
        };
        // The fixed width belongs to this outer widget and not to the info panel, so hiding the
        // panel leaves the column in place and the cards don't spread into it.
        var side = new Widget { Width = INFO_WIDTH, Children = [info] };
        // The cards and the empty note share one space and both start active, so the note would
        // lie over the cards unless it is turned off when something is stored.
        var body = new Row
        {
            Grow = 1,
            Spacing = 2 * GAP,
            Children = [new Widget { Grow = 1, Children = [scroll, empty] }, side],
        };

        var category = new Column { Name = "Stored objects category", Grow = 1, Spacing = GAP, Children = [capacity, body] };
        return category.GameObject.Add(new StashedObjectsDescriptionPanel
        {
            SelectedElementInfoContainer = info,
            WarehouseCapacityText = capacity,
            SelectedElementTitle = title,
            ModelsDisplayingPanel = cards,
            UnstashButton = takeOut,
            EmptyNote = empty,
        });
    }

    /// <summary>The prompt at the warehouse's door, with its key inside it on the left, as the interaction buttons have.</summary>
    private static Button StashPrompt()
    {
        // The margin is 2 - 4 = -2 GAP. The button's padding moves its contents in by 4 GAP, so
        // the cap ends up 2 GAP from the button's left edge, inside the room kept for it.
        var keyCap = new Panel
        {
            Anchor = Anchor.Left,
            Margin = new Edges(Left: 2 * GAP - KEY_ROOM),
            Padding = (GAP, GAP / 4),
            MinWidth = 3 * GAP,
            Color = Well.WithAlpha(0.35f),
            Border = TextOnAccent.WithAlpha(0.35f),
            Radius = GAP / 2,
            BlocksPointer = false,
            Children =
            [
                new Label("FKey") { Size = SMALL_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre, Wraps = false },
            ],
        };
        // The radius is half the height, which makes the ends fully round; change the two
        // together. The prompt starts hidden and stands 24 GAP above the bottom of the screen.
        return new Button("StashInWarehouse")
        {
            Name = "Stash in warehouse",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 24 * GAP),
            Width = 34 * GAP,
            Height = 7 * GAP,
            Icon = MaterialIconKind.ArchiveArrowDown,
            Look = ButtonLook.Primary,
            Radius = 7 * GAP / 2,
            Padding = new Edges(Left: KEY_ROOM),
            Children = [keyCap],
        };
    }
}
