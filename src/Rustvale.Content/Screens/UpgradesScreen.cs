/*
 * Builds the widget trees of the upgrades page and of the button that opens it, and hands their
 * parts to the components that fill and drive them. Build makes the page and calls Sets for the
 * area beside the pack list. The templates for a pack's button, an upgrade's row and a level's
 * plate are passed on as prefabs, with the empty containers their copies go into. The page
 * component holds the one from Sets, and the display's button holds the page, so they are built in
 * that order.
 */
using Material.Icons;
using Rustvale.Content.Items.Upgrades;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Upgrades;
using Rustvale.Game.UI.Upgrades;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the upgrades page: the packs down the left, the chosen pack's upgrades as rows of level plates, and the
/// chosen level with its price and the button that buys it or switches back to it; and the display's button to open it.
/// </summary>
internal static class UpgradesScreen
{
    /// <summary>
    /// The two side columns are fixed and the upgrade rows take what is left: 30 for the packs, 34
    /// for the chosen level and two gutters of 2 make 68 GAP that the rows never get.
    /// </summary>
    private const float CATEGORIES_WIDTH = 30 * GAP;
    private const float INFO_WIDTH = 34 * GAP;
    /// <summary>
    /// Levels stand side by side one GAP apart, so an upgrade with five of them needs 5 * 9 + 4 =
    /// 49 GAP, before its row's padding.
    /// </summary>
    private const float BLOCK_WIDTH = 9 * GAP;
    private const float BLOCK_HEIGHT = 10 * GAP;

    private static readonly Color ActivePlate = Accent.Darker(0.3f);
    private static readonly Color BoughtPlate = Color.Hex(0x3F7F7A);
    private static readonly Color BuyablePlate = Cash.Darker(0.5f);
    private static readonly Color UnbuyablePlate = Color.Hex(0x26211F);
    /// <summary>
    /// Used both for the plate in SetRow and for the page's SetColor. Change it here for both, or a
    /// row would be built in another colour than the one the page holds for it.
    /// </summary>
    private static readonly Color RowPlate = Theme.Card;
    private static readonly Color Blink = Cash;

    /// <summary>
    /// One table is shared by all the category buttons. CategoryButton reads the CharacterUpgrades
    /// entry by its key, which throws if the entry is missing, so that one must stay whatever else
    /// changes. A new category needs its own entry to have a picture here.
    /// </summary>
    private static readonly Dictionary<UpgradeSetsCategory, Sprite> CategoryIcons = new()
    {
        [UpgradeSetsCategory.CharacterUpgrades] = UpgradeTree.Icon(MaterialIconKind.ArmFlex),
        [UpgradeSetsCategory.CartUpgrades] = UpgradeTree.Icon(MaterialIconKind.CartVariant),
        [UpgradeSetsCategory.ScrappressUpgrades] = UpgradeTree.Icon(MaterialIconKind.ArrowCollapseDown),
        [UpgradeSetsCategory.MeltingPotUpgrades] = UpgradeTree.Icon(MaterialIconKind.Pot),
        [UpgradeSetsCategory.IncineratorUpgrades] = UpgradeTree.Icon(MaterialIconKind.Fire),
        [UpgradeSetsCategory.MarketUpgrades] = UpgradeTree.Icon(MaterialIconKind.Store),
        [UpgradeSetsCategory.CargoContainersUpgrades] = UpgradeTree.Icon(MaterialIconKind.TrainCarContainer),
        [UpgradeSetsCategory.WarehouseUpgrades] = UpgradeTree.Icon(MaterialIconKind.Warehouse),
        [UpgradeSetsCategory.TruckUpgrades] = UpgradeTree.Icon(MaterialIconKind.TruckFast),
        [UpgradeSetsCategory.CarsCrusherUpgrades] = UpgradeTree.Icon(MaterialIconKind.CarMultiple),
        [UpgradeSetsCategory.TowerCraneUpgrades] = UpgradeTree.Icon(MaterialIconKind.Magnet),
        [UpgradeSetsCategory.RewardedAdsUpgrades] = UpgradeTree.Icon(MaterialIconKind.PlayBoxOutline),
        [UpgradeSetsCategory.ShredderUpgrades] = UpgradeTree.Icon(MaterialIconKind.Shredder),
    };

