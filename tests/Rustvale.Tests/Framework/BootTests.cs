/*
 * Follows the start of the game from the loading panel through the update check and the privacy
 * notice to the menu, along with the developer keys. Update checks run against a manifest in a
 * temporary folder or a local server that stays silent, so no test needs the internet. A game is
 * launched with its services swapped in beforehand, played up to the point in question, and judged
 * by what the screen shows, which links were opened and which errors were logged.
 */
using System.Net;
using System.Net.Sockets;
using Rustvale.Content.Sounds;
using Rustvale.Desktop.Services;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Input;
using Rustvale.Engine.Storage;
using Rustvale.Game.Framework;
using Rustvale.Game.Services;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Framework;

public sealed class BootTests
{
    [Fact]
    public void The_loading_panel_leads_to_a_privacy_notice_that_bars_the_menu_and_is_accepted_once()
    {
        using var game = new TestGame().Launch();
        game.Run.Tick(2);
        Assert.Contains("Loading.", game.Screen.Texts);

        game.Player.WaitFor(SceneType.MainMenu);
        // Esc must not dismiss the notice; only accepting it makes the menu's buttons available.
        game.Screen.Press(Key.Escape);
        Assert.False(game.Screen.Sees("StartGame"));

        game.Screen.Click("PrivacyAccept");
        game.Player.Wait(seconds: 1.5f);
        Assert.Contains(game.App.Scenes.FindAll<AudioSource>(), source => source.IsPlaying && source.Clip == Music.Theme);
        Assert.Equal(0, game.App.Audio[AudioChannel.Master]);

        // The second launch clicks a menu button without accepting anything, which works only if
        // the first acceptance was saved.
        game.Launch().Player.WaitFor(SceneType.MainMenu);
        game.Screen.Click("ExitGame");
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void Only_a_link_that_is_set_and_leads_to_the_web_has_a_button()
    {
        // One link to the web, one to a local file, and the privacy link left unset: only the
        // first may get a button.
        var config = new InstallationConfig { SocialUrl = "https://example.com/news", CommunityUrl = "file:///bin/sh" };
        using var game = new TestGame { Services = app => DesktopServices.Register(app, config, dataFolder: "") }.Launch();
        // Set after the launch, so that it replaces whatever browser the desktop services
        // registered. The test game then records the links instead of opening them.
        game.App.Registry.Set<IBrowser>(game);

        game.Player.WaitFor(SceneType.MainMenu);
        Assert.False(game.Screen.Sees("PrivacyPolicy"));
        game.Player.ReachMenu();
        game.Screen.Click("SocialPage");

        Assert.False(game.Screen.Sees("Community"));
        Assert.Equal(["https://example.com/news"], game.OpenedLinks);
    }

    /// <summary>
    /// The installed version is 1.9. Compared part by part, 1.10 is newer; read as a decimal number
    /// or as text it would seem older, and the update would be missed.
    /// </summary>
    [Fact]
    public void A_newer_version_holds_the_boot_until_its_page_has_been_opened()
    {
        using var folder = new TempFolder();
        using var game = WithManifest(folder, """{ "version": "1.10", "downloadUrl": "https://example.com/get" }""");

        // The manifest is read beside the game, which a busy computer can keep from answering within a few frames.
        game.Player.WaitUntil(() => game.Screen.Sees("UpdateGameButton"));
        // Finding the button once proves little, as the boot might show it and carry on, so it has
        // to be there two seconds later too.
        game.Player.Wait(seconds: 2);
        Assert.True(game.Screen.Sees("UpdateGameButton"), "The boot went on past the page of the newer version.");
        Assert.Empty(game.Screen.TextFaults());

        game.Screen.Click("UpdateGameButton");
        game.Player.ReachMenu();

        Assert.Equal(["https://example.com/get"], game.OpenedLinks);
    }

    [Theory]
    [InlineData("""{ "version": "1.9.0.0", "downloadUrl": "https://example.com/get" }""", false)]
    [InlineData("""{ "version": "1.2", "downloadUrl": "https://example.com/get" }""", false)]
    [InlineData("""{ "version": "2.0", "downloadUrl": "file:///bin/sh" }""", true)]
    [InlineData("""{ "version": "soon", "downloadUrl": "https://example.com/get" }""", true)]
    [InlineData("null", true)]
    [InlineData("<html>", true)]
    [InlineData(null, true)]
    public void Any_other_manifest_lets_the_boot_go_on(string? manifest, bool isLogged)
    {
        using var folder = new TempFolder();
        using var game = WithManifest(folder, manifest);

        game.Player.ReachMenu();

        Assert.Equal(isLogged, game.Run.Log.Messages(LogLevel.Error).Any());
    }

    [Theory]
    [InlineData("https")]
    [InlineData("http")]
    public void A_server_that_never_answers_does_not_hang_the_boot_and_plain_http_is_not_asked(string scheme)
    {
        // Port 0 lets the system pick a free one. The listener lets clients connect but never
        // accepts or answers them, so only the updater's own patience of half a second can end the
        // wait.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var address = $"{scheme}://{server.LocalEndpoint}/";
        using var game = new TestGame
        {
            Services = app => app.Registry.Set<IAppUpdates>(
                new ManifestUpdates(app, address, new Version(1, 0)) { Patience = TimeSpan.FromSeconds(0.5) }),
        }.ToMenu();

        Assert.Single(game.Run.Log.Messages(LogLevel.Error));
        // A pending connection would mean that the plain http address was contacted after all.
        // Under https a connection is expected, so nothing is asserted for it.
        Assert.False(scheme == "http" && server.Pending());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_aids_work_only_in_a_development_build(bool isDevelopmentBuild)
    {
        using var game = new TestGame { IsDevelopmentBuild = isDevelopmentBuild }.ToYard();
        var gate = game.Run.Root.FindObject("Gate")!;

        game.Player.Hold(Key.F7, seconds: 0.1f);
        Assert.Equal(isDevelopmentBuild, game.App.Time.Scale < 0.3f);

        game.Screen.Press(Key.F8);
        game.Player.Wait(seconds: 8.5f);
        // Scale and physics step must be back to normal after F7 is let go, and the gate must
        // still stand 8.5 seconds after F8. It vanishes within the next second, and only in a
        // development build.
        Assert.Equal((1, 0.02f, true), (game.App.Time.Scale, game.App.Time.PhysicsStep, gate.Active));
        game.Player.Wait(seconds: 1);
        Assert.Equal(isDevelopmentBuild, !gate.Active);
    }

    /// <summary>
    /// The game counts as version 1.9. A null manifest writes no file at all, which is the case of
    /// an update page that cannot be found.
    /// </summary>
    private static TestGame WithManifest(TempFolder folder, string? manifest)
    {
        if (manifest is not null)
            File.WriteAllText(folder["update.json"], manifest);
        return new TestGame
        {
            Services = app => app.Registry.Set<IAppUpdates>(new ManifestUpdates(app, folder["update.json"], new Version(1, 9))),
        }.Launch();
    }
}
