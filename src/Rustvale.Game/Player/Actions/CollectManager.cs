using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Player.Actions;

/// <summary>Turns a valuable that the player picks up, a coin or a roll of notes, straight into cash.</summary>
public sealed class CollectManager : Component
{
    public event Action? ItemCollected;

    protected override void OnStart() => MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Collect || interactable is null)
            return;

        MainManager.Instance.CashManager.ChangeCashBy(interactable.GetValue());
        interaction?.FinishInteraction();
        interactable.Destroyed = true;
        ItemCollected?.Invoke();
    }
}
