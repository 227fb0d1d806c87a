/*
 * Checks how a save on disk and its copy in a cloud folder are reconciled. The constructor plants
 * a two-hour save with cash 2, and the tests put other copies in the cloud, make reads or changes
 * fail, then boot and look at the cash, which tells whose save was taken. The longer playing time
 * decides, so Played sets both figures. Uploads come from the Upload helper or from letting the
 * play timer run.
 */
using System.Formats.Nrbf;
using System.Text;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tests.Support;
using static Rustvale.Tests.Persistence.SmallGame;

namespace Rustvale.Tests.Persistence;

public sealed class CloudCopyTests : IDisposable
{
    private const string COPY = "rt_state";

    private readonly FaultyFileStore cloud = new();
    private readonly SmallGame game;

    public CloudCopyTests()
    {
        game = new SmallGame { CloudFolder = cloud };
        game.Plant("", Played(hours: 2, cash: 2));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_computers_converge_on_the_longer_game_even_if_the_shorter_uploads_last()
    {
        using var other = new SmallGame { CloudFolder = cloud };
        other.Plant("", Played(hours: 3, cash: 3));
        game.Boot().Enter(YARD);
        other.Boot().Enter(YARD);

        Upload(other);
        Upload(game);

        Assert.Equal(3, game.Boot().Enter(YARD).Cash);
        Assert.Equal(3, other.Boot().Enter(YARD).Cash);

        // Thirty more seconds make the adopted three-hour game the longer one, so this time its
        // cash of 4 travels to the other computer.
        game.Play(30);
        game.Cash = 4;
        Upload(game);
        Assert.Equal(4, other.Boot().Enter(YARD).Cash);
    }

    [Fact]
    public void The_first_upload_comes_after_five_minutes_of_play_counted_across_runs()
    {
        game.Boot().Play(200);
        game.App.Quit();
        // 200 + 99 = 299 seconds, one short of the five minutes; the two seconds played below
        // cross the limit, provided the first run's count survived quitting.
        game.Boot().Play(99);
        Assert.False(cloud.Exists(COPY));

        game.Play(2);

        // Decoding with the platform's own reader proves that the blob is a well-formed serialized
        // string, not merely something that FromBlob accepts.
        var root = Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(new MemoryStream(cloud.Read(COPY))));
        Assert.Equal(game.Store.GetSaveData(), SaveFormat.EncryptDecrypt(root.Value));
        Assert.Contains("Last save: ", Encoding.UTF8.GetString(cloud.Read(COPY + ".json")));
    }

    [Fact]
    public void A_winning_copy_loses_neither_to_the_richer_backup_nor_to_the_settings_of_the_scene_that_fetched_it()
    {
        game.Launch().Save(2);
        game.Play(11);
        // The copy has fewer sections than the played save, so a backup left as it was would win
        // the next launch. The three trailing zeros must not spoil the copy.
        cloud.Write(COPY, [.. SaveFormat.ToBlob(Played(hours: 3, cash: 3)), 0, 0, 0]);

        game.Boot().App.Quit();

        Assert.Equal((3, 3), (game.Launch().Cash, game.Options.FirstSaveTimeSpan.Hours));
        Assert.Contains("\"CurrentCash\":3", game.TextOf(".bck"));
    }

