using Rustvale.Engine.Geometry;

namespace Rustvale.Engine.Audio.Synthesis;

/// <summary>One of the pitches at which a thing rings when struck, and how long it takes to die away.</summary>
public readonly record struct Mode(float Hertz, float Gain, float Seconds)
{
    /// <summary>The unrelated pitches of an irregular body. The higher they are, the sooner they die away.</summary>
    public static Mode[] Scatter(int count, float lowest, float highest, float seconds, Random random) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
        {
            var ratio = MathF.Pow(highest / lowest, (i + random.NextSingle()) / count);
            var gain = random.Between(0.3f, 1) * (random.Next(2) * 2 - 1);
            return new Mode(lowest * ratio, gain, seconds * random.Between(0.6f, 1) / MathF.Pow(ratio, 0.3f));
        }),
    ];
}
