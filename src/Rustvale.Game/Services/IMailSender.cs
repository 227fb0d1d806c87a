namespace Rustvale.Game.Services;

/// <summary>
/// Sends mail to the game's own feedback mailbox, which is both sender and recipient. The host registers one only when it
/// knows the server and the mailbox's login. Every send completes exactly once, in a later frame, on the main thread, and
/// within <see cref="TimeLimit"/>.
/// </summary>
public interface IMailSender
{
    /// <summary>How long a send may take as a whole, from connecting to the last reply, before it counts as failed.</summary>
    TimeSpan TimeLimit { get; }

    void Send(OutgoingMail mail, Action<MailOutcome> completed);
}

/// <summary>One mail: its subject, its plain-text body and one attached file.</summary>
public sealed record OutgoingMail(string Subject, string Body, MailAttachment Attachment);

/// <summary>A file to attach, with the dates it had on disk.</summary>
public sealed record MailAttachment(string FileName, string MediaType, byte[] Contents, DateTime WrittenUtc);

/// <summary>How a send ended; <see cref="Error"/> says why one failed, for the developer log.</summary>
public sealed record MailOutcome(MailResult Result, string? Error = null)
{
    public static readonly MailOutcome Sent = new(MailResult.Sent);
}

public enum MailResult
{
    Sent,
    Cancelled,
    Failed,
}
