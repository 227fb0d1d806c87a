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
    // What the "next in" column says where a wait of no time would read as a clock stopped at zero.
    public const string ALL_THERE_TERM = "BoardAllThere";
    public const string NOT_BOUGHT_TERM = "BoardNotBought";
    public const string ANY_MOMENT_TERM = "BoardAnyMoment";
    public const string READY_TERM = "BoardReady";

    private static MainManager Main => MainManager.Instance;

    /// <summary>
    /// Fills the board from the yard as it stands and opens it. A wait that is over says so in words: every heap standing,
    /// one due, the truck not bought or due, fresh junk ready for when the yard runs low.
    /// </summary>
    public void InitializeBoard()
    {
        var main = Main;
        var respawn = main.RespawnManager;
        var truck = main.TruckManager;
        var info = new SpawningInfo(
            Interval(ItemTypes.MetalPile), Next(ItemTypes.MetalPile),
            Interval(ItemTypes.TrashStack), Next(ItemTypes.TrashStack),
            TimeFormatter.GetLetteredTime(truck?.MinutesPerSpawn ?? 0),
            truck is { TruckBought: true } ? Left(truck.MinutesToSpawn, ANY_MOMENT_TERM) : Translate(NOT_BOUGHT_TERM),
            TimeFormatter.GetLetteredTime(respawn?.MassSpawnMinutesCooldown ?? 0),
            Left(respawn?.GetMassSpawnCooldownLeft() ?? 0, READY_TERM));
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

    // The soonest of the used-up heaps of a kind.
    private string Next(ItemTypes type)
    {
        var now = App.Clock.GetUtcNow().LocalDateTime;
        var waits = Main.InteractablesManager.AllInteractables
            .Where(each => each.ItemType == type && !each.GameObject.IsActiveInScene)
            .Select(each => (int)(PackedDate.Unpack(each.SavableGameObjectData?.RespawnDate ?? 0) - now).TotalMinutes)
            .ToList();
        return waits.Count == 0 ? Translate(ALL_THERE_TERM) : Left(waits.Min(), ANY_MOMENT_TERM);
    }

    private string Left(int minutes, string overTerm) => minutes > 0 ? TimeFormatter.GetLetteredTime(minutes) : Translate(overTerm);

    private string Translate(string term) => App.Localiser.Translate(term);

    private void OnInteractionStarted(Interaction? interaction, InteractionTypes type, Interactable? interactable)
    {
        if (type != InteractionTypes.Interact || interactable is not { ItemType: ItemTypes.InfoBoard })
            return;

        interaction?.FinishInteraction();
        InitializeBoard();
    }
}
