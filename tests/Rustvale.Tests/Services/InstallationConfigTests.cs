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
        files.Write("config.json", "\uFEFF{ \"cloudFolder\": \"a\", \"privacyUrl\": \"b\", \"socialUrl\": \" \", }"u8);

        var config = InstallationConfig.Load(files, log, variable => variable == "RUSTVALE_CLOUD_FOLDER" ? "c" : null);

        Assert.Equal(new InstallationConfig { CloudFolder = "c", PrivacyUrl = "b" }, config);
    }

    [Fact]
    public void A_damaged_file_gives_a_log_line_and_the_defaults()
    {
        files.Write("config.json", """{ "cloudFolder": 3 }"""u8);

        Assert.Equal(new InstallationConfig(), InstallationConfig.Load(files, log, _ => null));
        Assert.Single(log.Messages(LogLevel.Warning));
    }
}
