/*
 * Plays the collecting of a valuable in a running game and checks its traces: the cash, the event,
 * the object itself and its saved record. The managers come from the app's registry, and the
 * interaction is forced instead of aimed and pressed.
 */
using Rustvale.Content.Items;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Tests.Support;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Player;

public sealed class CollectingTests : IDisposable
{
    private readonly TestGame game = TestGame.InYard();

    public void Dispose() => game.Dispose();

    private MainManager Managers => game.App.Registry.Get<MainManager>();

    [Fact]
    public void A_collected_valuable_turns_into_its_value_in_cash_and_is_gone_for_good()
    {
        var place = Managers.MovementManager.PlayerMovement.GameObject.Position + new Vector3(0, 0, 1);
        var notes = Managers.InteractablesManager.Create(FindItems.Banknotes, place, Quaternion.Identity)!;
        // The cash is noted beforehand, so the check does not depend on what the player starts
        // with.
        var (cash, collected) = (Managers.CashManager.CurrentCash, 0);
        Managers.CollectManager.ItemCollected += () => collected++;

        Managers.InteractionsManager.ForceInteraction(Collect, notes);
        // One frame must be enough for the interaction to finish and the object to go.
        game.Run.Tick();

        Assert.Equal(cash + notes.GetFullValue(), Managers.CashManager.CurrentCash);
        Assert.Equal((1, false), (collected, notes.IsAlive));
        Assert.Null(Managers.InteractionsManager.CurrentInteraction);
        // The saved record outlives the object and has to carry the mark.
        Assert.True(notes.SavableGameObjectData!.Destroyed);
    }
}
