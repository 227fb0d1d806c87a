using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.Machines.Pressing;

/// <summary>
/// Connects the scrap press to the rest of the yard: the display's insert prompt, the player's hands, the cart, the
/// crane's drop area above the press and the upgrades. It makes the bale when a compression ends, and keeps the countdown
/// over the press up to date.
/// </summary>
public sealed class ScrappressManager : Component, IFrameStep
{
    public const string COMPRESSION_ENDED_NOTIFICATION = "CompressionEndedNotification";

    private const float TIMER_SECONDS = 1;

    private List<Interactable> caughtObjects = [];
    private List<MeshRenderer> inputAreaRenderers = [];

    public event Action? ScrapInsertionPossible;
    public event Action? ScrapInsertionImpossible;

    /// <summary>One bale has been made.</summary>
    public event Action? BlockCreated;

    /// <summary>A piece is being taken out of the player's hands into the press.</summary>
    public event Action<Interactable>? ScrapInsertionStarted;

    public required ItemSO ScrapBlockPrefab { get; init; }

    /// <summary>The look of the drop area while what the crane holds is over it.</summary>
    public required MeshMaterial GreenMaterial { get; init; }

    public required MeshMaterial YellowMaterial { get; init; }
    public required Scrappress Scrappress { get; init; }

    /// <summary>Where the crane's load is let go to go into the press; shown only while the crane holds press scrap.</summary>
    public required TriggerDetector CraneScrapInputArea { get; init; }

    public required TextBoard CompressionTimeText { get; init; }

    public IReadOnlyList<Interactable> CaughtObjects => caughtObjects;

    /// <summary>Whether the drop area shows green, for what the crane holds over it.</summary>
    public bool IsDropAreaGreen => inputAreaRenderers.Count > 0 && inputAreaRenderers[0].Material == GreenMaterial;

    /// <summary>The press's load step: it takes over its saved state, and the countdown starts.</summary>
    public void OnGameLoaded()
    {
        Scrappress.LoadCompressing();
        StartRoutine(TimerText());
    }

    public void SetCompressionDuration(int value) => Scrappress.SetCompressionDuration(value);

    public void SetRequiredScrapPerBlock(int value) => Scrappress.SetRequiredScrapPerBlock(value);

    public void UnlockCartUnloading() => Scrappress.UnlockCartUnloading();

    /// <summary>The prompt goes as soon as what it offered to take is gone, dropped, carried off or used up elsewhere.</summary>
    public void OnFrame()
    {
        if (MainManager.Instance.UIManager.MainscreenPanel.ScrappressPanel is { IsShown: true }
            && !Scrappress.HasSomethingToInsert)
            ScrapInsertionImpossible?.Invoke();
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move && interactable is not null)
            Scrappress.HandleObjectPickup(interactable);
    }

    public void OnInteractionClosed(InteractionTypes interactionType) => ScrapInsertionImpossible?.Invoke();

    /// <summary>Shows the drop area while the magnet holds fast something the press would take.</summary>
    public void OnAttractedObjectsChanged(List<Interactable> attractedObjects)
    {
        caughtObjects = attractedObjects.FindAll(thing => thing.IsAlive && thing.Rigidbody is { IsKinematic: true });
        SetDropArea(Scrappress.CanTakeFromCrane && caughtObjects.Exists(IsInsertable));
    }

    /// <summary>What the magnet let go over the drop area goes in, as much as the press still takes.</summary>
    public void OnAttractedObjectsDropped(List<Interactable> droppedObjects)
    {
        if (!Scrappress.GameObject.IsActiveInScene || !Scrappress.CanTakeFromCrane)
            return;

        var inside = CraneScrapInputArea.ObjectsInside();
        var selected = droppedObjects.FindAll(thing => thing.IsAlive && inside.Contains(thing.GameObject) && IsInsertable(thing));
        var count = Math.Clamp(droppedObjects.Count, 0, Math.Max(0, Scrappress.RoomLeft));
        if (selected.Count == 0 || count == 0)
            return;

        Scrappress.InsertScrap(selected.Take(count).ToList());
    }

    public void OnInputAreaTriggered(GameObject objectInside)
    {
        if (caughtObjects.Exists(thing => thing.IsAlive && thing.GameObject == objectInside && IsInsertable(thing)))
            Paint(GreenMaterial);
    }

    public void OnInputAreaLeft(GameObject objectOutside)
    {
        var inside = CraneScrapInputArea.ObjectsInside();
        if (caughtObjects.Exists(thing => !thing.IsAlive || !inside.Contains(thing.GameObject)))
            Paint(YellowMaterial);
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        if (main.UIManager.MainscreenPanel.ScrappressPanel is { } panel)
        {
            ScrapInsertionPossible += panel.ShowInsertButton;
            ScrapInsertionImpossible += panel.HideInsertButton;
        }

        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.InteractionsManager.InteractionClosed += OnInteractionClosed;
        main.UIManager.ScrapInsertClicked += Scrappress.InsertScrap;
        Scrappress.ScrapInsertionPossible += _ => ScrapInsertionPossible?.Invoke();
        Scrappress.ScrapInsertionImpossible += () => ScrapInsertionImpossible?.Invoke();
        Scrappress.ScrapInsertionStarted += item => ScrapInsertionStarted?.Invoke(item);
        Scrappress.CompressionEnded += CreateBlock;
        Scrappress.CompressionEnded += () =>
            main.UIManager.MainscreenPanel.IngameNotificationsPanel.EnqueueNotification(COMPRESSION_ENDED_NOTIFICATION);
        Scrappress.CompressionEnded += () => BlockCreated?.Invoke();
        Scrappress.CompressionEnded += () => main.RatingManager?.InitRateApp(0);
        Scrappress.CartUnloaded += ids => main.CartManager?.ClearItemsFromCart(ids);
        main.TowerCraneManager?.AttractedObjectsChanged += OnAttractedObjectsChanged;
        main.TowerCraneManager?.AttractedObjectsDropped += OnAttractedObjectsDropped;

        inputAreaRenderers = [.. CraneScrapInputArea.GameObject.FindAll<MeshRenderer>()];
        CraneScrapInputArea.TriggerEnter += OnInputAreaTriggered;
        CraneScrapInputArea.TriggerExit += OnInputAreaLeft;
    }

    private bool IsInsertable(Interactable thing) => thing.ItemSO is { } item && Scrappress.IsInsertableItem(item);

    private void CreateBlock()
    {
        var block = MainManager.Instance.InteractablesManager.Create(ScrapBlockPrefab, Vector3.Zero, Quaternion.Identity);
        Scrappress.DropCompressedBlock(block);
    }

    // A hidden area is put back to yellow, so that it never shows green for a load that it has not seen.
    private void SetDropArea(bool isShown)
    {
        if (!isShown)
            Paint(YellowMaterial);
        CraneScrapInputArea.GameObject.Active = isShown;
    }

    private void Paint(MeshMaterial material)
    {
        foreach (var renderer in inputAreaRenderers)
            renderer.Material = material;
    }

    private IEnumerable<Wait> TimerText()
    {
        while (true)
        {
            var left = Scrappress.TimeToCompress;
            CompressionTimeText.IsShown = left > TimeSpan.Zero;
            if (left > TimeSpan.Zero)
                CompressionTimeText.Text = TimeFormatter.GetFormattedTime(left);
            yield return Wait.Seconds(TIMER_SECONDS);
        }
    }
}
