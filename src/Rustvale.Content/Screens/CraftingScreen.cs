/*
 * Builds the widget tree of the crafting page in one call of Build and returns a CraftingPanel
 * that holds the parts which change at run time. Build makes the header's counters through
 * Elements and IconValue, the scrolling grid whose cards come from the Card template, and the side
 * block through Description. No click is handled here: buttons, labels and containers are only
 * passed on as properties of the components. The static lists of state colours and icons go to the
 * panel too, and StateIcons also sets how many state counters the header gets.
 */
using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Garage.Screens;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.UI.Items;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the crafting screen: the resources and the count of blueprints in each state along the top, the grid of
/// blueprints, and the chosen one's costs with the button that crafts it into the warehouse.
/// </summary>
internal static class CraftingScreen
{
    private const int COLUMNS = 5;
    /// <summary>
    /// Fixed, so that the description keeps its width while the growing scroll view, with its five
    /// columns, takes what is left of the row.
    /// </summary>
    private const float SIDE_WIDTH = 36 * GAP;

    /// <summary>
    /// These three colours have to stay above Plates: static fields are initialised in the order
    /// they are written, and the list reads their values while it is built.
    /// </summary>
    private static readonly Color CraftablePlate = Color.Hex(0x4F6B3A);
    private static readonly Color UncraftablePlate = Color.Hex(0x4A403A);
    private static readonly Color HiddenPlate = Color.Hex(0x26211F);

    /// <summary>
    /// Two pairs share a colour: Locked uses the plate of Uncraftable, and None that of Hidden. A
    /// change to UncraftablePlate therefore shows on locked blueprints as well.
    /// </summary>
    private static readonly IReadOnlyList<BlueprintStateColor> Plates =
    [
        new(BlueprintState.None, HiddenPlate), new(BlueprintState.Craftable, CraftablePlate),
        new(BlueprintState.Uncraftable, UncraftablePlate), new(BlueprintState.Locked, UncraftablePlate),
        new(BlueprintState.Hidden, HiddenPlate),
    ];

    /// <summary>
    /// Build makes one counter per entry, three in all, and gives the panel this same list, so the
    /// two counts agree. None and Locked have no entry and so no counter.
    /// </summary>
    private static readonly IReadOnlyList<BlueprintStateSprite> StateIcons =
    [
        new(BlueprintState.Craftable, new Sprite(MaterialIconKind.HammerScrewdriver, Cash)),
        new(BlueprintState.Uncraftable, new Sprite(MaterialIconKind.PackageVariantClosed, MutedText)),
        new(BlueprintState.Hidden, new Sprite(MaterialIconKind.HelpCircleOutline, MutedText)),
    ];

    /// <summary>One blueprint's card: the thing it makes on a plate in the colour of its state, and its name.</summary>
    private static readonly Template<DisplayedModelElement> Card = new(() =>
    {
        // The widgets are created within the lambda, so each run of the template yields its own
        // set. The panels let the pointer through, which leaves it to the button around them.
        var background = new Panel { Name = "Blueprint background", Color = Theme.Card, BlocksPointer = false };
        var plate = new Panel { Name = "Blueprint plate", Color = Color.White, BlocksPointer = false };
        var picture = new Picture { Name = "Blueprint picture", Margin = GAP };
        // The fixed height reserves the same room on each card, so a long name does not take
        // height from the picture above it.
        var title = new Label { Size = SMALL_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre, Height = 5 * GAP };
        // Starts hidden. It comes last in the face, over the plate and picture, but stays out of
        // the title, so the name is not dimmed with the rest.
        var shade = new Panel { Name = "Blueprint shade", Active = false, Color = Glass, BlocksPointer = false };
        var button = new Button
        {
            Name = "Blueprint",
            Look = ButtonLook.Bare,
            Height = null,
            Padding = GAP,
            Children =
            [
                background,
                new Column { Spacing = GAP / 2, Children = [new Widget { Grow = 1, Children = [plate, picture, shade] }, title] },
            ],
        };
        return button.GameObject.Add(new DisplayedModelElement
        {
            Button = button,
            BackgroundImage = background,
            InnerBackgroundImage = plate,
            ModelImage = picture,
            TitleLocalization = title,
            Blende = shade,
            SelectedColor = Accent.Darker(0.5f),
        });
    });

