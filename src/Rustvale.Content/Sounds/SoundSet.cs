using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;

namespace Rustvale.Content.Sounds;

/// <summary>Makes several takes of one recipe, for a sound that is heard too often to be the same each time.</summary>
internal static class SoundSet
{
    private const int TAKES = 6;

    public static IReadOnlyList<AudioClip> Of(string name, float seconds, float peak, Func<Random, Signal> recipe) =>
    [
        .. Enumerable.Range(1, TAKES).Select(take =>
            new AudioClip($"{name} {take}", seconds, peak, () => recipe(Dice(name, take))) { PitchVariation = 0.08f }),
    ];

    // Seeded by the letters, because a string's hash code differs from run to run.
    private static Random Dice(string name, int take) => new(name.Sum(letter => letter) * take * take);
}
