using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>The root of a screen or dialog. While it is up, nothing behind it can be pressed and the game sees no keys.</summary>
public sealed class Modal : Control
{
    /// <summary>Raised by Esc on the topmost modal only.</summary>
    public event Action? Escaped;

    /// <summary>The colour that it lays over what is behind it.</summary>
    public Color Backdrop { get; init; } = Theme.Backdrop;

    private protected override SKRect Ink => Backdrop.A > 0 ? Box : SKRect.Empty;

    internal override Widget HitTest(SKPoint point) => base.HitTest(point) ?? this;

    internal void Escape() => Escaped?.Invoke();

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Widgets.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Widgets.Remove(this);
    }

    private protected override void Draw(Painter painter) => painter.Fill(Box, Backdrop);

    private protected override void OnStateChanged() { }
}
