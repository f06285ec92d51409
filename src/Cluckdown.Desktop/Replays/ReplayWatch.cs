using System.ComponentModel;
using System.Diagnostics;
using Cluckdown.Desktop.Hosting;
using Cluckdown.Engine.Diagnostics;
using Raylib_cs;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// Watching a saved replay from the game: a copy of the program plays it in a window of its own, on the recorded save in
/// memory, while the game's window is hidden and waits; closing the replay's window brings the game back as it was.
/// </summary>
internal static class ReplayWatch
{
    public static void Play(string replay, string dataFolder, StopSignals signals, Log log)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
        // Started as "dotnet Cluckdown.dll", the copy is started the same way.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(ReplayWatch).Assembly.Location);
        foreach (var argument in new[] { "--replay", replay, "--data-dir", dataFolder })
            start.ArgumentList.Add(argument);
        try
        {
            using var copy = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
            log.Info($"Watching the replay {replay}.");
            Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            // The window still answers the desktop while it waits.
            while (!copy.WaitForExit(100))
            {
                Raylib.PollInputEvents();
                if (signals.Received is not null)
                    copy.Kill(entireProcessTree: true);
            }

            if (copy.ExitCode != 0)
                log.Warning($"The replay {replay} ended with exit code {copy.ExitCode}.");
        }
        catch (Exception problem) when (problem is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"The replay {replay} could not be played: {problem.Message}");
        }
        finally
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
    }
}
