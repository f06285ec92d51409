/*
 * Runs the repository's launcher script with sh inside a temporary folder laid out like the
 * repository. The constructor puts the script, one source file, a fake dotnet and its prebuilt
 * output there. Each test then calls Launch, which puts the fake first on PATH and tells it
 * through PUBLISH whether to succeed, and checks what is left under .build. xUnit makes a new
 * instance for each test, so no two tests share a folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Cluckdown.Desktop.Tests.Support;

namespace Cluckdown.Desktop.Tests.Hosting;

/// <summary>
/// The ./cluckdown launcher on a copy of the repository, with a stand-in for dotnet that publishes as the real one does
/// (copying a file only when its build is newer than the one in the output folder) or fails half-way. A game built once is
/// whole whatever was in its folder before, and a build that fails leaves neither a stamp nor a broken game.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class LauncherTests : IDisposable
{
    private readonly TempFolder _repository = new();

    public LauncherTests()
    {
        File.Copy(Path.Combine(RepositoryFiles.Root, "cluckdown"), _repository.File("cluckdown"));
        Directory.CreateDirectory(_repository.File("src/Cluckdown.Desktop"));
        File.WriteAllText(_repository.File("src/Cluckdown.Desktop/Program.cs"), "// the sources\n");
        Directory.CreateDirectory(_repository.File("fake/bin"));
        Directory.CreateDirectory(_repository.File("fake/built"));
        // Keeps the argument after -o as the output folder. A failing publish leaves a
        // half-written dll there before it exits 1; a working one copies with cp -u, which skips a
        // target that is not older than its source.
        Write("fake/bin/dotnet", """
            #!/bin/sh
            while [ $# -gt 0 ]; do [ "$1" = "-o" ] && out="$2"; shift; done
            mkdir -p "$out"
            if [ "$PUBLISH" = fail ]; then printf half >"$out/Cluckdown.Game.dll"; exit 1; fi
            cp -u -p "$BUILT"/* "$out/"
            """, executable: true);
        // The fake game prints the dll lying beside it, so the launcher's output shows which build
        // was started.
        Write("fake/built/Cluckdown", "#!/bin/sh\necho \"the game ran: $(cat \"$(dirname \"$0\")/Cluckdown.Game.dll\")\"\n", executable: true);
        Write("fake/built/Cluckdown.Game.dll", "whole");
        // The old date makes any file a test writes newer than the build, so cp -u alone would
        // never replace a truncated dll.
        foreach (var built in Directory.GetFiles(_repository.File("fake/built")))
            File.SetLastWriteTimeUtc(built, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    }

    private string Game => _repository.File(".build/game");

    public void Dispose() => _repository.Dispose();

    [Fact]
    public void ATruncatedGameWithoutItsStamp_IsBuiltWholeAgain_ThoughItsFileIsNewerThanTheBuild()
    {
        Directory.CreateDirectory(Game);
        // If the launcher started this planted game instead of building, its exit code 134 would
        // fail the test.
        Write(".build/game/Cluckdown", "#!/bin/sh\nexit 134\n", executable: true);
        Write(".build/game/Cluckdown.Game.dll", "trunc");

        var (exitCode, output) = Launch(publish: "works");

        Assert.True(exitCode == 0, output);
        Assert.Contains("the game ran: whole", output, StringComparison.Ordinal);
        Assert.Equal("whole", File.ReadAllText(Path.Combine(Game, "Cluckdown.Game.dll")));
        Assert.True(File.Exists(_repository.File(".build/sources.sha1")));
    }

    [Fact]
    public void AFailedBuild_LeavesNoStamp_AndTheGameBuiltBeforeUntouched_AndTheNextStartBuildsAgain()
    {
        Assert.Equal(0, Launch(publish: "works").ExitCode);
        File.AppendAllText(_repository.File("src/Cluckdown.Desktop/Program.cs"), "// changed\n");

        var (failedExit, failedOutput) = Launch(publish: "fail");

        Assert.NotEqual(0, failedExit);
        Assert.DoesNotContain("the game ran", failedOutput, StringComparison.Ordinal);
        Assert.False(File.Exists(_repository.File(".build/sources.sha1")));
        // The failing publish wrote "half" into its output folder, so "whole" here means the
        // damage did not reach the game folder.
        Assert.Equal("whole", File.ReadAllText(Path.Combine(Game, "Cluckdown.Game.dll")));

        // The sources are the same as in the failed run, so building again shows that the failure
        // was not taken for a finished build.
        var (exitCode, output) = Launch(publish: "works");
        Assert.True(exitCode == 0, output);
        Assert.Contains("Building Cluckdown", output, StringComparison.Ordinal);
        Assert.Contains("the game ran: whole", output, StringComparison.Ordinal);
        // The exact list also proves that no temporary output folder stays behind.
        Assert.Equal(["game", "lock", "sources.sha1"], Directory.GetFileSystemEntries(_repository.File(".build")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private (int ExitCode, string Output) Launch(string publish)
    {
        var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(_repository.File("cluckdown"));
        start.Environment["PATH"] = _repository.File("fake/bin") + ":" + Environment.GetEnvironmentVariable("PATH");
        start.Environment["PUBLISH"] = publish;
        start.Environment["BUILT"] = _repository.File("fake/built");
        using var launcher = Process.Start(start)!;
        // Both pipes are read while the launcher runs, since a child that fills an unread pipe
        // blocks and would never exit.
        var output = launcher.StandardOutput.ReadToEndAsync();
        var errors = launcher.StandardError.ReadToEndAsync();
        Assert.True(launcher.WaitForExit(TimeSpan.FromSeconds(60)), "the launcher did not end");
        return (launcher.ExitCode, output.Result + errors.Result);
    }

    private void Write(string name, string text, bool executable = false)
    {
        // sh needs plain line feeds, whatever line endings this source file was checked out with.
        File.WriteAllText(_repository.File(name), text.ReplaceLineEndings("\n"));
        if (executable)
            File.SetUnixFileMode(_repository.File(name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
