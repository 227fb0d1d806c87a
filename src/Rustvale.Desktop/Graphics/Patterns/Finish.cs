using Rustvale.Engine.Rendering;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>How a surface takes its pattern, light and wear.</summary>
/// <param name="Tile">The metres after which the pattern repeats.</param>
/// <param name="Gloss">From 0 (matt) to 1 (a mirror for sun and sky).</param>
/// <param name="Decay">What wear turns the surface into; its alpha says how fully that hides the colour it had.</param>
internal sealed record Finish(float Tile, float Gloss, Color Decay)
{
    private static readonly Color Rust = Color.Hex(0x82502F);

    private static readonly Dictionary<Surface, Finish> Finishes = new()
    {
        [Surface.Plain] = new(2, 0.05f, Color.Hex(0x5A4A38).WithAlpha(0.3f)),
        [Surface.PaintedMetal] = new(1.6f, 0.35f, Rust),
        [Surface.BareMetal] = new(1.6f, 0.55f, Rust),
        [Surface.Corrugated] = new(2.4f, 0.3f, Rust),
        [Surface.Wood] = new(1.4f, 0.04f, Color.Hex(0x7D7060).WithAlpha(0.55f)),
        [Surface.Rubber] = new(1, 0.12f, Color.Hex(0x8A7860).WithAlpha(0.2f)),
        [Surface.Plastic] = new(1.4f, 0.4f, Color.Hex(0xB0A48C).WithAlpha(0.3f)),
        [Surface.Cardboard] = new(1.2f, 0, Color.Hex(0x5C4228).WithAlpha(0.3f)),
        [Surface.Fabric] = new(1, 0, Color.Hex(0x54462F).WithAlpha(0.35f)),
        [Surface.Concrete] = new(3.5f, 0.02f, Color.Hex(0x57503F).WithAlpha(0.25f)),
        [Surface.Brick] = new(2.4f, 0, Color.Hex(0xB5A88E).WithAlpha(0.85f)),
        [Surface.Glass] = new(1.6f, 1, Color.Hex(0xA09478).WithAlpha(0.25f)),
        [Surface.Dirt] = new(3.2f, 0, Color.Hex(0xE0DDD8).WithAlpha(0.25f)),
        [Surface.Foliage] = new(3, 0, Color.Hex(0xB09A48).WithAlpha(0.35f)),
        [Surface.Scrap] = new(4, 0.2f, Rust),
        [Surface.Glow] = new(1, 0, Color.Clear),
    };

    public static Finish Of(Surface surface) => Finishes[surface];

    public Color Worn(Color fresh) => Color.Lerp(fresh, Decay, Decay.A);
}
