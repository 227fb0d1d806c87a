/*
 * Builds the dialog from its parts and hands the ones that change or get clicked to a SpeedUpPanel
 * on the same object, which is what the caller receives.
 */
using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Hud;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the offer to hurry something: what it is, and the two ways to pay, emeralds or a video.</summary>
internal static class SpeedUpScreen
{
    public static SpeedUpPanel Build()
    {
        var close = Furniture.CloseButton();
        var emeralds = new Button { Name = "Pay emeralds", Icon = Furniture.EmeraldIcon, Look = ButtonLook.Primary };
        var video = new Button("WatchVideo") { Name = "Watch a video", Icon = MaterialIconKind.PlayBoxOutline };
        var emblem = new Picture(MaterialIconKind.FastForward) { Size = 8 * GAP, Color = Accent };
        // Made without a term, unlike the video button's caption, because what is being hurried
        // differs each time; the panel holds this label to fill it.
        var description = new Label { Align = TextAlign.Centre, Margin = (2 * GAP, 0) };
        var content = new Column { Spacing = 3 * GAP, Children = [emblem, description, Furniture.Buttons(emeralds, video)] };

        var card = Furniture.Dialog(close, content, width: 520);
        card.Name = "SpeedUpPanel";
        return card.GameObject.Add(new SpeedUpPanel
        {
            CloseButton = close,
            EmeraldButton = emeralds,
            AdButton = video,
            Description = description,
        });
    }
}
