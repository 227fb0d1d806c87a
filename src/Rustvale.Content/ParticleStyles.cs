using Rustvale.Engine.Rendering;

namespace Rustvale.Content;

/// <summary>What flies about in a scrap yard.</summary>
public static class ParticleStyles
{
    public static readonly ParticleStyle Dust = new()
    {
        Burst = 16,
        Lifetime = 1.3f,
        Speed = 2.6f,
        Scatter = 2,
        Drag = 3.5f,
        Size = (0.3f, 1.1f),
        Color = Palette.Dust.Lighter(0.45f).WithAlpha(0.8f),
    };

    /// <summary>Chips and crumbs that a blow knocks off, which fall at once.</summary>
    public static readonly ParticleStyle Splinters = new()
    {
        Burst = 28,
        Lifetime = 0.9f,
        Speed = 4.5f,
        Scatter = 1.6f,
        Gravity = 9.81f,
        Drag = 0.6f,
        Size = (0.15f, 0.1f),
        Color = Palette.Rust.Darker(0.15f),
    };

    public static readonly ParticleStyle Smoke = new()
    {
        Rate = 7,
        Lifetime = 4,
        Speed = 0.8f,
        Scatter = 0.3f,
        Gravity = -0.4f,
        Drag = 0.4f,
        Size = (0.35f, 1.9f),
        Color = Palette.Tar.Lighter(0.25f).WithAlpha(0.75f),
    };

    public static readonly ParticleStyle Sparks = new()
    {
        Rate = 90,
        Lifetime = 0.7f,
        Speed = 3.5f,
        Scatter = 0.6f,
        Gravity = 9.81f,
        Size = (0.035f, 0.015f),
        Color = Color.Hex(0xFFA030),
        IsSpark = true,
    };

    /// <summary>Shreds of whatever went through the cutters, spat up out of the hopper and raining back into it.</summary>
    public static readonly ParticleStyle ShredChips = new()
    {
        Burst = 40,
        Rate = 70,
        Lifetime = 1.2f,
        Speed = 5,
        Scatter = 0.8f,
        Gravity = 9.81f,
        Drag = 0.4f,
        Size = (0.14f, 0.1f),
        Color = Palette.Dust.Darker(0.1f),
    };
}
