using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Player;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.UI.Items;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Assembly;

/// <summary>
/// Runs assembly in the garage: mounts a stored base on the stand, fits the stored parts that the player picks for its
/// slots, raises the worth of a finished structure, sells or stores it, and puts structures together again wherever they
/// come back from a store or a save.
/// </summary>
public sealed class WorkshopManager : Component, IFrameStep
{
    public const float DEFAULT_MULTIPLIER = 1.2f;
    private const float STILL_VELOCITY = 0.00001f;

    // How far the camera stands from a base, against the base's radius; and never nearer than this.
    private const float FRAMING = 2.5f, MIN_CAMERA_DISTANCE = 1.4f;

    private ComplexPartSlot? selectedSlot;
    private Outline? outlinedSlot;
    private Vector3? origin;
    private Interactable? sellableComplexStructure;

    /// <summary>A base was mounted from the garage's menu.</summary>
    public event Action? AssemblableSelected;

    /// <summary>The assembly ended, by closing or by a sale.</summary>
    public event Action? AssemblyStopped;

    public event Action? ComplexAvailable;
    public event Action? ComplexUnavailable;

    /// <summary>The player mounted a base or fitted a part.</summary>
    public event Action<Interactable>? ComplexPlaced;

    /// <summary>A structure was finished, and its worth raised.</summary>
    public event Action<Interactable>? ComplexStructureFinished;

    /// <summary>The offer to sell the mounted structure was opened.</summary>
    public event Action<Interactable>? ComplexStructureSellRequest;

    public event Action<Interactable>? ComplexStructureSold;

    public required Workshop Workshop { get; init; }

    /// <summary>Where the camera sits while a structure is put together.</summary>
    public required GameObject WorkshopCameraParent { get; init; }

    /// <summary>Whose up and right the mounted base turns about.</summary>
    public required GameObject Player { get; init; }

    /// <summary>What a finished structure is worth against its pieces; the market reckons with it too.</summary>
    public float AllPartsConnectedMultiplier { get; init; } = DEFAULT_MULTIPLIER;

    public float RotationSpeed { get; init; } = 4;
    public float RayDistance { get; init; } = 10;

    /// <summary>The screen over the stand. The garage's screens hand it over; without it nothing is shown.</summary>
    public IWorkshopOverlay? Overlay { get; set; }

    /// <summary>The offer to sell. Without it a sale is paid at once.</summary>
    public IStructureSaleOffer? SaleOffer { get; set; }

    public ComplexPartSlot? SelectedSlot => selectedSlot;

    private static MainManager Main => MainManager.Instance;

    /// <summary>The load step: every structure in the save is put together again.</summary>
    public void OnGameLoaded() => LoadStructures();

    public void OnFrame()
    {
        var mounted = Workshop.CurrentComplexBase;
        if (mounted is not null)
            HandleAssembly(mounted);
        OutlineSlot(mounted is null ? null : SlotUnderMouse());
    }

    /// <summary>The player picked a stored base in the garage's menu.</summary>
    public void OnAssemblableSelected(StashedObjectData record)
    {
        if (Workshop.CurrentComplexBase is not null || Main.WarehouseManager is not { } warehouse)
            return;

        if (Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.Interactable?.ComplexPart
            is not { ComplexPartType: ComplexPartType.Base })
            return;

        Overlay?.Show();
        if (warehouse.UnstashFromWarehouse(record) is not { } structureBase)
        {
            Overlay?.Hide();
            return;
        }

        Workshop.AttachBase(structureBase);
        Frame(structureBase);
        Main.CameraManager.DockCamera(WorkshopCameraParent);
        ShowState(structureBase);
        AssemblableSelected?.Invoke();
    }

    /// <summary>The cards of the stored parts that fit a slot, one for each stored copy.</summary>
    public void OnSlotClicked(ComplexPartSlot slot)
    {
        selectedSlot = slot;
        Overlay?.Initialize(PartCards(slot));
    }

