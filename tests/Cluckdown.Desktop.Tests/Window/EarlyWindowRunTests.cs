using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Window;

/// <summary>
/// Where a display is found, a command line that looks like a window run makes the window before it is read. What it
/// turns out to ask for must still come out as it would have without the window.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class EarlyWindowRunTests
{
    public static TheoryData<string[], int, string> Runs => new()
    {
        { ["--frames", "nine"], 2, "--frames takes a whole number of frames, not 'nine'." },
        { ["--scene", "Nowhere"], 2, "There is no scene named 'Nowhere'." },
        { ["--in-memory-store"], 2, "--in-memory-store" },
        { ["--frames", "2", "--scene", "MainMenu"], 0, "Scene 'MainMenu' loaded." },
    };

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void ACommandLineReadWhileTheWindowIsMade_EndsAsItWouldHaveWithoutIt(string[] arguments, int exitCode, string said)
    {
        using var data = new TempFolder();

        var (code, output) = ProgramProcess.Run(["--data-dir", data.Path, .. arguments], timeoutSeconds: 90);

        Assert.True(code == exitCode, $"exit {code}\n{output}");
        Assert.Contains(said, output, StringComparison.Ordinal);
    }
}
