using System.Globalization;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Progression.Driving;

/// <summary>
/// The car of a place driven to, and the player's seat in it: it puts down the car chosen on the map, swaps the walking
/// controls and view for the driving ones and back as the player gets in and out, rights a car that lies on its side or
/// roof after a countdown, and puts a stuck car back where it started.
/// </summary>
public sealed class DrivingManager : Component, IPhysicsStep, IFrameStep, ILateStep
{
    // Whether the way home was on offer when the last frame ended, which is when this frame's keys were pressed.
    private bool homewardOffered;

    private Routine? unflipCountdownCoroutine;
    private Routine? unflipCoroutine;

    public event Action<CarController>? CarInitialized;
    public event Action? CarEntered;
    public event Action? CarLeft;

    /// <summary>The easing of the turn upright, over 0 to 1.</summary>
    public Curve UnflipCurve { get; init; } = Curve.EaseInOut;

    /// <summary>Seconds of the countdown before a flipped car is turned upright.</summary>
    public float UnflipDelay { get; init; } = 3;

    public float UnflipDuration { get; init; } = 1;

    /// <summary>The car that is put down when none was chosen.</summary>
    public required ItemSO DefaultCarControllerPrefab { get; init; }

    /// <summary>The walking player.</summary>
    public required GameObject Player { get; init; }

    /// <summary>Follows the car; its object carries the car's camera.</summary>
    public required SmoothFollow CameraSmoothFollow { get; init; }

    /// <summary>Where the car is put down at the start, and by getting it unstuck.</summary>
    public required Pose CarSpawn { get; init; }

    public required GameObject InteractablesParent { get; init; }

    /// <summary>Where the player's body is put on getting out, from the car: across and along it, and a rise above that.</summary>
    public required Vector3 LeaveCarOffset { get; init; }

    /// <summary>The key that gets in and out, besides the interaction buttons.</summary>
    public Key SeatKey { get; init; } = Key.F;

    public bool IsDriving { get; private set; }

    /// <summary>The car was not on its wheels in the last physics step.</summary>
    public bool UnflipRequired { get; private set; }

    public Camera? CarCamera { get; private set; }

    public CarController? CarController { get; private set; }

    private InteractionsManager Hub => MainManager.Instance.InteractionsManager;

    public void OnGameLoaded()
    {
        var main = MainManager.Instance;
        Hub.InteractionStarted += OnInteractionStarted;
        var options = main.OptionsManager.OptionsPanel;
        options.SetUnstuckCarVisibility(true);
        options.CarUnstuckClicked += OnCarUnstuck;
    }

    /// <summary>Puts the chosen car down, or the default one, unless the scene has its car already.</summary>
    public CarController SetupCar(ItemSO? carToInitialize)
    {
        var item = carToInitialize ?? DefaultCarControllerPrefab;
        if (CarController is null)
        {
            var car = (item.Prefab ?? DefaultCarControllerPrefab.Prefab!).Build().GameObject;
            car.LocalPose = CarSpawn;
            InteractablesParent.Add(car);
            CarController = car.Get<CarController>();
        }

        CarController.GameObject.Active = true;
        CarController.Enabled = IsDriving;
        CarCamera = CameraSmoothFollow.GameObject.FindAll<Camera>().First();
        CameraSmoothFollow.SetTarget(CarController.GameObject);
        CameraSmoothFollow.GameObject.Position = CarController.GameObject.WorldPose.Apply(new Vector3(0, 0, CameraSmoothFollow.PositionOffset.Z))
            + Vector3.Up * CameraSmoothFollow.PositionOffset.Y;
        CameraSmoothFollow.GameObject.Rotation = CarController.GameObject.Rotation;

        var controls = MainManager.Instance.UIManager.MainscreenPanel.InteractionPanel;
        CarController.SetControls(controls.MovementJoystick, controls.BreakPedalButton, controls.GasPedalButton);
        CarInitialized?.Invoke(CarController);
        return CarController;
    }

