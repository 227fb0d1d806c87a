using Material.Icons;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.Hud;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the request for a rating: a small card of five stars, a line of why, and the two answers.</summary>
internal static class RateUsScreen
{
    private const int STARS = 5;

    public static RateUsPanel Build()
    {
        var rate = new Button("RateUsButton") { Icon = MaterialIconKind.Star, Look = ButtonLook.Primary };
        var skip = new Button("RateUsSkip");
        var stars = new Row
        {
            Anchor = Anchor.Centre,
            Spacing = GAP / 2,
            Children = [.. Enumerable.Range(0, STARS).Select(_ => Star())],
        };

        var title = new Label("RateUsTitle") { Size = TITLE_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre };
        var text = new Label("RateUsText") { Align = TextAlign.Centre, Color = MutedText };
        var content = new Column { Spacing = 3 * GAP, Children = [stars, title, text, Furniture.Buttons(skip, rate)] };

        // Esc is the quiet answer, as it is everywhere else.
        var card = Furniture.Dialog(close: null, content, width: 520);
        card.Name = "RateUsPanel";
        card.Escaped += skip.Click;
        return card.GameObject.Add(new RateUsPanel { RateButton = rate, SkipButton = skip });
    }

    private static Picture Star() => new(MaterialIconKind.Star) { Size = 6 * GAP, Color = Accent };
}
