using System.Collections.Concurrent;
using Raylib_cs;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// A window made before the command line is read. Making it is the longest step of a start, and only the main thread
/// may make it and draw in it; so when the command line surely asks for a window, the main thread makes one at once,
/// hidden, while a worker reads the options and gets the game ready, then hands the window part of the run back to
/// the main thread (<see cref="OnMainThread{T}"/>). A run that turns out not to want it (help, a usage error) leaves
/// it unseen, and it is closed.
/// </summary>
internal sealed class EarlyWindow : IDisposable
{
    private readonly BlockingCollection<Action> _handedOver = new();
    private nint _probe;
    private bool _used;

    private EarlyWindow(nint probe) => _probe = probe;

    /// <summary>
    /// Whether <paramref name="args"/> can only mean a window run: nothing that runs headless, prints help or the
    /// version, or reads more arguments from a file. Anything doubtful reads the command line first, as it always could.
    /// </summary>
    public static bool Suits(IReadOnlyList<string> args) => !args.Any(ReadsFirst);

    /// <summary>An early window when the command line suits one and a display can show it, else null (nothing opened).</summary>
    public static EarlyWindow? TryBegin(IReadOnlyList<string> args)
    {
        return Suits(args) && DisplayCheck.TryReach(out _, out var probe) ? new EarlyWindow(probe) : null;
    }

    /// <summary>Makes the window, hidden, at the size every display takes. Main thread only.</summary>
    public void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowSize.OpenHidden(WindowSize.SafeWidth, WindowSize.SafeHeight, GameLauncher.WindowTitle, GameLauncher.WindowFlags);
        DisplayCheck.Close(_probe);
        _probe = 0;
    }

    /// <summary>Gives the window the size the options ask for and shows it; returns the warning to log when it had to be smaller.</summary>
    public string? Show(int width, int height)
    {
        _used = true;
        return WindowSize.Show(width, height);
    }

    /// <summary>
    /// Runs the launch's window part on the main thread while the launch waits for it, and returns its result; the
    /// launch's own scopes (the folder lock, the signals) stay open meanwhile.
    /// </summary>
    public T OnMainThread<T>(Func<T> part)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _handedOver.Add(() =>
        {
            try
            {
                result.SetResult(part());
            }
            catch (Exception exception)
            {
                result.SetException(exception);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    /// <summary>On the main thread, once the window is open: runs what the launch hands over until it ends, then returns its exit code.</summary>
    public int Serve(Task<int> launch)
    {
        launch.ContinueWith(_ => _handedOver.CompleteAdding(), TaskScheduler.Default);
        foreach (var part in _handedOver.GetConsumingEnumerable())
            part();
        return launch.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // A run that drew in the window closed it itself.
        if (!_used && Raylib.IsWindowReady())
            Raylib.CloseWindow();
        DisplayCheck.Close(_probe);
        _handedOver.Dispose();
    }

    private static bool ReadsFirst(string arg) =>
        arg.StartsWith("--headless", StringComparison.Ordinal)
        || arg is "-h" or "-?" or "/?" or "/h" or "--help" or "--version"
        || arg.StartsWith('@')
        || arg.StartsWith('[');
}
