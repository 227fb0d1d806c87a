using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.World.Interactions;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Game.World.Crane;

/// <summary>
/// Drives the yard's tower crane from its cabin: the arm, the trolley, the magnets and what the magnet holds. The
/// machines that the crane feeds hear from it what is caught and what is let go.
/// </summary>
public sealed class TowerCraneManager : Component, IPhysicsStep, IFrameStep, ILateStep
{
    /// <summary>The camera's far plane while in the cabin, so that the far end of the jib's sweep is in view.</summary>
    public const int CRANE_FAR_PLANE_DISTANCE = 100;

    /// <summary>Below this an object counts as being at the magnet's centre, and is pulled no way in particular.</summary>
    private const float CLOSE_TO_CENTRE = 0.00001f;

    /// <summary>How close under the magnet's centre the top of what it holds comes.</summary>
    private const float CLOSE_TO_FACE = 0.01f;

    /// <summary>How long one notch of the mouse wheel leans the magnet stick.</summary>
    private const float WHEEL_NOTCH_SECONDS = 0.15f;

    private static readonly ButtonLook LitMagnetLook = ButtonLook.Primary with { Lip = 0 };

    private readonly List<Interactable> attractedInteractables = [];
    private float previousFarPlaneDistance;
    private Interaction? craneInteraction;
    private bool naturalLeverDirection;
    private float wheelLean;
    private double wheelLeanUntil;
    private bool isSlewing, isTrolleying;
    private ButtonLook? unlitMagnetLook;

    /// <summary>The player has entered the cabin.</summary>
    public event Action? TowerCraneEntered;

    /// <summary>What the magnet pulls or holds changed, or one of them was caught fast; carries them all.</summary>
    public event Action<List<Interactable>>? AttractedObjectsChanged;

    /// <summary>The magnet was switched off; carries what it let go, before the list is emptied.</summary>
    public event Action<List<Interactable>>? AttractedObjectsDropped;

    public required Sprite MagnetOffSprite { get; init; }
    public required Sprite MagnetOnSprite { get; init; }

    /// <summary>The attraction sphere; its radius is the magnet's reach.</summary>
    public required SphereCollider MagnetSphereCollider { get; init; }

    public required TowerCrane TowerCrane { get; init; }

    /// <summary>The see-through crane that stands while the real one is not bought.</summary>
    public required GameObject TransparentCrane { get; init; }

    /// <summary>What is bought; its record says whether the crane is the player's.</summary>
    public required Interactable TowerCraneStation { get; init; }

    /// <summary>Where the camera sits in the cabin.</summary>
    public required GameObject OperatorsCabin { get; init; }

    /// <summary>What the camera in the cabin keeps in view: a point on the magnet, so that the load is always seen.</summary>
    public required GameObject OperatorsPerspectiveParent { get; init; }

    /// <summary>Turns about its own z axis.</summary>
    public required GameObject CraneArm { get; init; }

    /// <summary>The trolley, which runs along its own y axis.</summary>
    public required GameObject CraneSlide { get; init; }

    /// <summary>The magnet block, which is let down along its own z axis.</summary>
    public required GameObject CraneMagnets { get; init; }

    /// <summary>The hoist cables, whose z scale is their length.</summary>
    public required GameObject CraneCablesPivot { get; init; }

    public required TriggerDetector LeftTriggerDetector { get; init; }
    public required TriggerDetector RightTriggerDetector { get; init; }
    public required TriggerDetector FrontTriggerDetector { get; init; }
    public required TriggerDetector BackTriggerDetector { get; init; }
    public required TriggerDetector BottomTriggerDetector { get; init; }

    /// <summary>The attraction sphere's detector; what snaps on is parented to it.</summary>
    public required TriggerDetector MagnetAttractionArea { get; init; }

    /// <summary>What the magnet lifts only on its own.</summary>
    public IReadOnlyList<ItemTypes> BigItemTypes { get; init; } = [];

