namespace Cluckdown.Engine.Diagnostics;

/// <summary>Appends every line to a file (the data folder's player.log), flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        // Each run starts a fresh log, as a player expects of a game's log file.
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => _writer.WriteLine(LogPrefix.Of(level) + message);

    public void Dispose() => _writer.Dispose();
}
