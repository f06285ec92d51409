namespace Cluckdown.Engine.Diagnostics;

/// <summary>Receives every line the log writes. Called on the game thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
