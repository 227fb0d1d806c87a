/*
 * Loads its values from one JSON file on construction, serves reads and changes from memory, and
 * writes all of them back in Flush. Numbers and texts have separate tables, and setting a key in
 * one removes it from the other. A missing or unreadable file gives empty tables, so callers get
 * their fallbacks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rustvale.Engine.Storage;

/// <summary>Small named values that outlast a run. They live in memory until they are flushed, as they are on quitting.</summary>
public sealed partial class Preferences
{
    private const string FILE_NAME = "preferences.json";

    private static readonly PreferencesJson format = new(Json.Conventions());

    private readonly IFileStore files;
    private readonly ILog log;
    private readonly Entries entries;
    /// <summary>
    /// Set by changes and cleared only by a successful write, so Flush costs nothing when there is
    /// nothing to save.
    /// </summary>
    private bool changed;

    internal Preferences(IFileStore files, ILog log)
    {
        (this.files, this.log) = (files, log);
        entries = Read() ?? new Entries();
    }

    public bool Has(string key) => entries.Numbers.ContainsKey(key) || entries.Texts.ContainsKey(key);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2. A key that holds a text gives the
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => (int)entries.Numbers.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => (float)entries.Numbers.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => entries.Texts.GetValueOrDefault(key) ?? fallback;

    public void Set(string key, double number)
    {
        entries.Texts.Remove(key);
        entries.Numbers[key] = number;
        changed = true;
    }

    public void Set(string key, string text)
    {
        entries.Numbers.Remove(key);
        entries.Texts[key] = text;
        changed = true;
    }

    /// <summary>
    /// The second removal runs only if the first found nothing, which suffices because Set leaves a
    /// key in one table. The |= keeps an earlier unsaved change when the key is absent.
    /// </summary>
    public void Delete(string key) => changed |= entries.Numbers.Remove(key) || entries.Texts.Remove(key);

    public void DeleteAll()
    {
        entries.Numbers.Clear();
        entries.Texts.Clear();
        changed = true;
    }

    /// <summary>Writes the changes to disk. A failure is logged, and the next flush tries again.</summary>
    public void Flush()
    {
        if (!changed)
            return;

        try
        {
            files.WriteAtomically(FILE_NAME, JsonSerializer.SerializeToUtf8Bytes(entries, format.Entries));
            // Reached only when the write did not throw; after a failure the flag stays set, which
            // is what makes the next flush retry.
            changed = false;
        }
        catch (IOException exception)
        {
            log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private Entries? Read()
    {
        try
        {
            return files.ReadIfExists(FILE_NAME) is { } bytes ? JsonSerializer.Deserialize(bytes, format.Entries) : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            log.Warning($"{FILE_NAME} could not be read, so the defaults apply: {exception.Message}");
            return null;
        }
    }

    private sealed class Entries
    {
        /// <summary>
        /// The setters matter: the JSON conventions skip read-only properties. A table missing from
        /// the file stays empty.
        /// </summary>
        public Dictionary<string, double> Numbers { get; set; } = [];
        public Dictionary<string, string> Texts { get; set; } = [];
    }

    [JsonSerializable(typeof(Entries))]
    private sealed partial class PreferencesJson : JsonSerializerContext;
}
