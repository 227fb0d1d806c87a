/*
 * Hands the station in view to PlayerEquipment to take the tool back; any other target merely
 * becomes current.
 */
using Rustvale.Game.Player.Equipment;

namespace Rustvale.Game.World.Interactions;

/// <summary>Puts the tool in hand back on its rack.</summary>
public sealed class UnequipInteraction : Interaction
{
    public required PlayerEquipment PlayerEquipment { get; init; }

    public Station? CurrentStation { get; private set; }

    public override void StartInteraction(Interactable? interactable)
    {
        base.StartInteraction(interactable);
        if (interactable is not Station station)
            return;

        // Still set after the interaction stops, as the base clears only its own target.
        CurrentStation = station;
        PlayerEquipment.UnequipTool(station);
    }
}
