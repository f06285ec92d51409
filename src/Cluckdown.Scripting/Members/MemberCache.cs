using System.Reflection;

namespace Cluckdown.Scripting.Members;

/// <summary>
/// Fields, properties and operations by (type, name), public or private, instance or static, declared on the type or
/// any base type (the most derived wins). Lookups are cached, misses included, since a script repeats its paths every line.
/// </summary>
internal sealed class MemberCache
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly Dictionary<(Type, string), Member?> _members = [];
    private readonly Dictionary<(Type, string), MethodInfo[]> _methods = [];

    public Member? Find(Type type, string name)
    {
        if (!_members.TryGetValue((type, name), out var member))
        {
            member = Lookup(type, name);
            _members[(type, name)] = member;
        }

        return member;
    }

    /// <summary>Every operation of that name, one per signature, the most derived first.</summary>
    public IReadOnlyList<MethodInfo> Methods(Type type, string name)
    {
        if (!_methods.TryGetValue((type, name), out var methods))
        {
            var signatures = new HashSet<string>(StringComparer.Ordinal);
            methods = [.. Hierarchy(type)
                .SelectMany(t => t.GetMethods(Declared))
                .Where(m => m.Name == name && !m.ContainsGenericParameters)
                .Where(m => signatures.Add(string.Join(',', m.GetParameters().Select(p => p.ParameterType.FullName))))];
            _methods[(type, name)] = methods;
        }

        return methods;
    }

    private static Member? Lookup(Type type, string name)
    {
        foreach (var level in Hierarchy(type))
        {
            if (level.GetField(name, Declared) is { } field)
                return new FieldMember(field);
            // Indexers share the name Item, so a plain lookup by name could be ambiguous.
            if (level.GetProperties(Declared).FirstOrDefault(p => p.Name == name && p.GetIndexParameters().Length == 0) is { } property)
                return new PropertyMember(property);
        }

        return null;
    }

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
            yield return level;
    }
}
