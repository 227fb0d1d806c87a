/*
 * Pictures the yard in two ways: the start view plays the real game up to the yard, while the
 * others build the scenery straight into a studio through Look, without a bot. Look returns its
 * camera, which lets the low quality view adjust it afterwards.
 */
using Rustvale.Content;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Tools.Gallery;

/// <summary>The yard as a new game finds it: from where the player starts, from above, and from its corners of work.</summary>
internal static class YardViews
{
    private const float EYE_HEIGHT = 1.7f;

    public static IEnumerable<View> All =>
    [
        ScreenViews.Played("yard-start", (_, bot) => bot.ReachYard()),
        new("yard-above", studio => Look(studio, new(-6, 46, -14), Quaternion.Euler(42, 40, 0))),
        Standing("machines", x: 47.5f, z: 16.5f, yaw: 28),
        Standing("crane", x: 41.5f, z: 31, yaw: 22),
        Standing("warehouse", x: 23, z: 38.5f, yaw: -58),
        Standing("garage", x: 37.6f, z: 19.9f, yaw: 137),
        new("quality-low", AtLowestQuality),
    ];

    /// <summary>
    /// A name such as crane becomes yard-crane. The pitch of -3 tips the view slightly up, as
    /// positive pitch looks down in the view from above.
    /// </summary>
    private static View Standing(string name, float x, float z, float yaw) =>
        new($"yard-{name}", studio => Look(studio, new(x, EYE_HEIGHT, z), Quaternion.Euler(-3, yaw, 0)));

    private static void AtLowestQuality(Studio studio)
    {
        var (feet, yaw) = YardCorner.PlayerStart;
        // PlayerStart gives the position of the feet, so the eye height is added to it.
        var camera = Look(studio, feet + Vector3.Up * EYE_HEIGHT, Quaternion.Euler(0, yaw, 0));
        (camera.FarPlane, camera.FieldOfView) = (QualityPresets.Low.FarPlaneDistance, 50);
        studio.App.Graphics.ResolutionFactor = QualityPresets.Low.ResolutionFactor;
        studio.App.Stage.Sun!.CastsShadows = false;
    }

    /// <summary>
    /// Adds the yard's parts to the root before pointing the camera.
    /// </summary>
    private static Camera Look(Studio studio, Vector3 from, Quaternion rotation)
    {
        // Kept in a variable because the crane is built on the Ground object found inside it.
        var scenery = YardCorner.Scenery();
        studio.Root.Add(scenery)
            .With(YardCorner.Shops(out _))
            .With(YardCorner.WarehouseDoor(out _, out _, out _))
            .With(YardCorner.AllLooseThings.Select(item => item.Build().GameObject))
            .With(YardPurchases.Build().SceneObjects.Select(savable => savable.GameObject))
            .With(YardFurnaces.Build().SceneObjects.Select(savable => savable.GameObject))
            .With(CarCrushing.Build().SceneObjects.Select(savable => savable.GameObject))
            .With(YardCrane.Build(scenery.FindObject("Ground")!).SceneObjects.Select(savable => savable.GameObject));
        // Only the direction counts: the target lies one step ahead of the camera along the
        // rotated forward axis.
        return studio.Look(from, from + rotation * Vector3.Forward);
    }
}
