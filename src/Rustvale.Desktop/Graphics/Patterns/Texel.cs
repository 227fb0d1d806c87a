namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>One point of a surface's pattern.</summary>
/// <param name="Shade">Multiplies the colour; from 0 to 2.</param>
/// <param name="Toughness">The wear, from 0 to 1, that this point stands before it gives way.</param>
/// <param name="Height">The relief, in texel widths.</param>
internal readonly record struct Texel(float Shade, float Toughness, float Height = 0);
