using Rustvale.Engine.Scenes;

namespace Rustvale.Engine.Rendering;

/// <summary>A lamp or a glow. Only the few nearest to the camera shine, and none casts shadows.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The brightness close by, where 1 is about that of the sun.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which the light has died away.</summary>
    public float Range { get; init; } = 6;

    protected override void OnEnable() => App.Stage.Lights.Add(this);

    protected override void OnDisable() => App.Stage.Lights.Remove(this);
}
