using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.UI.Controls;

/// <summary>
/// The display's layer of controls: the movement stick, the look pad with its crosshair, the stick that turns what is
/// carried, the jump button and the two buttons of what can be done to the thing in view. The interaction hub tells it
/// what is on offer, and it shows and hides its controls to match.
/// </summary>
public sealed class InteractionPanel : Component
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

    /// <summary>The two places where the interaction buttons can sit.</summary>
    public required Widget RightInteractionButtonsContainer { get; init; }

    public required Widget BottomInteractionButtonsContainer { get; init; }

    public IReadOnlyList<InteractionVisuals> CustomInteractionVisuals { get; init; } = [];

    /// <summary>Puts a type on a free button: the first, unless that is taken.</summary>
    public void OnInteractionAvailable(InteractionTypes interactionType, Interactable interactable)
    {
        var button = InteractButton.Button.GameObject.IsActiveInScene ? SecondInteractButton : InteractButton;
        var visuals = CustomInteractionVisuals.FirstOrDefault(each => each.InteractionType == interactionType);
        button.SetupButton(interactionType, type => InteractUp?.Invoke(type), type => InteractDown?.Invoke(type), visuals);
    }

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

        HideInteractionButtons();
    }

    /// <summary>Shows what the player walks and looks with.</summary>
    public void ShowPlayerControls() =>
        MovementJoystick.Active = JumpButton.Active = RotationScreen.Active = Cursor.Active = true;

    public void SetRightInteractionButtons() => MoveInteractionButtons(RightInteractionButtonsContainer);

    public void SetBottomInteractionButtons() => MoveInteractionButtons(BottomInteractionButtonsContainer);

    protected override void OnStart() => JumpButton.PointerDown += _ => JumpClicked?.Invoke();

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
