/*
 * Carries the callbacks, texts and looks of one showing, which the panel reads when shown and when
 * answered. Only the description is required; by default all three buttons show, without icons.
 */
using Rustvale.Engine.Rendering;

namespace Rustvale.Game.UI;

/// <summary>What one showing of the <see cref="AreYouSurePanel"/> says and does. The texts are translated already.</summary>
public sealed record AreYouSurePanelSettings
{
    /// <summary>
    /// Null means that the button only closes the dialog.
    /// </summary>
    public Action? CloseButtonCallback { get; init; }
    public Action? LeftButtonCallback { get; init; }
    public Action? RightButtonCallback { get; init; }
    public bool ShowCloseButton { get; init; } = true;
    public bool ShowLeftButton { get; init; } = true;
    public bool ShowRightButton { get; init; } = true;
    public bool ShowLeftButtonImage { get; init; }
    public bool ShowRightButtonImage { get; init; }
    public Color LeftButtonTextColor { get; init; } = Color.White;
    public Color RightButtonTextColor { get; init; } = Color.White;
    /// <summary>
    /// Used only while ShowLeftButtonImage is true; otherwise the panel clears the icon.
    /// </summary>
    public ButtonsIcons LeftButtonIcon { get; init; }
    public ButtonsIcons RightButtonIcon { get; init; }
    public required string DescriptionText { get; init; }
    public string LeftButtonText { get; init; } = "";
    public string RightButtonText { get; init; } = "";
}
