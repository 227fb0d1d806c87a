namespace Rustvale.Engine.Widgets;

/// <summary>A text broken into lines of at most some width, between words where it can be.</summary>
internal sealed class TextFlow
{
    private const float LINE_SPACING = 1.3f;
    private const float CAPITAL_HEIGHT = 0.727f;

    // A box that was made to fit a text may come out a rounding error narrower.
    private const float SLACK = 0.05f;

    private readonly string text;
    private readonly FontWeight weight;

    public TextFlow(string text, FontWeight weight, float size, float width = float.PositiveInfinity)
    {
        (this.text, this.weight, Size) = (text, weight, size);
        for (var start = 0; start <= text.Length;)
        {
            var (end, next) = EndOfLine(start, width + SLACK);
            Lines.Add((start, end));
            Width = Math.Max(Width, WidthOf(start, end));
            start = next;
        }
    }

    public List<(int Start, int End)> Lines { get; } = [];
    public float Size { get; }
    public float Width { get; }
    public float Height => Lines.Count * LineHeight;
    public float LineHeight => Size * LINE_SPACING;

    /// <summary>How far below the top of its line a text stands, so that its capitals are in the middle.</summary>
    public float Baseline => (LineHeight + Size * CAPITAL_HEIGHT) / 2;

    public bool SplitsAWord { get; private set; }

    public float WidthOf(int start, int end) => Fonts.WidthOf(text.AsSpan(start..end), weight) * Size;

    public int LineOf(int index) => Lines.FindLastIndex(line => line.Start <= index);

    /// <summary>The place between two characters of a line that is nearest to a distance from its start.</summary>
    public int IndexAt(int line, float x)
    {
        var (index, end) = Lines[Math.Clamp(line, 0, Lines.Count - 1)];
        for (; index < end && x > WidthOf(index, index + 1) / 2; index++)
            x -= WidthOf(index, index + 1);
        return index;
    }

    private (int End, int Next) EndOfLine(int start, float room)
    {
        (int, int)? lastBreak = null;
        for (var i = start; i < text.Length; i++)
        {
            room -= WidthOf(i, i + 1);
            if (text[i] == '\n')
                return (i, i + 1);

            if (text[i] == ' ')
                lastBreak = (i, i + 1);
            if (room < 0 && i > start)
            {
                SplitsAWord |= lastBreak is null;
                return lastBreak ?? (i, i);
            }

            if (text[i] == '-' && i > start && char.IsLetter(text[i - 1]))
                lastBreak = (i + 1, i + 1);
        }

        return (text.Length, text.Length + 1);
    }
}
