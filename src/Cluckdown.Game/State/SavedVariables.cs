using System.Globalization;
using System.Numerics;
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Diagnostics;
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Game.State;

/// <summary>
/// Copies the player-state record to and from the preference store, one key per field under the field's own
/// name, and marks a finished save with "savedVariable". Slot saves append the slot number to every key.
/// It walks the record's field list, so a field added to <see cref="Variables"/> is saved with no change here.
/// <para>
/// A load takes whatever of the save can be read, even when the marker or some keys are missing or hold another kind:
/// the next save writes the whole record back, so a field left at a default would overwrite what the player had. What
/// it could not read keeps its value (at start, its initial one), named in one warning. Only a store holding none of the
/// record's keys counts as no save.
/// </para>
/// </summary>
public static class SavedVariables
{
    public const string NoSavedDataWarning = "NO SAVED DATA, PLEASE SAVE YOUR DATA BEFORE YOU TRY AND LOAD ANY INFORMATION";

    public const string UnstorableKindError =
        "ERROR: booleans, doubles, vectors and lists cannot be saved; only float, int and string fields are stored";

    private static readonly IReadOnlyList<RecordField> Fields = RecordFieldList.Of(typeof(Variables));

    private static readonly HashSet<Type> KnownUnstorableKinds =
    [
        typeof(bool), typeof(double), typeof(Vector2), typeof(Vector3),
        typeof(List<int>), typeof(List<bool>), typeof(List<float>), typeof(List<string>),
        typeof(List<double>), typeof(List<Vector2>), typeof(List<Vector3>),
    ];

    private static readonly HashSet<string> SaidOfPartialLoads = new(StringComparer.Ordinal);

    private static IPreferenceStore? _store;
    private static Log? _log;

    /// <summary>
    /// Points the save store at the running engine's preference store and log. The record is process-wide,
    /// so the store it saves to is too; the game binds it once when it installs itself into an engine.
    /// </summary>
    public static void Bind(GameEngine engine)
    {
        _store = engine.Prefs;
        _log = engine.Log;
        SaidOfPartialLoads.Clear();
    }

    public static void SaveVariables() => Save(Fields, string.Empty);

    public static void SaveVariables(int index) => Save(Fields, PreferenceKeys.SlotSuffix(index));

    public static void Load() => Load(Fields, string.Empty, logMarker: false);

    /// <summary>Whether the store holds a save of the record, whole or in part: what <see cref="Load()"/> would load something from.</summary>
    public static bool HoldsASave() =>
        (StoredValue.Int(Store, PreferenceKeys.savedVariable, out var marker) == StoredRead.Read && marker == 1) || HoldsAnyOf(Fields, string.Empty);

    public static void Load(int index) => Load(Fields, PreferenceKeys.SlotSuffix(index), logMarker: true);

    /// <summary>Erases the whole preference store: every component's keys, not only the record's.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    public static List<RecordField> ReturnType() => [.. Fields];

    internal static void Save(IReadOnlyList<RecordField> fields, string suffix)
    {
        var store = Store;
        // An index loop: the save runs every frame, and enumerating through the interface would allocate.
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (!field.IsPublic)
                continue;
            var key = Key(field, suffix);
            if (field.IsFloat)
                store.SetFloat(key, field.GetFloat());
            else if (field.IsInt)
                store.SetInt(key, field.GetInt());
            else if (field.IsString)
                store.SetString(key, field.GetString() ?? string.Empty);
            else
                Reject(field);
        }

