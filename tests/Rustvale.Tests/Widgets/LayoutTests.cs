/*
 * Checks where widgets end up and what their texts say once layout has run. A test shows a small
 * tree, changes a size, a text or the language, and compares boxes or the texts that Player can
 * read. Boxes are in canvas units measured from the top left, not in window pixels. A change that
 * moves widgets needs a Test.Tick before its boxes are read.
 */
using Rustvale.Engine.Widgets;
using Rustvale.Tests.Support;
using SkiaSharp;

namespace Rustvale.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    private const string LONG_TEXT = "Five rusty barrels and a fridge without a door";

    [Theory]
    [InlineData(1280, 720, 1170, 660)]
    [InlineData(3840, 2160, 1170, 660)]
    [InlineData(1024, 768, 1170, 900)]
    [InlineData(2520, 1080, 1570, 660)]
    public void An_anchored_widget_keeps_to_its_corner_in_any_window(int width, int height, float left, float top)
    {
        // The canvas is scaled by the smaller of width / 1280 and height / 720, so it never has
        // fewer than 1280 by 720 units. At 1024 by 768 the scale is 0.8 and the canvas 1280 by
        // 960, which puts the top at 960 - 10 - 50 = 900.
        var corner = Show(new Widget { Anchor = Anchor.BottomRight, Width = 100, Height = 50, Margin = 10 });
        App.Display.Resize(width, height);
        Test.Tick();

        Assert.Equal(SKRect.Create(left, top, 100, 50), corner.Box);
    }

    [Fact]
    public void A_row_shares_out_what_is_left_and_closes_up_when_a_child_is_hidden()
    {
        Widget[] cells = [new() { Width = 100 }, new() { Grow = 1 }, new() { Grow = 3 }];
        Show(new Row { Anchor = Anchor.TopLeft, Width = 560, Padding = 20, Spacing = 10, Children = cells });
        // Padding leaves 520 of the 560, and two gaps and the fixed cell leave 400, which the
        // growing cells share 1 to 3.
        Assert.Equal([(20, 100), (130, 100), (240, 300)], cells.Select(cell => (cell.Box.Left, cell.Box.Width)));

        cells[1].Active = false;
        Test.Tick();
        // A hidden child gives up its gap as well as its width: 520 - 100 - 10 = 410.
        Assert.Equal((130, 410), (cells[2].Box.Left, cells[2].Box.Width));
    }

    [Fact]
    public void A_grid_shares_its_width_and_grows_by_rows()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Widget { Height = 60 }).ToList();
        var grid = new Grid { Columns = 4, Anchor = Anchor.TopLeft, Width = 470, Padding = 20, Spacing = 10, Children = cells };
        Show(grid);

        // Four columns share 470 - 40 - 30 = 400, so the fourth starts at 20 + 3 * 110 = 350. The
        // fifth cell opens a second row at 20 + 60 + 10 = 90.
        Assert.Equal(SKRect.Create(350, 20, 100, 60), cells[3].Box);
        Assert.Equal(SKRect.Create(20, 90, 100, 60), cells[4].Box);
        Assert.Equal(170, grid.Box.Height);
    }

    [Fact]
    public void A_panel_follows_the_size_of_its_text_as_it_wraps()
    {
        var label = new Label { Text = "Tyre" };
        var row = new Row { Children = [new Picture(), label] };
        var panel = Show(new Panel { Anchor = Anchor.Centre, MaxWidth = 340, Padding = 10, Children = [row] });
        Assert.InRange(panel.Box.Width, 80, 110);
        Assert.Equal(46, panel.Box.Height);

        label.Text = LONG_TEXT;
        Test.Tick();
        // The width stops at MaxWidth, so the text wraps, and its second line adds 26 to the
        // height of 46.
        Assert.Equal(new SKSize(340, 72), panel.Box.Size);
        Assert.Empty(Player.TextFaults());
    }

    [Fact]
    public void A_label_follows_the_language_even_if_that_changed_while_it_was_hidden()
    {
        var label = Show(new Label("Yes") { Prefix = "<color=green>3x</color> ", Suffix = "!" });
        App.Localiser.Language = "Deutsch";
        // Only the term is translated. Prefix and suffix stay as they are, and the colour tag is
        // not part of what a player reads.
        Assert.Equal(["3x Ja!"], Player.Texts);

        label.Active = false;
        App.Localiser.Language = "English";
        label.Active = true;
        Assert.Equal(["3x Yes!"], Player.Texts);
    }

    [Fact]
    public void The_text_check_finds_what_a_player_could_not_read_and_passes_a_text_that_shrank_to_fit()
    {
        // The first label is the one that may shrink, and it must be missing from the faults
        // below. Each of the others has one fault, listed in the order of the children. The plain
        // Widget does not lay out its children, so its two labels land on top of each other.
        Show(new Column
        {
            Children =
            [
                new Label { Text = LONG_TEXT, Width = 380, Wraps = false },
                new Label { Text = "Scrapyard", Width = 40 },
                new Label("NoSuchTerm"),
                new Label { Text = "{price}" },
                new Widget { Children = [new Label("Yes"), new Label("No")] },
                new Panel { Height = 10, Children = [new Label { Text = "Tall", Height = 30 }] },
            ],
        });

        Assert.Equal(
            [
                "\"Scrapyard\" does not fit its box.",
                "\"NoSuchTerm\" is a term without a translation.",
                "\"{price}\" has a parameter without a value.",
                "\"Yes\" overlaps \"No\".",
                "\"Tall\" reaches out of Panel.",
            ],
            Player.TextFaults());
    }
}
