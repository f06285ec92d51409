using Cluckdown.Engine.Prefs;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>expect-pref</c> and <c>set-pref</c>. The value's notation gives the stored kind: <c>1</c> an int, <c>1.0</c> a float,
/// <c>"1"</c> (or a bare word) a string. An expectation holds only when the key is present with that kind, so a value that
/// was never written, or written as another kind, fails instead of passing as the reader's default.
/// </summary>
internal static class PreferenceCommands
{
    public static ScriptValue Value(ScriptArguments arguments, int index)
    {
        var value = arguments[index];
        if (value.Kind == ScriptValueKind.Boolean)
            throw arguments.Wrong(value, "an int (1), a float (1.0) or a text (\"1\"), as stored preferences are");
        if (value.Kind == ScriptValueKind.Integer && value.Integer is < int.MinValue or > int.MaxValue)
            throw arguments.Wrong(value, "a whole number that fits an int");
        return value;
    }

    public static void Set(ScriptContext context, string key, ScriptValue value)
    {
        var prefs = context.Engine.Prefs;
        switch (value.Kind)
        {
            case ScriptValueKind.Integer:
                prefs.SetInt(key, (int)value.Integer);
                break;
            case ScriptValueKind.Float:
                prefs.SetFloat(key, (float)value.Number);
                break;
            default:
                prefs.SetString(key, value.Text);
                break;
        }
    }

    public static void Expect(ScriptContext context, string key, ScriptValue expected)
    {
        var found = Read(context.Engine.Prefs, key);
        var matches = found switch
        {
            null => false,
            { Kind: PreferenceKind.Int } stored => expected.Kind == ScriptValueKind.Integer && stored.Int == expected.Integer,
            { Kind: PreferenceKind.Float } stored => expected.Kind == ScriptValueKind.Float && Math.Abs(stored.Float - expected.Number) <= ValueComparer.Tolerance,
            { } stored => expected.IsText && stored.Text == expected.Text,
        };
        if (!matches)
            throw new ScriptException($"expect-pref {key}: expected {Describe(expected)}, found {Describe(found)}");
    }

    /// <summary>The stored value whatever its kind, or null when the key is absent.</summary>
    private static PreferenceValue? Read(IPreferenceStore prefs, string key)
    {
        if (!prefs.HasKey(key))
            return null;
        // A read of the wrong kind returns its default, so two different defaults agree only for the stored kind.
        if (prefs.GetInt(key, 1) == prefs.GetInt(key, 2))
            return PreferenceValue.Of(prefs.GetInt(key));
        if (prefs.GetFloat(key, 1f).Equals(prefs.GetFloat(key, 2f)))
            return PreferenceValue.Of(prefs.GetFloat(key));
        return PreferenceValue.Of(prefs.GetString(key));
    }

    private static string Describe(ScriptValue expected) => expected.Kind switch
    {
        ScriptValueKind.Integer => $"int {expected}",
        ScriptValueKind.Float => $"float {expected}",
        _ => $"string {ScriptValue.Quote(expected.Text)}",
    };

    private static string Describe(PreferenceValue? found) => found switch
    {
        null => "no value",
        { Kind: PreferenceKind.Int } stored => $"int {ValueText.Of(stored.Int)}",
        { Kind: PreferenceKind.Float } stored => $"float {ValueText.Of(stored.Float)}",
        { } stored => $"string {ValueText.Of(stored.Text)}",
    };
}
