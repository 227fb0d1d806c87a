using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Rustvale.Engine;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Sends the game's mail through an SMTP server: STARTTLS, a server certificate that must check out, and a login with the
/// mailbox and its password. The work runs on the thread pool and only its outcome comes back to the main thread, so a
/// slow or silent server never holds up a frame.
/// </summary>
public sealed class SmtpMail(
    Application app, SmtpMail.Server server, Func<string?> password, X509Certificate2? trustAnchor = null) : IMailSender
{
    public const int DEFAULT_PORT = 587;

    private const string SENDER_NAME = "Rustvale Tycoon";

    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(20);

    public void Send(OutgoingMail mail, Action<MailOutcome> completed) => _ = Task.Run(async () =>
    {
        var outcome = await Deliver(mail);
        app.Post(() => completed(outcome));
    });

    private async Task<MailOutcome> Deliver(OutgoingMail mail)
    {
        using var limit = new CancellationTokenSource(TimeLimit);
        try
        {
            // A mailbox setting that is no address fails here, as a failed send and not as a fault of the game.
            using var message = Compose(mail);

            // Read at the moment of sending, so that the password is never kept and never ships with the game.
            var secret = password() ?? throw new InvalidOperationException("The mailbox password is not set.");
            using var client = new SmtpClient
            {
                Timeout = (int)TimeLimit.TotalMilliseconds,
                ServerCertificateValidationCallback = IsTrusted,
            };

            await client.ConnectAsync(server.Host, server.Port, SecureSocketOptions.StartTls, limit.Token);
            await client.AuthenticateAsync(new NetworkCredential(server.Mailbox, secret), limit.Token);
            await client.SendAsync(message, limit.Token);
            await client.DisconnectAsync(quit: true, limit.Token);
            return MailOutcome.Sent;
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            var reason = $"The mail server timed out: the send took over {TimeLimit.TotalSeconds:0} s.";
            return new MailOutcome(MailResult.Failed, reason);
        }
        catch (Exception exception)
        {
            // Whatever the network, the server or the library throws, the game hears of a failure and is free to try again.
            return new MailOutcome(MailResult.Failed, $"{exception.GetType().Name}: {exception.Message}");
        }
    }

    private MimeMessage Compose(OutgoingMail mail)
    {
        var mailbox = new MailboxAddress(SENDER_NAME, server.Mailbox);
        var body = new TextPart("plain");
        body.SetText(System.Text.Encoding.UTF8, mail.Body);

        var file = mail.Attachment;
        var attachment = new MimePart(ContentType.Parse(file.MediaType))
        {
            Content = new MimeContent(new MemoryStream(file.Contents)),
            ContentDisposition = new ContentDisposition(ContentDisposition.Attachment)
            {
                FileName = file.FileName,
                CreationDate = file.WrittenUtc,
                ModificationDate = file.WrittenUtc,
                ReadDate = file.WrittenUtc,
            },
            ContentTransferEncoding = ContentEncoding.Base64,
        };

        var message = new MimeMessage { Subject = mail.Subject, Body = new Multipart("mixed") { body, attachment } };
        message.From.Add(mailbox);
        message.To.Add(mailbox);
        return message;
    }

    /// <summary>The system's trust decides, or else the one anchor that this sender was given. The name must match.</summary>
    private bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
            return true;
        if (trustAnchor is null || certificate is null || errors != SslPolicyErrors.RemoteCertificateChainErrors)
            return false;

        using var own = new X509Chain();
        own.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        own.ChainPolicy.CustomTrustStore.Add(trustAnchor);
        own.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var presented = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        return own.Build(presented);
    }

    /// <summary>Where the mail goes: the server, and the mailbox that sends, receives and logs in.</summary>
    public sealed record Server(string Host, int Port, string Mailbox);
}
