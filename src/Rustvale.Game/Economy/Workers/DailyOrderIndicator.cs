using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Game.Economy.Workers;

/// <summary>How the sign over the notebook's desk stands.</summary>
public enum DailyOrderIndicatorLook
{
    Hidden,

    /// <summary>A new order waits to be looked at.</summary>
    Waiting,

    /// <summary>The order is filled and its reward waits to be collected.</summary>
    Ready,
}

/// <summary>
/// The sign over the notebook's desk that calls the player to the daily order: a word in a colour that runs from the top
/// down into safety yellow, red while a new order waits and green while one is ready. Under it, while the order is
/// collected, a quieter line says when the next comes. It repaints only when what it says changes.
/// </summary>
public sealed class DailyOrderIndicator : Component
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f);

    private (string Title, Color Top, string Countdown) shown = ("", Yellow, "");

    /// <summary>The lettering's texture, two lines high; its alpha counts, so what is not lettered is clear.</summary>
    public required Texture Texture { get; init; }

    /// <summary>The object that shows and hides with the sign.</summary>
    public required GameObject Sign { get; init; }

    public Color CountdownInk { get; init; } = new(0.91f, 0.86f, 0.75f);

    public DailyOrderIndicatorLook Look { get; private set; }

    public string Title => shown.Title;

    public string Countdown => shown.Countdown;

    public void ShowWaiting(string title) => Show(DailyOrderIndicatorLook.Waiting, title, Red);

    public void ShowReady(string title) => Show(DailyOrderIndicatorLook.Ready, title, Green);

    public void Hide() => Show(DailyOrderIndicatorLook.Hidden, "", Yellow);

    /// <summary>The line under the sign; an empty one leaves it out.</summary>
    public void SetCountdown(string text)
    {
        if (text == shown.Countdown)
            return;

        shown.Countdown = text;
        Repaint();
    }

    private void Show(DailyOrderIndicatorLook look, string title, Color top)
    {
        Look = look;
        if ((title, top) == (shown.Title, shown.Top))
            return;

        (shown.Title, shown.Top) = (title, top);
        Repaint();
    }

    private void Repaint()
    {
        Sign.Active = shown.Title.Length > 0 || shown.Countdown.Length > 0;
        Texture.Paint(Draw);
    }

    private void Draw(SKCanvas canvas)
    {
        var (width, height) = (Texture.Width, Texture.Height);
        var line = height / 2f;
        canvas.Clear();
        if (shown.Title.Length > 0)
        {
            using var font = Fonts.Create(FontWeight.Bold, line * .8f);
            font.ScaleX = Math.Min(1, width * .96f / Math.Max(1, font.MeasureText(shown.Title)));
            var baseline = line * .92f;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - font.Metrics.CapHeight),
                new SKPoint(0, baseline), [shown.Top.ToSkia(), Yellow.ToSkia()], SKShaderTileMode.Clamp);
            using var outline = new SKPaint
            {
                Color = new SKColor(30, 26, 24, 220),
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = line * .07f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            using var ink = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawText(shown.Title, width / 2f, baseline, SKTextAlign.Center, font, outline);
            canvas.DrawText(shown.Title, width / 2f, baseline, SKTextAlign.Center, font, ink);
        }

        if (shown.Countdown.Length > 0)
        {
            using var font = Fonts.Create(FontWeight.Bold, line * .5f);
            font.ScaleX = Math.Min(1, width * .9f / Math.Max(1, font.MeasureText(shown.Countdown)));
            var baseline = line + line * .6f;
            using var backing = new SKPaint { Color = new SKColor(30, 26, 24, 170), IsAntialias = true };
            var half = font.MeasureText(shown.Countdown) * font.ScaleX / 2 + line * .15f;
            canvas.DrawRoundRect(new SKRect(width / 2f - half, line + line * .12f, width / 2f + half, line + line * .78f),
                line * .12f, line * .12f, backing);
            using var ink = new SKPaint { Color = CountdownInk.ToSkia(), IsAntialias = true };
            canvas.DrawText(shown.Countdown, width / 2f, baseline, SKTextAlign.Center, font, ink);
        }
    }
}
