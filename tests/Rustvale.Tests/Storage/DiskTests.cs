/*
 * Exercises DiskFileStore and FileLog on real files. xUnit makes a new instance of the class for
 * each test case, so each has its own TempFolder, disposed of when the case ends.
 */
using Rustvale.Engine.Storage;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Storage;

public sealed class DiskTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Files_are_written_replaced_and_deleted_in_a_folder_that_did_not_exist()
    {
        var files = new DiskFileStore(folder["data"]);
        // Neither the file nor its folder exists yet, and deleting must still not throw.
        files.Delete("saves/a");

        files.Write("saves/a", [1, 2, 3]);
        // Shorter than the first content, so a write that failed to truncate would leave [4, 5,
        // 3].
        files.Write("saves/a", [4, 5]);
        Assert.Equal([4, 5], files.Read("saves/a"));

        files.WriteAtomically("saves/a", [6]);
        Assert.Equal([6], files.Read("saves/a"));

        files.Delete("saves/a");
        Assert.False(files.Exists("saves/a"));
        // An atomic write that left a temporary file beside its target would show up here.
        Assert.Empty(Directory.GetFiles(folder["data/saves"]));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("../data-next-door/a")]
    [InlineData("nul\0")]
    [InlineData("a-folder")]
    public void A_path_that_is_no_file_of_the_folder_fails_as_any_file_error_does(string path)
    {
        // Makes the last case name a directory where a file is expected.
        Directory.CreateDirectory(folder["data/a-folder"]);
        var files = new DiskFileStore(folder["data"]);

        Assert.ThrowsAny<IOException>(() => files.Write(path, [1]));
        Assert.ThrowsAny<IOException>(() => files.Read(path));
        // Searches from above the store's own folder, so a file that escaped through ".." is found
        // too.
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_size()
    {
        ILog log = new FileLog(folder["logs/game.log"], TimeProvider.System, maxBytes: 1000);

        log.Error(new string('x', 5000));
        // One line longer than the whole limit is cut to fit it exactly.
        Assert.Equal(1000, new FileInfo(folder["logs/game.log"]).Length);
        for (var i = 0; i < 200; i++)
            log.Info($"line {i}");

        Assert.EndsWith("Info: line 199\n", File.ReadAllText(folder["logs/game.log"]));
        // Sums the folder's files, since the log may span several; together they may reach twice
        // maxBytes.
        Assert.InRange(new DirectoryInfo(folder["logs"]).GetFiles().Sum(file => file.Length), 900, 2000);
    }

    [Fact]
    public void A_log_that_cannot_be_written_stops_nothing()
    {
        ILog log = new FileLog(folder.Path, TimeProvider.System);

        Assert.Null(Record.Exception(() => log.Error("The path is a folder.")));
    }
}
