/*
 * Fills in and sends the feedback form of the running game by keyboard and mouse. The constructor
 * plays into the yard with a mail sender that answers by itself and keeps each mail in `mails`.
 * Both tests open the form through the pause menu and use Fill for the typing, then compare what
 * is on the screen with what reached the sender.
 */
using Rustvale.Engine;
using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Services;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.UI;

/// <summary>The feedback form, reached from the pause menu of the shipped yard and filled in by keyboard.</summary>
public sealed class FeedbackFormTests : IDisposable
{
    private readonly List<OutgoingMail> mails = [];
    private readonly TestGame game;

    /// <summary>
    /// The field initialiser has made `mails` before this body runs, and the sender shares that
    /// list, so a test sees each mail without asking the game.
    /// </summary>
    public FeedbackFormTests() =>
        game = new TestGame { Services = app => app.Registry.Set<IMailSender>(new Answering(app, mails)) }.ToYard();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_player_writes_from_the_pause_menu_and_is_told_that_the_mail_went()
    {
        game.Screen.Press(Key.Escape);
        game.Screen.Click("ContactUs");
        Fill("owner@yard.example", "The crane\nwaves at me.");
        Assert.Empty(game.Screen.TextFaults());

        game.Screen.Click("SendFeedback");
        // The outcome comes back through the application's queue, so frames have to pass before
        // the screen can show it.
        game.Player.Wait(seconds: 0.2f);

        Assert.True(game.Screen.Sees(game.App.Localiser.Translate("MailSent")));
        // Success closes the pause menu as well as the form, and the captured cursor shows that
        // play goes on.
        Assert.False(game.Screen.Sees("SendFeedback") || game.Screen.Sees("BackToGame"));
        Assert.True(game.App.Display.CursorCaptured);
        Assert.Equal("Mail: owner@yard.example\n\nThe crane\nwaves at me.", Assert.Single(mails).Body);
    }

    [Fact]
    public void A_wrong_address_closes_the_form_keeps_what_was_typed_and_says_what_is_wrong_and_Esc_closes_the_form()
    {
        game.Screen.Press(Key.Escape);
        game.Screen.Click("ContactUs");
        Fill("owner.yard.example", "Hello");
        game.Screen.Click("SendFeedback");

        // The address has no @ sign. It is turned down before the sender is called, so `mails`
        // stays empty.
        Assert.True(game.Screen.Sees(game.App.Localiser.Translate("WrongEmailAddressDesc")));
        Assert.Empty(mails);

        game.Screen.Press(Key.Escape);
        game.Screen.Click("ContactUs");
        Assert.Equal("owner.yard.example", game.Screen.Find<TextField>("Feedback address").Text);
        // Esc goes back one step only: the form closes and the pause menu behind it remains.
        game.Screen.Press(Key.Escape);
        Assert.False(game.Screen.Sees("SendFeedback"));
        Assert.True(game.Screen.Sees("BackToGame"));
    }

    /// <summary>Types into both fields; the letters that walk the player must land in the text and nowhere else.</summary>
    private void Fill(string email, string message)
    {
        var start = game.Player.Body.WorldPose;
        game.Screen.Click(game.Screen.Find<TextField>("Feedback address"));
        game.Screen.Type(email);
        game.Screen.Click(game.Screen.Find<TextField>("Feedback message"));
        foreach (var (line, index) in message.Split('\n').Select((line, index) => (line, index)))
        {
            // A line break is entered as a press of Enter between two lines, so a message of one
            // line presses none.
            if (index > 0)
                game.Screen.Press(Key.Enter);
            game.Screen.Type(line);
        }

        // These are the walking keys, pressed while the message field has the focus. An unchanged
        // pose proves that the field kept them from the player's body.
        game.Screen.Press(Key.W, Key.A, Key.S, Key.D);
        Assert.Equal(start, game.Player.Body.WorldPose);
    }

    /// <summary>Sends every mail at once, as a quick server would.</summary>
    private sealed class Answering(Application app, List<OutgoingMail> mails) : IMailSender
    {
        public TimeSpan TimeLimit => TimeSpan.FromSeconds(20);

        public void Send(OutgoingMail mail, Action<MailOutcome> completed)
        {
            mails.Add(mail);
            // The outcome is posted rather than called from inside Send, so it takes the route of
            // an answer that arrives later.
            app.Post(() => completed(MailOutcome.Sent));
        }
    }
}
