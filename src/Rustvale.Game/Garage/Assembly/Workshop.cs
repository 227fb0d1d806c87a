using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>
/// The assembly stand: it holds one base at a fixed pose, shows a ghost slot at each of its connections, fits parts into
/// them and lets them go again, and keeps the base's save record in step with what is fitted.
/// </summary>
public sealed class Workshop : Component
{
    private readonly List<ComplexPartSlot> createdPartSlots = [];

    /// <summary>An element was let go of on the stand.</summary>
    public event Action? ComplexAvailable;

    /// <summary>Carrying ended, or the base was let go of.</summary>
    public event Action? ComplexUnavailable;

    /// <summary>The player mounted a base or fitted a part. Putting a stored structure together again says nothing.</summary>
    public event Action<Interactable>? ComplexPlaced;

    /// <summary>The last empty connection of the base was filled.</summary>
    public event Action<Interactable>? ComplexStructureFinished;

    public required Template<ComplexPartSlot> PartSlotPrefab { get; init; }

    /// <summary>The stand's own place for a base, whose pose the base takes.</summary>
    public required ComplexPartSlot BasePartSlot { get; init; }

    public IReadOnlyList<Blinker> Blinkers { get; init; } = [];

    /// <summary>The layer of parts fitted on the stand, which the pointer hits.</summary>
    public Layer ObstacleLayer { get; init; } = Layer.Default;

    /// <summary>The layer of the parts of a base that has left the stand, which only the base stands for.</summary>
    public Layer IgnoreRaycastLayer { get; init; } = Layer.IgnoreRaycast;

    public Interactable? CurrentComplexBase { get; private set; }

    /// <summary>The ghost slots of the mounted base, in the order of its connections.</summary>
    public IReadOnlyList<ComplexPartSlot> CreatedPartSlots => createdPartSlots;

    public bool CanBecomeBaseComplex(Interactable interactable) =>
        CurrentComplexBase is null && interactable.ComplexPart is { ComplexPartType: ComplexPartType.Base };

    public bool CanBecomePartComplex(Interactable interactable) =>
        CurrentComplexBase is not null && interactable.ComplexPart is { ComplexPartType: ComplexPartType.Part };

    /// <summary>Whether the object is the mounted base or a part fitted to it.</summary>
    public bool InteractedWithWorkshopElements(Interactable? interactable) =>
        CurrentComplexBase is { } mounted && interactable is { IsAlive: true }
        && (interactable == mounted || mounted.ComplexPart?.IsConnectedWith(interactable) == true);

    /// <summary>
    /// Mounts a base, with a ghost slot for each connection; parts it already holds go back into theirs. A base is only
    /// mounted on an empty stand, and only the player's own mounting is announced.
    /// </summary>
    public bool AttachBase(Interactable interactable, bool announce = true)
    {
        if (CurrentComplexBase is not null || interactable.ComplexPart is not { ComplexPartType: ComplexPartType.Base })
            return false;

        CurrentComplexBase = interactable;
        BasePartSlot.GameObject.Active = false;
        interactable.Rigidbody?.IsKinematic = true;

        var stand = BasePartSlot.GameObject;
        var body = interactable.GameObject;
        body.SetPositionAndRotation(
            stand.WorldPose.Apply(interactable.OnStationPosition),
            Quaternion.Euler(stand.EulerAngles + interactable.OnStationEuler));
        body.LocalScale *= interactable.OnStationScaleMult;

        // The base itself gives way to the pointer, so no part of it hides a slot or a fitted part.
        body.Layer = IgnoreRaycastLayer;
        CreateSlotsForConnections();

        interactable.SavableGameObject?.Data.Assembling = true;
        interactable.LockInteraction(InteractionTypes.Smash);
        if (announce)
            ComplexPlaced?.Invoke(interactable);
        return true;
    }

    /// <summary>
    /// Fits a part that the base's record already lists, when a stored or saved structure is put together again, into the
    /// first empty slot of exactly its type. Nothing is announced. Returns whether it found a slot.
    /// </summary>
    public bool LoadPart(Interactable interactable)
    {
        var slot = createdPartSlots.Find(each =>
            each.Connection is { Connected: false } && each.ConnectableItemType == interactable.ItemType);
        if (slot is null || interactable.ComplexPart is not { ComplexPartType: ComplexPartType.Part })
            return false;

        Fit(interactable, slot);
        return true;
    }

