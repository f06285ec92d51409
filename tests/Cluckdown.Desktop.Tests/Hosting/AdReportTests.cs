/*
 * Runs the real program headless on the ads scene with a small script that clicks ad buttons and
 * ends the ads, then reads the JSON report it wrote. Each case sets the ad mode, the script and
 * the counts the report must show.
 */
using System.Text.Json;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>The report's "ads" section: the mode the run had and the ads that ended, by placement and outcome.</summary>
public sealed class AdReportTests
{
    /// <summary>
    /// In the first case the rewarded ad is finished twice and the video skipped once, giving
    /// Finished 2 and Skipped 1. With "fail" a click alone ends in Failed, and with "off" the
    /// clicks count nothing, so the section is an empty object.
    /// </summary>
    [Theory]
    [InlineData("local", "click RewardedButton|ad finish|wait 2|click RewardedButton|ad finish|wait 2|click VideoButton|ad skip", """{"rewardedVideo":{"Finished":2},"video":{"Skipped":1}}""")]
    [InlineData("local", "click InterstitialButton|ad skip|wait 2|frames 1", """{"interstitial":{"Skipped":1}}""")]
    [InlineData("fail", "click RewardedButton|frames 1|click InterstitialButton|frames 1", """{"interstitial":{"Failed":1},"rewardedVideo":{"Failed":1}}""")]
    [InlineData("off", "click RewardedButton|click VideoButton|click InterstitialButton|frames 1", "{}")]
    public void TheReport_CountsTheAdsThatEnded_ByPlacementAndOutcome(string mode, string lines, string shown)
    {
        using var data = new TempFolder();
        var script = data.File("ads.cluck");
        // The bars in a case separate script lines, and each script first waits before it clicks.
        File.WriteAllLines(script, ["wait 2", .. lines.Split('|')]);
        var reportPath = data.File("report.json");

        var (exitCode, output) = ProgramProcess.Run(
            ["--headless", "--data-dir", data.Path, "--scene", "ads", "--ads", mode, "--script", script, "--report", reportPath]);

        Assert.True(exitCode == 0, output);
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        var ads = report.RootElement.GetProperty("ads");
        Assert.Equal(mode, ads.GetProperty("mode").GetString());
        // Both sides are parsed into dictionaries, so the order of keys and the white space in the
        // report do not matter.
        Assert.Equal(Counts(shown), Counts(ads.GetProperty("shown").GetRawText()));
    }

    private static Dictionary<string, Dictionary<string, int>> Counts(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(json)!;
}
