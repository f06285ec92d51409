namespace Cluckdown.Engine.Diagnostics;

/// <summary>Writes information to <paramref name="information"/> (standard output when null) and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink(TextWriter? information = null) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Information ? information ?? Console.Out : Console.Error;
        writer.WriteLine(LogPrefix.Of(level) + message);
    }

    public override string ToString() => "the console";
}
