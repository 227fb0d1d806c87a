/*
 * Checks the values of linear and smooth curves at, between and beyond their keys, and that keys
 * which do not rise in time are refused.
 */
using Rustvale.Engine.Animation;

namespace Rustvale.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1, 4)]
    [InlineData(2.5f, 1)]
    [InlineData(9, 0)]
    public void A_linear_curve_runs_straight_between_its_keys_and_level_beyond_them(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 2), (1, 4), (3, 0)).Evaluate(time), 1e-5f);

    [Fact]
    public void A_smooth_curve_has_no_corners_and_never_swings_past_a_key()
    {
        var curve = Curve.Smooth((0, 0), (0.2f, 0.9f), (1, 1), (2, 1), (3, 0));
        // The steps run from -0.001 to 3.001 seconds, so both ends are crossed too.
        var values = Enumerable.Range(-1, 3003).Select(step => curve.Evaluate(step / 1000f)).ToArray();

        Assert.Equal(0.9f, curve.Evaluate(0.2f), 1e-5f);
        Assert.All(values, value => Assert.InRange(value, -1e-5f, 1.00001f));
        // In a smooth run the middle value is nearly the mean of its neighbours. Straight lines
        // would fail at 0.2, where the slope drops from 4.5 to 0.125 and the difference is about
        // 0.0044.
        Assert.All(values.Zip(values[1..], values[2..]), run => Assert.Equal(2 * run.Second, run.First + run.Third, 2e-4f));
    }

    /// <summary>
    /// The two keys share the time 1, so equal times are refused as well.
    /// </summary>
    [Fact]
    public void Keys_out_of_order_are_refused() => Assert.Throws<ArgumentException>(() => Curve.Smooth((1, 0), (1, 1)));
}
