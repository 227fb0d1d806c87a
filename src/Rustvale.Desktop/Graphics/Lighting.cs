using Rustvale.Desktop.Graphics.Resources;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Desktop.Graphics;

/// <summary>The light that one picture is taken in, as the shaders need it.</summary>
internal sealed class Lighting
{
    private const int MOST_LAMPS = 4;

    private readonly List<(float Distance, PointLight Light)> nearest = [];
    private readonly Vector4[] lamps = new Vector4[MOST_LAMPS * 2];
    private int lampCount;

    public Vector3 ToSun { get; set; } = Vector3.Up;
    public float SunIntensity { get; set; } = Sun.FULL_INTENSITY;

    /// <summary>How thick the air is, per metre.</summary>
    public float Haze { get; set; }

    /// <summary>From the world to the sun's shadow map, or null with shadows off.</summary>
    public Matrix4x4? ShadowMatrix { get; set; }

    /// <summary>From the ground plan to the map of shade: X and Y are added after Z has multiplied. Zero for no shade.</summary>
    public Vector3 ShadeMapping { get; set; }

    public ShaderOptions Options =>
        (ShadowMatrix is null ? ShaderOptions.None : ShaderOptions.Shadows)
        | (lampCount == 0 ? ShaderOptions.None : ShaderOptions.Lamps);

    public void Follow(Stage stage, in Viewpoint view)
    {
        ToSun = -stage.Sun?.GameObject.Forward ?? Vector3.Up;
        SunIntensity = stage.Sun?.Intensity ?? 0;

        // A short draw distance thickens the air, to cover what fades out there.
        Haze = 1 / (110 + view.FarPlane * 1.3f);

        nearest.Clear();
        foreach (var light in stage.Lights)
        {
            var distance = Vector3.Distance(light.GameObject.Position, view.Position);
            if (light.Intensity > 0 && distance < view.FarPlane && view.Sees(light.GameObject.Position, light.Range))
                nearest.Add((distance, light));
        }

        nearest.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        lampCount = Math.Min(nearest.Count, MOST_LAMPS);
        for (var i = 0; i < lampCount; i++)
        {
            var light = nearest[i].Light;
            lamps[i * 2] = new Vector4(light.GameObject.DrawnPose.Position, 1 / (light.Range * light.Range));
            lamps[i * 2 + 1] = (light.Color * light.Color).ToVector() * light.Intensity;
        }
    }

    /// <summary>Sets what daylight.glsl declares.</summary>
    public void Apply(ShaderProgram shader, in Viewpoint view)
    {
        shader.Set("uViewProjection", view.Matrix);
        shader.Set("uEye", view.Position);
        shader.Set("uHaze", Haze);
        shader.Set("uToSun", ToSun);
        shader.Set("uSunIntensity", SunIntensity / Sun.FULL_INTENSITY);
        shader.Set("uShadowMatrix", ShadowMatrix ?? default);
        shader.Set("uShadeMapping", ShadeMapping);
        shader.Set("uLampCount", lampCount);
        shader.Set("uLamps", lamps);
    }
}
