using Rustvale.Game.Framework;

namespace Rustvale.Game.Progression.Travel;

// The driving scene's side of a trip.
public sealed partial class TravelManager
{
    /// <summary>
    /// Fills the trunk of the car just put down with what the trip brought along. The key stays: it follows the trunk
    /// until the yard's next load takes it into the warehouse.
    /// </summary>
    public void OnCarSceneLoaded()
    {
        if (MainManager.Instance.TrunkManager is not { } trunk)
            return;

        foreach (var record in ReadTrunk())
            trunk.AddToTrunk(record);
    }
}
