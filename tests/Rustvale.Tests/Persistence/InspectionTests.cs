/*
 * Checks the store's handling of a mailed save, of deletion and of single keys. Each test works on
 * a freshly launched game and, where files matter, launches again to see which cash was kept.
 */
using System.Text;
using Rustvale.Engine.Storage;

namespace Rustvale.Tests.Persistence;

public sealed class InspectionTests : IDisposable
{
    private readonly SmallGame game = new SmallGame().Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mailed_save_replaces_a_richer_one_and_is_not_written_over_by_the_old_scene()
    {
        game.Save(cash: 5);
        game.Play(seconds: 11);
        game.Files.Write("gamestate/temp.txt", Encoding.UTF8.GetBytes("0.1.0\nLinux\n\n" + SmallGame.SaveText(cash: 77)));

        game.Store.LoadGameFromTemp();
        // The scene still holds the game from before the import, so its save must not reach the
        // disk.
        game.Save(cash: 6);

        Assert.Equal(77, game.Launch().Cash);
    }

    [Fact]
    public void Deleting_the_game_leaves_its_backup()
    {
        game.Save(cash: 5);
        // Eleven seconds let the backup take the 5; the 6 is saved without a wait, so a launch
        // that gives 5 has read the backup.
        game.Play(seconds: 11);
        game.Save(cash: 6);

        game.Store.DeleteGame();

        Assert.Equal(["default.dat"], game.Store.GetSaveFiles().Keys);
        Assert.Equal(5, game.Launch().Cash);
    }

    [Fact]
    public void A_key_that_holds_no_number_reads_as_zero_and_only_a_wrong_one_is_logged()
    {
        game.Store.SaveKey("Half", "0.5");

        Assert.Equal(
            (0.5f, 0, 0),
            (game.Store.LoadFloatKey("Half"), game.Store.LoadIntKey("Half"), game.Store.LoadIntKey("None")));
        Assert.Equal(["Conversion to int error: Half:0.5"], game.Run.Log.Messages(LogLevel.Error));
    }
}
