using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>
/// A temporary folder of its own for one test, with a log that captures what the store says.
/// Fails the test on dispose if an error was logged that the test did not take.
/// </summary>
internal sealed class PrefsFolder : IDisposable
{
    public PrefsFolder()
    {
        FullPath = Path.Combine(Path.GetTempPath(), "cluckdown-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(FullPath);
        Log.AddSink(Sink);
    }

    public string FullPath { get; }

    public string StorePath => PathOf(PreferenceStores.FileName);

    public Log Log { get; } = new();

    public CaptureLogSink Sink { get; } = new();

    public string PathOf(string name) => Path.Combine(FullPath, name);

    public SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(StorePath, Log);

    public List<string> Messages(LogLevel level) => Sink.At(level).Select(e => e.Message).ToList();

    /// <summary>The errors logged so far, which the test thereby expects.</summary>
    public List<string> TakeErrors()
    {
        var errors = Messages(LogLevel.Error);
        Sink.Clear();
        return errors;
    }

    public void Dispose()
    {
        try
        {
            Assert.Empty(Messages(LogLevel.Error));
        }
        finally
        {
            if (Directory.Exists(FullPath))
                Directory.Delete(FullPath, recursive: true);
        }
    }
}
