/*
 * Builds a text from prefix, literal or translated term, and suffix, then strips its markup and
 * draws it line by line. Changes to the words, the parameters or the language lead to Rewrite,
 * which parses the text again, drops the fitted flow and asks for a new measure and paint. The
 * flow is fitted lazily, when something first needs it for the current box, and painting, the text
 * box and the overflow check share it.
 */
using Rustvale.Engine.Localisation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// Shows a text, or the translation of a term in whatever language is current. It wraps, and shrinks a little where that
/// is not enough. <c>&lt;color=#RRGGBB&gt;</c>, or green, yellow or red, colours it up to <c>&lt;/color&gt;</c>.
/// </summary>
public sealed class Label : Graphic
{
    private const float SMALLEST_SHARE = 0.7f;
    private const float SHADOW_DROP = 1.5f;

    private string literal = "";
    private MarkedText marked = new("");
    /// <summary>
    /// The last fitted flow and the box size it was fitted to. Null after a rewrite, which forces a
    /// new fit.
    /// </summary>
    private (TextFlow Flow, SKSize Room)? fitted;

    public Label(string term = "") : base(Theme.Text)
    {
        Term = term;
        Parameters.Changed += Rewrite;
    }

    /// <summary>What it says, with any markup. Setting this unbinds it from its term.</summary>
    public string Text
    {
        get => Prefix + (Term.Length == 0 ? literal : GameObject.Scene?.App.Localiser.Translate(Term, Parameters)) + Suffix;
        set
        {
            // Goes first, because Reword ignores a literal equal to the stored one, and then only
            // this change drops the translation.
            Term = "";
            Reword(ref literal, value);
        }
    }

    public string Term { get; set => Reword(ref field, value); } = "";
    public string Prefix { get; set => Reword(ref field, value); } = "";
    public string Suffix { get; set => Reword(ref field, value); } = "";
    public TermParameters Parameters { get; } = new();

    public float Size { get; init; } = Theme.BODY_TEXT;
    public FontWeight Weight { get; init; }
    public TextAlign Align { get; init; }
    public bool Wraps { get; init; } = true;

    /// <summary>Sets it off from a bright background, for text that lies over the world.</summary>
    public bool HasShadow { get; init; }

    internal string ShownText => marked.Plain;
    internal bool Overflows => !Fits(Flow);

    /// <summary>The box round the text itself.</summary>
    internal SKRect TextBox => SKRect.Create(LeftOf(Flow.Width), Box.MidY - Flow.Height / 2, Flow.Width, Flow.Height);

    /// <summary>
    /// Text that does not fit even at its smallest size can reach past the box, so both are
    /// covered.
    /// </summary>
    private protected override SKRect Ink => SKRect.Inflate(SKRect.Union(Box, TextBox), SHADOW_DROP, SHADOW_DROP);

    private TextFlow Flow
    {
        get
        {
            // Scrolling shifts a box, and with it the last digits of its size.
            if (fitted is not { Room: var room } || Math.Abs(room.Width - Box.Width) + Math.Abs(room.Height - Box.Height) > 0.01f)
                fitted = (Fit(), Box.Size);
            return fitted.Value.Flow;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Localiser.Changed += Rewrite;
        // Catches up with words and language that changed while it was not listening.
        Rewrite();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        App.Localiser.Changed -= Rewrite;
    }

    private protected override float MeasureWidth() => FlowAt(Size, float.PositiveInfinity).Width;

    private protected override float MeasureHeight(float width) => FlowAt(Size, width).Height;

    private protected override void Draw(Painter painter)
    {
        var shadow = Color.Black.WithAlpha(0.7f * Color.A);
        var baseline = TextBox.Top + Flow.Baseline;
        foreach (var (start, end) in Flow.Lines)
        {
            var left = LeftOf(Flow.WidthOf(start, end));
            // Each pass draws up to the end of the line or of the colour, whichever comes first: a
            // line from 0 to 10 with 4 to 7 coloured takes three.
            for (var from = start; from < end;)
            {
                var (color, stretchEnd) = marked.StretchAt(from);
                var stretch = marked.Plain[from..Math.Min(end, stretchEnd)];
                var place = new SKPoint(left + Flow.WidthOf(start, from), baseline);
                if (HasShadow)
                    painter.Text(stretch, place + new SKPoint(0, SHADOW_DROP), Weight, Flow.Size, shadow);
                // A marked colour takes on the label's alpha, so that it fades with the rest.
                painter.Text(stretch, place, Weight, Flow.Size, color?.WithAlpha(Color.A) ?? Color);
                from += stretch.Length;
            }

            baseline += Flow.LineHeight;
        }
    }

    private void Reword(ref string stored, string value)
    {
        if (Change(ref stored, value))
            Rewrite();
    }

    private void Rewrite()
    {
        // IsRunning is tested first, so that Text, which reaches for the scene's localiser, is not
        // read before then.
        if (!IsRunning || Text is var text && text == marked.Source)
            return;

        (marked, fitted) = (new MarkedText(text), null);
        Remeasure();
        Repaint();
    }

    private TextFlow Fit()
    {
        var flow = FlowAt(Size, Box.Width);
        // Goes down by 1 at a time. From 16 the floor is 11.2, so 12 is the last size tried, and
        // it is returned even if it does not fit.
        while (!Fits(flow) && flow.Size - 1 >= Size * SMALLEST_SHARE)
            flow = FlowAt(flow.Size - 1, Box.Width);
        return flow;
    }

    private bool Fits(TextFlow flow) => !flow.SplitsAWord && flow.Width <= Box.Width + 0.5f && flow.Height <= Box.Height + 0.5f;

    private TextFlow FlowAt(float size, float width) => new(marked.Plain, Weight, size, Wraps ? width : float.PositiveInfinity);

    /// <summary>
    /// Left, Centre and Right count as 0, 1 and 2, so with 80 units to spare a line starts 0, 40 or
    /// 80 in. Reordering the enum would break this.
    /// </summary>
    private float LeftOf(float width) => Box.Left + (Box.Width - width) * (int)Align / 2;
}
