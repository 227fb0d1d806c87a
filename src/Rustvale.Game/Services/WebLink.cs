namespace Rustvale.Game.Services;

/// <summary>An address that is safe to hand to the browser: http or https, and never a file or a program.</summary>
public sealed record WebLink
{
    private WebLink(string address) => Address = address;

    public string Address { get; }

    /// <summary>The link, or null if the text is anything else.</summary>
    public static WebLink? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? new WebLink(uri.AbsoluteUri)
            : null;
}
