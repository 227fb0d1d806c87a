using Rustvale.Content;
using Rustvale.Content.Scenes;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Tools.Gallery;

/// <summary>The yard from where a player stands, in every direction, and from above.</summary>
internal static class YardViews
{
    private const float EYE_HEIGHT = 1.7f;

    public static IEnumerable<View> All =>
    [
        new("yard-corner", studio => FromStart(studio)),
        new("yard-corner-low", AtLowestQuality),
        new("yard-corner-menu", studio => Look(studio, YardCorner.MenuView.Position, YardCorner.MenuView.Rotation)),
        new("yard-corner-above", studio => Look(studio, new(8, 24, -12), Quaternion.Euler(36, 20, 0))),
        Standing("gate", x: 15, z: 10, yaw: 165),
        Standing("office", x: 13.5f, z: 12, yaw: -70),
        Standing("east", x: 21, z: 7, yaw: 70),
        Standing("tower", x: 24, z: 14.5f, yaw: 22),
        Standing("back", x: 30, z: 26.5f, yaw: 245),
        Standing("lane", x: 11.5f, z: 27, yaw: 175),
    ];

    private static View Standing(string name, float x, float z, float yaw) =>
        new($"yard-corner-{name}", studio => Look(studio, new(x, EYE_HEIGHT, z), Quaternion.Euler(-3, yaw, 0)));

    private static Camera FromStart(Studio studio)
    {
        var (feet, yaw) = YardCorner.PlayerStart;
        return Look(studio, feet + Vector3.Up * EYE_HEIGHT, Quaternion.Euler(0, yaw, 0));
    }

    private static void AtLowestQuality(Studio studio)
    {
        var camera = FromStart(studio);
        (camera.FarPlane, camera.FieldOfView) = (QualityPresets.Low.FarPlaneDistance, 50);
        studio.App.Graphics.ResolutionFactor = QualityPresets.Low.ResolutionFactor;
        studio.App.Stage.Sun!.CastsShadows = false;
    }

    private static Camera Look(Studio studio, Vector3 from, Quaternion rotation)
    {
        studio.Root.Add(YardCorner.Scenery())
            .With(YardCorner.Shops(out _))
            .With(YardCorner.LooseItems.Select(item => item.Build().GameObject));
        return studio.Look(from, from + rotation * Vector3.Forward);
    }
}
