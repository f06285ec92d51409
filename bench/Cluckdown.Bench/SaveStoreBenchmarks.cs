/*
 * Times saving and loading through one SQLite file in a fresh temporary folder. Setup opens the
 * store, binds the static SavedVariables to an engine that uses it, then saves and commits once,
 * so the measured calls meet a store already written. The save cases differ only in how many
 * static Variables they alter before the same save and commit, and those changes carry over from
 * call to call.
 */
using BenchmarkDotNet.Attributes;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;
using Cluckdown.Game.State;

namespace Cluckdown.Bench;

/// <summary>
/// The record's save as the menus and missions run it every frame, through the SQLite store, each case
/// followed by the end-of-frame commit.
/// </summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private string _folder = string.Empty;
    private SqlitePreferenceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cluckdown-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var log = new Log();
        _store = SqlitePreferenceStore.Open(Path.Combine(_folder, PreferenceStores.FileName), log);
        // The static SavedVariables is handed no store by the benchmarks; this engine's Prefs
        // links it to the file, so binding comes before the first save.
        SavedVariables.Bind(new GameEngine(new EngineOptions { Log = log, Prefs = _store }));
        SavedVariables.SaveVariables();
        _store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the folder is deleted, since an open database file can block the delete
        // on Windows.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "save, nothing changed")]
    public void SaveUnchanged()
    {
        SavedVariables.SaveVariables();
        _store.Commit();
    }

    [Benchmark(Description = "save, one value changed")]
    public void SaveOneValueChanged()
    {
        Variables.playerMoney++;
        SavedVariables.SaveVariables();
        _store.Commit();
    }

    [Benchmark(Description = "save, every field changed (a whole frame's commit)")]
    public void SaveEveryFieldChanged()
    {
        Variables.volumeMusic += 0.001f;
        Variables.volumeSFX += 0.001f;
        Variables.playerExpereience++;
        Variables.playerMoney++;
        Variables.playerMoneyGained++;
        Variables.playerExpereinceTillNextLevel++;
        Variables.playerLevel++;
        Variables.totalHealthPacks++;
        Variables.totalGernades++;
        // The level has just gone up by one, so its parity flips and the name changes on each
        // call: level 4 gives Henrietta, 5 gives Clucky.
        Variables.playerName = Variables.playerLevel % 2 == 0 ? "Henrietta" : "Clucky";
        Variables.moveSpeed += 0.001f;
        Variables.attackSpeed += 0.001f;
        Variables.SensitivityValue += 0.001f;
        Variables.SmoothnessValue += 0.001f;
        Variables.newData += 0.001f;
        SavedVariables.SaveVariables();
        _store.Commit();
    }

    [Benchmark(Description = "load")]
    public void Load() => SavedVariables.Load();
}
