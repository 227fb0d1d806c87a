/*
 * Plays the feedback sender of a running game against a mail service that the test holds in its
 * hands. The constructor registers HeldMail's sender and brings the game to the yard; Send then
 * submits a mail, lets a moment of game time pass and reads back which term the info line shows. A
 * mail stays on its way until the test calls Complete, which posts the outcome to the application,
 * so game time has to pass again before the result can be seen. Tests of a missing service, an
 * unwritable report and a scene left too early cover the ways around that path.
 */
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.Services.Mail;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Hud;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

/// <summary>What the feedback sender checks and tells, in the shipped yard, with a mail service run by the test.</summary>
public sealed class MailManagerTests : IDisposable
{
    private readonly HeldMail mail = new();
    private readonly TestGame game;

    /// <summary>
    /// The sender is registered while the game is being set up, so it is in place before the yard
    /// is reached. The mail field is initialised before this body runs, which lets the lambda use
    /// it.
    /// </summary>
    public MailManagerTests() => game = new TestGame { Services = app => app.Registry.Set<IMailSender>(mail.For(app)) }.ToYard();

    private MailManager Mails => game.App.Registry.Get<MainManager>().MailManager;

    private MainscreenPanel Hud => game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("a@b", true)]
    [InlineData("scrap@yard.example", true)]
    [InlineData("a@b@", true)]
    [InlineData("", false)]
    [InlineData("ab", false)]
    [InlineData("@b", false)]
    [InlineData("a@", false)]
    [InlineData("@", false)]
    public void An_address_needs_an_at_sign_with_text_before_it_and_after_the_first_one(string email, bool isAccepted) =>
        Assert.Equal(isAccepted, MailManager.IsAddressAccepted(email));

    [Fact]
    public void Wrong_input_is_refused_before_anything_is_sent_and_a_message_of_blanks_goes()
    {
        // The zero is the number of mails handed to the service so far, which shows that the
        // refusal comes before the handover and is not just a message.
        Assert.Equal(("WrongEmailAddressDesc", 0), Send("@yard", "Hello"));
        Assert.Equal(("WrongEmailMessageDesc", 0), Send("a@b", ""));
        Assert.Equal(MessageColors.Error, Hud.InfoText.Color);

        Send("a@b", "   ");
        // Three blanks are not an empty message: they go out unchanged after the blank line that
        // follows the address.
        Assert.EndsWith("\n\n   ", Assert.Single(mail.Mails).Body);
    }

    [Fact]
    public void A_mail_holds_the_address_the_message_and_a_report_of_the_game()
    {
        Send("owner@yard.example", "The press ate my hat.");

        var sent = Assert.Single(mail.Mails);
        Assert.Equal("Rustvale Tycoon Feedback / Crash report", sent.Subject);
        Assert.Equal("Mail: owner@yard.example\n\nThe press ate my hat.", sent.Body);
        Assert.Equal(("temp.txt", "text/plain"), (sent.Attachment.FileName, sent.Attachment.MediaType));

        var report = System.Text.Encoding.UTF8.GetString(sent.Attachment.Contents);
        var lines = report.Split('\n');
        // Index 4 is the fifth line of the report, which has to be blank, with four lines above
        // it.
        Assert.Equal("", lines[4]);
        Assert.Contains("Currencies=", report);
        Assert.Equal(sent.Attachment.Contents, game.Files.Read("temp.txt"));
    }

    [Fact]
    public void One_mail_at_a_time_a_failure_frees_the_sender_at_once_and_a_success_blocks_it_for_two_minutes()
    {
        Send("a@b", "First");
        // The count stays at 1 because the first mail has not been completed yet; a mail on its
        // way blocks the next one just as the cooldown does.
        Assert.Equal(("MailCooldownDesc", 1), Send("a@b", "Second"));
        Assert.Equal(MessageColors.Warning, Hud.InfoText.Color);

        mail.Complete(new MailOutcome(MailResult.Failed, "535 no"));
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal("MailUnsent", Shown());
        // Only a tenth of a second has passed, far less than the cooldown, so it must be the
        // failure that freed the sender.
        Assert.False(Mails.IsOnCooldown);

        Send("a@b", "Again");
        mail.Complete(new MailOutcome(MailResult.Cancelled));
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal("MailUnsent", Shown());

        Send("a@b", "Third time");
        mail.Complete(MailOutcome.Sent);
        game.Player.Wait(seconds: 0.1f);
        Assert.Equal(("MailSent", MessageColors.Confirmation), (Shown(), Hud.InfoText.Color));
        // Three mails have gone by now: "First", "Again" and "Third time". The refused "Second"
        // never reached the service, and neither does this one.
        Assert.Equal(("MailCooldownDesc", 3), Send("a@b", "Too soon"));

        game.Player.Wait(seconds: MailManager.MAIL_COOLDOWN);
        Send("a@b", "Later");
        Assert.Equal(4, mail.Mails.Count);
    }

    [Fact]
    public void Without_a_mail_service_the_player_is_told_that_nothing_went()
    {
        // This game is started without the registration that the constructor makes, so no mail
        // service comes from the test.
        using var bare = TestGame.InYard();
        var mails = bare.App.Registry.Get<MainManager>().MailManager;

        mails.SendEmail("a@b", "Anyone there?");
        bare.Player.Wait(seconds: 0.1f);

        Assert.True(bare.Screen.Sees(bare.App.Localiser.Translate("MailUnsent")));
        Assert.False(mails.IsOnCooldown);
    }

    [Fact]
    public void A_report_that_cannot_be_written_leaves_the_sender_free()
    {
        game.Files.FailsToChange = path => path == "temp.txt";

        Send("a@b", "Hello");

        Assert.Equal("MailUnsent", Shown());
        // The report has to be written before the mail is handed over, so a failed write means
        // that the service sees nothing.
        Assert.Empty(mail.Mails);
        Assert.False(Mails.IsOnCooldown);
    }

    [Fact]
    public void A_mail_that_completes_after_the_scene_has_gone_is_let_go_quietly()
    {
        Send("a@b", "Leaving now");
        Assert.True(Mails.IsOnCooldown);

        game.Screen.Press(Engine.Input.Key.Escape);
        game.Screen.Click("BackToMenu");
        game.Player.WaitFor(SceneType.MainMenu);
        // The outcome arrives when the main menu has replaced the yard, so the callback meets a
        // sender whose scene is gone.
        mail.Complete(MailOutcome.Sent);
        game.Player.Wait(seconds: 0.5f);

        Assert.DoesNotContain(game.Run.Log.Messages(LogLevel.Exception), _ => true);
        Assert.False(game.Screen.Sees(game.App.Localiser.Translate("MailSent")));
    }

    /// <summary>Sends, lets a frame pass, and gives the term now on the info line with the number of mails handed over.</summary>
    private (string Term, int Mails) Send(string email, string message)
    {
        Mails.SendEmail(email, message);
        game.Player.Wait(seconds: 0.05f);
        return (Shown(), mail.Mails.Count);
    }

    private string Shown()
    {
        // Works backwards from the text on display to its term by translating the candidates in
        // the language now set. A hidden info line gives null, which matches none of them, and the
        // result is then an empty string.
        string[] terms = ["WrongEmailAddressDesc", "WrongEmailMessageDesc", "MailCooldownDesc", "MailUnsent", "MailSent"];
        var shown = Hud.InfoLine.Active ? Hud.InfoText.Text : null;
        return terms.FirstOrDefault(term => game.App.Localiser.Translate(term) == shown) ?? "";
    }

    /// <summary>Takes mails and keeps them until the test says how they ended.</summary>
    private sealed class HeldMail
    {
        private Application? app;
        /// <summary>
        /// Holds one callback only. A second mail taken before Complete would replace it, which the
        /// sender's rule of one mail at a time prevents.
        /// </summary>
        private Action<MailOutcome>? pending;

        public List<OutgoingMail> Mails { get; } = [];

        public IMailSender For(Application running)
        {
            app = running;
            return new Sender(this);
        }

        public void Complete(MailOutcome outcome)
        {
            var completed = pending ?? throw new InvalidOperationException("No mail is on its way.");
            // Cleared before the outcome is posted, so completing the same mail twice throws
            // instead of reporting twice.
            pending = null;
            // Posted rather than called, so the sender hears the outcome from the application's
            // own loop and not from inside the test's call. The app is known here because For ran
            // when the service was registered.
            app!.Post(() => completed(outcome));
        }

        private sealed class Sender(HeldMail held) : IMailSender
        {
            public TimeSpan TimeLimit => TimeSpan.FromSeconds(20);

            public void Send(OutgoingMail mail, Action<MailOutcome> completed)
            {
                held.Mails.Add(mail);
                held.pending = completed;
            }
        }
    }
}
