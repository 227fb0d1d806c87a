using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Painting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// Runs a renovation from the pick in the garage until the object is sold or stored again: it puts the object on the
/// stand, hands the player the tool of each step in turn, records the progress in the object's own record, turns the
/// object while the right button drags, offers the finished object for sale, and brings back saved progress.
/// </summary>
public sealed class RenovationManager : Component, IFrameStep
{
    // How far the camera stands from what is on the stand, against its radius, when that is further than its place, at
    // the usual field of view.
    private const float FRAMING = 2.2f, USUAL_FIELD_OF_VIEW = 60;

    // How near the camera may come to a wall behind it, and how far it looks past a body in the way.
    private const float CLEARANCE = .3f, PASS_THROUGH = .05f;

    private Pose? cameraHome;

    public const string NO_STRUCTURES_TERM = "NoStructuresAllowed";
    public const string READY_TERM = "Ready";
    public const float INFO_DURATION = 3;

    /// <summary>The yellow of a warning on the info line.</summary>
    public static readonly Color WarningColor = new(1, 235 / 255f, 4 / 255f);

    private Station? nextToolStation;
    private bool selling;

    public event Action? PaintToolEquipped;
    public event Action? ToolUnequipped;
    public event Action<Renewable>? RenovationCompleted;
    public event Action<Renewable>? RenewableSold;
    public event Action<Renewable>? RenewableBecameSellable;
    public event Action<Renewable>? RenovationStarted;
    public event Action<Renewable>? RenovationStopped;
    public event Action<Renewable, RenovationStep>? RenovationStepFinished;
    public event Action? RenovationAvailable;
    public event Action? RenovationUnavailable;

    public SavableWorkshop? SavableWorkshop { get; init; }

    /// <summary>Degrees a frame that a full drag across the screen turns the object, per second.</summary>
    public float RotationSpeed { get; init; } = 4;

    /// <summary>Where the camera sits while renovating.</summary>
    public required GameObject RenovationCameraParent { get; init; }

    public required PlayerEquipment PlayerEquipment { get; init; }
    public required RenovationSlot RenovationSlot { get; init; }
    public required MousePainterManager MousePainterManager { get; init; }

    /// <summary>The racks searched for each step's tool. The racks may stand anywhere, and may be set late.</summary>
    public IReadOnlyList<Station> ToolStations { get; set; } = [];

    public RenovationPanel? RenovationPanel { get; init; }
    public SellingPanel? SellingPanel { get; init; }

    /// <summary>The object whose sale offer is open.</summary>
    public Renewable? SellableRenewable { get; private set; }

    public bool Renovating { get; private set; }

    private static MainManager Main => MainManager.Instance;

    public void OnFrame()
    {
        if (!Renovating || RenovationSlot.DockedRenewable is not { } docked)
            return;

        var touches = Main.InputManager.CurrentTouchCount;
        var turning = App.Input.HeldPointers.ContainsKey(PointerId.RightMouse) || touches >= 2;
        var velocity = Main.InputManager.RotationVelocity;
        if (!turning || velocity.Length() <= 0.00001f)
            return;

        var step = RotationSpeed * Time.Delta;
        var target = docked.GameObject;
        target.Rotate(PlayerEquipment.GameObject.Up, -velocity.X * step);
        target.Rotate(target.Right, -velocity.Y * step);
    }

    /// <summary>Takes the picked record out of the warehouse and begins its renovation. The garage menu calls it.</summary>
    public void OnGarageRenewableSelected(StashedObjectData record)
    {
        if (RenovationSlot.DockedRenewable is not null || Main.WarehouseManager is not { } warehouse)
            return;

        warehouse.RemoveFromWarehouse(record, 1);
        if (Main.InteractablesManager.Create(record, Vector3.Zero, Quaternion.Identity) is not Renewable renewable)
        {
            warehouse.StashInWarehouse(record, 1);
            return;
        }

        Renovate(renewable);
    }

    /// <summary>Puts an object that is already made on the stand, and hands the player the tool of its current step.</summary>
    public void Renovate(Renewable renewable)
    {
        if (RenovationSlot.DockedRenewable is not null)
            return;

        Main.CameraManager.DockCamera(RenovationCameraParent);
        RenovationSlot.BeginRenovation(renewable);
        Frame(renewable);
        if (StationFor(renewable.GetCurrentStep().InteractionType) is { } station)
            OnToolClicked(station);
    }

