using System.Text;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Running;

namespace Cluckdown.Desktop.Hosting;

/// <summary>
/// The run's --script, as headless and window runs both load it: a regular file of at most <see cref="MaxBytes"/>, read
/// whole before the run starts. A pipe would wait for a writer and a device might never end, so neither is opened.
/// </summary>
internal static class ScriptFile
{
    /// <summary>The largest script read: far beyond any written by hand, with room for generated ones of a few hundred thousand lines.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The script's text, or null with why it cannot be run, as the end of a sentence naming it.</summary>
    public static string? Read(string path, out string? problem)
    {
        problem = Directory.Exists(path) ? "is a folder, not a script file"
            : !File.Exists(path) ? "does not exist"
            : !FileIdentity.IsRegularFile(path) ? "is not a regular file (it is a pipe, a device or a socket), so it is not read"
            : null;
        if (problem is not null)
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxBytes)
            {
                problem = $"is larger than the {MaxBytes / (1024 * 1024)} MiB a script may be";
                return null;
            }

            // One byte more than it holds, to see that it did not grow while it was read.
            var bytes = new byte[stream.Length + 1];
            var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (length == bytes.Length)
            {
                problem = "changed while it was being read";
                return null;
            }

            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes, 0, length).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {e.Message}";
            return null;
        }
    }

    // What a script's lines write (a dump, returned values) is printed as it comes, among the log's lines.
    public static ScriptRunner? Load(LaunchOptions options, string? text, GameEngine engine, Action<string>? screenshot) =>
        options.Script is null || text is null
            ? null
            : new ScriptRunner(engine, text, ConsoleSetup.Options(screenshot, options.Messages.WriteLine, options.Strict), options.Script);
}
