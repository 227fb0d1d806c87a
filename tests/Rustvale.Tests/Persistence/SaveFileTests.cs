/*
 * Checks how the save file is written, backed up, chosen among its siblings and rescued when it is
 * damaged or the disk fails. A test usually plants or saves files, makes the file store fail at a
 * chosen step or path, mends it and launches again; the cash then identifies the file that was
 * loaded. The suffixes .new, .old and .bck stand beside the current save, and .asideN holds saves
 * that could not be used.
 */
using System.Text;
using static Rustvale.Tests.Persistence.SmallGame;

namespace Rustvale.Tests.Persistence;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// An extra section that leaves the cash alone, used to make one file richer than another.
    /// </summary>
    private const string RATING = """Rating={"Items":[{"RateUsClicked":true}]}""";

    private readonly SmallGame game = new();

    public static TheoryData<int> Steps => [0, 1, 2, 3, 4];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_save_is_one_scrambled_file_and_gets_a_backup_after_ten_seconds()
    {
        // Equals sign, control character, line feed and characters beyond ASCII: each could break
        // a format of key=value lines if it were not escaped or encoded properly.
        game.Launch().Options.CurrentLanguage = "a=\u001f\nü😀";
        game.Save(1500);
        var firstSaveDate = game.App.Preferences.GetString("FirstSaveDate");
        game.Play(9);
        game.Save(1500);

        Assert.Equal(game.Store.GetSaveData() + "\n", game.TextOf(""));
        Assert.Contains("""Currencies={"Items":[{"CurrentCash":1500,"CurrentEmeralds":0}]}""", game.TextOf(""));
        Assert.DoesNotContain("Currencies", Encoding.UTF8.GetString(game.Files.Read(SAVE)));
        Assert.All([".new", ".old", ".bck", ".debug"], suffix => Assert.False(game.Files.Exists(SAVE + suffix)));

        // 9 + 1.5 = 10.5 seconds after the first save. The backup is there although the second
        // save is only 1.5 seconds old, so saving again does not restart the wait.
        game.Play(1.5f);
        Assert.Equal(game.TextOf(""), game.TextOf(".bck"));
        Assert.Equal(2, game.Saves);
        Assert.Equal("a=\u001f\nü😀", game.Launch().Options.CurrentLanguage);
        Assert.StartsWith("-", firstSaveDate);
        Assert.Equal(firstSaveDate, game.App.Preferences.GetString("FirstSaveDate"));
    }

    [Fact]
    public void Every_character_that_a_save_can_hold_comes_back_from_scrambling()
    {
        // Runs from the space to U+1801F, past the end of the 16-bit range, so surrogate pairs are
        // covered; IsValid drops lone surrogates. The x gives each character a plain neighbour.
        var text = string.Concat(Enumerable.Range(' ', 0x18000).Where(Rune.IsValid).Select(code => $"{new Rune(code)}x")) + "\n";

        game.Plant("", text);

        Assert.Equal(text + "\n", game.TextOf(""));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Whichever_steps_two_saves_in_a_row_are_cut_off_at_the_newest_or_the_previous_loads(int firstCut)
    {
        // With the theory's five first cuts this tries all 25 pairs.
        foreach (var secondCut in Enumerable.Range(0, 5))
        {
            game.Launch().Save(1);
            game.Play(11);
            game.Save(2);

            foreach (var cut in new[] { firstCut, secondCut })
            {
                // Taken from the last launch, so the second save builds on whatever survived the
                // first cut.
                var previous = game.Cash;
                game.Files.CutOffAfter(cut);
                var reportedSaved = game.Save(previous + 10);
                game.Files.Mend();

                // A save reported as done must be the one that loads. After a reported failure
                // either is right: with 2 before and 12 attempted, both pass, but nothing older or
                // empty does.
                Assert.Contains(game.Launch().Cash, reportedSaved ? [previous + 10] : new[] { previous, previous + 10 });
            }
        }
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData(".bck", 2)]
    [InlineData(".new", 3)]
    [InlineData(".old", 4)]
    [InlineData(".new .bck", 2)]
    [InlineData(".new .old", 3)]
    public void The_file_with_the_most_sections_wins_and_a_tie_goes_by_rank(string richer, int winner)
    {
        // The cash is the file's rank, 1 to 4, and so names the winner. Every string contains the
        // empty one, hence the separate test for the current file's suffix.
        foreach (var (index, suffix) in new[] { "", ".bck", ".new", ".old" }.Index())
            game.Plant(suffix, SaveText(index + 1, suffix != "" && richer.Contains(suffix) ? [RATING] : []));

        Assert.Equal(winner, game.Launch().Cash);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData(".bck", 2)]
    [InlineData(".new", 2)]
    [InlineData(".old", 2)]
    public void However_one_file_is_damaged_another_loads(string suffix, int expected)
    {
        game.Launch().Save(1);
        game.Play(11);
        game.Save(2);
        var (current, backup) = (game.Files.Read(SAVE), game.Files.Read(SAVE + ".bck"));
        var noise = new byte[current.Length];
        new Random(1).NextBytes(noise);
        // Empty, cut short, random, all zeros, and one byte missing in the middle, which shifts
        // everything after it.
        byte[][] damages = [[], current[..^20], noise, new byte[current.Length], [.. current[..30], .. current[31..]]];

        foreach (var damaged in damages)
        {
            // Both files are restored each round, because the previous launch may have changed
            // them.
            game.Files.Write(SAVE, current);
            game.Files.Write(SAVE + ".bck", backup);
            game.Files.Write(SAVE + suffix, damaged);

            Assert.Equal(expected, game.Launch().Cash);
        }
    }

    [Fact]
    public void A_plain_file_loads_and_its_bad_lines_are_skipped_one_by_one()
    {
        // Written without scrambling. The bad lines lack a key or a sign, have an unknown key, or
        // hold broken or empty JSON. Currencies occurs twice and the later one counts, hence cash
        // 2 with the rating kept.
        var text = SaveText(1, "=x", "no sign", """Unknown={"Items":[]}""", "Search={", "Map={}", RATING) + SaveText(2);
        game.Files.Write(SAVE, Encoding.UTF8.GetBytes(text));

        Assert.Equal(SaveText(2, RATING), game.Launch().Store.GetSaveData());
    }

    [Theory]
    [InlineData("nothing that parses\n")]
    [InlineData(RATING + "\nCurrencies={\"Items\":[{\"Curr\n")]
    [InlineData("Currencies={\"Items\":[{\"CurrentCash\":\"lots\"}]}\n")]
    [InlineData("Game_InstantiatedObjects={\"Items\":[{\"SaveId\":\"0_999\"}]}\n")]
    public void A_save_that_cannot_be_used_in_full_is_set_aside_once_before_it_is_written_over(string text)
    {
        game.Plant("", text);

        game.Launch(MENU).Enter(YARD).Save(5);
        // A second launch and save must not set the sound file aside as well, which the missing
        // .aside2 confirms.
        game.Launch().Save(6);

        Assert.Equal(text + "\n", game.TextOf(".aside1"));
        Assert.False(game.Files.Exists(SAVE + ".aside2"));
        Assert.Equal(6, game.Launch().Cash);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_spared_until_it_can()
    {
        // No ten seconds of play follow, so there is no backup to fall back on, and writing over
        // the unread file would lose the only copy.
        game.Launch().Save(7);
        game.Files.FailsToRead = path => path == SAVE;

        Assert.False(game.Launch().Save(0));
        game.Play(70);
        game.Files.Mend();

        Assert.Equal(2, game.Failures);
        Assert.Equal(7, game.Enter(YARD).Cash);
        Assert.True(game.Save(8));
    }

    [Fact]
    public void With_a_backup_to_play_from_a_save_that_cannot_be_opened_is_set_aside()
    {
        game.Plant("", SaveText(2));
        game.Plant(".bck", SaveText(1));
        game.Files.FailsToRead = path => path == SAVE;

        Assert.Equal(1, game.Launch().Cash);
        Assert.True(game.Save(3));
        // Only the path of the save itself refuses to be read, so its contents can be checked
        // under the new name.
        Assert.Equal(SaveText(2) + "\n", game.TextOf(".aside1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_the_disk_refused_is_reported_outlasts_a_change_of_scene_and_is_written_later(bool quits)
    {
        game.Launch().Save(1);
        game.Files.CutOffAfter(0);
        game.Cash = 2;
        game.Container.SaveGame();
        game.Run.Tick();
        Assert.Equal((1, 1), (game.Saves, game.Failures));
        Assert.False(game.Store.IsBusy);

        game.Enter(MENU).Play(25);
        // Emptying the table must not discard the unsaved game, which so far exists only in
        // memory.
        game.Store.CreateNewGame();
        Assert.Equal(2, game.Enter(YARD, initialized: false).Cash);

        game.Files.Mend();
        // Either quitting or the next eleven seconds of play must write what the disk refused
        // earlier.
        if (quits)
            game.App.Quit();
        else
            game.Play(11);
        Assert.Equal(2, game.Launch().Cash);
    }
}
