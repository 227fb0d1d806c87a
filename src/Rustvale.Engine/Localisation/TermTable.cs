using System.Globalization;
using System.Text.RegularExpressions;

namespace Rustvale.Engine.Localisation;

/// <summary>One language's texts by term. A text names its parameters in braces: <c>Sold for {price}</c>.</summary>
public sealed partial record TermTable(string Language, IReadOnlyDictionary<string, string> Texts)
{
    [GeneratedRegex(@"\{(\w+)\}")]
    internal static partial Regex Parameter { get; }

    /// <summary>How the language writes numbers, such as the mark between whole and part.</summary>
    public NumberFormatInfo Numbers { get; init; } = NumberFormatInfo.InvariantInfo;

    /// <summary>Reads lines of <c>term = text</c>, where <c>\n</c> breaks a line. Comment lines start with #.</summary>
    public static TermTable Parse(string language, string file)
    {
        Dictionary<string, string> texts = [];
        foreach (var line in file.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#'))
                continue;

            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } term, { Length: > 0 } text])
                throw new FormatException($"{language}: \"{line}\" is not of the form \"term = text\".");
            if (!texts.TryAdd(term, text.Replace(@"\n", "\n")))
                throw new FormatException($"{language}: the term \"{term}\" is there twice.");
        }

        return new TermTable(language, texts);
    }

    /// <summary>The names of the parameters in a text.</summary>
    public static IEnumerable<string> ParametersOf(string text) => Parameter.Matches(text).Select(match => match.Groups[1].Value);
}