    /// <summary>
    /// Where the magnet may be taken, seen from above. What it let go of outside would be out of the player's reach for
    /// good, so the jib and the trolley stop at its edge; from outside, every way back in is open.
    /// </summary>
    public Bounds? WorkingArea { get; init; }

    // The sticks' dead bands, for turning, the trolley and the magnets.
    public float HorizontalThreshold { get; init; } = 0.2f;
    public float DepthThreshold { get; init; } = 0.2f;
    public float VerticalThreshold { get; init; } = 0.2f;

    /// <summary>How far the trolley and the magnets travel in a physics step, in metres.</summary>
    public required float MaximumSpeedDelta { get; init; }

    /// <summary>How far the arm turns in a physics step, in degrees.</summary>
    public required float HorizontalSpeed { get; init; }

    // The trolley's innermost and outermost places along the jib.
    public required float MinimumMagnetsDepthShift { get; init; }
    public required float MaximumMagnetsDepthShift { get; init; }

    // The magnets' highest and lowest places under the trolley.
    public required float MinimumMagnetsVerticalShift { get; init; }
    public required float MaximumMagnetsVerticalShift { get; init; }

    // The cables' length scale with the magnets at the top and at the bottom.
    public required float MinimumCablesScale { get; init; }
    public required float MaximumCablesScale { get; init; }

    /// <summary>The strength of the pull, which grows as a thing comes closer.</summary>
    public required float MagnetPower { get; init; }

    /// <summary>How close to the magnet's centre a thing must come to be caught fast.</summary>
    public required float SnappingDistance { get; init; }

    /// <summary>How many things the magnet can hold at once.</summary>
    public int MaximumAttractedObjects { get; private set; } = 3;

    /// <summary>Sounds of the crane at work. Without them it works silently.</summary>
    public CraneSounds? Sounds { get; init; }

