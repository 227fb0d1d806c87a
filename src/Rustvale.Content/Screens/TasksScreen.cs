/*
 * Builds four separate widget trees and wires each to the component that drives it: the tasks page
 * and its button from Build, the banner from Banner, and the reward popup from Popup. The methods
 * only lay out and connect; texts without a term and parts that start inactive are left to those
 * components. Within Build the order follows the references: Card comes first because the page
 * needs its panel, and the button comes last because it needs the page. Amount, Price and Tag make
 * the pieces for sums of money that the views share.
 */
using Material.Icons;
using Rustvale.Content.Tasks;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Tasks;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the tasks: the list with a row for each open task beside the chosen task's card, the display's button
/// that opens it, the banner of the task to follow, and the popup that hands over a reward.
/// </summary>
internal static class TasksScreen
{
    private const float LIST_WIDTH = 46 * GAP;
    /// <summary>
    /// Used for the portrait and for the row's height, which adds a gap above and below to match
    /// the button's padding. Changing one without the other would squeeze or float the portrait.
    /// </summary>
    private const float ROW_PORTRAIT = 6 * GAP;
    /// <summary>
    /// Also the height of the card's heading row, so giver and title share exactly the portrait's
    /// height.
    /// </summary>
    private const float CARD_PORTRAIT = 11 * GAP;

    /// <summary>
    /// Held once here because Furniture is used only for the cash and emerald signs.
    /// </summary>
    private static readonly Sprite BlueprintIcon = new(MaterialIconKind.FileDocumentOutline, Color.Hex(0x8FB8DE));

    /// <summary>One open task: its giver, its title, and the mark of a reward that waits to be taken.</summary>
    private static readonly Template<TaskElement> TaskRow = new(() =>
    {
        // Furniture.Portrait returns a plate to place in the layout and the picture inside it. The
        // row shows the plate, while the component gets the picture, so a giver's face can be
        // changed without touching the frame.
        var (plate, portrait) = Furniture.Portrait(ROW_PORTRAIT, "Task giver portrait", .8f);
        var title = new Label { Name = "Task title", Grow = 1, Weight = FontWeight.Bold };
        // Starts hidden. The element receives it as TaskImage, together with the colour, curve and
        // duration of the blinking.
        var ready = new Picture(new Sprite(MaterialIconKind.Gift, Color.White))
        {
            Name = "Task ready",
            Active = false,
            Size = ICON_SIZE + GAP,
        };
        var button = new Button
        {
            Name = "Task",
            Look = ButtonLook.Card,
            Height = ROW_PORTRAIT + 2 * GAP,
            Padding = (GAP, GAP),
            Children = [new Row { Spacing = 2 * GAP, Children = [plate, title, ready] }],
        };
        // The component sits on the button's own object, so one template instance is the complete
        // row: the thing to click and the code that fills it.
        return button.GameObject.Add(new TaskElement
        {
            TaskButton = button,
            TaskImage = ready,
            TitleLocalize = title,
            TaskGiverImage = portrait,
            BlinkingCurve = Curve.EaseInOut,
            BlinkingColor = Cash,
            BlinkDuration = 0.6f,
        });
    });

