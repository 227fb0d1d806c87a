using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Content.Models;

/// <summary>The finishes that many models share, so that all the yard's steel, timber and rubber match.</summary>
public static class Finishes
{
    public static readonly Color Pine = Color.Lerp(Palette.Dust, Palette.Rust, .22f);
    public static readonly Color Iron = Color.Lerp(Palette.Steel, Palette.Tar, .55f);
    public static readonly Color Silver = Color.Lerp(Palette.Steel, Color.White, .3f);
    public static readonly Color Enamel = Palette.Cream;
    public static readonly Color Blue = Color.Hex(0x3E6491);
    public static readonly Color Orange = Color.Hex(0xD8622A);

    extension(Shape shape)
    {
        public Shape Enamelled(Color color, float wear = .2f) => shape.Painted(color, Surface.PaintedMetal, wear);

        /// <summary>Rust creeps up from the ground, and thins out towards a height.</summary>
        public Shape RustingUpTo(float height) => shape.Weathered(point => .25f * MathF.Max(0, 1 - point.Y / height));

        public Shape Chromed() => shape.Painted(Silver, Surface.BareMetal, wear: .12f);

        public Shape CastIron() => shape.Painted(Iron, Surface.BareMetal, wear: .25f);

        public Shape Rusted() => shape.Painted(Palette.Rust.Darker(.15f), Surface.PaintedMetal, wear: .7f);

        public Shape Timber(float darker = 0) => shape.Painted(Pine.Darker(darker), Surface.Wood, wear: .3f);

        public Shape Rubber() => shape.Painted(Palette.Tar.Lighter(.04f), Surface.Rubber, wear: .2f);

        public Shape Moulded(Color color) => shape.Painted(color, Surface.Plastic, wear: .25f);

        /// <summary>Dark glass, which shows the sky and nothing of what is behind it.</summary>
        public Shape Glazed() => shape.Painted(Color.Lerp(Palette.Tar, Palette.Teal, .35f), Surface.Glass, wear: .1f);

        /// <summary>Next to black, for gaps, holes and undersides.</summary>
        public Shape Unlit() => shape.Painted(Palette.Tar.Darker(.3f), Surface.Plain);
    }
}
