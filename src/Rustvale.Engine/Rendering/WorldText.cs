/*
 * Paints its text in white on a texture of its own, shown on an unlit panel whose material tint
 * supplies the colour. New text repaints that same texture.
 */
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Widgets;
using SkiaSharp;

namespace Rustvale.Engine.Rendering;

/// <summary>One line of lettering, read from in front of its object, and as large as fits a rectangle in metres.</summary>
public sealed class WorldText : MeshRenderer
{
    private const int PIXELS_HIGH = 96;
    private const float FONT_SIZE = PIXELS_HIGH * 0.8f;

    private readonly Texture lettering;

    public WorldText(float width, float height, Color color) : base(Shape.Panel(width, height).ToMesh(grounded: false))
    {
        // Follows the panel's proportions, so that letters are not stretched: 2 m by 0.5 m gives
        // 384 by 96 pixels.
        lettering = new Texture((int)MathF.Ceiling(PIXELS_HIGH * width / height), PIXELS_HIGH);
        Material = new MeshMaterial { Shading = Shading.Unlit, Tint = color, Texture = lettering, UsesTextureAlpha = true };
    }

    public string Text
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            lettering.Paint(Write);
        }
    } = "";

    private void Write(SKCanvas canvas)
    {
        using var font = Fonts.Create(FontWeight.Bold, FONT_SIZE);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Shrinks only what is wider than 96% of the texture, leaving a margin: 400 pixels of text
        // on 384 is scaled by about 0.92.
        font.Size *= Math.Min(1, 0.96f * lettering.Width / font.MeasureText(Text));
        canvas.Clear();
        // The height given is the baseline's, so half the capitals' height is added to centre
        // them.
        canvas.DrawText(Text, lettering.Width / 2f, (PIXELS_HIGH + font.Metrics.CapHeight) / 2, SKTextAlign.Center, font, paint);
    }
}
