/*
 * Builds the widget tree of the daily gift window and wires it to the game's components, leaving
 * it to them to decide what shows when. Build makes the frame with an empty strip and returns a
 * ShopPanel holding that strip and the Card template, from which the day cards are to be made.
 * Each card carries the widgets for all its states at once, and those of a particular state start
 * inactive. HudScreen places the window and the button that Button makes, and passes both to the
 * main screen's panel.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Gifts;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of the shop window: the week of daily gifts as a strip of cards, today's glowing with its claim button, the
/// days gone by marked claimed, and tomorrow's counting down.
/// </summary>
internal static class GiftsScreen
{
    private const float CARD_WIDTH = 17 * GAP;
    /// <summary>
    /// Must hold the card's fixed rows: plate holder, title and claim take 13 + 6 + 5 = 24 of the
    /// 34 GAP, before padding, spacing and the day's line.
    /// </summary>
    private const float CARD_HEIGHT = 34 * GAP;
    private const float CARD_SPACING = 2 * GAP;
    /// <summary>
    /// Only sets the window's width; it does not limit how many cards the strip takes.
    /// </summary>
    private const int DAYS_IN_VIEW = 7;

    private static readonly Template<DailyGiftElement> Card = new(() =>
    {
        // The negative margin lets the glow reach GAP / 2 beyond the card, and the radius grows by
        // as much to keep the rim even round the corners. It starts fully transparent, so a card
        // that is never animated shows none.
        var glow = new Panel
        {
            Name = "Gift glow",
            Color = Accent.WithAlpha(0),
            Radius = RADIUS + GAP / 2,
            Margin = -GAP / 2,
            BlocksPointer = false,
        };
        var background = new Panel { Name = "Gift background", Color = Theme.Card, Border = Hairline, BlocksPointer = false };
        var day = new Label("GiftDay") { Name = "Gift day", Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = Accent, Align = TextAlign.Centre };
        var picture = new Picture { Name = "Gift picture", Anchor = Anchor.Centre, Size = 9 * GAP };
        // A radius of half the side makes the plate a circle.
        var plate = new Panel
        {
            Width = 13 * GAP,
            Height = 13 * GAP,
            Anchor = Anchor.Centre,
            Radius = 13 * GAP / 2,
            Color = Well,
            BlocksPointer = false,
            Children = [picture],
        };
        var title = new Label { Name = "Gift title", Weight = FontWeight.Bold, Align = TextAlign.Centre, Height = 6 * GAP };
        // Only looks like a button: it lets the pointer through, and the click belongs to the
        // whole card.
        var claim = new Panel
        {
            Name = "Gift claim",
            Active = false,
            Height = 5 * GAP,
            Color = Accent,
            BlocksPointer = false,
            Children = [new Label("GiftClaim") { Weight = FontWeight.Bold, Color = TextOnAccent, Align = TextAlign.Centre, Wraps = false }],
        };
        var face = new Column
        {
            Padding = (GAP, 2 * GAP),
            Spacing = GAP,
            Children = [day, new Widget { Height = 13 * GAP, Children = [plate] }, title, Furniture.Spacer(), claim],
        };
        var shade = new Panel { Name = "Gift shade", Active = false, Color = Glass, BlocksPointer = false };
        var claimed = new Row
        {
            Name = "Gift claimed",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 3 * GAP),
            Spacing = GAP / 2,
            Children =
            [
                new Picture(new Sprite(MaterialIconKind.CheckCircle, Cash)) { Size = ICON_SIZE },
                new Label("GiftClaimed") { Weight = FontWeight.Bold, Color = Cash, Wraps = false },
            ],
        };
        // Shares its anchor and margin with the claimed row, so the two would overlap if both were
        // active.
        var countdown = new Label("GiftUnlocksIn")
        {
            Name = "Gift countdown",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 3 * GAP),
            Weight = FontWeight.Bold,
            Align = TextAlign.Centre,
            Wraps = false,
        };
        var padlock = new Picture(new Sprite(MaterialIconKind.Lock, MutedText))
        {
            Name = "Gift lock",
            Active = false,
            Anchor = Anchor.TopRight,
            Margin = GAP,
            Size = ICON_SIZE,
        };
        // Later children lie over earlier ones: the glow stays behind the background, and the
        // shade dims the face but not the claimed row, countdown or padlock.
        var button = new Button
        {
            Name = "Daily gift",
            Look = ButtonLook.Bare,
            Width = CARD_WIDTH,
            Height = CARD_HEIGHT,
            Children = [glow, background, face, shade, claimed, countdown, padlock],
        };
        var pulse = button.GameObject.Add(new ImageBlinker
        {
            Image = glow,
            StartColor = Accent.WithAlpha(0.15f),
            EndColor = Accent.WithAlpha(0.75f),
            BlinkCycleDuration = 1.2f,
        });
        return button.GameObject.Add(new DailyGiftElement
        {
            Animator = pulse,
            Button = button,
            ClaimedText = claimed,
            Blende = shade,
            ButtonImage = claim,
            LockImage = padlock,
            UnlockParam = countdown,
            DayParam = day,
            Title = title,
            Image = picture,
        });
    });

    public static ShopPanel Build()
    {
        var close = Furniture.CloseButton();
        var strip = new Row { Name = "Daily gifts", Spacing = CARD_SPACING, Padding = GAP };
        // The room clips, so it adds the strip's padding of GAP above and below the cards; without
        // it the glow's rim would be cut off.
        var room = new Widget { Clips = true, Height = CARD_HEIGHT + 2 * GAP, Children = [strip] };
        var content = new Column { Spacing = 2 * GAP, Children = [Furniture.Note("DailyGiftsNote"), room] };
        // Seven cards with six spacings between them: 7 * 19 - 2 = 131 GAP, plus 8 for the strip's
        // padding and the window's own edges, makes 139.
        var width = DAYS_IN_VIEW * (CARD_WIDTH + CARD_SPACING) - CARD_SPACING + 8 * GAP;
        var window = Furniture.Window("DailyGiftsTitle", close, content, width);
        window.Name = "Shop window";
        return window.GameObject.Add(new ShopPanel
        {
            CloseButton = close,
            DailyGiftsContainer = strip,
            DailyGiftElementPrefab = Card,
        });
    }

    /// <summary>The display's button for the shop window, under the offer of a video for cash.</summary>
    public static Button Button() => new("ShopButton")
    {
        Name = "Shop button",
        Anchor = Anchor.TopLeft,

        // In line with the video and upgrades buttons above it.
        Margin = new Edges(Left: GAP / 2, Top: GAP / 2),
        Icon = new Sprite(MaterialIconKind.Gift, Accent),
        Look = ButtonLook.Glass,
    };
}
