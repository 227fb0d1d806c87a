namespace Rustvale.Content.Sounds;

/// <summary>Pitches by their musical names.</summary>
internal static class Notes
{
    /// <summary>The pitch of a note such as A4, which is 440 Hz, or F#3.</summary>
    public static float Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = note[^1] - '0';
        return 440 * MathF.Pow(2, octave - 4 + (semitone - 9) / 12f);
    }
}
