namespace Rustvale.Game.Services;

/// <summary>The pages that the main menu points to. Each is null when the installation names none.</summary>
public sealed record ExternalLinks(WebLink? PrivacyPolicy = null, WebLink? Social = null, WebLink? Community = null);
