/*
 * Works the input controls as a player would: a test shows a control, sends it clicks, drags and
 * keys through Player, and compares the state it ends in. Where notifications matter, a Changed
 * handler fills a list, and comparing that entire list at the end also proves that nothing further
 * was raised. The steps in a test build on one another, so their order matters.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Widgets;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void Toggles_in_a_group_notify_only_of_real_changes_and_one_stays_on()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [new("Yes") { Group = group, IsOn = true }, new("No") { Group = group }];
        List<string> heard = [];
        foreach (var toggle in toggles)
            toggle.Changed += isOn => heard.Add($"{toggle.Label.Term} {isOn}");
        Show(new Row { Children = toggles });

        Player.Click("No");
        // The toggle that is on stays on when clicked again, so this adds nothing to the list. Nor
        // does the next line, since the first click already turned "Yes" off.
        Player.Click("No");
        toggles[0].IsOn = false;

        Assert.Equal(["Yes False", "No True"], heard);
    }

    [Fact]
    public void A_slider_keeps_to_its_range_and_notifies_only_of_real_changes()
    {
        var slider = Show(new Slider(-40, 0) { WholeNumbers = true, Width = 200 });
        List<float> heard = [];
        slider.Changed += heard.Add;

        Player.Click(slider);
        // Rounds to -20, which the click in the middle of -40 to 0 has already set, so nothing is
        // heard.
        slider.Value = -20.2f;
        slider.SetSilently(-5);
        Player.Click(Player.PositionOf(slider, x: 0.99f));
        // The click near the right end gave about -0.4, rounded to 0. That is outside the new
        // range, so the value is pulled to -10, and this counts as a real change.
        slider.SetRange(-40, -10);

        Assert.Equal([-20, 0, -10], heard);
    }

    [Fact]
    public void A_dropdown_picks_from_a_list_that_closes_by_Esc_by_a_press_beside_it_or_with_its_screen()
    {
        var dropdown = Show(new Dropdown { Anchor = Anchor.Bottom, Options = [.. Enumerable.Range(0, 30).Select(i => $"{i}")] });
        List<int> heard = [];
        dropdown.Changed += heard.Add;

        Player.Click(dropdown);
        Player.Click("29");
        // The open list would show its other options as well, so a single text means that it has
        // closed.
        Assert.Equal(["29"], Player.Texts);

        // Hiding the dropdown has to come last, because the loop clicks it again before each
        // dismissal.
        Action[] dismissals = [() => Player.Press(Key.Escape), () => Player.Click(Vector2.One), () => dropdown.Active = false];
        foreach (var dismiss in dismissals)
        {
            Player.Click(dropdown);
            Assert.True(App.Widgets.IsModalUp);
            dismiss();
            Assert.False(App.Widgets.IsModalUp);
        }

        Assert.Equal([29], heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_bar_and_wheel_and_a_drag_clicks_nothing()
    {
        var entries = Enumerable.Range(0, 20).Select(_ => new Switch { Width = null, Height = 50 }).ToList();
        var list = Show(new ScrollView { Width = 300, Height = 200 });
        list.Add(new Column { Spacing = 0, Children = entries });

        // Heights are fractions counted from the bottom, so this drags upwards by half of 200,
        // which scrolls by 100.
        Player.Drag(Player.PositionOf(list, y: 0.1f), Player.PositionOf(list, y: 0.6f));
        Assert.Equal(100, list.Position, 0.01f);

        // Entry 0 has scrolled out of view by now. Clicking its bare position must not reach it
        // through the edge of the list.
        Player.Click(Player.PositionOf(entries[0]));
        Assert.DoesNotContain(entries, entry => entry.IsOn);

        Player.Drag(Player.PositionOf(list, 0.99f, 0.8f), Player.PositionOf(list, 0.99f, -1));
        // Twenty entries of 50 make 1000, and the view shows 200 of them, so the furthest position
        // is 800.
        Assert.Equal(800, list.Position);

        // Entry 9 lies at 450 to 500 while the view shows 800 to 1000, so this click lands only if
        // the list is scrolled back first.
        Player.Click(entries[9]);
        Assert.Same(entries[9], Assert.Single(entries, entry => entry.IsOn));

        // Only entry 9 stays, and its 50 fit into the view, so the next layout has to bring the
        // position back to 0.
        entries.ForEach(entry => entry.Active = entry.IsOn);
        Test.Tick();
        Assert.Equal(0, list.Position);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_has_the_keyboard_until_it_is_hidden()
    {
        var field = Show(new TextField { Width = 300, MaxLength = 12 });
        Player.Type("lost");
        Player.Click(field);
        Player.Type("old tyre");
        // Left and Backspace remove the "r", Home and Delete the "o", which leaves "ld tye". The
        // Backspace at the start and the Delete at the end find nothing to remove.
        Player.Press(Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Delete, Key.End, Key.Delete);
        // The characters before "pasted" leave just one space. With the six characters already
        // there, "paste" then reaches the limit of 12 and the rest is dropped.
        Player.Type("\r\n\0\U0001F600pasted text");
        Assert.Equal("ld tye paste", field.Text);

        Player.Send(new KeyEvent(Key.W, IsDown: true));
        Assert.Equal((true, false), (App.Display.WantsText, App.Input.IsHeld(Key.W)));

        field.Active = false;
        Test.Tick();
        // W was sent down once, while the field had the keyboard. It counts as held now without a
        // second event, because it was never let go.
        Assert.Equal((false, true), (App.Display.WantsText, App.Input.IsHeld(Key.W)));
    }

    [Fact]
    public void A_text_field_of_several_lines_takes_Enter_and_moves_between_lines()
    {
        var field = Show(new TextField { Width = 300, Lines = 3 });
        Player.Click(field);
        Player.Type("000");
        Player.Press(Key.Enter);
        Player.Type("00");
        Player.Press(Key.Up);
        Player.Type("x");

        Assert.Equal("00x0\n00", field.Text);
    }

    [Fact]
    public void A_stick_keeps_to_its_axis_snaps_and_springs_back()
    {
        var stick = Show(new Joystick { Axes = JoystickAxes.Horizontal });
        // The press is 0.145 of the width left of the middle, which is half of the stick's reach.
        // Its height of 0.9 must not count on a horizontal stick.
        Player.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, Player.PositionOf(stick, 0.355f, 0.9f)));
        Assert.Equal(-0.5f, stick.Horizontal, 0.01f);
        Assert.Equal(0, stick.Vertical);

        stick.SnapsHorizontal = true;
        Assert.Equal(-1, stick.Horizontal);

        stick.Release();
        // The mouse button is still down here, so this shows that a released stick no longer
        // follows the pointer that held it.
        Player.Hover(Player.PositionOf(stick, x: 1));
        Assert.Equal(0, stick.Horizontal);
    }
}
