using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The mixes and finishes that the scenery shares. They are duller than the junk's, which has to stand out.</summary>
public static class Paints
{
    public static readonly Color Zinc = Color.Lerp(Palette.Steel, Palette.Cream, .2f);
    public static readonly Color Ochre = Color.Lerp(Palette.Dust, Finishes.Orange, .3f);
    public static readonly Color Slate = Color.Lerp(Finishes.Blue, Palette.Steel, .35f);
    public static readonly Color Olive = Color.Lerp(Palette.Weed, Palette.Steel, .3f);
    public static readonly Color Oxide = Color.Lerp(Palette.Rust, Palette.Tar, .3f);
    public static readonly Color Earth = Color.Lerp(Palette.Dust, Palette.Tar, .24f);
    public static readonly Color Stone = Color.Lerp(Palette.Dust, Palette.Steel, .55f);
    public static readonly Color Straw = Color.Lerp(Palette.Dust, Palette.Weed, .3f);
    public static readonly Color Leaf = Color.Lerp(Palette.Weed, Palette.Teal, .2f).Darker(.15f);

    /// <summary>What cars and machines were once painted in.</summary>
    public static readonly IReadOnlyList<Color> Faded =
        [Palette.Teal, Palette.Brick, Palette.Cream.Darker(.1f), Slate, Ochre, Olive, Zinc];

    extension(Shape shape)
    {
        public Shape Corrugated(Color color, float wear = .35f) => shape.Painted(color, Surface.Corrugated, wear);

        public Shape Concrete(float darker = 0) => shape.Painted(Stone.Darker(darker), Surface.Concrete, wear: .4f);

        public Shape Whitewashed() => shape.Painted(Palette.Cream, Surface.Wood, wear: .2f);

        /// <summary>Timber that has stood out in the rain for years.</summary>
        public Shape Driftwood() => shape.Painted(Color.Lerp(Finishes.Pine, Palette.Tar, .45f), Surface.Wood, wear: .45f);
    }
}
