using System.Text;
using Rustvale.Engine.Storage;

namespace Rustvale.Tools.Soak;

/// <summary>
/// A folder that notes every file written with a number that is not one in it. Saves and preferences keep NaN and
/// infinity as words, so a timer, a price or a pose that went wrong shows there whichever feature it belongs to.
/// </summary>
internal sealed class WatchedFiles(IFileStore inner) : IFileStore
{
    private static readonly byte[][] NotNumbers = [.. new[] { "\"NaN\"", "\"Infinity\"", "\"-Infinity\"" }.Select(Encoding.UTF8.GetBytes)];

    /// <summary>Each file written with a NaN or an infinity since this was last emptied, with the words around it.</summary>
    public List<string> Faults { get; } = [];

    public bool Exists(string path) => inner.Exists(path);

    public byte[] Read(string path) => inner.Read(path);

    public Dictionary<string, DateTime> List(string path) => inner.List(path);

    public void Write(string path, ReadOnlySpan<byte> contents)
    {
        foreach (var word in NotNumbers)
        {
            if (contents.IndexOf(word) is var at and >= 0)
            {
                var from = Math.Max(0, at - 60);
                Faults.Add($"{path}: ...{Encoding.UTF8.GetString(contents[from..Math.Min(contents.Length, at + 20)])}");
            }
        }

        inner.Write(path, contents);
    }

    public void Move(string from, string to) => inner.Move(from, to);

    public void Delete(string path) => inner.Delete(path);
}