    /// <summary>
    /// Returns two unconnected trees. The button is not a child of the page, so the caller has to
    /// place both; the link between them is only the TasksPanel reference that the button's
    /// component holds.
    /// </summary>
    public static (TasksPanel Page, TasksButton Button) Build()
    {
        var close = Furniture.CloseButton();
        // Empty at first: the panel gets this column as TasksList along with the TaskRow template
        // to fill it from.
        var rows = new Column { Name = "Tasks list", Spacing = GAP };
        // Until the first rebuild there is nothing to do, and the page says so.
        var none = new Label("TasksNone")
        {
            Name = "No tasks",
            Anchor = Anchor.Centre,
            MaxWidth = 420,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        var list = new ScrollView { Name = "Tasks scroll", Width = LIST_WIDTH, Children = [rows] };
        var card = Card();
        // Shares the body with the note for an empty list. This one starts inactive and the note
        // active, and the panel holds both so that it can swap them; with both active they would
        // overlap.
        var content = new Row { Name = "Tasks content", Active = false, Spacing = 2 * GAP, Children = [list, card.Room] };
        var body = new Widget { Children = [content, none] };
        var window = Furniture.Window("TasksTitle", close, body, width: 1000, height: 580);
        window.Name = "Tasks page";
        // The panel component goes on this outer holder and not on the window, so hiding the
        // window leaves the component's own object active. The holder does not block the pointer,
        // because it stays around while nothing of it is visible.
        var root = new Widget { Name = "Tasks", BlocksPointer = false, Children = [window] };
        var page = root.GameObject.Add(new TasksPanel
        {
            CloseButton = close,
            Page = window,
            TasksList = rows,
            TaskElementPrefab = TaskRow,
            TaskDescriptionPanel = card.Panel,
            Content = content,
            EmptyNote = none,
        });

        var open = new Button("TasksButton")
        {
            Name = "Tasks button",
            Anchor = Anchor.TopLeft,

            // In line with the upgrades button over it.
            Margin = new Edges(Left: GAP / 2, Top: GAP / 2),
            Icon = MaterialIconKind.ClipboardCheckOutline,
            Look = ButtonLook.Glass,
        };
        // Needs the button's picture, so it is made after the button. It is given the colour to
        // blink towards and half a second for a cycle; TasksButton receives it as its Blinker.
        var blinker = open.GameObject.Add(new ImageBlinker
        {
            Image = open.Picture,
            EndColor = Cash,
            BlinkCycleDuration = 0.5f,
        });
        var hudButton = open.GameObject.Add(new TasksButton { Button = open, Blinker = blinker, TasksPanel = page });
        return (page, hudButton);
    }

    /// <summary>
    /// The banner of the task to follow, high in the middle, clear of the counters and of the aim, and under the line that
    /// tells of saving, which comes and goes at the very top. It lies on a darker glass than the rest of the display, so
    /// that it reads over a sunlit sky.
    /// </summary>
    public static MainTaskDisplayPanel Banner()
    {
        var flag = new Picture(new Sprite(MaterialIconKind.FlagCheckered, Accent)) { Size = ICON_SIZE };
        // Takes the width left over by its neighbours, which keeps the rewards at the right end
        // whatever the length of the text. The shadow helps it stand out from the scene behind.
        var text = new Label { Name = "Banner text", Grow = 1, Weight = FontWeight.Bold, HasShadow = true };
        // Amount gives back the whole block and the label inside it. The panel gets both, so it
        // can write the number and can also hide the number together with its sign when a task
        // pays nothing of that kind.
        var (cashBlock, cash) = Amount("Banner cash", Furniture.CashIcon, Theme.Cash);
        var (emeraldsBlock, emeralds) = Amount("Banner emeralds", Furniture.EmeraldIcon, Emerald);
        var (blueprintsBlock, blueprints) = Amount("Banner blueprints", BlueprintIcon, Text);
        // Stands in the same row as the rewards and starts hidden. The panel holds both, as
        // RewardBlock and ClaimHint, and so can show one in place of the other.
        var claimHint = new Row
        {
            Name = "Banner claim",
            Active = false,
            Children =
            [
                new Label("TasksKey") { Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = Accent, Wraps = false },
                new Label("BannerClaim") { Size = SMALL_TEXT, Wraps = false },
            ],
        };
        var rewards = new Row
        {
            Name = "Banner rewards",
            Spacing = 2 * GAP,
            Children = [cashBlock, emeraldsBlock, blueprintsBlock],
        };
        // Starts hidden and lets the pointer through, since it lies over the running game. The
        // width is capped at 640 so that a long text cannot spread across the display.
        var banner = new Panel
        {
            Name = "Task banner",
            Active = false,
            Anchor = Anchor.Top,
            Margin = new Edges(Top: 6 * GAP),
            MaxWidth = 640,
            Color = Well.WithAlpha(0.8f),
            Border = Hairline,
            Radius = 3 * GAP,
            Padding = (2 * GAP, GAP),
            BlocksPointer = false,
            Children = [new Row { Spacing = 2 * GAP, Children = [flag, text, rewards, claimHint] }],
        };

        // The reward fields come in pairs of block and text; a swapped pair would still compile
        // but would hide one currency and write another.
        return banner.GameObject.Add(new MainTaskDisplayPanel
        {
            Banner = banner,
            TaskDescriptionLocalize = text,
            RewardBlock = rewards,
            CashBlock = cashBlock,
            EmeraldsBlock = emeraldsBlock,
            BlueprintsBlock = blueprintsBlock,
            CashText = cash,
            EmeraldsText = emeralds,
            BlueprintsText = blueprints,
            ClaimHint = claimHint,
            Givers = TaskGivers.All,
        });
    }

    /// <summary>The popup of a finished task: what was done, and the reward to take as it is or doubled by a video.</summary>
    public static FinishedPanel Popup()
    {
        var close = Furniture.CloseButton();
        // The trophy is centred inside a plain widget of its own height further down, which holds
        // its place in the column.
        var trophy = new Picture(new Sprite(MaterialIconKind.TrophyVariant, Accent)) { Size = 9 * GAP, Anchor = Anchor.Centre };
        var description = new Label { Name = "Finished description", Align = TextAlign.Centre };

        // On the primary button the sums and signs take the colour meant for text on the accent.
        // On the secondary button below, they keep the colours of their currencies.
        var cost = Price("Finished cash", TextOnAccent);
        var emeraldsCost = Price("Finished emeralds", TextOnAccent);
        var cashIcon = new Picture(new Sprite(MaterialIconKind.CashMultiple, TextOnAccent));
        // Kept in a variable, unlike the plain cash sign, because the panel receives it and can
        // hide it when the reward has no emeralds. The doubled button does the same with its own
        // picture, since one widget cannot stand in two places.
        var emeraldIcon = new Picture(new Sprite(MaterialIconKind.DiamondStone, TextOnAccent));
        // The caption is anchored left and the sums are anchored right as a child, so the two
        // share the button's width from opposite ends. The left padding keeps the caption off the
        // edge.
        var take = new Button("TakeReward")
        {
            Name = "Take reward",
            Look = ButtonLook.Primary,
            Icon = MaterialIconKind.HandCoin,
            CaptionAnchor = Anchor.Left,
            Padding = new Edges(Left: 2 * GAP),
            Children = [Tag(cashIcon, cost, emeraldIcon, emeraldsCost)],
        };

        var doubledCost = Price("Finished doubled cash", Cash);
        var doubledEmeralds = Price("Finished doubled emeralds", Emerald);
        var doubledEmeraldIcon = new Picture(Furniture.EmeraldIcon);
        var doubled = new Button("TakeRewardDoubled")
        {
            Name = "Take reward doubled",
            Look = ButtonLook.Secondary,
            Icon = MaterialIconKind.PlayBoxOutline,
            CaptionAnchor = Anchor.Left,
            Padding = new Edges(Left: 2 * GAP),
            Children = [Tag(new Picture(Furniture.CashIcon), doubledCost, doubledEmeraldIcon, doubledEmeralds)],
        };

        var content = new Column
        {
            Spacing = 2 * GAP,
            Children = [new Widget { Height = 9 * GAP, Children = [trophy] }, description, take, doubled],
        };
        var window = Furniture.Window("TaskFinishedTitle", close, content, width: 520);
        window.Name = "Task finished";
        // As with the tasks page, the component lives on a holder that lets the pointer through,
        // and the window inside it can be hidden by itself.
        var root = new Widget { Name = "Task finished holder", BlocksPointer = false, Children = [window] };
        // Four labels and two emerald pictures go in here, each with a plain and a WatchAd
        // variant. They must match the button they sit on, or the sum shown would not be the one
        // the button stands for.
        return root.GameObject.Add(new FinishedPanel
        {
            Window = window,
            OkButton = take,
            WatchAdButton = doubled,
            CloseButton = close,
            EmeraldsImageContainer = emeraldIcon,
            WatchAdEmeraldsImageContainer = doubledEmeraldIcon,
            DescriptionLocalize = description,
            CostText = cost,
            WatchAdCostText = doubledCost,
            EmeraldsCostText = emeraldsCost,
            WatchAdEmeraldsCostText = doubledEmeralds,
        });
    }

    /// <summary>The chosen task: its giver, title and text, how far it has got, what it pays, and claim and skip.</summary>
    private static (Widget Room, TaskDescriptionPanel Panel) Card()
    {
        // Returns the room for the layout and the panel for the page. The panel sits on the room,
        // which stays active while the card inside it comes and goes.
        var (plate, portrait) = Furniture.Portrait(CARD_PORTRAIT, "Task giver portrait", .8f);
        var giver = new Label("TaskGiverName") { Name = "Task giver", Size = SMALL_TEXT, Color = MutedText };
        var title = new Label { Name = "Task card title", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold };
        var heading = new Column { Grow = 1, Spacing = GAP / 2, Children = [giver, title] };
        var description = new Label { Name = "Task card description" };
        var progress = new Label { Name = "Task progress", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Color = Accent };

        // The same sums as on the banner, but in a size near that of the title and without
        // blueprints.
        var (cashBlock, cash) = Amount("Task card cash", Furniture.CashIcon, Theme.Cash, TITLE_TEXT * 0.8f);
        var (emeraldsBlock, emeralds) = Amount("Task card emeralds", Furniture.EmeraldIcon, Emerald, TITLE_TEXT * 0.8f);
        var reward = new Row
        {
            Height = CONTROL_HEIGHT,
            Spacing = 3 * GAP,
            Children = [new Label("TaskReward") { Color = MutedText, Wraps = false }, cashBlock, emeraldsBlock],
        };
        var claim = new Button("ClaimTask") { Name = "Claim task", Icon = MaterialIconKind.HandCoin, Look = ButtonLook.Primary };
        var skip = new Button("SkipTask")
        {
            Name = "Skip task",
            Icon = MaterialIconKind.PlayBoxOutline,
            Look = ButtonLook.Secondary,
        };
        // Hidden until a task is chosen. Theme.Card has to be written in full, because the bare
        // name would mean this class's method Card.
        var card = new Panel
        {
            Name = "Task card",
            Active = false,
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    // The spacer takes up the spare height, so the reward and the two buttons keep
                    // to the foot of the card when the description is short.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Row { Spacing = 2 * GAP, Height = CARD_PORTRAIT, Children = [plate, heading] },
                        description, progress, Furniture.Spacer(), Furniture.Rule(), reward, claim, skip,
                    ],
                },
            ],
        };
        var empty = new Label("TasksPickOne")
        {
            Name = "No task chosen",
            Anchor = Anchor.Centre,
            Align = TextAlign.Centre,
            Color = MutedText,
        };
        // Holds the note and the card in the same place, of which only the note starts active. It
        // grows to fill the width that the fixed list leaves.
        var room = new Widget { Grow = 1, Children = [empty, card] };
        var panel = room.GameObject.Add(new TaskDescriptionPanel
        {
            Card = card,
            ClaimButton = claim,
            SkipButton = skip,
            CashBlock = cashBlock,
            EmeraldsBlock = emeraldsBlock,
            TaskGiverImage = portrait,
            TaskGiverName = giver,
            TitleLocalize = title,
            DescriptionLocalize = description,
            ProgressText = progress,
            CashToEarnText = cash,
            EmeraldsToEarnText = emeralds,
            EmptyNote = empty,
            Givers = TaskGivers.All,
        });
        return (room, panel);
    }

    /// <summary>
    /// Returns the row to place or hide and the label to write to. The label is blank and does not
    /// wrap, so the block is as wide as its number needs.
    /// </summary>
    private static (Row Block, Label Text) Amount(string name, Sprite icon, Color color, float size = BODY_TEXT)
    {
        var text = new Label
        {
            Name = name,
            Size = size,
            Weight = FontWeight.Bold,
            Color = color,
            Wraps = false,
            HasShadow = true,
        };
        return (new Row { Spacing = GAP / 2, Children = [new Picture(icon) { Size = ICON_SIZE }, text] }, text);
    }

    /// <summary>
    /// Only the number, without a sign or shadow, for use inside a button where Tag supplies the
    /// order of signs and sums.
    /// </summary>
    private static Label Price(string name, Color color) =>
        new() { Name = name, Weight = FontWeight.Bold, Color = color, Wraps = false };

    /// <summary>The amounts at the right end of a button, each after its sign.</summary>
    private static Row Tag(params IEnumerable<Widget> children) => new()
    {
        Anchor = Anchor.Right,
        Margin = new Edges(Right: 2 * GAP),
        Spacing = GAP / 2,
        Children = children,
    };
}
