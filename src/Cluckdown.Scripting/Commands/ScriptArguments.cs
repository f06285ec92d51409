using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// The arguments of one line, handed to a command when the script is loaded. Each read checks the kind and throws a
/// <see cref="ScriptException"/> that names the command and what was expected, so a bad line stops the script before it runs.
/// </summary>
public sealed class ScriptArguments
{
    private readonly string _command;
    private readonly string _usage;
    private readonly IReadOnlyList<ScriptValue> _values;

    internal ScriptArguments(string command, string usage, IReadOnlyList<ScriptValue> values)
    {
        _command = command;
        _usage = usage;
        _values = values;
    }

    public int Count => _values.Count;

    public IReadOnlyList<ScriptValue> All => _values;

    public ScriptValue this[int index] => _values[index];

    public void ExpectCount(int count) => ExpectCount(count, count);

    public void ExpectCount(int minimum, int maximum)
    {
        if (Count >= minimum && Count <= maximum)
            return;
        var wanted = minimum == maximum ? $"{minimum}" : maximum == int.MaxValue ? $"at least {minimum}" : $"{minimum} to {maximum}";
        var plural = minimum == 1 && maximum is (1 or int.MaxValue) ? string.Empty : "s";
        throw new ScriptException($"{_command} takes {wanted} argument{plural} ({_usage}), found {Count}");
    }

    /// <summary>A whole number that fits an int.</summary>
    public int Int(int index)
    {
        var value = _values[index];
        if (value.Kind != ScriptValueKind.Integer || value.Integer is < int.MinValue or > int.MaxValue)
            throw Wrong(value, "a whole number");
        return (int)value.Integer;
    }

    /// <summary>Any number, whole or not.</summary>
    public double Number(int index)
    {
        var value = _values[index];
        return value.IsNumber ? value.Number : throw Wrong(value, "a number");
    }

    /// <summary>A quoted string or a bare word.</summary>
    /// <summary>Whether the line's one optional argument, which may only be <paramref name="word"/>, is there.</summary>
    public bool OptionalWord(string word)
    {
        ExpectCount(0, 1);
        if (Count == 0)
            return false;
        return Text(0) == word ? true : throw new ScriptException($"{_command}: expected {word} or nothing, found {this[0]}");
    }

    public string Text(int index)
    {
        var value = _values[index];
        return value.IsText ? value.Text : throw Wrong(value, "a name or a quoted text");
    }

    internal ObjectPath Path(int index)
    {
        var text = Text(index);
        try
        {
            return ObjectPath.Parse(text);
        }
        catch (ScriptException exception)
        {
            throw new ScriptException($"{_command}: {exception.Message}", exception);
        }
    }

    internal ScriptException Wrong(ScriptValue value, string expected) => new($"{_command}: expected {expected}, found {value}");
}
