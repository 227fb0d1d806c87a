/*
 * Calls the display's methods directly, or changes the wallet, and then reads the screen as the
 * player would see it. Each test gets its own game, already in the yard, and reaches the panel
 * through the MainManager in the registry. Waits move the game's clock, so how long a text or
 * badge stays is measured in game time.
 */
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Hud;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

/// <summary>What the heads-up display shows when the managers tell it to, in the shipped yard.</summary>
public sealed class HudTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    private MainscreenPanel Hud => game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the texts on the screen, in the screen's order, and keeps those that a running label
    /// inside the widget also carries. The match is by wording, so the same words shown elsewhere
    /// would count too.
    /// </summary>
    private List<string> Texts(Widget widget) =>
        [.. game.Screen.Texts.Where(text => widget.GameObject.FindAll<Label>().Any(label => label.IsRunning && label.Text == text))];

    [Fact]
    public void A_message_takes_the_line_over_at_once_for_its_own_time_and_an_empty_one_clears_it()
    {
        Hud.TriggerInfoTextVisibility("Wrong container", MessageColors.Error, 3);
        game.Player.Wait(seconds: 2);
        // The second message comes with one second left of the first. Still being there 2.5
        // seconds later shows that it has its own three seconds and did not inherit the rest of
        // the old time; at 3.5 it is gone.
        Hud.TriggerInfoTextVisibility("Thanks!", MessageColors.Confirmation, 3);
        Assert.Equal((false, true), (game.Screen.Sees("Wrong container"), game.Screen.Sees("Thanks!")));

        game.Player.Wait(seconds: 2.5f);
        Assert.True(game.Screen.Sees("Thanks!"));
        game.Player.Wait(seconds: 1);
        Assert.False(game.Screen.Sees("Thanks!"));

        Hud.TriggerInfoTextVisibility("Not now", MessageColors.Warning, 5);
        Hud.TriggerInfoTextVisibility("", MessageColors.Warning, 0);
        game.Player.Wait(seconds: 0.1f);
        Assert.False(game.Screen.Sees("Not now"));
        Assert.Empty(game.Screen.TextFaults());
    }

    [Fact]
    public void The_description_shows_and_hides_with_what_is_aimed_at()
    {
        Hud.TriggerItemDescriptionVisibility(true, "Oil drum\n\nWorth 40.\n\nMetal");
        // The first blank line parts the title from the body, and later blank lines stay in the
        // body. Text without one, as below, is all title and leaves no old body behind.
        Assert.Equal(["Oil drum", "Worth 40.\n\nMetal"], Texts(Hud.ItemDescription));
        Assert.Empty(game.Screen.TextFaults());

        Hud.TriggerItemDescriptionVisibility(true, "A pile of junk");
        Assert.Equal(["A pile of junk"], Texts(Hud.ItemDescription));

        Hud.TriggerItemDescriptionVisibility(false, "");
        Assert.False(game.Screen.Sees("A pile of junk"));
    }

    [Fact]
    public void A_badge_pops_up_clear_of_the_counters_and_of_every_control_on_show()
    {
        var main = game.App.Registry.Get<MainManager>();
        var counters = Hud.CashPanel.GameObject.Get<Widget>();
        // Cash and emeralds each raise a badge, so both are tried against the same counters and
        // controls.
        foreach (var change in (Action[])[() => main.CashManager.ChangeCashBy(1250), () => main.CashManager.ChangeEmeraldsBy(12)])
        {
            change();

            // Fully grown, and not yet on its way into the counter.
            game.Player.Wait(seconds: 0.4f);
            var badge = game.Screen.Find<Panel>("Badge").Box;
            Assert.False(badge.IntersectsWith(counters.Box), $"The badge at {badge} lies over the counters at {counters.Box}.");
            // The look pad lies under the whole display, and so under everything on it.
            Assert.DoesNotContain(game.Screen.Controls(), control => control.Name != "Look pad" && control.Box.IntersectsWith(badge));
            // Lets this badge finish, so that the next round's search finds the new one.
            game.Player.Wait(seconds: 1);
        }

        // Proves that the video button was among the controls on show, without which the check
        // above would say little about it.
        Assert.Contains(game.Screen.Controls(), control => control.Name == "Rewarded video button");
    }

    [Fact]
    public void Hiding_the_display_while_a_badge_flies_drops_the_badge_and_showing_it_again_shows_the_wallet()
    {
        var wallet = game.App.Registry.Get<MainManager>().CashManager;
        wallet.ChangeCashBy(40);
        game.Player.Wait(seconds: 0.5f);
        Assert.True(game.Screen.Sees("Badge"));

        Hud.GameObject.Active = false;
        game.Player.Wait(seconds: 0.1f);
        Hud.GameObject.Active = true;
        game.Player.Wait(seconds: 0.1f);

        Assert.False(game.Screen.Sees("Badge"));
        // The 40 was earned on top of 150. The counter must show the sum although the badge that
        // carried it was dropped.
        Assert.Equal("190", game.Screen.Find<Label>("Cash").Text);
    }
}
