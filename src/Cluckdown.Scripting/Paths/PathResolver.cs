using System.Collections;
using Cluckdown.Engine.Core;
using Cluckdown.Scripting.Members;

namespace Cluckdown.Scripting.Paths;

/// <summary>
/// Gives a path its meaning by reflection. The first name is looked up as a type first (see <see cref="TypeDirectory"/>),
/// then as the name of an object in the scene, inactive ones included:
/// <list type="bullet">
/// <item><c>GameEngine</c> is the running engine itself.</item>
/// <item>A component type (or interface) stands for its live instances in creation order, inactive ones included;
/// <c>Chicken[2]</c> picks the third. Its static members are reached without any instance.</item>
/// <item>Any other type gives its static fields and properties.</item>
/// <item>An object name picks the first object of that name (<c>Panel[1]</c> the second).</item>
/// </list>
/// Each later name is a field or property of what the previous one refers to, else a pseudo-member
/// (<see cref="PseudoMembers"/>); <c>name[k]</c> then indexes an array or list. Every name and every value on the way is
/// checked against the <see cref="ScriptReach"/> before it is read.
/// </summary>
internal sealed class PathResolver(GameEngine engine, TypeDirectory types, ScriptReach reach)
{
    public TypeDirectory Types => types;

    public ScriptReach Reach => reach;

    public MemberCache Members { get; } = new();

    public static bool HasInstances(Type type) => typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>Resolves a whole path; one that names only a component type gives the selected instance.</summary>
    public PathValue Resolve(ObjectPath path)
    {
        var value = Walk(path, path.Segments.Count);
        return value.Type is null ? value : new PathValue(value.Display, Instance(value));
    }

    /// <summary>Resolves the first <paramref name="count"/> names of a path.</summary>
    public PathValue Walk(ObjectPath path, int count)
    {
        var value = Root(path.Segments[0]);
        for (var i = 1; i < count; i++)
            value = Next(value, path.Segments[i]);
        return value;
    }

    /// <summary>The object a value refers to; for a component type, its selected live instance.</summary>
    public object Instance(PathValue value)
    {
        if (value.Type is not { } type)
            return value.Value ?? throw Empty(value);
        if (!HasInstances(type))
            throw new ScriptException($"{type.Name} is a type, not an object: name one of its static fields or properties");
        var live = engine.FindObjectsOfType<Component>(includeInactive: true).Where(type.IsInstanceOfType).ToList();
        if (live.Count == 0)
            throw new ScriptException($"no live {type.Name} in the scene");
        if (value.Index >= live.Count)
            throw new ScriptException($"{value.Display}: there {(live.Count == 1 ? "is" : "are")} only {live.Count} live {type.Name}");
        return live[value.Index];
    }

    private PathValue Root(PathSegment segment)
    {
        var type = types.Find(segment.Name);
        if (type is not null && !reach.MayHold(type))
            throw ScriptReach.Refused(type.Name);
        if (type == typeof(GameEngine) && segment.Index is null)
            return new PathValue(segment.Name, engine);
        if (type is not null)
        {
            if (segment.Index is not null && !HasInstances(type))
                throw new ScriptException($"{segment}: an index picks an instance, and {type.Name} is not a component type");
            return new PathValue(segment.ToString(), null, type, segment.Index ?? 0);
        }

        var objects = engine.Objects.Where(o => !o.IsDestroyed && o.Name == segment.Name).ToList();
        if (objects.Count == 0)
            throw new ScriptException($"no type or object named '{segment.Name}'");
        var index = segment.Index ?? 0;
        if (index >= objects.Count)
            throw new ScriptException($"{segment}: there {(objects.Count == 1 ? "is" : "are")} only {objects.Count} objects named '{segment.Name}'");
        return new PathValue(segment.ToString(), objects[index]);
    }

    private PathValue Next(PathValue current, PathSegment segment)
    {
        var step = current.Type is { } type && Members.Find(type, segment.Name) is { IsStatic: true } shared
            ? new PathStep(null, shared, null)
            : OnInstance(current, segment.Name);
        var display = $"{current.Display}.{segment.Name}";
        if (!reach.MayRead(step.Member) || !reach.MayHold(step.Member.ValueType))
            throw ScriptReach.Refused(display);
        var next = new PathValue(display, Checked(display, step.Get()), Step: step);
        return segment.Index is { } index ? Element(next, index) : next;
    }

    private PathStep OnInstance(PathValue current, string name)
    {
        if (current.Type is { } type && !HasInstances(type))
        {
            throw new ScriptException(Members.Find(type, name) is null
                ? $"no field or property '{name}' on {type.Name}"
                : $"'{name}' of {type.Name} belongs to an instance, and {type.Name} is not a component type");
        }

        var holder = Instance(current);
        var member = Members.Find(holder.GetType(), name) ?? PseudoMembers.Find(holder, name, types)
            ?? throw new ScriptException(holder is GameObject gameObject
                ? $"no field, property, component or child '{name}' on object '{gameObject.Name}'"
                : $"no field or property '{name}' on {holder.GetType().Name}");
        return new PathStep(member.IsStatic ? null : holder, member, current.Step);
    }

    private PathValue Element(PathValue list, int index)
    {
        if (list.Value is not IList items)
        {
            throw new ScriptException(list.Value is null
                ? $"expected a list at {list.Display}, found null"
                : $"{list.Display} is a {list.Value.GetType().Name}, not an array or list, so it takes no [{index}]");
        }

        if (index >= items.Count)
            throw new ScriptException($"{list.Display} has {items.Count} elements, so there is no [{index}]");
        var declared = list.Step?.Member.ValueType ?? items.GetType();
        var element = new ElementMember(index, ElementMember.ElementTypeOf(items), ScriptReach.MayWriteElements(declared, items));
        var step = new PathStep(items, element, list.Step);
        var display = $"{list.Display}[{index}]";
        if (!reach.MayHold(element.ValueType))
            throw ScriptReach.Refused(display);
        return new PathValue(display, Checked(display, step.Get()), Step: step);
    }

    /// <summary>The value itself, once its actual type is known to be within reach.</summary>
    private object? Checked(string display, object? value) =>
        value is null || reach.MayHold(value.GetType()) ? value : throw ScriptReach.Refused(display);

    private static ScriptException Empty(PathValue value) => new($"expected an object at {value.Display}, found null");
}
