/*
 * Samples an outline's opacity over 120 frames and compares the lowest and highest values with
 * what its three switches call for.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Rendering;

public sealed class OutlineTests
{
    [Theory]
    [InlineData(false, true, false, 0, 0)]
    [InlineData(true, false, false, 1, 1)]
    [InlineData(true, true, false, 0, 1)]
    [InlineData(true, true, true, 1, 1)]
    public void An_outline_blinks_only_while_it_is_on_and_not_paused(bool on, bool blinking, bool paused, float least, float most)
    {
        using var test = new TestApp();
        var outline = test.Add(new Outline { Enabled = on, Blinking = blinking, Paused = paused });

        // Only the extremes are judged, so the frames must span enough of a blink to come within
        // 0.01 of both 0 and 1.
        List<float> seen = [];
        for (var frame = 0; frame < 120; frame++)
        {
            test.Tick();
            seen.Add(outline.Opacity);
        }

        Assert.Equal(least, seen.Min(), 0.01);
        Assert.Equal(most, seen.Max(), 0.01);
    }
}
