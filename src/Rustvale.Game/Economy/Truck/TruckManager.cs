using Rustvale.Engine.Geometry;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;
using Rustvale.Game.World;
using Rustvale.Game.World.Helpers;

namespace Rustvale.Game.Economy.Truck;

/// <summary>
/// Once the player has bought the truck, it brings a load of junk at a fixed interval of real time and tips it out behind
/// itself. A board above it counts down to the next load. However long the player was away, they find one load.
/// </summary>
public sealed class TruckManager : Component
{
    public const int SECONDS_IN_MINUTE = 60;
    public const string TRASH_DELIVERED_NOTIFICATION = "TrashDeliveredNotification";

    /// <summary>How far behind the truck its load lands.</summary>
    private const float BEHIND = 5;

    /// <summary>How widely the load is strewn, and how much higher each piece starts than the one before.</summary>
    private const float SPREAD = 1.4f;

    private const float STACKING = .25f;

    private const float COUNTDOWN_SECONDS = 1;

    private int minutesPerSpawn = 60;
    private int objectsPerSpawn = 10;
    private Routine? waitRoutine;
    private Routine? countdownRoutine;
    private bool speedUpWhileSpawning;

    public float SpawnDelay { get; init; } = .2f;
    public float GrowDuration { get; init; } = Growth.DEFAULT_DURATION;

    public int MinutesPerSpawn { get => minutesPerSpawn; init => minutesPerSpawn = value; }
    public int ObjectsPerSpawn { get => objectsPerSpawn; init => objectsPerSpawn = value; }

    /// <summary>The ghost on the truck's bay, whose record tells whether the truck was bought.</summary>
    public required Interactable TruckStation { get; init; }

    /// <summary>The truck, whose record keeps the time of the next delivery.</summary>
    public required Interactable Truck { get; init; }

    public required TextBoard DeliveryTimeText { get; init; }

    public required IReadOnlyList<ItemSO> RandomlySpawnedItems { get; init; }

    /// <summary>A load is being tipped out.</summary>
    public bool Spawning { get; private set; }

    public DateTime DeliveryTime { get; private set; } = DateTime.MinValue;

    public bool TruckBought => TruckStation.SavableGameObject?.Data.Bought == true;

    /// <summary>Whole minutes until the next delivery, negative once it is due.</summary>
    public int MinutesToSpawn => (int)(DeliveryTime - PackedDate.Now).TotalMinutes;

    private SavableGameObjectData? TruckRecord => Truck.SavableGameObject?.Data;

    /// <summary>Takes effect with the next order. Deliveries are never less than a minute apart.</summary>
    public void SetTimePerDelivery(int value) => minutesPerSpawn = Math.Max(1, value);

    public void SetObjectsPerDelivery(int value) => objectsPerSpawn = value;

    /// <summary>Picks the cycle up from the saved delivery time, if the truck is the player's.</summary>
    public void OnGameLoaded()
    {
        if (TruckBought)
            HandleTruckObjectsSpawn();
    }

    /// <summary>Orders the next load for one interval from now.</summary>
    public void OrderTrash()
    {
        if (TruckRecord is not { } record)
            return;

        record.DeliveryTime = PackedDate.Pack(PackedDate.Now.AddMinutes(minutesPerSpawn));
        DeliveryTime = PackedDate.Unpack(record.DeliveryTime);
        StartWaiting();
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>
    /// Takes over a delivery time that a speed-up has written. What is paid for while a load is still coming out counts as
    /// soon as it is all out; the growing of what is out already goes on regardless.
    /// </summary>
    public void SpeedUpDelivery()
    {
        if (Spawning)
        {
            speedUpWhileSpawning = true;
            return;
        }

        waitRoutine?.Stop();
        countdownRoutine?.Stop();
        HandleTruckObjectsSpawn();
        countdownRoutine = StartRoutine(Countdown());
    }

    protected override void OnStart()
    {
        // The first load is ordered by the purchase itself, so that a purchase turned down or refused orders nothing.
        MainManager.Instance.BuyingManager?.StationBought += station =>
        {
            if (station == TruckStation)
                OrderTrash();
        };
        countdownRoutine = StartRoutine(Countdown());
    }

    /// <summary>Delivers if the time has come, which it has when it is now, and otherwise waits for it.</summary>
    private void HandleTruckObjectsSpawn()
    {
        if (TruckRecord is not { } record)
            return;

        DeliveryTime = PackedDate.Unpack(record.DeliveryTime);
        if (DeliveryTime > PackedDate.Now)
        {
            StartWaiting();
            return;
        }

        MainManager.Instance.UIManager.MainscreenPanel.IngameNotificationsPanel.EnqueueNotification(TRASH_DELIVERED_NOTIFICATION);
        StartRoutine(Unload());
        OrderTrash();
    }

    // There is only ever one wait, so that no order is delivered twice.
    private void StartWaiting()
    {
        waitRoutine?.Stop();
        waitRoutine = StartRoutine(HandleNextDelivery());
    }

    private IEnumerable<Wait> HandleNextDelivery()
    {
        var left = DeliveryTime - PackedDate.Now;
        // A wait of at least a frame keeps the check from running inside the order that started this wait.
        yield return left > TimeSpan.Zero ? Wait.Seconds((float)left.TotalSeconds + 1) : Wait.NextFrame;
        waitRoutine = null;
        HandleTruckObjectsSpawn();
    }

    private IEnumerable<Wait> Unload()
    {
        Truck.LockInteraction(InteractionTypes.SpeedUp);
        Spawning = true;
        var behind = Truck.GameObject.Position - Truck.GameObject.Forward * BEHIND;
        for (var i = 0; i < objectsPerSpawn && RandomlySpawnedItems.Count > 0; i++)
        {
            var item = RandomlySpawnedItems[App.Random.Next(RandomlySpawnedItems.Count)];
            var angle = App.Random.NextSingle() * MathF.Tau;
            var offset = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (SPREAD * MathF.Sqrt(App.Random.NextSingle()));
            var place = behind + offset + Vector3.Up * (STACKING * (i + 1));
            if (MainManager.Instance.InteractablesManager.Create(item, place, Quaternion.Identity) is { } made)
                Growth.Start(this, made, Growth.Hold.Body, GrowDuration);
            yield return Wait.Seconds(SpawnDelay);
        }

        Spawning = false;
        Truck.UnlockInteraction(InteractionTypes.SpeedUp);
        if (speedUpWhileSpawning)
        {
            speedUpWhileSpawning = false;
            SpeedUpDelivery();
        }
    }

    private IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            var left = DeliveryTime - PackedDate.Now;
            DeliveryTimeText.IsShown = left > TimeSpan.Zero;
            if (left > TimeSpan.Zero)
                DeliveryTimeText.Text = TimeFormatter.GetFormattedTime(left);
            yield return Wait.Seconds(COUNTDOWN_SECONDS);
        }
    }
}
