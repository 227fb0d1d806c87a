using System.Globalization;
using Rustvale.Engine.Routines;
using Rustvale.Game.Framework;

namespace Rustvale.Game.Persistence.Store;

/// <summary>Holds the saved state while the game runs, across scenes, and is the only way to the save files.</summary>
public sealed partial class GameStateManager : Singleton<GameStateManager>, IGameState
{
    private const string FIRST_SAVE_DATE = "FirstSaveDate";
    private const float BACKUP_INTERVAL = 10;

    private readonly List<Routine> routines = [];
    private SaveTable variables = new();
    private IReadOnlyList<string> saveKeys = [];

    /// <summary>The newest save, until it is known to be on disk. While it is not, it outranks the files.</summary>
    private SaveTable? unwritten;

    /// <summary>Counts the times the table was emptied or loaded, by which a late cloud answer is known.</summary>
    private int generation;

    /// <summary>Raised when the save file has been written, but not for a backup.</summary>
    public event Action? GameSaved;

    /// <summary>Raised in place of <see cref="GameSaved"/> when a save could not be written. It is tried again later.</summary>
    public event Action? SaveFailed;

    /// <summary>The table stands for the save: it has been loaded, and not emptied since.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A save exists but could not be opened. Saving fails, so as to spare it, until a later load can open it.</summary>
    public bool IsSaveUnreadable { get; private set; }

    /// <summary>A write or a cloud operation is under way.</summary>
    public bool IsBusy => Disk.IsBusy || talkingToCloud;

    private DiskQueue Disk => field ??= new DiskQueue(App, new SaveFiles(App.Files, App.Log, App.IsDevelopmentBuild));

    private bool MayWrite => IsLoaded && !IsSaveUnreadable;

    private DateTime Now => App.Clock.GetUtcNow().LocalDateTime;

    public void CreateNewGame()
    {
        routines.ForEach(routine => routine.Stop());
        routines.Clear();
        generation++;
        variables = new SaveTable();
        IsLoaded = false;
    }

    public void LoadGame(IReadOnlyList<string> saveKeys)
    {
        CreateNewGame();
        this.saveKeys = saveKeys;

        var table = unwritten is null ? Disk.Files.Load(saveKeys) : SaveTable.Parse(unwritten.ToText(), saveKeys);
        variables = table ?? new SaveTable();
        IsSaveUnreadable = table is null;
        IsLoaded = true;

        RunUntilNextLoad(BackUpAndRetry());
        if (cloudLoaded)
            RunUntilNextLoad(CloudSaveCoroutine());
    }

    public void SaveGame()
    {
        if (!IsBusy && BeginSave() is { } save)
            Disk.Start(files => files.Write(save), written => EndSave(save, written));
    }

    /// <summary>Writes the table and the preferences at once, busy or not, and says whether the save is on disk.</summary>
    public bool ForceSaveGame()
    {
        var written = BeginSave() is { } save && WriteNow(save);
        App.Preferences.Flush();
        return written;
    }

    /// <summary>Removes every key that contains one of the texts, here and on disk, or fails and keeps them all.</summary>
    public bool DeleteKeys(IReadOnlyList<string> keyParts)
    {
        var rest = variables.Copy();
        foreach (var key in variables.Sections.Keys.Where(key => keyParts.Any(key.Contains)))
            rest.Sections.Remove(key);
        return IsLoaded && Replace(rest);
    }

    /// <summary>Keeps a copy of the file last loaded, for when the next save will lack something that it holds.</summary>
    public void KeepLoadedFile() => Disk.Files.KeepLoadedFile();

    /// <summary>The plain text of the table.</summary>
    public string GetSaveData() => variables.ToText();

    public string LoadStringKey(string keyName) => variables[keyName];

    public void SaveKey(string keyName, string variable) => variables.Sections[keyName] = variable;

    public void DeleteKey(string keyName) => variables.Sections.Remove(keyName);

    public bool KeyExists(string keyName) => variables.Sections.ContainsKey(keyName);

    protected override void OnCreate() => App.Quitting += WriteLastChance;

    protected override void OnDestroy() => App.Quitting -= WriteLastChance;

    private void RunUntilNextLoad(IEnumerable<Wait> steps) => routines.Add(StartRoutine(steps));

    private SaveTable? BeginSave()
    {
        if (MayWrite)
            return unwritten = variables.Copy();

        if (IsLoaded)
            SaveFailed?.Invoke();
        return null;
    }

    private bool WriteNow(SaveTable save)
    {
        var written = Disk.Run(files => files.Write(save));
        EndSave(save, written);
        return written;
    }

    private void EndSave(SaveTable save, bool written)
    {
        // A newer save has overtaken this one, and speaks for both.
        if (save != unwritten)
            return;

        if (written)
            AnnounceSaved();
        else
            SaveFailed?.Invoke();
    }

    private void AnnounceSaved()
    {
        unwritten = null;
        if (!App.Preferences.Has(FIRST_SAVE_DATE))
            App.Preferences.Set(FIRST_SAVE_DATE, PackedDate.Pack(Now).ToString(CultureInfo.InvariantCulture));
        GameSaved?.Invoke();
    }

    /// <summary>Makes another table the save. The old backup goes too, or its extra sections would win the next load.</summary>
    private bool Replace(SaveTable table)
    {
        var replaced = Disk.Run(files =>
        {
            files.Write(table);
            files.DeleteBackupFiles();
        });

        if (replaced)
        {
            (variables, IsSaveUnreadable) = (table, false);
            AnnounceSaved();
        }
        else
        {
            // The files may be half replaced, so what they should hold is written again as soon as it can be.
            unwritten = MayWrite ? variables.Copy() : null;
            SaveFailed?.Invoke();
        }

        return replaced;
    }

    private void WriteLastChance()
    {
        if (unwritten is not null)
            WriteNow(unwritten);
    }

    private void StartBackup()
    {
        var backup = variables.Copy();
        if (MayWrite && backup.Sections.Count > 0)
            Disk.Start(files => files.WriteBackup(backup));
    }

    private IEnumerable<Wait> BackUpAndRetry()
    {
        while (true)
        {
            yield return Wait.Seconds(BACKUP_INTERVAL);
            while (Disk.IsBusy)
                yield return Wait.NextFrame;
            StartBackup();

            yield return Wait.Until(() => !Disk.IsBusy);
            if (unwritten is not null)
                SaveGame();
        }
    }
}
