/*
 * Checks the text shown when a player looks at the press, the melting pot and the incinerator.
 * Each test buys the machine, sets its state directly through its properties, and then calls
 * ShownOn, which walks the player up again and returns the screen's texts.
 */
using Rustvale.Content.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Machines;

/// <summary>What a player reads when they look at a machine: how far it has got, and how long it has left.</summary>
public sealed class MachineInfoTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();

    [Fact]
    public void The_press_and_the_pot_tell_how_many_more_they_want_and_then_how_long_they_have_left()
    {
        var press = Managers.ScrappressManager!.Scrappress;
        game.Buy(Managers.BuildingManager!.Buildables.Single(each => each.ItemType == ItemTypes.ScrappressStation), ScrapPress.PRICE);
        // The press needs 5 pieces, so 3 inside leaves 2 wanted. Setting the count directly saves
        // carrying scrap to it.
        press.ScrapInside = 3;
        Assert.Contains(ShownOn(press), text => text.Contains("Wants 2 more", StringComparison.Ordinal));

        press.ScrapInside = 5;
        press.StartCompressing();
        // The text stops after the tens of seconds, so anything from 50 to 59 seconds passes. The
        // walk back to the press uses up some of the time before it is read.
        Assert.Contains(ShownOn(press), text => text.Contains("out in 00:00:5", StringComparison.Ordinal));

        var pot = Managers.MeltingPotManager!.MeltingPot;
        game.Buy(Station(ItemTypes.MeltingPotStation), YardFurnaces.MELTING_POT_PRICE);
        // Nothing has been put in the pot, so it wants its full number, 3.
        Assert.Contains(ShownOn(pot), text => text.Contains("Wants 3 more", StringComparison.Ordinal));
    }

    [Fact]
    public void The_incinerator_tells_what_it_pays_for_each_thing_burnt()
    {
        var burning = Managers.IncineratorManager!;
        game.Buy(Station(ItemTypes.IncineratorStation), YardFurnaces.INCINERATOR_PRICE);
        // Set after the purchase, to show that the text follows the manager's present value.
        burning.CashPerIncineration = 650;
        Assert.Contains(ShownOn(burning.Incinerator), text => text.Contains("pays $650", StringComparison.Ordinal));
    }

    /// <summary>Walks up to the machine afresh, so that it is announced anew, and reads the screen.</summary>
    private List<string> ShownOn(Interactable machine)
    {
        // Ten out in front is the starting point for the walk. Without stepping back, a second
        // look at the same machine could still find the earlier text.
        game.Player.Body.Position = machine.GameObject.WorldPose.Apply(new Vector3(0, 1, 10));
        game.Player.Wait(seconds: .3f);
        game.Approach(machine);
        game.Player.Wait(seconds: .5f);
        return game.Screen.Texts;
    }

    /// <summary>
    /// Finds the station that is offered for sale by its type; Single throws if there is none or
    /// more than one.
    /// </summary>
    private Interactable Station(ItemTypes type) =>
        Managers.InteractablesManager.ExistingInteractables.Single(each => each.ItemType == type);
}