    /// <summary>One level: its icon and number on a plate in the colour of its state, ringed while it is chosen.</summary>
    private static readonly Template<UpgradeLevelBlock> LevelBlock = new(() =>
    {
        // Lets the pointer through to the button it lies in, as the ring does. It begins in the
        // unbuyable colour, and the block gets all four state colours below to repaint it.
        var plate = new Panel { Name = "Level plate", Color = UnbuyablePlate, BlocksPointer = false };
        // Of the block's height of 10 GAP, the icon covers 1.5 to 5.5 from the top, which leaves
        // the lower part for the level's text, held one GAP off the bottom edge.
        var icon = new Picture { Name = "Level icon", Size = 4 * GAP, Anchor = Anchor.Top, Margin = new Edges(Top: 1.5f * GAP) };
        var text = new Label
        {
            Name = "Level text",
            Size = SMALL_TEXT,
            Weight = FontWeight.Bold,
            Align = TextAlign.Centre,
            Wraps = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: GAP),
        };
        // This mark and the next share one corner and both start hidden. They are meant for
        // different states: shown together, they would lie on top of each other.
        var active = Mark("Level active", MaterialIconKind.CheckCircle, Text);
        var buyable = Mark("Level buyable", MaterialIconKind.PlusCircle, Cash);
        // Only the border is coloured. The clear middle keeps the plate, icon and text visible
        // while the ring is on.
        var ring = new Panel
        {
            Name = "Level selection",
            Active = false,
            Color = Color.Clear,
            Border = Accent,
            Radius = RADIUS,
            BlocksPointer = false,
        };
        // Children are stacked in the order given, so the plate has to come first, or it would
        // cover the icon and the text, and the ring comes last to lie over them all.
        var button = new Button
        {
            Name = "Upgrade level",
            Look = ButtonLook.Bare,
            Width = BLOCK_WIDTH,
            Height = BLOCK_HEIGHT,
            Children = [plate, icon, text, active, buyable, ring],
        };
        // The component goes on the button's own object, and Add returns it, so a copy of the
        // template is reached through its UpgradeLevelBlock and not through the widget.
        return button.GameObject.Add(new UpgradeLevelBlock
        {
            Button = button,
            UpgradeLevelSelection = ring,
            UpgradeLevelBackground = plate,
            UpgradeLevelIconImage = icon,
            UpgradeLevelText = text,
            ActiveMark = active,
            BuyableMark = buyable,
            ActiveColor = ActivePlate,
            BoughtColor = BoughtPlate,
            BuyableColor = BuyablePlate,
            UnbuyableColor = UnbuyablePlate,
        });
    });

    /// <summary>One upgrade: its name over a row of its levels, on a plate that the highlight tints.</summary>
    private static readonly Template<UpgradeSet> SetRow = new(() =>
    {
        var title = new Label { Name = "Upgrade title", Weight = FontWeight.Bold, Wraps = false };
        // Starts empty and takes copies of LevelBlock. The fixed height, the same as a block's,
        // means the row doesn't change height as levels are put in.
        var levels = new Row { Name = "Upgrade levels", Spacing = GAP, Height = BLOCK_HEIGHT };
        var plate = new Panel
        {
            Name = "Upgrade row",
            Color = RowPlate,
            Padding = (2 * GAP, 1.5f * GAP),
            BlocksPointer = false,
            Children = [new Column { Spacing = GAP, Children = [title, levels] }],
        };
        // The background handed over is the very panel the component sits on, so tinting
        // SetBackground colours the whole row behind its title and levels.
        return plate.GameObject.Add(new UpgradeSet
        {
            SetTitle = title,
            SetBackground = plate,
            UpgradeLevelBlockPrefab = LevelBlock,
            UpgradeLevelsBlocksParent = levels,
        });
    });

    /// <summary>
    /// Each copy is built as the CharacterUpgrades button. The component gets the label, the
    /// picture and the whole icon table, which is what it takes to turn the copy into another
    /// pack's button.
    /// </summary>
    private static readonly Template<UpgradeSetsCategoryButton> CategoryButton = new(() =>
    {
        var button = new Button("CharacterUpgrades")
        {
            Name = "Upgrades category",
            Icon = CategoryIcons[UpgradeSetsCategory.CharacterUpgrades],
            Look = ButtonLook.Card,
            CaptionAnchor = Anchor.Left,
        };
        return button.GameObject.Add(new UpgradeSetsCategoryButton
        {
            Button = button,
            CategoryText = button.Label,
            Image = button.Picture,
            CategorySprites = CategoryIcons,
        });
    });

    /// <summary>
    /// Returns the components of two separate trees. The button is not a child of the page, so the
    /// caller has to place both, and hiding the page leaves the button alone.
    /// </summary>
    public static (UpgradesPanel Page, UpgradesButton Button) Build()
    {
        var close = Furniture.CloseButton();
        var cash = new Label { Name = "Upgrades cash", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var emeralds = new Label { Name = "Upgrades emeralds", Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        // The note grows to take the free width of the header, which pushes the cash and the
        // emeralds to the right edge.
        var intro = Furniture.Note("UpgradesIntro");
        intro.Grow = 1;
        var header = new Row
        {
            Spacing = GAP,
            Children =
            [
                intro, new Widget { Width = 2 * GAP },
                new Picture(Furniture.CashIcon), cash, new Widget { Width = GAP }, new Picture(Furniture.EmeraldIcon), emeralds,
            ],
        };

        // Left empty here: the page receives it as the parent for the category buttons. The scroll
        // view round it has the fixed width, so a long list scrolls and doesn't widen the column.
        var categories = new Column { Name = "Upgrades categories", Spacing = GAP };
        var categoriesScroll = new ScrollView { Width = CATEGORIES_WIDTH, Children = [categories] };
        // The pack area starts hidden while the note below starts shown, and the two lie in the
        // same space in the body. Whatever shows one should hide the other.
        var sets = Sets();
        var noPack = new Label("UpgradesPickPack")
        {
            Name = "Upgrades pick a pack",
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        var body = new Row
        {
            Grow = 1,
            Spacing = 2 * GAP,
            Children = [categoriesScroll, new Widget { Grow = 1, Children = [sets.Widget, noPack] }],
        };
        var window = Furniture.Page("Upgrades", close, new Column { Spacing = 2 * GAP, Children = [header, body] });
        // The page component sits on this root and not on the window, so switching the window off
        // leaves the component's own object on. The root doesn't block the pointer, so without the
        // window it is no obstacle to what lies beneath.
        var root = new Widget { Name = "Upgrades", BlocksPointer = false, Children = [window] };
        // These must be the same instances that were placed in the tree above. A second label or
        // button made here would be updated without being seen.
        var page = new UpgradesPanel
        {
            CloseButton = close,
            UpgradesPanelBackground = window,
            CashText = cash,
            EmeraldsText = emeralds,
            UpgradeSetsButtonPrefab = CategoryButton,
            UpgradeSetsPanel = sets,
            UpgradeCategoryButtonsParent = categories,
            NoPackChosenNote = noPack,
            BlinkingCurve = Curve.EaseInOut,
            CategoryColor = Text,
            SetColor = RowPlate,
            BlinkColor = Blink,
        };
        root.GameObject.Add(page);

        var open = new Button("UpgradesButton")
        {
            Name = "Upgrades button",
            Anchor = Anchor.TopLeft,

            // In line with the video button, whose glowing ring takes up a little room round it.
            Margin = new Edges(Left: GAP / 2, Top: GAP / 2),
            Icon = MaterialIconKind.ArrowUpBoldCircle,
            Look = ButtonLook.Glass,
        };
        // Made after the page because it holds a reference to it, which is how a press finds what
        // to open.
        var hudButton = open.GameObject.Add(new UpgradesButton
        {
            Button = open,
            UpgradesImage = open.Picture,
            UpgradesPanel = page,
            BlinkingColor = Blink,
        });
        return (page, hudButton);
    }

    /// <summary>The chosen pack's title and rows, and beside them what the chosen level does and costs.</summary>
    private static UpgradeSetsPanel Sets()
    {
        var title = new Label("CharacterUpgrades")
        {
            Name = "Upgrades pack title",
            Size = TITLE_TEXT * 0.8f,
            Weight = FontWeight.Bold,
        };
        // The parent for copies of SetRow. Only this column scrolls, so the pack's title above it
        // stays in view.
        var rows = new Column { Name = "Upgrade rows", Spacing = GAP };
        var scroll = new ScrollView { Name = "Upgrade rows scroll", Grow = 1, Children = [rows] };

        var name = new Label { Name = "Upgrade name", Grow = 1, Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold };
        var icon = new Picture { Name = "Upgrade icon", Size = 6 * GAP, Anchor = Anchor.Centre };
        // The icon of 6 GAP is centred on a plate of 8, leaving a rim of one GAP on each side.
        var plate = new Panel { Width = 8 * GAP, Height = 8 * GAP, Color = BoughtPlate, Children = [icon] };
        var description = new Label { Name = "Upgrade description" };
        var state = new Label { Name = "Upgrade state", Size = SMALL_TEXT, Color = MutedText };
        // The term comes from a constant of the panel that also receives this label, so the two
        // can't drift apart in spelling.
        var costTitle = new Label(UpgradeSetsPanel.PRICE_TERM) { Name = "Upgrade price title", Color = MutedText };
        var cost = new Label { Name = "Upgrade price", Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        // The panel gets the title and the amount but not this row, so through these references it
        // can change the texts while the cash icon stays as built.
        var costBlock = new Row
        {
            Spacing = GAP,
            Height = CONTROL_HEIGHT,
            Children = [costTitle, Furniture.Spacer(), new Picture(Furniture.CashIcon), cost],
        };
        var buy = new Button("BuyUpgrade")
        {
            Name = "Buy upgrade",
            Icon = MaterialIconKind.CartArrowDown,
            Look = ButtonLook.Primary,
        };
        var select = new Button("UseUpgrade") { Name = "Use upgrade", Icon = MaterialIconKind.SwapHorizontal };
        // Hidden at first, with the note below in its place, as no level is chosen yet. Both
        // buttons are active inside it, so they appear with it unless the panel turns one off. The
        // spacer pushes the price and the buttons to the bottom.
        var info = new Column
        {
            Name = "Upgrade info",
            Active = false,
            Spacing = 2 * GAP,
            Children =
            [
                new Row { Spacing = 2 * GAP, Children = [plate, name] }, description, state, Furniture.Spacer(),
                Furniture.Rule(), costBlock, buy, select,
            ],
        };
        var nothing = new Label("UpgradesPickLevel")
        {
            Name = "Upgrades pick a level",
            Anchor = Anchor.Centre,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        var side = new Panel { Width = INFO_WIDTH, Color = Theme.Card, Padding = 2 * GAP, Children = [info, nothing] };
        var rowsColumn = new Column { Grow = 1, Spacing = GAP, Children = [title, scroll] };
        var body = new Row { Grow = 1, Spacing = 2 * GAP, Children = [rowsColumn, side] };
        // Starts hidden, in step with the note in Build that asks for a pack. It holds the title,
        // the rows and the side panel, so all of them appear together.
        var panel = new Widget { Name = "Upgrade sets", Active = false, Children = [body] };
        return panel.GameObject.Add(new UpgradeSetsPanel
        {
            BuyButton = buy,
            SelectButton = select,
            SetsCategoryTitle = title,
            SelectedUpgradeName = name,
            SelectedUpgradeDescription = description,
            SelectedUpgradeCostText = cost,
            SelectedUpgradeCostTitle = costTitle,
            UpgradeSetPrefab = SetRow,
            UpgradeSetsParent = rows,
            SelectedUpgradeInfoContainer = info,
            NothingSelectedNote = nothing,
            SelectedUpgradeStateText = state,
            SelectedUpgradeIcon = icon,
        });
    }

    /// <summary>
    /// Makes a hidden corner mark with its colour baked into the sprite. On a block 9 GAP wide it
    /// covers 6.5 to 8.5 from the left, just clear of the centred level icon, which ends at 6.5; a
    /// larger mark would run over it.
    /// </summary>
    private static Picture Mark(string name, MaterialIconKind icon, Color color) => new(new Sprite(icon, color))
    {
        Name = name,
        Active = false,
        Size = 2 * GAP,
        Anchor = Anchor.TopRight,
        Margin = GAP / 2,
    };
}