    public List<UIItemModel> PartCards(ComplexPartSlot slot)
    {
        List<UIItemModel> cards = [];
        if (Main.WarehouseManager is not { } warehouse)
            return cards;

        foreach (var record in warehouse.DistinctStashedObjects())
        {
            if (Main.ItemsManager.GetItem(record.ID) is not { Prefab.Prototype.Interactable: { } part } item
                || part.ItemType != slot.ConnectableItemType
                || part.ComplexPart is not { ComplexPartType: ComplexPartType.Part })
                continue;

            var picture = item.MiniatureOf(record.Color, record.LastRenovationStep) is { } texture ? new Sprite(texture) : null;
            for (var i = warehouse.GetStashedObjectsAmount(record); i > 0; i--)
                cards.Add(new UIInteractableModel(item, record, null, picture, Color.White, item.TranslationID, 1, false, false));
        }

        return cards;
    }

    /// <summary>The player chose a stored part for the selected slot.</summary>
    public void OnPartSelected(StashedObjectData record)
    {
        if (Workshop.CurrentComplexBase is not { } mounted || selectedSlot is not { Connection.Connected: false } slot
            || Main.WarehouseManager is not { } warehouse || warehouse.GetStashedObjectsAmount(record) == 0)
            return;

        if (Main.ItemsManager.GetItem(record.ID)?.Prefab?.Prototype.Interactable is not { } template
            || !slot.Accepts(template))
            return;

        warehouse.RemoveFromWarehouse(record, 1);
        if (Main.InteractablesManager.Create(record, Vector3.Zero, Quaternion.Identity) is not { } part)
            return;

        Workshop.AttachPartInSlot(part, slot);
        selectedSlot = null;
        Overlay?.CloseParts();
        ShowState(mounted);
    }

    /// <summary>The player clicked a fitted part, which comes off and goes back into store.</summary>
    public void OnConnectionClicked(Interactable interactable)
    {
        if (Workshop.CurrentComplexBase is not { } mounted)
            return;

        if (mounted.ComplexPart?.IsConnectedWith(interactable) == true)
        {
            Unfinish(mounted);
            Workshop.UnattachElement(interactable);
            Main.WarehouseManager?.StashInWarehouse(interactable);
            interactable.Destroyed = true;
        }

        ShowState(mounted);
    }

    /// <summary>Offers the finished structure for sale.</summary>
    public void OnSellClicked()
    {
        if (Workshop.CurrentComplexBase is not { } mounted || mounted.ComplexPart?.AllPartsConnected() != true
            || sellableComplexStructure is not null)
            return;

        sellableComplexStructure = mounted;
        Main.ShopManager.OnItemCanBeSold(mounted);
        ComplexStructureSellRequest?.Invoke(mounted);
        if (SaleOffer is { } offer)
            offer.OnSellingPossible(mounted, 1, () => Sold(mounted), () => sellableComplexStructure = null);
        else
            Sold(mounted);
    }

    /// <summary>Closing the screen: the structure, parts and all, goes into store as one thing.</summary>
    public void OnCloseClicked() => EndAssembly();

    public void EndAssembly()
    {
        if (Workshop.CurrentComplexBase is { } mounted)
        {
            var record = Record(mounted);

            // Let go first: a full warehouse puts the structure out again at once, and that needs an empty stand.
            foreach (var part in Workshop.FittedParts(mounted))
                part.Destroyed = true;
            Workshop.UnattachBase(mounted);
            mounted.Destroyed = true;
            if (record is { } kept)
                Main.WarehouseManager?.StashInWarehouse(kept, 1);
        }

        sellableComplexStructure = null;
        selectedSlot = null;
        Overlay?.CloseParts();
        Overlay?.Hide();
        AssemblyStopped?.Invoke();
    }

    /// <summary>A structure came out of a store: its parts go back on it where it stands.</summary>
    public void OnItemUnstashed(Interactable structureBase, List<Interactable> parts)
    {
        if (parts.Count == 0)
            return;

        foreach (var part in parts)
            Workshop.Reassemble(structureBase, part);
        Finish(structureBase);
    }

