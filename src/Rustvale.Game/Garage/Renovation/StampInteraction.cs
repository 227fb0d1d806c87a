using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Garage.Renovation;

/// <summary>
/// Works a step of a renovation with the tool in hand: the painter counts how much of the object shows the step's colour,
/// and once that is enough the step is done and so is this interaction.
/// </summary>
public class StampInteraction : Interaction
{
    public Renewable? Renewable { get; private set; }

    public override void StartInteraction(Interactable? interactable)
    {
        base.StartInteraction(interactable);
        Renewable = interactable?.GameObject.Find<Renewable>();
    }

    public override void OnStopInteraction()
    {
        base.OnStopInteraction();
        Renewable = null;
    }

    /// <summary>Records a count of painted texels, and finishes the step when it is enough. Says whether it did.</summary>
    public bool TryToFinishStamping(int pixelsPainted)
    {
        if (Renewable is not { } renewable)
            return false;

        renewable.PixelsPainted = pixelsPainted;
        if (!renewable.StepIsFinished())
            return false;

        renewable.FinishRenovationStep();
        FinishInteraction();
        return true;
    }
}

/// <summary>Scrubs the dirt off with the brush.</summary>
public sealed class WashInteraction : StampInteraction;

/// <summary>Takes the rust off down to bare metal with the grinder.</summary>
public sealed class GrindInteraction : StampInteraction;

/// <summary>Sprays a fresh coat on with the paint pistol.</summary>
public sealed class PaintInteraction : StampInteraction;