    [Fact]
    public void A_copy_that_is_no_longer_or_is_not_one_string_changes_nothing()
    {
        var longer = SaveFormat.ToBlob(Played(hours: 3, cash: 3));
        // Ties, a copy without playing time, cut blobs, and a time span within an hour of
        // TimeSpan's maximum. The rest break the serialized form: byte 17 is the record type after
        // the header, and byte 22 begins the string's length, here replaced by int.MaxValue, by an
        // overlong number, and by 1 followed by a byte that is not UTF-8.
        byte[][] blobs =
        [
            SaveFormat.ToBlob(Played(hours: 2, cash: 3)), SaveFormat.ToBlob(SaveText(3)), [], longer[..^9], longer[..22],
            SaveFormat.ToBlob(Played(hours: 3, cash: 3).Replace("03:", "10675199.02:")),
            [.. longer[..17], 17, .. longer[18..]], [.. longer[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 1],
            [.. longer[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 1], [.. longer[..22], 1, 0xFF, 11],
        ];

        foreach (var blob in blobs)
        {
            cloud.Write(COPY, blob);
            Assert.Equal(2, game.Boot().Enter(YARD).Cash);
        }
    }

    [Fact]
    public void Whatever_follows_the_string_in_a_blob_nothing_is_thrown()
    {
        // Dropping the last byte removes the end marker, so that each round can put another record
        // type and a random tail after the string.
        var start = SaveFormat.ToBlob("a")[..^1];
        var random = new Random(1);

        for (var i = 0; i < 5000; i++)
        {
            // About half the bytes are zero, and even rounds stay below 22, which yields plausible
            // record types and small lengths more often than pure noise would.
            var tail = Enumerable.Range(0, 40).Select(_ => (byte)(random.Next(2) * random.Next(i % 2 == 0 ? 22 : 256)));
            Assert.Contains(SaveFormat.FromBlob([.. start, (byte)(i % 23), .. tail]), new[] { "", "a" });
        }
    }

    [Theory]
    [InlineData(MENU, 3)]
    [InlineData(YARD, 2)]
    public void A_failed_read_is_tried_again_after_a_minute_unless_the_scene_has_changed(string waitIn, int cash)
    {
        cloud.Write(COPY, SaveFormat.ToBlob(Played(hours: 3, cash: 3)));
        cloud.FailsToRead = _ => true;
        game.Boot();
        cloud.Mend();

        if (waitIn != MENU)
            game.Enter(waitIn);
        // Long enough for the retry after a minute and for an upload after five. In the yard no
        // retry happens, and the shorter game must still not replace the longer copy.
        game.Play(400);
        game.App.Quit();

        Assert.Equal(cash, game.Launch().Cash);
        Assert.Contains("\"CurrentCash\":3", SaveFormat.FromBlob(cloud.Read(COPY)));
    }

    [Fact]
    public void An_answer_that_arrives_after_Start_does_not_beat_the_emptied_table_and_nothing_is_uploaded_from_it()
    {
        // One hour loses to the planted two but would beat a table that CreateNewGame has emptied,
        // which is the mix-up provoked here.
        var shorter = SaveFormat.ToBlob(Played(hours: 1, cash: 1));
        cloud.Write(COPY, shorter);
        game.Launch(MENU).Store.TryLoadFromCloud();
        game.Store.CreateNewGame();
        game.Play(1);
        Assert.Equal(2, game.Enter(YARD).Cash);

        cloud.Delete(COPY);
        game.Boot().Store.SpeedUpCloudSave();
        // Empties the table at the moment the upload begins, so an upload that went ahead would
        // store an empty game.
        game.Store.CloudSavingStarted = game.Store.CreateNewGame;
        game.Play(1);
        Assert.False(cloud.Exists(COPY));
    }

    [Fact]
    public void An_answer_that_arrives_in_the_yard_does_not_swap_the_save_under_it()
    {
        cloud.Write(COPY, SaveFormat.ToBlob(Played(hours: 3, cash: 3)));
        game.Launch(MENU).App.Scenes.Load(YARD);
        game.Run.Tick();

        game.Store.TryLoadFromCloud();
        game.Play(1);

        Assert.Equal(2, game.Cash);
        Assert.False(game.Store.IsBusy);
    }

    [Fact]
    public void A_save_asked_for_during_a_cloud_operation_follows_it_and_quitting_does_not_wait()
    {
        game.Boot().Enter(YARD).Cash = 5;
        game.Store.TryDeleteCloudSave(_ => { });
        game.Container.SaveGame();
        // The deletion still occupies the store, so the save is only remembered until the ticks
        // below finish it.
        Assert.Equal(0, game.Saves);
        game.Run.Tick(3);
        Assert.Equal(1, game.Saves);

        game.Cash = 6;
        game.Store.TryDeleteCloudSave(_ => { });
        game.App.Quit();
        Assert.Equal(6, game.Launch().Cash);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deletion_reports_its_real_result_and_leaves_the_store_free(bool works)
    {
        Upload(game.Boot());
        cloud.FailsToChange = _ => !works;
        List<bool> results = [];

        game.Store.TryDeleteCloudSave(results.Add);
        game.Run.Tick(3);

        // Comparing the whole list also proves that the callback ran exactly once.
        Assert.Equal([works], results);
        Assert.Equal(!works, cloud.Exists(COPY));
        Assert.False(game.Store.IsBusy);
    }

    [Fact]
    public void Without_a_cloud_the_boot_goes_on_and_a_reset_may_go_ahead()
    {
        using var offline = new SmallGame();
        var mayReset = false;

        offline.Boot().Store.TryDeleteCloudSave(deleted => mayReset = deleted);

        Assert.True(mayReset);
    }

    [Fact]
    public void A_folder_that_hangs_holds_up_neither_the_boot_nor_saving()
    {
        // Reading the result blocks the reading thread until SetResult, which imitates a folder
        // that does not answer.
        var answer = new TaskCompletionSource<bool>();
        cloud.Write(COPY, [1]);
        cloud.FailsToRead = _ => answer.Task.Result;
        using var hung = new SmallGame { CloudFolder = cloud, CloudPatience = TimeSpan.FromMilliseconds(20) };
        // Null would mean that no answer came, as opposed to a deletion reported as failed.
        bool? deleted = null;

        hung.Boot().Store.TryDeleteCloudSave(result => deleted = result);
        hung.Container.SpeedUpSave();
        hung.Play(2);
        answer.SetResult(true);

        Assert.Equal((1, false), (hung.Saves, deleted));
    }

    private static string Played(int hours, int cash) =>
        SaveText(cash, $$"""Options={"Items":[{"FirstSaveTimeSpan":"0{{hours}}:00:00"}]}""");

    private static void Upload(SmallGame from)
    {
        // The table is brought up to date first, because the upload sends what the store holds;
        // the ticks then let it finish.
        from.Container.ForceSave(updateKeys: true);
        from.Store.SpeedUpCloudSave();
        from.Run.Tick(5);
    }
}
