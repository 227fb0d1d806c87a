/*
 * Checks the drink boost: how much time a bottle adds, where the total stops, and how the run and
 * jump multipliers follow it. Each test sets the bonuses first, then forces Drink on a fresh cola
 * bottle just beside the player and steps the game while the gesture and the boost play out.
 * Results are read from the drinking manager, the player's body and the hands' list of possible
 * interactions.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Player;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.World;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class DrinkingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();
    private DrinkingManager Drinking => Managers.DrinkingManager;
    private PlayerMovement Body => Managers.MovementManager.PlayerMovement;

    /// <summary>
    /// A bottle is worth 50 times the duration multiplier and the cap is 100 times it, so at 1
    /// three bottles ask for 150 and stop at 100. The margin of 2 leaves room for boost spent while
    /// the helper waits.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 50, 100)]
    [InlineData(1, 3, 100, 100)]
    [InlineData(2, 1, 100, 200)]
    [InlineData(2, 3, 200, 200)]
    public void Each_drink_adds_boost_time_up_to_the_cap(float durationMultiplier, int drinks, float after, float cap)
    {
        Drinking.SetDrinkingBonuses(durationMultiplier, 1);
        var bottles = new List<Interactable>();

        for (var drink = 0; drink < drinks; drink++)
            bottles.Add(DrinkABottle());

        Assert.Equal(cap, Drinking.MaxDuration);
        Assert.InRange(Drinking.CurrentDurationLeft, after - 2, after);
        Assert.All(bottles, bottle => Assert.False(bottle.IsAlive));
        Assert.Equal((1.5f, 1.25f), (Body.RunMultiplier, Body.JumpMultiplier));
    }

    [Fact]
    public void While_a_drink_goes_down_the_boost_climbs_and_when_it_runs_out_the_player_is_back_to_normal_at_once()
    {
        // At 0.1 the bottle is worth 5, and 1.2 lifts the plain multipliers of 1.5 and 1.25 to 1.8
        // and 1.5.
        Drinking.SetDrinkingBonuses(durationMultiplier: 0.1f, bonusesMultiplier: 1.2f);
        var drank = 0;
        Drinking.DrinkDrank += () => drank++;
        var bottle = Bottle();

        Managers.InteractionsManager.ForceInteraction(Drink, bottle);
        Assert.DoesNotContain(Drink, Managers.InteractionsManager.PlayerInteractions.PlayerEquipment.Hands.PossibleInteractions);
        var climb = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Run.Tick();
            climb.Add(Drinking.CurrentDurationLeft);
        }

        // Equality with its own sorted copy means the time left never fell from one frame to the
        // next.
        Assert.Equal(climb.Order(), climb);
        Assert.InRange(climb[^1], 2.5f, 5);

        game.Run.RunFor(1);
        Assert.Equal(1, drank);
        Assert.Equal(1.8f, Body.RunMultiplier, 1e-5f);
        Assert.Equal(1.5f, Body.JumpMultiplier, 1e-5f);
        Assert.Contains(Drink, Managers.InteractionsManager.PlayerInteractions.PlayerEquipment.Hands.PossibleInteractions);

        game.Run.RunFor(5);
        Assert.Equal((0f, 1f, 1f), (Drinking.CurrentDurationLeft, Body.RunMultiplier, Body.JumpMultiplier));
    }

    private Interactable Bottle()
    {
        var near = Managers.MovementManager.PlayerMovement.GameObject.Position + new Vector3(0, 0, 1);
        return Managers.InteractablesManager.Create(FindItems.Cola, near, Quaternion.Identity)!;
    }

    private Interactable DrinkABottle()
    {
        var bottle = Bottle();
        Managers.InteractionsManager.ForceInteraction(Drink, bottle);
        game.Player.WaitUntil(() => !bottle.IsAlive);
        game.Run.RunFor(1.6f);
        return bottle;
    }
}
