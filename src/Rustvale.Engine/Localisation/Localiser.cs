using System.Globalization;

namespace Rustvale.Engine.Localisation;

/// <summary>Turns terms into texts in the player's language.</summary>
public sealed class Localiser
{
    private readonly HashSet<string> missing = [];
    private IReadOnlyList<TermTable> tables = [];
    private TermTable? current;

    /// <summary>Raised when texts that were translated earlier may read differently now.</summary>
    public event Action? Changed;

    public IEnumerable<string> Languages => tables.Select(table => table.Language);

    /// <summary>The current language. Setting one that there is no table for changes nothing.</summary>
    public string Language
    {
        get => current?.Language ?? "";
        set
        {
            if (value == Language || tables.FirstOrDefault(table => table.Language == value) is not { } chosen)
                return;

            current = chosen;
            Refresh();
        }
    }

    /// <summary>The terms that were asked for and that the language of the time did not have.</summary>
    public IReadOnlySet<string> MissingTerms => missing;

    internal List<GlobalParameterProvider> Providers { get; } = [];

    /// <summary>
    /// Takes the tables to translate from. The language stays if they have it; else they begin with the first.
    /// </summary>
    public void Use(IReadOnlyList<TermTable> termTables)
    {
        var language = Language;
        (tables, current) = (termTables, termTables.FirstOrDefault(table => table.Language == language) ?? termTables[0]);
        Refresh();
    }

    /// <summary>The text of a term. An unknown term, or a parameter without a value, stands in the text as it is.</summary>
    public string Translate(string term, TermParameters? parameters = null)
    {
        if (term.Length == 0)
            return "";

        if (current?.Texts.GetValueOrDefault(term) is { } text)
            return text.Contains('{') ? Fill(text, parameters) : text;

        missing.Add(term);
        return term;
    }

    /// <summary>A number as the current language writes it: 1.5 in English is 1,5 in German.</summary>
    public string Number<T>(T value) where T : INumber<T> =>
        value.ToString(null, current?.Numbers ?? NumberFormatInfo.InvariantInfo);

    /// <summary>Whether the current language has a text for the term, so that a caller can fall back on another.</summary>
    public bool Has(string term) => current?.Texts.ContainsKey(term) == true;

    /// <summary>Has every text that is bound to a term translated again, as is due when a global parameter changes.</summary>
    public void Refresh() => Changed?.Invoke();

    private string Fill(string text, TermParameters? parameters) => TermTable.Parameter.Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        return parameters?.Find(name, this)
            ?? Providers.Select(provider => provider.GetParameterValue(name)).FirstOrDefault(value => value is not null)
            ?? match.Value;
    });
}
