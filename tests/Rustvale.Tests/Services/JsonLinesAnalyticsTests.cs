/*
 * Writes events and a crash through JsonLinesAnalytics into a temporary folder and reads them back
 * as JSON. The first half checks what each line contains, and the second writes enough to push the
 * file over its bound and looks at both the current and the older file.
 */
using System.Text.Json;
using Rustvale.Desktop.Services;
using Rustvale.Game.Services;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Services;

/// <summary>This computer's analytics: lines of JSON in a file that never grows past its bound.</summary>
public sealed class JsonLinesAnalyticsTests
{
    [Fact]
    public void Events_and_crashes_are_lines_of_json_and_the_file_rolls_over_at_its_bound()
    {
        using var folder = new TempFolder();
        var analytics = new JsonLinesAnalytics(folder[JsonLinesAnalytics.FILE_NAME], TimeProvider.System) { Bound = 2000 };

        analytics.LogEvent("rewarded_failed",
        [
            AnalyticsParameter.Of("rewardType", "Cash"),
            AnalyticsParameter.Of("errorCode", 509L),
            AnalyticsParameter.Of("value", 0.5),
        ]);
        // JSON has no number for NaN, so it is expected back as the text "NaN".
        analytics.LogEvent("odd", [AnalyticsParameter.Of("value", double.NaN)]);
        analytics.ReportCrash(new InvalidOperationException("Out of \"rust\"\nentirely"), isFatal: true);

        var lines = File.ReadAllLines(folder[JsonLinesAnalytics.FILE_NAME])
            .Select(line => JsonDocument.Parse(line).RootElement)
            .ToList();
        // The crash message contains a line break, which must be escaped for the crash to stay on
        // one line.
        Assert.Equal(3, lines.Count);
        var parameters = lines[0].GetProperty("parameters");
        Assert.Equal(
            ("rewarded_failed", "Cash", 509, 0.5),
            (lines[0].GetProperty("event").GetString(), parameters.GetProperty("rewardType").GetString(),
                parameters.GetProperty("errorCode").GetInt32(), parameters.GetProperty("value").GetDouble()));
        Assert.Equal("NaN", lines[1].GetProperty("parameters").GetProperty("value").GetString());
        Assert.Equal(
            ("System.InvalidOperationException", true, "Out of \"rust\"\nentirely"),
            (lines[2].GetProperty("crash").GetString(), lines[2].GetProperty("fatal").GetBoolean(),
                lines[2].GetProperty("message").GetString()));

        // Each of these lines takes at least 46 bytes, so together they exceed the 4000 that two
        // files may hold, and the oldest lines have to go.
        for (var i = 0; i < 100; i++)
            analytics.LogEvent("earned_cash", [AnalyticsParameter.Of("sum", (long)i)]);

        Assert.InRange(new FileInfo(folder[JsonLinesAnalytics.FILE_NAME]).Length, 1, 2000);
        Assert.InRange(new FileInfo(analytics.OlderPath).Length, 1, 2000);
        // The newest event must be in the current file, not in the one that was rolled away.
        var last = File.ReadAllLines(folder[JsonLinesAnalytics.FILE_NAME])[^1];
        Assert.Equal(99, JsonDocument.Parse(last).RootElement.GetProperty("parameters").GetProperty("sum").GetInt32());
    }
}
