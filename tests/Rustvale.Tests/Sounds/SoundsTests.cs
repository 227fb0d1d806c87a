/*
 * Finds the clips by reflection over the public static fields in Music's namespace, synthesises
 * each one and checks its left and right channels separately. Levels scales the 16-bit samples to
 * floats, then AssertClean measures length, peak, loudness and offset over the whole channel.
 * LargestStep serves the last check, which looks for clicks at the ends.
 */
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Tests.Sounds;

public sealed class SoundsTests
{
    /// <summary>Every clip that the content declares, alone or in a set, so that a new one needs no listing.</summary>
    private static IEnumerable<AudioClip> Clips => typeof(Music).Assembly.GetExportedTypes()
        .Where(type => type.Namespace == typeof(Music).Namespace)
        .SelectMany(type => type.GetFields().Where(member => member.IsStatic), (_, member) => member.GetValue(null))
        .SelectMany(value => value is AudioClip clip ? [clip] : value as IEnumerable<AudioClip> ?? []);

    [Fact]
    public void Every_sound_is_audible_and_clean()
    {
        // Assert.All passes on an empty sequence, so this makes sure that the reflection query
        // finds clips at all.
        Assert.Contains(Music.Theme, Clips);
        Assert.All(Clips, clip =>
        {
            AssertClean(clip, Levels(clip.Synthesise().Left));
            AssertClean(clip, Levels(clip.Synthesise().Right));
        });
    }

    private static void AssertClean(AudioClip clip, ReadOnlySpan<float> samples)
    {
        Assert.Equal(clip.Length, (float)samples.Length / Signal.SAMPLE_RATE, 1e-3f);

        double sum = 0, energy = 0, peak = 0;
        foreach (var sample in samples)
            (sum, energy, peak) = (sum + sample, energy + sample * sample, Math.Max(peak, Math.Abs(sample)));
        Assert.InRange(peak, 0.05, 0.9);
        // Mean power in decibels: a mean square of 0.01 gives 10 * log10(0.01) = -20, which is
        // within the range.
        Assert.InRange(10 * Math.Log10(energy / samples.Length), -42, -14);
        // The mean is the constant offset of the wave, which should sit around zero.
        Assert.InRange(sum / samples.Length, -5e-4, 5e-4);

        // A loop must not jump at its seam; anything else must come out of silence and go back into it.
        if (clip.IsLoop)
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, LargestStep(samples[^200..]) * 1.5f);
        else
            Assert.InRange(Math.Abs(samples[0]) + LargestStep(samples[^200..]) + Math.Abs(samples[^1]), 0, 2e-3f);
    }

    private static float[] Levels(ReadOnlySpan<short> samples)
    {
        var levels = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            levels[i] = samples[i] / Recording.FULL_SCALE;
        return levels;
    }

    /// <summary>
    /// Compares neighbours only, so fewer than two samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