    // Something bigger than a chair, such as a wardrobe, a skip or a car's body, would fill the view or stand out of it,
    // and once turned would hold the camera inside it: the camera steps back along its line to the thing's middle until
    // the whole thing fits, but stops short of a wall, and looks at that middle. What fits as it is keeps the view that
    // the stand was given.
    private void Frame(Renewable renewable)
    {
        cameraHome ??= RenovationCameraParent.LocalPose;
        RenovationCameraParent.LocalPose = cameraHome.Value;
        if (renewable.GameObject.Find<MeshRenderer>() is not { } look)
            return;

        var bounds = look.Mesh.Bounds;
        var centre = renewable.GameObject.WorldPose.Apply(bounds.Center);
        var camera = RenovationCameraParent.Position;
        var near = Vector3.Distance(centre, camera);
        var wanted = bounds.Radius * renewable.GameObject.Scale.X * FRAMING * Narrowing();
        if (wanted <= near)
            return;

        var back = Vector3.Normalize(camera - centre);
        var room = RoomBehind(camera, back, wanted - near);
        RenovationCameraParent.SetPositionAndRotation(centre + back * (near + room), Quaternion.Facing(-back));
    }

    // A field of view narrower than the usual one, as the settings may ask for, needs the camera further back.
    private float Narrowing() => Camera.Main is { } camera
        ? float.TanPi(USUAL_FIELD_OF_VIEW / 360) / float.TanPi(camera.FieldOfView / 360)
        : 1;

    // How far the camera can go back before a wall. Only what is built stops it: the player and loose things that
    // stand about, which all have bodies, are passed through.
    private float RoomBehind(Vector3 from, Vector3 back, float wanted)
    {
        var travelled = 0f;
        while (travelled < wanted
            && App.Physics.CastSphere(new Ray(from + back * travelled, back), CLEARANCE, wanted - travelled) is { } hit)
        {
            if (hit.Collider.GameObject.FindAbove<Rigidbody>() is null)
                return travelled + hit.Distance;
            travelled += hit.Distance + PASS_THROUGH;
        }

        return wanted;
    }

    public void OnGameLoaded()
    {
        if (SavableWorkshop is { Loaded: true } workshop)
            RenovationPanel?.LoadSelectedColorFromPosition(workshop.ColorPosition);
        else
            RenovationPanel?.LoadSelectedColorFromPosition(new Vector2(0.5f, 0.5f));

        var existing = Main.InteractablesManager.ExistingInteractables;
        foreach (var interactable in existing)
        {
            if (interactable is Renewable renewable && Record(renewable) is { LastRenovationStep: not InteractionTypes.None })
                LoadRenewable(renewable);
        }

        // What stood on the stand when the game was saved goes back into the warehouse.
        if (existing.FirstOrDefault(each => Record(each) is { Renovating: true }) is { } wasDocked)
        {
            Record(wasDocked)!.Renovating = false;
            Main.WarehouseManager?.StashInWarehouse(wasDocked);
            wasDocked.Destroyed = true;
        }
    }

    /// <summary>Skips the steps that the record says are done, and a frame later shows them done in the saved colour.</summary>
    public void LoadRenewable(Renewable renewable)
    {
        if (Record(renewable) is not { LastRenovationStep: not InteractionTypes.None } record)
            return;

        if (SkipDoneSteps(renewable, record.LastRenovationStep))
            StartRoutine(Repaint(renewable, record.RenovationColor));
    }

    /// <summary>
    /// Skips the steps up to and including the last one done; false when the object has no such step. Scenes without a
    /// garage use it too, so that a piece renewed at the yard is still renewed wherever it is made again.
    /// </summary>
    public static bool SkipDoneSteps(Renewable renewable, InteractionTypes lastDone)
    {
        while (renewable.GetCurrentStep().InteractionType is var type and not InteractionTypes.None)
        {
            renewable.SkipRenovationStep();
            if (type == lastDone)
                return true;
        }

        return false;
    }

    /// <summary>The garage was entered again: the display shows the renovation under way, if there is one.</summary>
    public void OnGarageEnter()
    {
        if (RenovationSlot.DockedRenewable is { Renovated: false } docked)
            RenovationPanel?.SetupRenovation(docked);
    }

