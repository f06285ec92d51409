/*
 * Holds a script back by polling a value until a comparison comes true or a time limit runs out.
 * Register checks the arguments at load and has Comparison turn the operator into a predicate; at
 * run time Wait gives the context a callback that reads the path afresh and applies that
 * predicate. A path that does not resolve, or an ordering applied to something that is no number,
 * throws instead of counting as not yet met.
 */
using System.Globalization;
using Cluckdown.Scripting.Members;
using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>until PATH OP VALUE [SECONDS]</c>: lets frames run until a value compares as asked, so a script waits as long as
/// what it waits for takes and no longer. <c>=</c> and <c>!=</c> compare as <c>expect</c> does, the others numbers only.
/// When SECONDS of unscaled time pass first the line says so and the script goes on, leaving the verdict to the lines
/// after it.
/// </summary>
internal static class UntilCommand
{
    private const string Usage = "until PATH OP VALUE [SECONDS]";

    /// <summary>
    /// The inclusive operators allow for rounding by the tolerance, the strict ones do not. A value
    /// half a tolerance above the wanted one therefore satisfies both &gt; and &lt;=.
    /// </summary>
    private static readonly Dictionary<string, Func<double, double, bool>> Orderings = new(StringComparer.Ordinal)
    {
        ["<"] = (found, wanted) => found < wanted,
        ["<="] = (found, wanted) => found <= wanted + ValueComparer.Tolerance,
        [">"] = (found, wanted) => found > wanted,
        [">="] = (found, wanted) => found >= wanted - ValueComparer.Tolerance,
    };

    public static void Register(CommandTable table) => table.Register("until", Usage, arguments =>
    {
        arguments.ExpectCount(3, 4);
        var path = arguments.Path(0);
        var op = arguments.Text(1);
        var wanted = arguments[2];
        var condition = $"{path} {op} {wanted}";
        var holds = Comparison(arguments, op, wanted, condition);
        // Stays null when SECONDS is left out, and the wait then has no end of its own.
        double? limit = null;
        if (arguments.Count == 4)
        {
            var seconds = arguments.Number(3);
            if (seconds <= 0 || !double.IsFinite(seconds))
                throw arguments.Wrong(arguments[3], "a number of seconds above 0");
            limit = seconds;
        }

        return context => Wait(context, path, holds, condition, limit);
    });

    private static Func<object?, bool> Comparison(ScriptArguments arguments, string op, ScriptValue wanted, string condition)
    {
        // Equality returns before the number check below, so it also takes words, strings and
        // booleans.
        switch (op)
        {
            case "=":
                return found => ValueComparer.Matches(found, wanted);
            case "!=":
                return found => !ValueComparer.Matches(found, wanted);
        }

        if (!Orderings.TryGetValue(op, out var order))
            throw new ScriptException($"until: expected a comparison (=, !=, <, <=, >, >=), found {op}; write {Usage}");
        if (!wanted.IsNumber)
            throw arguments.Wrong(wanted, $"a number to compare with {op}");
        return found => order(Number(found, condition), wanted.Number);
    }

    /// <summary>
    /// Booleans, strings, enums and null are not in the list and end in the exception.
    /// </summary>
    private static double Number(object? found, string condition) => found switch
    {
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            Convert.ToDouble(found, CultureInfo.InvariantCulture),
        _ => throw new ScriptException($"until {condition}: found {ValueText.Of(found)}, which is no number"),
    };

    private static void Wait(ScriptContext context, ObjectPath path, Func<object?, bool> holds, string condition, double? limit)
    {
        var time = context.Engine.Time;
        // Counted from when the line runs: at 10 s with a limit of 2 the deadline is 12. Adding a
        // null limit gives a null deadline.
        var deadline = time.UnscaledTime + limit;
        context.WaitUntil(() =>
        {
            var found = Read(context, path);
            // Tested before the deadline, so a value that comes right on the last poll counts as
            // met.
            if (holds(found))
                return true;
            if (deadline is not { } end || time.UnscaledTime < end - ScriptContext.TimeSlack)
                return false;
            var message = string.Create(CultureInfo.InvariantCulture, $"until {condition}: not met in {limit} s, found {ValueText.Of(found)}");
            context.Engine.Log.Warning(message);
            context.Write(message);
            return true;
        });
    }

    private static object? Read(ScriptContext context, ObjectPath path)
    {
        // Resolved on each poll, so an object created or replaced meanwhile is found. A path that
        // ends at a UI control yields the control's value, such as 0.5 for a slider; Get ignores
        // its null holder because a pseudo-member is already bound.
        var found = context.Paths.Resolve(path).Value;
        return PseudoMembers.ValueOf(found) is { } control ? control.Get(null) : found;
    }
}
