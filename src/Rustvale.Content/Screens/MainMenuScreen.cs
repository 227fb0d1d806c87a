/*
 * Builds the main menu's canvas and hands back a MainMenuPanel that holds the same widgets the
 * canvas shows. The canvas has three layers, from back to front: a shade down the left side, the
 * logo with the buttons, and the privacy notice over both. The options panel is made elsewhere and
 * passed in, since the menu just needs a reference to it.
 */
using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.MainMenu;
using Rustvale.Game.UI.Settings;
using SkiaSharp;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the main menu: logo and buttons on the left, and the privacy notice.</summary>
internal static class MainMenuScreen
{
    /// <summary>
    /// The logo's width is also that of the column that holds it, so the tagline and the buttons
    /// below are placed against the logo.
    /// </summary>
    private const float LOGO_WIDTH = 440;
    private const float BUTTON_WIDTH = 320;

    public static MainMenuPanel Build(OptionsPanel optionsPanel)
    {
        var start = new Button("StartGame") { Icon = MaterialIconKind.Play, Look = ButtonLook.Primary, Height = 8 * GAP };
        var options = new Button("Options") { Icon = MaterialIconKind.Cog };
        var exit = new Button("ExitGame") { Icon = MaterialIconKind.ExitToApp };
        var social = new Button("SocialPage") { Icon = MaterialIconKind.Newspaper, Look = ButtonLook.Glass };
        var community = new Button("Community") { Icon = MaterialIconKind.AccountGroup, Look = ButtonLook.Glass };
        var buttons = new Column
        {
            Anchor = Anchor.Top,
            Width = BUTTON_WIDTH,
            Spacing = 2 * GAP,
            Children = [start, options, exit],
        };

        var tagline = new Label("Tagline") { Align = TextAlign.Centre, HasShadow = true, Margin = new Edges(Bottom: 3 * GAP) };
        var menu = new Widget
        {
            Padding = (5 * GAP, 3 * GAP),
            Children =
            [
                new Column
                {
                    // The column stands at the left edge, two fifths of the way down.
                    Anchor = new Anchor(0, 0.4f),
                    Width = LOGO_WIDTH,
                    Children = [Logo.Build(LOGO_WIDTH), tagline, buttons],
                },
                new Row { Anchor = Anchor.BottomRight, Children = [social, community] },
            ],
        };

        var policy = new Button("PrivacyPolicy") { Icon = MaterialIconKind.OpenInNew };
        var accept = new Button("PrivacyAccept") { Icon = MaterialIconKind.Check, Look = ButtonLook.Primary };
        var privacy = PrivacyNotice(Furniture.Buttons(policy, accept));
        // The shade is wider than the logo's 440, so that its fade ends to the right of the logo
        // and not behind it.
        var shade = new Artwork(DrawShade) { Anchor = Anchor.AlongLeft, Width = 600 };

        return new Canvas { Children = [shade, menu, privacy] }.GameObject.Add(new MainMenuPanel
        {
            MainMenuCanvasGroup = menu,
            StartGameButton = start,
            OptionsButton = options,
            ExitGameButton = exit,
            SocialButton = social,
            CommunityButton = community,
            PpPanel = privacy,
            PolicyButton = policy,
            AcceptButton = accept,
            OptionsPanel = optionsPanel,
        });
    }

    /// <summary>
    /// Takes the finished button row, because Build still needs the two buttons for the panel. With
    /// close given as null, the window gets no close button from here, and the row's buttons are
    /// what it offers.
    /// </summary>
    private static Modal PrivacyNotice(Row buttons)
    {
        var content = new Column
        {
            Spacing = 3 * GAP,
            Children =
            [
                Point(MaterialIconKind.Harddisk, "PrivacyStored"),
                Point(MaterialIconKind.CloudOutline, "PrivacyCloud"),
                Point(MaterialIconKind.ShieldCheck, "PrivacyNetwork"),
                buttons,
            ],
        };
        return Furniture.Window("PrivacyTitle", close: null, content, width: 640);

        static Row Point(MaterialIconKind icon, string term) => new()
        {
            Spacing = 2 * GAP,
            Children = [new Picture(icon) { Size = 5 * GAP, Color = Accent }, new Label(term) { Grow = 1 }],
        };
    }

    /// <summary>Darkens the yard behind the buttons, fading out to the right.</summary>
    private static void DrawShade(SKCanvas canvas, SKSize size)
    {
        // Sketch.Shaded grades along the y axis. Turning the canvas by -90 degrees lays that axis
        // along x, so the alpha of .82 falls at the left edge and 0 at size.Width. DrawPaint fills
        // the whole clip, so no rectangle has to be turned along with it.
        using var brush = Sketch.Shaded(0, size.Width, [.. new[] { .82f, .78f, .66f, .42f, .14f, 0 }.Select(Well.WithAlpha)]);
        canvas.RotateDegrees(-90);
        canvas.DrawPaint(brush);
    }
}
