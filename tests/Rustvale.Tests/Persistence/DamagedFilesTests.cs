/*
 * Boots the game on damaged files and checks that it can still be played and saved. One sound game
 * is played once, lazily, and its files are shared by the tests. Boot writes those files, lets the
 * test overwrite some of them, adds a cloud copy if one is given and goes to the yard; PlayAndSave
 * then walks, waits, restarts and compares the cash. Damage is either done to raw bytes, from a
 * table of named functions, or to single JSON values by Mutated.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Rustvale.Desktop.Services;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Persistence.Store;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Persistence;

/// <summary>
/// The shipped game booted on every file that it reads, damaged in the ways that a disk, a crash or a hand with an editor
/// damage them: it must reach a yard that can be played and saved, from what is left, the backup or the defaults.
/// </summary>
public sealed class DamagedFilesTests
{
    private const string SAVE = "gamestate/default.dat";
    private const string BACKUP = SAVE + ".bck";
    private const string PREFERENCES = "preferences.json";
    private const string NOTIFICATIONS = "notifications.json";
    private const string CLOUD_COPY = "rt_state";
    private const int NEW_GAME_CASH = 150;
    private const int CLOUD_CASH = 3000;

    /// <summary>
    /// Play boots a whole game, so it runs once, when a test first asks for the value, and the
    /// theories share the result.
    /// </summary>
    private static readonly Lazy<Played> played = new(Play);

    /// <summary>
    /// Hands out names rather than functions, so that each case can be told apart in the results;
    /// the tests look the function up again. Being a property, it reads the table only after the
    /// static fields are set.
    /// </summary>
    public static TheoryData<string> FileDamages => [.. damages.Keys];

    /// <summary>Values put in place of one member of each record, whatever type the member has.</summary>
    public static TheoryData<string, int> WrongValues => new()
    {
        { "\"NaN\"", 1 }, { "\"-Infinity\"", 2 }, { "1e308", 3 }, { "-1e308", 4 }, { "9223372036854775807", 5 },
        { "-1", 6 }, { "null", 7 }, { "\"text\"", 8 }, { "[]", 9 }, { "{}", 10 }, { "[null]", 11 }, { "true", 12 },
    };

    /// <summary>
    /// Each function returns a new array and leaves its argument alone, which matters because the
    /// arrays in played are shared between cases.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> damages = new()
    {
        ["empty"] = _ => [],
        ["one byte"] = bytes => bytes[..1],
        ["a third"] = bytes => bytes[..(bytes.Length / 3)],
        ["two thirds"] = bytes => bytes[..(bytes.Length * 2 / 3)],
        ["all but the last three bytes"] = bytes => bytes[..^3],
        ["zeros"] = bytes => new byte[bytes.Length],
        ["flipped bytes"] = bytes =>
        {
            // Seeding with the length damages the same file in the same way on each run.
            var random = new Random(bytes.Length);
            var flipped = bytes.ToArray();
            // One flip, plus one for every full 200 bytes: a file of 1000 bytes gets 6. The mask
            // is drawn from 1 to 255, since XOR with 0 would change nothing.
            for (var flip = 0; flip < 1 + bytes.Length / 200; flip++)
                flipped[random.Next(flipped.Length)] ^= (byte)random.Next(1, 256);
            return flipped;
        },
    };

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void A_damaged_save_loads_its_backup_and_the_backup_is_never_lost(string damage)
    {
        using var game = Boot(files => files.Write(SAVE, damages[damage](played.Value.Save)));

        // Both amounts are allowed, because light damage may leave the save readable while heavy
        // damage forces the backup.
        Assert.Contains(Cash(game), new[] { played.Value.BackupCash, played.Value.SaveCash });
        PlayAndSave(game);
        // A backup holding the starting cash would mean that a fresh game had replaced the
        // player's last sound copy.
        Assert.NotEqual(NEW_GAME_CASH, CashIn(game.Files, BACKUP));
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void With_the_save_and_its_backup_both_damaged_the_game_plays_on_and_keeps_the_files_aside(string damage)
    {
        using var game = Boot(files =>
        {
            files.Write(SAVE, damages[damage](played.Value.Save));
            files.Write(BACKUP, damages[damage](played.Value.Backup));
        });

        // No amount of cash is asserted beforehand, because with both files damaged the game may
        // fall back to its defaults. PlayAndSave only demands that the cash then survives a
        // restart.
        PlayAndSave(game);
        Assert.Contains(game.Files.Disk.List("gamestate").Keys, name => name.Contains(".aside", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(FileDamages))]
    public void Damaged_preferences_reminders_and_cloud_copy_give_way_to_the_defaults(string damage)
    {
        using var game = Boot(files =>
        {
            files.Write(PREFERENCES, damages[damage](played.Value.Preferences));
            files.Write(NOTIFICATIONS, damages[damage](Encoding.UTF8.GetBytes(Reminders("\"Id\":5"))));
        }, cloud: damages[damage](SaveFormat.ToBlob(Longer(SaveFormat.EncryptDecrypt(Encoding.UTF8.GetString(played.Value.Save))))));

        // The cloud copy has the longer playing time, so its 3000 is right if it can still be
        // read; otherwise the local save, which is undamaged here, must give its 2000.
        Assert.Contains(Cash(game), new[] { played.Value.SaveCash, CLOUD_CASH });
        PlayAndSave(game);
    }

    /// <summary>
    /// One member of every record of every section, and of the other files, is given a value of the wrong kind. The cloud
    /// copy is damaged alike, and has been played for longer, so that it is taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_wrong_value_in_any_member_of_any_file_is_passed_over(string value, int seed)
    {
        // The fixed seed decides which member is hit, so each value in WrongValues keeps its
        // target from run to run. Changing a seed moves the damage elsewhere.
        var random = new Random(seed);
        var text = SaveFormat.EncryptDecrypt(Encoding.UTF8.GetString(played.Value.Save).TrimEnd('\n'));
        // The limit of 2 splits at the first equals sign only and keeps those inside the JSON. The
        // query is deferred: each Join below runs Mutated again with the generator further along,
        // so the save and the cloud copy are generally hit in different members.
        var sections = text.Split('\n').Select(line => line.Split('=', 2) is [var key, var json]
            ? $"{key}={Mutated(json, value, random)}"
            : line);
        var save = SaveFormat.ToFile(string.Join('\n', sections));
        var preferences = Mutated(Encoding.UTF8.GetString(played.Value.Preferences), value, random);
        // Four records: a wrong Id, a number as Title, a wrong FireTime beside a valid Text, and
        // one with an extra member.
        var reminders = Reminders($"\"Id\":{value}", "\"Title\":1", $"\"Text\":\"a\",\"FireTime\":{value}", "\"Id\":2,\"Extra\":[]");

        using var game = Boot(files =>
        {
            files.Write(SAVE, save);
            files.Write(BACKUP, save);
            files.Write(PREFERENCES, Encoding.UTF8.GetBytes(preferences));
            files.Write(NOTIFICATIONS, Encoding.UTF8.GetBytes(reminders));
        }, cloud: SaveFormat.ToBlob(Longer(string.Join('\n', sections))));

        PlayAndSave(game);
    }

    /// <summary>
    /// Preferences as an older version kept the whole game in them, with no save beside them, and every key that they
    /// could hold at once a number and a text of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", "text")]
    [InlineData("1e308", "")]
    [InlineData("-1e308", "-1")]
    [InlineData("-1", "99999999999999999999")]
    [InlineData("2147483648", "{")]
    public void Older_preferences_with_wrong_values_start_a_game_that_plays(string number, string text)
    {
        // Keys that stand alone; the formats below are combined with every id to make the others.
        string[] plain =
        [
            "DailyOrderStartDate", "DailyOrdersCombo", "CollectedCash", "CapacityLevel", "LastTickDate", "TimeCheat",
            "CurrentCash", "CurrentEmeralds", "FirstCargo", "NextRerollDate", "LastMassRespawnDate", "FirstTrashbag",
            "WatchedAds", "CompletedTasks", "CashEarned", "EmeraldsEarned", "ConversionValue", "TimeToCloudSave",
            "TrunkStashedObjects", "TrunkTrip", "CurrentDailyOrder", "TravelTasksDone", "FirstSaveDate", "QualitySetIndex",
            "MasterVolume", "MusicVolume", "AmbientVolume", "SFXVolume", "CameraSensitivity", "MaxFPS", "FarPlaneDistance",
            "BillboardsDistance", "ResolutionFactor", "CurrentLanguage", "LastRewardIndex", "FreeContainersAmount",
            "ShowFPS", "ShowShadows", "ShowDetails", "DecreaseFieldOfView", "MasterToggled", "MusicToggled",
            "AmbientToggled", "SFXToggled", "NaturalLever", "InteractionButtonsAtBottom", "AdvertisingConsent",
        ];
        string[] formats =
        [
            "{0}_amount", "{0}_upgradeLevel", "{0}_state", "current_{0}", "Bought{0}", "Active{0}", "Visible{0}",
            "Buyable_{0}", "BuyableBlueprint_{0}", "Achieved{0}", "{0}Unlocked", "DoneItems{0}", "TaskEventOccurred{0}",
        ];
        IEnumerable<string> ids =
        [
            .. Enum.GetNames<Game.World.ItemTypes>(), .. Enum.GetNames<Game.Economy.Upgrades.UpgradeType>(),
            .. Enum.GetNames<Game.Machines.Crafting.ResourceType>(), .. Enumerable.Range(0, 300).Select(id => $"{id}"),
        ];
        // Distinct is needed because enums may share a name, and a key repeated in one JSON object
        // could make the file itself invalid.
        var keys = plain.Concat(formats.SelectMany(format => ids.Select(id => string.Format(format, id)))).Distinct().ToList();
        // The value goes in as raw JSON, so numbers are passed as they are and texts with their
        // quotes. For "-1" this gives "CurrentCash":-1 under Numbers, and the same key with a
        // twenty-digit text under Texts.
        var members = (string value) => string.Join(',', keys.Select(key => $"\"{key}\":{value}"));
        var preferences = $"{{\"Numbers\":{{{members(number)}}},\"Texts\":{{{members($"\"{text}\"")}}}}}";

        // Built directly instead of through Boot, which would put a sound save beside the
        // preferences and leave the old keys without effect on the cash.
        using var game = new TestGame();
        game.Files.Write(PREFERENCES, Encoding.UTF8.GetBytes(preferences));
        game.ToYard();
        // A warning that names the file would suggest that it was rejected as a whole, and the
        // test would then pass on defaults without reading a single wrong value.
        Assert.DoesNotContain(game.Run.Log.Messages(LogLevel.Warning), line => line.Contains(PREFERENCES, StringComparison.Ordinal));
        PlayAndSave(game);
    }

    /// <summary>A yard played for a while: its backup holds less cash than its save.</summary>
    private static Played Play()
    {
        using var game = TestGame.InYard();
        var cash = game.App.Registry.Get<MainManager>().CashManager;
        // The first amount is given more than ten seconds, enough to be saved and backed up. The
        // second gets three before quitting saves it, too few for a new backup, so the files end
        // at 2000 and 1000. The assertions guard this difference, on which the other tests rely.
        cash.CurrentCash = 1000;
        game.Player.Hold(Key.W, 1);
        game.Player.Wait(12);
        cash.CurrentCash = 2000;
        game.Player.Wait(3);
        game.App.Quit();
        Assert.Equal(1000, CashIn(game.Files, BACKUP));
        Assert.Equal(2000, CashIn(game.Files, SAVE));
        return new Played(game.Files.Read(SAVE), game.Files.Read(BACKUP), game.Files.Read(PREFERENCES), 2000, 1000);
    }

    private static TestGame Boot(Action<IFileStore> damage, byte[]? cloud = null)
    {
        // Without cloud bytes there is no cloud folder, so those tests depend on the local files
        // alone.
        var game = new TestGame
        {
            CloudFolder = cloud is null ? null : new MemoryFileStore(),
            Services = app => app.Registry.Set<Game.Services.ILocalNotifications>(new DesktopNotifications(app, notifier: null)),
        };
        // The sound files go in first, so that a damage action has to write only the files it is
        // about.
        game.Files.Write(SAVE, played.Value.Save);
        game.Files.Write(BACKUP, played.Value.Backup);
        game.Files.Write(PREFERENCES, played.Value.Preferences);
        damage(game.Files);
        if (cloud is not null)
            game.CloudFolder!.Write(CLOUD_COPY, cloud);

        // The caller's using statement holds the game only once this method has returned, so a
        // boot that throws has to dispose of it here.
        try
        {
            return game.ToYard();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Walks about, saves, and boots again from that save into a yard with the same cash.</summary>
    private static void PlayAndSave(TestGame game)
    {
        var start = game.Player.Body.Position;
        game.Player.Hold(Key.W, 1.5f);
        // Eleven seconds outlast the ten after which a backup is made, so a bad state would reach
        // the backup too.
        game.Player.Wait(11);
        var moved = game.Player.Body.Position;
        // One NaN or infinite coordinate makes the sum NaN or infinite, so a single check covers
        // all three.
        Assert.True(float.IsFinite(moved.X + moved.Y + moved.Z), $"The player stands at {moved}.");
        Assert.True(Vector3.Distance(start, moved) > 0.5f, $"The player did not get away from {start}.");

        // Read before the restart, because afterwards the registry belongs to the new run.
        var cash = Cash(game);
        game.Restart();
        Assert.Equal(cash, Cash(game));
    }

    /// <summary>The text of a save that was played for longer, with other cash, as another computer would have it.</summary>
    private static string Longer(string save) => Regex.Replace(
        save.Replace($"\"CurrentCash\":{played.Value.SaveCash}", $"\"CurrentCash\":{CLOUD_CASH}", StringComparison.Ordinal),
        "\"FirstSaveTimeSpan\":\"[^\"]*\"",
        "\"FirstSaveTimeSpan\":\"100.00:00:00\"");

    private static int Cash(TestGame game) => game.App.Registry.Get<MainManager>().CashManager.CurrentCash;

    private static int CashIn(IFileStore files, string path)
    {
        var text = SaveFormat.EncryptDecrypt(Encoding.UTF8.GetString(files.Read(path)));
        // Single throws unless there is exactly one such line, so a missing or doubled section
        // fails the test instead of yielding some amount.
        var line = text.Split('\n').Single(each => each.StartsWith("Currencies=", StringComparison.Ordinal));
        return JsonNode.Parse(line["Currencies=".Length..])!["Items"]![0]!["CurrentCash"]!.GetValue<int>();
    }

    /// <summary>
    /// Each argument is the inside of one object: "Id":5 becomes [{"Id":5}], and an argument may
    /// hold several members separated by commas.
    /// </summary>
    private static string Reminders(params string[] members) =>
        $"[{string.Join(',', members.Select(each => $"{{{each}}}"))}]";

    /// <summary>The JSON with one of its values, picked at random below the top, replaced by another.</summary>
    private static string Mutated(string json, string value, Random random)
    {
        var root = JsonNode.Parse(json)!;
        // The root is skipped, as it has no parent in which it could be replaced. The list is
        // complete before anything is changed, so the replacement cannot disturb the walk.
        var below = Descendants(root).Skip(1).ToList();
        // Reached for {} or [], for instance. {"Items":[]} still offers one value, the empty array
        // itself.
        if (below.Count == 0)
            return json;

        // The pick may be a whole array or record as well as a single number, so a section can
        // lose its Items altogether.
        var replaced = below[random.Next(below.Count)];
        // The text null parses to a null reference, which the assignments below store as a JSON
        // null.
        var replacement = JsonNode.Parse(value);
        switch (replaced.Parent)
        {
            case JsonObject parent:
                parent[replaced.GetPropertyName()] = replacement;
                break;
            case JsonArray parent:
                parent[replaced.GetElementIndex()] = replacement;
                break;
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Walks depth first, parents before children, which puts the root first for the Skip in
    /// Mutated. A JSON null is a null reference here; OfType drops it, so nulls are not picked.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            foreach (var descendant in Descendants(child))
                yield return descendant;
        }
    }

    private sealed record Played(byte[] Save, byte[] Backup, byte[] Preferences, int SaveCash, int BackupCash);
}
