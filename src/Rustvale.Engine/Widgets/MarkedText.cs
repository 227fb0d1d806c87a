using System.Text.RegularExpressions;
using Rustvale.Engine.Rendering;

namespace Rustvale.Engine.Widgets;

/// <summary>A text with its colour markup taken out: the characters that are left, and the colour of each.</summary>
internal sealed partial class MarkedText
{
    private readonly List<(int Start, Color? Color)> stretches = [(0, null)];

    public MarkedText(string source)
    {
        Source = source;
        var removed = 0;
        Plain = Tag.Replace(source, tag =>
        {
            stretches.Add((tag.Index - removed, ColorNamed(tag.Groups[1].Value)));
            removed += tag.Length;
            return "";
        });
    }

    public string Source { get; }
    public string Plain { get; }

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6}|green|yellow|red)>|</color>")]
    private static partial Regex Tag { get; }

    /// <summary>The colour of a character, null where none is marked, and where that colour ends.</summary>
    public (Color? Color, int End) StretchAt(int index)
    {
        var next = 1;
        while (next < stretches.Count && stretches[next].Start <= index)
            next++;
        return (stretches[next - 1].Color, next < stretches.Count ? stretches[next].Start : Plain.Length);
    }

    private static Color? ColorNamed(string name) => name switch
    {
        "" => null,
        "green" => Theme.Cash,
        "yellow" => Theme.Accent,
        "red" => Theme.Refusal,
        _ => Color.Hex(Convert.ToInt32(name[1..], 16)),
    };
}
