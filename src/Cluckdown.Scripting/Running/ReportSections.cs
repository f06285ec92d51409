using System.Text.Json;
using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Scripting.Running;

/// <summary>
/// Named sections a host adds to the <c>--report</c> JSON beside the report's own fields: the game's view of the run, such as
/// the mission's name and outcome or the ads shown. Each is read when the report is made and written as JSON (properties in
/// camelCase, dictionary keys as they are).
/// </summary>
public sealed class ReportSections
{
    private readonly Dictionary<string, Func<object?>> _sections = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _sections.Keys;

    /// <summary>Adds a section.</summary>
    /// <param name="name">Its key at the top of the report; new, and none of the report's own (<c>scene</c>, <c>script</c>, ...).</param>
    /// <param name="read">
    /// Reads the section's value at report time: a record, an anonymous object, a dictionary, a list or a number. When it
    /// throws, or its value cannot be written, the section holds <c>{"error": "..."}</c> and the rest of the report is kept.
    /// A number JSON cannot hold (not a number, an infinity) is written as null, with a warning in the log.
    /// </param>
    public void Add(string name, Func<object?> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (string.IsNullOrWhiteSpace(name) || ScriptReport.OwnFields.Contains(name))
            throw new ArgumentException($"'{name}' cannot name a report section; the report's own fields are {string.Join(", ", ScriptReport.OwnFields)}.", nameof(name));
        if (!_sections.TryAdd(name, read))
            throw new ArgumentException($"A report section named '{name}' is already added.", nameof(name));
    }

    internal Dictionary<string, JsonElement> Read(JsonSerializerOptions shared, Log log)
    {
        var numbers = new FiniteNumbers();
        var options = new JsonSerializerOptions(shared);
        foreach (var converter in numbers.Converters)
            options.Converters.Add(converter);
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (name, read) in _sections)
        {
            try
            {
                values[name] = JsonSerializer.SerializeToElement(read(), options);
                if (numbers.TakeNullCount() is > 0 and var nulls)
                    log.Warning($"The report's section '{name}' held {(nulls == 1 ? "a number" : $"{nulls} numbers")} that JSON cannot write (not a number, or infinite); written as null.");
            }
            catch (Exception exception)
            {
                // A broken section must not cost the run its report: the rest is what a failed run is diagnosed from.
                values[name] = JsonSerializer.SerializeToElement(new { Error = $"{exception.GetType().Name}: {exception.Message}" }, options);
            }
        }

        return values;
    }
}
