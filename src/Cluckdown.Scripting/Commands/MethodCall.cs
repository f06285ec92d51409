/*
 * Resolves the last segment of a path to a method by reflection and invokes it with script values.
 * Run walks to the owner, filters the methods of that name by reach and passes the rest to Choose,
 * which has Fit price each one and takes the cheapest. The values converted while pricing are the
 * ones later passed to the invocation, so matching and conversion cannot disagree. No state is
 * kept between calls.
 */
using System.Collections;
using System.Reflection;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Members;
using Cluckdown.Scripting.Paths;
using Cluckdown.Scripting.Running;
using Cluckdown.Scripting.Values;

namespace Cluckdown.Scripting.Commands;

/// <summary>
/// <c>call PATH [ARGS...]</c>: picks the overload whose parameters the arguments fit most tightly (optional parameters
/// may be left out), converts the arguments and invokes it. An operation that returns a routine is started as one on
/// its component, as the game would start it; any other returned value goes to the output. Only the overloads the
/// <see cref="ScriptReach"/> allows are candidates.
/// </summary>
internal static class MethodCall
{
    public static void Run(ScriptContext context, ObjectPath path, IReadOnlyList<ScriptValue> arguments)
    {
        var owner = context.Paths.Walk(path, path.Segments.Count - 1);
        var name = path.Last.Name;
        // A path that names a type supplies it directly; otherwise the runtime type of the value
        // is searched, so a null owner has nothing to search and fails here.
        var type = owner.Type ?? (owner.Value ?? throw new ScriptException($"call {path}: expected an object at {owner.Display}, found null")).GetType();
        var found = context.Paths.Members.Methods(type, name);
        if (found.Count == 0)
            throw new ScriptException($"call {path}: no operation '{name}' on {type.Name}");
        var reach = context.Paths.Reach;
        var methods = found.Where(reach.MayCall).ToList();
        // The engine-step message is used only when it is true of every overload found; a mix gets
        // the general refusal.
        if (methods.Count == 0)
            throw found.All(ScriptReach.IsEngineStep) ? ScriptReach.RefusedStep($"{owner.Display}.{name}") : ScriptReach.Refused($"{owner.Display}.{name}");
        var (method, values) = Choose(path, methods, arguments);
        // Static methods run with a null target, so a routine returned by one is not started below
        // but written out like any other value.
        var target = method.IsStatic ? null : context.Paths.Instance(owner);
        // Checked before the invocation, so a call refused for its length never runs.
        if (reach.KindOf(method.DeclaringType!) == ReachKind.Value && OutputLimits.TooLong(target, values) is { } tooLong)
            throw new ScriptException($"call {path}: refused: {tooLong}");
        var result = method.Invoke(target, values);
        // This can only be judged once the method has run: its side effects stand, and only the
        // result is withheld.
        if (result is not null && result is not IEnumerator && !reach.MayHold(result.GetType()))
            throw ScriptReach.Refused($"what {path} returned");
        if (result is IEnumerator routine && target is Component component)
        {
            component.StartCoroutine(routine);
            context.Write($"{path} started as a routine");
        }
        else if (method.ReturnType != typeof(void))
        {
            context.Write($"{path} returned {ValueText.Of(result)}");
        }
    }

    private static (MethodInfo Method, object?[] Values) Choose(ObjectPath path, IReadOnlyList<MethodInfo> methods, IReadOnlyList<ScriptValue> arguments)
    {
        var fits = new List<(MethodInfo Method, object?[] Values, int Cost)>();
        foreach (var method in methods)
        {
            var cost = Fit(method, arguments, out var values);
            if (cost != ValueConverter.Impossible)
                fits.Add((method, values, cost));
        }

        var written = arguments.Count == 0 ? "no arguments" : string.Join(' ', arguments);
        if (fits.Count == 0)
            throw new ScriptException($"call {path}: no overload takes {written}; there are {string.Join(", ", methods.Select(Signature))}");
        var best = fits.MinBy(f => f.Cost);
        // The cheapest fit is always in this list, so a second entry means a real tie, which is
        // refused rather than settled by declaration order.
        var tied = fits.Where(f => f.Cost == best.Cost).Select(f => Signature(f.Method)).ToList();
        if (tied.Count > 1)
            throw new ScriptException($"call {path}: {written} fits {string.Join(" and ", tied)} equally");
        return (best.Method, best.Values);
    }

    /// <summary>
    /// Returns the summed conversion costs, lower being tighter, or Impossible, in which case the
    /// values may be half filled and must not be used.
    /// </summary>
    private static int Fit(MethodInfo method, IReadOnlyList<ScriptValue> arguments, out object?[] values)
    {
        var parameters = method.GetParameters();
        values = new object?[parameters.Length];
        if (arguments.Count > parameters.Length)
            return ValueConverter.Impossible;
        var total = 0;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType.IsByRef)
                return ValueConverter.Impossible;
            if (i >= arguments.Count)
            {
                if (!parameters[i].HasDefaultValue)
                    return ValueConverter.Impossible;
                // A default adds no cost, so one argument fits M(int) and M(int, int = 0) equally
                // and Choose reports a tie.
                values[i] = parameters[i].DefaultValue;
                continue;
            }

            // Tested here because the converter below receives only the parameter's type, not the
            // parameter itself.
            if (arguments[i].IsNull && !Nullability.MayBeNull(parameters[i]))
                return ValueConverter.Impossible;
            var cost = ValueConverter.TryConvert(arguments[i], parameters[i].ParameterType, out values[i]);
            if (cost == ValueConverter.Impossible)
                return ValueConverter.Impossible;
            total += cost;
        }

        return total;
    }

    private static string Signature(MethodInfo method) =>
        $"{method.Name}({string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name))})";
}
