using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Machines.Building;

/// <summary>
/// Connects the yard's buildables to the display's attach button: it shows while a carried part can be attached to one
/// of them, and attaches it when pressed.
/// </summary>
public sealed class BuildingManager : Component
{
    private List<Buildable> buildables = [];
    private Buildable? currentBuildable;
    private Interactable? attachablePart;

    public event Action? AttachingPossible;
    public event Action? AttachingImpossible;

    /// <summary>A part has been attached, and is gone.</summary>
    public event Action<Interactable>? PartAttached;

    /// <summary>Under which every buildable of the yard lies.</summary>
    public required GameObject BuildablesParent { get; init; }

    public IReadOnlyList<Buildable> Buildables => buildables;

    public void OnGameLoaded()
    {
        buildables = [.. BuildablesParent.FindAll<Buildable>().Where(each => each.GameObject.IsActiveInScene)];
        foreach (var buildable in buildables)
        {
            buildable.PartCanBeAttached += OnPartCanBeAttached;
            buildable.PartCantBeAttached += OnPartCantBeAttached;
        }
    }

    /// <summary>The attach button. One that outlived its offer does nothing but hide.</summary>
    public void AttachPart()
    {
        var (buildable, part) = (currentBuildable, attachablePart);
        (currentBuildable, attachablePart) = (null, null);
        if (buildable is null || part is null || !buildable.AttachPart())
        {
            AttachingImpossible?.Invoke();
            return;
        }

        PartAttached?.Invoke(part);
        MainManager.Instance.InteractionsManager.OnHeldItemUsedUp();
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        if (main.UIManager.MainscreenPanel.BuildingPanel is { } panel)
        {
            AttachingPossible += panel.ShowAttachButton;
            AttachingImpossible += panel.HideAttachButton;
        }

        main.UIManager.AttachClicked += AttachPart;
        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.InteractionsManager.InteractionClosed += OnInteractionClosed;
        main.InteractionsManager.InteractionChanged += OnInteractionChanged;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Move || interactable is null)
            return;

        foreach (var buildable in buildables)
            buildable.OnObjectPickedUp(interactable);
    }

    // Dropping the part hides the button, but picking it up again inside the area shows it again.
    private void OnInteractionClosed(InteractionTypes interactionType) => AttachingImpossible?.Invoke();

    // A carry can also be cleared without closing, when what was carried is used up elsewhere.
    private void OnInteractionChanged(Interaction? interaction)
    {
        if (interaction is null)
            AttachingImpossible?.Invoke();
    }

    private void OnPartCanBeAttached(Buildable buildable, Interactable? part)
    {
        (currentBuildable, attachablePart) = (buildable, part);
        AttachingPossible?.Invoke();
    }

    private void OnPartCantBeAttached(Buildable buildable, Interactable? part)
    {
        if (currentBuildable != buildable)
            return;

        currentBuildable = null;
        AttachingImpossible?.Invoke();
        attachablePart = null;
    }
}
