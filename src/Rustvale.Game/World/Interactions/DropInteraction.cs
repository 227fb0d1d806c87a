namespace Rustvale.Game.World.Interactions;

/// <summary>Lets go of the carried object. The carry's own stop does that, so this does nothing itself.</summary>
public sealed class DropInteraction : Interaction
{
    public override void StartInteraction(Interactable? interactable) { }
}