    /// <summary>Offers the renovated object on the stand for sale. Nothing else is offered.</summary>
    public void OnSellClicked()
    {
        if (RenovationSlot.DockedRenewable is not { Renovated: true } docked || SellableRenewable is not null)
            return;

        SellableRenewable = docked;
        SellingPanel?.OnSellingPossible(docked, 1, () => OnSold(docked), () => SellableRenewable = null);
        RenewableBecameSellable?.Invoke(docked);
    }

    public void OnItemSold(Interactable item)
    {
        if (item == SellableRenewable)
            RenovationSlot.ClearRenewable(SellableRenewable);
    }

    protected override void OnStart()
    {
        var slot = RenovationSlot;
        slot.RenovationAvailable += () => RenovationAvailable?.Invoke();
        slot.RenovationUnavailable += () => RenovationUnavailable?.Invoke();
        slot.RenovationStarted += OnRenovationStarted;
        slot.RenovationStopped += OnRenovationStopped;
        slot.RenovationCompleted += OnRenovationCompleted;
        slot.RenovationStepFinished += OnRenovationStepFinished;
        slot.RenovationStepFinishing += OnRenovationStepFinishing;
        slot.StructureTriggered += OnStructureTriggered;
        if (RenovationPanel is { } panel)
        {
            panel.CloseClicked += slot.EndRenovation;
            panel.ColorPositionSelected += position => SavableWorkshop?.ColorPosition = position;
            panel.PaintColorChanged += OnPaintColorChanged;
            panel.PaintColorChanged += MousePainterManager.OnPaintColorChanged;
            panel.SellClicked += OnSellClicked;
        }

        var hub = Main.InteractionsManager;
        hub.InteractionStarted += slot.OnInteractionStarted;
        hub.InteractionStarted += OnInteractionStarted;
        hub.InteractionUnavailable += slot.OnInteractionUnavailable;
        Main.ShopManager.ItemSold += OnItemSold;
        RenewableBecameSellable += Main.ShopManager.OnItemCanBeSold;
        PlayerEquipment.ToolEquipped += OnToolEquipped;
        Main.UIManager.EnterGarageClicked += OnGarageEnter;
        Main.UIManager.MainscreenPanel.GaragePanel?.RenewableObjectSelected += OnGarageRenewableSelected;
    }

    private static SavableGameObjectData? Record(Interactable interactable) =>
        interactable.SavableGameObjectData ?? interactable.SavableGameObject?.Data;

    private Station? StationFor(InteractionTypes type) =>
        type == InteractionTypes.None
            ? null
            : ToolStations.FirstOrDefault(station => station.Tool.Prototype.AllowedInteractions.Contains(type));

    private void OnRenovationStarted(Renewable renewable)
    {
        RenovationPanel?.SetupRenovation(renewable);
        Renovating = true;
        Main.RotationManager.LockRotation(true);
        Main.InputManager.CursorHeldFree = true;
        App.Display.CursorCaptured = false;
        RenovationStarted?.Invoke(renewable);
        if (renewable.Renovated)
            renewable.AddInteraction(InteractionTypes.SellRenewable);
    }

    private void OnToolClicked(Station station)
    {
        var hub = Main.InteractionsManager;
        if (!PlayerEquipment.HasToolEquipped)
        {
            hub.ForceInteraction(InteractionTypes.Equip, station);
            return;
        }

        // The tool in hand may be the one wanted already; then its work starts without a trip to the rack.
        var docked = RenovationSlot.DockedRenewable;
        if (PlayerEquipment.CurrentToolStation == station && docked is not null
            && PlayerEquipment.CurrentToolInteractionTypes.Contains(docked.GetCurrentStep().InteractionType))
        {
            hub.ForceInteraction(docked.GetCurrentStep().InteractionType, docked);
            return;
        }

        PutToolBack();
        if (PlayerEquipment.CurrentToolStation == station)
            return;

        nextToolStation = station;
        PlayerEquipment.Hands.HandsHidden -= HandleNextToolEquip;
        PlayerEquipment.Hands.HandsHidden += HandleNextToolEquip;
    }

    private void PutToolBack()
    {
        if (!PlayerEquipment.HasToolEquipped || PlayerEquipment.CurrentToolStation is not { } rack)
            return;

        Main.InteractionsManager.ForceInteraction(InteractionTypes.Stop, RenovationSlot.DockedRenewable);
        Main.InteractionsManager.ForceInteraction(InteractionTypes.Unequip, rack);
    }

