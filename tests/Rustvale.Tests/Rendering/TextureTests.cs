/*
 * Checks that textures with a fixed painter can drop their pixels and get them back by painting
 * again. The painter may therefore run more than once, and must give the same pixels and leave no
 * other effects behind.
 */
using Rustvale.Content.Models;
using Rustvale.Engine.Rendering;
using SkiaSharp;

namespace Rustvale.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_fixed_texture_paints_its_pixels_again_after_letting_go_and_keeps_them_once_painted_over()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        var texture = Texture.Fixed(8, 4, canvas => canvas.DrawRect(0, 0, 4, 4, red));
        // Bytes hands out a copy of the pixels, so it still holds the first painting after the
        // texture lets go of its own.
        var painted = texture.Bitmap.Bytes;

        texture.LetGoOfPixels();
        Assert.Equal(painted, texture.Bitmap.Bytes);
        Assert.Equal(SKColors.Red, texture.Bitmap.GetPixel(1, 1));
        // Painting the same pixels again does not count as a change, so the version stays at 1.
        Assert.Equal(1, texture.Version);

        // Painting from outside makes the fixed painter out of date. The texture stops being fixed
        // and must hold on to its pixels, or the blue would be lost to the red rectangle.
        texture.Paint(canvas => canvas.Clear(SKColors.Blue));
        texture.LetGoOfPixels();
        Assert.False(texture.IsFixed);
        Assert.Equal(SKColors.Blue, texture.Bitmap.GetPixel(0, 0));
    }

    [Fact]
    public void A_ground_painted_again_has_the_same_pixels_and_strews_nothing_more()
    {
        var ground = GroundPainter.Ground(12, painter =>
        {
            painter.Grass(3, 3, 2);
            painter.Puddle(8, 4, 1.5f);
            painter.Spill(6, 9, 2);
            painter.Gravel(9, 9, 1);
        });
        var texture = ground.Texture!;
        var painted = texture.Bitmap.Bytes;
        // The painter also adds parts to the ground, so a second run could double them; the count
        // shows that it doesn't.
        var strewn = ground.Parts.Count;

        texture.LetGoOfPixels();

        Assert.Equal(painted, texture.Bitmap.Bytes);
        Assert.Equal(strewn, ground.Parts.Count);
    }
}
