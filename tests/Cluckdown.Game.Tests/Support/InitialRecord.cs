using System.Reflection;
using System.Runtime.Loader;
using Cluckdown.Game.State;

namespace Cluckdown.Game.Tests.Support;

/// <summary>
/// The record's initial values as a freshly started process sees them: read from a private copy of the game
/// assembly, so no earlier test's writes can leak in.
/// </summary>
internal static class InitialRecord
{
    private static readonly Lazy<IReadOnlyDictionary<string, object?>> Values = new(ReadFromFreshCopy);

    public static IReadOnlyDictionary<string, object?> ByName => Values.Value;

    /// <summary>Puts every field of the shared record back to its initial value.</summary>
    public static void Restore()
    {
        foreach (var field in RecordFieldList.Of(typeof(Variables)))
            field.SetValue(ByName[field.Name]);
    }

    private static IReadOnlyDictionary<string, object?> ReadFromFreshCopy()
    {
        var context = new AssemblyLoadContext("fresh-record", isCollectible: true);
        try
        {
            var assembly = context.LoadFromAssemblyPath(typeof(Variables).Assembly.Location);
            var record = assembly.GetType(typeof(Variables).FullName!, throwOnError: true)!;
            return record.GetFields(BindingFlags.Static | BindingFlags.Public)
                .ToDictionary(f => f.Name, f => f.GetValue(null));
        }
        finally
        {
            context.Unload();
        }
    }
}
