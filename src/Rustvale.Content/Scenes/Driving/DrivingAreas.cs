using Rustvale.Game.Framework;

namespace Rustvale.Content.Scenes.Driving;

/// <summary>The places to drive to from the yard's map, one for each driving scene.</summary>
public static class DrivingAreas
{
    public static IReadOnlyList<DrivingArea> All { get; } = [FranksWorkplace.Place, Home.Place, BobsHouse.Place];

    /// <summary>The place that a driving scene is built from.</summary>
    public static DrivingArea For(SceneType scene) =>
        All.FirstOrDefault(area => area.Scene == scene) ?? throw new ArgumentException($"No place to drive to is {scene}.", nameof(scene));
}
