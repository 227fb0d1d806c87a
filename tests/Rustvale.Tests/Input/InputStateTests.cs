/*
 * Sends raw input events to a TestApp and checks what its InputState reports after a tick, when
 * everything sent since the last one counts as a single frame.
 */
using Rustvale.Engine.Input;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_tap_between_two_frames_is_a_press_and_losing_the_focus_lets_go()
    {
        using var test = new TestApp();
        var input = test.App.Input;

        input.Send(new KeyEvent(Key.E, IsDown: true));
        input.Send(new KeyEvent(Key.E, IsDown: false));
        input.Send(new KeyEvent(Key.W, IsDown: true));
        input.Send(new PointerEvent(new PointerId(0), PointerAction.Down, Vector2.One));
        test.Tick();
        Assert.Equal(
            (true, false, 1f, 1),
            (input.WasPressed(Key.E), input.IsHeld(Key.E), input.Vertical, input.HeldPointers.Count));

        // No event for releasing W or lifting the pointer is sent; the loss of focus alone must
        // end both.
        input.Send(new FocusEvent(HasFocus: false));
        test.Tick();
        Assert.Equal(
            (false, true, 0f, 0),
            (input.WasPressed(Key.E), input.WasReleased(Key.W), input.Vertical, input.HeldPointers.Count));
    }
}
