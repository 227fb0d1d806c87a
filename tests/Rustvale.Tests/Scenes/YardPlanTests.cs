/*
 * Checks distances in the yard's plan, so that moving a spot cannot put it out of the crane's
 * range or far from the player's start.
 */
using Rustvale.Content.Scenes;

namespace Rustvale.Tests.Scenes;

public sealed class YardPlanTests
{
    [Fact]
    public void The_crane_reaches_the_wrecks_and_everything_that_it_feeds()
    {
        Spot[] fed = [YardPlan.ScrapPress, YardPlan.CarCrusher, YardPlan.CarsScrapPoint, .. YardPlan.Wrecks];

        // The upper limit stays 3 short of the full reach, and the lower one keeps spots from
        // standing right at the crane.
        Assert.All(fed, spot => Assert.InRange(Distance(spot, YardPlan.TowerCrane), 4, YardPlan.CRANE_REACH - 3));
    }

    [Fact]
    public void The_bins_and_the_hammer_are_a_few_steps_from_the_start()
    {
        var start = YardCorner.PlayerStart.Position;
        Spot[] near = [YardPlan.MetalBin, YardPlan.PaperBin, YardPlan.PlasticBin, YardPlan.MixedBin, YardPlan.HammerRack];

        Assert.All(near, spot => Assert.InRange(Vector3.Distance(spot.Position, start), 2, 14));
    }

    private static float Distance(Spot one, Spot other) => Vector3.Distance(one.Position, other.Position);
}
