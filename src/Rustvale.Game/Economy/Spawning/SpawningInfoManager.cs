using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Economy.Spawning;

/// <summary>The yard's info board: how often heaps, the truck and fresh junk come, and how long until they do.</summary>
public sealed class SpawningInfoManager : Component
{
    private static MainManager Main => MainManager.Instance;

    /// <summary>Fills the board from the yard as it stands and opens it. No time is ever shown below nothing.</summary>
    public void InitializeBoard()
    {
        var main = Main;
        var respawn = main.RespawnManager;
        var truck = main.TruckManager;
        var info = new SpawningInfo(
            Interval(ItemTypes.MetalPile), Next(ItemTypes.MetalPile),
            Interval(ItemTypes.TrashStack), Next(ItemTypes.TrashStack),
            TimeFormatter.GetLetteredTime(truck?.MinutesPerSpawn ?? 0),
            TimeFormatter.GetLetteredTime(truck is { TruckBought: true, MinutesToSpawn: >= 0 } ? truck.MinutesToSpawn : 0),
            TimeFormatter.GetLetteredTime(respawn?.MassSpawnMinutesCooldown ?? 0),
            TimeFormatter.GetLetteredTime(respawn?.GetMassSpawnCooldownLeft() ?? 0));
        if (main.UIManager.MainscreenPanel.SpawningBoardPanel is { } board)
        {
            board.UpdateInfo(info);
            board.Open();
        }
    }

    protected override void OnStart() => Main.InteractionsManager.InteractionStarted += OnInteractionStarted;

    private static string Interval(ItemTypes type)
    {
        var first = Main.InteractablesManager.AllInteractables.Find(each => each.ItemType == type);
        return TimeFormatter.GetLetteredTime(first is null || Main.RespawnManager is not { } respawn ? 0 : respawn.GetRespawnInterval(first));
    }

    // The soonest of the used-up heaps of a kind; none used up is 0.
    private string Next(ItemTypes type)
    {
        var now = App.Clock.GetUtcNow().LocalDateTime;
        var waits = Main.InteractablesManager.AllInteractables
            .Where(each => each.ItemType == type && !each.GameObject.IsActiveInScene)
            .Select(each => (int)(PackedDate.Unpack(each.SavableGameObjectData?.RespawnDate ?? 0) - now).TotalMinutes)
            .ToList();
        return TimeFormatter.GetLetteredTime(waits.Count == 0 ? 0 : waits.Min());
    }

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Interact || interactable is not { ItemType: ItemTypes.InfoBoard })
            return;

        interaction?.FinishInteraction();
        InitializeBoard();
    }
}
