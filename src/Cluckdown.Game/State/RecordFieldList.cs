using System.Reflection;

namespace Cluckdown.Game.State;

/// <summary>
/// The field list of a static record: every static field in declaration order. Entries give the name (the store
/// key), the kind, whether the field is public, and read and write access to the live field itself.
/// </summary>
public static class RecordFieldList
{
    public static List<FieldInfo> Of(Type record) =>
        record.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            // Metadata order is declaration order; sorting by token makes that explicit rather than incidental.
            .OrderBy(f => f.MetadataToken)
            .ToList();
}