    /// <summary>Whether the magnet is on. Setting it to what it is does nothing.</summary>
    public bool MagnetOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnMagnetSwitched(value);
        }
    }

    /// <summary>Whether the player sits in the cabin.</summary>
    public bool IsInCabin => craneInteraction is not null;

    /// <summary>A new list of what the magnet pulls or holds and still exists, in the order it was caught.</summary>
    public List<Interactable> AttractedInteractables => attractedInteractables.FindAll(each => each.IsAlive);

    private static InteractionPanel Panel => MainManager.Instance.UIManager.MainscreenPanel.InteractionPanel;

    private Joystick LeftJoystick => Panel.TowerCraneLeftJoystick;
    private Joystick RightJoystick => Panel.TowerCraneRightJoystick;

    private bool IsBought => TowerCraneStation.SavableGameObjectData is { Bought: true };

    public void SetMagnetCapacity(int value) => MaximumAttractedObjects = value;

    /// <summary>Gives the magnet a longer reach: the attraction sphere's radius becomes the value.</summary>
    public void SetMagnetPower(int value) => MagnetSphereCollider.Radius = value;

    /// <summary>Gets the player into the cabin of a crane that is not bought, as a trial.</summary>
    public void DemoEnterTowerCrane() =>
        MainManager.Instance.InteractionsManager.ForceInteraction(InteractionTypes.Enter, TowerCrane);

    public void OnPhysicsStep()
    {
        HandleSticks();
        if (MagnetOn)
            Pull();
    }

    // Keys are read in the frame, where a quick press is never missed; the sticks are moved in the physics step.
    public void OnFrame()
    {
        if (!RightJoystick.IsRunning || App.Input.Wheel == 0)
            return;

        wheelLean = Math.Sign(App.Input.Wheel);
        wheelLeanUntil = Time.Now + WHEEL_NOTCH_SECONDS * Math.Abs(App.Input.Wheel);
    }

    // After the physics steps of the frame, so that the view follows the magnet where it has got to.
    public void OnLateFrame()
    {
        if (IsInCabin && MainManager.Instance.CameraManager.MainCamera.Parent == OperatorsCabin)
            MainManager.Instance.CameraManager.MainCamera.LookAt(OperatorsPerspectiveParent.Position);
    }

    /// <summary>A switch of the magnet from the button: it flips.</summary>
    public void ToggleMagnet() => MagnetOn = !MagnetOn;

    /// <summary>Leaves the cabin. A trial crane gives way to its see-through likeness again.</summary>
    public void ExitCrane()
    {
        if (!IsInCabin)
            return;

        if (IsBought)
            MainManager.Instance.RatingManager?.InitRateApp(0);
        else
            ShowTrialCrane(false);

        MagnetOn = false;
        StopMotors();
        var main = MainManager.Instance;
        main.AnimationManager.CameraAnimator.Enabled = true;
        main.CameraManager.DockCameraOnPlayer();
        main.RotationManager.LockRotation(false);
        main.OptionsManager.SetFarPlaneDistance((int)MathF.Round(previousFarPlaneDistance));

        var interaction = craneInteraction;
        craneInteraction = null;
        interaction?.FinishInteraction();
    }

    protected override void OnStart()
    {
        var main = MainManager.Instance;
        main.InteractionsManager.InteractionStarted += OnInteractionStarted;
        main.UIManager.NaturalLeverToggled += isOn => naturalLeverDirection = isOn;
        Panel.TowerCraneMagnetButton.Clicked += ToggleMagnet;
        Panel.ExitCraneButton.Clicked += ExitCrane;
        MagnetAttractionArea.TriggerEnter += OfferForAttraction;
        MagnetAttractionArea.TriggerExit += OnLeftAttractionArea;
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Enter || interactable != TowerCrane || interaction is null)
            return;

        craneInteraction = interaction;
        TowerCrane.TriggerOutline(false);
        if (!IsBought)
            ShowTrialCrane(true);

        var main = MainManager.Instance;
        main.AnimationManager.CameraAnimator.Enabled = false;
        main.CameraManager.DockCamera(OperatorsCabin);
        main.CameraManager.MainCamera.LookAt(OperatorsPerspectiveParent.Position);
        previousFarPlaneDistance = main.OptionsManager.GetFarPlaneDistance();
        main.RotationManager.LockRotation(true);

        ShowMagnetIcon();
        main.OptionsManager.SetFarPlaneDistance(CRANE_FAR_PLANE_DISTANCE);
        TowerCraneEntered?.Invoke();
    }

    private void ShowTrialCrane(bool isOn)
    {
        TransparentCrane.Active = !isOn;
        TowerCrane.GameObject.Active = isOn;
    }

    // The button is lit while the magnet is on as well, since its two icons are told apart only at a second look.
    private void ShowMagnetIcon()
    {
        var button = Panel.TowerCraneMagnetButton;
        unlitMagnetLook ??= button.Look;
        button.Icon = MagnetOn ? MagnetOnSprite : MagnetOffSprite;
        button.Look = MagnetOn ? LitMagnetLook : unlitMagnetLook.Value;
    }

    private void OnMagnetSwitched(bool isOn)
    {
        ShowMagnetIcon();
        Sounds?.OnMagnetSwitched(isOn);
        if (isOn)
        {
            foreach (var inside in MagnetAttractionArea.ObjectsInside().ToList())
                OfferForAttraction(inside);
            return;
        }

        foreach (var attracted in AttractedInteractables.Where(each => !each.Destroyed))
            LetGo(attracted);

        AttractedObjectsDropped?.Invoke(AttractedInteractables);
        attractedInteractables.Clear();
        AttractedObjectsChanged?.Invoke(AttractedInteractables);
    }

    private void OfferForAttraction(GameObject thing)
    {
        if (!MagnetOn || thing.Find<Interactable>() is not { } interactable || !Qualifies(interactable))
            return;

        attractedInteractables.Add(interactable);
        AttractedObjectsChanged?.Invoke(AttractedInteractables);
    }

    private bool Qualifies(Interactable interactable)
    {
        if (interactable.InteractableMaterial != InteractableMaterials.Metal
            || !interactable.HasInteractionType(InteractionTypes.Move, considerLocked: false)
            || interactable.Destroyed
            || attractedInteractables.Contains(interactable)
            || IsHeldElsewhere(interactable))
            return false;

        var attracted = AttractedInteractables;
        if (attracted.Count == 0)
            return true;

        return !attracted.Any(IsBig) && !IsBig(interactable) && attracted.Count < MaximumAttractedObjects;
    }

    private bool IsBig(Interactable interactable) => BigItemTypes.Contains(interactable.ItemType);

    // Something that another holds fast, such as a part fitted to its base, stays where it is.
    private static bool IsHeldElsewhere(Interactable interactable) =>
        interactable.Rigidbody is not { IsKinematic: false };

    private void OnLeftAttractionArea(GameObject thing)
    {
        var index = attractedInteractables.FindIndex(each => each.IsAlive && each.GameObject == thing);
        if (index < 0)
            return;

        // What slips out of the sphere is let go; held fast it would hang in the air where it slipped out.
        var leaving = attractedInteractables[index];
        attractedInteractables.RemoveAt(index);
        if (!leaving.Destroyed && leaving.Rigidbody is { IsKinematic: true })
            LetGo(leaving);
        AttractedObjectsChanged?.Invoke(AttractedInteractables);
    }

    private static void LetGo(Interactable attracted)
    {
        attracted.Rigidbody?.IsKinematic = false;
        attracted.GameObject.SetParent(MainManager.Instance.InteractablesManager.InteractablesParent);
    }

    private void Pull()
    {
        var centre = MagnetAttractionArea.GameObject.Position;
        foreach (var attracted in AttractedInteractables)
        {
            if (attracted.Destroyed || attracted.Rigidbody is not { } body)
                continue;

            var toCentre = centre - Middle(attracted);
            var distance = toCentre.Length();
            if (distance > SnappingDistance)
            {
                if (body.IsKinematic)
                {
                    LetGo(attracted);
                    AttractedObjectsChanged?.Invoke(AttractedInteractables);
                }

                var direction = distance < CLOSE_TO_CENTRE ? Vector3.Zero : toCentre / distance;
                body.AddVelocity(direction * MagnetPower / Math.Max(distance, CLOSE_TO_CENTRE));
            }
            else if (!body.IsKinematic)
            {
                body.IsKinematic = true;
                attracted.GameObject.SetParent(MagnetAttractionArea.GameObject);
                Sounds?.OnCaught();
                AttractedObjectsChanged?.Invoke(AttractedInteractables);
            }
            else
            {
                DrawUp(attracted, centre.Y);
            }
        }
    }

    // What is caught fast is drawn up until its top meets the magnet, rather than hanging in the air below it.
    private void DrawUp(Interactable held, float face)
    {
        if (held.GameObject.Find<MeshRenderer>() is not { } renderer)
            return;

        var (pose, box) = (held.GameObject.WorldPose, renderer.Mesh.Bounds);
        var top = float.NegativeInfinity;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            top = MathF.Max(top, pose.Apply(point).Y);
        }

        if (face - top > CLOSE_TO_FACE)
            held.GameObject.Position += new Vector3(0, MathF.Min(face - top, MaximumSpeedDelta), 0);
    }

    // Things stand on their origins, so the pull is taken from the middle of what they are made of.
    private static Vector3 Middle(Interactable thing) =>
        thing.Colliders.Count > 0 ? thing.GameObject.WorldPose.Apply(thing.Colliders[0].Center) : thing.GameObject.Position;

    private void HandleSticks()
    {
        if (!LeftJoystick.IsRunning)
        {
            StopMotors();
            return;
        }

        var (h, v, r) = ReadSticks();
        var wasInside = IsInWorkingArea();
        isSlewing = Math.Abs(h) > HorizontalThreshold && !IsBlocked(h > 0 ? RightTriggerDetector : LeftTriggerDetector);
        if (isSlewing)
        {
            var turn = CraneArm.LocalRotation;
            CraneArm.RotateLocally(Vector3.UnitZ, h >= 0 ? HorizontalSpeed : -HorizontalSpeed);
            if (wasInside && !IsInWorkingArea())
                (CraneArm.LocalRotation, isSlewing) = (turn, false);
        }

        var wasAt = CraneSlide.LocalPosition.Y;
        if (Math.Abs(v) > DepthThreshold)
        {
            var (aim, detector) = v > 0
                ? (MaximumMagnetsDepthShift, FrontTriggerDetector)
                : (MinimumMagnetsDepthShift, BackTriggerDetector);
            if (!IsBlocked(detector))
                CraneSlide.LocalPosition = CraneSlide.LocalPosition with { Y = Towards(wasAt, aim) };
            if (wasInside && !IsInWorkingArea())
                CraneSlide.LocalPosition = CraneSlide.LocalPosition with { Y = wasAt };
        }

        isTrolleying = CraneSlide.LocalPosition.Y != wasAt;

        if (Math.Abs(r) > VerticalThreshold)
            MoveMagnets(naturalLeverDirection ? -r : r);

        LeftJoystick.SetHandle(new Vector2(h, v));
        Sounds?.OnMoving(isSlewing, isTrolleying);
    }

    private bool IsInWorkingArea()
    {
        var magnet = CraneMagnets.Position;
        return WorkingArea is not { } area
            || (magnet.X >= area.Min.X && magnet.X <= area.Max.X && magnet.Z >= area.Min.Z && magnet.Z <= area.Max.Z);
    }

    private void MoveMagnets(float lean)
    {
        var at = CraneMagnets.LocalPosition.Z;
        if (lean > 0)
            at = Towards(at, MinimumMagnetsVerticalShift);
        else if (!IsBlocked(BottomTriggerDetector))
            at = Towards(at, MaximumMagnetsVerticalShift);
        CraneMagnets.LocalPosition = CraneMagnets.LocalPosition with { Z = at };

        var share = (at - MinimumMagnetsVerticalShift) / (MaximumMagnetsVerticalShift - MinimumMagnetsVerticalShift);
        var scale = CraneCablesPivot.LocalScale;
        CraneCablesPivot.LocalScale = scale with { Z = MinimumCablesScale + share * (MaximumCablesScale - MinimumCablesScale) };
    }

    private float Towards(float from, float to) =>
        Math.Abs(to - from) <= MaximumSpeedDelta ? to : from + Math.Sign(to - from) * MaximumSpeedDelta;

    // What the magnet carries never blocks the crane.
    private bool IsBlocked(TriggerDetector detector)
    {
        foreach (var inside in detector.ObjectsInside())
        {
            if (!attractedInteractables.Exists(each => each.IsAlive && each.GameObject == inside))
                return true;
        }

        return false;
    }

    /// <summary>The sticks, or the keys that work them as a finger would while nobody holds them.</summary>
    private (float H, float V, float R) ReadSticks()
    {
        var left = LeftJoystick;
        var (h, v) = left.IsPressed ? (left.Horizontal, left.Vertical) : (App.Input.Horizontal, 0f);
        if (v == 0)
            v = App.Input.Vertical;

        var right = RightJoystick;
        var r = right.Vertical;
        if (!right.IsPressed)
        {
            r = KeyAxis(Key.R, Key.F);
            if (r == 0 && Time.Now < wheelLeanUntil)
                r = wheelLean;
            right.SetHandle(new Vector2(0, r));
        }

        return (h, v, r);
    }

    private float KeyAxis(Key up, Key down) => (App.Input.IsHeld(up) ? 1 : 0) - (App.Input.IsHeld(down) ? 1 : 0);

    private void StopMotors()
    {
        isSlewing = isTrolleying = false;
        Sounds?.OnMoving(false, false);
    }
}
