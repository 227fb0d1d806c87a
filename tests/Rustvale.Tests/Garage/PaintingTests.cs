/*
 * Checks how the painter compares and counts colours, and how a part-finished crate is brought
 * back to its saved state. The colour comparison is static and needs no game, while the other
 * tests build a yard to reach the painter through MainManager.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Game.Framework;
using Rustvale.Game.Garage.Painting;
using Rustvale.Tests.Support;
using Rustvale.Tools.Playing;
using SkiaSharp;
using static Rustvale.Game.World.InteractionTypes;

namespace Rustvale.Tests.Garage;

public sealed class PaintingTests
{
    /// <summary>
    /// Two decimals put the border between 126 and 127: 127/255 is .498 and rounds to .50, while
    /// 126/255 is .494 and rounds to .49. The texel's alpha of .2 shows that alpha plays no part.
    /// </summary>
    [Theory]
    [InlineData(128, true)]
    [InlineData(127, true)]
    [InlineData(126, false)]
    [InlineData(125, false)]
    public void A_texel_counts_as_the_brush_colour_when_equal_to_two_decimals(byte stored, bool similar)
    {
        var texel = new Color(stored / 255f, stored / 255f, stored / 255f, .2f);
        Assert.Equal(similar, MousePainter.ColorsAreSimilar(texel, new Color(.5f, .5f, .5f)));
    }

    /// <summary>
    /// The step is a whole number of texels. For 512 it is 51, giving samples at 0, 51 and so on to
    /// 510, which is 11 a side and 121 in all; for 500 it is 50, giving 10 a side and 100.
    /// </summary>
    [Theory]
    [InlineData(512, 121)]
    [InlineData(500, 100)]
    public void A_count_samples_a_grid_of_a_tenth_of_each_side(int size, int expected)
    {
        using var game = TestGame.InYard();
        var painter = MainManager.Instance.MousePainterManager!.MousePainter;
        painter.UnlockPainting(new Color(.5f, .5f, .5f), .05f);
        // Grey 128 matches the target of .5, so every sampled texel counts and the result is the
        // size of the grid.
        var texture = new Texture(size, size).Paint(canvas => canvas.Clear(new SKColor(128, 128, 128)));

        Assert.Equal(expected, painter.GetTargetPixelsCount(new PaintCanvas { Texture = texture }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saved_progress_skips_its_steps_at_once_and_repaints_a_frame_later_unless_the_object_went(bool goneMeanwhile)
    {
        using var game = TestGame.InYard();
        var main = MainManager.Instance;
        var brush = main.MousePainterManager!.GetCurrentBrush();
        var beside = Rustvale.Content.Scenes.YardPlan.RenovationStand.Offset(2, 0).Position;
        var crate = RenovationFixture.Crate(beside, withRecord: true);
        game.Run.Root.Add(crate.GameObject);
        game.Player.Wait(.1f);
        var record = crate.SavableGameObject!.Data;
        (record.LastRenovationStep, record.RenovationColor) = (Grind, RenovationFixture.Ground);
        var (scale, color, version) = (brush.Scale, brush.Color, crate.PaintCanvas.Texture.Version);

        main.RenovationManager!.LoadRenewable(crate);
        // No frame has run since loading, so washing and grinding were skipped within the call;
        // only the repaint waits.
        Assert.Equal(Paint, crate.GetCurrentStep().InteractionType);
        // The crate goes in the gap between loading and the repaint, which must then leave its
        // texture alone.
        if (goneMeanwhile)
            crate.Destroyed = true;
        game.Player.Wait(.1f);

        // The repaint may use the player's brush, so its scale and colour must read as before in
        // both cases.
        Assert.Equal((scale, color), (brush.Scale, brush.Color));
        if (goneMeanwhile)
            Assert.Equal(version, crate.PaintCanvas.Texture.Version);
        else
            Assert.Equal(RenovationFixture.Ground, crate.PaintCanvas.Texture.ColorAt(5, 5).WithAlpha(1));
    }
}
