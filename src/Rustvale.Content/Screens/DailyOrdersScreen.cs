/*
 * Builds the daily-orders tab and returns the DailyOrdersPanel that sits on it, with the labels,
 * containers and button it works on. The tab has two areas: one holds the running order and the
 * waiting note on top of each other, the other holds the combo ladder. Only the container of the
 * ladder is built here; its rungs come from the Rung template, which is handed over with it. Texts
 * that never change are set by their terms, while the named labels without a term start empty.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Notebook;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the notebook's daily-orders tab: the orderer's portrait and name on the left, the order with its progress,
/// reward and time left in the middle, and the ladder of combos on the right. A collected order makes way for a note of
/// when the next one comes.
/// </summary>
internal static class DailyOrdersScreen
{
    /// <summary>
    /// The same width as the ladder, and the gaps on both sides are 2 * GAP too, so the order's
    /// card between them sits in the middle of the tab. Changing one width alone moves it off
    /// centre.
    /// </summary>
    private const float ORDERER_WIDTH = 30 * GAP;
    private const float LADDER_WIDTH = 30 * GAP;
    /// <summary>
    /// Shared by the filled star, the hollow one and StarSize, so the full size that the element is
    /// told matches what is laid out.
    /// </summary>
    private const float STAR = 3.5f * GAP;

    /// <summary>One rung: an empty star with the reached one growing over it, the combo's number and what it multiplies by.</summary>
    private static readonly Template<ComboLevelElement> Rung = new(() =>
    {
        // Both stars are anchored at the centre of one slot, so the filled one stays concentric
        // with the outline at whatever size it has. It comes after the outline in the slot's
        // children and so covers it at full size.
        var star = new Picture(new Sprite(MaterialIconKind.Star, Accent)) { Name = "Combo star", Anchor = Anchor.Centre, Size = STAR };
        var hollow = new Picture(new Sprite(MaterialIconKind.StarOutline, MutedText.WithAlpha(0.6f))) { Anchor = Anchor.Centre, Size = STAR };
        var level = new Label { Name = "Combo level", Weight = FontWeight.Bold, Wraps = false };
        var reward = new Label { Name = "Combo reward", Weight = FontWeight.Bold, Color = Cash, Wraps = false, Align = TextAlign.Right };
        var row = new Panel
        {
            Name = "Combo rung",
            Color = Well,
            Height = 6 * GAP,
            Padding = (2 * GAP, GAP / 2),
            BlocksPointer = false,
            Children =
            [
                new Row
                {
                    // The star's slot has a fixed width of STAR + GAP, which is 4.5 * GAP, so the
                    // texts beside it do not move while the star changes size. The spacer pushes
                    // the reward to the right end.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Widget { Width = STAR + GAP, Children = [hollow, star] },
                        new Label("ComboRung") { Color = MutedText, Wraps = false },
                        level, Furniture.Spacer(), reward,
                    ],
                },
            ],
        };
        return row.GameObject.Add(new ComboLevelElement { Star = star, StarSize = STAR, ComboText = level, RewardText = reward });
    });

    /// <summary>
    /// Works from left to right: the orderer, the order, the waiting note that takes their place,
    /// then the ladder. The panel is added last, since it refers to parts of all four.
    /// </summary>
    public static DailyOrdersPanel Build()
    {
        // The picture fills .66 of the plate, so it is 10.56 * GAP wide on a round plate of 16 *
        // GAP. Portrait sets no anchor on the plate, so it is centred here, in a slot as tall as
        // the plate.
        var (plate, portrait) = Furniture.Portrait(16 * GAP, "Orderer portrait", .66f);
        plate.Anchor = Anchor.Centre;
        var ordererName = new Label { Name = "Orderer name", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Align = TextAlign.Centre };
        var orderer = new Panel
        {
            Name = "Orderer",
            Width = ORDERER_WIDTH,
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Label("DailyOrderFrom") { Color = MutedText, Align = TextAlign.Centre },
                        new Widget { Height = 16 * GAP, Children = [plate] }, ordererName,
                        Furniture.Spacer(),
                        new Label("DailyOrderRepeat") { Size = SMALL_TEXT, Color = MutedText, Align = TextAlign.Centre },
                    ],
                },
            ],
        };

        var title = new Label { Name = "Order title", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold };
        var description = new Label { Name = "Order description", Color = MutedText };
        var progress = new Bar { Name = "Order progress", Height = 2 * GAP };
        var cash = new Label { Name = "Order cash", Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Cash, Wraps = false };
        var combo = new Label { Name = "Order combo", Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Accent, Wraps = false };
        var emeralds = new Label { Name = "Order emeralds", Size = TITLE_TEXT, Weight = FontWeight.Bold, Color = Emerald, Wraps = false };
        // The empty widget at the front is the block's own gap, so hiding the block leaves no hole
        // behind the combo. With the spacing of both rows, the icon stands GAP + 2 * GAP + GAP, or
        // 4 * GAP, after the combo.
        var emeraldsBlock = new Row
        {
            Name = "Order emeralds block",
            Spacing = GAP,
            Children = [new Widget { Width = 2 * GAP }, new Picture(Furniture.EmeraldIcon) { Size = 4 * GAP }, emeralds],
        };
        // A bare label for the time alone; its caption, DailyOrderEndsIn, is a separate label
        // beside it.
        var endTimer = new Label { Name = "Order timer", Weight = FontWeight.Bold, Wraps = false };
        var collect = new Button("CollectDailyOrder") { Name = "Collect order", Icon = MaterialIconKind.CashCheck, Look = ButtonLook.Primary };
        // Made from the collect button, so it has to come after it. The result goes to the panel
        // as its Animator.
        var shake = NotebookScreen.Blinker(collect);
        var order = new Panel
        {
            Name = "Order",
            Grow = 1,
            Color = Theme.Card,
            Padding = 3 * GAP,
            Children =
            [
                new Column
                {
                    // The spacer takes the height left over, which keeps the time left and the
                    // collect button at the foot of the card however long the description is.
                    Spacing = 2 * GAP,
                    Children =
                    [
                        Furniture.Heading("DailyOrderHeading"), title, description, progress,
                        Furniture.Rule(),
                        Furniture.Note("DailyOrderReward"),
                        new Row
                        {
                            Spacing = GAP,
                            Height = 5 * GAP,
                            Children = [new Picture(Furniture.CashIcon) { Size = 4 * GAP }, cash, combo, emeraldsBlock],
                        },
                        Furniture.Spacer(),
                        new Row
                        {
                            Spacing = GAP,
                            Children =
                            [
                                new Picture(new Sprite(MaterialIconKind.TimerSand, MutedText)),
                                new Label("DailyOrderEndsIn") { Color = MutedText, Wraps = false }, endTimer,
                            ],
                        },
                        collect,
                    ],
                },
            ],
        };
        // Holds the orderer as well as the order, so that both disappear together when the
        // container is turned off.
        var task = new Row { Name = "Order container", Grow = 1, Spacing = 2 * GAP, Children = [orderer, order] };

        // Unlike the end timer, this label has a term of its own, and it is handed over as
        // NewOrderTimerParam rather than standing beside a caption.
        var nextIn = new Label("DailyOrderNextIn") { Name = "Next order", Size = TITLE_TEXT * 0.8f, Weight = FontWeight.Bold, Align = TextAlign.Centre };
        // Lies in the same widget as the task row and fills the same area, so only one of the two
        // should be active at a time. This one starts hidden and the task row does not.
        var waiting = new Panel
        {
            Name = "Order waiting",
            Active = false,
            Grow = 1,
            Color = Theme.Card,
            Padding = 4 * GAP,
            Children =
            [
                new Column
                {
                    Anchor = Anchor.Centre,
                    Spacing = 2 * GAP,
                    Children =
                    [
                        new Picture(new Sprite(MaterialIconKind.CheckDecagram, Cash)) { Size = 12 * GAP, Anchor = Anchor.Centre },
                        new Label("DailyOrderCollected") { Size = TITLE_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre },
                        nextIn,
                        new Label("DailyOrderKeepCombo") { Color = MutedText, Align = TextAlign.Centre, MaxWidth = 520 },
                    ],
                },
            ],
        };

        // Empty here. The panel receives it as ComboLevelsContainer along with the Rung template,
        // and its place between heading and spacer keeps the rungs at the top of the card.
        var rungs = new Column { Name = "Combo ladder", Spacing = GAP };
        var ladder = new Panel
        {
            Name = "Combo",
            Width = LADDER_WIDTH,
            Color = Theme.Card,
            Padding = 2 * GAP,
            Children =
            [
                new Column
                {
                    Spacing = 2 * GAP,
                    Children =
                    [
                        Furniture.Heading("DailyOrderComboTitle"), rungs,
                        Furniture.Spacer(),
                        Furniture.Note("DailyOrderComboNote"),
                    ],
                },
            ],
        };

        // The ladder stands outside the widget that task and waiting share, so it stays in view
        // whichever of them is shown. The whole tab starts hidden.
        var tab = new Row
        {
            Name = "Daily orders category",
            Active = false,
            Spacing = 2 * GAP,
            Children = [new Widget { Grow = 1, Children = [task, waiting] }, ladder],
        };
        return tab.GameObject.Add(new DailyOrdersPanel
        {
            Animator = shake,
            CollectButton = collect,
            ComboLevelPrefab = Rung,
            OrdererImage = portrait,
            OrderTitle = title,
            NewOrderTimerParam = nextIn,
            OrderDescription = description,
            OrdererName = ordererName,
            OrderEndTimer = endTimer,
            CashRewardText = cash,
            EmeraldsRewardText = emeralds,
            ComboText = combo,
            TaskContainer = task,
            WaitingContainer = waiting,
            EmeraldsRewardBlock = emeraldsBlock,
            ComboLevelsContainer = rungs,
            Progress = progress,
        });
    }
}
