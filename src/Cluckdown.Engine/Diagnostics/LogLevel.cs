/*
 * Tells log lines apart: Log counts warnings and errors, and ConsoleLogSink sends both to standard
 * error.
 */
namespace Cluckdown.Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
