using Rustvale.Engine.Widgets;
using Rustvale.Game.UI;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the loading panel: the logo over the yard's skyline at dusk.</summary>
public static class LoadingScreen
{
    private const int OVER_EVERYTHING = 100;

    /// <summary>A hidden panel on a canvas of its own, to be kept across scenes.</summary>
    public static LoadingPanel Build()
    {
        var text = new Label { Align = TextAlign.Right, Color = MutedText, Grow = 1 };
        var dots = new Label { Weight = FontWeight.Bold, Width = 18 * GAP, Wraps = false };
        var bar = new Bar { Track = Card };
        var progress = new Column
        {
            Anchor = Anchor.Bottom,
            Width = 640,
            Margin = 6 * GAP,
            Children = [new Row { Children = [dots, text] }, bar],
        };

        var logo = Logo.Build(width: 620);
        logo.Anchor = new Anchor(0.5f, 0.2f);
        var cover = new Modal { Children = [new Artwork(Skyline.Draw), logo, progress] };
        return new Canvas { Name = "Loading", Order = OVER_EVERYTHING, Active = false, Children = [cover] }.GameObject
            .Add(new LoadingPanel { LoadingLabel = dots, LoadingBar = bar, LoadingText = text });
    }
}
