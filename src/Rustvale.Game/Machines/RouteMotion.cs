using Rustvale.Engine;
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Machines;

/// <summary>
/// Moves a thing through a machine by a route of waypoints, each leg in its own time. The waypoints may move while it
/// travels, as a tilting crucible does, so each is read afresh every frame.
/// </summary>
public static class RouteMotion
{
    public static IEnumerable<Wait> Along(GameObject thing, IReadOnlyList<GameObject> route, IReadOnlyList<float> durations)
    {
        var (from, turnedFrom) = thing.IsAlive ? (thing.Position, thing.Rotation) : (Vector3.Zero, Quaternion.Identity);
        for (var leg = 0; leg < route.Count; leg++)
        {
            // A leg starts where the last one should have ended, so a thing that lagged jumps onto the waypoint.
            if (leg > 0)
                (from, turnedFrom) = (route[leg - 1].Position, route[leg - 1].Rotation);

            var seconds = leg < durations.Count ? durations[leg] : 0;
            for (var t = 0f; t < 1;)
            {
                yield return Wait.NextFrame;
                t += seconds > 0 ? Application.Current.Time.Delta / seconds : 1;
                if (!thing.IsAlive)
                    continue;

                var share = Math.Clamp(t, 0, 1);
                var waypoint = route[leg];
                thing.SetPositionAndRotation(
                    Vector3.Lerp(from, waypoint.Position, share), Quaternion.Slerp(turnedFrom, waypoint.Rotation, share));
            }
        }
    }
}
