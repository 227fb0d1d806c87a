using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.UI.Controls;

/// <summary>
/// The display's layer of controls: the movement stick, the look pad with its crosshair, the stick that turns what is
/// carried, the jump button and the two buttons of what can be done to the thing in view, and in the crane's cabin its
/// two sticks and its magnet and exit buttons. The interaction hub tells it what is on offer, and it shows and hides its
/// controls to match.
/// </summary>
public sealed class InteractionPanel : Component, IFrameStep
{
    public event Action? JumpClicked;
    public event Action<InteractionTypes>? InteractDown;
    public event Action<InteractionTypes>? InteractUp;

    public required InteractButton InteractButton { get; init; }
    public required InteractButton SecondInteractButton { get; init; }
    public required Button JumpButton { get; init; }

    /// <summary>The crosshair in the middle of the screen.</summary>
    public required Widget Cursor { get; init; }

    /// <summary>The look pad: the area that takes the drags and taps on the world.</summary>
    public required Widget RotationScreen { get; init; }

    public required Joystick MovementJoystick { get; init; }
    public required Joystick RotationJoystick { get; init; }

    /// <summary>The crane's left stick turns the arm and runs the trolley; its right one lowers and raises the magnet.</summary>
    public required Joystick TowerCraneLeftJoystick { get; init; }

    public required Joystick TowerCraneRightJoystick { get; init; }
    public required Button TowerCraneMagnetButton { get; init; }
    public required Button ExitCraneButton { get; init; }

    // The keys of the crane's buttons, which work them only while they are shown.
    public Key MagnetKey { get; init; } = Key.Space;
    public Key ExitCraneKey { get; init; } = Key.Q;

    /// <summary>The two places where the interaction buttons can sit.</summary>
    public required Widget RightInteractionButtonsContainer { get; init; }

    public required Widget BottomInteractionButtonsContainer { get; init; }

    public IReadOnlyList<InteractionVisuals> CustomInteractionVisuals { get; init; } = [];

    /// <summary>A car's pedals, in a scene that has a car: they work while held, as the arrows or W and S do.</summary>
    public InteractButton? BreakPedalButton { get; init; }

    public InteractButton? GasPedalButton { get; init; }

    /// <summary>Puts a type on a free button: the first, unless that is taken.</summary>
    public void OnInteractionAvailable(InteractionTypes interactionType, Interactable? interactable)
    {
        var button = InteractButton.Button.GameObject.IsActiveInScene ? SecondInteractButton : InteractButton;
        var visuals = CustomInteractionVisuals.FirstOrDefault(each => each.InteractionType == interactionType);
        button.SetupButton(interactionType, type => InteractUp?.Invoke(type), type => InteractDown?.Invoke(type), visuals);
    }

    /// <summary>Whether a button on show offers the type.</summary>
    public bool Offers(InteractionTypes interactionType) =>
        ((InteractButton[])[InteractButton, SecondInteractButton]).Any(each =>
            each.Button.Active && each.InteractionType == interactionType);

    public void OnInteractionUnavailable(InteractionTypes interactionType)
    {
        if (interactionType == InteractionTypes.Drop)
        {
            RotationJoystick.Release();
            RotationJoystick.Active = false;
        }

        HideInteractionButtons();
    }

    public void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType == InteractionTypes.Move)
            RotationJoystick.Active = true;
        else if (interactionType == InteractionTypes.Enter && interactable is TowerCrane)
            ShowCraneControls(true);

        HideInteractionButtons();
    }

    /// <summary>Hides every stick, pedal and button, and the look pad with its crosshair, for a change of seat.</summary>
    public void HideInteractableUI()
    {
        foreach (var stick in (Joystick[])[MovementJoystick, RotationJoystick, TowerCraneLeftJoystick])
        {
            stick.Release();
            stick.Active = false;
        }

        BreakPedalButton?.Button.Active = false;
        GasPedalButton?.Button.Active = false;
        RotationScreen.Active = Cursor.Active = JumpButton.Active = false;
        TowerCraneMagnetButton.Active = ExitCraneButton.Active = false;
    }

    /// <summary>Shows what the player walks and looks with.</summary>
    public void ShowPlayerControls() =>
        MovementJoystick.Active = JumpButton.Active = RotationScreen.Active = Cursor.Active = true;

    public void SetRightInteractionButtons() => MoveInteractionButtons(RightInteractionButtonsContainer);

    public void SetBottomInteractionButtons() => MoveInteractionButtons(BottomInteractionButtonsContainer);

    public void OnFrame()
    {
        Press(TowerCraneMagnetButton, MagnetKey);
        Press(ExitCraneButton, ExitCraneKey);
    }

    protected override void OnStart()
    {
        JumpButton.PointerDown += _ => JumpClicked?.Invoke();
        ExitCraneButton.Clicked += () => ShowCraneControls(false);
    }

    private void Press(Button button, Key key)
    {
        if (!button.IsRunning)
            return;

        button.LooksPressed = App.Input.IsHeld(key);
        if (App.Input.WasPressed(key))
            button.Click();
    }

    // The walking controls give way to the crane's, and come back when the player climbs down.
    private void ShowCraneControls(bool isOn)
    {
        MovementJoystick.Release();
        TowerCraneLeftJoystick.Release();
        TowerCraneRightJoystick.Release();
        MovementJoystick.Active = JumpButton.Active = !isOn;
        TowerCraneLeftJoystick.Active = TowerCraneRightJoystick.Active = isOn;
        TowerCraneMagnetButton.Active = ExitCraneButton.Active = isOn;
    }

    private void HideInteractionButtons()
    {
        InteractButton.HideButton();
        SecondInteractButton.HideButton();
    }

    private void MoveInteractionButtons(Widget container)
    {
        container.Add(InteractButton.Button);
        container.Add(SecondInteractButton.Button);
    }
}
