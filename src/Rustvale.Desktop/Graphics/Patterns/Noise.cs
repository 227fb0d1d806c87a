using System.Runtime.CompilerServices;

namespace Rustvale.Desktop.Graphics.Patterns;

/// <summary>A square of random values from 0 to 1 that repeats seamlessly, from which patterns are mixed.</summary>
internal sealed class Noise
{
    public const int SIZE = 512;

    private const int LEVELS = 1024;

    private readonly float[] values = new float[SIZE * SIZE];

    /// <summary>
    /// Soft blotches, so many across and along, with finer ones laid over them at <paramref name="roughness"/> times the
    /// strength each. All values are equally common, so a threshold of 0.3 picks three tenths of the square.
    /// </summary>
    public Noise(int across, int along, float roughness)
    {
        for (var (scale, strength) = (1, 1f); Math.Max(across, along) * scale <= SIZE / 2; scale *= 2, strength *= roughness)
            AddOctave(across * scale, along * scale, strength);
        Equalise();
    }

    public float this[int x, int y]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => values[(y & SIZE - 1) * SIZE + (x & SIZE - 1)];
    }

    /// <summary>A random value from 0 to 1 that is always the same for the same numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y, int seed = 0)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D + 1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 13) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 24);
    }

    /// <summary>Eases from 0 where the value is <paramref name="from"/> to 1 where it is <paramref name="to"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float from, float to, float value)
    {
        var share = float.ClampNative((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddOctave(int across, int along, float strength)
    {
        // Each octave is shifted, or the lines of their grids would fall together and show.
        var (seed, shift) = (across * 31 + along, (int)(Hash(across, along) * SIZE));
        var rows = new float[along * SIZE];
        for (var i = 0; i < rows.Length; i++)
        {
            var (row, place) = (i / SIZE, (i + shift) % SIZE * across / (float)SIZE);
            var cell = (int)place;
            rows[i] = float.Lerp(Hash(cell, row, seed), Hash((cell + 1) % across, row, seed), Ramp(0, 1, place - cell));
        }

        for (var y = 0; y < SIZE; y++)
        {
            var place = (y + shift) % SIZE * along / (float)SIZE;
            var (above, below, share) = ((int)place * SIZE, ((int)place + 1) % along * SIZE, Ramp(0, 1, place % 1));
            for (var x = 0; x < SIZE; x++)
                values[y * SIZE + x] += strength * float.Lerp(rows[above + x], rows[below + x], share);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Equalise()
    {
        var toLevel = (LEVELS - 1) / values.Max();
        var below = new float[LEVELS + 1];
        foreach (var value in values)
            below[(int)(value * toLevel) + 1] += 1f / values.Length;
        for (var level = 1; level <= LEVELS; level++)
            below[level] += below[level - 1];
        foreach (ref var value in values.AsSpan())
        {
            var level = (int)(value * toLevel);
            value = float.Lerp(below[level], below[level + 1], value * toLevel - level);
        }
    }
}
