namespace Rustvale.Engine.Rendering;

/// <summary>How finely the world is drawn. Shadows are the <see cref="Sun"/>'s to switch, distance the camera's.</summary>
public sealed class GraphicsSettings
{
    /// <summary>The share of the window's width and height at which the world is drawn. Widgets are always drawn in full.</summary>
    public float ResolutionFactor { get; set => field = value > 0.25f ? Math.Min(value, 1) : 0.25f; } = 1;
}