    /// <summary>
    /// Parts are made before the containers that take them as children, and the CraftingPanel last,
    /// since it needs them finished. The page comes back hidden, because Furniture.Page creates its
    /// modal inactive.
    /// </summary>
    public static CraftingPanel Build()
    {
        // The same button goes to Page, where Escape clicks it, and to the panel as CloseButton,
        // so key and pointer leave by one path.
        var close = Furniture.CloseButton();
        // ResourceIcons.All sizes this row and the cost row in Description and is also the panel's
        // ResourceTypeSprites, so a resource added to that list gets its slot in both rows.
        var (resourcesRow, resources) = Elements(ResourceIcons.All.Count, "Crafting resource");
        var (statesRow, states) = Elements(StateIcons.Count, "Blueprint count");
        var cash = new Label { Name = "Crafting cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Crafting emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        var header = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = 3 * GAP,
            Children =
            [
                resourcesRow, new Panel { Width = 2, Height = 4 * GAP, Radius = 0, Color = Hairline }, statesRow,
                Furniture.Spacer(),
                new Row { Spacing = GAP, Children = [new Picture(Furniture.CashIcon), cash] },
                new Row { Spacing = GAP, Children = [new Picture(Furniture.EmeraldIcon), emeralds] },
            ],
        };

        var grid = new Grid { Columns = COLUMNS, Spacing = 2 * GAP };
        var scroll = new ScrollView { Grow = 1, Children = [grid] };
        // The component sits on the scroll view but has the grid as its container, so cards belong
        // in the grid, which then scrolls as one piece.
        var blueprints = new ModelsDisplayingPanel { DisplayedModelElementPrefab = Card, DisplayedModelElementsContainer = grid };
        scroll.GameObject.Add(blueprints);
        var description = Description();
        var body = new Row
        {
            Grow = 1,
            Spacing = 2 * GAP,
            Children = [scroll, new Widget { Width = SIDE_WIDTH, Children = [description.Widget] }],
        };
        // "Crafting" gives both the title term, CraftingTitle, and the modal's name, "Crafting
        // page". Page makes the column grow, and the body grows within it, so the header keeps its
        // height and the body gets the rest.
        var window = Furniture.Page("Crafting", close, new Column { Spacing = 2 * GAP, Children = [header, body] });

        return window.GameObject.Add(new CraftingPanel
        {
            BlueprintDescriptionBlock = description,
            CloseButton = close,
            BlueprintsDisplayingPanel = blueprints,
            CashText = cash,
            EmeraldsText = emeralds,
            Window = window,
            ResourceElements = resources,
            BlueprintIconsElements = states,
            ResourceTypeSprites = ResourceIcons.All,
            BlueprintStateSprites = [new(BlueprintState.Hidden, new Sprite(MaterialIconKind.HelpCircleOutline, MutedText))],
            BlueprintStateIconsSprites = StateIcons,
            BlueprintStateColors = Plates,
            CurrentResourcesTextColor = Text,
        });
    }

    /// <summary>The chosen blueprint: its name and costs with the craft button, or the hint to find it first.</summary>
    private static BlueprintDescriptionBlock Description()
    {
        // Two views share the panel, described and findFirst. Both start inactive, so the panel is
        // bare until one of them is turned on.
        var name = new Label { Name = "Blueprint name", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold };
        var (costsRow, costs) = Elements(ResourceIcons.All.Count, "Blueprint cost");
        var craftCost = new Column { Spacing = GAP, Children = [Furniture.Heading("CraftCosts"), costsRow] };
        var unlockCost = IconValue("Unlock cost", out var unlockCostRow);
        var unlockBlock = new Row { Active = false, Spacing = GAP, Children = [new Label("UnlockCost"), unlockCostRow] };
        var create = new Button("CraftIt")
        {
            Name = "Craft it",
            Icon = MaterialIconKind.HammerScrewdriver,
            Look = ButtonLook.Primary,
        };
        // The unlock button and the unlock cost start hidden while the craft cost and craft button
        // do not, so turning on the description alone shows the crafting view.
        var unlock = new Button("UnlockBlueprint") { Name = "Unlock", Active = false, Icon = MaterialIconKind.LockOpen };
        var described = new Column
        {
            Name = "Blueprint description",
            Active = false,
            Spacing = 2 * GAP,
            Children = [name, Furniture.Note("CraftIntoWarehouse"), craftCost, unlockBlock, Furniture.Spacer(), create, unlock],
        };
        var findFirst = new Column
        {
            Name = "Find it first",
            Active = false,
            Spacing = 2 * GAP,
            Children =
            [
                new Picture(new Sprite(MaterialIconKind.HelpCircleOutline, MutedText)) { Size = 8 * GAP },
                Furniture.Heading("StillNotFound"), Furniture.Note("FindItFirst"),
            ],
        };
        var panel = new Panel
        {
            Name = "Blueprint info",
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children = [described, findFirst],
        };
        return panel.GameObject.Add(new BlueprintDescriptionBlock
        {
            CreateButton = create,
            UnlockButton = unlock,
            FindFirstGO = findFirst,
            DescriptionBlock = described,
            CraftCostBlock = craftCost,
            UnlockCostBlock = unlockBlock,
            ItemName = name,
            UnlockCostElement = unlockCost,
            ResourceElements = costs,
            RequiredResourceColor = Text,
            NotEnoughResourceColor = Refusal,
        });
    }

    private static (Row Row, IconValueElement[] Elements) Elements(int count, string name)
    {
        // elements[i] sits on the row at slots[i], so the array runs in the order in which the
        // slots are shown. The labels all share the given name. A count of 3 gives three slots,
        // and 0 an empty row with an empty array.
        var elements = new IconValueElement[count];
        List<Widget> slots = [];
        for (var i = 0; i < count; i++)
        {
            elements[i] = IconValue(name, out var slot);
            slots.Add(slot);
        }

        return (new Row { Spacing = 2 * GAP, Children = slots }, elements);
    }

    private static IconValueElement IconValue(string name, out Row slot)
    {
        // The name goes to the value's label, not to the icon or the row. The minimum width keeps
        // neighbours from shifting when a short number gains a digit.
        var icon = new Picture(MaterialIconKind.Circle) { Size = ICON_SIZE };
        var value = new Label { Name = name, Weight = FontWeight.Bold, Wraps = false, MinWidth = 3 * GAP };
        slot = new Row { Spacing = GAP / 2, Children = [icon, value] };
        return slot.GameObject.Add(new IconValueElement { Icon = icon, ValueText = value });
    }
}
