using Rustvale.Game.Framework;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class ThrowingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private ThrowingManager Throwing => Managers.ThrowingManager;
    private ThrowingPanel Bar => Managers.UIManager.MainscreenPanel.ThrowingPanel;

    [Theory]
    [InlineData(0, 0.5f, 0.51f)]
    [InlineData(2, 1.49f, 1.5f)]
    [InlineData(4, 0.5f, 0.51f)]
    [InlineData(3, 0.9f, 1.1f)]
    public void Holding_the_button_sweeps_the_power_up_and_down_and_letting_go_keeps_it(
        float seconds, float least, float most)
    {
        var thrown = 0;
        Throwing.ItemThrown += () => thrown++;

        Throwing.OnInteractDown(Throw);
        game.Run.RunFor(seconds);
        Throwing.OnInteractUp(Throw);
        game.Run.Tick(frames: 30);

        Assert.InRange(ThrowInteraction.PowerScale, least, most);
        Assert.Equal((1, false), (thrown, Bar.GameObject.Active));
    }

    [Fact]
    public void A_second_press_restarts_the_charge_and_one_release_ends_it()
    {
        Throwing.OnInteractDown(Throw);
        game.Run.RunFor(1);
        Throwing.OnInteractDown(Throw);
        Assert.InRange(ThrowInteraction.PowerScale, 0.5f, 0.51f);

        game.Run.RunFor(1);
        Throwing.OnInteractUp(Throw);
        var power = ThrowInteraction.PowerScale;
        game.Run.RunFor(1);

        Assert.Equal(power, ThrowInteraction.PowerScale);
        Assert.False(Throwing.IsCharging);
    }

    [Fact]
    public void The_bar_follows_a_raised_top_and_other_buttons_charge_nothing()
    {
        Throwing.OnInteractDown(Move);
        Throwing.OnInteractUp(Drop);
        Assert.False(Bar.GameObject.Active);

        Throwing.SetThrowPower(2);
        Throwing.OnInteractDown(Throw);
        game.Run.RunFor(2);

        Assert.True(Bar.GameObject.Active);
        Assert.Equal((0.5f, 2f, 2f), (Bar.MinPower, Bar.MaxPower, Bar.CurrentPower));
        Assert.Equal(1, Bar.ThrowPowerSlider.Value);
    }

    [Fact]
    public void Letting_go_of_the_carried_thing_while_charging_hides_the_bar_and_keeps_the_power()
    {
        var hub = Managers.InteractionsManager;
        var junk = game.Objects().Select(thing => thing.Get<Interactable>()).First(thing => thing.HasRigidbody());
        var discarded = 0;
        Throwing.ItemDiscarded += () => discarded++;

        hub.ForceInteraction(Move, junk);
        Throwing.OnInteractDown(Throw);
        game.Run.RunFor(1);
        hub.OnInteractUp(Drop);
        var power = ThrowInteraction.PowerScale;
        game.Run.RunFor(1);

        Assert.Equal((1, false, false), (discarded, Bar.GameObject.Active, Throwing.IsCharging));
        Assert.Equal(power, ThrowInteraction.PowerScale);
        Assert.InRange(power, 0.9f, 1.1f);
    }
}
