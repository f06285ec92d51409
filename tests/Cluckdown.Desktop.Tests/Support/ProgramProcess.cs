using System.Diagnostics;
using System.Text;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>The built program running as a child process, as a player or CI would start it.</summary>
internal sealed class ProgramProcess : IDisposable
{
    private readonly StringBuilder _output = new();

    private ProgramProcess(IEnumerable<string> arguments, IDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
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
        Process.OutputDataReceived += (_, e) => Append(e.Data);
        Process.ErrorDataReceived += (_, e) => Append(e.Data);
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

    public static ProgramProcess Start(IEnumerable<string> arguments, IDictionary<string, string?>? environment = null) =>
        new(arguments, environment);

    /// <summary>Runs to the end and returns the exit code with everything printed.</summary>
    public static (int ExitCode, string Output) Run(
        IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        using var program = Start(arguments, environment);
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

    public void Dispose() => Process.Dispose();

    private void Append(string? line)
    {
        if (line is null)
            return;
        lock (_output)
            _output.AppendLine(line);
    }
}
