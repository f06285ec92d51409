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
    }

    public static void SaveVariables() => Save(Fields, string.Empty);

    public static void SaveVariables(int index) => Save(Fields, PreferenceKeys.SlotSuffix(index));

    public static void Load() => Load(Fields, string.Empty, logMarker: false);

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
        var marker = store.GetInt(PreferenceKeys.savedVariable + suffix, 0);
        if (logMarker)
            Log.Info(marker.ToString(CultureInfo.InvariantCulture));
        if (marker != 1)
        {
            Log.Warning(NoSavedDataWarning);
            return;
        }

        for (var i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (!field.IsPublic)
                continue;
            var key = Key(field, suffix);
            if (field.IsFloat)
                field.SetFloat(store.GetFloat(key, 0f));
            else if (field.IsInt)
                field.SetInt(store.GetInt(key, 0));
            else if (field.IsString)
                field.SetString(store.GetString(key, string.Empty));
            else
                Reject(field);
        }
    }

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
