namespace Rustvale.Engine.Rendering;

/// <summary>How finely the world is drawn. Shadows are the <see cref="Sun"/>'s to switch, distance the camera's.</summary>
public sealed class GraphicsSettings
{
    /// <summary>The share of the window's width and height at which the world is drawn. Widgets take no notice.</summary>
    public float ResolutionFactor { get; set => field = value > 0.25f ? Math.Min(value, 1) : 0.25f; } = 1;

    /// <summary>Whether renderers that are marked as mere detail are drawn.</summary>
    public bool ShowsDetails { get; set; } = true;

    /// <summary>The distance beyond which a mesh gives way to its plainer stand-in, however large it is.</summary>
    public float DetailDistance { get; set; } = float.PositiveInfinity;
}
