/*
 * Drives the settings pages as a player would and reads the outcome from the engine: the camera,
 * sun, audio channels and frame limit. One table lists the controls with their expected effect,
 * and a single test walks through it and checks it again after a power cut. Further tests cover
 * mouse sensitivity, the quality presets and their choice on a first run, the language, and
 * preferences under old keys. FrameTime lets a test pretend that the computer is fast or slow.
 */
using Rustvale.Content;
using Rustvale.Engine;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Framework;

public sealed class SettingsTests
{
    /// <summary>
    /// Values are compared as boxed objects, so the type must match too: 50f equals a float field
    /// of view, where a plain 50 would not. Slider results are rounded, since a click in the middle
    /// does not hit the level exactly.
    /// </summary>
    private static readonly Setting[] Settings =
    [
        new("VideoOptions", "Shadows switch", app => (app.Stage.Sun!.CastsShadows, app.Stage.Sun.Intensity), (false, 0.75f)),
        new("VideoOptions", "Details switch", app => app.Graphics.ShowsDetails, false),
        new("VideoOptions", "Narrow view switch", app => app.Stage.MainCamera!.FieldOfView, 50f),
        new("VideoOptions", "View distance button", app => app.Stage.MainCamera!.FarPlane, 30f),
        new("VideoOptions", "Detail distance button", app => app.Graphics.DetailDistance, 5f),
        new("VideoOptions", "Resolution button", app => app.Graphics.ResolutionFactor, 0.5f),
        new("VideoOptions", "Frame rate button", app => app.Display.FrameRateLimit, 90),
        new("AudioOptions", "Master slider", app => MathF.Round(app.Audio[AudioChannel.Master]), -20f),
        new("AudioOptions", "Music switch", app => app.Audio[AudioChannel.Music], -80f),
        new("AudioOptions", "Ambient slider", app => MathF.Round(app.Audio[AudioChannel.Ambient]), -20f),
        new("AudioOptions", "SFX switch", app => app.Audio[AudioChannel.SFX], -80f),
        new("ControlOptions", "Lever switch", app => Options(app).NaturalLeverOn, true),
        new("ControlOptions", "Buttons switch", app => Options(app).InteractionsAtBottomOn, true),
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_setting_applies_at_once_and_outlasts_a_power_cut(bool inMenu)
    {
        using var game = inMenu ? TestGame.InMenu() : TestGame.InYard();
        game.Player.Wait(seconds: 2);
        game.Player.OpenSettings("VideoOptions");

        foreach (var (page, control, effect, expected) in Settings)
        {
            // If the value were already in place, the click could do nothing and the check after
            // it would still pass.
            Assert.NotEqual(expected, effect(game.App));
            game.Screen.Click(page);
            game.Screen.Click(control);
            // The control's name is put on both sides only so that a failure says which row it
            // came from.
            Assert.Equal((control, expected), (control, effect(game.App)));
        }

        // Long enough for the changes to be saved. The game is then started again without
        // quitting, so nothing is saved on the way out.
        game.Player.Wait(seconds: 2.5f);
        game.ToYard().Player.Wait(seconds: 3);
        Assert.All(Settings, setting => Assert.Equal(setting.Expected, setting.Effect(game.App)));
    }

    [Fact]
    public void The_sensitivity_plainly_matters_and_the_frame_counter_counts()
    {
        using var game = TestGame.InYard();
        var (slow, fast) = (TurnAt(0), TurnAt(1));
        // The full slider must turn the view about ten times as far as the empty one, and the
        // empty one must still turn it, or the ratio would be infinite.
        Assert.InRange(fast / slow, 8, 15);

        game.Player.OpenSettings("VideoOptions");
        game.Screen.Click("Frame counter switch");
        game.Screen.Click("Close");
        // One frame in 0.039 seconds is 25.6 a second, which the counter cuts down to 25.
        game.Run.Tick(frames: 60, seconds: 0.039f);
        Assert.Contains("FPS: 25", game.Screen.Texts);

        float TurnAt(float share)
        {
            game.Player.OpenSettings("ControlOptions");
            game.Screen.Slide("Sensitivity slider", share);
            game.Screen.Press(Key.Escape);
            var before = game.Player.Body.EulerAngles.Y;
            // The same mouse travel for both slider positions, so that the two turns differ only
            // by the sensitivity.
            game.Screen.Send(new MouseTravelEvent(new Vector2(100, 0)));
            return game.Player.Body.EulerAngles.Y - before;
        }
    }

    /// <summary>
    /// A first run starts at High: Next wraps round to Low, and Previous goes back to High.
    /// Switching shadows off fits no preset and reads Custom, and switching them on fits High
    /// again.
    /// </summary>
    [Fact]
    public void The_quality_title_follows_the_values_and_the_presets_go_round()
    {
        using var game = TestGame.InMenu();
        game.Player.OpenSettings("VideoOptions");
        string[] clicks = ["Next quality", "Previous quality", "Shadows switch", "Shadows switch", "Previous quality"];

        // Select is lazy, so the clicks happen one by one only when the list is built in the
        // assertion. Single also fails if two titles, or none, are on screen.
        var titles = clicks.Select(control =>
        {
            game.Screen.Click(control);
            return game.Screen.Texts.Intersect(["Low", "Medium", "High", "Custom"]).Single();
        });

        Assert.Equal(["Low", "High", "Custom", "High", "Medium"], titles.ToList());
    }

    /// <summary>
    /// Fifteen frames a second are too few for a preset and 25 are enough. With 15 at High and 12
    /// at Medium, the choice falls through to Low, index 0.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 2)]
    [InlineData(15, 25, 1)]
    [InlineData(15, 12, 0)]
    public void The_first_run_and_no_other_picks_the_best_preset_that_is_fast_enough(int highFps, int mediumFps, int expected)
    {
        using var game = TestGame.InMenu();
        // High is told by its full resolution; at any other factor the game runs at the second
        // speed.
        game.FrameTime = app => 1f / (app.Graphics.ResolutionFactor == 1 ? highFps : mediumFps);
        game.Player.ReachYard();
        game.Player.Wait(seconds: 3);
        Assert.True(QualityPresets.All[expected].HasSameOptions(Options(game.App)));

        // Ten frames a second would rule out the better presets, so an unchanged result shows that
        // the later run did not measure again.
        game.FrameTime = _ => 0.1f;
        game.Restart();
        game.Player.Wait(seconds: 3);
        Assert.True(QualityPresets.All[expected].HasSameOptions(Options(game.App)));
    }

    [Fact]
    public void A_language_shows_at_once_and_is_saved_without_any_other_change()
    {
        using var game = TestGame.InMenu();
        // Lets the saves of the first run pass, so that only the change of language can cause the
        // save that the restart depends on.
        game.Player.Wait(seconds: 5);
        game.Player.OpenSettings("LanguageOptions");
        game.Screen.Click("Languages");
        game.Screen.Click("Deutsch");
        Assert.Contains("Einstellungen", game.Screen.Texts);

        game.Player.Wait(seconds: 1.5f);
        Assert.Contains("Beenden", game.ToMenu().Screen.Texts);
    }

    [Fact]
    public void Settings_from_the_old_preference_keys_are_taken_over_and_an_unlisted_frame_rate_is_the_first()
    {
        // The keys are written after the launch but before the menu is reached. A frame rate of 45
        // is not on offer and becomes 60, the view distance of 55 is kept as it is, and the
        // switched-off music goes to -80.
        using var game = new TestGame().Launch();
        (string, int)[] old =
            [("QualitySetIndex", 7), ("MaxFPS", 45), ("FarPlaneDistance", 55), ("MusicToggled", 0), ("PPShown", 1)];
        foreach (var (key, value) in old)
            game.App.Preferences.Set(key, value);

        game.Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("StartGame");
        game.Player.WaitFor(SceneType.Game);
        game.Player.Wait(seconds: 2);

        Assert.Equal(
            (60, 55, -80),
            (game.App.Display.FrameRateLimit, game.App.Stage.MainCamera!.FarPlane, game.App.Audio[AudioChannel.Music]));
    }

    private static SavableOptions Options(Application app) => app.Scenes.FindAll<SavableOptions>().Single();

    /// <summary>A control, and what a click in its middle does to a first run's settings.</summary>
    private sealed record Setting(string Page, string Control, Func<Application, object> Effect, object Expected);
}
