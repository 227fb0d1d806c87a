/*
 * Checks how InstallationConfig.Load combines config.json with environment variables, using files
 * and a log held in memory and a function in place of the real environment. Bad input must lead to
 * a warning and a usable configuration, not to an exception.
 */
using Rustvale.Desktop.Services;
using Rustvale.Engine.Storage;

namespace Rustvale.Tests.Services;

public sealed class InstallationConfigTests
{
    private readonly MemoryFileStore files = new();
    private readonly MemoryLog log = new();

    [Fact]
    public void The_environment_holds_over_the_file_and_a_blank_setting_is_unset()
    {
        // The byte order mark and the trailing comma must both be tolerated. The social address is
        // only a space, so it equals the unset default below.
        files.Write("config.json", "\uFEFF{ \"cloudFolder\": \"a\", \"privacyUrl\": \"b\", \"socialUrl\": \" \", }"u8);

        var config = InstallationConfig.Load(files, log, variable => variable == "RUSTVALE_CLOUD_FOLDER" ? "c" : null);

        Assert.Equal(new InstallationConfig { CloudFolder = "c", PrivacyUrl = "b" }, config);
    }

    [Theory]
    [InlineData(null, 25)]
    [InlineData("2525", 2525)]
    [InlineData("lots", 25)]
    public void The_mail_server_comes_from_the_file_and_a_port_variable_counts_only_as_a_number(string? variable, int port)
    {
        files.Write("config.json", """{ "mailHost": "smtp.example", "mailPort": 25, "mailMailbox": "yard@example" }"""u8);

        var config = InstallationConfig.Load(files, log, name => name == "RUSTVALE_MAIL_PORT" ? variable : null);

        Assert.Equal(("smtp.example", port, "yard@example"), (config.MailHost, config.MailPort, config.MailMailbox));
        // Text that is no number leaves the file's port 25 in force and costs one warning.
        Assert.Equal(variable == "lots" ? 1 : 0, log.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// The rows cover wrong types, a number beyond int, a root that is no object, cut-off text, an
    /// empty file and bytes that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "cloudFolder": 3 }""")]
    [InlineData("""{ "mailPort": "25" }""")]
    [InlineData("""{ "mailPort": 1e308 }""")]
    [InlineData("""{ "privacyUrl": ["https://example.com"] }""")]
    [InlineData("""[]""")]
    [InlineData("""{ "cloudFolder": "cloud" """)]
    [InlineData("")]
    [InlineData("\0\u00ff")]
    public void A_damaged_file_gives_a_log_line_and_the_defaults(string text)
    {
        files.Write("config.json", System.Text.Encoding.UTF8.GetBytes(text));

        Assert.Equal(new InstallationConfig(), InstallationConfig.Load(files, log, _ => null));
        Assert.Single(log.Messages(LogLevel.Warning));
    }
}