    protected override void OnStart()
    {
        Workshop.ComplexAvailable += () => ComplexAvailable?.Invoke();
        Workshop.ComplexUnavailable += () => ComplexUnavailable?.Invoke();
        Workshop.ComplexPlaced += placed => ComplexPlaced?.Invoke(placed);
        Workshop.ComplexStructureFinished += OnComplexStructureFinished;
        Main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        Main.InteractionsManager.InteractionUnavailable += Workshop.OnInteractionUnavailable;
        Main.ShopManager.ItemSold += OnItemSold;
        Main.WarehouseManager?.ItemUnstashed += OnItemUnstashed;
        Main.CartManager?.ItemUnstashed += OnItemUnstashed;
        Main.TrunkManager?.ItemUnstacked += OnItemUnstashed;
        var hud = Main.UIManager.MainscreenPanel;
        hud.GaragePanel?.AssemblableObjectSelected += OnAssemblableSelected;
        if (hud.WorkshopPanel is { } overlay)
        {
            Overlay ??= overlay;
            overlay.PartObjectSelected += OnPartSelected;
            overlay.CloseClicked += OnCloseClicked;
            overlay.SellClicked += OnSellClicked;
        }

        SaleOffer ??= hud.SellingPanel;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.SellStructure)
            OnSellClicked();

        // Pulling a part off by hand breaks the structure as surely as clicking it off.
        if (interactionType == InteractionTypes.Move && Workshop.CurrentComplexBase is { } mounted && interactable is not null
            && interactable != mounted && mounted.ComplexPart?.IsConnectedWith(interactable) == true)
            Unfinish(mounted);