    private void HandleNextToolEquip()
    {
        PlayerEquipment.Hands.HandsHidden -= HandleNextToolEquip;
        if (nextToolStation is not { } station)
            return;

        nextToolStation = null;
        Main.InteractionsManager.ForceInteraction(InteractionTypes.Equip, station);
    }

    private void CancelToolSwitch()
    {
        nextToolStation = null;
        PlayerEquipment.Hands.HandsHidden -= HandleNextToolEquip;
    }

    private void OnToolEquipped(Tool tool)
    {
        var possible = tool.PossibleInteractions;
        if (RenovationSlot.DockedRenewable is { } docked && docked.GetCurrentStep().InteractionType is var type
            && type != InteractionTypes.None && possible.Contains(type))
            Main.InteractionsManager.ForceInteraction(type, docked);

        if (possible.Contains(InteractionTypes.Paint))
        {
            RenovationPanel?.OnPaintToolEquipped();
            PaintToolEquipped?.Invoke();
        }
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interaction is null)
            return;

        if (interactionType == InteractionTypes.Unequip)
        {
            RenovationPanel?.OnToolUnequipped();
            ToolUnequipped?.Invoke();
        }
        else if (interactionType == InteractionTypes.SellRenewable)
        {
            OnSellClicked();
        }
    }

    private void OnRenovationStepFinishing(Renewable renewable, RenovationStep step)
    {
        var brush = MousePainterManager.GetCurrentBrush();
        var scale = brush.Scale;
        brush.Scale = 1;
        renewable.PaintCanvas.PaintAllOver(brush);
        brush.Scale = scale;
    }

    private void OnRenovationStepFinished(Renewable renewable, RenovationStep finishedStep)
    {
        if (Record(renewable) is { } record)
        {
            record.LastRenovationStep = finishedStep.InteractionType;
            record.RenovationColor = MousePainterManager.GetCurrentBrush().Color;
        }

        RenovationStepFinished?.Invoke(renewable, finishedStep);
        if (StationFor(renewable.GetCurrentStep().InteractionType) is { } station)
            OnToolClicked(station);
    }

    private void OnRenovationCompleted(Renewable renewable)
    {
        RenovationPanel?.ShowFinishedRenovation();
        RenovationCompleted?.Invoke(renewable);
        renewable.AddInteraction(InteractionTypes.SellRenewable);
        PutToolBack();
    }

    private void OnSold(Renewable renewable)
    {
        RenewableSold?.Invoke(renewable);
        selling = true;
        RenovationSlot.EndRenovation();
        selling = false;
        SellableRenewable = null;
    }

    private void OnRenovationStopped(Renewable renewable)
    {
        Renovating = false;
        CancelToolSwitch();
        RenovationPanel?.CloseRenovation();

        // Only a sale keeps the object out of the warehouse; an offer still open when it leaves the stand lapses.
        if (!selling)
        {
            SellingPanel?.Hide();
            SellableRenewable = null;
            Main.WarehouseManager?.StashInWarehouse(renewable);
        }

        // The view is given back before anyone hears of the end, so that the garage can take it over again.
        Main.CameraManager.DockCameraOnPlayer();
        Main.RotationManager.LockRotation(false);
        Main.InputManager.CursorHeldFree = false;
        RenovationStopped?.Invoke(renewable);
        renewable.Destroyed = true;
        PutToolBack();
    }

    private void OnStructureTriggered() =>
        Main.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
            App.Localiser.Translate(NO_STRUCTURES_TERM), WarningColor, INFO_DURATION);

    private void OnPaintColorChanged(Color color) => PlayerEquipment.CurrentTool.ChangeParticleColor(color);

    private IEnumerable<Wait> Repaint(Renewable renewable, Color color)
    {
        yield return Wait.NextFrame;

        // The object may have gone meanwhile, sold or stored; and the brush must be left as the player had it.
        if (!renewable.IsAlive || renewable.Destroyed)
            yield break;

        var brush = MousePainterManager.GetCurrentBrush();
        var (oldColor, oldScale) = (brush.Color, brush.Scale);
        try
        {
            (brush.Color, brush.Scale) = (color, PaintBrush.LARGEST_SCALE);
            renewable.PaintCanvas.PaintAllOver(brush);
        }
        finally
        {
            (brush.Color, brush.Scale) = (oldColor, oldScale);
        }
    }
}
