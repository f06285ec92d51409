using Cluckdown.Desktop.Tests.Support;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>Two copies of the real program on one data folder: the second must not write into the first one's save.</summary>
public sealed class SecondCopyTests
{
    [Fact]
    public void ASecondCopy_SaysTheFolderIsInUse_OrRunsInMemoryWhenAsked_UntilTheFirstEnds()
    {
        using var data = new TempFolder();
        var script = data.File("endless.cluck");
        File.WriteAllText(script, "set-pref owner 1\nframes 100000000\n");
        var writes = data.File("writes.cluck");
        File.WriteAllText(writes, "set-pref owner 2\nset-pref intruder 1\nframes 2\n");

        using (var first = ProgramProcess.Start(["--headless", "--data-dir", data.Path, "--scene", "level - 1", "--script", script]))
        {
            Waits.ForOutput(first, "Scene 'level - 1' loaded.");

            foreach (var second in new[] { new[] { "--headless" }, [] })
            {
                var (exitCode, output) = ProgramProcess.Run([.. second, "--data-dir", data.Path, "--script", writes], WithoutDisplay);
                Assert.True(exitCode == 2, output);
                Assert.Contains("in use by another running copy", output, StringComparison.Ordinal);
            }

            var (inMemoryExit, inMemoryOutput) = ProgramProcess.Run(["--headless", "--in-memory-store", "--data-dir", data.Path, "--script", writes]);
            Assert.True(inMemoryExit == 0, inMemoryOutput);

            first.Process.Kill(entireProcessTree: true);
            first.Process.WaitForExit();
        }

        var store = data.File(PreferenceStores.FileName);
        Assert.Equal(1, Saves.ReadInt(store, "owner"));
        Assert.Equal(-1, Saves.ReadInt(store, "intruder"));

        // Killed, the first copy held nothing any more: the OS let go of its lock.
        var (laterExit, laterOutput) = ProgramProcess.Run(["--headless", "--data-dir", data.Path, "--script", writes]);
        Assert.True(laterExit == 0, laterOutput);
        Assert.Equal(1, Saves.ReadInt(store, "intruder"));
    }

    // The window copy is turned away before it looks for a display, so no display is needed to see it.
    private static Dictionary<string, string?> WithoutDisplay => new() { ["DISPLAY"] = null };
}
