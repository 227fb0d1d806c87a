/*
 * Builds three separate pieces of the garage's interface: the menu with its choosers, the
 * workshop's overlay and the button at the door. Build returns them together without joining them
 * under one parent. The three choosers share ChooserBody, which makes the card grid, the empty
 * note and the buttons; Chooser and AssemblyChooser put that body in a modal window, while
 * PartsChooser docks it at the right edge. Behaviour lies in the components added to the finished
 * widgets, which get their buttons and labels as properties. Nearly everything starts hidden, to
 * be turned on piece by piece.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.UI.Items;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the garage's screens: the button at its door, the menu down the left of the garage view with its two
/// choosers, and the workshop's overlay with its chooser of parts, which leaves the structure in view.
/// </summary>
internal static class GarageScreen
{
    /// <summary>
    /// The full count, for a chooser whose grid has the window to itself. AssemblyChooser takes one
    /// column fewer, to make room for the requirements, and PartsChooser sets its own count of two.
    /// </summary>
    private const int CHOOSER_COLUMNS = 4;
    private const float MENU_WIDTH = 32 * GAP;
    /// <summary>
    /// The outer size of the window, so its padding, title and select button come out of it before
    /// the cards get their share.
    /// </summary>
    private const float CHOOSER_WIDTH = 880;
    private const float CHOOSER_HEIGHT = 560;
    private const float PARTS_WIDTH = 48 * GAP;

    /// <summary>
    /// One line of the requirements list. The component sits on the label itself, so a line is a
    /// single widget with no row around it.
    /// </summary>
    private static readonly Template<AssemblyRequirementsElement> RequirementLine = new(() =>
    {
        var text = new Label { Name = "Requirement", Weight = FontWeight.Bold };
        return text.GameObject.Add(new AssemblyRequirementsElement { RequirementText = text });
    });

    /// <summary>
    /// The menu panel, the choosers, the pieces of the overlay and the door button all start
    /// inactive, but the two root widgets do not. Turning on a single piece is therefore enough to
    /// show it. The door button's radius is half its height of 7 * GAP, which rounds its ends
    /// fully; the two have to change together.
    /// </summary>
    public static (GaragePanel Menu, WorkshopPanel Workshop, Button Enter) Build() => (Menu(), Workshop(), EnterButton());

    /// <summary>The prompt at the door, low in the middle where the other prompts come up, with its key on its left.</summary>
    private static Button EnterButton() => new("EnterGarage")
    {
        Name = "Enter garage",
        Active = false,
        Anchor = Anchor.Bottom,
        Margin = new Edges(Bottom: 26 * GAP),
        Width = 30 * GAP,
        Height = 7 * GAP,
        Radius = 7 * GAP / 2,
        Look = ButtonLook.Primary,
        Icon = MaterialIconKind.Garage,
        Children = [Furniture.KeyBadge("FKey")],
    };

    /// <summary>
    /// Buttons come first, then the panel that shows them, then the choosers, and last the root
    /// with the GaragePanel that refers to them all.
    /// </summary>
    private static GaragePanel Menu()
    {
        var renovate = MenuButton("GarageRenovate", MaterialIconKind.SprayBottle, primary: true);
        var assemble = MenuButton("GarageAssemble", MaterialIconKind.Wrench, primary: true);
        var craft = MenuButton("GarageCraft", MaterialIconKind.HammerScrewdriver, primary: false);
        // Starts hidden like the notebook's button, but already has its place in the column, so it
        // appears below the assemble button when it is turned on.
        craft.Active = false;
        var warehouse = MenuButton("EnterWarehouse", MaterialIconKind.Warehouse, primary: false);

        // The notebook's button waits until the notebook on the market's porch is bought.
        var notebook = MenuButton("GarageNotebook", MaterialIconKind.Notebook, primary: false);
        notebook.Active = false;
        var leave = MenuButton("LeaveGarage", MaterialIconKind.ExitRun, primary: false);
        var menu = new Panel
        {
            Name = "Garage menu",
            Active = false,
            // Clear of the tool belt's tab, which stays at the edge.
            Anchor = Anchor.Left,
            Margin = new Edges(Left: ToolsBeltScreen.TAB + 4 * GAP),
            Width = MENU_WIDTH,
            Padding = 3 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.WithAlpha(0.9f),
            Border = Hairline,
            Shadow = 2 * GAP,
            Children =
            [
                new Column
                {
                    // The rule separates the work done in the garage, above it, from the ways to
                    // other places, below it.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        Furniture.Title("GarageTitle"), Furniture.Note("GarageIntro"), renovate, assemble, craft,
                        Furniture.Rule(), warehouse, notebook, leave,
                    ],
                },
            ],
        };

        // The panel inside the chooser already holds its grid of cards, so the out value is not
        // needed here.
        var renovation = Chooser("RenovationChooserTitle", "NothingToRenovate", out _);
        var assembly = AssemblyChooser();
        // The choosers are siblings of the menu, not its children, so the menu can be hidden while
        // a chooser is open. They come after it and so lie over it.
        var root = new Widget { Name = "Garage", Children = [menu, renovation.Widget, assembly.Widget] };
        return root.GameObject.Add(new GaragePanel
        {
            ExitButton = leave,
            WarehouseButton = warehouse,
            NotebookButton = notebook,
            RenovateButton = renovate,
            AssembleButton = assemble,
            CraftButton = craft,
            RenovationObjectSelectionPanel = renovation,
            AssemblyObjectSelectionPanel = assembly,
            Menu = menu,
        });
    }

    /// <summary>
    /// The term is both the button's text and its name, so GarageCraft, for example, is also the
    /// name by which the widget can be told apart.
    /// </summary>
    private static Button MenuButton(string term, MaterialIconKind icon, bool primary) => new(term)
    {
        Name = term,
        Icon = icon,
        Look = primary ? ButtonLook.Primary : ButtonLook.Card,
    };

    /// <summary>
    /// ChooserBody makes the parts, Window frames them, and the component goes on the window.
    /// Window lets Escape click the close button, and the component gets that same button, so both
    /// ways of closing meet there.
    /// </summary>
    private static StashedObjectSelectionPanel Chooser(string title, string emptyTerm, out ModelsDisplayingPanel cards)
    {
        var (body, select, close, grid, empty) = ChooserBody(emptyTerm, CHOOSER_COLUMNS);
        cards = grid;
        var window = Furniture.Window(title, close, body, CHOOSER_WIDTH, CHOOSER_HEIGHT);
        // Window takes no name, so it is set afterwards, from the title's term.
        window.Name = title;
        return window.GameObject.Add(new StashedObjectSelectionPanel
        {
            SelectButton = select,
            CloseButton = close,
            NoObjectsText = empty,
            ModelsDisplayingPanel = grid,
        });
    }

    /// <summary>The chooser of a base, with what the chosen base takes listed on its right.</summary>
    private static AssemblyObjectSelectionPanel AssemblyChooser()
    {
        // Three columns instead of four, because the requirements take 30 * GAP and a gap of 2 *
        // GAP from the same window width.
        var (body, select, close, grid, empty) = ChooserBody("NothingToAssemble", CHOOSER_COLUMNS - 1);
        // Starts empty and is filled with RequirementLine elements. Standing between heading and
        // note, it keeps the lines between them however many there are.
        var lines = new Column { Name = "Requirements", Spacing = GAP };
        var requirements = new Panel
        {
            Width = 30 * GAP,
            Color = Theme.Card,
            Padding = 2 * GAP,
            // A base with many kinds of part has a long list, more so in a longer language.
            Children =
            [
                new ScrollView
                {
                    Children =
                    [
                        new Column
                        {
                            Spacing = 2 * GAP,
                            Children = [Furniture.Heading("PartsItTakes"), lines, Furniture.Note("PartsItTakesNote")],
                        },
                    ],
                },
            ],
        };
        // Added to the card around the list, not to the list itself, and handed on to the
        // chooser's component below. The colours tell a met requirement from an unmet one.
        var panel = requirements.GameObject.Add(new AssemblyRequirementsPanel
        {
            AssemblyRequirementsElementPrefab = RequirementLine,
            AssemblyRequirementsContainer = lines,
            RequirementsMetColor = Cash,
            RequirementsNotMetColor = Refusal,
        });
        var content = new Row { Spacing = 2 * GAP, Children = [body, requirements] };
        // Window makes only the content it is given grow, which here is the row. The body inside
        // that row needs its own Grow to take the width that the requirements leave.
        body.Grow = 1;
        var window = Furniture.Window("AssemblyChooserTitle", close, content, CHOOSER_WIDTH, CHOOSER_HEIGHT);
        window.Name = "AssemblyChooserTitle";
        return window.GameObject.Add(new AssemblyObjectSelectionPanel
        {
            SelectButton = select,
            CloseButton = close,
            NoObjectsText = empty,
            ModelsDisplayingPanel = grid,
            AssemblyRequirementsPanel = panel,
        });
    }

    /// <summary>A grid of stored objects' cards, the reason when it is empty, and the button that takes the chosen one.</summary>
    private static (Column Body, Button Select, Button Close, ModelsDisplayingPanel Cards, Label Empty) ChooserBody(
        string emptyTerm, int columns)
    {
        // Every chooser gets its parts from here. The caller has to place the close button, which
        // is returned but is not in the body, and has to see to it that the body grows.
        var grid = new Grid { Columns = columns, Spacing = 2 * GAP };
        var scroll = new ScrollView { Children = [grid] };
        var cards = new ModelsDisplayingPanel
        {
            DisplayedModelElementPrefab = WarehouseScreen.Card,
            DisplayedModelElementsContainer = grid,
        };
        // Added to the scroll view while the cards go into the grid inside it, so the whole grid
        // scrolls.
        scroll.GameObject.Add(cards);
        // Shares one widget with the scroll view, so it stands in the middle of the empty grid. It
        // is not hidden here; the chooser's component gets it as NoObjectsText.
        var empty = new Label(emptyTerm)
        {
            Name = emptyTerm,
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        var select = new Button("SelectObject") { Name = "Select", Icon = MaterialIconKind.Check, Look = ButtonLook.Primary };
        var close = Furniture.CloseButton();
        // The widget with the grid grows and the select button does not, so the button stays at
        // the foot in view while the cards scroll.
        var body = new Column
        {
            Spacing = 2 * GAP,
            Children = [new Widget { Grow = 1, Children = [scroll, empty] }, select],
        };
        return (body, select, close, cards, empty);
    }

    /// <summary>
    /// The workshop's overlay: the structure's worth under the back button, the ready note and sell button at the foot, and
    /// the parts chooser down the right, so that the slot that was clicked stays in view.
    /// </summary>
    private static WorkshopPanel Workshop()
    {
        // Only this label changes with the structure; its caption and icon are fixed in
        // valueBlock, which is turned on and off as a whole.
        var value = new Label
        {
            Name = "Workshop value",
            Size = TITLE_TEXT,
            Weight = FontWeight.Bold,
            Color = Cash,
            Wraps = false,
        };
        var valueBlock = new Panel
        {
            Name = "Workshop value block",
            Active = false,
            // The top's middle is the task banner's.
            Anchor = Anchor.TopLeft,
            Margin = new Edges(Left: 2 * GAP, Top: 25 * GAP),
            Color = Glass,
            Radius = RADIUS,
            Padding = (3 * GAP, GAP),
            BlocksPointer = false,
            Children =
            [
                new Row
                {
                    Spacing = GAP,
                    Children =
                    [
                        new Label("WorkshopValue") { Color = MutedText, Wraps = false }, new Picture(Furniture.CashIcon), value,
                    ],
                },
            ],
        };
        // On a plate of its own, since the structure behind it may be any colour.
        var ready = new Panel
        {
            Name = "Workshop ready",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 20 * GAP),
            Color = Glass,
            Radius = RADIUS,
            Padding = (3 * GAP, GAP),
            BlocksPointer = false,
            Children = [new Label("WorkshopReady") { Weight = FontWeight.Bold, Color = Cash, Wraps = false }],
        };
        // Stands 12 * GAP above the bottom edge and the ready note 20 * GAP, which leaves 8 * GAP
        // for the button's height and the space between. A taller button needs the note moved up.
        var sell = new Button("Sell")
        {
            Name = "Workshop sell",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 12 * GAP),
            Width = 26 * GAP,
            Icon = MaterialIconKind.CashMultiple,
            Look = ButtonLook.Primary,
        };
        // Its top is at 18 * GAP and that of the value block at 25 * GAP, so the button and the
        // space below it have to fit in 7 * GAP.
        var close = new Button("LeaveWorkshop")
        {
            Name = "Workshop close",
            Active = false,
            // Under the counters and the video offer, which keep the corner.
            Anchor = Anchor.TopLeft,
            Margin = new Edges(Left: 2 * GAP, Top: 18 * GAP),
            Icon = MaterialIconKind.ArrowLeft,
            Look = ButtonLook.Glass,
        };
        var parts = PartsChooser();
        // Each child is switched by itself, since the root stays active and draws nothing of its
        // own. The parts chooser comes last and so lies over the rest.
        var root = new Widget { Name = "Workshop", Children = [valueBlock, ready, sell, close, parts.Widget] };
        return root.GameObject.Add(new WorkshopPanel
        {
            CloseButton = close,
            SellButton = sell,
            ValueBlock = valueBlock,
            ReadyText = ready,
            ValueText = value,
            PartsObjectSelectionPanel = parts,
        });
    }

    /// <summary>
    /// Ends in the same component as Chooser, but on a plain panel instead of a modal, so no
    /// backdrop covers the structure. What Furniture.Window would do for title and body is
    /// therefore done here by hand.
    /// </summary>
    private static StashedObjectSelectionPanel PartsChooser()
    {
        // Two columns suit the narrow plate: 48 * GAP less the padding of 3 * GAP on each side
        // leaves 42 * GAP, and less the gap of 2 * GAP between the columns about 20 * GAP for each
        // card.
        var (body, select, close, grid, empty) = ChooserBody("NoPartsStored", 2);
        var title = Furniture.Title("PartsChooserTitle");
        (title.Height, title.Margin, body.Grow) = (CONTROL_HEIGHT, new Edges(Right: CONTROL_HEIGHT), 1);
        // The close button is a child beside the column, not in it, so it lies in the top right
        // corner. The title's right margin of CONTROL_HEIGHT keeps the text clear of it.
        var plate = new Panel
        {
            Name = "Parts chooser",
            Active = false,
            Anchor = Anchor.Right,
            Margin = new Edges(Right: 2 * GAP, Top: 10 * GAP, Bottom: 10 * GAP),
            Width = PARTS_WIDTH,
            Padding = 3 * GAP,
            Radius = WINDOW_RADIUS,
            Color = Charcoal.WithAlpha(0.94f),
            Border = Hairline,
            Shadow = 2 * GAP,
            Children = [new Column { Spacing = 2 * GAP, Children = [title, body] }, close],
        };
        return plate.GameObject.Add(new StashedObjectSelectionPanel
        {
            SelectButton = select,
            CloseButton = close,
            NoObjectsText = empty,
            ModelsDisplayingPanel = grid,
        });
    }
}
