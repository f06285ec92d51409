using System.Runtime.InteropServices;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed) into a request to end the run the way the close
/// button does: the frame under way finishes, the store commits and closes, the report is written. A second signal
/// before that is done is left to the OS, so an impatient second Ctrl+C still ends the process at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>The name of the signal that asked the run to end, or null; the loops check it before each frame.</summary>
    public string? Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    // Runs on the runtime's signal thread: it only records the request, which the game thread acts on.
    private void OnSignal(PosixSignalContext context)
    {
        if (_received is not null)
            return;
        _received = context.Signal.ToString();
        context.Cancel = true;
    }
}
