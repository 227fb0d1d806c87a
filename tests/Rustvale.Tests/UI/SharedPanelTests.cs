/*
 * Checks the shared confirmation dialog, the loading panel and the notice queue through what a
 * player could read or click. Callback results and sampled texts are gathered in one list, whose
 * order is then compared with the expected one. Timed behaviour is stepped with Test.RunFor, so
 * the lengths of the runs decide which text each sample catches.
 */
using Rustvale.Content.Screens;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

public sealed class SharedPanelTests : WidgetTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void The_dialog_runs_only_its_latest_callbacks_and_one_of_them_may_ask_again()
    {
        var dialog = SharedPanels.AreYouSure();
        Show(dialog.Widget);
        dialog.Ask("TextLoading", yes: () => heard.Add("stale"));
        // This replaces the question whose answer was "stale". Clicking Yes asks a third question
        // from inside the callback, so the dialog must still be up afterwards; Escape then answers
        // that one with "no".
        dialog.Ask("TextLoading", yes: () => dialog.Ask("TextLoading", () => heard.Add("yes"), no: () => heard.Add("no")));

        Player.Click("Yes");
        Assert.True(App.Widgets.IsModalUp);
        Player.Press(Key.Escape);

        Assert.Equal(["no"], heard);
        Assert.False(App.Widgets.IsModalUp);
    }

    [Fact]
    public void The_dialog_shows_only_the_buttons_and_icons_that_it_is_asked_for()
    {
        var dialog = SharedPanels.AreYouSure();
        Show(dialog.Widget);
        dialog.Show(new AreYouSurePanelSettings
        {
            DescriptionText = "Try the crane?",
            ShowCloseButton = false,
            ShowRightButton = false,
            ShowLeftButtonImage = true,
            LeftButtonIcon = ButtonsIcons.Emerald,
            LeftButtonText = "15",
        });
        // With the close button switched off Escape must not dismiss the dialog, so its texts are
        // read only after the key.
        Player.Press(Key.Escape);
        Assert.Equal(["Try the crane?", "15"], Player.Texts);
        Assert.Same(Furniture.EmeraldIcon, dialog.LeftButton.Icon);

        App.Localiser.Language = "Deutsch";
        // App.Quit is only handed over here; no button is clicked, so it does not run. The emerald
        // icon from the previous request must be gone.
        dialog.Ask(ConstStrings.RESTART_PROGRESS_DESCRIPTION, App.Quit);
        Assert.Null(dialog.LeftButton.Icon);
        Assert.True(Player.Sees("Ja"));
        Assert.Empty(Player.TextFaults());
    }

    [Fact]
    public void The_loading_panel_cycles_its_dots_once_a_second_even_when_shown_twice_and_its_bar_only_goes_forward()
    {
        var panel = LoadingScreen.Build();
        App.Scenes.KeepAcrossScenes(panel.GameObject);
        panel.Show("");
        Test.RunFor(1.7f);
        panel.Show("");
        for (var second = 0; second < 4; second++)
        {
            // Samples fall 0.5, 1.5, 2.5 and 3.5 seconds after the second Show, in the middle of
            // each one-second step. Starting again at one dot shows that the second Show restarts
            // the cycle, and a second timer running beside the first would spoil the sequence.
            Test.RunFor(0.5f);
            heard.AddRange(Player.Texts);
            Test.RunFor(0.5f);
        }

        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading."], heard);

        panel.UpdateBarValue(0.6f);
        panel.UpdateBarValue(0.2f);
        Assert.Equal(0.6f, panel.LoadingBar.Value);

        // Hiding is what puts the bar back to zero, since a lower value passed to UpdateBarValue
        // is ignored.
        panel.Hide();
        Assert.Equal(0, panel.LoadingBar.Value);
        Assert.Empty(Player.Texts);
    }

    [Fact]
    public void Notices_take_turns_and_none_is_lost_while_the_display_is_hidden()
    {
        var panel = SharedPanels.Notifications();
        Show(panel.Widget);
        panel.EnqueueNotification("Yes");
        panel.EnqueueNotification("No");
        Test.RunFor(1);
        Canvas.Active = false;
        Test.RunFor(10);
        Canvas.Active = true;

        for (var look = 0; look < 5; look++)
        {
            // Looks come 1.6, 3.2, 4.8, 6.4 and 8 seconds after the canvas returns. The second
            // still expects "Yes", 14.2 seconds after it was queued, so the ten hidden seconds
            // must not use up its turn.
            Test.RunFor(1.6f);
            heard.Add(string.Concat(Player.Texts));
        }

        Assert.Equal(["Yes", "Yes", "No", "No", ""], heard);
    }
}
