using Material.Icons;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The looks of the panels that several scenes have. Put the <c>Widget</c> of what these return on a canvas.</summary>
public static class SharedPanels
{
    /// <summary>The confirmation dialog, which belongs after the screens that it asks for, so that it lies over them.</summary>
    public static AreYouSurePanel AreYouSure()
    {
        var close = Furniture.CloseButton();
        var left = new Button();

        // The caller colours the captions, and light ones would not show on yellow.
        var right = new Button { Look = new ButtonLook(Palette.Rust.Lighter(0.04f), Color.White) };
        var description = new Label { Align = TextAlign.Centre, Margin = (2 * GAP, 0), Grow = 1 };
        var emblem = new Picture(MaterialIconKind.HelpRhombus) { Size = 8 * GAP, Color = Accent };

        var content = new Column { Spacing = 3 * GAP, Children = [emblem, description, Furniture.Buttons(left, right)] };
        return Furniture.Dialog(close, content, width: 520).GameObject.Add(new AreYouSurePanel
        {
            CloseButton = close,
            LeftButton = left,
            RightButton = right,
            DescriptionText = description,
            IconsSprites = [new(ButtonsIcons.Cash, Furniture.CashIcon), new(ButtonsIcons.Emerald, Furniture.EmeraldIcon)],
        });
    }

    public static IngameNotificationsPanel Notifications()
    {
        var description = new Label { Align = TextAlign.Centre };
        var background = new Panel
        {
            Anchor = Anchor.Top,
            // Under the banner of the task to follow.
            Margin = new Edges(10 * GAP, 17 * GAP, 10 * GAP, 10 * GAP),
            Padding = (3 * GAP, 1.5f * GAP),
            MaxWidth = 560,
            Color = Well,
            BlocksPointer = false,
            Children = [description],
        };

        return background.GameObject.Add(new IngameNotificationsPanel
        {
            AnimationCurve = Curve.EaseInOut,
            FadeDuration = 0.35f,
            BackgroundVisibleAlpha = 0.85f,
            SingleNotificationDuration = 3,
            PanelBackground = background,
            NotificationDescription = description,
        });
    }

    /// <summary>The line about saving, which belongs after every screen, since a reset can fail with the settings open.</summary>
    public static SaveNotice SaveNotice()
    {
        var text = new Label { Size = SMALL_TEXT, Weight = FontWeight.Bold, Wraps = false };
        var icon = new Picture(MaterialIconKind.ContentSave) { Size = ICON_SIZE, Color = MutedText };
        var strip = new Panel
        {
            Anchor = Anchor.Top,
            Margin = 2 * GAP,
            Padding = (2 * GAP, GAP),
            Color = Well,
            Opacity = 0,
            BlocksPointer = false,
            Children = [new Row { Children = [icon, text] }],
        };

        var fader = strip.GameObject.Add(new Fader { FadingDuration = 0.4f, Graphics = [strip] });
        return strip.GameObject.Add(new SaveNotice { Text = text, Fader = fader, WarningDuration = 6 });
    }
}
