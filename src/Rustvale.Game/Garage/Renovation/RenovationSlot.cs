/*
 * Runs the stand as a small state machine over two references: the renewable on offer and the one
 * docked. A held renewable entering the volume becomes the one on offer, and BeginRenovation docks
 * it, swaps its colliders for one on the painted mesh and relays its step events with the object
 * attached. EndRenovation undoes the paint setup when the object is picked up or the stand is
 * left, while ClearRenewable only lets go of it. The volume is switched off by docking and on
 * again when a move of something renewable starts with the stand empty.
 */
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// The renovation stand: it holds one renewable still and paintable, passes on what happens to its steps, and lets it go
/// again. It also notices a renewable that is carried into it.
/// </summary>
public sealed class RenovationSlot : Component, ITriggerListener
{
    public const string INTERACTABLE_TAG = "Interactable";

    /// <summary>
    /// Set by the volume or by the caller of BeginRenovation, and kept while the object is docked.
    /// Without it the parameterless BeginRenovation does nothing.
    /// </summary>
    private Renewable? availableRenewable;
    /// <summary>
    /// The collider this stand added to the object, kept so that EndRenovation removes that one
    /// alone. Null when no renderer shows the paint canvas.
    /// </summary>
    private MeshCollider? paintedCollider;
    /// <summary>
    /// The renewable whose step events are subscribed to at present; it guards against a second
    /// subscription, which would raise each event twice.
    /// </summary>
    private Renewable? relayed;

    public event Action? StructureTriggered;
    public event Action<Renewable>? RenovationCompleted;
    public event Action<Renewable>? RenovationStarted;
    public event Action<Renewable>? RenovationStopped;
    public event Action<Renewable, RenovationStep>? RenovationStepFinished;
    public event Action<Renewable, RenovationStep>? RenovationStepFinishing;
    public event Action? RenovationAvailable;
    public event Action? RenovationUnavailable;

    public IReadOnlyList<Blinker> Blinkers { get; init; } = [];

    /// <summary>The stand's volume, which notices a renewable carried into it.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The racks beside the stand, one for each kind of step.</summary>
    public IReadOnlyList<Station> RenovationToolsStations { get; set; } = [];

    public Renewable? DockedRenewable { get; private set; }

    public void BeginRenovation(Renewable renewable)
    {
        availableRenewable = renewable;
        BeginRenovation();
    }

    /// <summary>
    /// Docks whatever is on offer. RenovationStarted comes last, so its handlers find the object
    /// placed, paintable and already relaying. A finished object is docked too, but has no steps to
    /// relay.
    /// </summary>
    public void BeginRenovation()
    {
        if (availableRenewable is not { } renewable)
            return;

        DockedRenewable = renewable;
        Dock(renewable);
        SetupRenovation(renewable);
        if (!renewable.Renovated)
            SetupPointers(renewable);
        RenovationStarted?.Invoke(renewable);
    }

    /// <summary>
    /// Does nothing on an empty stand. RenovationStopped goes out first, while DockedRenewable is
    /// still set and the object is still paintable.
    /// </summary>
    public void EndRenovation()
    {
        if (DockedRenewable is not { } renewable)
            return;

        RenovationStopped?.Invoke(renewable);
        availableRenewable = null;
        renewable.PaintCanvas.IsPaintable = false;
        SwitchOwnColliders(renewable, on: true);
        // The object may have been destroyed along with its collider, so removal is tried only on
        // a living one.
        if (paintedCollider is not null && paintedCollider.GameObject is { IsDestroyed: false })
            paintedCollider.Remove();
        paintedCollider = null;
        renewable.SetRenovatedHandler(null);
        renewable.Renovating = false;
        renewable.SavableGameObjectData?.Renovating = false;
        ReleasePointers();
        renewable.Rigidbody?.IsKinematic = false;

        // Only an unfinished object has a current step to ask for; the first rack whose tool
        // offers that step stops blinking, if there is one.
        if (!renewable.Renovated)
        {
            var type = renewable.GetCurrentStep().InteractionType;
            RenovationToolsStations.FirstOrDefault(station => Offers(station, type))?.TriggerBlinking(false);
            RenovationAvailable?.Invoke();
        }

        DockedRenewable = null;
    }

    /// <summary>Forgets the docked object, which was sold, without a word to anyone.</summary>
    public void ClearRenewable(Renewable renewable)
    {
        if (renewable != DockedRenewable)
            return;

        // Colliders, canvas and body are left as they are; only the links from the stand to the
        // object are cut.
        renewable.SetRenovatedHandler(null);
        ReleasePointers();
        renewable.Destroyed = true;
        DockedRenewable = null;
        availableRenewable = null;
        paintedCollider = null;
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interaction is null || interactionType != InteractionTypes.Move || interactable is null || interactable.IsStructure)
            return;

