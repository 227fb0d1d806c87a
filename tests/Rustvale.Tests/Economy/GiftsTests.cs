/*
 * Plays through the seven-day gift calendar in the shop: which card can be claimed, what it pays
 * and how the week starts over. The calendar rests on two values in DailyGiftManager,
 * FirstDayGiftDate and LastRewardIndex. Tests either move the game's clock or set those two
 * directly to land on a chosen day. The shop must then be opened, as OpenShop does, before States
 * and Titles are read from its cards and ClaimToday clicks the claimable one. Fakes for analytics
 * and notifications record what the game sends.
 */
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Game.Economy.Buying;
using Rustvale.Game.Economy.Gifts;
using Rustvale.Game.Framework;
using Rustvale.Game.Machines.Crafting;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Notifications;
using Rustvale.Game.UI.Gifts;
using Rustvale.Tests.Support;
using static Rustvale.Game.Economy.Gifts.DailyGiftState;

namespace Rustvale.Tests.Economy;

public sealed class GiftsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so both fakes exist when Play
    /// registers them. A second game made by Play in the same test shares them.
    /// </summary>
    private readonly FakeAnalytics analytics = new();
    private readonly Reminders reminders = new();
    private readonly TestGame game;

    public GiftsTests() => game = Play(development: false);

    public void Dispose() => game.Dispose();

    private static MainManager Main => MainManager.Instance;
    private static DailyGiftManager Gifts => Main.DailyGiftManager!;
    private static ShopPanel Shop => Main.UIManager.MainscreenPanel.ShopPanel!;
    private static DateTime Now => Game.Persistence.PackedDate.Now;

    /// <summary>
    /// Read from the cards' models on each use, so a list taken earlier does not follow later
    /// changes.
    /// </summary>
    private static List<DailyGiftState> States => [.. Shop.DailyGiftElements.Select(card => card.DailyGiftModel!.DailyGiftState)];

    private static List<string> Titles => [.. Shop.DailyGiftElements.Select(card => card.DailyGiftModel!.DailyGift.Title)];

    private static List<BlueprintModel> DailyRewardBlueprints => [.. Main.CraftingManager!.Blueprints
        .Where(model => model.BlueprintSO.BlueprintGatherTypes.Contains(BlueprintGatherType.DailyReward))];

    [Fact]
    public void A_new_calendar_gives_todays_gift_at_once_and_tomorrows_when_its_countdown_runs_out()
    {
        // The start of the week, from which the days are counted: the gift at index n comes due n
        // full days after it.
        var first = Gifts.FirstDayGiftDate;
        Assert.InRange(Now - first, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        Assert.Contains(((int)NotificationType.DailyGift, new DateTimeOffset(first.AddDays(1))), reminders.Sent);

        OpenShop();
        Assert.Equal([Claimable, Unclaimable, Unclaimable, Unclaimable, Unclaimable, Unclaimable, Unclaimable], States);
        var cash = Main.CashManager.CurrentCash;
        ClaimToday();
        Assert.Equal(cash + 300, Main.CashManager.CurrentCash);
        Assert.Equal([Claimed, ClaimableSoon, Unclaimable], States[..3]);
        // The countdown runs to 24 hours after the start of the week, and only a few seconds have
        // passed; the last digit is left open for that reason.
        Assert.Contains("In 23:59:5", string.Join("|", game.Screen.Texts));
        // Assert.Single also fails if the claim was reported twice. The index counts from zero.
        var claim = Assert.Single(analytics.Events, sent => sent.Name == DailyGiftManager.GIFT_CLAIMED_EVENT);
        Assert.Equal("giftIndex 0", string.Join(",", claim.Parameters.Select(each => $"{each.Name} {each.Value}")));
        Assert.Contains(((int)NotificationType.DailyGift, new DateTimeOffset(first.AddDays(1))), reminders.Sent);

        // Tomorrow's card is not today's, so it pays nothing however it is clicked.
        var emeralds = Main.CashManager.CurrentEmeralds;
        Gifts.OnDailyGiftClicked(Shop.DailyGiftElements[1].DailyGiftModel!);
        Assert.Equal(emeralds, Main.CashManager.CurrentEmeralds);

        // Stops just short of a full day, so the card must still be waiting; the further minute
        // below takes it over the line.
        game.Run.Now += TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59);
        game.Player.Wait(1.5f);
        Assert.Equal(ClaimableSoon, States[1]);
        game.Run.Now += TimeSpan.FromMinutes(1);
        game.Player.Wait(1.5f);
        Assert.Equal([Claimed, Claimable], States[..2]);
        ClaimToday();
        Assert.Equal(emeralds + 5, Main.CashManager.CurrentEmeralds);
        // Holds the index of the last gift claimed, so the second gift gives 1; -1 means none has
        // been claimed this week.
        Assert.Equal(1, Gifts.LastRewardIndex);
    }

    [Fact]
    public void A_missed_day_starts_the_week_over_and_a_clock_set_back_pays_nothing_early()
    {
        OpenShop();
        ClaimToday();
        game.Screen.Press(Key.Escape);

        // The start of the week stays where it was, so two days back add 48 hours to the 24 still
        // to wait: just under 72 hours, shown as 71:59.
        game.Run.Now -= TimeSpan.FromDays(2);
        OpenShop();
        Assert.Equal([Claimed, ClaimableSoon], States[..2]);
        Assert.Contains("In 71:59:5", string.Join("|", game.Screen.Texts));
        game.Screen.Press(Key.Escape);

        game.Player.Wait(3);
        // Two days undo the step back and 50 hours go beyond it. The clock then stands in the
        // third day, which began at hour 48, with the second gift unclaimed, so the week is reset.
        game.Restart(after: TimeSpan.FromDays(2) + TimeSpan.FromHours(50));
        Assert.Equal(-1, Gifts.LastRewardIndex);
        OpenShop();
        Assert.Equal([Claimable, Unclaimable], States[..2]);
        var cash = Main.CashManager.CurrentCash;
        ClaimToday();
        Assert.Equal(cash + 300, Main.CashManager.CurrentCash);
    }

    [Fact]
    public void After_the_last_gift_the_week_starts_over_with_its_first_gift_ready()
    {
        (Gifts.FirstDayGiftDate, Gifts.LastRewardIndex) = (Now - TimeSpan.FromDays(6.1), 5);
        // 6.1 days after the start with index 5 claimed makes index 6, the last gift, today's.
        OpenShop();
        Assert.Equal(Claimable, States[6]);
        Assert.All(States[..6], state => Assert.Equal(Claimed, state));

        ClaimToday();
        // Claiming the last gift resets the index at once, and the first gift is ready without a
        // day's wait.
        Assert.Equal(-1, Gifts.LastRewardIndex);
        Assert.Equal([Claimable, Unclaimable], States[..2]);
    }

    [Fact]
    public void Blueprint_days_give_only_blueprints_still_hidden_when_claimed_and_their_stand_ins_once_none_are()
    {
        var blueprints = DailyRewardBlueprints;
        Assert.True(blueprints.Count >= 2);
        // Takes all but two blueprints out of play, so the test decides exactly which ones are
        // still hidden.
        foreach (var model in blueprints.Skip(2))
            model.CurrentState = BlueprintState.Uncraftable;
        var (kept, other) = (blueprints[0], blueprints[1]);
        (kept.CurrentState, other.CurrentState) = (BlueprintState.Hidden, BlueprintState.Uncraftable);

        // With one left and today no blueprint day, the first blueprint day ahead gets it, and the second its stand-in.
        (Gifts.FirstDayGiftDate, Gifts.LastRewardIndex) = (Now - TimeSpan.FromDays(2.1), 1);
        // 2.1 days in, today's gift is index 2. The blueprint days are indexes 3 and 6, and only
        // one blueprint is hidden.
        OpenShop();
        Assert.Equal(["GiftBlueprint", "GiftEmeraldsMany"], [Titles[3], Titles[6]]);
        ClaimToday();

        // Hidden again after the strip was built, so two blueprints are available when index 3 is
        // claimed.
        other.CurrentState = BlueprintState.Hidden;
        game.Run.Now += TimeSpan.FromDays(1);
        game.Player.Wait(1.5f);
        Assert.Equal(Claimable, States[3]);
        ClaimToday();
        // Either of the two may be given, so the test only asks that exactly one was revealed, and
        // works out from it which one is left.
        var revealed = Assert.Single(new[] { kept, other }, model => model.CurrentState == BlueprintState.Uncraftable);
        Assert.Equal(BlueprintState.Hidden, (revealed == kept ? other : kept).CurrentState);
        var name = Application.Current.Localiser.Translate(revealed.BlueprintSO.ItemSO!.TranslationID);
        Assert.Contains($"New blueprint: {name}. Craft it in the garage.", game.Screen.Texts);

        // The last one is found some other way after the strip was built: the day gives its stand-in, not a blueprint again.
        (Gifts.FirstDayGiftDate, Gifts.LastRewardIndex) = (Now - TimeSpan.FromDays(6.1), 5);
        // Closing and reopening the shop makes the cards follow the dates just set.
        game.Screen.Press(Key.Escape);
        OpenShop();
        Assert.Equal("GiftBlueprint", Titles[6]);
        Main.CraftingManager!.OnBlueprintFound(revealed == kept ? other : kept);
        var emeralds = Main.CashManager.CurrentEmeralds;
        ClaimToday();
        Assert.Equal(emeralds + 25, Main.CashManager.CurrentEmeralds);
        Assert.Empty(Gifts.DailyGiftBlueprints);
        Assert.Equal("GiftCashLarge", Titles[3]);
    }

    [Fact]
    public void A_container_gift_makes_one_purchase_free_also_after_a_restart_and_two_gifts_make_two()
    {
        (Gifts.FirstDayGiftDate, Gifts.LastRewardIndex) = (Now - TimeSpan.FromDays(2.1), 1);
        // Index 2, due 2.1 days into the week, is the container gift.
        OpenShop();
        ClaimToday();
        game.Screen.Press(Key.Escape);
        var cargo = Main.InteractablesManager.AllInteractables.OfType<Cargo>().First();
        Assert.Equal(0, cargo.GetValue());

        game.Player.Wait(3);
        game.Restart();
        // Looked up again because the earlier object belongs to the game before the restart.
        cargo = Main.InteractablesManager.AllInteractables.OfType<Cargo>().First();
        Assert.Equal(0, cargo.GetValue());
        var cash = Main.CashManager.CurrentCash;
        game.Buy(cargo, price: 0);
        Assert.Equal(cash, Main.CashManager.CurrentCash);
        Assert.Equal(0, Gifts.FreeContainersAmount);
        Assert.All(Main.InteractablesManager.AllInteractables.OfType<Cargo>(), each => Assert.False(each.IsFree));

        // The gifts are counted, not just flagged: two gifts and one purchase leave one, so
        // containers stay free; the second purchase uses up the last.
        Gifts.OnFreeContainerGift();
        Gifts.OnFreeContainerGift();
        Gifts.OnContainerBought();
        Assert.True(cargo.IsFree);
        Gifts.OnContainerBought();
        Assert.False(cargo.IsFree);
    }

    [Fact]
    public void A_returning_player_is_greeted_with_the_shop_window_from_the_main_menu_but_not_after_a_trip()
    {
        // A new game has its welcome page instead.
        Assert.False(Shop.IsOpen);
        game.Player.Wait(3);

        Assert.True(EnterFromTheMenu());

        // The player closes it and plays on.
        game.Screen.Click(Shop.CloseButton);
        // The captured cursor shows that play has resumed after the window closed.
        game.Player.WaitUntil(() => game.App.Display.CursorCaptured);

        // The way back from a place driven to leaves the previous scene at that place for the rest of the run.
        game.Player.Wait(3);
        // Set by hand to the state a trip would leave, without driving anywhere.
        Game.Progression.Travel.TravelManager.Instance.PreviousScene = SceneType.Home;
        game.Screen.Press(Key.Escape);
        game.Screen.Click("BackToMenu");
        // Goes through the menu within the same run, because a relaunch would not keep the
        // previous scene.
        Assert.False(EnterFromTheMenu(relaunch: false));
    }

    private bool EnterFromTheMenu(bool relaunch = true)
    {
        // Quitting and launching again stands for a player who comes back later; without it, the
        // caller must already have gone back to the menu.
        if (relaunch)
        {
            game.App.Quit();
            game.Launch();
        }

        game.Player.ReachMenu();
        game.Screen.Click("StartGame");
        game.Player.WaitFor(SceneType.Game);
        game.Player.Wait(0.2f);
        return Shop.IsOpen;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Key_7_starts_the_calendar_over_in_a_development_build_only(bool development)
    {
        using var other = Play(development);
        // Any value other than -1 would do; it lets a reset be told apart from an untouched
        // calendar.
        Gifts.LastRewardIndex = 3;
        other.Screen.Press(Key.Digit7);
        other.Player.Wait(0.1f);
        Assert.Equal(development ? -1 : 3, Gifts.LastRewardIndex);
        // DateTime.MinValue is what the reset leaves as the start date; in a normal build the real
        // date must survive.
        Assert.Equal(development, Gifts.FirstDayGiftDate == DateTime.MinValue);
    }

    private TestGame Play(bool development) => new TestGame
    {
        IsDevelopmentBuild = development,
        Services = app =>
        {
            app.Registry.Set<IAnalytics>(analytics);
            app.Registry.Set<ILocalNotifications>(reminders);
        },
    }.ToYard();

    private void OpenShop()
    {
        // Tab is pressed only while the game holds the cursor, since the shop button has to be
        // clicked with a free one.
        if (game.App.Display.CursorCaptured)
            game.Screen.Press(Key.Tab);
        game.Screen.Click("Shop button");
        game.Player.Wait(0.1f);
        Assert.True(Shop.IsOpen);
    }

    private void ClaimToday()
    {
        // Single throws unless exactly one card is claimable, so each claim also checks that rule.
        game.Screen.Click(Shop.DailyGiftElements.Single(card => card.DailyGiftModel!.DailyGiftState == Claimable).Button);
        game.Player.Wait(0.1f);
    }

    /// <summary>
    /// Only Send leaves a trace. Cancel does nothing, so Sent keeps each reminder ever sent,
    /// including those cancelled since.
    /// </summary>
    private sealed class Reminders : ILocalNotifications
    {
        public List<(int Id, DateTimeOffset At)> Sent { get; } = [];

        public void Initialize(NotificationChannel channel) { }

        public void Send(int id, string title, string text, DateTimeOffset fireTime) => Sent.Add((id, fireTime));

        public void Cancel(int id) { }

        public void ClearShown() { }
    }
}
