/*
 * Wraps one static field so the record save can read and write it without boxing. The constructor
 * compiles a getter and setter pair when the field is a float, int or string, and the kind flags
 * report which pair exists. SavedVariables tests those flags first, then calls the matching typed
 * accessor.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Cluckdown.Game.State;

/// <summary>
/// One entry of a record's field list: its name (the store key), kind, visibility, and access to the live field.
/// Float, int and string fields also get typed accessors, so the save that runs every frame boxes nothing.
/// </summary>
public sealed class RecordField
{
    private readonly Func<float>? _getFloat;
    private readonly Action<float>? _setFloat;
    private readonly Func<int>? _getInt;
    private readonly Action<int>? _setInt;
    private readonly Func<string?>? _getString;
    private readonly Action<string>? _setString;

    /// <summary>
    /// At most one pair is set. A field of another kind, such as bool, leaves all six delegates
    /// null, so every kind flag is false and SavedVariables rejects it.
    /// </summary>
    internal RecordField(FieldInfo field)
    {
        Info = field;
        if (field.FieldType == typeof(float))
            (_getFloat, _setFloat) = Accessors<float>(field);
        else if (field.FieldType == typeof(int))
            (_getInt, _setInt) = Accessors<int>(field);
        else if (field.FieldType == typeof(string))
            (_getString, _setString) = Accessors<string?>(field);
    }

    public FieldInfo Info { get; }

    public string Name => Info.Name;

    public Type FieldType => Info.FieldType;

    public bool IsPublic => Info.IsPublic;

    public bool IsFloat => _getFloat is not null;

    public bool IsInt => _getInt is not null;

    public bool IsString => _getString is not null;

    public object? GetValue() => Info.GetValue(null);

    public void SetValue(object? value) => Info.SetValue(null, value);

    /// <summary>
    /// Requires IsFloat: on another kind the delegate is null and the call throws
    /// NullReferenceException. The int and string accessors follow the same rule.
    /// </summary>
    internal float GetFloat() => _getFloat!();

    internal void SetFloat(float value) => _setFloat!(value);

    internal int GetInt() => _getInt!();

    internal void SetInt(int value) => _setInt!(value);

    internal string? GetString() => _getString!();

    internal void SetString(string value) => _setString!(value);

    public override string ToString() => $"{FieldType.Name} {Name}";

    /// <summary>
    /// The null instance means a static field. Expression.Assign throws for a readonly field, so a
    /// float, int or string field must be writable.
    /// </summary>
    private static (Func<T>, Action<T>) Accessors<T>(FieldInfo field)
    {
        var access = Expression.Field(null, field);
        var value = Expression.Parameter(typeof(T), "value");
        var get = Expression.Lambda<Func<T>>(access).Compile();
        var set = Expression.Lambda<Action<T>>(Expression.Assign(access, value), value).Compile();
        return (get, set);
    }
}
