namespace Rustvale.Engine.Widgets;

/// <summary>
/// Where a widget sits in the room its parent gives it: on each axis from 0 (left, top) to 1 (right, bottom), or null to
/// stretch. A widget that should stretch but has a size of its own sits in the middle.
/// </summary>
public readonly record struct Anchor(float? X, float? Y)
{
    public static readonly Anchor Fill = new(null, null);
    public static readonly Anchor TopLeft = new(0, 0);
    public static readonly Anchor Top = new(0.5f, 0);
    public static readonly Anchor TopRight = new(1, 0);
    public static readonly Anchor Left = new(0, 0.5f);
    public static readonly Anchor Centre = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1, 0.5f);
    public static readonly Anchor BottomLeft = new(0, 1);
    public static readonly Anchor Bottom = new(0.5f, 1);
    public static readonly Anchor BottomRight = new(1, 1);
    public static readonly Anchor AlongTop = new(null, 0);
    public static readonly Anchor AlongBottom = new(null, 1);
    public static readonly Anchor AlongLeft = new(0, null);
    public static readonly Anchor AlongRight = new(1, null);
}
