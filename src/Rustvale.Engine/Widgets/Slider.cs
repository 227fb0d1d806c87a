/*
 * Maps a place along a track to a number between Min and Max, and back again to draw the knob.
 * Dragging sets Value, which leaves rounding and clamping to SetSilently and then raises Changed
 * if the stored number differs.
 */
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A knob that is dragged along a track to choose a number.</summary>
public sealed class Slider : Control
{
    private const float KNOB = 24;
    private const float TRACK = 8;

    private float current;

    public Slider(float min = 0, float max = 1) => (Min, Max, current, Height, MinWidth) = (min, max, min, 32, 4 * KNOB);

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; private set; }
    public float Max { get; private set; }
    public bool WholeNumbers { get; init; }

    public float Value
    {
        get => current;
        set
        {
            // Compared after rounding and clamping, so with WholeNumbers a move from 2 to 2.3
            // raises nothing.
            var before = current;
            SetSilently(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    private protected override SKRect Ink => SKRect.Inflate(Box, Plate.KNOB_SHADOW, Plate.KNOB_SHADOW);

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value) =>
        Restyle(ref current, float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max));

    /// <summary>Changes the ends, and brings the value between them.</summary>
    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // The knob can move though the value does not: 5 sits halfway from 0 to 10, but a quarter
        // of the way from 0 to 20.
        Repaint();
        Value = current;
    }

    /// <summary>
    /// Half a knob is taken off so that its centre follows the pointer: on a box 224 wide, 112 from
    /// the left gives (112 - 12) / 200, or 0.5. Places past the ends are clamped by SetSilently.
    /// </summary>
    private protected override void OnDrag(SKPoint point) =>
        Value = float.Lerp(Min, Max, (point.X - Box.Left - KNOB / 2) / (Box.Width - KNOB));

    private protected override void Draw(Painter painter)
    {
        var isEnabled = IsInteractable;
        // Equal ends would divide zero by zero, so the knob then rests at the left.
        var left = Box.Left + (Box.Width - KNOB) * (Max > Min ? (current - Min) / (Max - Min) : 0);
        var track = SKRect.Create(Box.Left, Box.MidY - TRACK / 2, Box.Width, TRACK);
        painter.Pill(track, Theme.Well);
        painter.Pill(track with { Right = left + KNOB / 2 }, isEnabled ? Theme.Accent : Theme.Raised);

        var color = !isEnabled ? Theme.Raised.Lighter(0.15f) : IsHovered || IsPressed ? Theme.Text.Lighter(0.8f) : Theme.Text;
        painter.Plate(SKRect.Create(left, Box.MidY - KNOB / 2, KNOB, KNOB), Plate.Knob(color));
    }
}