    /// <summary>Fits a part that the player chose, and adds it to the base's record.</summary>
    public bool AttachPartInSlot(Interactable interactable, ComplexPartSlot slot)
    {
        if (CurrentComplexBase is not { } mounted || slot.Connection is not { Connected: false } || !slot.Accepts(interactable))
            return false;

        Fit(interactable, slot);
        if (mounted.SavableGameObject?.Data is { } record && interactable.SavableGameObject?.Data is { } part)
            record.AttachedObjects.Add(new(interactable.ItemType, part.RenovationColor, part.LastRenovationStep));

        ComplexPlaced?.Invoke(interactable);
        if (mounted.ComplexPart?.AllPartsConnected() == true)
            ComplexStructureFinished?.Invoke(mounted);
        return true;
    }

    /// <summary>Lets go of the mounted base, which keeps its parts, or of one part fitted to it.</summary>
    public void UnattachElement(Interactable interactable)
    {
        if (!InteractedWithWorkshopElements(interactable) || CurrentComplexBase is not { } mounted)
            return;

        if (interactable == mounted)
            ReleaseBase(mounted);
        else
            ReleasePart(mounted, interactable);

        ComplexAvailable?.Invoke();
    }

    public void UnattachBase(Interactable interactable)
    {
        UnattachElement(interactable);
        ComplexUnavailable?.Invoke();
    }

    /// <summary>Destroys the mounted base with its parts, as a sale does, and empties the stand.</summary>
    public void ClearComplexStructure(Interactable interactable)
    {
        if (CurrentComplexBase is not { } mounted || mounted != interactable)
            return;

        foreach (var part in FittedParts(mounted))
            part.Destroyed = true;
        mounted.Destroyed = true;
        CurrentComplexBase = null;
        RemoveCreatedPartSlots();
        BasePartSlot.GameObject.Active = true;
    }

