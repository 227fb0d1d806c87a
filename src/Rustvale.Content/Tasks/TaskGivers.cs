/*
 * Builds the six task givers once, as static values that the task tables refer to. Each
 * initialiser sends a background colour, a skin tone and a drawing method to Portrait, which
 * paints the badge, neck and plain face and then hands the same canvas to that method for clothes,
 * hair and features. Every drawing method starts with Shoulders, so that its own strokes land on
 * top of the cloth. Nothing is shared between portraits but the colours and the fixed positions of
 * the face, and paint order alone decides what covers what.
 */
using Rustvale.Content.Models;
using Rustvale.Content.Screens;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Progression.Tasks;
using SkiaSharp;

namespace Rustvale.Content.Tasks;

/// <summary>
/// The people who hand out tasks, each with a portrait and a voice: Vern, who owned the yard before and teaches the
/// basics; Mags, who keeps the books and the market; Dusty, the mechanic of the garage; Hedda, who runs the machines; and
/// beyond the yard Frank, who runs a steel works, and Bob, who farms up the hill.
/// </summary>
public static class TaskGivers
{
    /// <summary>
    /// Width and height of a portrait in pixels. The face and everything worn on it are placed by
    /// plain numbers that suit 256, such as a head centred on x = 128, so changing this alone would
    /// resize the badge and leave the figure where it is.
    /// </summary>
    private const int SIZE = 256;

    /// <summary>
    /// The colours have to stand above the givers: static initialisers run from top to bottom, and
    /// those of the givers already pass the skin tones on. Moved below them, a tone would still
    /// hold its default value when the portrait asks for it.
    /// </summary>
    private static readonly Color Skin = Color.Hex(0xE0A987);
    private static readonly Color DarkSkin = Color.Hex(0xA86E4E);
    private static readonly Color Ink = Color.Hex(0x1E1512);

    public static readonly TaskGiver Vern = new()
    {
        NameTerm = "GiverVern",
        Portrait = Portrait(Palette.Dust, Skin, DrawVern),
        Voice = GiverVoices.Vern,
    };

    public static readonly TaskGiver Mags = new()
    {
        NameTerm = "GiverMags",
        Portrait = Portrait(Palette.Teal.Lighter(.25f), Skin.Lighter(.08f), DrawMags),
        Voice = GiverVoices.Mags,
    };

    public static readonly TaskGiver Dusty = new()
    {
        NameTerm = "GiverDusty",
        Portrait = Portrait(Palette.Steel.Lighter(.15f), DarkSkin, DrawDusty),
        Voice = GiverVoices.Dusty,
    };

    public static readonly TaskGiver Hedda = new()
    {
        NameTerm = "GiverHedda",
        Portrait = Portrait(Palette.Brick.Lighter(.2f), Skin.Darker(.05f), DrawHedda),
        Voice = GiverVoices.Hedda,
    };

    public static readonly TaskGiver Frank = new()
    {
        NameTerm = "GiverFrank",
        Portrait = Portrait(Palette.SafetyYellow.Darker(.1f), DarkSkin.Lighter(.12f), DrawFrank),
        Voice = GiverVoices.Frank,
    };

    public static readonly TaskGiver Bob = new()
    {
        NameTerm = "GiverBob",
        Portrait = Portrait(Palette.Weed.Lighter(.2f), Skin.Darker(.02f), DrawBob),
        Voice = GiverVoices.Bob,
    };

    /// <summary>
    /// Stays below the six fields, since an initialiser placed above them would collect nulls. A
    /// new giver has to be added here by hand as well.
    /// </summary>
    public static IReadOnlyList<TaskGiver> All { get; } = [Vern, Mags, Dusty, Hedda, Frank, Bob];

