/*
 * Checks which reminders the game schedules, when they fall due and in which language they are
 * written. The test class is itself the desktop notifier, so whatever the service shows lands in a
 * list. Starting the game runs the Services callback, which builds a new DesktopNotifications and
 * keeps it in a field; after a quit and a new start, Service is therefore the new instance, and
 * what it has pending must have outlived the old one. Times are compared on the game's own clock.
 */
using Rustvale.Desktop.Services;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Notifications;
using Rustvale.Tests.Support;
using static Rustvale.Game.Services.Notifications.NotificationType;

namespace Rustvale.Tests.Services;

public sealed class NotificationsTests : IDisposable, IDesktopNotifier
{
    /// <summary>
    /// Listed in ascending order of their numbers, because the boot test compares this order with
    /// the pending ids after sorting them.
    /// </summary>
    private static readonly NotificationType[] Reminders = [TwoDays, ThreeDays, SevenDays, FourteenDays, ThirtyDays];

    private readonly TempFolder folder = new();
    private readonly List<string> shown = [];
    private DesktopNotifications? service;
    private TestGame game;

    public NotificationsTests() => game = WithRemoteConfig(null);

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    private DesktopNotifications Service => service!;
    private NotificationsManager Manager => NotificationsManager.Instance;
    private DateTimeOffset Now => game.App.Clock.GetLocalNow();

    void IDesktopNotifier.Show(string title, string text) => shown.Add($"{title}: {text}");

    [Fact]
    public void A_type_scheduled_twice_is_pending_once_at_the_later_time_also_after_a_restart()
    {
        game.ToMenu();
        var later = Now.AddHours(30);

        Manager.ScheduleNotificationType(DailyGift, Now.AddHours(2));
        // The second call must replace the first: the gift is then due in 30 hours and no longer
        // in 2.
        Manager.ScheduleNotificationType(DailyGift, later);
        game.App.Quit();
        game.ToMenu();

        var gift = Assert.Single(Service.Pending, each => each.Id == (int)DailyGift);
        Assert.Equal((later, "Today's gift is in"), (gift.FireTime, gift.Title));
        // The preference still reads 1 after two calls for the same type.
        Assert.Equal(1, game.App.Preferences.GetInt(NotificationsManager.DAILY_GIFT_NOTIFICATION_KEY));
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_is_shown_once_in_the_language_it_was_sent_in()
    {
        game.ToMenu();
        Manager.Init();
        game.App.Localiser.Language = "Deutsch";
        Manager.ScheduleNotificationType(MetalPilesRespawned, Now.AddSeconds(3));
        // The language changes back before the reminder is due, so the German text expected below
        // can only have been fixed at the time of scheduling.
        game.App.Localiser.Language = "English";

        // The reminder is due after 3 seconds. At 2 nothing may have been shown; at 5 it must have
        // been shown exactly once and be gone from the pending list.
        game.Player.Wait(seconds: 2);
        Assert.Empty(shown);
        game.Player.Wait(seconds: 3);

        var german = "Das Metall ist zurück: Auf den Metallhaufen liegt neuer Schrott. Von allein verkauft er sich nicht.";
        Assert.Equal([german], shown);
        Assert.DoesNotContain(Service.Pending, each => each.Id == (int)MetalPilesRespawned);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("""{ "show_remind_notifications": true }""", true)]
    [InlineData("""{ "show_remind_notifications": false }""", false)]
    public void The_boot_sets_the_absence_reminders_from_now_unless_the_remote_configuration_says_not_to(
        string? config, bool reminds)
    {
        // The constructor has already made a game without a remote configuration. It is disposed
        // of here because the field is about to point to another one.
        game.Dispose();
        game = WithRemoteConfig(config);

        game.ToMenu();

        var pending = Service.Pending.OrderBy(each => each.Id).ToList();
        Assert.Equal(reminds ? Reminders.Select(type => (int)type) : [], pending.Select(each => each.Id));
        if (reminds)
        {
            // The last by id is the thirty-day reminder. Now is read after the boot has scheduled
            // it, so the time left is a little under 30 days, and the boot is allowed one minute.
            Assert.InRange(pending[^1].FireTime - Now, TimeSpan.FromDays(30) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(30));
            Assert.Equal("Remember the yard?", pending[^1].Title);
        }
    }

    [Fact]
    public void The_reminders_are_written_in_the_language_that_the_player_chose()
    {
        game.ToMenu();
        game.Player.OpenSettings("LanguageOptions");
        game.Screen.Click("Languages");
        game.Screen.Click("Deutsch");
        game.Player.Wait(seconds: 1.5f);
        game.App.Quit();

        // The second start has to read the saved language before it writes its reminders, or the
        // title would come out in English.
        game.ToMenu();

        Assert.Equal("Weißt du noch, der Hof?", Service.Pending.Single(each => each.Id == (int)ThirtyDays).Title);
    }

    private TestGame WithRemoteConfig(string? config)
    {
        // With null, no file is written and no remote configuration is registered, which is the
        // case of a game that has none.
        if (config is not null)
            File.WriteAllText(folder["remote.json"], config);

        return new TestGame
        {
            Services = app =>
            {
                app.Registry.Set<ILocalNotifications>(service = new DesktopNotifications(app, this));
                // A busy machine can take longer than the game's own patience to read a file; that is not what is tested.
                if (config is not null)
                    app.Registry.Set<IRemoteConfig>(new FileRemoteConfig(app, folder["remote.json"])
                    {
                        Patience = TimeSpan.FromSeconds(30),
                    });
            },
        };
    }
}
