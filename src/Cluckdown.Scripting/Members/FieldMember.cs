/*
 * Lets a path step read and write a field by reflection; Set makes no check of its own, so callers
 * test CanWrite first.
 */
using System.Reflection;

namespace Cluckdown.Scripting.Members;

internal sealed class FieldMember(FieldInfo info) : Member(info.Name)
{
    public override Type ValueType => info.FieldType;

    public override Type? DeclaringType => info.DeclaringType;

    public override bool IsPublic => info.IsPublic;

    public override bool IsStatic => info.IsStatic;

    public override bool CanWrite => !info.IsInitOnly && !info.IsLiteral;

    public override bool CanWritePublicly => CanWrite && info.IsPublic;

    /// <summary>
    /// A plain int fails the base test; a string passes it but still needs its declaration to allow
    /// null.
    /// </summary>
    public override bool AcceptsNull => base.AcceptsNull && Nullability.MayBeNull(info);

    public override object? Get(object? holder) => info.GetValue(holder);

    public override void Set(object? holder, object? value) => info.SetValue(holder, value);
}
