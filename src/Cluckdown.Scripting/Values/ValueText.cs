using System.Globalization;
using Cluckdown.Engine.Core;

namespace Cluckdown.Scripting.Values;

/// <summary>Writes a found value for messages and output, in the script's own notation where it has one.</summary>
internal static class ValueText
{
    public static string Of(object? value) => value switch
    {
        null => "null",
        string text => ScriptValue.Quote(text),
        bool flag => flag ? "true" : "false",
        GameObject gameObject => $"object '{gameObject.Name}'",
        Component component => component.IsDestroyed ? $"destroyed {component.GetType().Name}" : component.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };
}
