using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Machines.Melting;

/// <summary>
/// Connects the melting pot to the display's insert button, the interaction hub, the cart and the upgrades. It makes the
/// ingot when a melt ends, tells the player so, and keeps the countdown above the pot.
/// </summary>
public sealed class MeltingPotManager : Component
{
    public const string MELTING_ENDED_NOTIFICATION = "MeltingEndedNotification";

    private const float TIMER_SECONDS = 1;

    public event Action? BlockInsertionPossible;
    public event Action? BlockInsertionImpossible;

    /// <summary>Once for every ingot poured.</summary>
    public event Action? BlockMelted;

    /// <summary>A held block goes in; the hub takes it out of the player's hands.</summary>
    public event Action<Interactable>? BlockInsertionStarted;

    /// <summary>The ingot that each melt pours.</summary>
    public required ItemSO MeltedBlockPrefab { get; init; }

    public required MeltingPot MeltingPot { get; init; }

    /// <summary>The board above the pot that counts down to the pour.</summary>
    public required TextBoard MeltTimeText { get; init; }

    public IReadOnlyList<ItemSO> InsertableItems => MeltingPot.InsertableItems;

    public void OnGameLoaded() => MeltingPot.LoadMelting();

    public void SetMeltingDuration(int value) => MeltingPot.SetMeltingDuration(value);

    public void SetRequiredBlocksPerMelt(int value) => MeltingPot.SetRequiredBlocksPerMelt(value);

    public void UnlockCartUnloading() => MeltingPot.UnlockCartUnloading();

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        if (main.UIManager.MainscreenPanel.MeltingPotPanel is { } panel)
        {
            BlockInsertionPossible += panel.ShowInsertButton;
            BlockInsertionImpossible += panel.HideInsertButton;
        }

        var hub = main.InteractionsManager;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionClosed += OnInteractionClosed;

        // A carry can also end without closing, when what was carried is used up elsewhere: then nothing is offered.
        hub.InteractionChanged += interaction =>
        {
            if (interaction is null)
                BlockInsertionImpossible?.Invoke();
        };
        main.UIManager.BlockInsertClicked += MeltingPot.StartInsertion;
        MeltingPot.BlockInsertionPossible += _ => BlockInsertionPossible?.Invoke();
        MeltingPot.BlockInsertionImpossible += () => BlockInsertionImpossible?.Invoke();
        MeltingPot.BlockInsertionStarted += block => BlockInsertionStarted?.Invoke(block);
        MeltingPot.MeltingEnded += PourIngot;
        MeltingPot.MeltingEnded += () => main.UIManager.MainscreenPanel.IngameNotificationsPanel
            .EnqueueNotification(MELTING_ENDED_NOTIFICATION);
        MeltingPot.MeltingEnded += () => BlockMelted?.Invoke();
        MeltingPot.CartUnloaded += ids => main.CartManager?.ClearItemsFromCart(ids);
        StartRoutine(ShowTimeLeft());
    }

    private void PourIngot()
    {
        if (MainManager.Instance.InteractablesManager.Create(MeltedBlockPrefab, Vector3.Zero, Quaternion.Identity) is { } ingot)
            MeltingPot.DropMeltedBlock(ingot);
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move && interactable is not null)
            MeltingPot.HandleObjectPickup(interactable);
    }

    private void OnInteractionClosed(InteractionTypes interactionType) => BlockInsertionImpossible?.Invoke();

    private IEnumerable<Wait> ShowTimeLeft()
    {
        while (true)
        {
            var left = MeltingPot.TimeToMelt;
            MeltTimeText.IsShown = left > TimeSpan.Zero;
            if (left > TimeSpan.Zero)
                MeltTimeText.Text = TimeFormatter.GetFormattedTime(left);
            yield return Wait.Seconds(TIMER_SECONDS);
        }
    }
}