    // A round badge of the giver's colour, with the head and shoulders in it; the giver's own strokes come on top of a
    // face that all share, so that what tells them apart is hair, headgear, clothes and a feature or two.
    private static Texture Portrait(Color ground, Color skin, Action<SKCanvas, Color> own) => new Texture(SIZE, SIZE).Paint(canvas =>
    {
        using var badge = Sketch.Shaded(0, SIZE, ground.Lighter(.15f), ground.Darker(.3f));
        using var rim = Sketch.Pen(Ink, 8);
        canvas.DrawCircle(SIZE / 2f, SIZE / 2f, SIZE / 2f - 6, badge);
        canvas.Save();
        // The radius inside the rim, 128 - 8 = 120. A rounded square 240 wide with corners of 120
        // is a circle, so this clips the figure to the badge. The rim, 8 wide around a radius of
        // 122, runs from 118 to 126 and hides the cut edge.
        const float INSIDE = SIZE / 2f - 8;
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(8, 8, 2 * INSIDE, 2 * INSIDE), INSIDE, INSIDE), antialias: true);
        using var neck = Sketch.Brush(skin.Darker(.15f));
        // Reaches from y = 150 to 200. The head, painted next, covers it down to the chin at 178,
        // and the shoulders cover it from 186, which leaves a short piece of neck between them.
        canvas.DrawRect(108, 150, 40, 50, neck);
        using var head = Sketch.Shaded(70, 190, skin.Lighter(.08f), skin.Darker(.12f));
        using var outline = Sketch.Pen(Ink, 4);
        canvas.DrawOval(128, 118, 50, 60, head);
        canvas.DrawOval(128, 118, 50, 60, outline);
        // The ears sit on the ends of the head's oval, 128 - 50 and 128 + 50, and come after the
        // outline so that no line separates them from the face.
        canvas.DrawCircle(78, 122, 9, head);
        canvas.DrawCircle(178, 122, 9, head);
        using var eye = Sketch.Brush(Ink);
        canvas.DrawCircle(110, 116, 5, eye);
        canvas.DrawCircle(146, 116, 5, eye);
        using var nose = Sketch.Pen(skin.Darker(.35f), 4);
        canvas.DrawLine(128, 118, 124, 138, nose);
        canvas.DrawLine(124, 138, 131, 140, nose);
        // Runs while the clip is still set, so wide shapes such as the shoulders may spill over
        // the badge without showing outside it. The skin tone goes along for marks that are shades
        // of it, such as stubble and freckles.
        own(canvas, skin);
        // Lifts the clip before the rim is drawn; otherwise all of the rim beyond radius 120 would
        // be cut away.
        canvas.Restore();
        canvas.DrawCircle(SIZE / 2f, SIZE / 2f, SIZE / 2f - 6, rim);
    });

    private static void DrawVern(SKCanvas canvas, Color skin)
    {
        // Rust overalls over a check shirt, grey tufts over the ears, a walrus moustache, a flat cap and a red nose.
        Shoulders(canvas, Finishes.Blue.Darker(.2f));
        using var bib = Sketch.Brush(Palette.Rust);
        canvas.DrawRect(92, 196, 72, 60, bib);
        using var strap = Sketch.Pen(Palette.Rust.Darker(.2f), 10);
        canvas.DrawLine(96, 196, 84, 256, strap);
        canvas.DrawLine(160, 196, 172, 256, strap);
        using var grey = Sketch.Brush(Color.Hex(0xD6D2CA));
        canvas.DrawOval(80, 104, 10, 18, grey);
        canvas.DrawOval(176, 104, 10, 18, grey);
        using var brow = Sketch.Pen(Color.Hex(0xE6E2DA), 6);
        canvas.DrawLine(98, 104, 118, 100, brow);
        canvas.DrawLine(138, 100, 158, 104, brow);
        // Covers the lower end of the shared nose line, from y = 127 to 145. The moustache follows
        // and overlaps the bottom of it, as its upper edge starts at 142.
        using var nose = Sketch.Brush(Palette.Brick.Lighter(.25f));
        canvas.DrawCircle(126, 136, 9, nose);
        using var tache = Sketch.Polygon(
            new(96, 160), new(108, 142), new(128, 146), new(148, 142), new(160, 160), new(146, 154), new(128, 152), new(110, 154));
        canvas.DrawPath(tache, grey);
        using var cap = Sketch.Shaded(50, 90, Color.Hex(0x7A5A3C), Color.Hex(0x4E3826));
        // Angles run clockwise from the right-hand side, as y grows downwards, so 180 plus a sweep
        // of 180 gives the upper half of the oval. Its flat edge lies at 50 + 70 / 2 = 85, where
        // the peak, from 80 to 94, covers it.
        canvas.DrawArc(SKRect.Create(76, 50, 104, 70), 180, 180, true, cap);
        canvas.DrawRoundRect(SKRect.Create(70, 80, 128, 14), 7, 7, cap);
        using var tweed = Sketch.Pen(Color.Hex(0x9B7B58), 2);
        for (var x = 86; x < 176; x += 12)
            canvas.DrawLine(x, 58, x - 6, 84, tweed);
    }

    private static void DrawMags(SKCanvas canvas, Color skin)
    {
        // Auburn hair pinned up with a pencil through the bun, round glasses, a teal scarf and small gold earrings.
        Shoulders(canvas, Palette.Cream.Darker(.1f));
        using var scarf = Sketch.Brush(Palette.Teal.Darker(.1f));
        canvas.DrawOval(128, 188, 52, 16, scarf);
        canvas.DrawRect(136, 190, 18, 46, scarf);
        using var hair = Sketch.Shaded(30, 130, Color.Hex(0xB4532A), Color.Hex(0x7C3318));
        canvas.DrawArc(SKRect.Create(74, 54, 108, 90), 180, 180, true, hair);
        canvas.DrawOval(84, 112, 12, 30, hair);
        canvas.DrawOval(172, 112, 12, 30, hair);
        canvas.DrawCircle(128, 48, 24, hair);
        using var pencil = Sketch.Pen(Palette.SafetyYellow, 7);
        canvas.DrawLine(92, 30, 168, 62, pencil);
        using var lead = Sketch.Pen(Ink, 7);
        canvas.DrawLine(168, 62, 176, 65, lead);
        using var frame = Sketch.Pen(Ink, 4);
        // The glasses share the centres of the eyes in Portrait and have to move with them. The
        // bridge fills the gap between the rings, from 110 + 14 = 124 to 146 - 14 = 132.
        canvas.DrawCircle(110, 116, 14, frame);
        canvas.DrawCircle(146, 116, 14, frame);
        canvas.DrawLine(124, 114, 132, 114, frame);
        using var smile = Sketch.Pen(Palette.Brick, 4);
        canvas.DrawArc(SKRect.Create(112, 140, 32, 16), 20, 140, false, smile);
        using var gold = Sketch.Brush(Palette.SafetyYellow.Lighter(.2f));
        // Each earring touches the lower edge of its ear: 122 + 9 = 131 = 136 - 5. The side hair
        // hangs over the ears down to 142, so the earrings must be painted after it to be seen.
        canvas.DrawCircle(78, 136, 5, gold);
        canvas.DrawCircle(178, 136, 5, gold);
    }

    private static void DrawDusty(SKCanvas canvas, Color skin)
    {
        // A tar-black shirt, a mop of dark hair, welding goggles pushed up, stubble, an oil smudge and a wide grin.
        Shoulders(canvas, Palette.Tar);
        using var hair = Sketch.Brush(Color.Hex(0x2A1C14));
        canvas.DrawArc(SKRect.Create(74, 50, 108, 84), 180, 180, true, hair);
        // Gives an uneven fringe without chance, so the portrait comes out the same each time. A
        // step of 16 moves the remainder by one, so x = 80, 96, 112 gives remainders 2, 0, 1 and
        // heights 70, 62, 66, and then the pattern repeats.
        for (var x = 80; x < 180; x += 16)
            canvas.DrawCircle(x, 62 + (x % 3) * 4, 14, hair);
        using var strap = Sketch.Pen(Ink, 9);
        // Lies across the flat lower edge of the hair at y = 92 and hides it; the lenses then go
        // over the strap.
        canvas.DrawLine(76, 90, 180, 90, strap);
        using var lens = Sketch.Shaded(76, 104, Palette.Teal.Lighter(.4f), Palette.Teal.Darker(.3f));
        using var rim = Sketch.Pen(Palette.Steel.Darker(.2f), 5);
        // The cast gives the bracketed list a type, which foreach can't work out by itself.
        foreach (var x in (float[])[108, 148])
        {
            canvas.DrawCircle(x, 90, 14, lens);
            canvas.DrawCircle(x, 90, 14, rim);
        }

        using var stubble = Sketch.Brush(skin.Darker(.3f).WithAlpha(.45f));
        // Only part transparent, so the face shows through. It comes before the grin and the
        // teeth, which it would otherwise tint.
        canvas.DrawArc(SKRect.Create(84, 118, 88, 60), 10, 160, true, stubble);
        using var grin = Sketch.Brush(Ink);
        canvas.DrawArc(SKRect.Create(108, 138, 40, 22), 0, 180, true, grin);
        using var teeth = Sketch.Brush(Palette.Cream);
        canvas.DrawRect(114, 148, 28, 5, teeth);
        using var oil = Sketch.Pen(Palette.Tar.WithAlpha(.5f), 5);
        canvas.DrawLine(150, 128, 166, 120, oil);
        canvas.DrawLine(154, 134, 164, 129, oil);
    }

    private static void DrawHedda(SKCanvas canvas, Color skin)
    {
        // A safety-yellow hard hat, red ear defenders, a blond braid over an orange high-visibility vest, and freckles.
        Shoulders(canvas, Finishes.Orange);
        using var band = Sketch.Brush(Palette.Cream);
        canvas.DrawRect(60, 220, 136, 10, band);
        using var braid = Sketch.Brush(Color.Hex(0xD9B45A));
        // Five links, at y = 150 to 214. Each is 18 high and they stand 16 apart, so they overlap
        // by 2 and read as one braid, which falls over the vest and its band.
        for (var y = 150; y < 230; y += 16)
            canvas.DrawOval(170, y, 10, 9, braid);
        canvas.DrawArc(SKRect.Create(80, 70, 96, 50), 180, 180, true, braid);
        using var hat = Sketch.Shaded(40, 96, Palette.SafetyYellow.Lighter(.2f), Palette.SafetyYellow.Darker(.15f));
        canvas.DrawArc(SKRect.Create(74, 36, 108, 104), 180, 180, true, hat);
        canvas.DrawRoundRect(SKRect.Create(64, 82, 128, 12), 6, 6, hat);
        using var ridge = Sketch.Pen(Palette.SafetyYellow.Darker(.25f), 6);
        canvas.DrawLine(128, 40, 128, 84, ridge);
        using var muff = Sketch.Brush(Palette.Brick.Lighter(.1f));
        using var arm = Sketch.Pen(Palette.Tar, 6);
        // The arms go in before the muffs, which cover their lower ends from y = 106 and the whole
        // of the ears.
        canvas.DrawLine(74, 100, 74, 122, arm);
        canvas.DrawLine(182, 100, 182, 122, arm);
        canvas.DrawOval(74, 124, 14, 18, muff);
        canvas.DrawOval(182, 124, 14, 18, muff);
        using var freckle = Sketch.Brush(skin.Darker(.3f));
        // Three freckles for each cheek, mirrored about the middle of the face: the x values of a
        // pair add up to 256, as in 100 and 156.
        foreach (var (x, y) in ((float, float)[])[(100, 130), (106, 136), (96, 137), (156, 130), (150, 136), (160, 137)])
            canvas.DrawCircle(x, y, 2.5f, freckle);
        using var mouth = Sketch.Pen(Palette.Brick.Darker(.1f), 4);
        canvas.DrawLine(114, 152, 142, 150, mouth);
    }

    private static void DrawFrank(SKCanvas canvas, Color skin)
    {
        // Navy work jacket with a hi-vis collar, a white hard hat, a short grey beard, heavy brows and a pencil behind one ear.
        Shoulders(canvas, Finishes.Blue.Darker(.35f));
        using var collar = Sketch.Brush(Palette.SafetyYellow);
        canvas.DrawRect(84, 196, 88, 12, collar);
        using var beard = Sketch.Brush(Color.Hex(0x9A9690));
        // The lower half of an oval, with its flat top at 112 + 76 / 2 = 150 and its lowest point
        // at 188, below the chin. The mouth at 152 falls inside it and so has to be painted
        // afterwards.
        canvas.DrawArc(SKRect.Create(82, 112, 92, 76), 0, 180, true, beard);
        using var mouth = Sketch.Pen(Ink, 4);
        canvas.DrawLine(114, 152, 142, 152, mouth);
        using var brow = Sketch.Pen(Color.Hex(0x5A524C), 8);
        canvas.DrawLine(96, 102, 120, 106, brow);
        canvas.DrawLine(136, 106, 160, 102, brow);
        using var hat = Sketch.Shaded(40, 96, Palette.Cream.Lighter(.3f), Palette.Cream.Darker(.2f));
        canvas.DrawArc(SKRect.Create(74, 38, 108, 96), 180, 180, true, hat);
        canvas.DrawRoundRect(SKRect.Create(62, 80, 132, 12), 6, 6, hat);
        using var ridge = Sketch.Pen(Palette.Cream.Darker(.3f), 6);
        canvas.DrawLine(128, 42, 128, 82, ridge);
        using var pencil = Sketch.Pen(Palette.Brick, 6);
        canvas.DrawLine(172, 92, 186, 132, pencil);
    }

    private static void DrawBob(SKCanvas canvas, Color skin)
    {
        // A checked flannel shirt, a red neckerchief, a broad straw hat, ruddy cheeks and a wide, slow smile.
        Shoulders(canvas, Palette.Brick.Darker(.1f));
        using var check = Sketch.Pen(Palette.Tar.WithAlpha(.5f), 5);
        for (var x = 40; x < 220; x += 18)
            canvas.DrawLine(x, 196, x, 256, check);
        using var kerchief = Sketch.Polygon(new(96, 184), new(160, 184), new(128, 220));
        using var red = Sketch.Brush(Palette.Brick.Lighter(.2f));
        canvas.DrawPath(kerchief, red);
        using var cheek = Sketch.Brush(Palette.Brick.Lighter(.35f).WithAlpha(.45f));
        canvas.DrawCircle(98, 136, 11, cheek);
        canvas.DrawCircle(158, 136, 11, cheek);
        using var smile = Sketch.Pen(Ink, 4);
        canvas.DrawArc(SKRect.Create(106, 132, 44, 24), 15, 150, false, smile);
        using var straw = Sketch.Shaded(20, 100, Palette.SafetyYellow.Lighter(.25f), Paints.Straw.Darker(.1f));
        // The brim spans x = 32 to 224, which still fits in the clip circle at this height, and
        // ends at y = 100, clear of the eyes, whose tops are at 111.
        canvas.DrawOval(128, 84, 96, 16, straw);
        canvas.DrawArc(SKRect.Create(82, 30, 92, 96), 180, 180, true, straw);
        using var band = Sketch.Brush(Palette.Teal.Darker(.2f));
        // Ends at y = 78, exactly on the flat lower edge of the crown, 30 + 96 / 2, and so marks
        // where crown and brim meet.
        canvas.DrawRect(84, 68, 88, 10, band);
        using var weave = Sketch.Pen(Paints.Straw.Darker(.25f), 2);
        for (var x = 90; x < 170; x += 10)
            canvas.DrawLine(x, 40, x - 4, 66, weave);
    }

    private static void Shoulders(SKCanvas canvas, Color cloth)
    {
        using var shirt = Sketch.Shaded(180, SIZE, cloth.Lighter(.1f), cloth.Darker(.25f));
        // Only the top of this oval shows: it runs from y = 186 to 314, while the canvas ends at
        // 256.
        canvas.DrawOval(128, 250, 96, 64, shirt);
    }
}
