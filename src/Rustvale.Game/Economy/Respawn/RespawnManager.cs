using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;
using Rustvale.Game.World.Interactions;

namespace Rustvale.Game.Economy.Respawn;

/// <summary>
/// Keeps the yard stocked with junk. Trash stacks and metal piles that are used up grow back where they stood after their
/// time, also while the game is closed; and when the yard runs low, picking something up scatters a batch of fresh junk
/// over the yard, at most once a cooldown.
/// </summary>
public sealed class RespawnManager : Component
{
    public const int SECONDS_IN_MINUTE = 60;

    /// <summary>Where older games kept the date of the last fresh batch.</summary>
    public const string LAST_MASS_RESPAWN_DATE_PREF = "LastMassRespawnDate";

    public const string TRASH_STACKS_RESPAWNED_NOTIFICATION = "TrashStacksRespawnedNotification";
    public const string METAL_PILES_RESPAWNED_NOTIFICATION = "MetalPilesRespawnedNotification";

    private readonly List<ItemMultiplier> itemMultipliers = [];
    private List<Interactable> respawnables = [];
    private bool spawning;

    public required SavableRespawn SavableRespawn { get; init; }

    /// <summary>The seconds a thing takes to grow from nothing to its size.</summary>
    public float GrowDuration { get; init; } = Growth.DEFAULT_DURATION;

    /// <summary>A fresh batch comes only while the yard holds fewer things than this.</summary>
    public int MinimumInteractablesOnMap { get; init; } = 200;

    public int MaximumInteractablesOnMap { get; init; } = 600;
    public int MassSpawnItemsAmount { get; init; } = 150;

    /// <summary>The minutes between two fresh batches, which an upgrade shortens.</summary>
    public int MassSpawnInterval => MassSpawnMinutesCooldown;

    public int MassSpawnMinutesCooldown { get; set; } = 720;

    public IReadOnlyList<Area> SpawnAreas { get; init; } = [];
    public IReadOnlyList<ItemSO> MassSpawnedItems { get; init; } = [];

    public IReadOnlyList<ItemMultiplier> ItemMultipliers { get => itemMultipliers; init => itemMultipliers = [.. value]; }

    public DateTime LastMassSpawnDate
    {
        get => SavableRespawn.LastMassSpawnDate;
        set
        {
            SavableRespawn.LastMassSpawnDate = value;
            MainManager.Instance.SavableDataManager.SpeedUpSave();
        }
    }

    /// <summary>Whether the yard has room for more things, which the speeding up of a delivery asks.</summary>
    public bool CanSpawnNewInteractables =>
        MainManager.Instance.InteractablesManager.ExistingInteractables.Count < MaximumInteractablesOnMap;

    /// <summary>The respawnable things of the scene, hidden ones included.</summary>
    public IReadOnlyList<Interactable> Respawnables => respawnables;

    private DateTime Now => App.Clock.GetUtcNow().LocalDateTime;

    public void SetMassSpawnCooldown(int value) => MassSpawnMinutesCooldown = value;

    /// <summary>The minutes until the next fresh batch may come; below zero once it may.</summary>
    public int GetMassSpawnCooldownLeft() => MassSpawnMinutesCooldown - (int)MinutesSinceMassSpawn();

    /// <summary>The minutes a thing takes to come back: its item's time, by the factor of its kind, half to even.</summary>
    public int GetRespawnInterval(Interactable interactable)
    {
        var factor = itemMultipliers.Find(each => each.ItemType == interactable.ItemType)?.Multiplier ?? 1;
        return (int)MathF.Round((interactable.ItemSO?.RespawnDurationInMinutes ?? 0) * factor);
    }

    public void SetItemMultiplier(ItemTypes itemType, float value)
    {
        if (itemMultipliers.Find(each => each.ItemType == itemType) is { } found)
            found.Multiplier = value;
        else
            itemMultipliers.Add(new ItemMultiplier(itemType, value));
    }

    public bool MassRespawnAvailable() => !spawning && MinutesSinceMassSpawn() > MassSpawnMinutesCooldown;

