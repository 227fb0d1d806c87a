using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Triggers;

namespace Rustvale.Content.Scenes;

// The market's door, where the player is offered the way in.
public static partial class YardCorner
{
    /// <summary>The office's door, in its own frame: a little left of the middle of its front.</summary>
    private const float MARKET_DOOR_X = -.2f, MARKET_FRONT = 2.05f;

    /// <summary>The volume before the market's door, posed on the office's spot, which tells when the player is in it.</summary>
    public static GameObject MarketEntrance(out ColliderDetector entrance)
    {
        var spot = YardPlan.Market;
        entrance = new ColliderDetector { DetectionTag = "Player" };
        var volume = new BoxCollider
        {
            Center = new Vector3(MARKET_DOOR_X, 1.5f, MARKET_FRONT + 1.2f),
            Size = new Vector3(2.6f, 3, 2.4f),
            IsTrigger = true,
        };
        return new GameObject("Market entrance") { Layer = Layer.IgnoreRaycast }
            .At(spot.X, 0, spot.Z, spot.Yaw)
            .With(volume, entrance);
    }
}
