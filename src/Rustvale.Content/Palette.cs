using Rustvale.Engine.Rendering;

namespace Rustvale.Content;

/// <summary>The colours of the world. Everything else is a mix of these, which is what holds the picture together.</summary>
public static class Palette
{
    public static readonly Color Rust = Color.Hex(0xA4522B);
    public static readonly Color Dust = Color.Hex(0xB89B72);
    public static readonly Color Steel = Color.Hex(0x7C8790);
    public static readonly Color Teal = Color.Hex(0x3F7F7A);
    public static readonly Color Brick = Color.Hex(0x9C3D32);
    public static readonly Color Cream = Color.Hex(0xE8DCC0);
    public static readonly Color Weed = Color.Hex(0x6F7F3A);
    public static readonly Color Tar = Color.Hex(0x2B2A2E);

    /// <summary>Kept for what the player can operate.</summary>
    public static readonly Color SafetyYellow = Color.Hex(0xF2B630);
}
