using Rustvale.Engine;

namespace Rustvale.Game.World.Interactions;

/// <summary>Pushes the carried object away from the camera, harder the further out it is held.</summary>
public sealed class ThrowInteraction : Interaction
{
    /// <summary>The charge of the throw, which the power bar sweeps and every throw of the running game shares.</summary>
    public static float PowerScale
    {
        get => Charge.Scale;
        set => Charge.Scale = value;
    }

    public float ThrowPower { get; init; } = 5;

    private static ThrowCharge Charge
    {
        get
        {
            var registry = Application.Current.Registry;
            if (registry.Find<ThrowCharge>() is not { } charge)
                registry.Set(charge = new ThrowCharge());
            return charge;
        }
    }

    // A throw stores no target: it never needs a physics step, and it ends at once or with the carry that it closes.
    public override void StartInteraction(Interactable? interactable)
    {
        if (interactable?.Rigidbody is not { } body || App.Stage.MainCamera is not { } camera)
            return;

        body.AddForce((interactable.GameObject.Position - camera.GameObject.Position) * ThrowPower * PowerScale);
    }

    private sealed class ThrowCharge
    {
        public float Scale { get; set; } = 1;
    }
}
