namespace Cluckdown.Scripting.Members;

/// <summary>Something a path step can read and perhaps write: a field, a property, a list element or a pseudo-member.</summary>
internal abstract class Member(string name)
{
    public string Name { get; } = name;

    /// <summary>The type a written value must have.</summary>
    public abstract Type ValueType { get; }

    /// <summary>The type that declares a field or property; null for what the script language itself adds (elements, pseudo-members).</summary>
    public virtual Type? DeclaringType => null;

    /// <summary>Read through a public field or getter.</summary>
    public virtual bool IsPublic => true;

    /// <summary>Reached without an instance.</summary>
    public abstract bool IsStatic { get; }

    public abstract bool CanWrite { get; }

    /// <summary>Written through a public field or setter.</summary>
    public virtual bool CanWritePublicly => CanWrite;

    /// <summary>May be set to null: a reference its declaration says may be missing, or a nullable value.</summary>
    public virtual bool AcceptsNull => !ValueType.IsValueType || Nullable.GetUnderlyingType(ValueType) is not null;

    public abstract object? Get(object? holder);

    public abstract void Set(object? holder, object? value);
}
