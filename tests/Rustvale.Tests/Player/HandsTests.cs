/*
 * Covers what the player's hands, tool belt and camera do over time: taking and returning the
 * hammer, the moments raised by each gesture, the sway of walking, the sliding belt panel and
 * docking the camera. Tests send keys and clicks through the simulated screen, let game time pass,
 * then read the equipment, the belt panel or the scene. Many checks depend on when they run, since
 * a gesture or slide still in progress locks out the next one. The frame-time callback sets the
 * length of frames and also serves as a probe that samples the scene as it runs.
 */
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class HandsTests : IDisposable
{
    private static readonly Color White = new(1, 1, 1), Grey = new(0.5f, 0.5f, 0.5f);

    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private PlayerEquipment Equipment => Managers.ToolsBeltManager.PlayerEquipment;
    /// <summary>
    /// Assert.Single fetches the tool and also fails the test if the belt holds none or more than
    /// one.
    /// </summary>
    private Station Rack => Assert.Single(Managers.ToolsBeltManager.InventoryTools);
    private Color SlotColor => Assert.Single(Managers.UIManager.MainscreenPanel.ToolsBeltPanel.ToolsBeltElements).Image.Color;

    [Fact]
    public void The_belt_key_takes_the_hammer_and_puts_it_back_and_neither_can_be_done_again_until_the_hands_are_done()
    {
        // The list is built at once to keep the materials as they are now. Left as a lazy query,
        // it would run only at the final comparison and match the rack against itself.
        var rackLook = Rack.GameObject.FindAll<MeshRenderer>().Select(renderer => renderer.Material).ToList();
        Assert.Equal((ItemTypes.Hammer, false, Grey), (Rack.ItemType, Rack.GameObject.Active, SlotColor));

        game.Screen.Press(Key.Digit1);
        var hammer = Equipment.CurrentTool;
        Assert.Equal([Smash, Info], hammer.PossibleInteractions);
        Assert.Equal(White, SlotColor);
        Assert.Equal([Unequip, Info], Rack.PossibleInteractions);
        Assert.All(Rack.GameObject.FindAll<MeshRenderer>(), renderer => Assert.Equal(Shading.Ghost, renderer.Material.Shading));

        // The hands are still busy taking the hammer, so this press must neither put it back nor
        // make a new one. Unequip joins the hammer's interactions only after the wait below.
        game.Screen.Press(Key.Digit1);
        Assert.Same(hammer, Equipment.CurrentTool);

        game.Player.Wait(seconds: 1);
        Assert.Equal([Smash, Unequip, Info], hammer.PossibleInteractions);
        Assert.Equal("Right hand", hammer.GameObject.Parent?.Name);

        game.Screen.Press(Key.Digit1);
        Assert.Equal((false, Grey), (Equipment.HasToolEquipped, SlotColor));
        // Putting back has the same lock: the tool counts as unequipped at once, but Equip stays
        // away and the next press does nothing until the hands finish. The hammer object itself is
        // gone after that wait.
        Assert.DoesNotContain(Equip, Equipment.CurrentToolInteractionTypes);
        game.Screen.Press(Key.Digit1);
        Assert.False(Equipment.HasToolEquipped);

        game.Player.Wait(seconds: 1);
        Assert.False(hammer.IsAlive);
        Assert.Equal(
            [Move, Collect, Drink, Search, Equip, Open, Info, Buy, SpeedUp, Steer, Stop, Retrieve, Interact, Enter, Try, Drive],
            Equipment.CurrentToolInteractionTypes);
        Assert.Equal([Equip, Info], Rack.PossibleInteractions);
        Assert.Equal(rackLook, Rack.GameObject.FindAll<MeshRenderer>().Select(renderer => renderer.Material));
    }

    /// <summary>The game waits for these moments of the hands; a frame of any length must not let one slip by.</summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.45f)]
    [InlineData(3f)]
    public void Every_gesture_raises_its_moments_in_order_however_long_the_frames(float frameTime)
    {
        // The same script runs at three frame lengths. At 3 seconds a single frame is longer than
        // the 2-second waits, so one update may have to raise several moments, still in order.
        // Putting the hammer away raises "picking up" again before "hidden", which is why that
        // entry appears twice.
        var hands = Equipment.Hands;
        var heard = new List<string>();
        hands.ToolPickingUp += () => heard.Add("picking up");
        hands.ToolPickedUp += () => heard.Add("picked up");
        hands.HammerSmashed += () => heard.Add("smashed");
        hands.HandsHidden += () => heard.Add("hidden");
        hands.DrinkPickingUp += () => heard.Add("bottle taken");
        hands.StartedDrinking += () => heard.Add("drinking");
        hands.DrinkDrank += () => heard.Add("drank");
        var junk = game.Objects(ItemTypes.Barrel)[0].Get<Interactable>();
        game.FrameTime = _ => frameTime;

        game.Screen.Press(Key.Digit1);
        game.Player.Wait(seconds: 2);
        Managers.InteractionsManager.ForceInteraction(Smash, junk);
        game.Player.Wait(seconds: 2);
        // The smash interaction is closed by hand, if one is still current, so that the next belt
        // key can put the hammer away.
        Managers.InteractionsManager.CurrentInteraction?.FinishInteraction();
        game.Screen.Press(Key.Digit1);
        game.Player.Wait(seconds: 2);
        // A barrel serves here as well as a bottle, because only the moments of the hands are
        // checked.
        Managers.InteractionsManager.ForceInteraction(Drink, junk);
        game.Player.Wait(seconds: 4);

        Assert.Equal(
            ["picking up", "picked up", "smashed", "picking up", "hidden", "bottle taken", "drinking", "drank", "hidden"],
            heard);
        Assert.Equal(
            [Move, Collect, Drink, Search, Equip, Open, Info, Buy, SpeedUp, Steer, Stop, Retrieve, Interact, Enter, Try, Drive],
            Equipment.CurrentToolInteractionTypes);
    }

    [Fact]
    public void Walking_sways_the_head_and_the_hammer_and_each_stride_is_heard_as_two_footsteps()
    {
        game.Screen.Press(Key.Digit1);
        game.Player.Wait(seconds: 1);
        var head = Managers.CameraManager.MainCamera;
        var arms = Equipment.GameObject.FindObject("Arms")!;
        var steps = 0;
        Managers.MovementManager.StepsController.StepMade += () => steps++;
        // The extremes start at the opposite ends of the float range, so the first sample replaces
        // both.
        var (lowest, highest, sway) = (float.MaxValue, float.MinValue, 0f);
        var heard = new HashSet<AudioClip?>();
        // Sampling inside the callback catches peaks and short sounds that a check after the walk
        // would miss.
        game.FrameTime = app =>
        {
            (lowest, highest) = (Math.Min(lowest, head.LocalPosition.Y), Math.Max(highest, head.LocalPosition.Y));
            sway = Math.Max(sway, Math.Abs(arms.LocalPosition.X));
            heard.UnionWith(app.Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip));
            return 1 / 60f;
        };

        game.Player.Hold(Key.W, seconds: 1.5f);
        game.Player.Wait(seconds: 1);

        Assert.InRange(steps, 3, 5);
        Assert.NotEmpty(heard.Intersect(StepSounds.Gravel));
        Assert.InRange(highest - lowest, 0.02f, 0.05f);
        Assert.InRange(sway, 0.005f, 0.02f);
        // After a second of standing still the sway must have died out, with the head back one
        // unit above its parent and the arms exactly at their origin.
        Near.Equal(Vector3.Up, head.LocalPosition);
        Assert.Equal(Vector3.Zero, arms.LocalPosition);
    }

    [Fact]
    public void The_belt_slides_once_per_click_and_finishes_a_slide_that_hiding_it_cut_short()
    {
        var belt = Managers.UIManager.MainscreenPanel.ToolsBeltPanel;
        var slides = 0;
        belt.SlideClicked += () => slides++;
        // Tab frees the captured cursor, so that the belt can be clicked.
        game.Screen.Press(Key.Tab);

        game.Screen.Click("Tool belt");
        // This click arrives while the first slide is still running and must not count.
        game.Screen.Click("Tool belt");
        Assert.Equal(1, slides);

        // Switching the panel off and on in the middle of a slide must leave it in the slide's end
        // state, here shown. The next click then slides it away, making two slides in all.
        belt.GameObject.Active = false;
        belt.GameObject.Active = true;
        Assert.True(belt.IsShown);
        game.Screen.Click("Tool belt");
        game.Player.Wait(seconds: 1);
        Assert.Equal((2, false, false), (slides, belt.IsShown, belt.ElementsContainer.Active));
    }

    [Fact]
    public void Rebuilding_the_belt_keeps_the_first_slots_and_an_empty_belt_keeps_them_all_out_of_sight()
    {
        var belt = Managers.UIManager.MainscreenPanel.ToolsBeltPanel;
        var hammer = belt.ToolsBeltElements[0];
        var display = new ToolDisplay(false, Grey, new ToolSprite(ItemTypes.Brush, new Engine.Widgets.Sprite(new Texture(1, 1))));

        // The slot count goes from one to three, then two, then none. Growing and shrinking keep
        // the slots at the front and destroy the surplus, so the hammer's slot survives and the
        // third does not. An empty list destroys nothing more: two slots remain and the slide
        // button is hidden.
        belt.Initialize([display, display, display]);
        var third = belt.ToolsBeltElements[2];
        belt.Initialize([display, display]);
        game.Player.Wait(seconds: 0.1f);
        belt.Initialize([]);

        Assert.Equal([hammer, belt.ToolsBeltElements[1]], belt.ToolsBeltElements);
        Assert.Equal((true, false), (hammer.IsAlive, third.IsAlive));
        Assert.False(belt.SlideButton.Active);
    }

    [Fact]
    public void The_camera_docked_on_viewpoints_goes_back_to_the_player_with_the_view_that_it_had()
    {
        var cameras = Managers.CameraManager;
        var view = cameras.MainCamera.Rotation;
        var first = new GameObject("First").At(3, 2, 1, yaw: 90);
        var second = new GameObject("Second").At(5, 2, 1, yaw: 180);
        game.Run.Root.With(first, second);

        cameras.DockCamera(first);
        // Docking again without returning in between must not overwrite the remembered view with
        // that of the first viewpoint, or the last check would see a yaw other than the player's.
        cameras.DockCamera(second);
        Near.Equal(second.Position, cameras.MainCamera.Position);
        cameras.DockCameraOnPlayer();

        Assert.Same(cameras.Player, cameras.MainCamera.Parent);
        Near.Equal(cameras.Player.Position + Vector3.Up, cameras.MainCamera.Position);
        Near.Equal(view.EulerAngles, cameras.MainCamera.Rotation.EulerAngles, within: 0.01f);
    }
}
