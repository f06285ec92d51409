/*
 * Launches the whole program as a child process, once per ALSA configuration, and judges it by its
 * exit code and captured output. Both tests go through RunOn, which writes the configuration, runs
 * the program with a three-second limit and demands exit code 0 before it returns the text to
 * search.
 */
using Cluckdown.Desktop.Audio;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Audio;

/// <summary>The program in its window, on a stand-in sound device: what a player sees in the terminal with and without one.</summary>
[Trait("Category", "Window")]
public sealed class AudioDeviceProgramTests
{
    [WindowFact]
    public void WithAWorkingDevice_TheRunIsCleanAndSaysNothingOfSound()
    {
        var output = RunOn(AlsaConfig.NullDevice);

        Assert.DoesNotContain("No audio device", output, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void WithoutAUsableDevice_OneWarningSaysTheGameRunsSilent_AndAlsaStaysQuiet()
    {
        var output = RunOn(AlsaConfig.MissingCard);

        var warnings = output.Split('\n').Count(line => line.Contains(RaylibAudioBackend.NoDeviceWarning, StringComparison.Ordinal));
        Assert.True(warnings == 1, $"the warning was printed {warnings} times:\n{output}");
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
    }

    private static string RunOn(Func<string, string> device)
    {
        using var data = new TempFolder();
        var config = device(data.Path);

        // ALSA_CONFIG_PATH is set for the child alone, so these tests leave their own process's
        // environment untouched and need neither AlsaConfigScope nor its collection.
        var (exitCode, output) = ProgramProcess.Run(
            ["--data-dir", data.Path, "--seconds", "3"], new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config }, timeoutSeconds: 90);

        Assert.True(exitCode == 0, $"exit {exitCode}\n{output}");
        return output;
    }
}
