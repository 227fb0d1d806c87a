using Rustvale.Content.Items;
using static Rustvale.Content.Scenes.Placement;

namespace Rustvale.Content.Scenes;

// The cars that the crane lifts into the crusher.
public static partial class YardCorner
{
    /// <summary>Which of the spots for wrecks hold a car that the crane can lift; stripped shells stand on the others.</summary>
    private static readonly int[] LiftableWreckSpots = [0, 2, 4];

    /// <summary>
    /// Saved after every other object of the yard, by their position in this list: add to the end, and never remove or
    /// reorder.
    /// </summary>
    public static IReadOnlyList<Placement> CraneWrecks => field ??=
    [
        .. new[] { Wrecks.LadaYellow, Wrecks.LadaGreen, Wrecks.RustySedan }.Zip(LiftableWreckSpots, (wreck, spot) =>
            Put(wreck, YardPlan.Wrecks[spot].X, YardPlan.Wrecks[spot].Z, YardPlan.Wrecks[spot].Yaw)),
    ];
}
