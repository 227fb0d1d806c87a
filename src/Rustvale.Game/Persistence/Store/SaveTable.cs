using System.Text.Json;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Persistence.Store;

/// <summary>The sections of one save by key, and their plain text: a "key=JSON" line each.</summary>
internal sealed class SaveTable
{
    public OrderedDictionary<string, string> Sections { get; private init; } = [];

    /// <summary>The text that this table was parsed from had lines that it could not use.</summary>
    public bool SkippedLines { get; private set; }

    public TimeSpan PlayTime =>
        JsonHelper.FromJsonLeniently<SavableOptionsData>(this[SavableOptions.KEY]) is [{ } options, ..]
            ? options.PlayTime
            : TimeSpan.Zero;

    /// <summary>A section's text, which is empty if there is no such section.</summary>
    public string this[string key] => Sections.GetValueOrDefault(key, "");

    /// <summary>Takes the lines with an accepted key and a well-formed value. Of two with one key, the later counts.</summary>
    public static SaveTable Parse(string text, IReadOnlyList<string> saveKeys)
    {
        var table = new SaveTable();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split('=', 2) is [var key, var value] && saveKeys.Contains(key) && JsonHelper.IsJson<JsonElement>(value))
                table.Sections[key] = value;
            else
                table.SkippedLines = true;
        }

        return table;
    }

    public SaveTable Copy() => new() { Sections = new(Sections) };

    public string[] ToPieces() => [.. Sections.SelectMany(section => new[] { section.Key, "=", section.Value, "\n" })];

    public string ToText() => string.Concat(ToPieces());
}
