using System.Diagnostics;
using System.Text;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>The built program running as a child process, as a player or CI would start it.</summary>
internal sealed class ProgramProcess : IDisposable
{
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _standardOutput = new();

    private ProgramProcess(
        IEnumerable<string> arguments, IDictionary<string, string?>? environment, IReadOnlyList<string>? launcher, string? workingDirectory)
    {
        launcher = [.. launcher ?? [], "dotnet"];
        var start = new ProcessStartInfo(launcher[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        foreach (var argument in launcher.Skip(1))
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        Process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        // Both pipes are drained all the time, so a chatty child never blocks on a full pipe.
        Process.OutputDataReceived += (_, e) => Append(e.Data, toStandardOutput: true);
        Process.ErrorDataReceived += (_, e) => Append(e.Data, toStandardOutput: false);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>What the program wrote to standard output alone, without standard error.</summary>
    public string StandardOutput
    {
        get
        {
            lock (_output)
                return _standardOutput.ToString();
        }
    }

    /// <param name="arguments">The program's own arguments.</param>
    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    /// <param name="launcher">A command that runs the program, e.g. with fewer rights; its arguments end with "dotnet" and the program's.</param>
    /// <param name="workingDirectory">Where it runs; the test's own working directory when null.</param>
    public static ProgramProcess Start(
        IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null,
        string? workingDirectory = null) =>
        new(arguments, environment, launcher, workingDirectory);

    /// <summary>Waits until the window has loaded <paramref name="scene"/>, failing the test if the program ends or a minute passes first.</summary>
    public void WaitForScene(string scene) => Waits.ForOutput(this, $"Scene '{scene}' loaded.");

    /// <summary>Runs to the end and returns the exit code with everything printed.</summary>
    public static (int ExitCode, string Output) Run(
        IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120,
        IReadOnlyList<string>? launcher = null)
    {
        using var program = Start(arguments, environment, launcher);
        if (!program.Process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            program.Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {timeoutSeconds} s:\n{program.Output}");
        }

        program.Process.WaitForExit();
        return (program.Process.ExitCode, program.Output);
    }

    /// <summary>
    /// Waits until the window is on the display with its first scene built, then a moment more for its first frames:
    /// the scene is built while the window is being made, so either can come first.
    /// </summary>
    public void WaitUntilShowing(string scene = "level - 1", int settleMilliseconds = 500)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!Output.Contains($"Scene '{scene}' loaded.", StringComparison.Ordinal) || !X11Windows.Exists("Cluckdown"))
        {
            Assert.False(Process.HasExited, Output);
            Assert.True(DateTime.UtcNow < deadline, "the window never showed its scene:\n" + Output);
            Thread.Sleep(50);
        }

        Thread.Sleep(settleMilliseconds);
    }

    /// <summary>Ends the program if it still runs (a test that failed half-way must not leave it behind), then lets go of it.</summary>
    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }

        Process.Dispose();
    }

    private void Append(string? line, bool toStandardOutput)
    {
        if (line is null)
            return;
        lock (_output)
        {
            _output.AppendLine(line);
            if (toStandardOutput)
                _standardOutput.AppendLine(line);
        }
    }
}
