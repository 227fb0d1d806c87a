using System.Text;
using Rustvale.Engine.Storage;

namespace Rustvale.Game.Persistence.Store;

/// <summary>The four files of the save, written in an order that leaves a whole copy on disk at every step.</summary>
internal sealed class SaveFiles(IFileStore files, ILog log, bool writesPlainCopy)
{
    public const string FOLDER = "gamestate";

    private const string CURRENT = FOLDER + "/default.dat";
    private const string BACKUP = CURRENT + ".bck";
    private const string NEXT = CURRENT + ".new";
    private const string PREVIOUS = CURRENT + ".old";

    private static readonly string[] inOrderOfTrust = [CURRENT, BACKUP, NEXT, PREVIOUS];

    /// <summary>Files that the last load could not use in full. Each is set aside before anything is written.</summary>
    private readonly Stack<Candidate> endangered = new();

    private Candidate? loaded;

    /// <summary>The table of the file with the most sections, or null if the only save is one that cannot be opened.</summary>
    public SaveTable? Load(IReadOnlyList<string> saveKeys)
    {
        FinishInterruptedSwap();
        var candidates = inOrderOfTrust.Select(path => Read(path, saveKeys)).OfType<Candidate>().ToList();
        loaded = candidates.Where(file => file.Count > 0).MaxBy(file => file.Count);

        endangered.Clear();
        foreach (var file in candidates.Where(IsEndangered))
            endangered.Push(file);

        return loaded?.Table ?? (candidates.Exists(file => file.Bytes is null) ? null : new SaveTable());
    }

    /// <summary>Has the file last loaded set aside before anything is written, because some of it could not be used.</summary>
    public void KeepLoadedFile()
    {
        if (loaded is not null && !endangered.Contains(loaded))
            endangered.Push(loaded);
    }

    public void Write(SaveTable table)
    {
        SetEndangeredFilesAside();
        if (writesPlainCopy)
            files.Write(CURRENT + ".debug", Encoding.UTF8.GetBytes(table.ToText() + "\n"));

        files.Write(NEXT, SaveFormat.ToFile(table.ToPieces()));
        if (files.Exists(CURRENT))
            files.Move(CURRENT, PREVIOUS);
        files.Move(NEXT, CURRENT);
        files.Delete(PREVIOUS);
    }

    public void WriteBackup(SaveTable table)
    {
        SetEndangeredFilesAside();
        files.WriteAtomically(BACKUP, SaveFormat.ToFile(table.ToPieces()));
    }

    public void DeleteBackupFiles() => DeleteAllBut(CURRENT);

    public void DeleteGame() => DeleteAllBut(BACKUP);

    private void DeleteAllBut(string spared)
    {
        foreach (var path in inOrderOfTrust.Except([spared]))
            files.Delete(path);
    }

    // Between its two renames a write leaves no current file, and the tie would go to a backup that is several saves old.
    private void FinishInterruptedSwap()
    {
        try
        {
            if (!files.Exists(CURRENT) && files.Exists(PREVIOUS) && files.Exists(NEXT))
                files.Move(NEXT, CURRENT);
        }
        catch (IOException exception)
        {
            log.Error($"An interrupted save could not be finished: {exception.Message}");
        }
    }

    private Candidate? Read(string path, IReadOnlyList<string> saveKeys)
    {
        try
        {
            var bytes = files.ReadIfExists(path);
            return bytes is null ? null : new Candidate(path, bytes, SaveFormat.FromFile(bytes, saveKeys));
        }
        catch (IOException exception)
        {
            log.Error($"{path} could not be opened: {exception.Message}");
            return new Candidate(path, Bytes: null, new SaveTable());
        }
    }

    private bool IsEndangered(Candidate file) =>
        loaded is null || file is { Path: CURRENT, Bytes: null } || (file == loaded && file.Table.SkippedLines);

    private void SetEndangeredFilesAside()
    {
        for (; endangered.TryPeek(out var file); endangered.Pop())
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{file.Path}.aside{n}").First(path => !files.Exists(path));
            if (file.Bytes is not null)
                files.Write(aside, file.Bytes);
            else if (files.Exists(file.Path))
                files.Move(file.Path, aside);
            log.Warning($"{file.Path} could not be read in full, and is kept as {aside}.");
        }
    }

    /// <summary>A file that is there. It has no bytes if it could not be opened.</summary>
    private sealed record Candidate(string Path, byte[]? Bytes, SaveTable Table)
    {
        public int Count { get; } = Table.Sections.Count;
    }
}
