using System.Reflection;
using System.Runtime.CompilerServices;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Paths;

/// <summary>
/// Top-level types by simple name. The host's assemblies are searched in the order given, then the engine's;
/// the first assembly that has a name wins, so a game type shadows an engine type of the same name.
/// </summary>
internal sealed class TypeDirectory
{
    private readonly Dictionary<string, Type[]> _byName = new(StringComparer.Ordinal);

    public TypeDirectory(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Append(typeof(GameEngine).Assembly).Distinct())
        {
            foreach (var group in LoadableTypes(assembly).Where(IsNameable).GroupBy(t => t.Name, StringComparer.Ordinal))
                _byName.TryAdd(group.Key, [.. group]);
        }
    }

    /// <summary>The type with that simple name, or null. Two types of one name in the same assembly cannot be told apart.</summary>
    public Type? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var types))
            return null;
        if (types.Length > 1)
            throw new ScriptException($"'{name}' names more than one type: {string.Join(", ", types.Select(t => t.FullName).Order(StringComparer.Ordinal))}");
        return types[0];
    }

    private static bool IsNameable(Type type) =>
        !type.IsNested && !type.Name.Contains('<', StringComparison.Ordinal) && !type.IsDefined(typeof(CompilerGeneratedAttribute), false);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // A type whose dependency is missing cannot be named anyway; the rest still can.
            return exception.Types.OfType<Type>();
        }
    }
}
