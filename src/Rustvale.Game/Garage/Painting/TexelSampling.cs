using Rustvale.Engine.Rendering;

namespace Rustvale.Game.Garage.Painting;

/// <summary>
/// The coarse grid of texels that a renovation step's progress is read from, so that a count never has to read the whole
/// texture. Whoever counts progress and whoever sets the target must use this same grid.
/// </summary>
public static class TexelSampling
{
    public const int ROWS = 10;
    public const int COLUMNS = 10;

    /// <summary>The sampled texels, counted from the bottom left, row by row.</summary>
    public static IEnumerable<(int X, int Y)> Grid(int width, int height)
    {
        int rowStep = Math.Max(1, height / ROWS), columnStep = Math.Max(1, width / COLUMNS);
        for (var y = 0; y < height; y += rowStep)
            for (var x = 0; x < width; x += columnStep)
                yield return (x, y);
    }

    /// <summary>How many of the sampled texels show the colour.</summary>
    public static int Count(Texture texture, Color color) =>
        Grid(texture.Width, texture.Height).Count(texel => AreSimilar(texture.ColorAt(texel.X, texel.Y), color));

    /// <summary>Red, green and blue agree when rounded to two decimals; alpha does not count.</summary>
    public static bool AreSimilar(Color first, Color second) =>
        Same(first.R, second.R) && Same(first.G, second.G) && Same(first.B, second.B);

    private static bool Same(float first, float second) =>
        Math.Round((double)first, 2, MidpointRounding.ToEven) == Math.Round((double)second, 2, MidpointRounding.ToEven);
}
