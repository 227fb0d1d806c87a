/*
 * Sends feedback from the yard through the real SMTP client to a server on the loopback address,
 * and checks both what arrives and how failures are told. LoopbackSmtp is created first because
 * the game needs its port; YardSendingTo then registers the mail sender with that port, a password
 * and a certificate to trust. SendAndWait submits the mail and ticks the game until the info line
 * tells an outcome, timing the frames on the way. The server fills its queues from its own threads
 * while the test ticks. A last test needs no server and checks only when a sender is registered.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MimeKit;
using Rustvale.Desktop.Services;
using Rustvale.Engine;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Game.UI.Hud;
using Rustvale.Tests.Support;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Rustvale.Tests.Services;

/// <summary>Feedback mail from the shipped yard through a real SMTP server on this computer, and how it fails.</summary>
public sealed class SmtpMailTests
{
    /// <summary>
    /// Serves as sender, recipient and login name at once.
    /// </summary>
    private const string MAILBOX = "feedback@rustvale.example";
    private const string PASSWORD = "qwertyuiopasdfgh";

    // A silent server is given up on after this; a speaking one gets the game's own, far longer limit, so that a
    // handshake on a busy machine is not taken for silence.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SpeakingLimit = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Well below SilenceLimit, so a send that waited for the silent server inside a frame would be
    /// found out.
    /// </summary>
    private static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Self-signed, so the server's certificate is also the anchor that the client has to be given
    /// in order to trust it.
    /// </summary>
    private static readonly X509Certificate2 ServerCertificate = MakeCertificate();

    [Fact]
    public void A_mail_arrives_over_TLS_after_a_login_with_its_subject_body_and_report()
    {
        using var server = new LoopbackSmtp(ServerCertificate);
        // Declared after the server, so the game is disposed of first and the server outlives it.
        using var game = YardSendingTo(server.Port, PASSWORD, ServerCertificate);

        var (term, _) = SendAndWait(game, "owner@yard.example", "Grüße vom Hof: the press ate my hat.");

        Assert.Equal("MailSent", term);
        Assert.Equal([(MAILBOX, PASSWORD)], server.Logins);
        var mail = Assert.Single(server.Received);
        // Tells whether the session was encrypted when the message was stored, so the mail itself
        // went over TLS and not just the login.
        Assert.True(mail.Secure);
        Assert.Equal(("Rustvale Tycoon Feedback / Crash report", MAILBOX, MAILBOX), (mail.Mail.Subject,
            mail.Mail.From.Mailboxes.Single().Address, mail.Mail.To.Mailboxes.Single().Address));
        // Mail text travels with CRLF line ends, so they are made uniform before the comparison.
        var body = mail.Mail.TextBody?.ReplaceLineEndings("\n");
        Assert.Equal("Mail: owner@yard.example\n\nGrüße vom Hof: the press ate my hat.", body);

        var report = Assert.IsAssignableFrom<MimePart>(Assert.Single(mail.Mail.Attachments));
        Assert.Equal(("temp.txt", "text/plain"), (report.FileName, report.ContentType.MimeType));
        Assert.NotNull(report.ContentDisposition?.ModificationDate);
        using var contents = new MemoryStream();
        report.Content!.DecodeTo(contents);
        // The attachment is decoded from its transfer encoding first; after that it must match the
        // report file byte for byte.
        Assert.Equal(game.Files.Read("temp.txt"), contents.ToArray());
    }

    [Theory]
    [InlineData("refused login", "AuthenticationException")]
    [InlineData("untrusted certificate", "SslHandshakeException")]
    [InlineData("silent server", "timed out")]
    [InlineData("mailbox that is no address", "ParseException")]
    public void A_failed_send_says_so_frees_the_form_and_never_holds_up_a_frame(string fault, string logged)
    {
        using var server = new LoopbackSmtp(ServerCertificate, isSilent: fault == "silent server");
        var password = fault == "refused login" ? "abcdefghijklmnop" : PASSWORD;
        // Without an anchor nothing vouches for the self-signed certificate, and the TLS handshake
        // fails.
        var anchor = fault == "untrusted certificate" ? null : ServerCertificate;
        // Has no at sign, so it cannot be parsed as an address.
        var mailbox = fault == "mailbox that is no address" ? "feedback at rustvale" : MAILBOX;
        using var game = YardSendingTo(server.Port, password, anchor, mailbox,
            fault == "silent server" ? SilenceLimit : SpeakingLimit);

        var (term, longest) = SendAndWait(game, "owner@yard.example", "Hello?");

        Assert.Equal("MailUnsent", term);
        // The silent server is waited for over several seconds, yet no single tick may take as
        // long as one.
        Assert.True(longest < LongestFrame, $"A frame took {longest.TotalMilliseconds:0} ms.");
        Assert.Empty(server.Received);
        Assert.False(game.App.Registry.Get<MainManager>().MailManager.IsOnCooldown);

        var errors = game.Run.Log.Messages(LogLevel.Error).ToList();
        Assert.Contains(errors, line => line.Contains(logged));
        // Neither the right password nor the wrong one used for the refused login may appear in
        // the error log.
        Assert.DoesNotContain(errors, line => line.Contains(PASSWORD) || line.Contains(password));
    }

    [Theory]
    [InlineData("smtp.rustvale.example", "feedback@rustvale.example", "secret", true)]
    [InlineData("smtp.rustvale.example", "feedback@rustvale.example", null, false)]
    [InlineData("smtp.rustvale.example", null, "secret", false)]
    [InlineData(null, "feedback@rustvale.example", "secret", false)]
    public void A_sender_is_there_only_with_the_server_the_mailbox_and_a_password(
        string? host, string? mailbox, string? password, bool hasSender)
    {
        using var run = new HeadlessRun([]);
        var config = new InstallationConfig { MailHost = host, MailMailbox = mailbox };

        // The password comes from the function passed in, which answers to one name only, so the
        // test does not depend on the environment of the machine.
        DesktopServices.Register(run.App, config, "", name => name == "RUSTVALE_MAIL_PASSWORD" ? password : null);

        Assert.Equal(hasSender, run.App.Registry.Find<IMailSender>() is not null);
    }

    /// <summary>
    /// A null anchor means that no extra certificate is trusted, and a null time limit gives
    /// SpeakingLimit.
    /// </summary>
    private static TestGame YardSendingTo(int port, string password, X509Certificate2? anchor, string mailbox = MAILBOX,
        TimeSpan? timeLimit = null) =>
        new TestGame
        {
            Services = app => app.Registry.Set<IMailSender>(
                new SmtpMail(app, new SmtpMail.Server("127.0.0.1", port, mailbox), () => password, anchor)
                {
                    TimeLimit = timeLimit ?? SpeakingLimit,
                }),
        }.ToYard();

    /// <summary>Sends from the yard and plays on until the display tells the outcome; gives it, and the slowest frame.</summary>
    private static (string Term, TimeSpan Longest) SendAndWait(TestGame game, string email, string message)
    {
        var hud = game.App.Registry.Get<MainManager>().UIManager.MainscreenPanel;
        var (sent, unsent) = (game.App.Localiser.Translate("MailSent"), game.App.Localiser.Translate("MailUnsent"));
        game.App.Registry.Get<MainManager>().MailManager.SendEmail(email, message);

        var (whole, longest) = (Stopwatch.StartNew(), TimeSpan.Zero);
        // Ends after 40 seconds at the latest, twice the limit that a speaking server gets, so the
        // sender's own time limit comes first.
        while (whole.Elapsed < SpeakingLimit * 2)
        {
            var frame = Stopwatch.StartNew();
            // Only the tick is timed; the sleep further down does not count as part of a frame.
            game.Run.Tick();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            if (Shown(hud) == sent || Shown(hud) == unsent)
                return (Shown(hud) == sent ? "MailSent" : "MailUnsent", longest);
            // Gives the send and the server some real time between frames, instead of spinning
            // through ticks.
            Thread.Sleep(5);
        }

        // An empty term matches neither outcome, so the caller's check fails rather than the test
        // hanging.
        return ("", longest);
    }

    private static string Shown(MainscreenPanel hud) => hud.InfoLine.Active ? hud.InfoText.Text : "";

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=Rustvale test mail", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        // Marks the certificate as meant for server authentication.
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));

        var now = DateTimeOffset.UtcNow;
        // Valid from a day ago, so a small difference between clocks cannot make it seem not yet
        // valid.
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(7));
    }

    /// <summary>An SMTP server on loopback that offers STARTTLS and a login only after it, or one that never speaks.</summary>
    private sealed class LoopbackSmtp : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly TcpListener? silent;

        // Held, so that the taken connection is not collected and closed.
        private readonly Task<TcpClient>? taken;

        public LoopbackSmtp(X509Certificate2 certificate, bool isSilent = false)
        {
            // Port 0 makes the system pick a free port, which is read back on the bound listener.
            // The silent server goes on using this listener; the speaking one takes over only its
            // port number.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;

            if (isSilent)
            {
                // It takes the connection and never greets.
                silent = probe;
                // The connection succeeds and then nothing is ever said, so the client can end the
                // wait only by its own time limit.
                taken = silent.AcceptTcpClientAsync(stop.Token).AsTask();
                return;
            }

            // The port has to be given up before the SMTP server can bind it.
            probe.Stop();
            // The endpoint starts unencrypted and holds a certificate for the upgrade. Logins are
            // required but refused on a plain connection, so a client that skipped STARTTLS could
            // not deliver.
            var options = new SmtpServerOptionsBuilder()
                .ServerName("localhost")
                .Endpoint(endpoint => endpoint
                    .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                    .IsSecure(false)
                    .AuthenticationRequired()
                    .AllowUnsecureAuthentication(false)
                    .Certificate(certificate))
                .Build();

            var services = new SmtpServer.ComponentModel.ServiceProvider();
            services.Add(new DelegatingUserAuthenticator((user, password) =>
            {
                // Recorded before the check, so refused logins are in the queue as well.
                Logins.Enqueue((user, password));
                return user == MAILBOX && password == PASSWORD;
            }));
            services.Add(new Store(this));
            // Runs in the background until the stop token is cancelled in Dispose.
            _ = new SmtpServer.SmtpServer(options, services).StartAsync(stop.Token);
        }

        public int Port { get; }
        public ConcurrentQueue<(string User, string Password)> Logins { get; } = new();
        public ConcurrentQueue<(MimeMessage Mail, bool Secure)> Received { get; } = new();

        public void Dispose()
        {
            // Cancelling comes first: it ends the SMTP server, or an accept that is still waiting
            // for a client.
            stop.Cancel();
            // The result is read only when a client was taken. On a cancelled accept it would
            // throw, and on one still pending it would block.
            if (taken is { IsCompletedSuccessfully: true })
                taken.Result.Dispose();
            silent?.Stop();
        }

        private sealed class Store(LoopbackSmtp server) : IMessageStore
        {
            public Task<SmtpResponse> SaveAsync(
                ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancel)
            {
                // Runs on the server's side while the test ticks, hence the concurrent queue. The
                // message is parsed from a copy of the buffer and stored with the state of its
                // session.
                server.Received.Enqueue((MimeMessage.Load(new MemoryStream(buffer.ToArray())), context.Pipe.IsSecure));
                return Task.FromResult(SmtpResponse.Ok);
            }
        }
    }
}
