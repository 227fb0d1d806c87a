using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Services.Rating;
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

        // A scene without the request for a rating simply does not ask.
        var value = interactable.GetValue();
        if (value >= RatingManager.CollectValueToTriggerRate)
            MainManager.Instance.RatingManager?.InitRateApp(1);

        MainManager.Instance.CashManager.ChangeCashBy(value);
        interaction?.FinishInteraction();
        interactable.Destroyed = true;
        ItemCollected?.Invoke();
    }
}
