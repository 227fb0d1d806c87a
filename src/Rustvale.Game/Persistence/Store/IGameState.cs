namespace Rustvale.Game.Persistence.Store;

/// <summary>The saved state as a table of texts by key, and its way to and from the disk.</summary>
public interface IGameState
{
    /// <summary>Empties the table and touches no file. Nothing is written until the next load.</summary>
    void CreateNewGame();

    /// <summary>Fills the table with those sections of the best save file whose keys are listed.</summary>
    void LoadGame(IReadOnlyList<string> saveKeys);

    /// <summary>Starts writing the table to disk, unless the store is busy.</summary>
    void SaveGame();

    /// <summary>Deletes the save's files, all but the backup.</summary>
    void DeleteGame();

    /// <summary>The key's number, which is 0 if there is no such key or it holds something else.</summary>
    int LoadIntKey(string keyName);

    float LoadFloatKey(string keyName);

    /// <summary>The key's text, which is empty if there is no such key.</summary>
    string LoadStringKey(string keyName);

    void SaveKey(string keyName, string variable);

    void DeleteKey(string keyName);

    bool KeyExists(string keyName);

    /// <summary>The files of the save folder without their last extension, newest first, with when each was written.</summary>
    OrderedDictionary<string, string> GetSaveFiles();
}
