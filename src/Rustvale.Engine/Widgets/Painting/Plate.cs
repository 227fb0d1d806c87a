using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>The rounded shape that panels, buttons and knobs are made of, shaded from top to bottom.</summary>
internal readonly record struct Plate(Color Top, Color Bottom, float Radius)
{
    public const float KNOB_SHADOW = 4;

    private const float BORDER_WIDTH = 1.5f;

    public Color Border { get; init; }

    /// <summary>How far its shadow reaches beyond it.</summary>
    public float Shadow { get; init; }

    /// <summary>The height of the darker edge along its bottom, which makes it look as if it could be pushed down.</summary>
    public float Lip { get; init; }

    public static Plate Knob(Color color) => new(color, color.Darker(0.12f), float.MaxValue) { Shadow = KNOB_SHADOW };

    public void Draw(SKCanvas canvas, SKSize size)
    {
        var box = SKRect.Create(size);
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 4);
            using var shade = new SKPaint { Color = SKColors.Black.WithAlpha(120), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Create(new SKPoint(0, Shadow / 4), size), radius, radius, shade);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = Bottom.Darker(0.5f).ToSkia() };
        if (Lip > 0)
            canvas.DrawRoundRect(box with { Top = Lip }, radius, radius, paint);

        box.Bottom -= Lip;
        using var shading = SKShader.CreateLinearGradient(
            default, new SKPoint(0, box.Bottom), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader, paint.IsDither) = (SKColors.White, shading, Top != Bottom);
        canvas.DrawRoundRect(box, radius, radius, paint);

        const float INSET = BORDER_WIDTH / 2;
        (paint.Color, paint.Shader, paint.IsStroke, paint.StrokeWidth) = (Border.ToSkia(), null, true, BORDER_WIDTH);
        canvas.DrawRoundRect(SKRect.Inflate(box, -INSET, -INSET), radius - INSET, radius - INSET, paint);
    }
}
