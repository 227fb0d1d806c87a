/*
 * Drives the player's body through the yard by keys and mouse and checks where it ends up: against
 * the barrel heap, inside the yard's bounds, up on the pads and with the view turned. It also
 * checks when the cursor is captured and that an open screen holds the player still. Input sent
 * straight to the app waits for the next tick, while the screen helper also runs a frame.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Player;

public sealed class WalkingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walking_into_the_heap_brings_it_down_and_it_is_heard_to_land()
    {
        var highest = game.Objects(ItemTypes.Barrel).MaxBy(barrel => barrel.Position.Y)!;
        var heard = new HashSet<AudioClip?>();
        // Impact sounds are short, so clips are gathered while frames run instead of being looked
        // for after the fall.
        game.FrameTime = app =>
        {
            heard.UnionWith(app.Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip));
            return 0.05f;
        };

        game.Player.Wait(seconds: 1.5f);
        game.Player.WalkTo(highest.Position.X, highest.Position.Z + 1);
        game.Player.Wait(seconds: 3);

        Assert.InRange(highest.Position.Y, -0.05f, 0.5f);
        Assert.NotEmpty(heard.Intersect(ImpactSounds.Drum));
    }

    [Fact]
    public void Running_and_jumping_about_never_leads_out_of_the_yard()
    {
        // The fixed seed repeats the same turns on each run. Forward and jump are pressed once and
        // never released, so both stay held through all forty legs.
        var random = new Random(5);
        game.App.Input.Send(new KeyEvent(Key.W, IsDown: true));
        game.App.Input.Send(new KeyEvent(Key.Space, IsDown: true));
        var highest = 0f;
        for (var leg = 0; leg < 40; leg++)
        {
            game.App.Input.Send(new MouseTravelEvent(new Vector2(random.Next(-1400, 1400), 0)));
            game.Run.Tick(frames: 45, seconds: 0.1f);

            var place = game.Player.Body.Position;
            // Clamping leaves a point unchanged only if it already lies inside the box, so
            // equality proves that each coordinate is between zero and the yard's size.
            Assert.Equal(Vector3.Clamp(place, Vector3.Zero, new Vector3(YardCorner.SIZE)), place);
            highest = Math.Max(highest, place.Y);
        }

        Assert.True(highest > 1.4f, "The player never left the ground.");
    }

    [Fact]
    public void Walking_by_key_steps_up_every_kerb_onto_its_pad()
    {
        var pads = game.Run.Root.FindAll<BoxCollider>().Where(box => box.GameObject.Name == "Pad").ToList();
        // Without this, a yard with no pads would skip the loop and pass.
        Assert.NotEmpty(pads);
        foreach (var pad in pads)
        {
            // Along a side of the pad, where nothing stands on it, from just before its kerb to just beyond.
            var (side, edge) = (pad.Size.X / 2 - 0.8f, pad.Size.Z / 2);
            // The points are set in the pad's own space and then placed in the world, so a turned
            // pad works too. For a pad 6 wide and 4 deep, side is 2.2 and edge is 2, and the walk
            // goes from z 4 to z 1.
            var (from, to) = (pad.GameObject.WorldPose.Apply(new Vector3(side, 0, edge + 2)),
                pad.GameObject.WorldPose.Apply(new Vector3(side, 0, edge - 1)));
            // The body starts one unit higher and gets half a second to settle on the ground
            // before walking.
            game.Player.Body.Position = from + new Vector3(0, 1, 0);
            game.Player.Wait(seconds: 0.5f);

            game.Player.WalkTo(to.X, to.Z);
            game.Player.Wait(seconds: 0.3f);

            // Taking the hip height off the body's position gives the height of the feet.
            Assert.InRange(game.Player.Body.Position.Y - PlayerRig.HIPS, Paving.PAD_HEIGHT - 0.03f, Paving.PAD_HEIGHT + 0.05f);
        }
    }

    /// <summary>
    /// The total travel is split evenly, so 20 frames carry 20 across and -250 up or down each.
    /// Both cases must turn by 50.3 degrees, and the large vertical part must stop at a pitch of
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_same_mouse_travel_turns_as_far_over_any_number_of_frames_and_cannot_flip_the_view(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            game.Screen.Send(new MouseTravelEvent(new Vector2(400, -5000) / frames));

        Assert.Equal(YardCorner.PlayerStart.Yaw + 50.3f, game.Player.Body.EulerAngles.Y, 0.1f);
        Near.Equal(new Vector3(90, 0, 0), game.App.Stage.MainCamera!.GameObject.LocalEulerAngles, within: 0.1f);
    }

    [Fact]
    public void A_screen_frees_the_cursor_and_stops_the_player_as_Tab_and_losing_the_focus_free_it()
    {
        var start = game.Player.Body.WorldPose;
        game.Screen.Press(Key.Escape);
        game.Player.Hold(Key.S, seconds: 0.5f);
        game.Screen.Send(new MouseTravelEvent(new Vector2(400, 0)));
        Assert.True(game.Screen.Sees("BackToGame"));
        // A point off the body's origin shifts if the body either moves or turns, so this one
        // comparison covers the keys and the mouse.
        Near.Equal(start.Apply(Vector3.One), game.Player.Body.WorldPose.Apply(Vector3.One), within: 0.01f);

        // The steps run from left to right, each from the state the last one left: Escape closes
        // the screen and captures the cursor, Tab frees it and takes it back, and losing and
        // regaining focus do the same.
        Assert.Equal(
            [true, false, true, false, true],
            [Press(Key.Escape), Press(Key.Tab), Press(Key.Tab), Focus(false), Focus(true)]);

        bool Press(Key key)
        {
            game.Screen.Press(key);
            return game.App.Display.CursorCaptured;
        }

        bool Focus(bool hasFocus)
        {
            game.Screen.Send(new FocusEvent(hasFocus));
            return game.App.Display.CursorCaptured;
        }
    }
}
