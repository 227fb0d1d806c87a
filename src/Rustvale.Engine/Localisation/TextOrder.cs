using System.Text;

namespace Rustvale.Engine.Localisation;

/// <summary>
/// Puts texts in the order a reader of the game's languages expects, whatever the computer's culture: case does not
/// count first, and a letter with an accent or umlaut stands with its plain letter, so that "Ölfass" comes among the O's.
/// </summary>
public sealed class TextOrder : IComparer<string>
{
    public static readonly TextOrder Instance = new();

    private TextOrder()
    {
    }

    public int Compare(string? x, string? y)
    {
        var plain = string.CompareOrdinal(Plain(x ?? ""), Plain(y ?? ""));
        return plain != 0 ? plain : string.CompareOrdinal(x, y);
    }

    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var letter in text.ToLowerInvariant())
        {
            plain.Append(letter switch
            {
                'ä' or 'à' or 'á' or 'â' or 'å' => "a",
                'ö' or 'ò' or 'ó' or 'ô' => "o",
                'ü' or 'ù' or 'ú' or 'û' => "u",
                'é' or 'è' or 'ê' or 'ë' => "e",
                'ï' or 'î' or 'í' => "i",
                'ç' => "c",
                'ñ' => "n",
                'ß' => "ss",
                _ => letter.ToString(),
            });
        }

        return plain.ToString();
    }
}
