namespace Cluckdown.Scripting.Members;

/// <summary>
/// A member that is not a field or property of its holder: <c>active</c> of an object, a control's <c>value</c>,
/// a component or child found on an object. It is bound to its holder when made.
/// </summary>
internal sealed class PseudoMember(string name, Type valueType, Func<object?> get, Action<object?>? set = null) : Member(name)
{
    public override Type ValueType => valueType;

    public override bool IsStatic => false;

    public override bool CanWrite => set is not null;

    public override object? Get(object? holder) => get();

    public override void Set(object? holder, object? value) => set!(value);
}
