/*
 * Picks a log line's tag by level; anything but Warning or Error reads as info.
 */
namespace Cluckdown.Engine.Diagnostics;

internal static class LogPrefix
{
    public static string Of(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