    /// <summary>The player took hold of something: what is taken off the stand is let go of.</summary>
    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Move || interactable is null)
            return;

        if (InteractedWithWorkshopElements(interactable))
            UnattachElement(interactable);
        if (interactable.ComplexPart is { ComplexPartType: ComplexPartType.Base })
            SetBlinking(true);
    }

    public void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType != InteractionTypes.Move)
            return;

        SetBlinking(false);
        ComplexUnavailable?.Invoke();
    }

    /// <summary>
    /// Puts a part back on a base that is not on the stand, into the first empty connection of exactly its type, as it
    /// travels with a structure. Nothing is announced or recorded: the base's record lists the part already.
    /// </summary>
    public bool Reassemble(Interactable structureBase, Interactable part)
    {
        if (structureBase.ComplexPart is not { ComplexPartType: ComplexPartType.Base } complex
            || part.ComplexPart is not { ComplexPartType: ComplexPartType.Part } fitting
            || complex.Connections.FirstOrDefault(each => !each.Connected && each.ConnectableItemType == part.ItemType)
                is not { } connection)
            return false;

        connection.TriggerConnection(part, true);
        fitting.BaseConnection = structureBase;
        part.Rigidbody?.IsKinematic = true;
        part.GameObject.SetParent(structureBase.GameObject);
        part.GameObject.LocalPosition = connection.ConnectionPosition;
        part.GameObject.LocalEulerAngles = connection.ConnectionEuler;
        part.SavableGameObject?.Data.Assembling = true;
        SetSolid(part, IgnoreRaycastLayer, solid: false);
        part.LockInteraction(InteractionTypes.Smash);
        structureBase.LockInteraction(InteractionTypes.Smash);
        Bind(structureBase);
        return true;
    }

    /// <summary>The parts fitted to a base, in the order of its connections.</summary>
    public static List<Interactable> FittedParts(Interactable structureBase) =>
        [.. structureBase.ComplexPart?.Connections.Select(each => each.ConnectedPart).OfType<Interactable>() ?? []];

    private void CreateSlotsForConnections()
    {
        if (CurrentComplexBase is not { ComplexPart: { } complex } mounted)
            return;

        foreach (var connection in complex.Connections)
        {
            var slot = PartSlotPrefab.Instantiate(mounted.GameObject);
            var template = connection.ConnectableItemPrefab.Prototype;
            if (template.GameObject.Find<Engine.Rendering.MeshRenderer>() is { } look)
                slot.SetMesh(look.Mesh);
            slot.GameObject.LocalScale = template.GameObject.LocalScale;
            slot.GameObject.LocalPosition = connection.ConnectionPosition;
            slot.GameObject.LocalEulerAngles = connection.ConnectionEuler;
            slot.ConnectableItemType = connection.ConnectableItemType;
            slot.Connection = connection;

            if (connection.ConnectedPart is { IsAlive: true } part)
            {
                part.GameObject.LocalScale /= mounted.OnStationScaleMult;
                Fit(part, slot);
            }

            createdPartSlots.Add(slot);
        }
    }

    // What fitting does to the slot, the part and its record, however the part came.
    private void Fit(Interactable part, ComplexPartSlot slot)
    {
        var mounted = CurrentComplexBase!;
        slot.GameObject.Active = false;
        slot.Connection!.TriggerConnection(part, true);
        part.ComplexPart!.ConnectionSlot = slot;
        part.ComplexPart.BaseConnection = mounted;

        part.Rigidbody?.IsKinematic = true;
        part.GameObject.SetParent(mounted.GameObject);
        part.GameObject.LocalPosition = slot.Connection.ConnectionPosition;
        part.GameObject.LocalEulerAngles = slot.Connection.ConnectionEuler;
        part.GameObject.LocalScale *= mounted.OnStationScaleMult;
        part.SavableGameObject?.Data.Assembling = true;

        SetSolid(part, ObstacleLayer, solid: true);
        part.LockInteraction(InteractionTypes.Smash);
        Bind(mounted);
    }

    // Whatever ends a structure's base, in a store, a sale or a machine, ends its parts with it, so no part's record
    // outlives it to come back loose.
    private static void Bind(Interactable structureBase)
    {
        structureBase.DestroyedCallback -= DestroyParts;
        structureBase.DestroyedCallback += DestroyParts;
    }

    private static void DestroyParts(Interactable structureBase)
    {
        if (!structureBase.Destroyed)
            return;

        foreach (var part in FittedParts(structureBase))
        {
            if (!part.Destroyed)
                part.Destroyed = true;
        }
    }

    private void ReleaseBase(Interactable mounted)
    {
        mounted.GameObject.LocalScale /= mounted.OnStationScaleMult;
        mounted.SavableGameObject?.Data.Assembling = false;
        mounted.GameObject.Layer = Layer.Default;
        mounted.Rigidbody?.IsKinematic = false;
        if (mounted.ComplexPart?.AnyPartConnected() != true)
            mounted.UnlockInteraction(InteractionTypes.Smash);

        // The parts travel with the base as one thing, and only the base is aimed at and collides.
        foreach (var part in FittedParts(mounted))
        {
            SetSolid(part, IgnoreRaycastLayer, solid: false);
            part.ComplexPart?.ConnectionSlot = null;
        }

        CurrentComplexBase = null;
        RemoveCreatedPartSlots();
        BasePartSlot.GameObject.Active = true;
    }

    private void ReleasePart(Interactable mounted, Interactable part)
    {
        part.GameObject.LocalScale /= mounted.OnStationScaleMult;
        part.SavableGameObject?.Data.Assembling = false;
        part.Rigidbody?.IsKinematic = false;
        part.UnlockInteraction(InteractionTypes.Smash);
        part.ComplexPart!.BaseConnection = null;

        var slot = part.ComplexPart.ConnectionSlot ?? createdPartSlots.Find(each => each.Connection?.ConnectedPart == part);
        var connection = slot?.Connection ?? mounted.ComplexPart!.Connections.First(each => each.ConnectedPart == part);
        connection.TriggerConnection(part, false);
        slot?.GameObject.Active = true;
        part.ComplexPart.ConnectionSlot = null;

        if (mounted.SavableGameObject?.Data.AttachedObjects is { } records && part.SavableGameObject?.Data is { } data)
        {
            var index = records.FindIndex(each =>
                each.Equals(new AttachedObjectData(part.ItemType, data.RenovationColor, data.LastRenovationStep)));
            if (index >= 0)
                records.RemoveAt(index);
        }

        // Back among the world's objects, not left inside the stand.
        part.GameObject.SetParent(MainManager.Instance.InteractablesManager.InteractablesParent);
    }

    private void RemoveCreatedPartSlots()
    {
        foreach (var slot in createdPartSlots)
            slot.GameObject.Destroy();
        createdPartSlots.Clear();
    }

    private void SetBlinking(bool isOn)
    {
        foreach (var blinker in Blinkers)
            blinker.Enabled = isOn;
    }

    private static void SetSolid(Interactable part, Layer layer, bool solid)
    {
        part.GameObject.Layer = layer;
        foreach (var collider in part.Colliders)
            collider.IsTrigger = !solid;
    }
}
