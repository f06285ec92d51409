namespace Cluckdown.Scripting.Values;

/// <summary>Turns a script value into a value of a member's or parameter's type.</summary>
internal static class ValueConverter
{
    /// <summary>The cost returned when a value cannot become the type.</summary>
    public const int Impossible = -1;

    // Costs rank the overloads a value fits, tightest first: 3 picks int over long over float, 1.5 float over double,
    // a bare word that names an enum member the enum over a string, and a quoted text the string over the enum.
    private const int Exact = 0;
    private const int Wider = 1;
    private const int ToFloat = 2;
    private const int ToDouble = 3;
    private const int EnumByNumber = 4;
    private const int WordAsString = 5;
    private const int WrittenAsText = 6;
    private const int AsObject = 7;

    /// <summary>
    /// Converts <paramref name="value"/> to <paramref name="target"/>. Returns how loose the fit is (0 exact, higher looser)
    /// so that the tightest overload can be chosen, or <see cref="Impossible"/>.
    /// </summary>
    public static int TryConvert(ScriptValue value, Type target, out object? result)
    {
        result = null;
        var underlying = Nullable.GetUnderlyingType(target);
        if (value.IsNull && (!target.IsValueType || underlying is not null))
            return Exact;
        target = underlying ?? target;
        if (target == typeof(string))
        {
            result = value.Text;
            return value.Kind == ScriptValueKind.String ? Exact : value.IsText ? WordAsString : WrittenAsText;
        }

        if (target == typeof(bool))
        {
            result = value.Text == "true";
            return value.Kind == ScriptValueKind.Boolean ? Exact : Impossible;
        }

        if (target.IsEnum)
            return ToEnum(value, target, out result);
        if (IsWhole(target))
            return ToWhole(value, target, out result);
        if (target == typeof(float) || target == typeof(double))
        {
            if (!value.IsNumber || !Fits(value, target))
                return Impossible;
            result = target == typeof(float) ? (object)(float)value.Number : value.Number;
            if (value.Kind == ScriptValueKind.Integer)
                return target == typeof(float) ? ToFloat : ToDouble;
            return target == typeof(float) ? Exact : Wider;
        }

        if (target == typeof(object))
        {
            if (value.IsNumber && !Fits(value, typeof(double)))
                return Impossible;
            result = Natural(value);
            return AsObject;
        }

        return Impossible;
    }

    /// <summary>Converts, or throws a <see cref="ScriptException"/> saying what was expected.</summary>
    public static object? Convert(ScriptValue value, Type target, string context)
    {
        if (TryConvert(value, target, out var result) != Impossible)
            return result;
        var kind = Nullable.GetUnderlyingType(target) ?? target;
        if (value.IsNumber && (kind == typeof(float) || kind == typeof(double)))
            throw new ScriptException($"{context}: {value} is too large for a {(kind == typeof(float) ? "float" : "double")}; a value set must be a finite number");
        throw new ScriptException($"{context}: expected {Describe(target)}, found {value}");
    }

    public static string Describe(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type));
        if (IsWhole(type))
            return "a whole number";
        if (type == typeof(float) || type == typeof(double))
            return "a number";
        if (type == typeof(bool))
            return "true or false";
        return type == typeof(string) ? "a text" : $"a {type.Name}, which a script cannot write";
    }

    private static int ToEnum(ScriptValue value, Type target, out object? result)
    {
        result = null;
        if (value.IsText && Enum.GetNames(target).Contains(value.Text, StringComparer.Ordinal))
        {
            result = Enum.Parse(target, value.Text);
            return value.Kind == ScriptValueKind.Word ? Exact : Wider;
        }

        if (value.Kind != ScriptValueKind.Integer)
            return Impossible;
        var candidate = Enum.ToObject(target, value.Integer);
        if (!Enum.IsDefined(target, candidate))
            return Impossible;
        result = candidate;
        return EnumByNumber;
    }

    private static int ToWhole(ScriptValue value, Type target, out object? result)
    {
        result = null;
        if (value.Kind != ScriptValueKind.Integer)
            return Impossible;
        try
        {
            result = System.Convert.ChangeType(value.Integer, target, System.Globalization.CultureInfo.InvariantCulture);
            return target == typeof(int) ? Exact : Wider;
        }
        catch (OverflowException)
        {
            return Impossible;
        }
    }

    // A number of some forty digits is past the largest float, and reads as infinity: no size, speed or time the game
    // keeps means anything there, and the engine's physics refuses it from inside a frame.
    private static bool Fits(ScriptValue value, Type target) =>
        target == typeof(float) ? float.IsFinite((float)value.Number) : double.IsFinite(value.Number);

    private static object? Natural(ScriptValue value) => value.Kind switch
    {
        ScriptValueKind.Integer when value.Number is >= int.MinValue and <= int.MaxValue => (int)value.Integer,
        ScriptValueKind.Integer when value.Number is >= long.MinValue and < long.MaxValue => value.Integer,
        ScriptValueKind.Integer => value.Number,
        ScriptValueKind.Float => value.Number,
        ScriptValueKind.Boolean => value.Text == "true",
        _ => value.IsNull ? null : value.Text,
    };

    private static bool IsWhole(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);
}
