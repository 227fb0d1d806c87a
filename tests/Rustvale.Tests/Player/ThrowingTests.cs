/*
 * Tests charging and releasing a throw by key and by on-screen button, and dropping the thing
 * instead. The constructor puts a thing with a rigid body in the player's hands, so each test
 * starts already carrying. Pressing Throw starts a power sweep, releasing it throws, and a drop
 * cancels the charge. The power is static on the interaction type and so outlives a single game,
 * which is why the tests that read it start a charge first.
 */
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

/// <summary>Carrying a thing puts Drop on E and Throw on Q.</summary>
public sealed class ThrowingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();
    private readonly Interactable carried;

    public ThrowingTests()
    {
        carried = game.Objects().Select(thing => thing.Get<Interactable>()).First(thing => thing.HasRigidbody());
        Managers.InteractionsManager.ForceInteraction(Move, carried);
        game.Run.Tick();
    }

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private ThrowingManager Throwing => Managers.ThrowingManager;
    private ThrowingPanel Bar => Managers.UIManager.MainscreenPanel.ThrowingPanel;

    /// <summary>
    /// Power moves by 0.5 a second between 0.5 and 1.5 and turns round at the top: 2 seconds reach
    /// 1.5, 3 seconds are back at 1.0 and 4 seconds at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.51f)]
    [InlineData(2, 1.49f, 1.5f)]
    [InlineData(4, 0.5f, 0.51f)]
    [InlineData(3, 0.9f, 1.1f)]
    public void Holding_Throw_sweeps_the_power_up_and_down_and_letting_go_throws_with_it(
        float seconds, float least, float most)
    {
        var thrown = 0;
        Throwing.ItemThrown += () => thrown++;

        game.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        game.Run.RunFor(seconds);
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: false));
        game.Run.Tick(frames: 30);

        Assert.InRange(ThrowInteraction.PowerScale, least, most);
        Assert.Equal((1, false, false), (thrown, Bar.GameObject.Active, carried.IsHeld));
        Assert.True(carried.Rigidbody!.Velocity.Length() > 0.5f);
    }

    [Fact]
    public void A_press_and_release_of_the_button_within_one_frame_throws_with_the_least_power()
    {
        var button = Managers.UIManager.MainscreenPanel.InteractionPanel.SecondInteractButton.Button;
        var place = game.Screen.PositionOf(button);
        // Tab frees the cursor for use on the button.
        game.Screen.Press(Key.Tab);

        // The press goes straight to the input without running a frame, while the release goes
        // through the screen helper, which does run one. Both therefore land in the same frame,
        // and the throw must still happen.
        game.App.Input.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Down, place));
        game.Screen.Send(new PointerEvent(PointerId.LeftMouse, PointerAction.Up, place));
        game.Run.Tick();

        Assert.InRange(ThrowInteraction.PowerScale, 0.5f, 0.501f);
        Assert.False(carried.IsHeld);
    }

    [Fact]
    public void A_second_press_restarts_the_charge_and_one_release_ends_it()
    {
        var buttons = Managers.UIManager.MainscreenPanel.InteractionPanel;
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        game.Run.RunFor(1);
        // Q is still held, so this is a second press on a running charge. The power falls from
        // about 1.0 back to 0.5, and the single release of Q must end the charge despite the two
        // presses.
        buttons.SecondInteractButton.OnPointerDown();
        Assert.InRange(ThrowInteraction.PowerScale, 0.5f, 0.51f);

        game.Run.RunFor(1);
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: false));
        var power = ThrowInteraction.PowerScale;
        game.Run.RunFor(1);

        Assert.Equal(power, ThrowInteraction.PowerScale);
        Assert.False(Throwing.IsCharging);
    }

    [Fact]
    public void The_bar_follows_a_raised_top()
    {
        // Raising the top leaves the sweep time alone: 2 seconds now climb from 0.5 to 2. The
        // slider shows the position within that range, so it stands near 1 and not 2.
        Throwing.SetThrowPower(2);
        game.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        game.Run.RunFor(2);

        Assert.True(Bar.GameObject.Active);
        Assert.Equal((0.5f, 2f), (Bar.MinPower, Bar.MaxPower));
        Assert.InRange(Bar.CurrentPower, 1.98f, 2);
        Assert.InRange(Bar.ThrowPowerSlider.Value, 0.99f, 1);
    }

    [Fact]
    public void Dropping_while_charging_hides_the_bar_and_keeps_the_power()
    {
        var discarded = 0;
        Throwing.ItemDiscarded += () => discarded++;

        game.Screen.Send(new KeyEvent(Key.Q, IsDown: true));
        game.Run.RunFor(1);
        // Q is never released here. Pressing E alone has to end the charge, and the power stays
        // near the 1.0 reached after one second instead of sweeping on.
        game.Screen.Send(new KeyEvent(Key.E, IsDown: true));
        game.Screen.Send(new KeyEvent(Key.E, IsDown: false));
        game.Run.Tick();
        var power = ThrowInteraction.PowerScale;
        game.Run.RunFor(1);

        Assert.Equal((1, false, false, false), (discarded, Bar.GameObject.Active, Throwing.IsCharging, carried.IsHeld));
        Assert.Equal(power, ThrowInteraction.PowerScale);
        Assert.InRange(power, 0.9f, 1.1f);
    }
}
