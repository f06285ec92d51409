/*
 * Runs scripts that try to walk from reachable objects into the preference store's private fields.
 * Each must stop at the first forbidden step, Prefs, with a message naming that step and its line.
 * The tests use a store folder of their own, with an Outside directory in which any stray file
 * would show up.
 */
using Cluckdown.Scripting.Tests.Support;

namespace Cluckdown.Scripting.Tests.Paths;

/// <summary>A script handed to a player cannot load native code or write files through the store's insides.</summary>
public sealed class ScriptReachAttackTests : ScriptTest
{
    /// <summary>
    /// Initialised before the constructor body runs, which needs its EngineOptions.
    /// </summary>
    private readonly StoreFolder _folder = new();
    private readonly ScriptHarness _harness;

    public ScriptReachAttackTests() => _harness = Track(new ScriptHarness(_folder.EngineOptions));

    protected override void Dispose(bool disposing)
    {
        try
        {
            base.Dispose(disposing);
        }
        finally
        {
            // The folder goes last, after the base class has disposed what it holds, and goes even
            // if that throws.
            if (disposing)
                _folder.Dispose();
        }
    }

    /// <summary>
    /// Three routes lead to the same store: from the engine, from a component, and from a
    /// component's engine.
    /// </summary>
    [Theory]
    [InlineData("GameEngine.Prefs", "GameEngine.Prefs")]
    [InlineData("Saver.Prefs", "Saver.Prefs")]
    [InlineData("Saver.Engine.Prefs", "Saver.Engine.Prefs")]
    public void LoadingANativeLibraryThroughTheStoresConnection_IsRefused(string store, string refused)
    {
        // Only a path is needed, as the refusal must come before anything is loaded.
        var library = Path.Combine(_folder.Outside, "x.so");

        var runner = _harness.Run($"scene Test\nset-pref a 1\nframes 1\ncall {store}._writer._connection.LoadExtension \"{library}\"");

        Assert.Equal($"line 4: refused: {refused} is part of the engine's plumbing", runner.FailureMessage);
    }

    /// <summary>
    /// {0} is replaced with the target path. Either statement would create that file if it ran.
    /// </summary>
    [Theory]
    [InlineData("VACUUM INTO '{0}'")]
    [InlineData("ATTACH DATABASE '{0}' AS outside; CREATE TABLE outside.loot (a)")]
    public void RewritingTheStoresEraseCommand_IsRefusedAndWritesNoFile(string sql)
    {
        var target = Path.Combine(_folder.Outside, "y.db");
        var command = "GameEngine.Prefs._writer._deleteAll";

        var runner = _harness.Run(
            $"set-pref a 1\nframes 1\nset {command}.CommandText \"{string.Format(System.Globalization.CultureInfo.InvariantCulture, sql, target)}\"\ncall {command}.ExecuteNonQuery");

        Assert.Equal("line 3: refused: GameEngine.Prefs is part of the engine's plumbing", runner.FailureMessage);
        Assert.False(File.Exists(target));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Outside));
    }
}
