using System.Diagnostics;

namespace Cluckdown.Desktop.Tests.Support;

/// <summary>Signals sent to a running program, as a service manager, a terminal or a person with kill would.</summary>
internal static class Signals
{
    public static void Send(Process process, string signal)
    {
        var start = new ProcessStartInfo("kill") { UseShellExecute = false };
        foreach (var argument in new[] { "-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        using var kill = Process.Start(start)!;
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, $"kill -s {signal} failed");
    }
}