        Workshop.OnInteractionStarted(interaction, interactionType, interactable);
    }

    private void OnComplexStructureFinished(Interactable structureBase)
    {
        structureBase.MultiplyCurrentValue(AllPartsConnectedMultiplier, multiplyParts: true);
        ShowState(structureBase);
        ComplexStructureFinished?.Invoke(structureBase);
    }

    private void OnItemSold(Interactable item)
    {
        if (item == sellableComplexStructure)
            Workshop.ClearComplexStructure(item);
    }

    private void Sold(Interactable structureBase)
    {
        // The offer may have had the shop pay already; if not, it is paid here, and never twice.
        if (Main.ShopManager.CurrentSellable == structureBase)
            Main.ShopManager.SellItem();
        sellableComplexStructure = null;
        ComplexStructureSold?.Invoke(structureBase);
        EndAssembly();
    }

    private void Unfinish(Interactable mounted)
    {
        if (mounted.ComplexPart?.AllPartsConnected() == true)
            mounted.DivideCurrentValue(AllPartsConnectedMultiplier, divideParts: true);
    }

    private void Finish(Interactable structureBase)
    {
        if (structureBase.ComplexPart?.AllPartsConnected() == true)
            structureBase.MultiplyCurrentValue(AllPartsConnectedMultiplier, multiplyParts: true);
    }

    private void ShowState(Interactable mounted)
    {
        Overlay?.UpdateValue(mounted.GetValue());
        Overlay?.SetAssemblyReadiness(mounted.ComplexPart?.AllPartsConnected() == true);
    }

    private void HandleAssembly(Interactable mounted)
    {
        var info = PlayerInputInfo.SingletonInputInfo;
        if (info.TouchCount >= 2 && info.Phase == TouchPhase.Moved)
            Turn(mounted, Main.InputManager.RotationVelocity);
        else if (info.TouchCount == 1 && info.Phase == TouchPhase.Began && sellableComplexStructure is null)
            Tap(new Vector2(info.Position.X, info.Position.Y));
    }

    // Only while the mouse rests on the world, not on a button or a chooser in front of it.
    private ComplexPartSlot? SlotUnderMouse() =>
        SimpleRepeatButton.Instance is { IsRunning: true, Hovered: true } && Camera.Main is { } camera
        && App.Physics.CastRay(camera.ScreenRay(App.Input.MousePosition), RayDistance, ComplexPartSlot.SlotLayer) is { } hit
            ? hit.GameObject.Find<ComplexPartSlot>()
            : null;

    /// <summary>Outlines the ghost slot that a click would open, so that the player sees that the ghosts can be clicked.</summary>
    private void OutlineSlot(ComplexPartSlot? slot)
    {
        var outline = slot?.GameObject.Find<Outline>();
        if (outline == outlinedSlot)
            return;

        if (outlinedSlot is { IsDestroyed: false })
            outlinedSlot.Enabled = false;
        outlinedSlot = outline;
        outlinedSlot?.Enabled = true;
    }

    private void Turn(Interactable mounted, Vector2 velocity)
    {
        if (velocity.Length() <= STILL_VELOCITY)
            return;

        var body = mounted.GameObject;
        body.Rotate(Player.Up, -velocity.X * RotationSpeed * Time.Delta);
        body.Rotate(Player.Right, -velocity.Y * RotationSpeed * Time.Delta);
    }

    // An empty slot is looked for first, so that neither the base nor a fitted part in front of it hides it.
    private void Tap(Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return;

        var ray = camera.ScreenRay(point);
        if (App.Physics.CastRay(ray, RayDistance, ComplexPartSlot.SlotLayer) is { } slotHit
            && slotHit.GameObject.Find<ComplexPartSlot>() is { } slot)
        {
            OnSlotClicked(slot);
            return;
        }

        if (App.Physics.CastRay(ray, RayDistance) is { } hit && hit.GameObject.FindAbove<Interactable>() is { } tapped)
            OnConnectionClicked(tapped);
    }

    // The camera keeps its angle but comes as close as the base allows, so that a bedside cabinet fills the view as a car
    // does; it never goes further back than it was placed.
    private void Frame(Interactable mounted)
    {
        if (mounted.GameObject.Find<MeshRenderer>() is not { } look)
            return;

        var bounds = look.Mesh.Bounds;
        var centre = mounted.GameObject.WorldPose.Apply(bounds.Center);
        var radius = bounds.Radius * mounted.GameObject.Scale.X;
        origin ??= WorkshopCameraParent.Position;
        var direction = Vector3.Normalize(centre - origin.Value);
        var furthest = Vector3.Distance(centre, origin.Value);
        var distance = Math.Clamp(radius * FRAMING, MIN_CAMERA_DISTANCE, furthest);
        WorkshopCameraParent.SetPositionAndRotation(centre - direction * distance, Quaternion.Facing(direction));
    }

    private static StashedObjectData? Record(Interactable interactable) =>
        interactable is { ItemSO: { } item, SavableGameObject.Data: { } data }
            ? StashedObjectData.Of(item.Id, data)
            : null;

    private void LoadStructures()
    {
        var existing = Main.InteractablesManager.ExistingInteractables;
        var loose = existing.FindAll(each => each is { SavableGameObjectData.Assembling: true, Rigidbody: not null }
            && each.ComplexPart is { ComplexPartType: ComplexPartType.Part });

        // Only a base is put together again: something else that lists parts is left as it is.
        var bases = existing.FindAll(each => each is { SavableGameObjectData: { Assembling: false, AttachedObjects.Count: > 0 } }
            && each.ComplexPart is { ComplexPartType: ComplexPartType.Base });
        if (existing.Find(each => each is { SavableGameObjectData.Assembling: true }
            && each.ComplexPart is { ComplexPartType: ComplexPartType.Base }) is { } onStand)
            bases.Add(onStand);

        foreach (var structureBase in bases)
        {
            var data = structureBase.SavableGameObjectData!;
            List<AttachedObjectData> matched = [];
            foreach (var wanted in data.AttachedObjects)
            {
                var part = loose.Find(each => each.SavableGameObjectData is { } record
                    && new AttachedObjectData(each.ItemType, record.RenovationColor, record.LastRenovationStep).Equals(wanted));
                if (part is null || !Workshop.Reassemble(structureBase, part))
                    continue;

                loose.Remove(part);
                matched.Add(wanted);
            }

            data.AttachedObjects = matched;
            Finish(structureBase);

            // A base that was left on the stand goes back into store with its parts, and the stand stays empty.
            if (data.Assembling)
            {
                data.Assembling = false;
                var record = Record(structureBase);
                foreach (var part in Workshop.FittedParts(structureBase))
                    part.Destroyed = true;
                structureBase.Destroyed = true;
                if (record is { } kept)
                    Main.WarehouseManager?.StashInWarehouse(kept, 1);
            }
        }
    }
}
