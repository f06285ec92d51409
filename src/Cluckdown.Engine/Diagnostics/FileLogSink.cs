namespace Cluckdown.Engine.Diagnostics;

/// <summary>
/// Appends every line to a file (the data folder's player.log), flushed per line so a crash loses nothing.
/// A write that fails throws, so the <see cref="Log"/> turns the sink off; disposing never throws.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        _path = path;
        // Each run starts a fresh log, as a player expects of a game's log file.
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => _writer.WriteLine(LogPrefix.Of(level) + message);

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Every line is flushed as it is written, so only the bytes of a write that already failed, and was
            // reported then, can still be waiting here.
        }
    }

    public override string ToString() => $"the log file '{_path}'";
}
