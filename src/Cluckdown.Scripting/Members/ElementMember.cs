/*
 * Reads and writes one slot of an array or list through the non-generic IList, with the index
 * fixed at construction and the list passed as holder on each call.
 */
using System.Collections;

namespace Cluckdown.Scripting.Members;

/// <summary>An element of an array or list, written <c>name[index]</c> in a path.</summary>
internal sealed class ElementMember(int index, Type elementType, bool writable) : Member($"[{index}]")
{
    public override Type ValueType => elementType;

    public override bool IsStatic => false;

    public override bool CanWrite => writable;

    public override object? Get(object? holder) => ((IList)holder!)[index];

    public override void Set(object? holder, object? value) => ((IList)holder!)[index] = value;

    public static Type ElementTypeOf(IList list)
    {
        var type = list.GetType();
        if (type.IsArray)
            return type.GetElementType()!;
        // A List<int> gives int; a list without IList<T>, such as ArrayList, falls back to object.
        var generic = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
        return generic?.GetGenericArguments()[0] ?? typeof(object);
    }
}
