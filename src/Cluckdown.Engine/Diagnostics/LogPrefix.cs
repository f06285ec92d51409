namespace Cluckdown.Engine.Diagnostics;

internal static class LogPrefix
{
    public static string Of(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING: ",
        LogLevel.Error => "ERROR: ",
        _ => "INFO: ",
    };
}
