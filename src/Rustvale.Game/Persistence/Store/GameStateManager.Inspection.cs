using System.Globalization;
using System.Text;

namespace Rustvale.Game.Persistence.Store;

// Ways into the store that play does not need, for looking into a player's trouble with a save.
public sealed partial class GameStateManager
{
    public int LoadIntKey(string keyName) => LoadNumber<int>(keyName, "int");

    public float LoadFloatKey(string keyName) => LoadNumber<float>(keyName, "float");

    public void DeleteGame()
    {
        unwritten = null;
        Disk.Run(files => files.DeleteGame());
    }

    public OrderedDictionary<string, string> GetSaveFiles() => new(App.Files.List(SaveFiles.FOLDER)
        .OrderByDescending(file => file.Value)
        .Select(file => KeyValuePair.Create(Path.GetFileNameWithoutExtension(file.Key), $"{file.Value:f}"))
        .DistinctBy(file => file.Key));

    /// <summary>
    /// Takes the save that a player mailed in, put into the save folder as temp.txt, for the next scene to load.
    /// </summary>
    public void LoadGameFromTemp()
    {
        var text = Encoding.UTF8.GetString(App.Files.Read($"{SaveFiles.FOLDER}/temp.txt"));
        foreach (var (number, line) in text.Split('\n').Index())
            App.Log.Info($"[{number}]{line}");

        App.Preferences.DeleteAll();
        if (Replace(SaveTable.Parse(text, saveKeys)))
            CreateNewGame();
    }

    private T LoadNumber<T>(string keyName, string typeName) where T : struct, INumber<T>
    {
        var text = LoadStringKey(keyName);
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out var number) && text.Length > 0)
            App.Log.Error($"Conversion to {typeName} error: {keyName}:{text}");
        return number;
    }
}
