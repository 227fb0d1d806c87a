/*
 * Builds the looping theme from chords and melody bars written as text. The bars are grouped into
 * phrases, and Theme joins these into four passages of eight bars, which one Band plays in order.
 * Static fields are set from top to bottom, so a chord must stay above the phrases that use it, or
 * their bars would take it before it is set.
 */
using Rustvale.Engine.Audio;
using Bar = Rustvale.Content.Sounds.Band.Bar;
using Chord = Rustvale.Content.Sounds.Band.Chord;

namespace Rustvale.Content.Sounds;

/// <summary>The game's tune: thirty-two easy bars in G, in the form verse, verse, bridge, verse.</summary>
public static class Music
{
    private static readonly Chord G = new("G2", "D2", "D3 G3 B3 D4");
    private static readonly Chord A7 = new("A1", "E2", "E3 G3 C#4 E4");
    private static readonly Chord Am7 = new("A1", "E2", "E3 G3 C4 E4");
    private static readonly Chord B7 = new("B1", "F#2", "D#3 F#3 A3 D#4");
    private static readonly Chord C = new("C2", "G2", "E3 G3 C4 E4");
    /// <summary>
    /// The E flat is spelled D# because Notes.Hertz reads sharps only and would take Eb3 for a
    /// plain E3.
    /// </summary>
    private static readonly Chord Cm6 = new("C2", "G2", "D#3 G3 A3 D#4");
    private static readonly Chord D = new("D2", "A1", "D3 F#3 A3 D4");
    private static readonly Chord D7 = new("D2", "A1", "D3 F#3 C4 D4");
    private static readonly Chord Em = new("E2", "B1", "E3 G3 B3 E4");

    /// <summary>
    /// Shared by all three verses, so a change here is heard three times. Its five bars need a
    /// three-bar ending to fill eight.
    /// </summary>
    private static readonly Bar[] Opening =
    [
        new(G, "B4  -   -   D5  B4  A4  G4  -"),
        new(B7, "F#4 -   A4  -   B4  -   -   -"),
        new(Em, "G4  -   -   B4  E5  -   D5  B4"),
        new(C, "C5  -   -   -   -   -   E4  G4"),
        new(G, "B4  -   -   D5  B4  A4  G4  -"),
    ];

    /// <summary>
    /// Ends on D7, which pulls back to the G that starts Opening again.
    /// </summary>
    private static readonly Bar[] Question =
    [
        new(Em, "E4  -   G4  -   B4  -   -   G4"),
        new(Am7, "A4  -   -   B4  C5  -   E4  -"),
        new(D7, "A4  -   -   -   -   -   -   -"),
    ];

    /// <summary>
    /// Comes home to G, closing the second and the last verse.
    /// </summary>
    private static readonly Bar[] Answer =
    [
        new(D7, "A4  -   C5  -   A4  -   F#4 -"),
        new(C, "G4  -   -   -   E4  -   G4  A4"),
        new(G, "G4  -   -   -   -   -   -   -"),
    ];

    private static readonly Bar[] Bridge =
    [
        new(C, "E5  -   -   -   -   D5  C5  -"),
        new(Cm6, "D#5 -   -   -   -   D5  C5  -"),
        new(G, "D5  -   -   B4  G4  -   A4  -"),
        new(Em, "B4  -   -   -   -   -   G4  B4"),
        new(A7, "C#5 -   -   E5  -   -   C#5 B4"),
        new(A7, "A4  -   -   -   -   -   B4  C#5"),
        new(D, "D5  -   -   -   A4  -   -   B4"),
        new(D7, "C5  -   -   -   A4  -   F#4 -"),
    ];

    /// <summary>
    /// The four passages make 4 x 8 = 32 bars, so adding or dropping one means changing both the
    /// clip's length and the Band's count.
    /// </summary>
    public static readonly AudioClip Theme = AudioClip.Loop("Theme", 32 * Band.BAR_SECONDS, peak: 0.24f, () => new Band(bars: 32)
        .Play([.. Opening, .. Question], guitar: 1, vibes: 0, brushes: 0.4f)
        .Play([.. Opening, .. Answer], guitar: 1, vibes: 0, brushes: 1)
        .Play(Bridge, guitar: 0, vibes: 1, brushes: 1)
        .Play([.. Opening, .. Answer], guitar: 0.9f, vibes: 0.4f, brushes: 0.8f)
        .Finish());
}
