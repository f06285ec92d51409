namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Waiting on a running program for what it prints.</summary>
internal static class Waits
{
    public static void ForOutput(ProgramProcess program, string text, int timeoutSeconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!program.Output.Contains(text, StringComparison.Ordinal))
        {
            Assert.False(program.Process.HasExited, $"the program ended before printing '{text}':\n{program.Output}");
            Assert.True(DateTime.UtcNow < deadline, $"the program never printed '{text}':\n{program.Output}");
            Thread.Sleep(50);
        }
    }
}
