namespace Rustvale.Content.Items.Renovation;

/// <summary>Smooth noise in space, the same on every run, so that grime runs on across the edges of faces.</summary>
internal static class GrimeNoise
{
    /// <summary>From 0 to 1, about one blob a unit.</summary>
    public static float Value(Vector3 point, int seed = 0)
    {
        var floor = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var t = point - floor;
        t = t * t * (new Vector3(3) - 2 * t);
        var (x, y, z) = ((int)floor.X, (int)floor.Y, (int)floor.Z);

        float Corner(int dx, int dy, int dz) => Hash(x + dx, y + dy, z + dz, seed);
        float Edge(int dy, int dz) => float.Lerp(Corner(0, dy, dz), Corner(1, dy, dz), t.X);
        float Side(int dz) => float.Lerp(Edge(0, dz), Edge(1, dz), t.Y);
        return float.Lerp(Side(0), Side(1), t.Z);
    }

    /// <summary>Noise in a few octaves, still from 0 to 1, with detail down to an eighth of the scale.</summary>
    public static float Layered(Vector3 point, int seed = 0)
    {
        float sum = 0, weight = .5f, total = 0;
        for (var octave = 0; octave < 4; octave++)
        {
            sum += Value(point * (1 << octave), seed + octave * 101) * weight;
            total += weight;
            weight *= .5f;
        }

        return sum / total;
    }

    /// <summary>0 below the edge, 1 a width above it, and smooth between.</summary>
    public static float Above(float value, float edge, float width)
    {
        var t = Math.Clamp((value - edge) / width, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static float Hash(int x, int y, int z, int seed)
    {
        var h = unchecked((uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
