/*
 * Holds the named values that Localiser puts into a text's braces, asking here before the global
 * providers, and raises Changed when one alters.
 */
using System.Globalization;

namespace Rustvale.Engine.Localisation;

/// <summary>The values for a text's named parameters.</summary>
public sealed class TermParameters
{
    private readonly Dictionary<string, (string Value, bool IsTerm)> values = [];

    internal event Action? Changed;

    public TermParameters Set(string name, string value) => Store(name, (value, false));

    public TermParameters Set(string name, long value) => Set(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets a value that is itself translated, such as an item's name.</summary>
    public TermParameters SetTerm(string name, string term) => Store(name, (term, true));

    /// <summary>
    /// A term is translated at each lookup, so it follows the current language; null sends the
    /// localiser on to its providers.
    /// </summary>
    internal string? Find(string name, Localiser localiser) =>
        !values.TryGetValue(name, out var entry) ? null : entry.IsTerm ? localiser.Translate(entry.Value) : entry.Value;

    private TermParameters Store(string name, (string, bool) entry)
    {
        // An absent name gives (null, false), so a first non-null value counts as a change, while
        // repeating it raises nothing.
        if (values.GetValueOrDefault(name) != entry)
        {
            values[name] = entry;
            Changed?.Invoke();
        }

        return this;
    }
}
