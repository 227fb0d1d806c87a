using Rustvale.Engine;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Player;

/// <summary>Turns the object that the player carries, about its own middle.</summary>
public sealed class ObjectRotation : Component
{
    private bool rotating;

    /// <summary>Raised on every frame with rotation input while something is held.</summary>
    public event Action? ObjectRotating;

    public GameObject? HeldObject { get; private set; }

    public void SetupHeldObject(GameObject? heldObject) => HeldObject = heldObject;

    /// <summary>Turns the object by so many degrees: X about the vertical, Y about the line across the view.</summary>
    public void UpdateRotation(Vector2 rotationVelocity)
    {
        if (!HeldObject.IsAlive || rotationVelocity.Length() <= 0.01f)
        {
            rotating = false;
            return;
        }

        ObjectRotating?.Invoke();

        // The first frame of a gesture only takes it up, so that a touch landing on the stick does not jolt the object.
        if (rotating)
        {
            var perStep = Time.PhysicsStep / GameTime.USUAL_PHYSICS_STEP;
            var across = Vector3.Cross(HeldObject.Position - GameObject.Position, GameObject.Up);
            if (across.Length() > 1e-5f)
                HeldObject.Rotate(Vector3.Normalize(across), rotationVelocity.Y * perStep);
            HeldObject.Rotate(Vector3.Up, rotationVelocity.X * perStep);
        }

        rotating = true;
    }
}