    /// <summary>Finds the respawnable things, and has those used up before the game was closed go on waiting.</summary>
    public void OnGameLoaded()
    {
        if (!SavableRespawn.Loaded && App.Preferences.Has(LAST_MASS_RESPAWN_DATE_PREF)
            && long.TryParse(App.Preferences.GetString(LAST_MASS_RESPAWN_DATE_PREF), out var packed))
        {
            SavableRespawn.LastMassSpawnDate = PackedDate.Unpack(packed);
        }

        respawnables = MainManager.Instance.InteractablesManager.AllInteractables
            .FindAll(each => each.SavableGameObject is { ItemSO.Respawnable: true });
        foreach (var respawnable in respawnables)
        {
            respawnable.DestroyedCallback += OnRespawnableDestroyed;
            if (!respawnable.Destroyed)
                continue;

            var due = PackedDate.Unpack(respawnable.SavableGameObjectData?.RespawnDate ?? 0);
            StartRoutine(Respawn(respawnable, (int)(due - Now).TotalSeconds));
        }
    }

    protected override void OnStart() => MainManager.Instance.InteractionsManager.InteractionStarted += OnInteractionStarted;

    private double MinutesSinceMassSpawn() => (Now - LastMassSpawnDate).TotalMinutes;

    private void OnRespawnableDestroyed(Interactable respawnable)
    {
        var minutes = GetRespawnInterval(respawnable);
        respawnable.SavableGameObjectData?.RespawnDate = PackedDate.Pack(Now.AddMinutes(minutes));

        var reminder = respawnable.ItemType switch
        {
            ItemTypes.MetalPile => NotificationType.MetalPilesRespawned,
            ItemTypes.TrashStack => NotificationType.TrashStacksRespawned,
            _ => NotificationType.None,
        };
        if (reminder != NotificationType.None)
            NotificationsManager.Instance.ScheduleNotificationType(reminder, App.Clock.GetLocalNow().AddMinutes(minutes));

        StartRoutine(Respawn(respawnable, minutes * SECONDS_IN_MINUTE));
    }

    private IEnumerable<Wait> Respawn(Interactable respawnable, int seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds + 1);
        if (!respawnable.IsAlive || !respawnable.Destroyed)
            yield break;

        respawnable.GameObject.LocalScale = respawnable.ItemSO?.Prefab?.Prototype.GameObject.LocalScale ?? Vector3.One;
        respawnable.GameObject.Active = true;
        var growth = Growth.Start(this, respawnable, Growth.Hold.Interactions, GrowDuration);
        yield return Wait.Until(() => !growth.IsRunning);
        respawnable.Destroyed = false;
        MainManager.Instance.SavableDataManager.SpeedUpSave();

        var notice = respawnable.ItemType switch
        {
            ItemTypes.TrashStack => TRASH_STACKS_RESPAWNED_NOTIFICATION,
            ItemTypes.MetalPile => METAL_PILES_RESPAWNED_NOTIFICATION,
            _ => null,
        };
        if (notice is not null && !respawnables.Exists(each => each.ItemType == respawnable.ItemType && each.Destroyed))
            MainManager.Instance.UIManager.MainscreenPanel.IngameNotificationsPanel.EnqueueNotification(notice);
    }

    // Picking something up is the moment to look whether the yard needs fresh junk.
    private void OnInteractionStarted(Interaction? interaction, InteractionTypes interactionType, Interactable? interactable)
    {
        if (interactionType != InteractionTypes.Move || !MassRespawnAvailable())
            return;

        LastMassSpawnDate = Now;
        if (MainManager.Instance.InteractablesManager.ExistingInteractables.Count >= MinimumInteractablesOnMap)
            return;

        spawning = true;
        StartRoutine(MassSpawn());
    }

    private IEnumerable<Wait> MassSpawn()
    {
        for (var i = 0; i < MassSpawnItemsAmount && MassSpawnedItems.Count > 0 && SpawnAreas.Count > 0; i++)
        {
            var item = MassSpawnedItems[App.Random.Next(MassSpawnedItems.Count)];
            var area = SpawnAreas[App.Random.Next(SpawnAreas.Count)];
            var angles = new Vector3(App.Random.Next(360), App.Random.Next(360), App.Random.Next(360));
            var made = MainManager.Instance.InteractablesManager.Create(item, area.GetRandomAreaPoint(App.Random), angles);
            if (made is null)
                continue;

            made.LockAllInteractions();
            var growth = Growth.Start(this, made, Growth.Hold.Body, GrowDuration);
            yield return Wait.Until(() => !growth.IsRunning);
            if (made.IsAlive)
                made.UnlockAllInteractions();
        }

        spawning = false;
    }
}
