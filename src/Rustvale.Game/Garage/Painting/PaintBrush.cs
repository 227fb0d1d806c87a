using Rustvale.Engine.Rendering;

namespace Rustvale.Game.Garage.Painting;

/// <summary>What the painter lays down: a round dab of one opaque colour.</summary>
public sealed class PaintBrush
{
    public const float LARGEST_SCALE = 100;

    public Color Color { get; set; } = Color.White;

    /// <summary>The dab's radius as a share of the texture's side, from 0 to <see cref="LARGEST_SCALE"/>.</summary>
    public float Scale { get => field; set => field = Math.Clamp(value, 0, LARGEST_SCALE); } = 0.05f;
}
