using Rustvale.Game.Economy;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Melting;
using Rustvale.Game.Machines.Pressing;
using Rustvale.Game.Persistence;
using Rustvale.Game.UI;

namespace Rustvale.Game.World;

// Hurrying what runs on the wall clock: the shutting of a cargo container, the truck's next delivery, the press's bale
// and a melt.
public sealed partial class InteractionsManager
{
    private const double SPEED_UP_SHARE = 0.5;
    private const string TOO_MANY_INTERACTABLES_TERM = "TooManyInteractables";
    private const float TOO_MANY_INTERACTABLES_SECONDS = 3;

    /// <summary>Where each kind of timed thing keeps its end in its record, and how it takes over a new one.</summary>
    private static (Func<SavableGameObjectData, long> Get, Action<SavableGameObjectData, long> Set, Action ReRead)? TimerOf(
        Interactable thing) => thing.ItemType switch
        {
            ItemTypes.Cargo when thing is Cargo cargo =>
                (record => record.ClosingTime, (record, time) => record.ClosingTime = time, cargo.SpeedUpClosing),
            ItemTypes.Truck when MainManager.Instance.TruckManager is { } trucks =>
                (record => record.DeliveryTime, (record, time) => record.DeliveryTime = time, trucks.SpeedUpDelivery),
            ItemTypes.Scrappress when thing is Scrappress press => (record => record.CompressionFinishTime,
                (record, time) => record.CompressionFinishTime = time, press.SpeedUpCompressing),
            ItemTypes.MeltingPot when thing is MeltingPot pot =>
                (record => record.MeltingFinishTime, (record, time) => record.MeltingFinishTime = time, pot.SpeedUpMelting),
            _ => null,
        };

    /// <summary>
    /// Offers to hurry what the player looks at. Emeralds end the wait at once; a video halves what was left of it when the
    /// offer was made. Neither is paid for once the wait is over, and a wait that was ended meanwhile by other means is
    /// not shortened from its old end.
    /// </summary>
    private void OnSpeedUpInteraction(Interactable? thing)
    {
        var main = MainManager.Instance;
        if (thing is null || main.UIManager.MainscreenPanel.SpeedUpPanel is not { } panel)
            return;

        // A load more would crowd a yard that is already full.
        if (thing.ItemType == ItemTypes.Truck && main.RespawnManager is { CanSpawnNewInteractables: false })
        {
            main.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
                App.Localiser.Translate(TOO_MANY_INTERACTABLES_TERM), MessageColors.Error, TOO_MANY_INTERACTABLES_SECONDS);
            return;
        }

        var timer = TimerOf(thing);
        var record = thing.SavableGameObjectData;
        var offeredEnd = record is null || timer is null ? 0 : timer.Value.Get(record);
        var halved = Halved(offeredEnd);

        panel.EmeraldClicked = () =>
        {
            if (timer is not { } running || record is null || PackedDate.Unpack(running.Get(record)) <= PackedDate.Now)
            {
                PlayerInteractions.RefreshInteractions();
                return;
            }

            if (main.CashManager.CurrentEmeralds < thing.SpeedUpEmeraldsCost)
            {
                Refusal.NotEnoughEmeralds();
                return;
            }

            main.CashManager.ChangeEmeraldsBy(-thing.SpeedUpEmeraldsCost);
            running.Set(record, PackedDate.Pack(PackedDate.Now));
            running.ReRead();
            PlayerInteractions.RefreshInteractions();
        };
        panel.WatchAdClicked = () => GlobalManagers.Get.AdsManager.ShowRewardedForTimeSkip(() =>
        {
            if (timer is { } running && record is not null && !thing.IsDestroyed)
            {
                var end = running.Get(record);
                var shorter = end == offeredEnd ? halved : Halved(end);
                if (PackedDate.Unpack(end) > PackedDate.Now)
                {
                    running.Set(record, PackedDate.Pack(shorter));
                    running.ReRead();
                }
            }

            PlayerInteractions.RefreshInteractions();
        });

        panel.OnSpeedUpClicked(thing.SpeedUpEmeraldsCost, App.Localiser.Translate(thing.ItemSO?.TranslationID ?? ""));
    }

    /// <summary>The moment halfway between now and the end, to the millisecond.</summary>
    private static DateTime Halved(long packedEnd)
    {
        var now = PackedDate.Now;
        var left = PackedDate.Unpack(packedEnd) - now;
        return left <= TimeSpan.Zero ? now : now.AddMilliseconds(Math.Round(left.TotalMilliseconds * SPEED_UP_SHARE));
    }
}
