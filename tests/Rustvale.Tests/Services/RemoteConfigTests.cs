/*
 * Checks how a remote configuration is read from a file or a server, and which value the game sees
 * when that goes wrong. Config gives the flag a default of true, and FetchAndActivate runs fetch,
 * tick and activation in the order that they need. As the files that set the flag set it to false,
 * a false result can only come from fetched data.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Rustvale.Desktop.Services;
using Rustvale.Engine.Storage;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private const string KEY = "show_remind_notifications";

    private readonly TempFolder folder = new();
    private readonly TestApp app = new();

    public void Dispose()
    {
        app.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Success and value are separate. A JSON object without a usable flag is fetched well and
    /// leaves the default, while an array, a cut-off text or a missing file fails the fetch and
    /// logs one warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "show_remind_notifications": false }""", true, false)]
    [InlineData("""{ "something_else": false }""", true, true)]
    [InlineData("""{ "show_remind_notifications": "no" }""", true, true)]
    [InlineData("""[false]""", false, true)]
    [InlineData("""{ "show_remind_notifications": fal""", false, true)]
    [InlineData(null, false, true)]
    public void A_file_decides_where_it_holds_a_flag_and_the_default_does_otherwise(string? file, bool fetched, bool value)
    {
        if (file is not null)
            File.WriteAllText(folder["remote.json"], file);
        var config = Config(folder["remote.json"]);

        Assert.Equal(fetched, FetchAndActivate(config));
        Assert.Equal(value, config.GetBoolean(KEY));
        Assert.Equal(fetched ? 0 : 1, app.Log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_failed_fetch_leaves_the_value_that_was_last_activated()
    {
        File.WriteAllText(folder["remote.json"], """{ "show_remind_notifications": false }""");
        var config = Config(folder["remote.json"]);
        FetchAndActivate(config);

        File.Delete(folder["remote.json"]);

        // The value stays false although the file is gone; falling back to the default would give
        // true.
        Assert.False(FetchAndActivate(config));
        Assert.False(config.GetBoolean(KEY));
    }

    [Fact]
    public void A_server_that_never_answers_gives_up_at_the_time_out_and_leaves_the_default()
    {
        // Port 0 lets the system choose a free one. The listener never accepts or answers, so the
        // https request gets no reply to its handshake.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var config = Config($"https://{server.LocalEndpoint}/remote.json", patience: 0.3);
        var clock = Stopwatch.StartNew();

        Assert.False(FetchAndActivate(config));
        Assert.True(config.GetBoolean(KEY));
        // The patience is 0.3 seconds. The lower bound shows that the fetch really waited, and the
        // upper one leaves room for a busy machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.2, 5);
    }

    private FileRemoteConfig Config(string place, double patience = 3)
    {
        var config = new FileRemoteConfig(app.App, place) { Patience = TimeSpan.FromSeconds(patience) };
        config.SetDefault(KEY, true);
        return config;
    }

    /// <summary>Fetches as the game does, and tells whether the fetch succeeded.</summary>
    private bool FetchAndActivate(FileRemoteConfig config)
    {
        // Null stands for a callback that has not come, which keeps it apart from a fetch that
        // failed.
        bool? fetched = null;
        config.Fetch(TimeSpan.Zero, succeeded => fetched = succeeded);
        // The callback must have run by the end of this one tick, or the method throws.
        app.Tick();
        // Activated after a failed fetch too, which is how the tests see that a failure replaces
        // no value.
        config.Activate(_ => { });
        return fetched ?? throw new InvalidOperationException("The fetch never completed.");
    }
}
