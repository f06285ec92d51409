using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Scripting.Tests.Support;

/// <summary>A real SQLite store in a fresh temporary folder, and a second folder outside it that nothing may write to.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cluckdown-script-" + Guid.NewGuid().ToString("N"));

    public StoreFolder()
    {
        Directory.CreateDirectory(Outside);
        Store = PreferenceStores.OpenInFolder(Path.Combine(_root, "data"), Log);
    }

    public Log Log { get; } = new();

    public IPreferenceStore Store { get; }

    /// <summary>A folder beside the data folder, standing for anywhere else on the player's disk.</summary>
    public string Outside => Path.Combine(_root, "outside");

    public EngineOptions EngineOptions => new() { Log = Log, Prefs = Store };

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
