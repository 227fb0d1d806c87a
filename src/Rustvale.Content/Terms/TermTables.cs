using System.Globalization;
using Rustvale.Engine.Localisation;

namespace Rustvale.Content.Terms;

/// <summary>The game's languages, each under its own name for itself and read from the file of that name.</summary>
public static class TermTables
{
    public static readonly IReadOnlyList<TermTable> All =
    [
        Read("English"),
        Read("Deutsch") with { Numbers = NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberDecimalSeparator = "," }) },
    ];

    private static TermTable Read(string language)
    {
        using var reader = new StreamReader(typeof(TermTables).Assembly.GetManifestResourceStream($"{language}.terms")!);
        return TermTable.Parse(language, reader.ReadToEnd());
    }
}
