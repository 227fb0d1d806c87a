using Rustvale.Engine.Scenes;

namespace Rustvale.Game.World.Interactions;

/// <summary>Carries an object in front of the camera, pulling it towards the hold point faster the further off it is.</summary>
public sealed class MoveInteraction : Interaction
{
    private Layer lastInteractableLayer;

    public required GameObject CameraTransform { get; init; }

    /// <summary>How quickly the object closes on the hold point: its speed per metre of distance.</summary>
    public float ObjectsMovingSpeed { get; init; } = 10;

    public override void StartInteraction(Interactable? interactable)
    {
        if (interactable is not null)
        {
            interactable.IsHeld = true;
            lastInteractableLayer = interactable.GameObject.Layer;
            interactable.GameObject.Layer = GameLayers.Moving;
        }

        base.StartInteraction(interactable);
    }

    public override void HandleInteraction()
    {
        if (Interactable?.Rigidbody is not { } body)
            return;

        var holdPoint = CameraTransform.Position + CameraTransform.Forward * Interactable.OffsetMultiplier;

        // Aimed at the hold point from where it is, the object could be pulled through a wall between the two.
        var target = body.ClampTarget(holdPoint);
        body.Velocity = (target - Interactable.GameObject.Position) * ObjectsMovingSpeed;
        body.HasGravity = false;
    }

    public override void OnStopInteraction()
    {
        if (Interactable.IsAlive)
        {
            Interactable.IsHeld = false;
            Interactable.GameObject.Layer = lastInteractableLayer;
            Interactable.Rigidbody?.HasGravity = true;
        }

        base.OnStopInteraction();
    }
}
