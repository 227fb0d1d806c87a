using System.Globalization;
using Rustvale.Engine.Input;
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.Services.Analytics;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Gifts;
using Rustvale.Game.World;

namespace Rustvale.Game.Economy.Gifts;

/// <summary>
/// The calendar of daily gifts in the shop window: which day it is, which gift is next and how every card stands, and
/// paying out a claimed gift. Days are whole 24-hour periods from the calendar's first day. A missed day, or the end of
/// the calendar, starts it over from its first gift.
/// </summary>
public sealed class DailyGiftManager : Component, IFrameStep
{
    public const string FIRST_DAY_DATE_KEY = "FirstDayDate";
    public const string LAST_REWARD_INDEX_KEY = "LastRewardIndex";
    public const string FREE_CONTAINERS_AMOUNT_KEY = "FreeContainersAmount";
    public const string GIFT_CLAIMED_EVENT = "daily_gift_claimed";
    public const string GIFT_INDEX_PARAM = "giftIndex";
    public const string BLUEPRINT_GIFT_TERM = "GiftBlueprintFound";
    private const float BLUEPRINT_MESSAGE_SECONDS = 4;

    /// <summary>Starts the calendar over, in a development build only.</summary>
    public Key ResetKey { get; init; } = Key.Digit7;

    /// <summary>The blueprint that a gift revealed.</summary>
    public event Action<BlueprintModel>? BlueprintGiftReceived;

    public required SavableDailyGifts SavableDailyGifts { get; init; }

    /// <summary>The calendar, in day order: the n-th gift is for day n.</summary>
    public required IReadOnlyList<DailyGift> DailyGifts { get; init; }

    /// <summary>Aligned with the calendar: each entry stands in for a blueprint day when no blueprint is left to give.</summary>
    public required IReadOnlyList<DailyGift> SecondaryDailyGifts { get; init; }

    public DailyGift? NextDailyGift { get; private set; }

    public int DaysInGame { get; private set; }

    public DateTime FirstDayGiftDate { get => SavableDailyGifts.FirstDayGiftDate; set => SavableDailyGifts.FirstDayGiftDate = value; }
    public int LastRewardIndex { get => SavableDailyGifts.LastRewardIndex; set => SavableDailyGifts.LastRewardIndex = value; }

    public int FreeContainersAmount
    {
        get => SavableDailyGifts.FreeContainersAmount;
        set => SavableDailyGifts.FreeContainersAmount = value;
    }

    /// <summary>
    /// The blueprints that gifts can still give: those still hidden that gifts may reveal, in crafting order, judged now,
    /// so that one found meanwhile in another way is never given again.
    /// </summary>
    public List<BlueprintModel> DailyGiftBlueprints =>
        MainManager.Instance.CraftingManager?.Blueprints
            .Where(model => model.CurrentState == BlueprintState.Hidden
                && model.BlueprintSO.BlueprintGatherTypes.Contains(BlueprintGatherType.DailyReward))
            .ToList() ?? [];

    private static ShopPanel? Panel => MainManager.Instance.UIManager.MainscreenPanel.ShopPanel;

    private static DateTime Now => PackedDate.Now;

    /// <summary>The load step: the calendar from the save, or from an older game's preferences, then today's strip.</summary>
    public void OnGameLoaded()
    {
        var preferences = App.Preferences;
        if (!SavableDailyGifts.Loaded)
        {
            FirstDayGiftDate = preferences.Has(FIRST_DAY_DATE_KEY) ? GetDateFromPrefs(FIRST_DAY_DATE_KEY, 0) : DateTime.MinValue;
            LastRewardIndex = preferences.GetInt(LAST_REWARD_INDEX_KEY, -1);
            FreeContainersAmount = preferences.GetInt(FREE_CONTAINERS_AMOUNT_KEY, 0);
        }

        var main = MainManager.Instance;
        main.BuyingManager?.CargoBought += _ => OnContainerBought();
        if (main.CraftingManager is { } crafting)
            BlueprintGiftReceived += crafting.OnBlueprintFound;
        if (Panel is { } panel)
        {
            panel.ShopOpen += InitializeGifts;
            panel.CountdownEnded += InitializeGifts;
            panel.DailyGiftClicked += model =>
            {
                main.UIManager.OnButtonClick();
                OnDailyGiftClicked(model);
            };
        }

        if (FreeContainersAmount > 0)
            ToggleAllContainersFree(true);
        InitializeGifts();
    }

