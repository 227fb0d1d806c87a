using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

public enum JoystickAxes
{
    Both,
    Horizontal,
    Vertical,
}

/// <summary>An on-screen stick. Its handle follows the pointer up to the rim, and springs back when it is let go.</summary>
public sealed class Joystick : Control
{
    private const float HANDLE_SHARE = 0.42f;
    private const float SNAP_THRESHOLD = 0.3f;

    private Vector2 handle;

    public Joystick() => (Width, Height) = (144, 144);

    public JoystickAxes Axes { get; set => Restyle(ref field, value); }

    /// <summary>Makes <see cref="Horizontal"/> -1, 0 or 1.</summary>
    public bool SnapsHorizontal { get; set; }

    public bool SnapsVertical { get; set; }

    /// <summary>From -1 at the left to 1 at the right.</summary>
    public float Horizontal => Snapped(handle.X, SnapsHorizontal);

    /// <summary>From -1 at the bottom to 1 at the top.</summary>
    public float Vertical => Snapped(handle.Y, SnapsVertical);

    private protected override SKRect Ink => SKRect.Inflate(Box, Plate.KNOB_SHADOW, Plate.KNOB_SHADOW);

    private Vector2 Freedom => new(Axes == JoystickAxes.Vertical ? 0 : 1, Axes == JoystickAxes.Horizontal ? 0 : 1);
    private float HandleSize => Box.Width * HANDLE_SHARE;
    private float Reach => Math.Max(1, (Box.Width - HandleSize) / 2);

    /// <summary>Moves the handle as far as its axes and its rim allow. It stays there until it is set or let go again.</summary>
    public void SetHandle(Vector2 place)
    {
        place *= Freedom;
        Restyle(ref handle, place / Math.Max(1, place.Length()));
    }

    public override void Release()
    {
        base.Release();
        SetHandle(Vector2.Zero);
    }

    private protected override void OnDrag(SKPoint point) =>
        SetHandle(new Vector2(point.X - Box.MidX, Box.MidY - point.Y) / Reach);

    private protected override void OnLetGo(bool isClick) => SetHandle(Vector2.Zero);

    private protected override void Draw(Painter painter)
    {
        var narrowing = (Vector2.One - Freedom) * (Theme.GAP / 2 - Reach);
        var well = SKRect.Inflate(Box, narrowing.X, narrowing.Y);
        var glass = Theme.Glass.WithAlpha(0.36f);
        painter.Plate(well, new Plate(glass, glass, Box.Width) { Border = Theme.Text.WithAlpha(0.6f) });

        var knob = SKRect.Create(Box.Left + Reach * (1 + handle.X), Box.Top + Reach * (1 - handle.Y), HandleSize, HandleSize);
        painter.Plate(knob, Plate.Knob(Theme.Text.WithAlpha(IsPressed || handle != Vector2.Zero ? 0.85f : 0.5f)));
    }

    private static float Snapped(float value, bool snaps) =>
        !snaps ? value : Math.Abs(value) < SNAP_THRESHOLD ? 0 : Math.Sign(value);
}
