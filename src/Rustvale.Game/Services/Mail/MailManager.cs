using System.Runtime.InteropServices;
using System.Text;
using Rustvale.Engine;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Store;
using Rustvale.Game.UI;

namespace Rustvale.Game.Services.Mail;

/// <summary>
/// Checks what the player wrote in the feedback form and mails it, with a report of this computer and the save, to the
/// game's mailbox. One send at a time, and after a sent one a pause, so that the mailbox is not flooded. Each scene's
/// locator makes its own, so a new scene starts ready.
/// </summary>
public sealed class MailManager
{
    public const float MAIL_COOLDOWN = 120;

    public const string SUBJECT = "Rustvale Tycoon Feedback / Crash report";

    /// <summary>The report file, in the data folder. It is written anew for every send.</summary>
    public const string TEMP_FILE_NAME = "temp.txt";

    private const float WRONG_INPUT_DURATION = 5;
    private const float OUTCOME_DURATION = 3;
    private const string GRAPHICS_API = "OpenGL 3.3 core";

    private Application? app;
    private MainManager? locator;
    private bool mailOnCooldown;

    /// <summary>Whether a send is under way or the pause after one runs.</summary>
    public bool IsOnCooldown => mailOnCooldown;

    public string TempFilePath => TEMP_FILE_NAME;

    public void Initialize()
    {
        app = Application.Current;
        locator = MainManager.Instance;
        locator.UIManager.MainscreenPanel.MailsPanel.SendMessageClicked += SendEmail;
    }

    /// <summary>True for what could be an address: an "@" with something before it and something after the first one.</summary>
    public static bool IsAddressAccepted(string email) =>
        email.IndexOf('@') is var at && at > 0 && at < email.Length - 1;

    public void SendEmail(string email, string body)
    {
        if (!IsAddressAccepted(email))
        {
            Show("WrongEmailAddressDesc", MessageColors.Error, WRONG_INPUT_DURATION);
            return;
        }

        if (body.Length == 0)
        {
            Show("WrongEmailMessageDesc", MessageColors.Error, WRONG_INPUT_DURATION);
            return;
        }

        if (mailOnCooldown)
        {
            Show("MailCooldownDesc", MessageColors.Warning, OUTCOME_DURATION);
            return;
        }

        // Without the server's settings there is nowhere to send to; the player is told so as of any other failure.
        if (App.Registry.Find<IMailSender>() is not { } sender)
        {
            Fail("No mail server is set up.");
            return;
        }

        mailOnCooldown = true;
        try
        {
            sender.Send(new OutgoingMail(SUBJECT, $"Mail: {email}\n\n{body}", WriteReport()), OnSendCompleted);
        }
        catch (Exception exception)
        {
            // A report that cannot be written, or a sender that will not start, must not leave mail blocked for good.
            Fail($"{exception.GetType().Name}: {exception.Message}");
        }
    }

    private Application App => app ?? throw new InvalidOperationException("The mail manager has not been initialised.");

    private void OnSendCompleted(MailOutcome outcome)
    {
        // The scene that asked has gone, and its display with it; a new scene has a manager of its own.
        if (!locator.IsAlive)
            return;

        if (outcome.Result != MailResult.Sent)
        {
            Fail(outcome.Error ?? outcome.Result.ToString());
            return;
        }

        locator!.StartRoutine(PutMailOnCooldown());
        Show("MailSent", MessageColors.Confirmation, OUTCOME_DURATION);
    }

    private IEnumerable<Wait> PutMailOnCooldown()
    {
        yield return Wait.Seconds(MAIL_COOLDOWN);
        mailOnCooldown = false;
    }

    private void Fail(string reason)
    {
        App.Log.Error($"Exception: \n{reason}");
        mailOnCooldown = false;
        Show("MailUnsent", MessageColors.Error, OUTCOME_DURATION);
    }

    private MailAttachment WriteReport()
    {
        var report = new StringBuilder()
            .Append(typeof(MailManager).Assembly.GetName().Version).Append('\n')
            .Append(RuntimeInformation.OSDescription).Append('\n')
            .Append(GRAPHICS_API).Append('\n')
            .Append($"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} processors").Append('\n')
            .Append('\n')
            .Append(GameStateManager.Instance.GetSaveData())
            .Append('\n')
            .ToString();

        var files = App.Files;
        files.Delete(TempFilePath);
        files.Write(TempFilePath, Encoding.UTF8.GetBytes(report));
        var written = files.List("").GetValueOrDefault(TempFilePath, App.Clock.GetUtcNow().UtcDateTime);
        return new MailAttachment(TempFilePath, "text/plain", files.Read(TempFilePath), written);
    }

    private void Show(string term, Color color, float duration) =>
        locator?.UIManager.MainscreenPanel.TriggerInfoTextVisibility(App.Localiser.Translate(term), color, duration);
}
