/*
 * Plays the game through raw key, mouse and touch events and checks what the controls make of
 * them: walking, looking, tapping, jumping, carrying and the settings. A test starts in the yard,
 * sends events through game.Screen, lets time pass with game.Player.Wait, and reads the result
 * from the panel, the managers or the player's body. Touch and Click send whole gestures, and
 * CrateInView provides something to interact with. A key or finger that was sent down stays down
 * until its up event is sent, which some tests rely on.
 */
using Rustvale.Content.Scenes;
using Rustvale.Content.Terms;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class ControlsTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so that after a restart the tests see the panel of the game now
    /// running.
    /// </summary>
    private InteractionPanel Panel => game.Run.Root.FindAll<InteractionPanel>().Single();
    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private GameObject Body => game.Player.Body;
    private Rigidbody BodyPhysics => Body.Get<Rigidbody>();

    [Fact]
    public void The_keys_push_the_movement_stick_while_it_is_shown_and_hiding_it_mid_walk_stops_the_player()
    {
        var heard = new List<string>();
        Managers.MovementManager.StartedMoving += () => heard.Add("started");
        Managers.MovementManager.StoppedMoving += () => heard.Add("stopped");
        var start = Body.Position;

        // The key is never let up, so it is the hiding of the stick, and not a release, that must
        // end the walk.
        game.Screen.Send(new KeyEvent(Key.W, IsDown: true));
        game.Player.Wait(seconds: 0.5f);
        Assert.Equal((0, 1), (Panel.MovementJoystick.Horizontal, Panel.MovementJoystick.Vertical));
        Assert.InRange(Vector3.Distance(start, Body.Position), 1.5f, 3);

        Panel.MovementJoystick.Active = false;
        // A short time to come to a halt, before the place is noted that the player must then
        // keep.
        game.Player.Wait(seconds: 0.1f);
        var stopped = Body.Position;
        game.Player.Wait(seconds: 0.5f);

        // Each event once and in this order: a held key must not report a start again.
        Assert.Equal(["started", "stopped"], heard);
        Assert.InRange(Vector3.Distance(stopped, Body.Position), 0, 0.01f);
    }

    [Theory]
    [InlineData("a short touch", true)]
    [InlineData("a long touch", false)]
    [InlineData("a touch that moves", false)]
    [InlineData("a touch while another finger holds the stick", false)]
    [InlineData("a touch while a key walks", true)]
    [InlineData("a click of the captured mouse", true)]
    [InlineData("a long click", false)]
    [InlineData("a right click", false)]
    public void Only_a_short_still_touch_of_one_finger_taps(string how, bool taps)
    {
        var tapped = 0;
        Managers.InputManager.ScreenTapped += () => tapped++;
        // A spot on the look pad given as fractions of its size.
        var pad = game.Screen.PositionOf(Panel.RotationScreen, 0.3f, 0.6f);
        var stick = game.Screen.PositionOf(Panel.MovementJoystick);
        var finger = new PointerId(0);

        // The text must match a case exactly; one that matches none sends no input at all.
        switch (how)
        {
            case "a short touch":
                // The drift is a share of the display's width. Together with the next cases this
                // puts the limits between 0.2 and 0.3 s and between 0.5 and 2 percent of the
                // width.
                Touch(finger, pad, seconds: 0.2f, drift: 0.005f);
                break;
            case "a long touch":
                Touch(finger, pad, seconds: 0.3f, drift: 0);
                break;
            case "a touch that moves":
                Touch(finger, pad, seconds: 0.1f, drift: 0.02f);
                break;
            case "a touch while another finger holds the stick":
                // This finger stays down during the touch.
                game.Screen.Send(new PointerEvent(new PointerId(1), PointerAction.Down, stick));
                Touch(finger, pad, seconds: 0.1f, drift: 0);
                break;
            case "a touch while a key walks":
                // A key pushes the same stick as a finger would, but it must not spoil the tap.
                game.Screen.Send(new KeyEvent(Key.D, IsDown: true));
                Touch(finger, pad, seconds: 0.1f, drift: 0);
                break;
            case "a click of the captured mouse":
                Click(PointerId.LeftMouse, seconds: 0);
                break;
            case "a long click":
                Click(PointerId.LeftMouse, seconds: 0.4f);
                break;
            case "a right click":
                Click(PointerId.RightMouse, seconds: 0);
                break;
        }

        // Leaves time for a tap that is reported late, so that an unwanted one is caught as well.
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal(taps ? 1 : 0, tapped);
    }

    [Fact]
    public void A_finger_dragging_the_look_pad_turns_the_view_as_far_as_it_drags_but_not_where_it_lands()
    {
        var yaw = Body.EulerAngles.Y;
        var from = game.Screen.PositionOf(Panel.RotationScreen, 0.3f, 0.6f);
        var finger = new PointerId(0);

        game.Screen.Send(new PointerEvent(finger, PointerAction.Down, from));
        // Landing only sets the point from which the drag is measured; the view must not jump to
        // it.
        Assert.Equal(yaw, Body.EulerAngles.Y, 0.01f);

        for (var step = 1; step <= 5; step++)
            game.Screen.Send(new PointerEvent(finger, PointerAction.Move, from + new Vector2(64 * step, 0)));
        // Lifts at the place of the last move, 5 * 64 = 320 from the start, and so adds no turn.
        game.Screen.Send(new PointerEvent(finger, PointerAction.Up, from + new Vector2(320, 0)));

        // The turn depends on the share of the width that was dragged, not on the number of moves.
        var turn = 320f / game.App.Display.Width * (PlayerRigSensitivity + 1);
        Assert.Equal(yaw + turn, Body.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void Jumps_come_at_most_once_a_second_also_in_the_air_by_key_or_finger()
    {
        var lifts = new List<bool>();

        // Each Lift takes 0.05 s itself. The second press thus comes 0.55 s after the first and is
        // refused, and the third comes 1.05 s after it and counts.
        Lift(() => game.Screen.Press(Key.Space));
        game.Player.Wait(seconds: 0.5f);
        Lift(() => game.Screen.Press(Key.Space));
        game.Player.Wait(seconds: 0.45f);
        Lift(() => Touch(new PointerId(0), game.Screen.PositionOf(Panel.JumpButton), seconds: 0, drift: 0));

        Assert.Equal([true, false, true], lifts);
        // Still more than 1 above the start just after the last press, so that jump cannot have
        // begun on the ground.
        Assert.True(Body.Position.Y > YardCorner.PlayerStart.Position.Y + 1, "The second jump was not in the air.");

        void Lift(Action press)
        {
            var before = BodyPhysics.Velocity.Y;
            press();
            game.Player.Wait(seconds: 0.05f);
            // Gravity takes about 0.5 off the speed in 0.05 s, so a gain of more than 2 can only
            // come from a jump.
            lifts.Add(BodyPhysics.Velocity.Y > before + 2);
        }
    }

    [Fact]
    public void A_click_picks_up_what_is_in_view_and_the_next_drops_it()
    {
        var crate = CrateInView();

        Click(PointerId.LeftMouse, seconds: 0);
        game.Player.Wait(seconds: 0.1f);
        Assert.True(crate.IsHeld);

        Click(PointerId.LeftMouse, seconds: 0);
        game.Player.Wait(seconds: 0.1f);
        Assert.False(crate.IsHeld);
    }

    [Fact]
    public void Keys_work_no_control_behind_a_screen()
    {
        var crate = CrateInView();
        // Opens a screen over the controls while the crate is still within reach, so that E would
        // have something to pick up.
        game.Screen.Press(Key.Escape);
        var start = Body.Position;

        game.Player.Hold(Key.W, seconds: 0.3f);
        game.Screen.Press(Key.Space, Key.E);
        game.Player.Wait(seconds: 0.3f);

        // The distance includes the height, so a jump would show here as well as a step.
        Assert.InRange(Vector3.Distance(start, Body.Position), 0, 0.01f);
        Assert.False(crate.IsHeld);
    }

    [Fact]
    public void E_and_Q_work_the_buttons_of_what_is_on_offer_and_R_with_the_mouse_turns_what_is_carried()
    {
        var crate = CrateInView();
        var (first, second) = (Panel.InteractButton, Panel.SecondInteractButton);
        // Before anything is held only the first button is on offer.
        Assert.Equal((true, Move, false), (first.Button.Active, first.InteractionType, second.Button.Active));
        var pressed = new List<string>();
        Panel.InteractDown += type => pressed.Add($"down {type}");
        Panel.InteractUp += type => pressed.Add($"up {type}");

        game.Screen.Send(new KeyEvent(Key.E, IsDown: true));
        // Pressing down only changes the look; the crate is picked up on release.
        Assert.True(first.Button.LooksPressed);
        Assert.False(crate.IsHeld);
        game.Screen.Send(new KeyEvent(Key.E, IsDown: false));
        Assert.True(crate.IsHeld);
        Assert.Equal(["down Move", "up Move"], pressed);
        // While the crate is carried the same two buttons get other interactions, so E now drops
        // it.
        Assert.Equal((Drop, Throw), (first.InteractionType, second.InteractionType));
        Assert.True(Panel.RotationJoystick.Active);

        var (view, turned) = (Body.EulerAngles.Y, crate.GameObject.EulerAngles.Y);
        game.Screen.Send(new KeyEvent(Key.R, IsDown: true));
        // Nine of the ten travels count, which gives 9 * 20 * 270 / 1500 = 32.4 degrees. Travel
        // towards positive X lowers the crate's angle, so the amount is subtracted.
        for (var frame = 0; frame < 10; frame++)
            game.Screen.Send(new MouseTravelEvent(new Vector2(20, 0)));
        game.Screen.Send(new KeyEvent(Key.R, IsDown: false));
        // While R is held the mouse belongs to the crate, and the view must not follow it.
        Assert.Equal(view, Body.EulerAngles.Y, 0.01f);
        // The first frame of the gesture only takes it up; the rest turn as far as the mouse travels.
        Assert.Equal(turned - 9 * 20 * 270 / 1500f, crate.GameObject.EulerAngles.Y, 0.5f);

        // The view holds still for a moment after the turn, and a lock taken meanwhile outlasts that moment.
        game.Screen.Send(new MouseTravelEvent(new Vector2(200, 0)));
        Assert.Equal(view, Body.EulerAngles.Y, 0.01f);
        Managers.RotationManager.LockRotation(true);
        // Longer than the hold after the turn. If the end of the hold also released the lock, the
        // next travel would turn the view.
        game.Player.Wait(seconds: 0.6f);
        game.Screen.Send(new MouseTravelEvent(new Vector2(200, 0)));
        Assert.Equal(view, Body.EulerAngles.Y, 0.01f);
        Managers.RotationManager.LockRotation(false);
        game.Screen.Send(new MouseTravelEvent(new Vector2(200, 0)));
        // Shows that the mouse does turn the view once nothing holds it, so the checks before were
        // not passed by a mouse without effect.
        Assert.NotEqual(view, Body.EulerAngles.Y, 1f);

        game.Screen.Press(Key.E);
        Assert.False(crate.IsHeld);
        Assert.False(Panel.RotationJoystick.Active);
    }

    [Fact]
    public void The_setting_puts_the_interaction_buttons_at_the_bottom_and_back_and_a_restart_keeps_it()
    {
        game.Player.OpenSettings("ControlOptions");
        game.Screen.Click("Buttons switch");
        Assert.Equal(Panel.BottomInteractionButtonsContainer, Panel.InteractButton.Button.Parent);

        // The switch is not touched between the restart and the check, so the place must come from
        // what was kept.
        game.Restart();
        Assert.Equal(Panel.BottomInteractionButtonsContainer, Panel.SecondInteractButton.Button.Parent);

        game.Player.OpenSettings("ControlOptions");
        // The same switch again, which has to take the buttons back to the right.
        game.Screen.Click("Buttons switch");
        Assert.Equal(Panel.RightInteractionButtonsContainer, Panel.InteractButton.Button.Parent);
    }

    [Fact]
    public void Every_interaction_fits_its_button_in_every_language()
    {
        // Faults are gathered over all languages, so that one failure lists them all and names the
        // language of each.
        var faults = new List<string>();
        foreach (var table in TermTables.All)
        {
            game.App.Localiser.Language = table.Language;
            foreach (var type in Enum.GetValues<InteractionTypes>().Where(type => type != None))
            {
                // Both buttons get the same interaction, because either may have to show it and
                // its text must fit in both. The handlers do nothing, as no button is pressed
                // here.
                Panel.InteractButton.SetupButton(type, _ => { }, _ => { }, null);
                Panel.SecondInteractButton.SetupButton(type, _ => { }, _ => { }, null);
                game.Player.Wait(seconds: 0);
                faults.AddRange(game.Screen.TextFaults().Select(fault => $"{table.Language}: {fault}"));
            }
        }

        Assert.Empty(faults);
    }

    private const float PlayerRigSensitivity = PlayerRig.BASE_SENSITIVITY;

    /// <summary>
    /// The move is sent halfway through the time, even with a drift of 0, and the finger lifts
    /// where it moved to. With a width of 1000, a drift of 0.02 is 20 pixels.
    /// </summary>
    private void Touch(PointerId finger, Vector2 at, float seconds, float drift)
    {
        game.Screen.Send(new PointerEvent(finger, PointerAction.Down, at));
        game.Player.Wait(seconds / 2);
        game.Screen.Send(new PointerEvent(finger, PointerAction.Move, at + new Vector2(drift * game.App.Display.Width, 0)));
        game.Player.Wait(seconds / 2);
        game.Screen.Send(new PointerEvent(finger, PointerAction.Up, at + new Vector2(drift * game.App.Display.Width, 0)));
    }

    private void Click(PointerId button, float seconds)
    {
        // Clicks are sent at zero and not at a control, which only makes sense while the cursor is
        // captured, so this is checked first.
        Assert.True(game.App.Display.CursorCaptured);
        game.Screen.Send(new PointerEvent(button, PointerAction.Down, Vector2.Zero));
        game.Player.Wait(seconds);
        game.Screen.Send(new PointerEvent(button, PointerAction.Up, Vector2.Zero));
    }

    /// <summary>A crate that can be carried, floating in front of the player's eyes.</summary>
    private Interactable CrateInView()
    {
        var eye = game.App.Stage.MainCamera!.GameObject;
        var crate = new Interactable { AllPossibleInteractions = [Move, Info] };
        // Without gravity the crate stays at eye height until it is picked up.
        var body = new Rigidbody { Mass = 5, HasGravity = false };
        game.Run.Root.Add(new GameObject("Crate") { Tag = "Interactable" }
            .With(new BoxCollider { Size = new Vector3(0.4f) }, body, new Outline(), crate));
        // Set after the crate has joined the scene, 1.5 straight ahead of the camera.
        crate.GameObject.Position = eye.Position + eye.Forward * 1.5f;
        // Gives the game time to notice the crate, since callers expect it to be on offer as soon
        // as this returns.
        game.Player.Wait(seconds: 0.1f);
        return crate;
    }
}
