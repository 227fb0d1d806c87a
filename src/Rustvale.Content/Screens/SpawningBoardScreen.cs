/*
 * Builds the board's window once and returns the SpawningBoardPanel that is attached to it. Each
 * kind of arrival is a tuple of caption term, icon and two blank labels; the same label objects go
 * into the visible rows and into the panel's fields, so text set through the panel shows up in the
 * window. The position in the array is what ties a row to its fields.
 */
using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Spawning;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the yard's spawning board: a row for each kind of arrival, how often it comes and how soon.</summary>
internal static class SpawningBoardScreen
{
    public static SpawningBoardPanel Build()
    {
        var close = Furniture.CloseButton();
        // The order counts: the panel below picks its labels by index, so a row moved or inserted
        // here must be moved there too. It is an array because the labels must be made once and
        // then read twice.
        var rows = new (string Term, MaterialIconKind Icon, Label Interval, Label Next)[]
        {
            ("BoardMetalPiles", MaterialIconKind.Anvil, Time(), Next()),
            ("BoardTrashStacks", MaterialIconKind.DeleteVariant, Time(), Next()),
            ("BoardTruck", MaterialIconKind.TruckDelivery, Time(), Next()),
            ("BoardMassSpawn", MaterialIconKind.Recycle, Time(), Next()),
        };
        // The empty growing widget takes the place of icon and name, and the two captions have the
        // same widths as the labels from Time and Next.
        var header = new Row
        {
            Height = 4 * GAP,
            Children =
            [
                new Widget { Grow = 1 },
                new Label("BoardEvery") { Width = 16 * GAP, Align = TextAlign.Right, Color = MutedText, Size = SMALL_TEXT },
                new Label("BoardNext") { Width = 20 * GAP, Align = TextAlign.Right, Color = MutedText, Size = SMALL_TEXT },
            ],
        };
        var content = new Column
        {
            Spacing = GAP,
            Children =
            [
                header,
                .. rows.Select(row => new Panel
                {
                    Color = Theme.Card,
                    Padding = (2 * GAP, GAP),
                    Children =
                    [
                        new Row
                        {
                            Height = CONTROL_HEIGHT,
                            Spacing = 2 * GAP,
                            Children =
                            [
                                new Picture(new Sprite(row.Icon, Accent)) { Size = ICON_SIZE },
                                new Label(row.Term) { Grow = 1, Weight = FontWeight.Bold }, row.Interval, row.Next,
                            ],
                        },
                    ],
                }),
            ],
        };
        var window = Furniture.Window("SpawningBoardTitle", close, content, 640);
        window.Name = "Spawning board";
        return window.GameObject.Add(new SpawningBoardPanel
        {
            CloseButton = close,
            SpawningBoardBackground = window,
            MetalPilesSpawnIntervalText = rows[0].Interval,
            NextMetalPileSpawnText = rows[0].Next,
            TrashPilesSpawnIntervalText = rows[1].Interval,
            NextTrashPileSpawnText = rows[1].Next,
            TruckSpawnIntervalText = rows[2].Interval,
            TruckSpawnText = rows[2].Next,
            MassSpawnIntervalText = rows[3].Interval,
            NextMassSpawnText = rows[3].Next,
        });

        // A new label on every call, since a widget belongs to one row. It has no term, and it
        // stays on one line.
        static Label Time() => new() { Width = 16 * GAP, Align = TextAlign.Right, Weight = FontWeight.Bold, Wraps = false };

        // Wider, for the words that stand in for a wait that is over.
        static Label Next() => new() { Width = 20 * GAP, Align = TextAlign.Right, Weight = FontWeight.Bold, Wraps = false };
    }
}
