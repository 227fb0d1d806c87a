using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.World.Interactions;

/// <summary>Takes the tool from the rack in view into the player's hands.</summary>
public sealed class EquipInteraction : Interaction
{
    public required PlayerEquipment PlayerEquipment { get; init; }

    public Station? CurrentStation { get; private set; }

    public override void StartInteraction(Interactable? interactable)
    {
        base.StartInteraction(interactable);
        if (interactable is not Station station)
            return;

        CurrentStation = station;
        PlayerEquipment.EquipTool(station);
    }
}
