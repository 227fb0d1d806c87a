/*
 * Edits a string around a caret, with TextFlow breaking it into lines. Typed text, deletions and
 * the Text setter go through Replace, which filters the input, rebuilds the flow, moves the caret
 * and then raises Changed. The line ranges in flow index into text, so Reflow must follow a change
 * of text before the caret's place is read or the lines are drawn. MoveCaret asks for a new
 * arrangement, and ArrangeContent scrolls the caret into view. Focus is held by App.Widgets, not
 * here.
 */
using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets.Painting;
using SkiaSharp;

namespace Rustvale.Engine.Widgets;

/// <summary>A box to type in, of one or more lines. It has the keyboard from a click until Esc or a press elsewhere.</summary>
public sealed class TextField : Control, IFrameStep
{
    private const float CARET_WIDTH = 2;
    private const float BLINK_SECONDS = 0.5f;

    private readonly Label placeholder;
    private string text = "";
    private int caret;
    private float sinceCaretMoved;
    private bool isCaretLit;
    /// <summary>
    /// Starts with an empty text so that the constructor and Lines can read LineHeight before any
    /// layout. Reflow carries its Size over.
    /// </summary>
    private TextFlow flow = new("", FontWeight.Regular, Theme.BODY_TEXT);
    private SKPoint scroll;

    public TextField(string placeholderTerm = "")
    {
        (Height, MinWidth, Padding) = (Theme.CONTROL_HEIGHT, 160, (2 * Theme.GAP, (Theme.CONTROL_HEIGHT - flow.LineHeight) / 2));
        placeholder = Add(new Label(placeholderTerm) { Color = Theme.MutedText.Darker(0.2f), Anchor = Anchor.AlongTop });
    }

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>
    /// Set text is filtered and cut to MaxLength like typed text, and the caret lands at its end.
    /// </summary>
    public string Text { get => text; set => Replace(0, text.Length, value); }

    /// <summary>How many lines it shows. With more than one, its text wraps and Enter starts a new line.</summary>
    public int Lines
    {
        get;
        init => (field, Height) = (value, Theme.CONTROL_HEIGHT + (value - 1) * flow.LineHeight);
    } = 1;

    public int MaxLength { get; init; } = 4000;
    public bool HasFocus => GameObject.Scene?.App.Widgets.Focus == this;

    private protected override SKRect Ink => Box;

    /// <summary>
    /// Where the text's top left corner lies once scrolled. Drawing adds it and OnDrag subtracts
    /// it, so both agree on where a character is.
    /// </summary>
    private SKPoint Origin => Padding.Inside(Box).Location - scroll;

    /// <summary>The top of the caret, from the top left of the text.</summary>
    private SKPoint CaretPlace => new(flow.WidthOf(flow.Lines[CaretLine].Start, caret), CaretLine * flow.LineHeight);

    /// <summary>
    /// Where a word is split, one index ends a line and starts the next; the caret then counts as
    /// on the later line.
    /// </summary>
    private int CaretLine => flow.LineOf(caret);

    public void OnFrame()
    {
        sinceCaretMoved += Time.UnscaledDelta;
        // Lit for the first half second of each second. MoveCaret sets the time back to zero, so a
        // focused caret shows at once after it moves.
        Restyle(ref isCaretLit, HasFocus && sinceCaretMoved % (2 * BLINK_SECONDS) < BLINK_SECONDS);
    }

    internal void Type(string typed) => Replace(caret, caret, typed);

