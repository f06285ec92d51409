using Cluckdown.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Cluckdown.Engine.Prefs;

/// <summary>
/// The preference store on disk: a SQLite file behind an in-memory copy of every value.
/// Reads and unchanged writes never touch the file; <see cref="Commit"/> writes what changed in one transaction.
/// Game thread only. Dispose it at shutdown so the last writes are committed.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly PreferenceCache _cache;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly PreferenceSchema _schema;
    private PreferenceWriter? _writer;
    private bool _erasePending;
    private bool _failing;
    private bool _folderGone;
    private bool _disposed;

    private SqlitePreferenceStore(string filePath, PreferenceWriter writer, PreferenceCache cache, Log log, PreferenceSchema schema)
    {
        FilePath = filePath;
        _writer = writer;
        _cache = cache;
        _log = log;
        _schema = schema;
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>Transactions committed since opening, so tests can tell a commit that wrote from one that had nothing to do.</summary>
    internal int CommittedTransactions { get; private set; }

    /// <summary>
    /// Asked before each write: whether the folder the file lives in is still this game's (the host's lock on it still
    /// stands). Once it is not, the store writes nothing more there, so that another copy started on that path runs alone.
    /// </summary>
    public Func<bool>? FolderHeld { get; set; }

    /// <summary>Changes were still pending when it closed and could not be written: they are lost.</summary>
    public bool ClosedWithUnsavedChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _cache.GetString(key, defaultValue);

    public bool HasKey(string key) => _cache.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot() => _cache.Snapshot();

    public bool TryGetValue(string key, out PreferenceValue value) => _cache.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    /// <exception cref="ArgumentNullException"><paramref name="value"/> is null.</exception>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.Of(value));
    }

    /// <summary>Empties the store at once; the file is erased by the next <see cref="Commit"/>, together with any writes made before it.</summary>
    public void DeleteAll()
    {
        _cache.Clear();
        _dirty.Clear();
        _erasePending = true;
    }

    /// <summary>
    /// Writes every change since the last successful commit in one transaction; returns at once when there is none.
    /// A failure is logged once, not every frame; the changes stay pending and are tried again at the next call.
    /// </summary>
    /// <exception cref="ObjectDisposedException">There are changes to write and the store is disposed.</exception>
    public void Commit()
    {
        if (_dirty.Count == 0 && !_erasePending)
            return;
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (FolderIsGone())
            return;
        if (TryWriteChanges() is { } failure)
        {
            ReportFailure(failure);
            return;
        }
        if (_failing)
        {
            _failing = false;
            _log.Info($"Preferences are being saved to '{FilePath}' again.");
        }
    }

    /// <summary>
    /// Commits what is pending and closes the file. When that last commit fails, one error says how much was not
    /// saved: after this nothing will try again.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        var lost = PendingDescription();
        if (_dirty.Count > 0 || _erasePending)
        {
            var failure = FolderIsGone() ? "its folder was taken away while the game ran." : TryWriteChanges()?.Message;
            if (failure is not null)
            {
                ClosedWithUnsavedChanges = true;
                _log.Error($"The game closed with {lost} not saved to '{FilePath}': {failure}");
            }
        }

        _disposed = true;
        _writer?.Dispose();
        _writer = null;
    }

    /// <summary>Writes what is pending; returns why it could not, with everything still pending, or null once it is all on disk.</summary>
    private Exception? TryWriteChanges()
    {
        try
        {
            WriteChanges(EnsureFile());
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return e;
        }
        _dirty.Clear();
        _erasePending = false;
        CommittedTransactions++;
        return null;
    }

    // Said once: from then on the changes stay in memory, and the close counts them as lost.
    private bool FolderIsGone()
    {
        if (_folderGone || FolderHeld is not { } held || held())
            return _folderGone;
        _folderGone = true;
        _log.Error($"The data folder of '{FilePath}', or its lock file, was deleted or moved while the game ran: nothing more is saved there, "
            + "so that another copy of the game can start on it alone. Changes from now on are kept in memory until the game closes.");
        _writer?.Dispose();
        _writer = null;
        return true;
    }

    private string PendingDescription()
    {
        var values = _dirty.Count == 1 ? "1 changed value" : $"{_dirty.Count} changed values";
        return !_erasePending ? values : _dirty.Count == 0 ? "the erase of every value" : $"the erase of every value and {values}";
    }

    private void Write(string key, PreferenceValue value)
    {
        if (_cache.Set(key, value))
            _dirty.Add(key);
    }

    private void WriteChanges(PreferenceWriter writer)
    {
        writer.Begin();
        try
        {
            if (_erasePending)
                writer.DeleteAll();
            foreach (var key in _dirty)
                writer.Upsert(key, _cache[key]);
            writer.Commit();
        }
        catch
        {
            if (!writer.TryRollback())
            {
                // Closing the connection abandons the transaction; the next commit opens the file again.
                writer.Dispose();
                _writer = null;
            }
            throw;
        }
    }

    private PreferenceWriter EnsureFile()
    {
        // SQLite keeps writing happily into a file deleted under it, and everything would be lost at exit;
        // one stat per changing frame is cheap next to the commit itself.
        if (!File.Exists(FilePath))
        {
            if (_writer is not null)
            {
                _log.Warning($"Preferences file '{FilePath}' disappeared while the game ran; writing it again from memory.");
                _writer.Dispose();
                _writer = null;
            }
            // The new file starts empty, so it must receive every value held, not just the changed ones.
            foreach (var key in _cache.Keys)
                _dirty.Add(key);
        }
        return _writer ??= new PreferenceWriter(PreferenceFile.Create(FilePath, _schema));
    }

    private void ReportFailure(Exception failure)
    {
        if (_failing)
            return;
        _failing = true;
        _log.Error($"Could not save preferences to '{FilePath}': {failure.Message} They stay in memory and saving is retried every frame.");
    }
}