    /// <summary>Hands the controls, the view and the car over between driving and walking.</summary>
    public void TriggerDrivingInteractions(bool isOn)
    {
        var controls = MainManager.Instance.UIManager.MainscreenPanel.InteractionPanel;
        CarCamera?.GameObject.Active = isOn;
        controls.HideInteractableUI();
        if (isOn)
        {
            controls.OnInteractionAvailable(InteractionTypes.Exit, null);
            controls.MovementJoystick.Active = true;
            controls.BreakPedalButton?.Button.Active = true;
            controls.GasPedalButton?.Button.Active = true;
            controls.MovementJoystick.Axes = JoystickAxes.Horizontal;
            Player.Active = false;
        }
        else
        {
            controls.OnInteractionUnavailable(InteractionTypes.Exit);
            controls.ShowPlayerControls();
            controls.MovementJoystick.Axes = JoystickAxes.Both;
            if (CarController is { } car)
            {
                var beside = car.GameObject.WorldPose.Apply(LeaveCarOffset with { Y = 0 }) + Vector3.Up * LeaveCarOffset.Y;
                Player.Position = beside;
                Player.EulerAngles = new Vector3(0, car.GameObject.EulerAngles.Y, 0);
            }

            Player.Active = true;
            CarController?.StopCar();
        }

        CarController?.Enabled = isOn;
        IsDriving = isOn;
    }

    public void OnPhysicsStep()
    {
        if (IsDriving)
            HandleCarFlip();
    }

    public void OnFrame()
    {
        // The seat's key works the offer on show: out while driving, in while the car is in view. At the exit the key is
        // the way home's.
        if (!App.Input.WasPressed(SeatKey) || CarController is not { } car || homewardOffered)
            return;

        if (IsDriving)
            Hub.OnInteractUp(InteractionTypes.Exit);
        else if (Hub.CurrentInteraction is null && Hub.PlayerInteractions.CurrentInteractable == car.Car)
            Hub.OnInteractUp(InteractionTypes.Drive);
    }

    public void OnLateFrame()
    {
        var hud = MainManager.Instance.UIManager.MainscreenPanel;
        homewardOffered = hud.ReturnToRustvaleButton is { GameObject.IsActiveInScene: true };

        // Whatever went out of reach as the player got in took the buttons away with it; the way out stays on offer.
        if (IsDriving && !homewardOffered && !hud.InteractionPanel.Offers(InteractionTypes.Exit))
            hud.InteractionPanel.OnInteractionAvailable(InteractionTypes.Exit, null);
    }

    /// <summary>Back to the start with the car, and into it if the player was walking.</summary>
    public void OnCarUnstuck()
    {
        if (CarController is not { } car)
            return;

        if (!IsDriving)
        {
            Hub.ClearInteractionIfAny();
            Hub.ForceInteraction(InteractionTypes.Drive, car.Car);
        }

        car.GameObject.SetPositionAndRotation(CarSpawn.Position, CarSpawn.Rotation);
    }

    public void HandleCarFlip()
    {
        UnflipRequired = CarController is { } car && car.GroundedTrigger.ObjectsInside().Count == 0;
        if (UnflipRequired && unflipCountdownCoroutine is not { IsRunning: true } && unflipCoroutine is not { IsRunning: true })
            unflipCountdownCoroutine = StartRoutine(UnflipCountdownCoroutine());
    }

    private IEnumerable<Wait> UnflipCountdownCoroutine()
    {
        yield return Wait.Seconds(1);

        var panel = MainManager.Instance.UIManager.MainscreenPanel;
        for (var t = 0f; t < 1 && UnflipRequired;)
        {
            t += Time.Delta / UnflipDelay;
            panel.TriggerInfoTextVisibility(((int)(UnflipDelay + 1 - UnflipDelay * t)).ToString(CultureInfo.InvariantCulture), MessageColors.Confirmation, 1);
            yield return Wait.NextFrame;
        }

        panel.TriggerInfoTextVisibility("", MessageColors.Confirmation, 0);
        unflipCountdownCoroutine = null;
        if (UnflipRequired)
            unflipCoroutine = StartRoutine(UnflipCoroutine());
    }

    private IEnumerable<Wait> UnflipCoroutine()
    {
        unflipCountdownCoroutine?.Stop();
        unflipCountdownCoroutine = null;
        if (CarController is not { } car)
            yield break;

        var start = car.GameObject.EulerAngles;
        var target = new Vector3(0, start.Y, 0);
        for (var t = 0f; t < 1;)
        {
            t += Time.Delta / UnflipDuration;
            var k = UnflipCurve.EvaluateClamped(t);
            car.GameObject.EulerAngles = start + (target - start) * k;
            yield return Wait.NextFrame;
        }
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type == InteractionTypes.Drive)
        {
            CarEntered?.Invoke();
            TriggerDrivingInteractions(true);
        }
        else if (type == InteractionTypes.Exit && IsDriving)
        {
            TriggerDrivingInteractions(false);
            CarLeft?.Invoke();
        }
    }
}
