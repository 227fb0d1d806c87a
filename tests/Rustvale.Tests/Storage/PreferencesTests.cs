/*
 * Two TestApps in turn over one MemoryFileStore act as two runs of the game, so the second can
 * know a value only through the stored files.
 */
using System.Text;
using Rustvale.Engine.Storage;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Storage;

public sealed class PreferencesTests
{
    private readonly MemoryFileStore files = new();

    [Fact]
    public void What_is_set_up_to_the_moment_of_quitting_is_there_in_the_next_run()
    {
        using (var first = new TestApp(files))
        {
            first.App.Preferences.Set("count", int.MaxValue);
            first.App.Preferences.Set("broken", float.NaN);
            first.App.Preferences.Set("gone", 1);
            first.App.Preferences.Delete("gone");
            // Set while quitting is under way, so the test passes only if saving happens after
            // this handler has run.
            first.App.Quitting += () => first.App.Preferences.Set("last words", "Tschüss\n");
            first.App.Quit();
        }

        using var second = new TestApp(files);
        Assert.Equal(int.MaxValue, second.App.Preferences.GetInt("count"));
        // Assert.Equal counts NaN as equal to itself, unlike the == operator.
        Assert.Equal(float.NaN, second.App.Preferences.GetFloat("broken"));
        Assert.Equal("Tschüss\n", second.App.Preferences.GetString("last words"));
        Assert.False(second.App.Preferences.Has("gone"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"Numbers":{"count":3""")]
    [InlineData("""{"Numbers":null}""")]
    public void A_damaged_file_gives_a_log_line_and_the_defaults(string text)
    {
        // Written before the app is made, so that it meets the damage on loading: an empty file,
        // JSON cut short, or null for an object.
        files.Write("preferences.json", Encoding.UTF8.GetBytes(text));

        using var test = new TestApp(files);

        Assert.Equal(7, test.App.Preferences.GetInt("count", fallback: 7));
        Assert.Single(test.Log.Messages(LogLevel.Warning));
    }
}