    internal void PressKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                Replace(caret - 1, caret, "");
                break;
            case Key.Delete when caret < text.Length:
                Replace(caret, caret + 1, "");
                break;
            // Must come before the next Enter case, which gives up the focus and is meant for a
            // single line.
            case Key.Enter when Lines > 1:
                Type("\n");
                break;
            case Key.Enter or Key.Escape:
                App.Widgets.Focus = null;
                break;
            case Key.Left or Key.Right:
                MoveCaret(caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Up or Key.Down:
                // IndexAt keeps the line in range, so Up on the first line stays on it.
                MoveCaret(flow.IndexAt(CaretLine + (key == Key.Up ? -1 : 1), CaretPlace.X));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? flow.Lines[CaretLine].Start : flow.Lines[CaretLine].End);
                break;
        }
    }

    /// <summary>
    /// The caret keeps its place; the call restarts the blink and repaints the border in its new
    /// colour.
    /// </summary>
    internal void OnFocusChanged() => MoveCaret(caret);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Otherwise a disabled field would go on holding the keyboard.
        if (HasFocus)
            App.Widgets.Focus = null;
    }

    private protected override void OnDrag(SKPoint point)
    {
        App.Widgets.Focus = this;
        MoveCaret(flow.IndexAt((int)MathF.Floor((point.Y - Origin.Y) / flow.LineHeight), point.X - Origin.X));
    }

    private protected override void ArrangeContent(SKRect room, SKRect clip)
    {
        base.ArrangeContent(room, clip);
        // The box may have a new width, so lines are broken again before the caret's place is
        // read.
        Reflow();
        scroll = new SKPoint(
            Follow(scroll.X, CaretPlace.X, room.Width, flow.Width),
            Follow(scroll.Y, CaretPlace.Y, room.Height - flow.LineHeight, flow.Height - flow.LineHeight));

        // Scrolls no further than it must: with 100 seen of 300, a caret at 150 moves the scroll
        // from 0 to 50, and one at 20 brings it back to 20. The last bound leaves no gap after a
        // text that has shrunk. Vertically a line's height is taken off both sizes, as caretAt is
        // the top of the caret.
        static float Follow(float scrolled, float caretAt, float seen, float whole) =>
            Math.Max(0, Math.Min(Math.Min(Math.Max(scrolled, caretAt - seen), caretAt), whole - seen));
    }

    private protected override void Draw(Painter painter)
    {
        if (!IsInteractable)
            painter.Opacity *= Theme.DISABLED_OPACITY;

        var border = HasFocus ? Theme.Accent : IsHovered ? Theme.Text.WithAlpha(0.3f) : Theme.Hairline;
        painter.Plate(Box, new Plate(Theme.Well, Theme.Well, Theme.RADIUS) { Border = border });

        // Wider by the caret on both sides, or a caret at the right edge would be cut off.
        painter.BeginClip(SKRect.Inflate(Padding.Inside(Box), CARET_WIDTH, 0));
        var place = Origin + new SKPoint(0, flow.Baseline);
        foreach (var (start, end) in flow.Lines)
        {
            painter.Text(text[start..end], place, FontWeight.Regular, flow.Size, Theme.Text);
            place.Y += flow.LineHeight;
        }

        if (isCaretLit)
            painter.Fill(SKRect.Create(Origin + CaretPlace, new SKSize(CARET_WIDTH, flow.LineHeight)), Theme.Accent);
        painter.EndClip();
    }

    private void Replace(int start, int end, string typed)
    {
        // What is pasted may hold anything. The font has no glyphs beyond the basic plane.
        var allowed = typed.ReplaceLineEndings(Lines > 1 ? "\n" : " ").Replace('\t', ' ')
            .Where(character => character == '\n' || !(char.IsControl(character) || char.IsSurrogate(character)));
        // The characters being replaced free their room: with a limit of 10 and a full text,
        // replacing 3 lets 3 in. What the filter drops does not count.
        var inserted = string.Concat(allowed.Take(MaxLength - text.Length + end - start));
        var hasChanged = Change(ref text, text[..start] + inserted + text[end..]);

        placeholder.Active = text.Length == 0;
        Reflow();
        MoveCaret(start + inserted.Length);
        // Raised last, so a handler finds the text, flow and caret in step.
        if (hasChanged)
            Changed?.Invoke(text);
    }

    private void MoveCaret(int index)
    {
        (caret, sinceCaretMoved) = (Math.Clamp(index, 0, text.Length), 0);
        Rearrange();
        Repaint();
    }

    /// <summary>
    /// A single line has endless width, so it scrolls sideways instead of wrapping.
    /// </summary>
    private void Reflow() =>
        flow = new TextFlow(text, FontWeight.Regular, flow.Size, Lines > 1 ? Padding.Inside(Box).Width : float.PositiveInfinity);
}
