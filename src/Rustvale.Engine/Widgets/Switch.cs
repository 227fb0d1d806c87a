using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A toggle drawn as a sliding switch, for a setting that is on or off.</summary>
public sealed class Switch : Toggle
{
    private const float RIM = 4;

    public Switch() => (Width, Height) = (56, 32);

    private protected override void Draw(Painter painter)
    {
        painter.Opacity *= ContentOpacity;
        var track = Lit(IsOn ? Theme.Accent : Theme.Well);
        painter.Plate(Box, new Plate(track, track, Box.Height) { Border = Theme.Hairline });

        var side = Box.Height - 2 * RIM;
        var knob = SKRect.Create(IsOn ? Box.Right - RIM - side : Box.Left + RIM, Box.Top + RIM, side, side);
        painter.Plate(knob, Plate.Knob(IsOn ? Theme.Text.Lighter(0.6f) : Theme.MutedText));
    }
}
