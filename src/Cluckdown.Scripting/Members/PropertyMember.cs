/*
 * Lets a path step use a property through its accessors, private ones included, which are looked
 * up once on construction.
 */
using System.Reflection;

namespace Cluckdown.Scripting.Members;

internal sealed class PropertyMember(PropertyInfo property) : Member(property.Name)
{
    private readonly MethodInfo? _getter = property.GetGetMethod(nonPublic: true);
    private readonly MethodInfo? _setter = property.GetSetMethod(nonPublic: true);

    public override Type ValueType => property.PropertyType;

    public override Type? DeclaringType => property.DeclaringType;

    /// <summary>
    /// A property has at least one accessor, so the fallback is not null. With a public getter and
    /// private setter this is true while CanWritePublicly is false.
    /// </summary>
    public override bool IsPublic => (_getter ?? _setter)!.IsPublic;

    public override bool IsStatic => (_getter ?? _setter)!.IsStatic;

    public override bool CanWrite => _setter is not null;

    public override bool CanWritePublicly => _setter is { IsPublic: true };

    public override bool AcceptsNull => base.AcceptsNull && Nullability.MayBeNull(property);

    public override object? Get(object? holder) =>
        _getter is null ? throw new ScriptException($"'{Name}' can only be written, not read") : _getter.Invoke(holder, null);

    /// <summary>
    /// Needs a setter, so callers test CanWrite first.
    /// </summary>
    public override void Set(object? holder, object? value) => _setter!.Invoke(holder, [value]);
}
