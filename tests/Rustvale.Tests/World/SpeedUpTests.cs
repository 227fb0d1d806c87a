/*
 * Checks the two ways of hurrying an open cargo container: paying emeralds, which ends its time at
 * once, and watching a video, which halves what is left. Each test first runs BuyCargo, which
 * needs a closed container and leaves it open, then OfferSpeedUp, which brings up the panel, and
 * then clicks a button there. Results are read from the container's closing time, the emerald
 * balance and the texts on screen.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Services.Ads;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class SpeedUpTests : IDisposable
{
    private const int EMERALDS = YardPurchases.CARGO_SPEED_UP_EMERALDS;

    /// <summary>
    /// Not readonly, because the video test swaps in a development build. Dispose then closes
    /// whichever game is current.
    /// </summary>
    private TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    public enum Payment
    {
        Emeralds,
        TooFewEmeralds,
        NoVideoToHand,
    }

    private static MainManager Main => MainManager.Instance;

    /// <summary>
    /// Found anew on each use by its base value, which picks out one container and still works
    /// after the game has been replaced.
    /// </summary>
    private static Cargo Cargo =>
        Main.InteractablesManager.AllInteractables.OfType<Cargo>().First(cargo => cargo.BaseValue == 400);

    private DateTime Now => game.Run.Now.UtcDateTime;

    [Theory]
    [InlineData(Payment.Emeralds)]
    [InlineData(Payment.TooFewEmeralds)]
    [InlineData(Payment.NoVideoToHand)]
    public void Hurrying_an_open_container_ends_its_time_for_its_emeralds_or_says_why_not(Payment payment)
    {
        BuyCargo();
        var closing = Cargo.ClosingTime;
        // One emerald too few is the nearest case that must be refused.
        Main.CashManager.ChangeEmeraldsBy(payment == Payment.TooFewEmeralds ? EMERALDS - 1 : EMERALDS);
        var emeralds = Main.CashManager.CurrentEmeralds;

        OfferSpeedUp();
        game.Screen.Click(payment == Payment.NoVideoToHand ? "Watch a video" : "Pay emeralds");
        // Read right after the click, so that the expected closing time does not include the wait
        // that follows.
        var paid = Now;
        game.Player.Wait(seconds: 0.2f);

        // Gives the message expected on screen, or null where the payment goes through, and the
        // emeralds that should be gone. Both refusals must leave balance and closing time as they
        // were.
        var (term, spent) = payment switch
        {
            Payment.Emeralds => ((string?)null, EMERALDS),
            Payment.TooFewEmeralds => ("NotEnoughEmerald", 0),
            _ => (AdsManager.AD_UNAVAILABLE_TERM, 0),
        };
        Assert.Equal(emeralds - spent, Main.CashManager.CurrentEmeralds);
        Assert.Equal(spent > 0 ? paid : closing, Cargo.ClosingTime, TimeSpan.FromSeconds(0.1));
        // The saved record holds the time in packed form and must follow the live value, or a
        // reload would bring back the old one.
        Assert.Equal(Cargo.ClosingTime, PackedDate.Unpack(Cargo.SavableGameObjectData!.ClosingTime));
        if (term is not null)
            Assert.Contains(game.App.Localiser.Translate(term), game.Screen.Texts);
    }

    [Fact]
    public void A_wait_that_is_over_is_not_charged_for_again()
    {
        BuyCargo();
        Main.CashManager.ChangeEmeraldsBy(2 * EMERALDS);
        OfferSpeedUp();
        game.Screen.Click("Pay emeralds");

        // The loot still inside holds the doors open, so the offer stands, but there is nothing left to hurry.
        game.Player.Wait(seconds: 2);
        Assert.True(Cargo.IsOpen);
        OfferSpeedUp();
        game.Screen.Click("Pay emeralds");

        // Two payments' worth was given and one is left, so the second click cost nothing.
        Assert.Equal(EMERALDS, Main.CashManager.CurrentEmeralds);
    }

    [Fact]
    public void A_video_halves_the_time_that_was_left_when_it_was_asked_for()
    {
        game.Dispose();
        // An ordinary yard has no video to show, as the NoVideoToHand case relies on, so this test
        // runs a development build. It is a new game, and the container has to be bought again.
        game = new TestGame { IsDevelopmentBuild = true }.ToYard();
        BuyCargo();
        game.Player.Wait(seconds: 60);

        var chosen = OfferSpeedUp();
        var left = Cargo.ClosingTime - chosen;
        game.Player.Wait(seconds: 2);
        game.Screen.Click("Watch a video");

        // The half is counted from the moment of asking. With 100 seconds left it closes 50 after
        // that; counted from the click two seconds later it would be 51, well outside the
        // tolerance.
        Assert.Equal(chosen + left / 2, Cargo.ClosingTime, TimeSpan.FromSeconds(0.1));
    }

    private void BuyCargo()
    {
        Main.CashManager.ChangeCashBy(Cargo.GetValue());
        game.Approach(Cargo);
        game.Screen.Press(Key.E);
        game.Screen.Click("Yes");
        game.Player.Wait(seconds: 0.5f);
        game.Screen.Press(Key.Escape);
        game.Player.Wait(seconds: 3);
        Assert.True(Cargo.IsOpen);
    }

    // An open container is hurried by its door frame, since what is aimed at through the doorway is its loot. It offers no
    // other button, so the hurry is the first.
    private DateTime OfferSpeedUp()
    {
        game.Approach(Cargo, at: new(CargoModels.WIDTH / 2 - .1f, 1.6f, CargoModels.LENGTH / 2 - .05f));
        // Read before the key press, so it marks when the offer was asked for and not when a
        // button on it is clicked.
        var chosen = Now;
        game.Screen.Press(Key.E);
        Assert.True(Main.UIManager.MainscreenPanel.SpeedUpPanel!.IsShown);
        return chosen;
    }
}