        store.SetInt(PreferenceKeys.savedVariable + suffix, 1);
    }

    internal static void Load(IReadOnlyList<RecordField> fields, string suffix, bool logMarker)
    {
        var store = Store;
        var markerKey = PreferenceKeys.savedVariable + suffix;
        var markerRead = StoredValue.Int(store, markerKey, out var marker);
        if (logMarker)
            Log.Info(marker.ToString(CultureInfo.InvariantCulture));
        if (marker != 1 && !HoldsAnyOf(fields, suffix))
        {
            Log.Warning(NoSavedDataWarning);
            return;
        }

        var unmarked = marker == 1 ? null
            : markerRead == StoredRead.Absent ? $"{markerKey} missing" : $"{markerKey} is {Shown(store, markerKey)}, not 1";
        var setAside = new List<string>();
        var otherKinds = new List<string>();
        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (!field.IsPublic)
                continue;
            if (!field.IsFloat && !field.IsInt && !field.IsString)
            {
                Reject(field);
                continue;
            }

            var key = Key(field, suffix);
            switch (Read(store, field, key))
            {
                case StoredRead.Absent:
                    setAside.Add($"{key} (missing)");
                    break;
                case StoredRead.Unreadable:
                    setAside.Add($"{key} ({Shown(store, key)} is not {KindOf(field)})");
                    break;
                case StoredRead.ReadFromAnotherKind:
                    otherKinds.Add($"{key} ({Shown(store, key)})");
                    break;
            }
        }

        if (unmarked is not null || setAside.Count > 0 || otherKinds.Count > 0)
            SayPartialLoad(unmarked, setAside, otherKinds);
    }

    // Each value goes into the record at once, before the next key is read.
    private static StoredRead Read(IPreferenceStore store, RecordField field, string key)
    {
        StoredRead read;
        if (field.IsFloat)
        {
            if ((read = StoredValue.Float(store, key, out var number)) is StoredRead.Read or StoredRead.ReadFromAnotherKind)
                field.SetFloat(number);
        }
        else if (field.IsInt)
        {
            if ((read = StoredValue.Int(store, key, out var whole)) is StoredRead.Read or StoredRead.ReadFromAnotherKind)
                field.SetInt(whole);
        }
        else if ((read = StoredValue.Text(store, key, out var text)) is StoredRead.Read or StoredRead.ReadFromAnotherKind)
        {
            field.SetString(text);
        }

        return read;
    }

    private static bool HoldsAnyOf(IReadOnlyList<RecordField> fields, string suffix)
    {
        for (var i = 0; i < fields.Count; i++)
        {
            if (fields[i].IsPublic && Store.HasKey(Key(fields[i], suffix)))
                return true;
        }

        return false;
    }

    // Many components load as a scene starts: the same incomplete save is said once, not by each of them.
    private static void SayPartialLoad(string? unmarked, List<string> setAside, List<string> otherKinds)
    {
        var said = "The saved player record was loaded";
        if (unmarked is not null)
            said += $" without its mark of a finished save ({unmarked})";
        if (setAside.Count > 0)
            said += $", but for {string.Join(", ", setAside)}, which keep{(setAside.Count == 1 ? "s its value" : " their values")}";
        if (otherKinds.Count > 0)
            said += $"; read from another kind: {string.Join(", ", otherKinds)}";
        if (SaidOfPartialLoads.Add(said))
            Log.Warning(said + ".");
    }

    private static string Shown(IPreferenceStore store, string key) =>
        store.TryGetValue(key, out var stored) ? StoredValue.Shown(stored) : "missing";

    private static string KindOf(RecordField field) =>
        StoredValue.KindName(field.IsFloat ? PreferenceKind.Float : field.IsInt ? PreferenceKind.Int : PreferenceKind.String);

    // The plain save runs every frame: it uses the field's own name and builds no key string.
    private static string Key(RecordField field, string suffix) => suffix.Length == 0 ? field.Name : field.Name + suffix;

    private static void Reject(RecordField field) =>
        Log.Error(KnownUnstorableKinds.Contains(field.FieldType)
            ? UnstorableKindError
            : "ERROR: " + field.FieldType.FullName + " IS NOT A VALID VARIABLE TYPE");

    private static IPreferenceStore Store =>
        _store ?? throw new InvalidOperationException("SavedVariables is not bound to an engine yet.");

    private static Log Log => _log ?? throw new InvalidOperationException("SavedVariables is not bound to an engine yet.");
}
