using System.Collections.Concurrent;
using System.Reflection;

namespace Cluckdown.Game.State;

/// <summary>
/// The field list of a static record: every static field in declaration order. The list describes the record
/// itself, not a copy of its values, so it is built once per record type and shared.
/// </summary>
public static class RecordFieldList
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<RecordField>> Lists = new();

    public static IReadOnlyList<RecordField> Of(Type record) => Lists.GetOrAdd(record, Build);

    private static IReadOnlyList<RecordField> Build(Type record) =>
        record.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            // Metadata order is declaration order; sorting by token makes that explicit rather than incidental.
            .OrderBy(f => f.MetadataToken)
            .Select(f => new RecordField(f))
            .ToArray();
}
