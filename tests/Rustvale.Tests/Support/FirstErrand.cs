using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Input;
using Rustvale.Game.Framework;
using Rustvale.Game.World;

namespace Rustvale.Tests.Support;

/// <summary>
/// The first thing a new player does, spelt out as mouse travel and keys: walk to the nearest junk that has a clear way
/// to its bin, pick it up, carry it there and drop it in. Worked out in a headless run, it can be played anywhere, in one
/// go or leg by leg, each leg planned afresh from where the player has got to.
/// </summary>
internal sealed class FirstErrand
{
    /// <summary>How long a key is held; a travel of the mouse, in pixels with y downwards; or a pause.</summary>
    public sealed record Step(Key? Key = null, float Seconds = 0, Vector2 Travel = default);

    /// <summary>Where the player stands and looks, in degrees, as far as the planner knows.</summary>
    public sealed class View
    {
        public Vector3 At { get; set; }
        public float Yaw { get; set; }
        public float Pitch { get; set; }
    }

    private const float STAND_OFF = 1.6f;
    private const float ALONE_WITHIN = 1.5f;

    private readonly float degreesPerPixel;
    private readonly float speed;
    private readonly float height;

    private FirstErrand(TestGame game)
    {
        degreesPerPixel = MeasureDegreesPerPixel(game);
        speed = MainManager.Instance.MovementManager.PlayerMovement.MovementSpeed;
        var eye = game.App.Stage.MainCamera!.GameObject;
        height = eye.Position.Y - game.Player.Body.Position.Y;
        (Junk, Stand, Before, Bin) = ClearErrand(game);
    }

    /// <summary>The middle of the junk to be carried.</summary>
    public Vector3 Junk { get; }

    /// <summary>Where to stand to pick it up, and where to stand before its bin.</summary>
    public Vector3 Stand { get; }

    public Vector3 Before { get; }

    /// <summary>The point over the bin's mouth to look at when letting go.</summary>
    public Vector3 Bin { get; }

    public static FirstErrand Choose(TestGame game) => new(game);

    /// <summary>Where the player is in a run, looking level.</summary>
    public static View Seen(TestGame game) =>
        new() { At = game.Player.Body.Position, Yaw = game.Player.Body.EulerAngles.Y };

    /// <summary>The whole errand in one go, from the start of the run it was chosen in.</summary>
    public static List<Step> Plan(TestGame game)
    {
        var errand = Choose(game);
        var view = Seen(game);
        List<Step> steps = [.. errand.WalkTo(view, errand.Stand), .. errand.AimAt(view, errand.Junk)];
        steps.Add(new Step(Seconds: 0.3f));
        steps.Add(new Step(Key.E));
        steps.AddRange(errand.WalkTo(view, errand.Before));
        steps.AddRange(errand.AimAt(view, errand.Bin));
        steps.Add(new Step(Seconds: 0.3f));
        steps.Add(new Step(Key.E));
        steps.Add(new Step(Seconds: 1.5f));
        return steps;
    }

    /// <summary>Turns level towards a spot and walks there, as long as the walk takes at full speed.</summary>
    public List<Step> WalkTo(View view, Vector3 spot)
    {
        var way = (spot - view.At) with { Y = 0 };
        List<Step> steps = [Turn(view, Quaternion.Facing(way).EulerAngles.Y, 0), new Step(Key.W, way.Length() / speed)];
        view.At = spot with { Y = view.At.Y };
        return steps;
    }

    public List<Step> AimAt(View view, Vector3 point)
    {
        var facing = Quaternion.Facing(point - (view.At with { Y = view.At.Y + height })).EulerAngles;
        return [Turn(view, facing.Y, facing.X)];
    }

    private Step Turn(View view, float toYaw, float toPitch)
    {
        var turn = new Vector2(Wrapped(toYaw - view.Yaw), Wrapped(toPitch - view.Pitch));
        (view.Yaw, view.Pitch) = (toYaw, toPitch);
        return new Step(Travel: turn / degreesPerPixel);
    }

    /// <summary>Plays the steps through the headless run's own input.</summary>
    public static void Play(TestGame game, IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            if (step.Travel != default)
            {
                game.App.Input.Send(new MouseTravelEvent(step.Travel with { Y = -step.Travel.Y }));
                game.Run.Tick();
            }
            else if (step.Key is { } key && step.Seconds > 0)
                game.Player.Hold(key, step.Seconds);
            else if (step.Key is { } pressed)
                game.Screen.Press(pressed);
            else
                game.Player.Wait(step.Seconds);
        }
    }

    private static float Wrapped(float degrees) => (degrees % 360 + 540) % 360 - 180;

    private static float MeasureDegreesPerPixel(TestGame game)
    {
        const float TRAVEL = 100;
        var body = game.Player.Body;
        var before = body.EulerAngles.Y;
        game.App.Input.Send(new MouseTravelEvent(new Vector2(TRAVEL, 0)));
        game.Run.Tick();
        var turned = Wrapped(body.EulerAngles.Y - before);
        game.App.Input.Send(new MouseTravelEvent(new Vector2(-TRAVEL, 0)));
        game.Run.Tick();
        return turned / TRAVEL;
    }

    /// <summary>
    /// The nearest junk on its own that can be walked to from the start in a straight line, and from there to the front of
    /// its bin, with nothing in the way but the junk itself.
    /// </summary>
    private static (Vector3 Junk, Vector3 Stand, Vector3 Before, Vector3 Bin) ClearErrand(TestGame game)
    {
        var start = game.Player.Body.Position with { Y = 0 };
        var errands =
            from each in game.Objects()
            let junk = each.Get<Interactable>()
            where junk.HasInteractionType(InteractionTypes.Sell, considerLocked: false)
            let bin = YardCorner.BinSpots.FirstOrDefault(spot => spot.Material == junk.InteractableMaterial)
            where bin.Material != InteractableMaterials.None
            let lying = junk.GameObject.Position with { Y = 0 }
            let stand = lying + Vector3.Normalize(start - lying) * STAND_OFF
            let before = bin.Spot.Offset(0, ahead: 3).Position
            orderby Vector3.Distance(start, stand) + Vector3.Distance(stand, before)
            select (junk, stand, before, binAt: bin.Spot.Position);

        var chosen = errands.First(errand =>
            IsAlone(errand.junk) && IsClear(start, errand.stand, errand.junk) && IsClear(errand.stand, errand.before, errand.junk));
        var middle = chosen.junk.GameObject.WorldPose.Apply(chosen.junk.Colliders[0].Center);
        return (middle, chosen.stand, chosen.before, chosen.binAt + Vector3.Up * 1.65f);

        // A neighbour close by could be the one in view after a walk that came out a little different.
        bool IsAlone(Interactable junk) => !game.Objects().Any(other =>
            other != junk.GameObject && Vector3.Distance(other.Position, junk.GameObject.Position) < ALONE_WITHIN);

        bool IsClear(Vector3 from, Vector3 to, Interactable junk)
        {
            var way = to - from;
            var hit = game.App.Physics.CastSphere(new Ray(from + Vector3.Up, Vector3.Normalize(way)), 0.5f, way.Length());
            return hit is null || hit.Value.GameObject.FindAbove<Interactable>() == junk;
        }
    }
}
