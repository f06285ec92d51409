using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>The run's --script, as headless and window runs both load it.</summary>
internal static class ScriptFile
{
    // What a script's lines write (a dump, returned values) is printed as it comes, among the log's lines.
    public static ScriptRunner? Load(LaunchOptions options, GameEngine engine, Action<string>? screenshot) =>
        options.Script is null ? null : ScriptRunner.FromFile(engine, options.Script, ConsoleSetup.Options(screenshot, options.Messages.WriteLine, options.Strict));
}
