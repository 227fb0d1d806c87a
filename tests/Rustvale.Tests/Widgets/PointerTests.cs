/*
 * Checks which widget gets a press, and what becomes of it when the pointer leaves, the widget
 * goes away or a modal opens. The constructor shows a button in the middle of the screen and
 * writes its events to heard, in the order they arrive. xUnit creates the class anew for every
 * test case, so that list starts empty. Tests then send raw pointer and key events and compare the
 * list or the state of the widgets.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// The middle of a 1280 by 720 window, where the button is. Corner lies outside the button.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Corner = new(5, 5);

    private readonly List<string> heard = [];
    private readonly Button button;

    public PointerTests()
    {
        button = Show(new Button("Yes") { Anchor = Anchor.Centre });
        button.PointerDown += _ => heard.Add("down");
        button.PointerUp += _ => heard.Add("up");
        button.Clicked += () => heard.Add("click");
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        // Heard before the button's own click, so the order of the two handlers is part of what is
        // checked.
        App.Widgets.Clicked += () => heard.Add("sound");
        // Sent through App.Input, this waits for the next frame, which Player.Send then runs with
        // both events in it.
        App.Input.Send(Mouse(PointerAction.Down, Middle));
        Player.Send(Mouse(PointerAction.Up, Middle));

        Assert.Equal(["down", "up", "sound", "click"], heard);
        // The answer outlasts the release and is about the latest press, so the click beside the
        // button turns it to false.
        Assert.True(App.Widgets.TookPress(PointerId.LeftMouse));

        Player.Click(Corner);
        Assert.False(App.Widgets.TookPress(PointerId.LeftMouse));
    }

    [Fact]
    public void A_press_stays_with_its_button_but_clicks_only_if_it_ends_there()
    {
        Player.Send(Mouse(PointerAction.Down, Middle));
        Player.Hover(Corner);
        Assert.True(button.IsPressed);

        Player.Send(Mouse(PointerAction.Up, Corner));
        // This press begins outside the button, so ending on it gives neither an "up" nor a click.
        Player.Drag(Corner, Middle);
        Assert.Equal(["down", "up"], heard);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("locked")]
    [InlineData("covered")]
    [InlineData("cursor captured")]
    [InlineData("focus lost")]
    public void An_interrupted_press_is_released_once_and_does_not_click(string interruption)
    {
        Player.Send(Mouse(PointerAction.Down, Middle));
        // Each line below sets the normal state unless its own interruption is the one being
        // tested, so every case differs from an undisturbed press in just one thing.
        Canvas.Active = interruption != "hidden";
        Canvas.Interactable = interruption != "locked";
        App.Display.CursorCaptured = interruption == "cursor captured";
        App.Input.Send(new FocusEvent(interruption != "focus lost"));
        Canvas.Add(new Modal { Active = interruption == "covered" });
        if (interruption == "destroyed")
            button.GameObject.Destroy();

        // The "up" has to come from this frame, before the mouse button is let go. The real
        // release afterwards must not add a second one.
        Test.Tick();
        Assert.Equal(["down", "up"], heard);

        Player.Send(Mouse(PointerAction.Up, Middle));
        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void A_captured_mouse_hits_nothing_but_a_finger_does()
    {
        App.Display.CursorCaptured = true;
        Player.Click(Middle);
        Assert.Empty(heard);

        // Capture applies to the mouse only. A finger brings its own position, so it still hits
        // the button.
        Player.Send(new PointerEvent(new PointerId(0), PointerAction.Down, Middle));
        Assert.Equal(["down"], heard);
    }

    [Fact]
    public void Each_finger_keeps_its_own_control()
    {
        var pad = Show(new PointerArea());
        var stick = Show(new Joystick { Anchor = Anchor.BottomLeft });
        List<int> dragged = [];
        pad.PointerDragged += pointer => dragged.Add(pointer.Id.Value);
        // The index is the finger's number: 0 holds the stick, 1 and 2 share the pad. All three go
        // down before any moves, so they are held at the same time.
        Vector2[] starts = [Player.PositionOf(stick), Middle, Middle];

        foreach (var (finger, start) in starts.Index())
            Player.Send(new PointerEvent(new PointerId(finger), PointerAction.Down, start));
        foreach (var (finger, start) in starts.Index())
            Player.Send(new PointerEvent(new PointerId(finger), PointerAction.Move, start + new Vector2(0, 300)));
        Player.Send(new PointerEvent(new PointerId(1), PointerAction.Up, Middle));

        Assert.Equal([1, 2], dragged);
        // Finger 1 has let go but finger 2 has not, and the pad counts as pressed until the last
        // one leaves.
        Assert.True(pad.IsPressed);
        // Finger 0 moved 300 upwards, far past the stick's reach, so the value stops at 1.
        Assert.Equal((0, 1), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void A_modal_blocks_what_is_behind_it_but_not_a_canvas_of_a_higher_order()
    {
        var above = new Switch { Anchor = Anchor.TopLeft };
        Test.Root.Add(new Canvas { Order = 1, Children = [above] }.GameObject);
        // The modal is only 10 by 10 at the left edge, so the click in the middle misses its box
        // and is blocked all the same.
        Test.Root.Add(new Canvas { Children = [new Modal { Width = 10, Height = 10, Anchor = Anchor.Left }] }.GameObject);

        Player.Click(Middle);
        Player.Click(above);

        Assert.Empty(heard);
        Assert.True(above.IsOn);
    }

    [Fact]
    public void One_Esc_closes_only_the_top_screen_and_never_reaches_the_game_as_well()
    {
        Modal[] screens = [Show(new Modal()), Show(new Modal())];
        foreach (var screen in screens)
            screen.Escaped += () => screen.Active = false;

        Player.Send(new KeyEvent(Key.Escape, IsDown: true));
        // A held key repeats, and a repeat must not close the second screen.
        Player.Send(new KeyEvent(Key.Escape, IsDown: true, IsRepeat: true));
        Player.Send(new KeyEvent(Key.Escape, IsDown: false));
        Assert.Equal([true, false], screens.Select(screen => screen.Active));

        Player.Send(new KeyEvent(Key.Escape, IsDown: true));
        Assert.False(App.Widgets.IsModalUp);
        // No modal is left by now, yet the press that closed the last one stays hidden from the
        // game. Only a new press, after a release, gets through.
        Assert.False(App.Input.WasPressed(Key.Escape));

        Player.Send(new KeyEvent(Key.Escape, IsDown: false));
        Player.Send(new KeyEvent(Key.Escape, IsDown: true));
        Assert.True(App.Input.WasPressed(Key.Escape));

        // Esc is still down from the press above, and a screen that opens now must not be closed
        // by it.
        screens[0].Active = true;
        Test.Tick();
        Assert.True(screens[0].Active);
    }

    private static PointerEvent Mouse(PointerAction action, Vector2 position) => new(PointerId.LeftMouse, action, position);
}