    /// <summary>Works out the day and the next gift, starting or restarting the calendar where it must, and rebuilds the strip.</summary>
    public void InitializeGifts()
    {
        var last = LastRewardIndex;
        var lastDay = DailyGifts.Max(gift => gift.DaysToGet);
        int day;
        if (FirstDayGiftDate != DateTime.MinValue)
        {
            day = (int)(Now - FirstDayGiftDate).TotalDays;
        }
        else
        {
            FirstDayGiftDate = Now;
            Remind(FirstDayGiftDate.AddDays(1));
            day = 0;
        }

        DaysInGame = day;
        var next = last + 1;

        // Today's gift is the next one, or today's was claimed and the next waits for its day.
        if (day <= next && day <= lastDay && next >= 0 && next < DailyGifts.Count)
        {
            DisplayGift(DailyGifts[next]);
        }
        else
        {
            // A day was missed, or the calendar ran out.
            LastRewardIndex = -1;
            DaysInGame = 0;
            FirstDayGiftDate = Now;
            DisplayGift(DailyGifts[0]);
        }

        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>Makes a gift of the calendar the next one, standing in for a blueprint day with none left, and shows the strip.</summary>
    public void DisplayGift(DailyGift gift)
    {
        var remaining = DailyGiftBlueprints.Count;
        var substituted = gift.Gift == Gift.Blueprint && remaining == 0;
        var next = substituted ? ChooseSecondaryGift(gift) : gift;
        NextDailyGift = next;

        var unlock = FirstDayGiftDate.AddDays(gift.DaysToGet);
        var state = unlock <= Now ? DailyGiftState.Claimable : DailyGiftState.ClaimableSoon;
        var place = substituted ? IndexOf(SecondaryDailyGifts, next) : IndexOf(DailyGifts, next);

        // Blueprints go to the days ahead first: each later blueprint day takes one while there are more than those promised.
        var promised = next.Gift == Gift.Blueprint ? 1 : 0;
        List<DailyGiftModel> models = [];
        for (var i = 0; i < place; i++)
        {
            var claimed = DailyGifts[i].Gift == Gift.Blueprint && remaining <= promised ? SecondaryDailyGifts[i] : DailyGifts[i];
            models.Add(new(claimed, DailyGiftState.Claimed, Now));
        }

        models.Add(new(next, state, unlock));
        for (var i = place + 1; i < DailyGifts.Count; i++)
        {
            var later = DailyGifts[i];
            if (later.Gift == Gift.Blueprint)
            {
                if (promised < remaining)
                    promised++;
                else
                    later = SecondaryDailyGifts[i];
            }

            models.Add(new(later, DailyGiftState.Unclaimable, Now));
        }

        Panel?.InitializeDailyGifts(models);
    }

    public DailyGift ChooseSecondaryGift(DailyGift gift) => SecondaryDailyGifts[IndexOf(DailyGifts, gift)];

    /// <summary>Pays today's gift, if the card clicked is today's; any other click only refreshes the strip.</summary>
    public void OnDailyGiftClicked(DailyGiftModel model)
    {
        if (NextDailyGift is { } next && next.DaysToGet == DaysInGame && model.DailyGift.DaysToGet == next.DaysToGet)
        {
            LastRewardIndex++;
            AnalyticsManager.Instance.LogEvent(GIFT_CLAIMED_EVENT, new Parameter(GIFT_INDEX_PARAM, LastRewardIndex));
            Remind(FirstDayGiftDate.AddDays(DaysInGame + 1));
            Pay(next);
        }

        InitializeGifts();
    }

    public void OnFreeContainerGift()
    {
        FreeContainersAmount = FreeContainersAmount == int.MaxValue ? int.MaxValue : FreeContainersAmount + 1;
        ToggleAllContainersFree(true);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    /// <summary>After every purchase of a container, which was already priced at nothing while one was free.</summary>
    public void OnContainerBought()
    {
        if (FreeContainersAmount <= 0)
            return;

        FreeContainersAmount--;
        if (FreeContainersAmount > 0)
            return;

        ToggleAllContainersFree(false);
        MainManager.Instance.SavableDataManager.SpeedUpSave();
    }

    public static void ToggleAllContainersFree(bool free)
    {
        foreach (var cargo in MainManager.Instance.InteractablesManager.AllInteractables.Where(each => each.ItemType == ItemTypes.Cargo))
            cargo.IsFree = free;
    }

    /// <summary>An older game's date: a packed date, or a date in text, moved on by some days; otherwise never.</summary>
    public DateTime GetDateFromPrefs(string key, int daysOffset)
    {
        var text = App.Preferences.GetString(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var packed))
            return PackedDate.Unpack(packed).AddDays(daysOffset);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date.AddDays(daysOffset)
            : DateTime.MinValue;
    }

    public void OnFrame()
    {
        if (!App.IsDevelopmentBuild || !App.Input.WasPressed(ResetKey))
            return;

        FirstDayGiftDate = DateTime.MinValue;
        LastRewardIndex = -1;
    }

    private void Pay(DailyGift gift)
    {
        var wallet = MainManager.Instance.CashManager;
        switch (gift.Gift)
        {
            case Gift.Cash:
                wallet.ChangeCashBy(gift.Amount);
                break;
            case Gift.Gem:
                wallet.ChangeEmeraldsBy(gift.Amount);
                break;
            case Gift.Container:
                OnFreeContainerGift();
                break;
            case Gift.Blueprint:
                // Judged at the claim: a blueprint found since the strip was built is not given, and with none left the
                // day gives what stands in for it.
                var blueprints = DailyGiftBlueprints;
                if (blueprints.Count > 0)
                    GiveBlueprint(blueprints[App.Random.Next(blueprints.Count)]);
                else if (ChooseSecondaryGift(gift) is { Gift: not Gift.Blueprint } instead)
                    Pay(instead);
                break;
        }
    }

    // The strip only says "a blueprint", so the message names the one it was.
    private void GiveBlueprint(BlueprintModel blueprint)
    {
        BlueprintGiftReceived?.Invoke(blueprint);
        var parameters = new TermParameters().SetTerm("item", blueprint.BlueprintSO.ItemSO?.TranslationID ?? "");
        MainManager.Instance.UIManager.MainscreenPanel.TriggerInfoTextVisibility(
            App.Localiser.Translate(BLUEPRINT_GIFT_TERM, parameters), MessageColors.Confirmation, BLUEPRINT_MESSAGE_SECONDS);
    }

    private static void Remind(DateTime when) => NotificationsManager.Instance.ScheduleNotificationType(
        NotificationType.DailyGift, new DateTimeOffset(DateTime.SpecifyKind(when, DateTimeKind.Utc)));

    private static int IndexOf(IReadOnlyList<DailyGift> gifts, DailyGift gift)
    {
        for (var i = 0; i < gifts.Count; i++)
        {
            if (gifts[i] == gift)
                return i;
        }

        return -1;
    }
}
