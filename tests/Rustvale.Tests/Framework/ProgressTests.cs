/*
 * Checks that the yard's objects and the player are found where they were left, however the game
 * ends, and that a reset really clears this. The tests share one pattern: note the places, push
 * things about, end or reset the game, start it again and compare. Starting again without a call
 * to Quit stands for a power cut, so only what was already saved can come back.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Framework;

/// <summary>Keeping and resetting the progress, in the shipped game.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// The wording steers the test: its beginning and end decide which steps run. The last case,
    /// for instance, leaves for the menu, starts the yard again and quits before that has loaded,
    /// when a save could catch a half-filled scene.
    /// </summary>
    [Theory]
    [InlineData("close the window")]
    [InlineData("leave for the menu, then lose power")]
    [InlineData("lose power after an autosave")]
    [InlineData("close the window while the yard loads")]
    public void Junk_and_player_are_found_where_they_were(string ending)
    {
        using var game = TestGame.InYard();
        var mess = MakeAMess(game);

        // A minute of play in steps of a tenth of a second, long enough for an autosave to happen
        // unprompted.
        if (ending == "lose power after an autosave")
            game.Run.Tick(frames: 600, seconds: 0.1f);
        if (ending.StartsWith("leave") || ending.EndsWith("loads"))
            LeaveForMenu(game);
        if (ending.EndsWith("loads"))
            game.Screen.Click("StartGame");
        if (ending.StartsWith("close"))
            game.App.Quit();

        game.ToYard().Player.Wait(seconds: 2);
        AssertLiesAs(mess, game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_brings_back_a_new_yard_for_good_and_keeps_the_settings(bool fromMenu)
    {
        using var game = TestGame.InYard();
        // Noted before anything is pushed, as this is the layout that a new yard must match.
        var tidy = Places(game);
        MakeAMess(game);
        if (fromMenu)
            LeaveForMenu(game);
        game.Player.OpenSettings("VideoOptions");
        game.Screen.Click("Frame rate button");

        Reset(game);
        game.Player.WaitFor(SceneType.MainMenu);
        // Gives a late save of the old progress time to happen. If one did, the restart would
        // bring the mess back.
        game.Player.Wait(seconds: 12);
        game.Restart();

        AssertLiesAs(tidy, game);
        // The one click made before the reset set this to 90; settings must survive although the
        // progress does not.
        Assert.Equal(90, game.App.Display.FrameRateLimit);
    }

    [Fact]
    public void A_reset_that_is_declined_or_that_the_cloud_refuses_keeps_the_progress()
    {
        var cloud = new FaultyFileStore();
        using var game = new TestGame { CloudFolder = cloud }.ToYard();
        var mess = MakeAMess(game);
        game.Player.OpenSettings("ProgressOptions");
        game.Screen.Click("RestartProgress");
        game.Screen.Click("No");

        // From here on the cloud folder refuses the first change, so its copy cannot be removed.
        // The local progress must then stay as well, and the player must be told.
        cloud.CutOffAfter(changes: 0);
        Reset(game);
        game.Player.Wait(seconds: 3);
        Assert.True(game.Screen.Sees("CloudSaveRemoveFailed"));
        Assert.Empty(game.Screen.TextFaults());

        game.Restart();
        AssertLiesAs(mess, game);
    }

    [Fact]
    public void A_second_computer_takes_the_longer_game_from_the_cloud_folder()
    {
        var cloud = new MemoryFileStore();
        List<Vector3> mess;
        // The first computer is shut down at the end of the block. The mess has to reach the cloud
        // folder by then, hence the restart and the second of waiting.
        using (var first = new TestGame { CloudFolder = cloud }.ToYard())
        {
            mess = MakeAMess(first);
            first.Restart();
            first.Player.Wait(seconds: 1);
        }

        // Starts without the cloud, so that it has a saved game of its own to choose against. Its
        // 12 seconds are shorter than the 18 and more played on the first.
        using var second = TestGame.InYard();
        second.Player.Wait(seconds: 12);
        second.CloudFolder = cloud;
        second.Restart();

        AssertLiesAs(mess, second);
    }

    [Fact]
    public void The_player_is_told_when_the_disk_refuses_a_save()
    {
        using var game = TestGame.InYard();
        game.Files.CutOffAfter(changes: 0);

        game.Player.Wait(seconds: 3);

        Assert.True(game.Screen.Sees("SaveFailed"));
        Assert.Empty(game.Screen.TextFaults());
    }

    /// <summary>
    /// Positions are compared index by index, so the order of the objects must be the same after a
    /// restart. The player comes last.
    /// </summary>
    private static List<Vector3> Places(TestGame game) =>
        [.. game.Objects().Append(game.Player.Body).Select(each => each.Position)];

    /// <summary>
    /// Walks the player straight ahead into the junk, then waits 15 seconds for things to come to
    /// rest; places noted while something still rolled would not match later.
    /// </summary>
    private static List<Vector3> MakeAMess(TestGame game)
    {
        var tidy = Places(game);
        game.Player.Hold(Key.W, seconds: 3);
        game.Player.Wait(seconds: 15);

        var mess = Places(game);
        // Unless several things moved clearly, a lost save would look just like a kept one and the
        // tests would prove nothing.
        Assert.True(tidy.Zip(mess, Vector3.Distance).Count(distance => distance > 0.3f) > 3, "Hardly anything was pushed.");
        return mess;
    }

    private static void AssertLiesAs(List<Vector3> expected, TestGame game) =>
        Assert.Equal(expected, Places(game), (one, other) => Vector3.Distance(one, other) < 0.03f);

    private static void LeaveForMenu(TestGame game)
    {
        game.Screen.Press(Key.Escape);
        game.Screen.Click("BackToMenu");
        game.Player.WaitFor(SceneType.MainMenu);
    }

    /// <summary>
    /// Expects the settings to be open already, on whichever page. The single frame at the end only
    /// sets the reset going; callers wait for its outcome.
    /// </summary>
    private static void Reset(TestGame game)
    {
        game.Screen.Click("ProgressOptions");
        game.Screen.Click("RestartProgress");
        game.Screen.Click("Yes");
        game.Run.Tick();
    }
}