        // Picking up the docked object ends its renovation, which empties the stand. The check
        // below then passes for that same object if it can be renewed, so the blinkers and the
        // volume come on and it can be carried back in.
        if (DockedRenewable is { } docked && docked == interactable)
            EndRenovation();
        else if (availableRenewable is { IsHeld: true })
            RenovationAvailable?.Invoke();

        if (DockedRenewable is null && interactable.HasInteractionType(InteractionTypes.Renew, false))
        {
            TriggerBlinkers(true);
            Collider.Enabled = true;
        }
    }

    public void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType != InteractionTypes.Move)
            return;

        TriggerBlinkers(false);
        RenovationUnavailable?.Invoke();
    }

    public void OnEntered(Collider other)
    {
        if (other.GameObject.FindAbove<Interactable>() is not { } interactable
            || interactable.GameObject.Tag != INTERACTABLE_TAG
            || !interactable.HasInteractionType(InteractionTypes.Renew, false))
            return;

        // A structure is only reported, held or not, and never goes on offer.
        if (interactable.IsStructure)
        {
            StructureTriggered?.Invoke();
            return;
        }

        if (interactable.IsHeld && interactable is Renewable renewable)
        {
            availableRenewable = renewable;
            RenovationAvailable?.Invoke();
        }
    }

    public void OnLeft(Collider other)
    {
        // The null check matters: with nothing on offer, a collider that belongs to no renewable
        // would compare equal to null and raise RenovationUnavailable.
        if (availableRenewable is null || other.GameObject.FindAbove<Renewable>() != availableRenewable)
            return;

        availableRenewable = null;
        RenovationUnavailable?.Invoke();
    }

    protected override void OnDestroy()
    {
        RenovationAvailable = null;
        RenovationUnavailable = null;
    }

    private static bool Offers(Station station, InteractionTypes type) =>
        station.Tool.Prototype.AllowedInteractions.Contains(type);

    private void Dock(Renewable renewable)
    {
        Collider.Enabled = false;
        TriggerBlinkers(false);
        var target = renewable.GameObject;
        // The offset is in the stand's own space, while the angles are added axis by axis: a stand
        // at 90 and an offset of 45 give 135. The scale is multiplied, so 2 with a factor of 0.5
        // becomes 1.
        target.Position = GameObject.WorldPose.Apply(renewable.OnStationPosition);
        target.EulerAngles = GameObject.EulerAngles + renewable.OnStationEuler;
        target.LocalScale *= renewable.OnStationScaleMult;
        // A kinematic body is not moved by gravity or collisions, so the object stays where it was
        // put.
        renewable.Rigidbody?.IsKinematic = true;
    }

    private void SetupRenovation(Renewable renewable)
    {
        SwitchOwnColliders(renewable, on: false);
        renewable.PaintCanvas.IsPaintable = true;
        renewable.Renovating = true;
        renewable.SetRenovatedHandler(() => RenovationCompleted?.Invoke(renewable));
        renewable.SavableGameObjectData?.Renovating = true;

        // The painting ray must meet the very mesh that shows the canvas, to find the texel under the pointer.
        var painted = renewable.GameObject.FindAll<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Material.Texture == renewable.PaintCanvas.Texture);
        if (painted is not null)
            paintedCollider = painted.GameObject.Add(new MeshCollider(painted.Mesh));
    }

    // Subscribed once for as long as the object stands here, however often a finished step asks again.
    private void SetupPointers(Renewable renewable)
    {
        renewable.TriggerBlinking(false);
        if (relayed == renewable)
            return;

        ReleasePointers();
        relayed = renewable;
        renewable.StepFinishing += OnStepFinishing;
        renewable.StepFinished += OnStepFinished;
    }

    private void ReleasePointers()
    {
        if (relayed is null)
            return;

        relayed.StepFinishing -= OnStepFinishing;
        relayed.StepFinished -= OnStepFinished;
        relayed = null;
    }

    private void OnStepFinishing(RenovationStep step)
    {
        if (DockedRenewable is { } renewable)
            RenovationStepFinishing?.Invoke(renewable, step);
    }

    private void OnStepFinished(RenovationStep step)
    {
        if (DockedRenewable is not { } renewable)
            return;

        // The object is already relayed here, so this only stops its blinking.
        SetupPointers(renewable);
        RenovationStepFinished?.Invoke(renewable, step);
    }

    private void TriggerBlinkers(bool isOn)
    {
        foreach (var blinker in Blinkers)
            blinker.Enabled = isOn;
    }

    // A thing made of several pieces has a collider for each, and any of them would stop the paint ray short of the mesh.
    private static void SwitchOwnColliders(Renewable renewable, bool on)
    {
        renewable.Collider.Enabled = on;
        foreach (var collider in renewable.Colliders)
            collider.Enabled = on;
    }
}
