using Material.Icons;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets;
using SkiaSharp;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>
/// The look of a rewarded video: a neighbour's film in a frame over the game, with its countdown, a way out at any time
/// and, once it has run, a button to carry on. Whoever shows it says how far it has played.
/// </summary>
public sealed class VideoSpot
{
    /// <summary>How long the film runs, in seconds, before the reward is earned.</summary>
    public const float LENGTH = 5;

    // The film is drawn as frames, like a real video, at the speed of one.
    private const float FRAMES_PER_SECOND = 24;
    private const float LARGEST_FRAME_WIDTH = 1440;

    // The reward may be cash, a restock or a hurried machine: what is earned is only ticked off here.
    private static readonly Sprite Waiting = new(MaterialIconKind.TimerSandEmpty, Accent);
    private static readonly Sprite Earned = new(MaterialIconKind.CheckCircle, Cash);

    private readonly Advert advert;
    private readonly Texture film;
    private readonly float pixelsPerUnit;
    private readonly Label name;
    private readonly Label line;
    private readonly Label countdown;
    private readonly Picture clock;
    private readonly Bar progress;
    private int shownFrame = -1;

    private VideoSpot(Advert advert, float pixelsPerUnit)
    {
        this.advert = advert;
        this.pixelsPerUnit = Math.Clamp(pixelsPerUnit, 0.5f, LARGEST_FRAME_WIDTH / Adverts.WIDTH);
        film = new Texture((int)(Adverts.WIDTH * this.pixelsPerUnit), (int)(Adverts.HEIGHT * this.pixelsPerUnit));

        name = new Label(advert.NameTerm) { Size = 44, Weight = FontWeight.Bold, Color = advert.NameColor, HasShadow = true };
        line = new Label(advert.LineTerm) { Size = TITLE_TEXT, HasShadow = true };
        var caption = new Column
        {
            Anchor = Anchor.BottomLeft,
            Margin = new Edges(Left: 4 * GAP, Bottom: 4 * GAP),
            Width = 700,
            Children = [name, line],
        };

        var tag = new Panel
        {
            Anchor = Anchor.TopLeft,
            Margin = 2 * GAP,
            Padding = (1.5f * GAP, GAP / 2),
            Color = Glass,
            BlocksPointer = false,
            Children = [new Label("SpotTag") { Size = SMALL_TEXT, Weight = FontWeight.Bold, Wraps = false }],
        };

        clock = new Picture(MaterialIconKind.TimerSandEmpty) { Size = ICON_SIZE, Color = Accent };
        countdown = new Label("SpotCountdown") { Weight = FontWeight.Bold, Wraps = false };
        countdown.Parameters.Set("seconds", (long)LENGTH);
        var pill = new Panel
        {
            Padding = (2 * GAP, GAP),
            Color = Glass,
            BlocksPointer = false,
            Children = [new Row { Spacing = GAP, Children = [clock, countdown] }],
        };

        Close = Furniture.CloseButton();
        (Close.Anchor, Close.Look, Close.Width) = (Anchor.Centre, ButtonLook.Glass, CONTROL_HEIGHT);
        var corner = new Row { Anchor = Anchor.TopRight, Margin = 2 * GAP, Spacing = GAP, Children = [pill, Close] };

        CarryOn = new Button("SpotCarryOn") { Icon = MaterialIconKind.ArrowRight, Look = ButtonLook.Primary, Active = false };
        CarryOn.Anchor = Anchor.BottomRight;
        CarryOn.Margin = new Edges(Right: 4 * GAP, Bottom: 4 * GAP);

        progress = new Bar { Anchor = Anchor.AlongBottom, Height = GAP / 2, Track = Color.Black.WithAlpha(0.4f) };

        var screen = new Panel
        {
            Name = "VideoSpot",
            Anchor = Anchor.Centre,
            Width = Adverts.WIDTH,
            Height = Adverts.HEIGHT,
            Radius = WINDOW_RADIUS,
            Color = Well,
            Border = Hairline,
            Shadow = 4 * GAP,
            Clips = true,
            Children = [new Picture(film), caption, tag, corner, CarryOn, progress],
        };

        Root = new Modal { Backdrop = Color.Hex(0x0B0908).WithAlpha(0.86f), Children = [screen] };
        Root.Escaped += () => (CarryOn.Active ? CarryOn : Close).Click();
        Play(0);
    }

    /// <summary>The modal that holds the spot; put it on a canvas over the scene's screens.</summary>
    public Modal Root { get; }

    /// <summary>Ends the spot at once, whether or not it has run its length.</summary>
    public Button Close { get; }

    /// <summary>Shown once the spot has run its length.</summary>
    public Button CarryOn { get; }

    /// <param name="advert">Which of the neighbours' films, taken round the <see cref="Count"/> of them.</param>
    /// <param name="pixelsPerUnit">How many pixels of the window a design unit covers, so the frames come out sharp.</param>
    public static VideoSpot Build(int advert, float pixelsPerUnit) =>
        new(Adverts.All[((advert % Count) + Count) % Count], pixelsPerUnit);

    /// <summary>How many films there are to pick from.</summary>
    public static int Count => Adverts.All.Length;

    /// <summary>Shows the spot as it stands so many seconds in.</summary>
    public void Play(float seconds)
    {
        var frame = (int)(Math.Clamp(seconds, 0, LENGTH) * FRAMES_PER_SECOND);
        if (frame != shownFrame)
        {
            shownFrame = frame;
            film.Paint(DrawFrame);
        }

        Appear(name, Math.Clamp((seconds - 0.3f) / 0.6f, 0, 1));
        Appear(line, Math.Clamp((seconds - 1.1f) / 0.6f, 0, 1));
        progress.Value = seconds / LENGTH;

        var isOver = seconds >= LENGTH;
        countdown.Parameters.Set("seconds", (long)MathF.Ceiling(LENGTH - Math.Min(seconds, LENGTH)));
        countdown.Term = isOver ? "SpotEarned" : "SpotCountdown";
        clock.Sprite = isOver ? Earned : Waiting;
        CarryOn.Active = isOver;
    }

    private static void Appear(Widget widget, float share)
    {
        var eased = 1 - MathF.Pow(1 - share, 3);
        widget.Opacity = eased;
        widget.Offset = new Vector2(-3 * GAP * (1 - eased), 0);
    }

    private void DrawFrame(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        canvas.Scale(pixelsPerUnit);
        using (new SKAutoCanvasRestore(canvas))
            advert.Draw(canvas, shownFrame / FRAMES_PER_SECOND);

        // A shade under the caption, so that it reads on any film.
        const float SHADE_TOP = Adverts.CAPTION_TOP - 60;
        using var shade = Sketch.Shaded(SHADE_TOP, Adverts.HEIGHT, Color.Black.WithAlpha(0), Color.Black.WithAlpha(0.72f));
        canvas.DrawRect(0, SHADE_TOP, Adverts.WIDTH, Adverts.HEIGHT, shade);
    }
}
